namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// Trapezoidal state-variable filter (stays stable while the cutoff sweeps, which plain biquads do not).
/// One call gives low, band and high outputs at once.
/// </summary>
internal struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _g;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <param name="resonance">Q; 0.707 is flat, higher rings at the cutoff.</param>
    public void Set(float cutoffHz, float resonance, int rate)
    {
        float fc = Math.Clamp(cutoffHz, 10f, rate * 0.45f);
        _g = MathF.Tan(MathF.PI * fc / rate);
        _k = 1f / MathF.Max(resonance, 0.3f);
        _a1 = 1f / (1f + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }

    public float Output(FilterKind kind) => kind switch
    {
        FilterKind.LowPass => Low,
        FilterKind.BandPass => Band,
        FilterKind.HighPass => High,
        _ => 0f,
    };
}
