using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>The band: pitched instruments built from the synth voices. Levels assume velocity around 0.8.</summary>
internal static partial class Instruments
{
    /// <summary>Electric piano: FM at ratio 1 whose index falls, so each note starts bright and mellows.</summary>
    public static Instrument EPiano(float brightness = 1.6f) => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new FmTone
        {
            From = f, Ratio = 1f, Index = brightness * vel, IndexDecay = 0.35f,
            Env = Envelope.Adsr(0.004f, 1.6f, 0f, 0.25f, gate), Gain = 0.3f * vel,
        });
        b.Add(t, new FmTone { From = f * 2f, Ratio = 7f, Index = 0.6f, IndexDecay = 0.05f, Env = Envelope.Perc(0.001f, 0.08f), Gain = 0.05f * vel });
    };

    /// <summary>Warm pad: two detuned saws under a low-pass, slow in and slow out.</summary>
    public static Instrument Pad(float cutoff = 1200f, float attack = 0.5f) => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone
        {
            Wave = Waveform.Saw, From = f, Detune = 8f, Filter = FilterKind.LowPass, CutoffFrom = cutoff, Resonance = 0.8f,
            Env = Envelope.Adsr(attack, 1.0f, 0.75f, 1.0f, gate), Gain = 0.2f * vel,
        });

    /// <summary>Airy pad for the cut scene: detuned triangles, very slow attack, a slight shimmer of vibrato.</summary>
    public static Instrument GlassPad() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone
        {
            Wave = Waveform.Triangle, From = f, Detune = 6f, VibratoHz = 0.3f, VibratoCents = 6f,
            Env = Envelope.Adsr(1.2f, 1.5f, 0.8f, 1.6f, gate), Gain = 0.25f * vel,
        });

    /// <summary>Plucked string; <paramref name="sustain"/> is its ring time, damped when the key lifts if <paramref name="damped"/>.</summary>
    public static Instrument String(float sustain = 1.2f, float brightness = 0.6f, bool damped = false) => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Pluck { Freq = f, Sustain = sustain, Brightness = brightness * (0.7f + 0.3f * vel), Gain = 0.45f * vel, Gate = damped ? gate : 0f, Seed = seed });

    /// <summary>Round bass: a saw whose low-pass closes after the attack, over a sine sub.</summary>
    public static Instrument Bass(float cutoff = 900f) => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new Tone
        {
            Wave = Waveform.Saw, From = f, Filter = FilterKind.LowPass, CutoffFrom = cutoff, CutoffTo = 250f, CutoffTime = 0.25f, Resonance = 1.1f,
            Env = Envelope.Adsr(0.005f, 0.3f, 0.6f, 0.06f, gate), Gain = 0.4f * vel,
        });
        b.Add(t, new Tone { From = f, Env = Envelope.Adsr(0.005f, 0.3f, 0.9f, 0.06f, gate), Gain = 0.35f * vel });
    };

    /// <summary>Soft bass: triangle and sine, no bite, for the calm tracks.</summary>
    public static Instrument SoftBass() => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new Tone { Wave = Waveform.Triangle, From = f, Env = Envelope.Adsr(0.02f, 0.5f, 0.7f, 0.2f, gate), Gain = 0.35f * vel });
        b.Add(t, new Tone { From = f, Env = Envelope.Adsr(0.02f, 0.5f, 0.9f, 0.2f, gate), Gain = 0.35f * vel });
    };

    /// <summary>Driving bass: a narrow pulse with a snappy filter, over a sine sub.</summary>
    public static Instrument PulseBass() => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new Tone
        {
            Wave = Waveform.Pulse, PulseWidth = 0.3f, From = f, Filter = FilterKind.LowPass, CutoffFrom = 1400f, CutoffTo = 400f, CutoffTime = 0.15f,
            Resonance = 1.3f, Env = Envelope.Adsr(0.003f, 0.15f, 0.5f, 0.04f, gate), Gain = 0.35f * vel,
        });
        b.Add(t, new Tone { From = f, Env = Envelope.Adsr(0.003f, 0.2f, 0.8f, 0.04f, gate), Gain = 0.3f * vel });
    };

    /// <summary>Flute-like lead: triangle with a touch of second harmonic and a gentle vibrato.</summary>
    public static Instrument Flute() => (b, t, gate, f, vel, seed) =>
    {
        var env = Envelope.Adsr(0.03f, 0.25f, 0.8f, 0.12f, gate);
        b.Add(t, new Tone { Wave = Waveform.Triangle, From = f, VibratoHz = 5f, VibratoCents = 10f, Env = env, Gain = 0.35f * vel });
        b.Add(t, new Tone { From = f * 2f, VibratoHz = 5f, VibratoCents = 10f, Env = env, Gain = 0.06f * vel });
    };

    /// <summary>Mallet bell for melodies: FM on a harmonic ratio so it stays in tune, ringing a little past the key.</summary>
    public static Instrument Mallet(float ring = 0.45f) => (b, t, gate, f, vel, seed) =>
        b.Add(t, new FmTone
        {
            From = f, Ratio = 3f, Index = 1.4f * vel, IndexDecay = 0.12f,
            Env = Envelope.Perc(0.002f, ring + 0.15f * MathF.Min(gate, 2f)), Gain = 0.3f * vel,
        });

    /// <summary>Square lead for the challenge: slightly detuned, filtered, with vibrato.</summary>
    public static Instrument SquareLead() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone
        {
            Wave = Waveform.Square, From = f, Detune = 6f, VibratoHz = 5.5f, VibratoCents = 12f,
            Filter = FilterKind.LowPass, CutoffFrom = 2400f, Resonance = 1f,
            Env = Envelope.Adsr(0.008f, 0.15f, 0.7f, 0.08f, gate), Gain = 0.22f * vel,
        });

    /// <summary>Short saw blips for fast arpeggios: the filter snaps shut after each attack.</summary>
    public static Instrument ArpSynth() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone
        {
            Wave = Waveform.Saw, From = f, Filter = FilterKind.LowPass, CutoffFrom = 3200f, CutoffTo = 500f, CutoffTime = 0.15f, Resonance = 2f,
            Env = Envelope.Perc(0.002f, 0.1f), Gain = 0.28f * vel,
        });
}
