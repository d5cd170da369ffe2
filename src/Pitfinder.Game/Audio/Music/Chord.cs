using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>A chord symbol ("Am7", "Fmaj7", "Bb", "Esus4", "Em9") as a root pitch class and intervals.</summary>
internal sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["m6"] = new[] { 0, 3, 7, 9 },
        ["9"] = new[] { 0, 4, 7, 10, 14 },
        ["m9"] = new[] { 0, 3, 7, 10, 14 },
        ["maj9"] = new[] { 0, 4, 7, 11, 14 },
        ["add9"] = new[] { 0, 4, 7, 14 },
        ["madd9"] = new[] { 0, 3, 7, 14 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["7sus4"] = new[] { 0, 5, 7, 10 },
        ["dim"] = new[] { 0, 3, 6 },
    };

    private Chord(string symbol, int root, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Intervals = intervals;
    }

    public string Symbol { get; }
    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        if (!Pitch.TryPitchClass(symbol, out int root, out int used) || !Qualities.TryGetValue(symbol[used..], out int[]? intervals))
            throw new FormatException($"Not a chord symbol: '{symbol}'");
        return new Chord(symbol, root, intervals);
    }

    /// <summary>The root as a MIDI note in the octave starting at <paramref name="lowest"/>.</summary>
    public int RootAtOrAbove(int lowest) => lowest + (((Root - lowest) % 12) + 12) % 12;

    /// <summary>
    /// Close voicing: each chord tone placed in the octave nearest <paramref name="centre"/>, sorted.
    /// Neighbouring chords then share or move by step, so pads glide instead of jumping.
    /// </summary>
    public int[] Voicing(int centre)
    {
        var notes = new int[Intervals.Count];
        for (int i = 0; i < notes.Length; i++)
        {
            int pc = (Root + Intervals[i]) % 12;
            int n = centre - 6 + (((pc - (centre - 6)) % 12) + 12) % 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }
}
