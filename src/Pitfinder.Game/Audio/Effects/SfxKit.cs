using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>Building blocks several effects share: bells, coin pings, sparkles, whooshes and crunches.</summary>
internal static class SfxKit
{
    // Bright C-major pentatonic from C6 up: random sparkles drawn from it never clash with each other.
    private static readonly float[] SparkleNotes =
        { 1046.5f, 1174.7f, 1318.5f, 1568.0f, 1760.0f, 2093.0f, 2349.3f, 2637.0f, 3136.0f, 3520.0f, 4186.0f };

    private static readonly float[] CoinRatios = { 1f, 2.71f, 4.95f, 7.3f };
    private static readonly float[] CoinAmps = { 1f, 0.42f, 0.22f, 0.1f };

    public static Envelope Perc(float attack, float decay) => Envelope.Perc(attack, decay);

    public static float Hz(string note) => Pitch.Hz(note);

    /// <summary>FM bell at a 3.5 ratio: the classic inharmonic struck-metal spectrum.</summary>
    public static void Bell(SignalBuffer b, double at, float freq, float decay, float gain, float ratio = 3.5f, float index = 2.2f)
        => b.Add(at, new FmTone
        {
            From = freq,
            Ratio = ratio,
            Index = index,
            IndexDecay = decay * 0.35f,
            Env = Perc(0.0015f, decay),
            Gain = gain,
        });

    /// <summary>One coin ping: a narrow pulse for the bright edge plus metal partials for the ring.</summary>
    public static void Coin(SignalBuffer b, double at, float freq, float gain, float ring = 0.3f)
    {
        b.Add(at, new Tone
        {
            Wave = Waveform.Pulse,
            PulseWidth = 0.25f,
            From = freq,
            Env = Perc(0.001f, ring * 0.45f),
            Filter = FilterKind.LowPass,
            CutoffFrom = 6000f,
            Gain = gain * 0.35f,
        });
        b.Partials(at, freq, ring, gain * 0.6f, CoinRatios, CoinAmps);
    }

    /// <summary><paramref name="count"/> short bell pings scattered over <paramref name="length"/> seconds, fading as they go.</summary>
    public static void Sparkle(SignalBuffer b, double at, float length, int count, float gain, uint seed, int lowest = 2, int highest = 10)
    {
        var rng = new SynthRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float u = count == 1 ? 0f : i / (float)(count - 1);
            double t = at + length * u + rng.Range(-0.02f, 0.02f);
            int note = lowest + (int)(rng.NextFloat() * (highest - lowest + 1));
            float f = SparkleNotes[Math.Clamp(note, 0, SparkleNotes.Length - 1)];
            Bell(b, Math.Max(at, t), f, rng.Range(0.06f, 0.14f), gain * (1f - 0.6f * u) * rng.Range(0.6f, 1f), 3.5f, 1.2f);
        }
    }

    /// <summary>Band-passed noise that swells and fades while its centre sweeps: air moving past.</summary>
    public static void Whoosh(SignalBuffer b, double at, float length, float fromHz, float toHz, float gain, uint seed, float q = 1.4f)
        => b.Add(at, new Tone
        {
            Wave = Waveform.Noise,
            Env = Envelope.Adsr(length * 0.45f, length * 0.3f, 0.8f, length * 0.5f, length * 0.5f),
            Filter = FilterKind.BandPass,
            CutoffFrom = fromHz,
            CutoffTo = toHz,
            Resonance = q,
            Gain = gain,
            Seed = seed,
        });

    /// <summary>
    /// A block shattering: crackling band-passed noise falling in pitch, a low thump under it and
    /// a few debris ticks after. <paramref name="pitch"/> scales every frequency (smaller = heavier).
    /// </summary>
    public static void Crunch(SignalBuffer b, double at, float gain, uint seed, float pitch = 1f)
    {
        b.Add(at, new Tone
        {
            From = 165f * pitch,
            To = 55f * pitch,
            Glide = 0.08f,
            Env = Perc(0.001f, 0.07f),
            Gain = 0.9f * gain,
        });
        b.Add(at, new Tone
        {
            Wave = Waveform.Noise,
            Env = Perc(0.001f, 0.09f),
            Filter = FilterKind.BandPass,
            CutoffFrom = 2800f * pitch,
            CutoffTo = 700f * pitch,
            CutoffTime = 0.15f,
            Resonance = 0.9f,
            Crackle = 1100f,
            Gain = 1.6f * gain,
            Seed = seed,
        });
        b.Add(at, new Tone
        {
            Wave = Waveform.Noise,
            Env = Perc(0.001f, 0.035f),
            Filter = FilterKind.LowPass,
            CutoffFrom = 1300f * pitch,
            Gain = 0.6f * gain,
            Seed = seed + 1,
        });
        var rng = new SynthRandom(seed + 2);
        for (int i = 0; i < 4; i++)
        {
            b.Add(at + 0.05 + 0.05 * i + rng.Range(0f, 0.03f), new Tone
            {
                Wave = Waveform.Noise,
                Env = Perc(0.0005f, 0.007f),
                Filter = FilterKind.BandPass,
                CutoffFrom = rng.Range(2500f, 5000f) * pitch,
                Resonance = 2f,
                Gain = rng.Range(0.35f, 0.6f) * gain * (1f - 0.18f * i),
                Seed = seed + 10 + (uint)i,
            });
        }
    }

    /// <summary>A short filtered-noise tick (clicks, latches, contact).</summary>
    public static void Tick(SignalBuffer b, double at, float centreHz, float decay, float gain, uint seed, float q = 1.2f)
        => b.Add(at, new Tone
        {
            Wave = Waveform.Noise,
            Env = Perc(0.0005f, decay),
            Filter = FilterKind.BandPass,
            CutoffFrom = centreHz,
            Resonance = q,
            Gain = gain,
            Seed = seed,
        });
}
