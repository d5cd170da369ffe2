// Small seeded random source for the bot and its play seeds: same seed, same play, on any runtime.
namespace Pitfinder.Levels.Solver;

public struct SplitMix
{
    private ulong mState;

    public SplitMix(ulong seed) => mState = seed;

    public ulong NextULong()
    {
        var z = mState += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform integer in [0, bound).</summary>
    public int Next(int bound) => bound <= 1 ? 0 : (int)((NextULong() >> 33) % (ulong)bound);
}
