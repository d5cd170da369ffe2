/*
 * Supplies the drum sounds as factories: each call fixes the tuning and returns an Instrument that
 * adds one hit to the buffer at the given time. A hit is one or more short Tone layers, with noise
 * for the attack or body and a falling or steady pitch where the drum has a tone. Velocity scales
 * only the gain, so a softer hit keeps its length and colour. The gate is ignored throughout, so a
 * drum's ring comes from its envelope and not from the note's length.
 */
using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>The kit. Drums ignore pitch; noise seeds come per hit so no two hits are sample-identical.</summary>
internal static partial class Instruments
{
    /// <summary>
    /// Weight scales only the starting pitch: 1.1 starts the sweep at 165 Hz, and it still lands on
    /// 45 Hz.
    /// </summary>
    public static Instrument Kick(float weight = 1f) => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new Tone { From = 150f * weight, To = 45f, Glide = 0.07f, Env = Envelope.Perc(0.002f, 0.13f), Gain = 0.9f * vel });
        // A 4 ms noise burst gives the beater click that the low sweep lacks.
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.0005f, 0.004f), Filter = FilterKind.BandPass, CutoffFrom = 3000f, Gain = 0.3f * vel, Seed = seed });
    };

    /// <summary>
    /// With no noise layer the seed goes unused, and the slightly slower attack keeps the onset
    /// soft.
    /// </summary>
    public static Instrument SoftKick() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone { From = 110f, To = 50f, Glide = 0.06f, Env = Envelope.Perc(0.003f, 0.12f), Gain = 0.8f * vel });

    public static Instrument Snare() => (b, t, gate, f, vel, seed) =>
    {
        b.Add(t, new Tone { Wave = Waveform.Triangle, From = 190f, To = 160f, Env = Envelope.Perc(0.001f, 0.05f), Gain = 0.5f * vel });
        // The noise is louder and decays more slowly than the triangle body, so it carries the
        // snare's tail.
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.001f, 0.08f), Filter = FilterKind.BandPass, CutoffFrom = 1800f, Resonance = 0.7f, Gain = 0.9f * vel, Seed = seed });
    };

    /// <summary>Hand clap: three quick noise bursts, then a short tail.</summary>
    public static Instrument Clap() => (b, t, gate, f, vel, seed) =>
    {
        // Bursts start at 0, 10 and 20 ms, each with its own seed so that they don't repeat the
        // same noise.
        for (int i = 0; i < 3; i++)
            b.Add(t + 0.01 * i, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.0005f, 0.006f), Filter = FilterKind.BandPass, CutoffFrom = 1200f, Resonance = 1.2f, Gain = 0.8f * vel, Seed = seed + (uint)i });
        // The tail follows at 30 ms; seed + 5 stays clear of the bursts' seed + 0 to seed + 2.
        b.Add(t + 0.03, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.001f, 0.06f), Filter = FilterKind.BandPass, CutoffFrom = 1200f, Resonance = 1.2f, Gain = 0.7f * vel, Seed = seed + 5 });
    };

    public static Instrument Rim() => (b, t, gate, f, vel, seed) =>
    {
        // No To is set, unlike the kicks and snare, which fall in pitch.
        b.Add(t, new Tone { Wave = Waveform.Triangle, From = 1700f, Env = Envelope.Perc(0.0005f, 0.012f), Gain = 0.4f * vel });
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.0005f, 0.008f), Filter = FilterKind.BandPass, CutoffFrom = 2500f, Resonance = 1.5f, Gain = 0.5f * vel, Seed = seed });
    };

    /// <summary>
    /// Decay is the envelope's fall in seconds; raising it from 0.025 gives a more open hat.
    /// </summary>
    public static Instrument Hat(float decay = 0.025f) => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.0005f, decay), Filter = FilterKind.HighPass, CutoffFrom = 7000f, Gain = 0.5f * vel, Seed = seed });

    /// <summary>
    /// The fixed 0.03 stands where the pitched instruments pass the gate, so the shake lasts the
    /// same however long the step is. Its 12 ms attack swells instead of clicking.
    /// </summary>
    public static Instrument Shaker() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Adsr(0.012f, 0.02f, 0.3f, 0.03f, 0.03f), Filter = FilterKind.BandPass, CutoffFrom = 6000f, Resonance = 1f, Gain = 0.6f * vel, Seed = seed });

    /// <summary>
    /// The long decay can ring past the loop's end, where SongRenderer folds it back onto the
    /// start.
    /// </summary>
    public static Instrument Crash() => (b, t, gate, f, vel, seed) =>
        b.Add(t, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.002f, 0.9f), Filter = FilterKind.HighPass, CutoffFrom = 4500f, Gain = 0.35f * vel, Seed = seed });
}
