/*
 * Turns a mono input into a left and a right tail, without the dry signal. Each channel sums its
 * combs, scales the sum and passes it through the all-passes in turn. All delay lines are ring
 * buffers that keep their contents between calls, so one instance serves one continuous signal,
 * fed sample by sample.
 */
namespace Pitfinder.Game.Audio.Synth;

/// <summary>
/// Small Schroeder reverb: four damped combs in parallel, two all-passes in series, per channel.
/// The right channel's delays are a little longer so the tail spreads in stereo.
/// </summary>
internal sealed class Reverb
{
    /// <summary>
    /// Unequal lengths keep the combs' echoes from falling together and ringing at one pitch.
    /// </summary>
    private static readonly float[] CombMs = { 29.7f, 37.1f, 41.1f, 43.7f };
    private static readonly float[] AllPassMs = { 5.0f, 1.7f };

    private readonly Channel _left;
    private readonly Channel _right;

    /// <param name="size">0 … 1: comb feedback, i.e. tail length.</param>
    /// <param name="damping">0 … 1: how fast the tail loses highs.</param>
    public Reverb(int rate, float size, float damping, float scale = 1.6f)
    {
        // Maps size to 0.7 … 0.98; staying below 1 is what makes the combs die away.
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _left = new Channel(rate, feedback, damping, scale, 0);
        _right = new Channel(rate, feedback, damping, scale, 23);
    }

    public void Process(float x, out float left, out float right)
    {
        left = _left.Process(x);
        right = _right.Process(x);
    }

    private sealed class Channel
    {
        private readonly float[][] _combs;
        private readonly int[] _combPos;
        private readonly float[] _combLow;
        private readonly float[][] _allPasses;
        private readonly int[] _allPos;
        private readonly float _feedback;
        private readonly float _damp;

        public Channel(int rate, float feedback, float damping, float scale, int spread)
        {
            _feedback = feedback;
            _damp = Math.Clamp(damping, 0f, 0.95f);
            _combs = new float[CombMs.Length][];
            // At 22050 Hz and scale 1 the first comb has 654 samples on the left and 677 on the
            // right.
            for (int i = 0; i < CombMs.Length; i++) _combs[i] = new float[(int)(CombMs[i] * scale * rate / 1000f) + spread];
            _combPos = new int[CombMs.Length];
            _combLow = new float[CombMs.Length];
            _allPasses = new float[AllPassMs.Length][];
            // Not affected by scale; the extra 1 keeps the line from being empty at low rates.
            for (int i = 0; i < AllPassMs.Length; i++) _allPasses[i] = new float[(int)(AllPassMs[i] * rate / 1000f) + spread / 2 + 1];
            _allPos = new int[AllPassMs.Length];
        }

        public float Process(float x)
        {
            float sum = 0f;
            for (int i = 0; i < _combs.Length; i++)
            {
                float[] line = _combs[i];
                int p = _combPos[i];
                float y = line[p];
                // Low-passes only what is fed back, so each pass round the loop loses more highs;
                // a damp of 0 leaves the loop undamped.
                _combLow[i] = y * (1f - _damp) + _combLow[i] * _damp;
                line[p] = x + _combLow[i] * _feedback;
                _combPos[i] = p + 1 == line.Length ? 0 : p + 1;
                // Adds the delayed value, not the input, so nothing is heard until the shortest
                // comb has gone round once.
                sum += y;
            }
            float o = sum * 0.25f;
            for (int i = 0; i < _allPasses.Length; i++)
            {
                float[] line = _allPasses[i];
                int p = _allPos[i];
                float b = line[p];
                // Must run before o is replaced below: both lines need this stage's input, and the
                // new o becomes the next stage's input.
                line[p] = o + b * 0.5f;
                o = b - o * 0.5f;
                _allPos[i] = p + 1 == line.Length ? 0 : p + 1;
            }
            return o;
        }
    }
}
