namespace Pitfinder.Game.Audio.Synth;

/// <summary>Note names ("C4", "F#5", "Bb3") to MIDI numbers and hertz, A4 = 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitone = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>MIDI number of a note name; C4 is 60.</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"Not a note name: '{name}'");
        return midi;
    }

    public static bool TryMidi(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = LetterSemitone[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>Pitch class (0 = C) of a bare note letter with accidentals, e.g. "Bb" → 10.</summary>
    public static bool TryPitchClass(ReadOnlySpan<char> name, out int pitchClass, out int consumed)
    {
        pitchClass = 0;
        consumed = 0;
        if (name.Length == 0) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = LetterSemitone[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        pitchClass = ((semitone % 12) + 12) % 12;
        consumed = i;
        return true;
    }
}
