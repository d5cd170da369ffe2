namespace Pitfinder.Engine.Platform;

/// <summary>A clock that moves only when told: hours of mana refill pass in one call.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utc;
    private readonly TimeSpan _offset;

    public ManualClock(DateTime? startUtc = null, TimeSpan? localOffset = null)
    {
        _utc = startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        _offset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow => _utc;
    public DateTime Now => DateTime.SpecifyKind(_utc + _offset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => _utc += by;
    public void AdvanceSeconds(double seconds) => _utc = _utc.AddSeconds(seconds);
    public void Set(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
