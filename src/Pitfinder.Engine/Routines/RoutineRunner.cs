using System.Collections;

namespace Pitfinder.Engine.Routines;

/// <summary>
/// Steps every routine once a frame. A routine is a stack of iterators: yielding another iterator
/// runs it at once as a sub-step; yielding null, a wait, a tween or a handle pauses until it is done.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Running> _running = new();
    private readonly List<Running> _added = new();
    private bool _stepping;

    public int Count => _running.Count + _added.Count;

    public RoutineHandle Start(IEnumerator routine, object? owner, string? name)
    {
        var r = new Running(routine, new RoutineHandle(owner, name));
        // first step runs now, up to the first wait
        Advance(r, 0f, firstStep: true);
        if (!r.Handle.IsDone)
        {
            if (_stepping) _added.Add(r); else _running.Add(r);
        }
        return r.Handle;
    }

    public void StopOwnedBy(object owner)
    {
        foreach (var r in _running) if (ReferenceEquals(r.Handle.Owner, owner)) r.Handle.Stop();
        foreach (var r in _added) if (ReferenceEquals(r.Handle.Owner, owner)) r.Handle.Stop();
    }

    public void StopNamed(object owner, string name)
    {
        foreach (var r in _running) if (ReferenceEquals(r.Handle.Owner, owner) && r.Handle.Name == name) r.Handle.Stop();
        foreach (var r in _added) if (ReferenceEquals(r.Handle.Owner, owner) && r.Handle.Name == name) r.Handle.Stop();
    }

    public void StopAll()
    {
        foreach (var r in _running) r.Handle.Stop();
        foreach (var r in _added) r.Handle.Stop();
    }

    public void Step(float deltaTime)
    {
        _stepping = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var r = _running[i];
                if (!r.Handle.IsDone) Advance(r, deltaTime, firstStep: false);
            }
        }
        finally
        {
            _stepping = false;
        }
        _running.RemoveAll(static r => r.Handle.IsDone);
        if (_added.Count > 0)
        {
            foreach (var r in _added) if (!r.Handle.IsDone) _running.Add(r);
            _added.Clear();
        }
    }

    private static void Advance(Running r, float deltaTime, bool firstStep)
    {
        if (!firstStep && r.Waiting is not null)
        {
            if (r.Waiting.KeepWaiting(deltaTime)) return;
            r.Waiting = null;
        }
        while (!r.Handle.IsDone)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // a failing routine ends alone; the game goes on
                Console.Error.WriteLine($"routine {r.Handle.Name ?? top.GetType().Name} failed: {e}");
                r.Handle.IsDone = true;
                return;
            }
            if (r.Handle.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { r.Handle.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case IWait wait when ReferenceEquals(wait, Wait.Frame):
                    // the next frame, which a host asleep over a still screen must be asked for (the story hung
                    // on such a wait until the player moved the mouse)
                    r.Waiting = wait;
                    Scene.World.Current.RequestFrameIn(0f);
                    return;
                case IWait wait:
                    // a wait that is already over (a finished handle, a zero wait) does not cost a frame
                    if (wait.KeepWaiting(deltaTime)) { r.Waiting = wait; return; }
                    continue;
                default:
                    // null (or anything else): whenever the next frame comes; a loop that looks once a frame
                    // does not keep a still screen awake
                    r.Waiting = Wait.Frame;
                    return;
            }
        }
    }

    private sealed class Running
    {
        public Running(IEnumerator e, RoutineHandle h) { Stack.Add(e); Handle = h; }
        public readonly List<IEnumerator> Stack = new(2);
        public readonly RoutineHandle Handle;
        public IWait? Waiting;
    }
}
