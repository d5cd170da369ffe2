namespace Pitfinder.Game.Audio.Synth;

/// <summary>The voices a buffer can play: oscillator tones, FM, plucked strings and partial stacks.</summary>
internal sealed partial class SignalBuffer
{
    private const int Block = 16;

    public void Add(double start, Tone t)
    {
        int s0 = Index(start);
        int len = (int)(t.Env.Length * Rate);
        if (len <= 0) return;
        float envLen = len / (float)Rate;
        float glide = t.Glide > 0f ? t.Glide : envLen;
        float pitchRatio = t.To > 0f ? t.To / t.From : 1f;
        float sweep = t.CutoffTime > 0f ? t.CutoffTime : envLen;
        float cutRatio = t.CutoffTo > 0f ? t.CutoffTo / t.CutoffFrom : 1f;
        float vibDepth = t.VibratoCents / 1731f; // cents to a frequency ratio offset (ln 2 / 1200)
        float twin = t.Detune / 1731f;

        var a = new Oscillator(t.Wave, t.PulseWidth, t.Seed);
        var b = new Oscillator(t.Wave, t.PulseWidth, t.Seed * 2654435761u + 1, 0.31);
        var filter = new StateVariableFilter();
        var grains = new SynthRandom(t.Seed ^ 0x5bd1e995u);
        float grain = 0f;
        float grainFall = MathF.Exp(-1f / (0.0025f * Rate));
        float grainChance = t.Crackle / Rate;
        if (t.Filter != FilterKind.None) filter.Set(t.CutoffFrom, t.Resonance, Rate);

        // Pitch, vibrato, cutoff and envelope move at control rate (every Block samples, the
        // envelope interpolated in between): per-sample pow/exp/sin would triple the cost of a song.
        float f = t.From;
        float env0 = 0f, env1 = 0f;
        for (int i = 0; i < len; i++)
        {
            int idx = s0 + i;
            if (idx >= Data.Length) break;
            int k = i & (Block - 1);
            if (k == 0)
            {
                float time = i / (float)Rate;
                f = pitchRatio == 1f ? t.From : t.From * MathF.Pow(pitchRatio, MathF.Min(time / glide, 1f));
                if (vibDepth != 0f) f *= 1f + vibDepth * MathF.Sin(2f * MathF.PI * t.VibratoHz * time);
                if (t.Filter != FilterKind.None && cutRatio != 1f)
                    filter.Set(t.CutoffFrom * MathF.Pow(cutRatio, MathF.Min(time / sweep, 1f)), t.Resonance, Rate);
                env0 = t.Env.At(time);
                env1 = t.Env.At((i + Block) / (float)Rate);
            }
            float v = twin == 0f ? a.Next(f, Rate) : 0.5f * (a.Next(f * (1f + twin), Rate) + b.Next(f * (1f - twin), Rate));
            if (t.Filter != FilterKind.None)
            {
                filter.Process(v);
                v = filter.Output(t.Filter);
            }
            if (grainChance > 0f)
            {
                grain *= grainFall;
                if (grains.NextFloat() < grainChance) grain = grains.Range(0.35f, 1f);
                v *= grain;
            }
            if (idx >= 0) Data[idx] += v * (env0 + (env1 - env0) * (k * (1f / Block))) * t.Gain;
        }
    }

    public void Add(double start, FmTone t)
    {
        int s0 = Index(start);
        int len = (int)(t.Env.Length * Rate);
        float envLen = len / (float)Rate;
        float glide = t.Glide > 0f ? t.Glide : envLen;
        float pitchRatio = t.To > 0f ? t.To / t.From : 1f;
        float vibDepth = t.VibratoCents / 1731f;
        // Keep the highest strong sideband (carrier + (index + 1) x modulator, Carson's rule) under
        // about 7 kHz: high bells would otherwise turn fizzy, then fold back past Nyquist as noise.
        float top = MathF.Max(t.From, t.To);
        float fm = top * t.Ratio;
        float maxIndex = MathF.Max(0f, (Rate * 0.32f - top) / fm - 1f);
        float indexScale = t.Index > maxIndex ? maxIndex / t.Index : 1f;
        double carrier = 0, modulator = 0;
        float f = t.From, index = 0f, env0 = 0f, env1 = 0f;
        for (int i = 0; i < len; i++)
        {
            int idx = s0 + i;
            if (idx >= Data.Length) break;
            int k = i & (Block - 1);
            if (k == 0)
            {
                float time = i / (float)Rate;
                f = pitchRatio == 1f ? t.From : t.From * MathF.Pow(pitchRatio, MathF.Min(time / glide, 1f));
                if (vibDepth != 0f) f *= 1f + vibDepth * MathF.Sin(2f * MathF.PI * t.VibratoHz * time);
                index = indexScale * (t.IndexDecay > 0f ? t.Index * MathF.Exp(-time / t.IndexDecay) : t.Index);
                env0 = t.Env.At(time);
                env1 = t.Env.At((i + Block) / (float)Rate);
            }
            float m = MathF.Sin(2f * MathF.PI * (float)modulator);
            float v = MathF.Sin(2f * MathF.PI * (float)carrier + index * m);
            carrier += f / Rate;
            modulator += f * t.Ratio / Rate;
            if (carrier >= 1) carrier -= 1;
            if (modulator >= 1) modulator -= Math.Floor(modulator);
            if (idx >= 0) Data[idx] += v * (env0 + (env1 - env0) * (k * (1f / Block))) * t.Gain;
        }
    }

    public void Add(double start, Pluck p)
    {
        int s0 = Index(start);
        // The two-tap average in the loop adds half a sample of delay on each side, so reading
        // at period ± 0.5 keeps the loop exactly one period long and the string in tune.
        float period = Rate / Math.Clamp(p.Freq, 30f, Rate / 4f);
        var ring = new float[(int)period + 4];
        float loss = MathF.Pow(0.001f, 1f / (p.Freq * MathF.Max(p.Sustain, 0.05f)));
        float dampedLoss = MathF.Pow(0.001f, 1f / (p.Freq * 0.08f));
        var noise = new SynthRandom(p.Seed);
        var tone = new OnePole(300f + 9000f * Math.Clamp(p.Brightness, 0f, 1f), Rate);
        int burst = (int)period;
        int gate = p.Gate > 0f ? (int)(p.Gate * Rate) : int.MaxValue;
        int len = (int)(MathF.Min(p.Sustain, p.Gate > 0f ? p.Gate + 0.1f : p.Sustain) * Rate) + burst;
        int w = 0;
        int fade = Math.Min(len / 4, Rate / 50);
        for (int n = 0; n < len; n++)
        {
            int idx = s0 + n;
            if (idx >= Data.Length) break;
            float d0 = Read(ring, w - period + 0.5f);
            float d1 = Read(ring, w - period - 0.5f);
            float fb = (n < gate ? loss : dampedLoss) * 0.5f * (d0 + d1);
            // The burst ramps in over a millisecond: a string struck at full noise level clicks.
            float x = n < burst ? tone.LowPass(noise.NextBipolar()) * MathF.Min(1f, n * (1000f / Rate)) : 0f;
            float y = x + fb;
            ring[w] = y;
            w = w + 1 == ring.Length ? 0 : w + 1;
            float edge = len - n < fade ? (len - n) / (float)fade : 1f;
            if (idx >= 0) Data[idx] += y * p.Gain * edge;
        }
    }

    /// <summary>
    /// A stack of sine partials at <paramref name="freq"/> × ratio, higher ones dying sooner:
    /// the inharmonic ratios of a struck bar or coin make "metal" without any filtering.
    /// </summary>
    public void Partials(double start, float freq, float decay, float gain, ReadOnlySpan<float> ratios, ReadOnlySpan<float> amps, float attack = 0.001f)
    {
        for (int i = 0; i < ratios.Length; i++)
        {
            float f = freq * ratios[i];
            if (f >= Rate * 0.45f) continue;
            Add(start, new Tone
            {
                From = f,
                Env = Envelope.Perc(attack, decay / MathF.Sqrt(ratios[i])),
                Gain = gain * amps[i],
            });
        }
    }

    private static float Read(float[] ring, float pos)
    {
        int n = ring.Length;
        float p = pos % n;
        if (p < 0) p += n;
        int i0 = (int)p;
        float frac = p - i0;
        int i1 = i0 + 1 == n ? 0 : i0 + 1;
        return ring[i0 % n] + (ring[i1] - ring[i0 % n]) * frac;
    }
}
