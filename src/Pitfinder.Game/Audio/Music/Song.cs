namespace Pitfinder.Game.Audio.Music;

/// <summary>A looping piece: tempo, length in bars and its parts; the loop is exactly <see cref="Bars"/> long.</summary>
internal sealed class Song
{
    public Song(string name, double bpm, int bars, IReadOnlyList<MusicPart> parts)
    {
        Name = name;
        Bpm = bpm;
        Bars = bars;
        Parts = parts;
    }

    public string Name { get; }
    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; init; } = 4;
    public IReadOnlyList<MusicPart> Parts { get; }
    public float ReverbSize { get; init; } = 0.6f;
    public float ReverbDamping { get; init; } = 0.4f;
    /// <summary>Echo delay in beats (e.g. 0.75 = dotted eighth).</summary>
    public double EchoBeats { get; init; } = 0.75;
    public float EchoFeedback { get; init; } = 0.35f;

    public double SecondsPerBeat => 60.0 / Bpm;
    public double LoopSeconds => Bars * BeatsPerBar * SecondsPerBeat;
}
