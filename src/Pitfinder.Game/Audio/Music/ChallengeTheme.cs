/*
 * Builds the challenge loop as a Song. The chord text is parsed once and Arranger derives the
 * arpeggio, pad and bass from it, while the lead and the drum grids go through Pattern. One chord
 * fills one four-beat bar, so the chord count sets both the song's length and how far the drum
 * grids repeat. The melody and crash positions are written out by hand and have to be kept in step
 * with it.
 */
namespace Pitfinder.Game.Audio.Music;

/// <summary>Challenge mode: driving and tense, D minor at 128 BPM, four on the floor, pumping octave bass.</summary>
internal static class ChallengeTheme
{
    /// <summary>
    /// The closing A major contains C#, the leading note of D minor, so the end of the loop pulls
    /// back to the opening Dm.
    /// </summary>
    private const string Chords = "Dm Bb C A | Dm Bb C A | Gm Dm Bb A | Gm Bb C A";

    // 3-3-2 syncopation on eighth-note steps pushes against the straight kick.
    private const string Melody =
        "D5 . . A4 . . D5 E5 | F5 . . E5 . . D5 . | E5 . . C5 . . G5 . | E5 . . . C#5 . . . | " +
        "D5 . . A4 . . D5 E5 | F5 . . G5 . . A5 . | G5 . . E5 . . C5 . | C#5 . E5 . A5 . . . | " +
        "Bb5 . . A5 . . G5 . | A5 . . F5 . . D5 . | F5 . . D5 . . Bb4 . | C#5 . . E5 . . A4 . | " +
        "G4 . Bb4 . D5 . G5 . | F5 . . D5 . . F5 . | E5 . . G5 . . E5 C5 | C#5 . . . E5 . . .";

    public static Song Build()
    {
        var chords = Arranger.Progression(Chords);
        double beats = chords.Length * 4.0;
        // Beat 32 is the start of bar 9, halfway through the 64 beats. Crash ignores the length 1
        // and pitch 60.
        var crashes = new List<NoteEvent> { new(0, 1, 60, 0.8f), new(32, 1, 60, 0.7f) };
        // Arpeggio indices count up the sorted voicing, not from the root: Dm around 62 gives 57,
        // 62, 65, so indices 3 to 5 play 69, 74, 77.
        return new Song(MusicTracks.Challenge, 128, chords.Length, new[]
        {
            new MusicPart("lead", Instruments.SquareLead(), Pattern.Parse(Melody, 0.5, 0.8f)) { Gain = 0.7f, ReverbSend = 0.15f, EchoSend = 0.15f },
            new MusicPart("arp", Instruments.ArpSynth(), Arranger.Arpeggio(chords, 4, 0.25, new[] { 0, 2, 4, 2, 1, 3, 5, 3, 0, 2, 4, 2, 1, 3, 5, 4 }, 62, 0.6f)) { Gain = 0.3f, Pan = -0.3f, EchoSend = 0.2f, ReverbSend = 0.1f },
            new MusicPart("pad", Instruments.Pad(1500f, 0.2f), Arranger.Pads(chords, 4, 57, 0.6f)) { Gain = 0.18f, Pan = 0.2f, ReverbSend = 0.3f },
            new MusicPart("bass", Instruments.PulseBass(), Arranger.Bass(chords, 4, "RORORORO", 38, 0.8f)) { Gain = 0.5f, ReverbSend = 0.03f },
            new MusicPart("kick", Instruments.Kick(1.1f), Pattern.Hits("x...x...x...x...", 0.25, beats)) { Gain = 0.7f, ReverbSend = 0.03f },
            new MusicPart("snare", Instruments.Snare(), Pattern.Hits("....x.......x...", 0.25, beats, 0.75f)) { Gain = 0.45f, ReverbSend = 0.2f },
            new MusicPart("hat", Instruments.Hat(), Pattern.Hits("xoXoxoXoxoXoxoXo", 0.25, beats, 0.6f)) { Gain = 0.2f, Pan = 0.3f, ReverbSend = 0.05f },
            new MusicPart("crash", Instruments.Crash(), crashes) { Gain = 0.3f, Pan = -0.2f, ReverbSend = 0.2f },
        })
        {
            ReverbSize = 0.45f,
            EchoBeats = 0.75,
            EchoFeedback = 0.3f,
        };
    }
}
