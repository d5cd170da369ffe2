// Work handed back to the game's own thread: platform answers (a remote fetch, a dependency check) may
// finish on a worker thread, and game state is only touched from the frame.
using System.Collections.Concurrent;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services;

public static class MainThreadQueue
{
    private static readonly HostSlot<ConcurrentQueue<Action>> sQueue = new(static () => new ConcurrentQueue<Action>());

    /// <summary>Queue an action for the next frame; safe from any thread that carries the host's context.</summary>
    public static void Post(Action action)
    {
        sQueue.Value.Enqueue(action);
        // a window asleep over a still screen would otherwise run this only at its next input
        Device.Wake();
    }

    public static int Pending => sQueue.Value.Count;

    /// <summary>Run what was posted so far (the start object calls this every frame). A failing action logs and the rest still run.</summary>
    public static void Drain()
    {
        var queue = sQueue.Value;
        var budget = queue.Count;
        while (budget-- > 0 && queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { LOG.warn(true, "main-thread action failed : " + e.Message); }
        }
    }
}
