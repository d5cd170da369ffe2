namespace Pitfinder.Engine.Platform;

/// <summary>A sound made in code: 16-bit signed PCM, interleaved when stereo.</summary>
public sealed class PcmClip
{
    public PcmClip(string name, short[] samples, int sampleRate, int channels = 1, bool loops = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Loops = loops;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public bool Loops { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);
}
