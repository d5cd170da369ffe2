namespace Pitfinder.Engine.Routines;

/// <summary>The things a routine yields: <c>yield return Wait.Seconds(0.5f)</c>.</summary>
public static class Wait
{
    /// <summary>
    /// Resume on the next frame, asking a sleeping host for it. Yielding null resumes on whatever frame comes
    /// next without asking: for loops that look once a frame.
    /// </summary>
    public static readonly IWait Frame = new FrameWait();

    public static IWait Seconds(float seconds) => new SecondsTimer().For(seconds);

    /// <summary>Wait in real frame time, ignoring the time scale.</summary>
    public static IWait SecondsRealtime(float seconds) => new SecondsTimer(realtime: true).For(seconds);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, false);

    private sealed class FrameWait : IWait
    {
        public bool KeepWaiting(float deltaTime) => false;
    }

    private sealed class ConditionWait : IWait
    {
        private readonly Func<bool> _condition;
        private readonly bool _until;
        public ConditionWait(Func<bool> condition, bool until) { _condition = condition; _until = until; }
        public bool KeepWaiting(float deltaTime) => _condition() != _until;
    }
}
