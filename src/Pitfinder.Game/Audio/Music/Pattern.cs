using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>
/// Tracker-style note text. Each token is one step: a note ("C5", "F#4"), a stack ("C4+E4+G4"),
/// "." to hold the previous note one more step, or "r" for a rest. Bar lines "|" are ignored.
/// A trailing "'" on a note plays it softly, "!" accents it.
/// </summary>
internal static class Pattern
{
    public static List<NoteEvent> Parse(string text, double stepBeats, float velocity = 0.8f, double startBeat = 0)
    {
        var events = new List<NoteEvent>();
        var open = new List<int>(); // indices in events of the notes still held
        double beat = startBeat;
        foreach (string raw in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") continue;
            if (raw == ".")
            {
                foreach (int i in open) events[i] = events[i] with { Length = events[i].Length + stepBeats };
            }
            else if (raw == "r")
            {
                open.Clear();
            }
            else
            {
                open.Clear();
                foreach (string part in raw.Split('+'))
                {
                    float v = velocity;
                    string name = part;
                    if (name.EndsWith('\'')) { v *= 0.6f; name = name[..^1]; }
                    else if (name.EndsWith('!')) { v = MathF.Min(1f, v * 1.25f); name = name[..^1]; }
                    open.Add(events.Count);
                    events.Add(new NoteEvent(beat, stepBeats, Pitch.Midi(name), v));
                }
            }
            beat += stepBeats;
        }
        return events;
    }

    /// <summary>
    /// Drum grid: one character per step, "x" a hit, "X" an accent, "o" a ghost note, anything else silence.
    /// Repeated until <paramref name="beats"/> are filled.
    /// </summary>
    public static List<NoteEvent> Hits(string grid, double stepBeats, double beats, float velocity = 0.8f, double startBeat = 0)
    {
        var events = new List<NoteEvent>();
        string steps = grid.Replace(" ", "").Replace("|", "");
        if (steps.Length == 0) return events;
        int count = (int)Math.Round(beats / stepBeats);
        for (int i = 0; i < count; i++)
        {
            float v = steps[i % steps.Length] switch
            {
                'X' => MathF.Min(1f, velocity * 1.3f),
                'x' => velocity,
                'o' => velocity * 0.45f,
                _ => 0f,
            };
            if (v > 0f) events.Add(new NoteEvent(startBeat + i * stepBeats, stepBeats, 60, v));
        }
        return events;
    }
}
