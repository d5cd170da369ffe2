using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>Taps and clicks: buttons, touching blocks, counting ticks.</summary>
internal static partial class SfxRecipes
{
    // Soft click: a fast falling sine blip with a hint of noise for the contact.
    public static SignalBuffer Touch()
    {
        var b = SignalBuffer.Seconds(0.1);
        b.Add(0, new Tone { From = 1500f, To = 900f, Glide = 0.03f, Env = Perc(0.001f, 0.012f), Gain = 0.8f });
        Tick(b, 0, 3500f, 0.004f, 0.5f, 11);
        return b;
    }

    // Pressing around an open number: a muted hollow tap.
    public static SignalBuffer BlockTouch()
    {
        var b = SignalBuffer.Seconds(0.12);
        b.Add(0, new Tone { Wave = Waveform.Triangle, From = 600f, To = 420f, Env = Perc(0.001f, 0.02f), Gain = 0.7f });
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.0005f, 0.006f), Filter = FilterKind.LowPass, CutoffFrom = 1800f, Gain = 0.5f, Seed = 21 });
        return b;
    }

    // Pressing a closed block: lower and rounder than the open-board tap.
    public static SignalBuffer NumberTouch()
    {
        var b = SignalBuffer.Seconds(0.14);
        b.Add(0, new Tone { From = 330f, To = 230f, Env = Perc(0.001f, 0.03f), Gain = 0.9f });
        b.Add(0, new Tone { Wave = Waveform.Triangle, From = 660f, Env = Perc(0.001f, 0.012f), Gain = 0.25f });
        Tick(b, 0, 1200f, 0.005f, 0.35f, 41);
        return b;
    }

    // Unbreakable block: a dull stone clank, inharmonic and quickly damped.
    public static SignalBuffer NotBreakingBlockTouch()
    {
        var b = SignalBuffer.Seconds(0.3);
        b.Add(0, new Tone { From = 175f, To = 140f, Env = Perc(0.001f, 0.05f), Gain = 0.8f });
        b.Partials(0, 260f, 0.07f, 0.35f, new[] { 1f, 2.32f, 3.95f, 5.1f }, new[] { 1f, 0.6f, 0.35f, 0.2f });
        Tick(b, 0, 500f, 0.02f, 0.7f, 121, 2f);
        return b;
    }

    // Counting up a score: one crisp tick.
    public static SignalBuffer Counting()
    {
        var b = SignalBuffer.Seconds(0.07);
        b.Add(0, new Tone { Wave = Waveform.Square, From = 2200f, Env = Perc(0.0005f, 0.006f), Filter = FilterKind.LowPass, CutoffFrom = 5000f, Gain = 0.5f });
        b.Add(0, new Tone { From = 4400f, Env = Perc(0.0005f, 0.004f), Gain = 0.3f });
        return b;
    }
}
