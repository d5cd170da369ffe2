namespace Pitfinder.Game.Audio.Synth;

/// <summary>Two-operator FM note: a sine carrier whose phase a sine modulator bends (bells, electric piano, metal).</summary>
internal sealed class FmTone
{
    public float From { get; init; } = 440f;
    public float To { get; init; }
    public float Glide { get; init; }
    /// <summary>Modulator frequency over carrier frequency; non-integer ratios sound inharmonic (bells, metal).</summary>
    public float Ratio { get; init; } = 1f;
    /// <summary>Modulation depth in radians at the attack.</summary>
    public float Index { get; init; } = 1f;
    /// <summary>E-fold time of the index in seconds; 0 keeps it constant. A falling index is what makes a strike sound struck.</summary>
    public float IndexDecay { get; init; }
    public Envelope Env { get; init; } = Envelope.Perc(0.003f, 0.3f);
    public float Gain { get; init; } = 0.5f;
    public float VibratoHz { get; init; }
    public float VibratoCents { get; init; }
}
