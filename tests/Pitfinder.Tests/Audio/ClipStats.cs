using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Audio;

/// <summary>Measurements the audio tests share.</summary>
internal static class ClipStats
{
    public static int Peak(PcmClip c)
    {
        int peak = 0;
        foreach (short s in c.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    /// <summary>RMS over a range of frames (all channels), as a fraction of full scale.</summary>
    public static double Rms(PcmClip c, int fromFrame = 0, int frames = int.MaxValue)
    {
        int start = fromFrame * c.Channels;
        int end = (int)Math.Min(c.Samples.Length, start + (long)frames * c.Channels);
        double sum = 0;
        for (int i = start; i < end; i++) sum += (double)c.Samples[i] * c.Samples[i];
        return end > start ? Math.Sqrt(sum / (end - start)) / 32768.0 : 0;
    }

    /// <summary>FNV-1a over the samples and the format: equal prints mean equal clips.</summary>
    public static ulong Fingerprint(PcmClip c)
    {
        ulong h = 14695981039346656037ul;
        void Mix(int v) { h ^= (uint)v; h *= 1099511628211ul; }
        Mix(c.SampleRate);
        Mix(c.Channels);
        foreach (short s in c.Samples) Mix(s);
        return h;
    }

    /// <summary>Largest jump between neighbouring frames of one channel, per the given quantile (0.99 = p99).</summary>
    public static int StepQuantile(PcmClip c, double q)
    {
        int ch = c.Channels;
        var steps = new int[c.Samples.Length - ch];
        for (int i = ch; i < c.Samples.Length; i++) steps[i - ch] = Math.Abs(c.Samples[i] - c.Samples[i - ch]);
        Array.Sort(steps);
        return steps[(int)((steps.Length - 1) * q)];
    }

    /// <summary>The step the loop makes when it jumps from its last frame back to its first, worst channel.</summary>
    public static int SeamStep(PcmClip c)
    {
        int ch = c.Channels;
        int last = c.Samples.Length - ch;
        int worst = 0;
        for (int k = 0; k < ch; k++) worst = Math.Max(worst, Math.Abs(c.Samples[last + k] - c.Samples[k]));
        return worst;
    }
}
