namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// One oscillator note: shape, pitch (with an optional exponential glide), envelope, optional
/// swept filter, detuned twin and vibrato. A noise burst is simply a tone with <see cref="Waveform.Noise"/>.
/// </summary>
internal sealed class Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float From { get; init; } = 440f;
    /// <summary>End pitch of the glide; 0 keeps <see cref="From"/>.</summary>
    public float To { get; init; }
    /// <summary>Seconds the glide takes; 0 spreads it over the whole envelope.</summary>
    public float Glide { get; init; }
    public Envelope Env { get; init; } = Envelope.Perc(0.003f, 0.15f);
    public float Gain { get; init; } = 0.5f;
    public float PulseWidth { get; init; } = 0.5f;
    /// <summary>Cents between two detuned copies; 0 plays one oscillator.</summary>
    public float Detune { get; init; }
    public float VibratoHz { get; init; }
    public float VibratoCents { get; init; }
    public FilterKind Filter { get; init; }
    public float CutoffFrom { get; init; } = 2000f;
    /// <summary>End cutoff of the sweep; 0 keeps <see cref="CutoffFrom"/>.</summary>
    public float CutoffTo { get; init; }
    /// <summary>Seconds the cutoff sweep takes; 0 spreads it over the whole envelope.</summary>
    public float CutoffTime { get; init; }
    public float Resonance { get; init; } = 0.707f;
    /// <summary>Grains per second; above 0 the sound is chopped into random crackles (crunch, debris).</summary>
    public float Crackle { get; init; }
    public uint Seed { get; init; } = 1;
}
