/*
 * Forwards reads, and writes of the time scale, to the clock of whichever world is current,
 * narrowing the double time since start to a float.
 */
namespace Pitfinder.Engine.Scene;

/// <summary>Short static access to the current world's frame clock.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)World.Current.Time.TimeSinceStart;
    public static long FrameCount => World.Current.Time.FrameCount;
    public static float TimeScale { get => World.Current.Time.TimeScale; set => World.Current.Time.TimeScale = value; }
}
