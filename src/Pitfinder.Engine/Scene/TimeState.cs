/*
 * Keeps scaled and unscaled time side by side; Advance moves both on by one frame's unscaled
 * seconds.
 */
namespace Pitfinder.Engine.Scene;

/// <summary>The clock of the frame loop (game time, not wall time).</summary>
public sealed class TimeState
{
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public double TimeSinceStart { get; internal set; }
    public double UnscaledTimeSinceStart { get; internal set; }
    public long FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float unscaled)
    {
        UnscaledDeltaTime = unscaled;
        // The scale is read here, so a later change counts from the next Advance; at 0.5, 0.02 s
        // becomes 0.01 s.
        DeltaTime = unscaled * TimeScale;
        UnscaledTimeSinceStart += unscaled;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
