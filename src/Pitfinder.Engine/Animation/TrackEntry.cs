using Pitfinder.Engine.Routines;

namespace Pitfinder.Engine.Animation;

/// <summary>
/// One play of an animation on a track. A routine can yield it: the wait ends when the animation
/// completes (a looping one: its first cycle) or is replaced.
/// </summary>
public sealed class TrackEntry : IWait
{
    internal TrackEntry(AnimationClip? clip, bool loop)
    {
        Animation = clip;
        Loop = loop;
    }

    internal static TrackEntry Dead(string name) => new(null, false) { IsComplete = true, IsEnded = true, MissingName = name };

    /// <summary>Null for the entry handed back when the name was unknown (it is complete at once).</summary>
    public AnimationClip? Animation { get; }
    public string Name => Animation?.Name ?? MissingName ?? "";
    private string? MissingName { get; init; }

    public bool Loop { get; }

    /// <summary>Seconds played, across cycles.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Seconds into the current cycle.</summary>
    internal float CycleTime;
    internal bool Fresh = true;
    internal float StartDelay;

    public bool IsComplete { get; internal set; }

    /// <summary>Replaced by another animation or cleared.</summary>
    public bool IsEnded { get; internal set; }

    public int CompletedCycles { get; internal set; }

    /// <summary>Each time the animation reaches its end (every cycle when looping).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Each named event as its time passes.</summary>
    public event Action<TrackEntry, string>? Event;

    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(string name) => Event?.Invoke(this, name);
    internal void RaiseEnd() => End?.Invoke(this);

    public bool KeepWaiting(float deltaTime) => !IsComplete && !IsEnded;
}
