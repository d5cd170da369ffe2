namespace Pitfinder.Game.Audio.Synth;

/// <summary>Karplus-Strong string: a noise burst circulating in a delay line one period long, losing highs each pass.</summary>
internal sealed class Pluck
{
    public float Freq { get; init; } = 440f;
    /// <summary>Seconds to fall by 60 dB.</summary>
    public float Sustain { get; init; } = 1f;
    /// <summary>0 dull … 1 bright excitation.</summary>
    public float Brightness { get; init; } = 0.6f;
    public float Gain { get; init; } = 0.5f;
    /// <summary>Seconds after which the string is damped (a released note); 0 lets it ring.</summary>
    public float Gate { get; init; }
    public uint Seed { get; init; } = 7;
}
