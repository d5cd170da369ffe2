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
        _sampleCount = samples.Length;
        SampleRate = sampleRate;
        Channels = channels;
        Loops = loops;
    }

    private readonly int _sampleCount;

    public string Name { get; }

    /// <summary>The samples; empty once a sound device took its own copy (<see cref="ReleaseSamples"/>).</summary>
    public short[] Samples { get; private set; }
    public int SampleRate { get; }
    public int Channels { get; }
    public bool Loops { get; }

    /// <summary>Length in seconds (kept when the samples are let go of).</summary>
    public float Length => _sampleCount / (float)(SampleRate * Channels);

    /// <summary>True once the samples were let go of.</summary>
    public bool IsReleased => Samples.Length != _sampleCount;

    /// <summary>
    /// Lets go of the samples once a sound device holds its own copy, so a track is not kept twice (2.5 MB of music
    /// each); the clip stays the device's key to that copy and keeps its length.
    /// </summary>
    public void ReleaseSamples() => Samples = [];
}
