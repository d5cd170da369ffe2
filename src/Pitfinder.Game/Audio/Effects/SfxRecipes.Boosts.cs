using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>Boost items appearing and flying to the board, hearts, and the search item.</summary>
internal static partial class SfxRecipes
{
    // HeartPlus appears: a warm rising C-major arpeggio on soft triangles, with a short echo.
    public static SignalBuffer HeartPlusAppear()
    {
        var b = SignalBuffer.Seconds(1.0);
        string[] notes = { "C5", "E5", "G5", "C6" };
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Hz(notes[i]);
            b.Add(0.05 * i, new Tone { Wave = Waveform.Triangle, From = f, Env = Perc(0.002f, 0.22f), Gain = 0.4f });
            b.Add(0.05 * i, new Tone { From = f * 2f, Env = Perc(0.002f, 0.12f), Gain = 0.12f });
        }
        b.Add(0, new Tone { From = Hz("G4"), Env = Envelope.Adsr(0.05f, 0.2f, 0.6f, 0.3f, 0.3f), Gain = 0.15f });
        b.Echo(0.09f, 0.3f, 0.35f);
        return b;
    }

    public static SignalBuffer HeartPlusFlying()
    {
        var b = SignalBuffer.Seconds(0.8);
        Whoosh(b, 0, 0.6f, 500f, 2500f, 1.2f, 72);
        b.Add(0, new Tone { From = 400f, To = 1200f, Env = Envelope.Adsr(0.2f, 0.2f, 0.7f, 0.2f, 0.35f), VibratoHz = 8f, VibratoCents = 40f, Gain = 0.12f });
        return b;
    }

    // EasyStart appears: three FM bells on an open fifth.
    public static SignalBuffer EasyStartAppear()
    {
        var b = SignalBuffer.Seconds(1.0);
        Bell(b, 0, Hz("A5"), 0.3f, 0.45f);
        Bell(b, 0.06, Hz("E6"), 0.3f, 0.4f);
        Bell(b, 0.12, Hz("A6"), 0.35f, 0.35f);
        Sparkle(b, 0.15, 0.3f, 4, 0.15f, 81, 4, 10);
        b.Echo(0.11f, 0.25f, 0.3f);
        return b;
    }

    // EasyStart flies: a falling whoosh with a trail of sparkles.
    public static SignalBuffer EasyStartFlying()
    {
        var b = SignalBuffer.Seconds(0.75);
        Whoosh(b, 0, 0.55f, 2500f, 600f, 1.2f, 82);
        Sparkle(b, 0.05, 0.4f, 5, 0.12f, 83);
        return b;
    }

    // EasyPoint appears: a plucked G-major arpeggio, doubled an octave up by soft triangles for sparkle
    // (high Karplus-Strong strings die within a few periods, so the strings stay in the middle octave).
    public static SignalBuffer EasyPointAppear()
    {
        var b = SignalBuffer.Seconds(1.0);
        string[] notes = { "G4", "B4", "D5", "G5" };
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Hz(notes[i]);
            b.Add(0.045 * i, new Pluck { Freq = f, Sustain = 0.8f, Brightness = 0.6f, Gain = 0.5f, Seed = 91 + (uint)i });
            b.Add(0.045 * i, new Tone { Wave = Waveform.Triangle, From = f * 2f, Env = Perc(0.002f, 0.15f), Gain = 0.25f });
        }
        b.Echo(0.1f, 0.3f, 0.3f);
        return b;
    }

    // EasyPoint flies: a rising zip, a resonant swept saw over the air.
    public static SignalBuffer EasyPointFlying()
    {
        var b = SignalBuffer.Seconds(0.7);
        Whoosh(b, 0, 0.5f, 800f, 3500f, 1.0f, 92);
        b.Add(0, new Tone
        {
            Wave = Waveform.Saw, From = 250f, To = 900f, Env = Envelope.Adsr(0.1f, 0.1f, 0.8f, 0.15f, 0.35f),
            Filter = FilterKind.BandPass, CutoffFrom = 900f, CutoffTo = 3000f, Resonance = 3f, Gain = 0.25f,
        });
        return b;
    }

    // A heart fills in: a gently blooming major chord under a soft bell.
    public static SignalBuffer HeartGeneration()
    {
        var b = SignalBuffer.Seconds(1.1);
        foreach (string n in new[] { "C5", "E5", "G5" })
        {
            float f = Hz(n);
            b.Add(0, new Tone { From = f * 0.97f, To = f, Glide = 0.06f, Env = Envelope.Adsr(0.03f, 0.3f, 0.5f, 0.3f, 0.3f), Gain = 0.25f });
        }
        b.Add(0.02, new FmTone { From = Hz("C6"), Ratio = 2f, Index = 1.2f, IndexDecay = 0.15f, Env = Perc(0.002f, 0.3f), Gain = 0.3f });
        Sparkle(b, 0.1, 0.3f, 3, 0.12f, 101, 5, 10);
        return b;
    }

    // Search item picked: a quick upward bloop and two chimes.
    public static SignalBuffer SearchItemSelect()
    {
        var b = SignalBuffer.Seconds(0.5);
        b.Add(0, new Tone { From = 500f, To = 1000f, Glide = 0.05f, Env = Perc(0.002f, 0.06f), Gain = 0.7f });
        b.Add(0.04, new Tone { Wave = Waveform.Triangle, From = Hz("G6"), Env = Perc(0.003f, 0.13f), Gain = 0.3f });
        Bell(b, 0.08, Hz("D7"), 0.1f, 0.2f);
        return b;
    }

    // Search item used: a wavering scanning tone rising through echoes.
    public static SignalBuffer SearchItemUsing()
    {
        var b = SignalBuffer.Seconds(1.3);
        b.Add(0, new FmTone
        {
            From = 700f, To = 1400f, Glide = 0.5f, Ratio = 2.01f, Index = 3f, IndexDecay = 0.4f,
            Env = Envelope.Adsr(0.02f, 0.3f, 0.6f, 0.3f, 0.5f), VibratoHz = 6f, VibratoCents = 50f, Gain = 0.4f,
        });
        Sparkle(b, 0.35, 0.35f, 4, 0.15f, 221, 5, 10);
        b.Echo(0.12f, 0.35f, 0.4f);
        return b;
    }
}
