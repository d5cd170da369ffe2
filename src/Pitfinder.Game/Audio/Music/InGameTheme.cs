/*
 * Builds the in-level loop as a Song from one chord list and one written tune. The chords feed the
 * piano, ostinato, pad and bass through Arranger, and their count also fixes the bar count and the
 * span of the drum grids. Each call creates fresh parts and keeps no state.
 */
namespace Pitfinder.Game.Audio.Music;

/// <summary>In a level: a calm, focused groove in A minor at 96 BPM; sparse mallet tune over a plucked ostinato.</summary>
internal static class InGameTheme
{
    /// <summary>
    /// The last chord is a plain E major, whose G# leads back to the A of the opening Am7.
    /// </summary>
    private const string Chords = "Am7 Fmaj7 Cmaj7 G | Am7 Fmaj7 Cmaj7 G | Dm7 Am7 Fmaj7 E";

    /// <summary>
    /// Eighth-note steps, eight tokens to a bar. An "r" ends the held note, while "." lengthens it,
    /// so swapping them changes how long the mallet rings.
    /// </summary>
    private const string Melody =
        "r r E5 . G5 . A5 . | E5 . . . C5 . . . | r r B4 . C5 . E5 . | D5 . . . . . r r | " +
        "r r E5 . G5 . A5 . | C6 . . . A5 . G5 . | E5 . . . G5 . E5 . | D5 . . . B4 . . . | " +
        "r r A4 . C5 . F5 . | E5 . . . C5 . A4 . | C5 . . . A4 . C5 . | B4 . . . G#4 . . .";

    public static Song Build()
    {
        var chords = Arranger.Progression(Chords);
        double beats = chords.Length * 4.0;
        // The ostinato order serves chords of three and four notes: index 3 is the top tone of Am7
        // (72 in 64, 67, 69, 72), but on G (62, 67, 71) it wraps to 62 + 12 = 74.
        return new Song(MusicTracks.InGame, 96, chords.Length, new[]
        {
            new MusicPart("mallet", Instruments.Mallet(0.5f), Pattern.Parse(Melody, 0.5, 0.75f)) { Gain = 0.7f, Pan = -0.15f, ReverbSend = 0.3f, EchoSend = 0.2f },
            new MusicPart("piano", Instruments.EPiano(1.2f), Arranger.Stabs(chords, 4, "x.....x.", 60, 0.6f)) { Gain = 0.4f, Pan = 0.15f, ReverbSend = 0.3f },
            new MusicPart("ostinato", Instruments.String(0.7f, 0.45f), Arranger.Arpeggio(chords, 4, 0.5, new[] { 0, 2, 4, 2, 1, 3, 4, 3 }, 67, 0.55f)) { Gain = 0.28f, Pan = 0.3f, EchoSend = 0.25f },
            new MusicPart("pad", Instruments.Pad(900f, 0.8f), Arranger.Pads(chords, 4, 55, 0.5f)) { Gain = 0.15f, ReverbSend = 0.4f },
            new MusicPart("bass", Instruments.SoftBass(), Arranger.Bass(chords, 4, "R..R..5.", 36, 0.8f)) { Gain = 0.55f, ReverbSend = 0.05f },
            new MusicPart("kick", Instruments.SoftKick(), Pattern.Hits("x.....x.x.......", 0.25, beats)) { Gain = 0.5f, ReverbSend = 0.05f },
            new MusicPart("rim", Instruments.Rim(), Pattern.Hits("....x.......x...", 0.25, beats, 0.7f)) { Gain = 0.3f, Pan = -0.1f, ReverbSend = 0.3f },
            new MusicPart("hat", Instruments.Hat(), Pattern.Hits("o.x.o.x.o.x.o.xo", 0.25, beats, 0.6f)) { Gain = 0.2f, Pan = -0.3f, ReverbSend = 0.1f },
        })
        {
            // The echo follows the tempo: 0.75 beats at 96 BPM is about 0.47 seconds.
            ReverbSize = 0.6f,
            EchoBeats = 0.75,
            EchoFeedback = 0.35f,
        };
    }
}
