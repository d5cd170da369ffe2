/*
 * Builds the jelly monsters' move, death and touch sounds, each in its own fresh buffer that the
 * method fills and returns. Moving and touching stack the same three layers, wobble, bloop and
 * squelch, all starting at zero, and differ mainly in envelope and sweep direction. The death
 * sound instead runs as a sequence of overlapping events.
 */
using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>
/// Jelly monsters. "Wet" comes from a fast, deep vibrato on a low sine (the wobble), a resonant
/// band-pass sweeping over a saw (a vowel-like "bloop") and crackling low-passed noise (the squelch).
/// </summary>
internal static partial class SfxRecipes
{
    public static SignalBuffer SlimeMoving()
    {
        var b = SignalBuffer.Seconds(0.45);
        // Shared by the wobble and the squelch so they swell and fade as one body; the saw below
        // has a slightly shorter envelope of its own.
        var body = Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.1f, 0.18f);
        b.Add(0, new Tone { From = 220f, To = 140f, Env = body, VibratoHz = 18f, VibratoCents = 250f, Gain = 0.8f });
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = body, Filter = FilterKind.LowPass, CutoffFrom = 600f, Crackle = 250f, Gain = 0.6f, Seed = 441 });
        b.Add(0, new Tone
        {
            Wave = Waveform.Saw, From = 110f, Env = Envelope.Adsr(0.01f, 0.1f, 0.6f, 0.08f, 0.15f),
            Filter = FilterKind.BandPass, CutoffFrom = 400f, CutoffTo = 1400f, Resonance = 5f, Gain = 0.3f,
        });
        return b;
    }

    // The monster dies: a rising pop, a splat, a few droplets.
    public static SignalBuffer SlimePopup()
    {
        var b = SignalBuffer.Seconds(0.5);
        b.Add(0, new Tone { From = 250f, To = 1000f, Glide = 0.06f, Env = Perc(0.002f, 0.07f), Gain = 0.9f });
        // Enters at 0.04 s, before the pop's 0.06 s glide has finished, so the two fuse into one
        // burst.
        b.Add(0.04, new Tone
        {
            Wave = Waveform.Noise, Env = Perc(0.005f, 0.08f), Filter = FilterKind.LowPass,
            CutoffFrom = 1500f, CutoffTo = 300f, Crackle = 500f, Gain = 1.2f, Seed = 451,
        });
        // Each droplet is a quick upward chirp, and the 0.06 s spacing against a 0.02 s decay
        // keeps them separate.
        foreach (double t in new[] { 0.1, 0.16, 0.22 }) b.Add(t, new Tone { From = 1200f, To = 1800f, Glide = 0.02f, Env = Perc(0.001f, 0.02f), Gain = 0.25f });
        return b;
    }

    public static SignalBuffer SlimeTouch()
    {
        var b = SignalBuffer.Seconds(0.35);
        b.Add(0, new Tone { From = 520f, To = 240f, Glide = 0.12f, Env = Perc(0.005f, 0.07f), VibratoHz = 22f, VibratoCents = 150f, Gain = 0.8f });
        // The band-pass falls from 1500 to 500 Hz, where the moving sound's rises, so the bloop
        // closes along with the falling pitch above.
        b.Add(0, new Tone
        {
            Wave = Waveform.Saw, From = 140f, Env = Perc(0.003f, 0.06f),
            Filter = FilterKind.BandPass, CutoffFrom = 1500f, CutoffTo = 500f, Resonance = 6f, Gain = 0.3f,
        });
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.002f, 0.04f), Filter = FilterKind.LowPass, CutoffFrom = 900f, Crackle = 400f, Gain = 0.5f, Seed = 461 });
        return b;
    }
}
