/*
 * Smooths a signal by moving a stored output part of the way towards each input, so samples must
 * arrive in order.
 */
namespace Pitfinder.Game.Audio.Synth;

/// <summary>One-pole low-pass; the high-pass is what the low-pass removes.</summary>
internal struct OnePole
{
    private float _a;
    private float _y;

    public OnePole(float cutoffHz, int rate)
    {
        _a = 0f;
        _y = 0f;
        SetCutoff(cutoffHz, rate);
    }

    public void SetCutoff(float cutoffHz, int rate)
        => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, rate * 0.49f) / rate);

    public float LowPass(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    /// <summary>
    /// Advances the same state as LowPass, so call only one of them per sample.
    /// </summary>
    public float HighPass(float x) => x - LowPass(x);
}
