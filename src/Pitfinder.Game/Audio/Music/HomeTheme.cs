/*
 * Builds the home screen loop by combining a hand-written flute tune with accompaniment generated
 * from one chord list. Arranger turns the chords into piano stabs, pad, pluck and bass, and
 * Pattern reads the tune and repeats the drum grids. The resulting Song holds only notes and mix
 * settings; SongRenderer turns it into sound.
 */
namespace Pitfinder.Game.Audio.Music;

/// <summary>Home screen: warm and cheerful, F major at 100 BPM, flute over electric piano and a bouncing bass.</summary>
internal static class HomeTheme
{
    /// <summary>
    /// Twelve chords match the twelve bars of melody. Adding or removing one means changing the
    /// tune as well, since Pattern.Parse takes its length from the text alone.
    /// </summary>
    private const string Chords = "F C Dm Bb | F C Bb C | Dm Am Bb C";

    // Eighth-note steps, one bar per group.
    private const string Melody =
        "A4 . C5 . A4 G4 F4 . | G4 . . E4 G4 . C5 . | D5 . C5 A4 . . F4 . | G4 . F4 D4 F4 . . . | " +
        "A4 . C5 . F5 . E5 D5 | C5 . . G4 E4 . G4 . | F4 . D5 . C5 . Bb4 . | A4 . G4 . . . r r | " +
        "F4 A4 D5 . C5 . A4 . | C5 . E5 . . . C5 . | D5 . C5 Bb4 A4 . G4 . | E4 . G4 . C5 . r r";

    public static Song Build()
    {
        // An unknown chord symbol throws FormatException here, before any part is built.
        var chords = Arranger.Progression(Chords);
        double beats = chords.Length * 4.0;
        // Rhythm strings are divided evenly over the chord's four beats, so eight characters make
        // half-beat steps: the piano's "x..x..x." strikes at beats 0, 1.5 and 3 and holds for 1.5,
        // 1.5 and 1.
        return new Song(MusicTracks.Home, 100, chords.Length, new[]
        {
            new MusicPart("flute", Instruments.Flute(), Pattern.Parse(Melody, 0.5, 0.8f)) { Gain = 0.75f, Pan = 0.1f, ReverbSend = 0.25f, EchoSend = 0.15f },
            new MusicPart("piano", Instruments.EPiano(), Arranger.Stabs(chords, 4, "x..x..x.", 62, 0.7f)) { Gain = 0.45f, Pan = -0.25f, ReverbSend = 0.25f },
            new MusicPart("pad", Instruments.Pad(1000f, 0.4f), Arranger.Pads(chords, 4, 57, 0.6f)) { Gain = 0.22f, Pan = 0f, ReverbSend = 0.3f },
            new MusicPart("pluck", Instruments.String(0.8f, 0.55f), Arranger.Arpeggio(chords, 4, 0.5, new[] { 0, 1, 2, 3, 2, 1, 2, 3 }, 70, 0.6f)) { Gain = 0.3f, Pan = 0.35f, EchoSend = 0.2f },
            new MusicPart("bass", Instruments.Bass(900f), Arranger.Bass(chords, 4, "R..RO.5.", 36, 0.8f)) { Gain = 0.55f, ReverbSend = 0.05f },
            new MusicPart("kick", Instruments.Kick(), Pattern.Hits("x.......x.x.....", 0.25, beats)) { Gain = 0.6f, ReverbSend = 0.05f },
            new MusicPart("clap", Instruments.Clap(), Pattern.Hits("....x.......x...", 0.25, beats, 0.7f)) { Gain = 0.35f, ReverbSend = 0.3f },
            new MusicPart("shaker", Instruments.Shaker(), Pattern.Hits("o.x.o.x.o.x.o.x.", 0.25, beats, 0.6f)) { Gain = 0.18f, Pan = 0.4f, ReverbSend = 0.1f },
        })
        {
            ReverbSize = 0.55f,
            EchoBeats = 0.75,
            EchoFeedback = 0.3f,
        };
    }
}
