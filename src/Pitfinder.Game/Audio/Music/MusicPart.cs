namespace Pitfinder.Game.Audio.Music;

/// <summary>One line of a song: its instrument, its notes, and where it sits in the mix.</summary>
internal sealed class MusicPart
{
    public MusicPart(string name, Instrument instrument, IReadOnlyList<NoteEvent> notes)
    {
        Name = name;
        Instrument = instrument;
        Notes = notes;
    }

    public string Name { get; }
    public Instrument Instrument { get; }
    public IReadOnlyList<NoteEvent> Notes { get; }
    public float Gain { get; init; } = 0.5f;
    /// <summary>-1 left … 1 right.</summary>
    public float Pan { get; init; }
    public float ReverbSend { get; init; } = 0.2f;
    public float EchoSend { get; init; }
}
