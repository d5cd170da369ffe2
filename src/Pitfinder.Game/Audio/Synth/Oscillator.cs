/*
 * Produces one sample per call to Next, which evaluates the waveform at the current phase and then
 * advances it by freq / rate. Phase is counted in cycles, from 0 up to 1, and carries over between
 * calls, so the pitch can change without a jump. As a mutable struct it must be advanced in place,
 * since a copy runs on separately.
 */
namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// One oscillator with a running phase. Saw, square and pulse use PolyBLEP corrections:
/// at 22 kHz naive edges alias audibly on anything above a few hundred hertz.
/// </summary>
internal struct Oscillator
{
    private double _phase;
    private SynthRandom _noise;
    private readonly Waveform _wave;
    private readonly float _pulseWidth;

    public Oscillator(Waveform wave, float pulseWidth = 0.5f, uint seed = 1, double phase = 0)
    {
        _wave = wave;
        _pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
        _noise = new SynthRandom(seed);
        _phase = phase;
    }

    public float Next(float freq, int rate)
    {
        // Cycles per sample, capped at half a cycle; a negative frequency holds the phase still.
        float dt = Math.Clamp(freq / rate, 0f, 0.5f);
        float p = (float)_phase;
        float v;
        switch (_wave)
        {
            case Waveform.Sine:
                v = MathF.Sin(2f * MathF.PI * p);
                break;
            case Waveform.Triangle:
                v = 4f * MathF.Abs(p - 0.5f) - 1f;
                break;
            case Waveform.Saw:
                v = 2f * p - 1f - Blep(p, dt);
                break;
            case Waveform.Square:
                v = (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt);
                break;
            case Waveform.Pulse:
                // The second correction is shifted so that its argument wraps to 0 exactly where p
                // reaches the pulse width, the falling edge.
                v = (p < _pulseWidth ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 1f - _pulseWidth), dt);
                break;
            default:
                v = _noise.NextBipolar();
                break;
        }
        _phase += dt;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return v;
    }

    private static float Wrap(float x) => x >= 1f ? x - 1f : x;

    /// <summary>
    /// Nonzero only within one sample of the wrap: -1 at t = 0, rising to 0 at t = dt, and near +1
    /// just before t = 1. A saw at p = 0 thus gives -1 + 1 = 0, the middle of its jump.
    /// </summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
