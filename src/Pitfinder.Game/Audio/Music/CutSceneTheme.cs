namespace Pitfinder.Game.Audio.Music;

/// <summary>Intro cut scene: gentle and a little mysterious, E minor at 72 BPM; glassy pad, harp, bells, a big room, no drums.</summary>
internal static class CutSceneTheme
{
    // The B7 borrows D# from harmonic minor: the bit of mystery before each return to Em.
    private const string Chords = "Em9 Cmaj7 Am7 B7 | Em9 Cmaj7 G B7";

    private const string Melody =
        "r r B4 . F#5 . . . | E5 . . . . . r r | r r C5 . E5 . . . | D#5 . . . . . r r | " +
        "r r G5 . F#5 . B4 . | E5 . . . . . G5 . | F#5 . . . D5 . . . | D#5 . . . . . r r";

    public static Song Build()
    {
        var chords = Arranger.Progression(Chords);
        double beats = chords.Length * 4.0;
        return new Song(MusicTracks.CutScene, 72, chords.Length, new[]
        {
            new MusicPart("pad", Instruments.GlassPad(), Arranger.Pads(chords, 4, 59, 0.7f)) { Gain = 0.35f, ReverbSend = 0.5f },
            new MusicPart("harp", Instruments.String(2.5f, 0.45f), Arranger.Arpeggio(chords, 4, 0.5, new[] { 0, 1, 2, 3, 4, 3, 2, 1 }, 64, 0.55f)) { Gain = 0.3f, Pan = -0.3f, ReverbSend = 0.4f, EchoSend = 0.3f },
            new MusicPart("bells", Instruments.Mallet(0.8f), Pattern.Parse(Melody, 0.5, 0.7f)) { Gain = 0.6f, Pan = 0.25f, ReverbSend = 0.5f, EchoSend = 0.35f },
            new MusicPart("bass", Instruments.SoftBass(), Arranger.Bass(chords, 4, "R.......", 31, 0.7f)) { Gain = 0.45f, ReverbSend = 0.1f },
            new MusicPart("shaker", Instruments.Shaker(), Pattern.Hits("....x.......x..o", 0.25, beats, 0.4f)) { Gain = 0.1f, Pan = 0.4f, ReverbSend = 0.4f },
        })
        {
            ReverbSize = 0.85f,
            ReverbDamping = 0.5f,
            EchoBeats = 0.75,
            EchoFeedback = 0.4f,
        };
    }
}
