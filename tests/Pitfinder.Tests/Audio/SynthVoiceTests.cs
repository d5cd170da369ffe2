/*
 * Tests the synthesizer's building blocks on rendered samples and envelope values rather than by
 * ear. Voices are mixed into a SignalBuffer and their pitch is measured by Fundamental, a helper
 * that finds the period by autocorrelation. The other tests check how envelopes start and end,
 * that noise repeats for a seed, and how the soft knee treats quiet and loud samples. Each test
 * builds its own buffers and envelopes, so nothing carries over between them.
 */
using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Tests.Audio;

public class SynthVoiceTests
{
    public enum Voice { Pluck, Saw, Square, Fm }

    // Plucked strings drift sharp or flat when the delay line is rounded to whole samples (2 % at 880 Hz);
    // band-limited waves and FM must land on the asked pitch too.
    [Theory]
    [InlineData(Voice.Pluck, 220f)]
    [InlineData(Voice.Pluck, 659.26f)]
    [InlineData(Voice.Pluck, 880f)]
    [InlineData(Voice.Saw, 110f)]
    [InlineData(Voice.Square, 523.25f)]
    [InlineData(Voice.Fm, 440f)]
    public void VoicesPlayInTune(Voice voice, float freq)
    {
        var b = SignalBuffer.Seconds(0.6);
        switch (voice)
        {
            case Voice.Pluck: b.Add(0, new Pluck { Freq = freq, Sustain = 2f }); break;
            // A sustain level of 1 and a gate of 1 second, longer than the 0.6 second buffer, keep
            // the note at full level with no release in the measured part.
            case Voice.Saw: b.Add(0, new Tone { Wave = Waveform.Saw, From = freq, Env = Envelope.Adsr(0.01f, 0.1f, 1f, 0.1f, 1f) }); break;
            case Voice.Square: b.Add(0, new Tone { Wave = Waveform.Square, From = freq, Env = Envelope.Adsr(0.01f, 0.1f, 1f, 0.1f, 1f) }); break;
            case Voice.Fm: b.Add(0, new FmTone { From = freq, Ratio = 1f, Index = 1f, Env = Envelope.Adsr(0.01f, 0.1f, 1f, 0.1f, 1f) }); break;
        }

        // Measures from 0.1 to 0.4 seconds, which leaves out the onset.
        float measured = Fundamental(b.Data.AsSpan(b.Index(0.1), b.Index(0.4)), b.Rate, freq);

        // Half a percent is about 9 cents, tight enough to catch the 2 % drift: at 880 Hz the
        // result may be off by 4.4 Hz.
        Assert.InRange(measured / freq, 0.995f, 1.005f);
    }

    [Theory]
    [InlineData(0.01f, 0.2f, 0.5f, 0.3f, 0.4f)]
    [InlineData(0.5f, 1f, 0.8f, 1f, 0.2f)] // released before the attack finished
    public void AdsrRisesFromZeroAndReleasesToExactlyZero(float a, float d, float s, float r, float gate)
    {
        var env = Envelope.Adsr(a, d, s, r, gate);
        Assert.Equal(0f, env.At(0f), 3);
        // The length is gate plus release even when the gate cuts the attack short: 0.2 + 1 = 1.2
        // in the second case.
        Assert.Equal(gate + r, env.Length, 4);
        // Compared without tolerance, unlike the start, because any remainder would be a jump when
        // the note stops.
        Assert.Equal(0f, env.At(env.Length));
        Assert.True(env.At(gate) > 0f);
        Assert.True(env.At(gate + r * 0.5f) < env.At(gate));
    }

    [Fact]
    public void PercussiveEnvelopeIsDownSixtyDecibelsAtItsEnd()
    {
        var env = Envelope.Perc(0.002f, 0.1f);
        Assert.Equal(1f, env.At(0.002f), 3);
        // Sixty decibels down is a factor of 0.001; the limit leaves a little room for rounding.
        Assert.InRange(env.At(env.Length), 0f, 0.0011f);
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeedAndDiffersAcrossSeeds()
    {
        // Each call builds a new buffer and tone, so equal results can only come from the seed.
        float[] Render(uint seed)
        {
            var b = SignalBuffer.Seconds(0.05);
            b.Add(0, new Tone { Wave = Waveform.Noise, Env = Envelope.Perc(0.001f, 0.01f), Seed = seed });
            return b.Data;
        }

        Assert.Equal(Render(5), Render(5));
        Assert.NotEqual(Render(5), Render(6));
    }

    [Fact]
    public void SoftKneeLeavesQuietSamplesAloneAndKeepsLoudOnesBelowFullScale()
    {
        var b = new SignalBuffer(4);
        b.Data[0] = 0.3f;
        b.Data[1] = -0.5f;
        b.Data[2] = 3f;
        b.Data[3] = -40f;

        // Values within 0.6 must come through exactly. Those beyond it are pressed between 0.6 and
        // 1 with their sign kept, even -40.
        b.SoftKnee(0.6f);

        Assert.Equal(0.3f, b.Data[0]);
        Assert.Equal(-0.5f, b.Data[1]);
        Assert.InRange(b.Data[2], 0.6f, 1f);
        Assert.InRange(b.Data[3], -1f, -0.6f);
    }

    // Autocorrelation peak near the expected period, refined with a parabola through its neighbours.
    private static float Fundamental(ReadOnlySpan<float> x, int rate, float expected)
    {
        int guess = (int)(rate / expected);
        // The window stays well inside an octave, so the double period, which correlates as well,
        // cannot win. With a rate of 44100 and 440 Hz the guess is 100 and the lags run from 80 to
        // 127.
        int lo = (int)(guess * 0.8f), hi = (int)(guess * 1.25f) + 2;
        var corr = new double[hi + 2];
        // Goes one lag past both ends, so that the best lag has a filled neighbour on each side
        // for the parabola.
        for (int lag = lo - 1; lag <= hi + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < x.Length; i++) sum += x[i] * x[i + lag];
            corr[lag] = sum;
        }
        int best = lo;
        for (int lag = lo; lag <= hi; lag++) if (corr[lag] > corr[best]) best = lag;
        double a = corr[best - 1], b = corr[best], c = corr[best + 1];
        // Top of the parabola, in fractions of a lag: neighbours 8 and 9 around a peak of 10 give
        // 0.5 * -1 / -3, about 0.17 towards the larger one. Whole lags are too coarse, since at
        // 44100 and 880 Hz one lag is already 2 % of the period.
        double offset = 0.5 * (a - c) / (a - 2 * b + c);
        return (float)(rate / (best + offset));
    }
}
