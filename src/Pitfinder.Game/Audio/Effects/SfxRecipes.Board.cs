/*
 * Builds short board sound effects from layers of synthesised tones, noise and bells. Each method
 * takes a fresh buffer of fixed length, mixes its layers in at start times given in seconds, and
 * returns it. Layers overlap and sum, so the order of the Add calls matters little, but
 * whole-buffer processing such as the soft clip has to come after them. The methods share no state
 * and do not call each other; what they have in common comes from the SfxKit helpers. Noise layers
 * carry fixed seeds, kept distinct within a sound so that layers do not repeat the same noise.
 */
using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>What happens on the board: flags, breaks, bombs, hearts, moving and returning blocks.</summary>
internal static partial class SfxRecipes
{
    // Flag planted: a wooden knock, then a two-note crystal chime for the found gold.
    public static SignalBuffer BlockFlagTouch()
    {
        var b = SignalBuffer.Seconds(0.6);
        b.Add(0, new Tone { From = 900f, To = 500f, Glide = 0.02f, Env = Perc(0.001f, 0.025f), Gain = 0.6f });
        Tick(b, 0, 2200f, 0.01f, 0.5f, 31, 3f);
        // The chime starts 30 ms after the knock so the attack stays wooden, and B6 follows a
        // fifth above E6 while the first bell still rings.
        Bell(b, 0.03, Hz("E6"), 0.22f, 0.4f);
        Bell(b, 0.09, Hz("B6"), 0.25f, 0.3f);
        return b;
    }

    /// <summary>
    /// A single full-gain crunch at normal pitch. Its last debris tick starts before 0.23 s (0.05 +
    /// 0.15 + up to 0.03), which leaves the rest of the half second for the tail.
    /// </summary>
    public static SignalBuffer BlockDestroy()
    {
        var b = SignalBuffer.Seconds(0.5);
        Crunch(b, 0, 1f, 51);
        return b;
    }

    // Bomb: sharp crack, a noise burst whose low-pass closes, a falling sub boom, crackling debris.
    public static SignalBuffer BombExplosion()
    {
        var b = SignalBuffer.Seconds(1.8);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.0005f, 0.015f), Filter = FilterKind.HighPass, CutoffFrom = 2000f, Gain = 0.8f, Seed = 61 });
        b.Add(0, new Tone
        {
            Wave = Waveform.Noise, Env = Perc(0.003f, 0.3f), Filter = FilterKind.LowPass,
            CutoffFrom = 5000f, CutoffTo = 250f, CutoffTime = 0.9f, Resonance = 0.8f, Gain = 1.2f, Seed = 62,
        });
        // So low a cutoff removes most of the noise energy, which is why this layer needs the
        // highest gain of the five.
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.01f, 0.45f), Filter = FilterKind.LowPass, CutoffFrom = 180f, Gain = 2.2f, Seed = 63 });
        b.Add(0, new Tone { From = 95f, To = 32f, Glide = 0.4f, Env = Perc(0.002f, 0.32f), Gain = 1.1f });
        // Starts 0.1 s late with a slow attack, so the debris emerges from behind the crack
        // instead of blurring it.
        b.Add(0.1, new Tone
        {
            Wave = Waveform.Noise, Env = Perc(0.05f, 0.25f), Filter = FilterKind.BandPass,
            CutoffFrom = 1500f, Resonance = 1f, Crackle = 70f, Gain = 0.9f, Seed = 64,
        });
        // The layer gains add up to far more than 1, so the clip rounds off the summed peaks. It
        // must stay last: a layer added afterwards would bypass it.
        b.SoftClip(1.8f);
        return b;
    }

    // Heart lost: a crack and glassy shards, then a tone sliding down.
    public static SignalBuffer HeartBreaking()
    {
        var b = SignalBuffer.Seconds(0.9);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.0005f, 0.01f), Filter = FilterKind.HighPass, CutoffFrom = 3000f, Gain = 0.7f, Seed = 111 });
        b.Add(0.045, new Tone { Wave = Waveform.Noise, Env = Perc(0.0005f, 0.008f), Filter = FilterKind.HighPass, CutoffFrom = 2500f, Gain = 0.5f, Seed = 112 });
        // The three shards use a ratio of 2.9 instead of the kit's 3.5, and their pitches go up
        // and then partly back, so they read as scattered glass and not as a tune.
        Bell(b, 0.0, 2637f, 0.06f, 0.25f, 2.9f, 1.5f);
        Bell(b, 0.03, 3322f, 0.05f, 0.2f, 2.9f, 1.5f);
        Bell(b, 0.07, 2960f, 0.05f, 0.15f, 2.9f, 1.5f);
        b.Add(0.04, new Tone
        {
            Wave = Waveform.Triangle, From = 880f, To = 196f, Glide = 0.5f,
            Env = Envelope.Adsr(0.005f, 0.3f, 0.6f, 0.15f, 0.45f),
            VibratoHz = 7f, VibratoCents = 30f, Filter = FilterKind.LowPass, CutoffFrom = 3000f, Gain = 0.5f,
        });
        // Doubles the triangle exactly an octave lower (440 to 98 under 880 to 196) with the same
        // start and glide, so the two slide in parallel. Change their timing together.
        b.Add(0.04, new Tone
        {
            Wave = Waveform.Square, From = 440f, To = 98f, Glide = 0.5f,
            Env = Envelope.Adsr(0.005f, 0.3f, 0.5f, 0.15f, 0.45f),
            Filter = FilterKind.LowPass, CutoffFrom = 1200f, Gain = 0.15f,
        });
        return b;
    }

    // Conveyor shift: gritty friction while the blocks slide, a clunk as they lock into place.
    public static SignalBuffer MovingBlock()
    {
        var b = SignalBuffer.Seconds(0.55);
        // The gate closes at 0.22 s and the release ends near 0.30 s, so the clunk at 0.26 s lands
        // while the friction is still fading and leaves no gap.
        var slide = Envelope.Adsr(0.03f, 0.1f, 0.8f, 0.08f, 0.22f);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = slide, Filter = FilterKind.LowPass, CutoffFrom = 700f, Crackle = 400f, Gain = 1.4f, Seed = 131 });
        b.Add(0, new Tone { Wave = Waveform.Saw, From = 70f, To = 82f, Env = slide, Filter = FilterKind.LowPass, CutoffFrom = 300f, Gain = 0.35f });
        b.Add(0.26, new Tone { From = 130f, To = 70f, Env = Perc(0.001f, 0.05f), Gain = 0.9f });
        Tick(b, 0.26, 1800f, 0.008f, 0.6f, 132, 1.5f);
        b.Partials(0.26, 420f, 0.05f, 0.25f, new[] { 1f, 2.6f }, new[] { 1f, 0.5f });
        return b;
    }

    // A returning block closes again: a rising swell that lands on a soft pop.
    public static SignalBuffer RegenerationBlock()
    {
        var b = SignalBuffer.Seconds(0.6);
        // Attack and gate are both 0.28 s, so the swell is released at its peak. The 0.04 s
        // release carries it just past the pop at 0.3 s, where the noise sweep also ends.
        var swell = Envelope.Adsr(0.28f, 0.1f, 1f, 0.04f, 0.28f);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = swell, Filter = FilterKind.BandPass, CutoffFrom = 400f, CutoffTo = 3000f, CutoffTime = 0.3f, Resonance = 2f, Gain = 0.9f, Seed = 141 });
        b.Add(0, new Tone { From = 300f, To = 600f, Env = swell, Gain = 0.2f });
        b.Add(0.3, new Tone { From = 500f, To = 900f, Glide = 0.03f, Env = Perc(0.001f, 0.05f), Gain = 0.8f });
        Bell(b, 0.3, 1760f, 0.12f, 0.25f);
        return b;
    }

    // The cleared board falls apart: a run of crunches over a low rumble.
    public static SignalBuffer BoardBreaking()
    {
        var b = SignalBuffer.Seconds(1.6);
        b.Add(0, new Tone { From = 120f, To = 40f, Glide = 0.2f, Env = Perc(0.002f, 0.18f), Gain = 1f });
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.02f, 0.4f), Filter = FilterKind.LowPass, CutoffFrom = 250f, Gain = 1.6f, Seed = 191 });
        // Start times and pitches are paired by index, so both arrays need the same length.
        double[] at = { 0, 0.09, 0.2, 0.33, 0.47, 0.62 };
        float[] pitch = { 0.8f, 1.1f, 0.9f, 1.2f, 1f, 1.3f };
        // Crunch uses seeds up to its own plus 13, so a step of 17 keeps the runs apart: 192 to
        // 205, then 209 to 222. Gain falls from 0.9 to 0.4 over the six hits.
        for (int i = 0; i < at.Length; i++) Crunch(b, at[i], 0.9f - 0.1f * i, 192 + (uint)i * 17, pitch[i]);
        return b;
    }
}
