using Pitfinder.Engine.Platform;

namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// A mono float signal that voices are added into, then shaped (filters, echo, clipping, fades),
/// normalised and turned into 16-bit PCM. Voices that run past the end are cut off there.
/// </summary>
internal sealed partial class SignalBuffer
{
    public const int DefaultRate = 22050;

    public SignalBuffer(int length, int rate = DefaultRate)
    {
        Rate = rate;
        Data = new float[Math.Max(1, length)];
    }

    public static SignalBuffer Seconds(double seconds, int rate = DefaultRate) => new((int)Math.Ceiling(seconds * rate), rate);

    public float[] Data { get; }
    public int Rate { get; }
    public int Length => Data.Length;
    public double Duration => Length / (double)Rate;

    public int Index(double seconds) => (int)Math.Round(seconds * Rate);

    public void Clear() => Array.Clear(Data);

    public float Peak()
    {
        float peak = 0f;
        foreach (float v in Data) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>Scale so the loudest sample sits at <paramref name="peak"/> (silence stays silent).</summary>
    public void NormalizeTo(float peak)
    {
        float p = Peak();
        if (p > 1e-6f) Scale(peak / p);
    }

    /// <summary>Add <paramref name="other"/> starting at <paramref name="atSeconds"/>.</summary>
    public void Mix(SignalBuffer other, double atSeconds, float gain = 1f)
    {
        int start = Index(atSeconds);
        for (int i = 0; i < other.Length; i++)
        {
            int j = start + i;
            if (j >= Data.Length) break;
            if (j >= 0) Data[j] += other.Data[i] * gain;
        }
    }

    /// <summary>Short ramps at both ends, so a clip never starts or stops on a step.</summary>
    public void FadeEdges(double fadeIn, double fadeOut)
    {
        int nIn = Math.Min(Index(fadeIn), Data.Length);
        for (int i = 0; i < nIn; i++) Data[i] *= i / (float)nIn;
        int nOut = Math.Min(Index(fadeOut), Data.Length);
        for (int i = 0; i < nOut; i++) Data[Data.Length - 1 - i] *= i / (float)nOut;
    }

    public void LowPass(float hz)
    {
        var f = new OnePole(hz, Rate);
        for (int i = 0; i < Data.Length; i++) Data[i] = f.LowPass(Data[i]);
    }

    public void HighPass(float hz)
    {
        var f = new OnePole(hz, Rate);
        for (int i = 0; i < Data.Length; i++) Data[i] = f.HighPass(Data[i]);
    }

    /// <summary>Tanh saturation with the given drive, level-compensated so a quiet signal keeps its level.</summary>
    public void SoftClip(float drive)
    {
        float d = MathF.Max(drive, 0.01f);
        for (int i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * d) / d;
    }

    /// <summary>Linear below <paramref name="knee"/>, smoothly bent towards 1 above it (a gentle limiter).</summary>
    public void SoftKnee(float knee)
    {
        float room = 1f - knee;
        for (int i = 0; i < Data.Length; i++)
        {
            float v = Data[i];
            float a = MathF.Abs(v);
            if (a <= knee) continue;
            Data[i] = MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), v);
        }
    }

    public void Echo(float delaySeconds, float feedback, float wet, float toneHz = 3500f)
    {
        var d = new FeedbackDelay(Rate, delaySeconds, feedback, toneHz);
        for (int i = 0; i < Data.Length; i++) Data[i] += wet * d.Process(Data[i]);
    }

    public void AddReverb(float size, float damping, float wet)
    {
        var r = new Reverb(Rate, size, damping, 1f);
        for (int i = 0; i < Data.Length; i++)
        {
            r.Process(Data[i], out float l, out float rr);
            Data[i] += wet * 0.5f * (l + rr);
        }
    }

    /// <summary>
    /// Copy without the silent end: everything after the last sample above <paramref name="relative"/>
    /// of the peak goes (recipes size their buffers generously and let this find the real length).
    /// </summary>
    public SignalBuffer TrimTail(float relative, double keepAtLeast = 0.02)
    {
        float limit = Peak() * relative;
        int last = Data.Length - 1;
        while (last > 0 && MathF.Abs(Data[last]) < limit) last--;
        int length = Math.Min(Data.Length, Math.Max(last + 1 + Index(0.005), Index(keepAtLeast)));
        var copy = new SignalBuffer(length, Rate);
        Array.Copy(Data, copy.Data, length);
        return copy;
    }

    /// <summary>Hard 16-bit conversion; callers normalise first, so nothing here should clip.</summary>
    public static short ToPcm(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32767, 32767);

    public PcmClip ToClip(string name, bool loops = false)
    {
        var pcm = new short[Data.Length];
        for (int i = 0; i < Data.Length; i++) pcm[i] = ToPcm(Data[i]);
        return new PcmClip(name, pcm, Rate, 1, loops);
    }
}
