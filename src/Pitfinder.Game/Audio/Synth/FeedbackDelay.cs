namespace Pitfinder.Game.Audio.Synth;

/// <summary>Echo: a delay line fed back through a low-pass, so each repeat is quieter and darker.</summary>
internal sealed class FeedbackDelay
{
    private readonly float[] _line;
    private readonly float _feedback;
    private OnePole _tone;
    private int _pos;

    public FeedbackDelay(int rate, float delaySeconds, float feedback, float toneHz = 3500f)
    {
        _line = new float[Math.Max(1, (int)(delaySeconds * rate))];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _tone = new OnePole(toneHz, rate);
    }

    /// <summary>Returns the wet signal only.</summary>
    public float Process(float x)
    {
        float y = _line[_pos];
        _line[_pos] = x + _tone.LowPass(y) * _feedback;
        _pos = _pos + 1 == _line.Length ? 0 : _pos + 1;
        return y;
    }
}
