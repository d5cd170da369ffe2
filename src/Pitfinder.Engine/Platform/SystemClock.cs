namespace Pitfinder.Engine.Platform;

/// <summary>The real wall clock, through the framework's time provider.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => TimeProvider.System.GetLocalNow().DateTime;
    public DateTime UtcNow => TimeProvider.System.GetUtcNow().UtcDateTime;
}
