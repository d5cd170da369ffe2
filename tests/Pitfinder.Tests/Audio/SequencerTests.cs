/*
 * Checks the short text notations that music is written in against results worked out by hand.
 * Note names become MIDI numbers, pattern and drum strings become timed events, chord symbols
 * become voicings, and a chord progression with a bass pattern becomes a bass line. Positions and
 * lengths are counted in beats, not seconds. The tests share no state, so each can be read and run
 * alone.
 */
using Pitfinder.Game.Audio.Music;
using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Tests.Audio;

public class SequencerTests
{
    /// <summary>
    /// The octave number belongs to the letter, before the accidental: B#3 is 59 + 1 = 60, the same
    /// key as C4, and Cb4 is 60 - 1 = 59.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("B#3", 60)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    public void NoteNamesMapToMidi(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void BadNoteNamesAreRejected(string name) => Assert.False(Pitch.TryMidi(name, out _));

    [Fact]
    public void PatternHoldsRestsAndStacks()
    {
        // Each token takes half a beat and the bar line takes none. C4 with two dots lasts 1.5,
        // the rest fills 1.5 to 2, and the stacked pair starts together at 2.
        var notes = Pattern.Parse("C4 . . r | E4+G4 . A4' B4!", 0.5, 0.8f);

        Assert.Equal(
            new[]
            {
                new NoteEvent(0.0, 1.5, 60, 0.8f),
                new NoteEvent(2.0, 1.0, 64, 0.8f),
                new NoteEvent(2.0, 1.0, 67, 0.8f),
                new NoteEvent(3.0, 0.5, 69, 0.8f * 0.6f),
                new NoteEvent(3.5, 0.5, 71, 1f),
            },
            notes);
    }

    [Fact]
    public void DrumGridRepeatsToFillTheLength()
    {
        // Four steps of 0.25 make one beat, so the grid runs twice to fill 2. X scales the 0.5 by
        // 1.3 and o by 0.45.
        var hits = Pattern.Hits("X.o.", 0.25, 2.0, 0.5f);

        Assert.Equal(new[] { 0.0, 0.5, 1.0, 1.5 }, hits.Select(h => h.Beat));
        Assert.Equal(new[] { 0.65f, 0.225f, 0.65f, 0.225f }, hits.Select(h => h.Velocity));
    }

    [Theory]
    [InlineData("Am7", new[] { 9, 0, 4, 7 })]
    [InlineData("Fmaj7", new[] { 5, 9, 0, 4 })]
    [InlineData("Bb", new[] { 10, 2, 5 })]
    [InlineData("Esus4", new[] { 4, 9, 11 })]
    [InlineData("B7", new[] { 11, 3, 6, 9 })]
    public void ChordSymbolsGiveTheirPitchClasses(string symbol, int[] pitchClasses)
    {
        int[] voicing = Chord.Parse(symbol).Voicing(60);

        // Compared sorted and modulo 12, because the voicing may put any chord note lowest.
        Assert.Equal(pitchClasses.Order(), voicing.Select(n => n % 12).Order());
        Assert.All(voicing, n => Assert.InRange(n, 54, 65)); // close position around the centre
    }

    [Theory]
    [InlineData("Hm")]
    [InlineData("Cmaj13")]
    public void UnknownChordSymbolsAreRejected(string symbol) => Assert.Throws<FormatException>(() => Chord.Parse(symbol));

    [Fact]
    public void BassLineFollowsTheRootsAndHoldsOnDots()
    {
        var chords = Arranger.Progression("C | G");

        // Each chord lasts four beats, one per step: R holds for two, 5 lies 7 semitones above the
        // root and O lies 12. C gives 36, 43, 48 and G, rooted at 43, gives 43, 50, 55.
        var bass = Arranger.Bass(chords, 4, "R.5O", 36, 1f);

        Assert.Equal(new[] { 36, 43, 48, 43, 50, 55 }, bass.Select(n => n.Midi));
        Assert.Equal(new[] { 2.0, 1.0, 1.0, 2.0, 1.0, 1.0 }, bass.Select(n => n.Length));
    }
}
