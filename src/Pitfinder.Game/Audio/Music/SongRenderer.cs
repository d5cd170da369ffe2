using Pitfinder.Engine.Platform;
using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>
/// Renders a song to a stereo loop. The loop has to join without a seam, so:
/// notes that ring past the end are folded back onto the start, and the echo and reverb
/// run over the loop twice, keeping only the second pass, whose state already holds the
/// tails of the loop's own end.
/// </summary>
internal static class SongRenderer
{
    private const float Headroom = 0.708f; // -3 dBFS
    private const double TailSeconds = 10.0; // longer than any note rings, so nothing is cut at the fold

    public static PcmClip Render(Song song, int rate = SignalBuffer.DefaultRate)
    {
        int n = (int)Math.Round(song.LoopSeconds * rate);
        int tail = Math.Min(n, (int)(TailSeconds * rate));
        var left = new float[n];
        var right = new float[n];
        var reverbBus = new float[n];
        var echoBus = new float[n];
        double spb = song.SecondsPerBeat;

        // Parts render in parallel, each into its own buffer; mixing then runs in part order,
        // so the sum (and the clip) is the same on every run.
        var rendered = new SignalBuffer[song.Parts.Count];
        Parallel.For(0, song.Parts.Count, k =>
        {
            MusicPart part = song.Parts[k];
            var buffer = new SignalBuffer(n + tail, rate);
            foreach (NoteEvent note in part.Notes)
            {
                double start = note.Beat * spb;
                part.Instrument(buffer, start, (float)(note.Length * spb), Pitch.Hz(note.Midi), note.Velocity, SynthRandom.Seed(k + 1, buffer.Index(start)));
            }
            float[] d = buffer.Data;
            for (int i = 0; i < tail; i++) d[i] += d[n + i];
            rendered[k] = buffer;
        });

        for (int k = 0; k < song.Parts.Count; k++)
        {
            MusicPart part = song.Parts[k];
            float[] d = rendered[k].Data;
            rendered[k] = null!;
            float angle = (part.Pan + 1f) * MathF.PI / 4f;
            float gl = MathF.Cos(angle) * part.Gain;
            float gr = MathF.Sin(angle) * part.Gain;
            for (int i = 0; i < n; i++)
            {
                float v = d[i];
                left[i] += v * gl;
                right[i] += v * gr;
                reverbBus[i] += v * part.Gain * part.ReverbSend;
                echoBus[i] += v * part.Gain * part.EchoSend;
            }
        }

        var echo = new FeedbackDelay(rate, (float)(song.EchoBeats * spb), song.EchoFeedback);
        var reverb = new Reverb(rate, song.ReverbSize, song.ReverbDamping);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float e = echo.Process(echoBus[i]);
                reverb.Process(reverbBus[i] + e * 0.3f, out float rl, out float rr);
                if (pass == 0) continue;
                left[i] += e * 0.9f + rl * 0.5f;
                right[i] += e * 0.7f + rr * 0.5f;
            }
        }

        return Master(song.Name, left, right, rate);
    }

    // Bring the loudest hit to full scale, round off the few peaks above the knee, then settle at -3 dBFS.
    private static PcmClip Master(string name, float[] left, float[] right, int rate)
    {
        int n = left.Length;
        float peak = 1e-6f;
        for (int i = 0; i < n; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var l = new SignalBuffer(n, rate);
        var r = new SignalBuffer(n, rate);
        for (int i = 0; i < n; i++)
        {
            l.Data[i] = left[i] / peak;
            r.Data[i] = right[i] / peak;
        }
        l.SoftKnee(0.6f);
        r.SoftKnee(0.6f);
        float after = MathF.Max(l.Peak(), r.Peak());
        float gain = after > 1e-6f ? Headroom / after : 0f;
        var pcm = new short[n * 2];
        for (int i = 0; i < n; i++)
        {
            pcm[2 * i] = SignalBuffer.ToPcm(l.Data[i] * gain);
            pcm[2 * i + 1] = SignalBuffer.ToPcm(r.Data[i] * gain);
        }
        return new PcmClip(name, pcm, rate, 2, loops: true);
    }
}
