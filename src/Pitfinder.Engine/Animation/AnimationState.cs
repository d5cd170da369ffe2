namespace Pitfinder.Engine.Animation;

/// <summary>The events of every entry a skeleton plays, in one place (subscribe once, hear all animations).</summary>
public sealed class AnimationState
{
    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, string>? Event;
    public event Action<TrackEntry>? End;

    internal void RaiseStart(TrackEntry e) => Start?.Invoke(e);
    internal void RaiseComplete(TrackEntry e) => Complete?.Invoke(e);
    internal void RaiseEvent(TrackEntry e, string name) => Event?.Invoke(e, name);
    internal void RaiseEnd(TrackEntry e) => End?.Invoke(e);

    /// <summary>Forget every listener (a new skeleton data, a screen going away).</summary>
    public void ClearListeners()
    {
        Start = null;
        Complete = null;
        Event = null;
        End = null;
    }
}
