namespace Pitfinder.Engine.Platform;

/// <summary>The device's wall clock. Mana and event timers read it; tests move it by hand.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
