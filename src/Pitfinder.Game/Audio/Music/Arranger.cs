namespace Pitfinder.Game.Audio.Music;

/// <summary>Turns a chord progression into accompaniment parts: held pads, arpeggios, bass lines and stabs.</summary>
internal static class Arranger
{
    public static Chord[] Progression(string symbols)
        => symbols.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").Select(Chord.Parse).ToArray();

    public static List<NoteEvent> Pads(Chord[] chords, double beatsPerChord, int centre, float velocity)
    {
        var events = new List<NoteEvent>();
        for (int c = 0; c < chords.Length; c++)
            foreach (int n in chords[c].Voicing(centre)) events.Add(new NoteEvent(c * beatsPerChord, beatsPerChord, n, velocity));
        return events;
    }

    /// <summary>
    /// <paramref name="order"/> picks voicing tones by index for each step; indices past the chord's
    /// size climb into the next octave (0 1 2 3 4 on a triad = root, third, fifth, root+12, third+12).
    /// A negative index rests.
    /// </summary>
    public static List<NoteEvent> Arpeggio(Chord[] chords, double beatsPerChord, double stepBeats, int[] order, int centre, float velocity, double gateSteps = 1)
    {
        var events = new List<NoteEvent>();
        int steps = (int)Math.Round(beatsPerChord / stepBeats);
        for (int c = 0; c < chords.Length; c++)
        {
            int[] v = chords[c].Voicing(centre);
            for (int s = 0; s < steps; s++)
            {
                int k = order[s % order.Length];
                if (k < 0) continue;
                int note = v[k % v.Length] + 12 * (k / v.Length);
                float accent = s % 4 == 0 ? 1f : 0.8f;
                events.Add(new NoteEvent(c * beatsPerChord + s * stepBeats, stepBeats * gateSteps, note, velocity * accent));
            }
        }
        return events;
    }

    /// <summary>
    /// Bass rhythm per chord, one character a step: "R" root, "O" root an octave up, "5" the fifth,
    /// "3" the chord's third, "." hold, "-" rest.
    /// </summary>
    public static List<NoteEvent> Bass(Chord[] chords, double beatsPerChord, string rhythm, int lowest, float velocity)
    {
        var events = new List<NoteEvent>();
        double step = beatsPerChord / rhythm.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            int root = chords[c].RootAtOrAbove(lowest);
            int third = root + chords[c].Intervals[1];
            for (int s = 0; s < rhythm.Length; s++)
            {
                char ch = rhythm[s];
                if (ch == '.' && events.Count > 0 && s > 0)
                {
                    var last = events[^1];
                    events[^1] = last with { Length = last.Length + step };
                    continue;
                }
                int? note = ch switch { 'R' => root, 'O' => root + 12, '5' => root + 7, '3' => third, _ => null };
                if (note is int n) events.Add(new NoteEvent(c * beatsPerChord + s * step, step, n, velocity * (s == 0 ? 1f : 0.85f)));
            }
        }
        return events;
    }

    /// <summary>Whole-chord hits: "x" strikes the chord, "." holds it, "-" rests; one character a step.</summary>
    public static List<NoteEvent> Stabs(Chord[] chords, double beatsPerChord, string rhythm, int centre, float velocity)
    {
        var events = new List<NoteEvent>();
        double step = beatsPerChord / rhythm.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            int[] v = chords[c].Voicing(centre);
            int first = -1;
            for (int s = 0; s < rhythm.Length; s++)
            {
                if (rhythm[s] == 'x')
                {
                    first = events.Count;
                    foreach (int n in v) events.Add(new NoteEvent(c * beatsPerChord + s * step, step, n, velocity));
                }
                else if (rhythm[s] == '.' && first >= 0)
                {
                    for (int i = first; i < events.Count; i++) events[i] = events[i] with { Length = events[i].Length + step };
                }
                else
                {
                    first = -1;
                }
            }
        }
        return events;
    }
}
