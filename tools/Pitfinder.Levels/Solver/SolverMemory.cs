// What the bot remembers between moves of one play: proven facts per block, seeded chance, counters.
namespace Pitfinder.Levels.Solver;

/// <summary>
/// Facts are keyed by block id, so they survive a block riding a conveyor or a returnable block
/// closing again. A proven fact never goes stale: a block's bomb only goes away by exploding, and
/// then the block is open. Numbers read from returnable blocks are kept too, because the block
/// hides its number again when it closes; they are dropped when a bomb explodes (a number around
/// it would change) and never kept beside a conveyor (bombs ride past).
/// </summary>
public sealed class SolverMemory
{
    private Knowledge[] mFacts = [];
    private MoveReason[] mReasons = [];
    private int[] mSources = [];
    private sbyte[] mNumbers = [];
    private SplitMix mRandom;

    public SolverMemory(ulong seed) => mRandom = new SplitMix(seed);

    /// <summary>Guesses made in this play.</summary>
    public int Guesses { get; internal set; }
    /// <summary>Facts proven by reasoning (not seen) in this play.</summary>
    public int Deductions { get; internal set; }
    /// <summary>Receives one line per deduction and per move when set (the tool's --trace).</summary>
    public TextWriter? Trace { get; set; }

    internal int LastHearts { get; set; } = -1;

    /// <summary>Block id of a proven bomb being unflagged to be opened on purpose, −1 when none.</summary>
    internal int Sacrifice { get; set; } = -1;

    internal void EnsureCapacity(int blockIds)
    {
        if (blockIds <= mFacts.Length) return;
        var size = Math.Max(blockIds, mFacts.Length * 2);
        var old = mFacts.Length;
        Array.Resize(ref mFacts, size);
        Array.Resize(ref mReasons, size);
        Array.Resize(ref mSources, size);
        Array.Resize(ref mNumbers, size);
        Array.Fill(mNumbers, (sbyte)-1, old, size - old);
    }

    public Knowledge Get(int blockId) => blockId >= 0 && blockId < mFacts.Length ? mFacts[blockId] : Knowledge.Unknown;

    public MoveReason ReasonOf(int blockId) => mReasons[blockId];

    /// <summary>Position index of the number that proved the fact, −1 when seen.</summary>
    public int SourceOf(int blockId) => mSources[blockId];

    internal void Learn(int blockId, Knowledge fact, MoveReason reason, int source)
    {
        mFacts[blockId] = fact;
        mReasons[blockId] = reason;
        mSources[blockId] = source;
    }

    internal int RememberedNumber(int blockId) => mNumbers[blockId];

    internal void RememberNumber(int blockId, int number) => mNumbers[blockId] = (sbyte)number;

    internal void ForgetNumbers() => Array.Fill(mNumbers, (sbyte)-1);

    internal int NextRandom(int bound) => mRandom.Next(bound);
}
