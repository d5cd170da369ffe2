using Pitfinder.Game.Audio.Synth;
using static Pitfinder.Game.Audio.Effects.SfxKit;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>The two little tunes: the challenge fanfare and the level-failed motif.</summary>
internal static partial class SfxRecipes
{
    // (start s, length s, note) rows; the top line and the harmony a third or sixth below.
    private static readonly (double At, float Gate, string Note)[] FanfareLead =
    {
        (0.00, 0.10f, "G4"), (0.13, 0.10f, "G4"), (0.26, 0.10f, "G4"), (0.40, 0.30f, "C5"),
        (0.75, 0.12f, "E5"), (0.90, 0.12f, "D5"), (1.05, 0.12f, "E5"),
    };

    private static readonly (double At, float Gate, string Note)[] FanfareHarmony =
    {
        (0.00, 0.10f, "E4"), (0.13, 0.10f, "E4"), (0.26, 0.10f, "E4"), (0.40, 0.30f, "E4"),
        (0.75, 0.12f, "G4"), (0.90, 0.12f, "G4"), (1.05, 0.12f, "G4"),
    };

    public static SignalBuffer ChallengeSuccess()
    {
        var b = SignalBuffer.Seconds(3.2);
        foreach (var (at, gate, note) in FanfareLead) Brass(b, at, Hz(note), gate, 0.35f);
        foreach (var (at, gate, note) in FanfareHarmony) Brass(b, at, Hz(note), gate, 0.22f);
        foreach (string n in new[] { "C5", "E5", "G5", "C6" }) Brass(b, 1.2, Hz(n), 1.0f, 0.22f);
        Brass(b, 1.2, Hz("C3"), 1.0f, 0.3f);
        foreach (double t in new[] { 0.0, 0.4, 1.2 }) b.Add(t, new Tone { From = 98f, To = 88f, Env = Perc(0.002f, 0.25f), Gain = 0.6f });
        b.Add(1.2, new Tone { Wave = Waveform.Noise, Env = Perc(0.002f, 0.6f), Filter = FilterKind.HighPass, CutoffFrom = 5000f, Gain = 0.25f, Seed = 361 });
        Sparkle(b, 1.25, 0.9f, 8, 0.12f, 362);
        b.AddReverb(0.6f, 0.35f, 0.3f);
        return b;
    }

    // G, F#, F, E sinking by half steps onto an A-minor chord; the last note wavers.
    public static SignalBuffer LevelFailed()
    {
        var b = SignalBuffer.Seconds(2.6);
        string[] notes = { "G4", "F#4", "F4", "E4" };
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            b.Add(0.38 * i, new Tone
            {
                Wave = Waveform.Square, From = Hz(notes[i]), Env = Envelope.Adsr(0.03f, 0.2f, 0.7f, last ? 0.5f : 0.08f, last ? 0.9f : 0.3f),
                Filter = FilterKind.LowPass, CutoffFrom = 1600f, CutoffTo = 700f, Resonance = 1.2f,
                VibratoHz = last ? 5f : 0f, VibratoCents = last ? 25f : 0f, Gain = 0.35f,
            });
        }
        foreach (string n in new[] { "A2", "C4", "E4" })
            b.Add(1.14, new Tone { Wave = Waveform.Triangle, From = Hz(n), Env = Envelope.Adsr(0.15f, 0.4f, 0.6f, 0.6f, 0.8f), Gain = 0.2f });
        b.AddReverb(0.5f, 0.5f, 0.25f);
        return b;
    }

    // Brass: detuned saws whose low-pass opens quickly at the attack, as a horn's tone does.
    private static void Brass(SignalBuffer b, double at, float freq, float gate, float gain)
        => b.Add(at, new Tone
        {
            Wave = Waveform.Saw, From = freq, Detune = 10f, Env = Envelope.Adsr(0.02f, 0.2f, 0.75f, 0.15f, gate),
            Filter = FilterKind.LowPass, CutoffFrom = 700f, CutoffTo = 3200f, CutoffTime = 0.05f, Gain = gain,
        });
}
