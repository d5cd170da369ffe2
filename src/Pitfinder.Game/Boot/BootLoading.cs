// The tables a plain start loads behind the studio logo: one step a frame, so the logo shows at once.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.Boot;

/// <summary>
/// Each step loads one thing whole on the game thread (the language table, the save, the chapter and event
/// tables, the level catalogue), so nothing ever sees a table half read; the frame before the first step is the
/// logo's first frame. The studio logo waits for <see cref="IsDone"/> before it reads the save, and so before
/// the boot can leave the logos. Other starts run the same steps at once (<see cref="RunNow"/>).
/// </summary>
public static class BootLoading
{
    public readonly record struct Step(string Name, Action Run);

    private sealed class State
    {
        public readonly Queue<Step> Steps = new();
        public readonly List<string> Done = new();
        public bool FirstFrameShown;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    public static bool IsDone => sState.Value.Steps.Count == 0;

    /// <summary>The steps run so far, in order.</summary>
    public static IReadOnlyList<string> Done => sState.Value.Done;

    /// <summary>Queues the steps for the frames after the next one.</summary>
    public static void Begin(IEnumerable<Step> steps)
    {
        var state = sState.Value;
        foreach (var step in steps) state.Steps.Enqueue(step);
        state.FirstFrameShown = false;
    }

    public static void RunNow(IEnumerable<Step> steps)
    {
        foreach (var step in steps) Run(sState.Value, step);
    }

    /// <summary>Called once a frame (by the start object): runs the next step, and asks for another frame while any is left.</summary>
    public static void Advance()
    {
        var state = sState.Value;
        if (state.Steps.Count == 0) return;
        World.Current.RequestFrameIn(0f);
        // the first frame shows the logo with nothing else on its way
        if (!state.FirstFrameShown)
        {
            state.FirstFrameShown = true;
            return;
        }
        Run(state, state.Steps.Dequeue());
    }

    /// <summary>For a routine: <c>yield return BootLoading.UntilDone()</c>.</summary>
    public static IWait UntilDone() => Wait.Until(static () => IsDone);

    private static void Run(State state, Step step)
    {
        step.Run();
        state.Done.Add(step.Name);
    }
}
