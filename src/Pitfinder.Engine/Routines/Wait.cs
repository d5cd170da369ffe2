namespace Pitfinder.Engine.Routines;

/// <summary>The things a routine yields: <c>yield return Wait.Seconds(0.5f)</c>.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (yielding null does the same).</summary>
    public static readonly IWait Frame = new FrameWait();

    public static IWait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Wait in real frame time, ignoring the time scale.</summary>
    public static IWait SecondsRealtime(float seconds) => new SecondsWait(seconds, true);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, false);

    private sealed class FrameWait : IWait
    {
        public bool KeepWaiting(float deltaTime) => false;
    }

    private sealed class SecondsWait : IWait
    {
        private readonly float _seconds;
        private readonly bool _realtime;
        private float _elapsed;
        private bool _first = true;

        public SecondsWait(float seconds, bool realtime) { _seconds = seconds; _realtime = realtime; }

        public bool KeepWaiting(float deltaTime)
        {
            // the frame that yielded does not count: time starts with the next frame
            if (!_first) _elapsed += _realtime ? Scene.World.Current.Time.UnscaledDeltaTime : deltaTime;
            _first = false;
            if (_elapsed >= _seconds) return false;
            // a host that sleeps while nothing moves wakes up when this wait ends
            var world = Scene.World.Current;
            if (_realtime) world.RequestFrameIn(_seconds - _elapsed);
            else world.RequestFrameInGameTime(_seconds - _elapsed);
            return true;
        }
    }

    private sealed class ConditionWait : IWait
    {
        private readonly Func<bool> _condition;
        private readonly bool _until;
        public ConditionWait(Func<bool> condition, bool until) { _condition = condition; _until = until; }
        public bool KeepWaiting(float deltaTime) => _condition() != _until;
    }
}
