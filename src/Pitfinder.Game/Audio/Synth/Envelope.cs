namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// Amplitude shapes. <see cref="Perc"/> is an attack then an exponential fall (strikes, plucks, clicks);
/// <see cref="Adsr"/> holds while a gate is open and releases to exactly zero afterwards.
/// </summary>
internal readonly struct Envelope
{
    private readonly bool _isPerc;
    private readonly float _attack;
    private readonly float _decay;
    private readonly float _sustain;
    private readonly float _release;
    private readonly float _gate;

    private Envelope(bool perc, float attack, float decay, float sustain, float release, float gate)
    {
        _isPerc = perc;
        _attack = MathF.Max(attack, 0.0005f);
        _decay = MathF.Max(decay, 0.0005f);
        _sustain = sustain;
        _release = MathF.Max(release, 0.001f);
        _gate = MathF.Max(gate, 0f);
    }

    /// <summary>Attack in seconds, then e-fold time <paramref name="decay"/>; lasts until -60 dB.</summary>
    public static Envelope Perc(float attack, float decay) => new(true, attack, decay, 0f, 0f, 0f);

    /// <summary>Linear attack, decay (seconds to reach ~5 % of the way) to <paramref name="sustain"/>, release after <paramref name="gate"/>.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release, float gate)
        => new(false, attack, decay, Math.Clamp(sustain, 0f, 1f), release, gate);

    /// <summary>Seconds until the sound is over.</summary>
    public float Length => _isPerc ? _attack + _decay * 6.9f : _gate + _release;

    public float At(float t)
    {
        if (t < 0f) return 0f;
        if (_isPerc)
        {
            if (t < _attack) return Smooth(t / _attack);
            return MathF.Exp(-(t - _attack) / _decay);
        }
        if (t <= _gate) return Held(t);
        float u = (t - _gate) / _release;
        if (u >= 1f) return 0f;
        float k = 1f - u;
        return Held(_gate) * k * k;
    }

    private float Held(float t)
    {
        if (t < _attack) return Smooth(t / _attack);
        return _sustain + (1f - _sustain) * MathF.Exp(-3f * (t - _attack) / _decay);
    }

    // A sine-shaped rise avoids the corner a linear ramp leaves at the start of a sharp attack.
    private static float Smooth(float u) => 0.5f - 0.5f * MathF.Cos(MathF.PI * u);
}
