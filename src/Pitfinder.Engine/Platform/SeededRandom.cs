namespace Pitfinder.Engine.Platform;

/// <summary>A small fast generator (xoshiro128**) that replays from its seed.</summary>
public sealed class SeededRandom : IRandom
{
    private uint _a, _b, _c, _d;

    public SeededRandom(ulong seed)
    {
        // splitmix64 spreads any seed, 0 included, over the state
        ulong Next() { seed += 0x9E3779B97F4A7C15; var z = seed; z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9; z = (z ^ (z >> 27)) * 0x94D049BB133111EB; return z ^ (z >> 31); }
        var x = Next(); var y = Next();
        _a = (uint)x; _b = (uint)(x >> 32); _c = (uint)y; _d = (uint)(y >> 32);
    }

    /// <summary>A generator seeded from the machine's entropy, for real play.</summary>
    public static SeededRandom FromEntropy()
    {
        // the system seeds the shared generator; the cryptographic one would load the TLS library (5 MB) for
        // eight bytes no one needs to keep secret. This is the one place play may reach it.
#pragma warning disable RS0030
        var shared = System.Random.Shared;
#pragma warning restore RS0030
        return new SeededRandom((ulong)shared.NextInt64() ^ ((ulong)shared.Next() << 63));
    }

    public uint NextUInt()
    {
        var result = RotL(_b * 5, 7) * 9;
        var t = _b << 9;
        _c ^= _a; _d ^= _b; _b ^= _c; _a ^= _d; _c ^= t; _d = RotL(_d, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * (NextUInt() / (float)uint.MaxValue);

    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));
}
