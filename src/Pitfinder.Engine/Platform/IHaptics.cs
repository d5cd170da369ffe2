namespace Pitfinder.Engine.Platform;

/// <summary>Vibration kinds the game asks for.</summary>
public enum HapticKind { Warning, LightImpact, Selection, Vibrate }

public interface IHaptics
{
    void Play(HapticKind kind);
}

/// <summary>No motor: remembers the requests so tests can see them.</summary>
public sealed class NullHaptics : IHaptics
{
    public List<HapticKind> Played { get; } = new();
    public void Play(HapticKind kind) => Played.Add(kind);
}
