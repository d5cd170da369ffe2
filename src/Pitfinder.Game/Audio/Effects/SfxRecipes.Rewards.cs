using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>Level clear and the home view: coins, stars, event boxes, rewards and the lock.</summary>
internal static partial class SfxRecipes
{
    // An icon jumps on the event screen: a rising swoosh topped by a quick ascending sparkle run.
    public static SignalBuffer SuccessAnimation6()
    {
        var b = SignalBuffer.Seconds(0.9);
        Whoosh(b, 0, 0.5f, 600f, 4000f, 0.9f, 151);
        string[] run = { "C6", "D6", "E6", "G6", "A6", "C7" };
        for (int i = 0; i < run.Length; i++) Bell(b, 0.1 + 0.05 * i, Hz(run[i]), 0.1f, 0.3f, 3.5f, 1.2f);
        return b;
    }

    public static SignalBuffer CoinFlyingToBoard()
    {
        var b = SignalBuffer.Seconds(0.35);
        b.Add(0, new Tone
        {
            Wave = Waveform.Noise, Env = Envelope.Adsr(0.08f, 0.05f, 0.8f, 0.12f, 0.1f),
            Filter = FilterKind.BandPass, CutoffFrom = 3000f, CutoffTo = 6000f, Resonance = 1.5f, Gain = 1.0f, Seed = 171,
        });
        b.Add(0, new Tone { From = 1500f, To = 2500f, Env = Perc(0.01f, 0.05f), Gain = 0.1f });
        return b;
    }

    public static SignalBuffer CoinReachingBoard()
    {
        var b = SignalBuffer.Seconds(0.5);
        Coin(b, 0, Hz("E6"), 0.8f, 0.25f);
        return b;
    }

    // The two-note coin: a short low ping straight into a ringing fourth above.
    public static SignalBuffer CoinReachingTarget()
    {
        var b = SignalBuffer.Seconds(0.6);
        Coin(b, 0, Hz("B5"), 0.6f, 0.08f);
        Coin(b, 0.07, Hz("E6"), 0.8f, 0.35f);
        return b;
    }

    // Softer and higher sibling of the coin, pure metal without the pulse edge.
    public static SignalBuffer CoinAfterReachingTarget()
    {
        var b = SignalBuffer.Seconds(0.6);
        b.Partials(0, Hz("G6"), 0.1f, 0.5f, new[] { 1f, 2.76f, 5.4f }, new[] { 1f, 0.4f, 0.15f });
        b.Partials(0.06, Hz("C7"), 0.35f, 0.6f, new[] { 1f, 2.76f, 5.4f }, new[] { 1f, 0.4f, 0.15f });
        return b;
    }

    // Coins spring up: three tiny rising metal ticks over a light swish.
    public static SignalBuffer HomeCoinGeneration()
    {
        var b = SignalBuffer.Seconds(0.45);
        string[] notes = { "E6", "G6", "B6" };
        for (int i = 0; i < notes.Length; i++) Coin(b, 0.04 * i, Hz(notes[i]), 0.45f, 0.07f);
        Whoosh(b, 0, 0.25f, 2000f, 5000f, 0.4f, 241);
        return b;
    }

    // The result popup's star: a rising glide and a shower of sparkles.
    public static SignalBuffer StarPopup()
    {
        var b = SignalBuffer.Seconds(1.2);
        b.Add(0, new Tone { From = 800f, To = 2400f, Env = Envelope.Adsr(0.05f, 0.2f, 0.5f, 0.2f, 0.3f), Gain = 0.15f });
        Whoosh(b, 0, 0.4f, 1500f, 5000f, 0.4f, 231);
        Sparkle(b, 0.05, 0.7f, 10, 0.3f, 232, 4, 10);
        return b;
    }

    // The star settles: a bright C-major bell chord with a small impact and a sparkle tail.
    public static SignalBuffer StarAfterTurning()
    {
        var b = SignalBuffer.Seconds(1.5);
        b.Add(0, new Tone { From = 200f, To = 100f, Env = Perc(0.001f, 0.04f), Gain = 0.4f });
        foreach (string n in new[] { "C6", "E6", "G6" }) Bell(b, 0, Hz(n), 0.6f, 0.3f, 3.5f, 1.6f);
        Bell(b, 0, Hz("C7"), 0.4f, 0.12f);
        Sparkle(b, 0.1, 0.6f, 8, 0.18f, 233);
        b.AddReverb(0.5f, 0.4f, 0.35f);
        return b;
    }

    public static SignalBuffer HomeStarGeneration()
    {
        var b = SignalBuffer.Seconds(1.0);
        b.Add(0, new FmTone { From = 660f, To = 990f, Glide = 0.3f, Ratio = 1f, Index = 0.8f, Env = Envelope.Adsr(0.08f, 0.2f, 0.5f, 0.2f, 0.3f), Gain = 0.35f });
        Sparkle(b, 0.05, 0.45f, 6, 0.2f, 251, 3, 9);
        return b;
    }

    public static SignalBuffer HomeStarFlyingWhoosh()
    {
        var b = SignalBuffer.Seconds(0.8);
        Whoosh(b, 0, 0.6f, 1000f, 3000f, 1.0f, 252);
        Sparkle(b, 0.1, 0.4f, 4, 0.12f, 253, 6, 10);
        return b;
    }

    // Plays together with the whoosh above: a rising chorused tone that shimmers.
    public static SignalBuffer HomeStarFlyingTone()
    {
        var b = SignalBuffer.Seconds(0.8);
        b.Add(0, new Tone
        {
            Wave = Waveform.Triangle, From = 500f, To = 1500f, Glide = 0.6f, Env = Envelope.Adsr(0.1f, 0.2f, 0.7f, 0.2f, 0.4f),
            VibratoHz = 12f, VibratoCents = 30f, Detune = 12f, Filter = FilterKind.LowPass, CutoffFrom = 4000f, Gain = 0.35f,
        });
        return b;
    }

    // The star lands on the counter: a ding on a fifth and a little sparkle.
    public static SignalBuffer HomeStarReachingTarget()
    {
        var b = SignalBuffer.Seconds(0.9);
        Bell(b, 0, Hz("A5"), 0.4f, 0.4f);
        Bell(b, 0, Hz("E6"), 0.35f, 0.3f);
        Sparkle(b, 0.05, 0.2f, 3, 0.15f, 261, 5, 10);
        return b;
    }

    public static SignalBuffer EventSliding()
    {
        var b = SignalBuffer.Seconds(0.55);
        b.Add(0, new Tone
        {
            Wave = Waveform.Noise, Env = Envelope.Adsr(0.12f, 0.1f, 0.8f, 0.15f, 0.2f),
            Filter = FilterKind.BandPass, CutoffFrom = 900f, CutoffTo = 2500f, Resonance = 1.2f, Gain = 1.0f, Seed = 281,
        });
        b.Add(0, new Tone { Wave = Waveform.Triangle, From = 400f, To = 700f, Env = Envelope.Adsr(0.1f, 0.1f, 0.6f, 0.12f, 0.2f), Gain = 0.15f });
        return b;
    }

    // Reward box opens: a creak, a pop of the lid, then a bright arpeggio in a little room.
    public static SignalBuffer EventCompleteBoxOpen()
    {
        var b = SignalBuffer.Seconds(2.0);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Envelope.Adsr(0.05f, 0.05f, 1f, 0.05f, 0.12f), Filter = FilterKind.BandPass, CutoffFrom = 600f, Resonance = 3f, Crackle = 300f, Gain = 0.9f, Seed = 291 });
        b.Add(0.12, new Tone { From = 200f, To = 600f, Glide = 0.05f, Env = Perc(0.001f, 0.06f), Gain = 0.7f });
        b.Add(0.12, new Tone { Wave = Waveform.Noise, Env = Perc(0.001f, 0.03f), Filter = FilterKind.HighPass, CutoffFrom = 1500f, Gain = 0.5f, Seed = 292 });
        string[] notes = { "C5", "E5", "G5", "C6", "E6" };
        for (int i = 0; i < notes.Length; i++) Bell(b, 0.18 + 0.06 * i, Hz(notes[i]), 0.5f, 0.3f, 3.5f, 1.4f);
        Sparkle(b, 0.4, 0.6f, 6, 0.15f, 293);
        b.AddReverb(0.6f, 0.4f, 0.35f);
        return b;
    }

    // Reward received: plucked rising arpeggio, then a ringing chord and sparkles.
    public static SignalBuffer GetReward()
    {
        var b = SignalBuffer.Seconds(1.8);
        string[] notes = { "G5", "C6", "E6", "G6" };
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Hz(notes[i]);
            b.Add(0.06 * i, new Pluck { Freq = f / 2f, Sustain = 0.9f, Brightness = 0.6f, Gain = 0.5f, Seed = 421 + (uint)i });
            b.Add(0.06 * i, new Tone { Wave = Waveform.Triangle, From = f, Env = Perc(0.002f, 0.2f), Gain = 0.35f });
        }
        foreach (string n in new[] { "C6", "E6", "G6" }) Bell(b, 0.3, Hz(n), 0.6f, 0.22f, 3.5f, 1.4f);
        b.Add(0.3, new Tone { Wave = Waveform.Triangle, From = Hz("C5"), Env = Envelope.Adsr(0.01f, 0.3f, 0.5f, 0.4f, 0.4f), Gain = 0.2f });
        Sparkle(b, 0.35, 0.6f, 7, 0.15f, 425);
        b.AddReverb(0.55f, 0.4f, 0.3f);
        return b;
    }

    // Lock opens: a double latch click with a metal clunk, then a two-note chime.
    public static SignalBuffer OpenLock()
    {
        var b = SignalBuffer.Seconds(1.2);
        b.Add(0, new Tone { Wave = Waveform.Noise, Env = Perc(0.0003f, 0.004f), Filter = FilterKind.HighPass, CutoffFrom = 3000f, Gain = 0.9f, Seed = 431 });
        b.Add(0.05, new Tone { Wave = Waveform.Noise, Env = Perc(0.0003f, 0.005f), Filter = FilterKind.HighPass, CutoffFrom = 2500f, Gain = 0.8f, Seed = 432 });
        b.Partials(0.05, 2400f, 0.03f, 0.3f, new[] { 1f, 1.5f, 2.3f }, new[] { 1f, 0.6f, 0.4f });
        b.Add(0.05, new Tone { From = 300f, To = 180f, Env = Perc(0.001f, 0.03f), Gain = 0.6f });
        Bell(b, 0.12, Hz("E6"), 0.45f, 0.35f, 1.4f, 1.5f);
        Bell(b, 0.22, Hz("B6"), 0.5f, 0.3f, 1.4f, 1.5f);
        return b;
    }
}
