// The bot's brain: reads a PlayerView like a good player and picks the next move.
namespace Pitfinder.Levels.Solver;

/// <summary>
/// Reasoning order, cheapest first; each stage runs only when the ones before it found nothing:
/// 1. act on proven facts (flag proven bombs, then open proven safe blocks, preferring the quick
///    break or the certain zero that opens the most blocks in one move);
/// 2. single numbers; 3. overlapping number pairs (subset and 1-2 patterns);
/// 4. exact enumeration of the frontier components with the bombs-left count;
/// 5. the least risky guess.
/// Facts go into <see cref="SolverMemory"/> by block id, so the next call acts at once without
/// reasoning again. The instance only holds scratch buffers: the same view and memory give the
/// same move. Not thread-safe; use one solver per thread.
/// </summary>
public sealed partial class Solver
{
    private int mWidth;
    private int mHeight;
    private int[] mNeighbours = [];
    private byte[] mNeighbourCount = [];
    private Knowledge[] mKnown = [];

    /// <summary>Frontier components larger than this are estimated instead of enumerated.</summary>
    public int MaxExactComponent { get; set; } = 48;
    /// <summary>Search nodes one component may use before it falls back to the estimate.</summary>
    public int NodeBudget { get; set; } = 200_000;

    /// <summary>
    /// Picks the next move. False when no move is possible (nothing closed is left that the
    /// bot may touch).
    /// </summary>
    public bool NextMove(PlayerView view, SolverMemory memory, out Move move)
    {
        Prepare(view);
        Sync(view, memory);
        for (var round = 0; round < 64; round++)
        {
            var otherWork = HasOtherWork(view);
            if (TryKnownAction(view, memory, otherWork, out move)) return Emit(view, memory, move);
            if (BuildConstraints(view, memory) == 0 && CountUnknown(view) == 0)
            {
                if (TryAnySafe(view, memory, out move)) return Emit(view, memory, move);
                return TrySacrifice(view, memory, out move) && Emit(view, memory, move);
            }
            if (DeduceSingle(view, memory)) continue;
            if (DeducePairs(view, memory)) continue;
            if (DeduceEnumeration(view, memory)) continue;
            if (otherWork && TryReopen(view, memory, out move)) return Emit(view, memory, move);
            if (TryGuess(view, memory, out move)) return Emit(view, memory, move);
            if (TryAnySafe(view, memory, out move)) return Emit(view, memory, move);
            return TrySacrifice(view, memory, out move) && Emit(view, memory, move);
        }
        move = default;
        return false;
    }

    private bool Emit(PlayerView view, SolverMemory memory, Move move)
    {
        if (move.Reason == MoveReason.Guess) memory.Guesses++;
        if (memory.Trace is not { } trace) return true;
        if (move.Reason == MoveReason.Guess) TraceBoard(view, trace);
        trace.WriteLine(move.Describe());
        return true;
    }

    /// <summary>
    /// The board as the bot sees it before a guess: numbers, 'F' flags, 'U' unbreakable, '*' proven
    /// bombs, '+' proven safe, and for unknown blocks the bomb chance in tenths ('a' under 10 %, 'j' 90 % or more).
    /// </summary>
    private void TraceBoard(PlayerView view, TextWriter trace)
    {
        var line = new char[view.Width];
        for (var y = 0; y < view.Height; y++)
        {
            for (var x = 0; x < view.Width; x++)
            {
                var i = view.Index(x, y);
                line[x] = view.States[i] switch
                {
                    CellState.Empty => ' ',
                    CellState.Open => (char)('0' + view.Numbers[i]),
                    CellState.OpenBomb => 'G',
                    CellState.Flagged => 'F',
                    CellState.Unbreakable => 'U',
                    _ => mKnown[i] switch
                    {
                        Knowledge.Bomb => '*',
                        Knowledge.Safe => '+',
                        _ => (char)('a' + Math.Clamp((int)(mProb[i] * 10), 0, 9)),
                    },
                };
            }
            trace.WriteLine("  | " + new string(line));
        }
    }

    private void Prepare(PlayerView view)
    {
        if (view.Width == mWidth && view.Height == mHeight) return;
        mWidth = view.Width;
        mHeight = view.Height;
        var count = view.Count;
        mNeighbours = new int[count * 8];
        mNeighbourCount = new byte[count];
        mKnown = new Knowledge[count];
        // Raster order keeps every neighbour list sorted, which the pair rule's merge relies on.
        for (var y = 0; y < mHeight; y++)
        {
            for (var x = 0; x < mWidth; x++)
            {
                var i = x + y * mWidth;
                var n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dy == 0) continue;
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= mWidth || ny >= mHeight) continue;
                        mNeighbours[i * 8 + n++] = nx + ny * mWidth;
                    }
                }
                mNeighbourCount[i] = (byte)n;
            }
        }
        PrepareScratch(count);
    }

    /// <summary>Takes in what the board shows and builds this turn's knowledge per position.</summary>
    private void Sync(PlayerView view, SolverMemory memory)
    {
        memory.EnsureCapacity(view.BlockIdLimit());
        if (memory.LastHearts >= 0 && view.Hearts < memory.LastHearts) memory.ForgetNumbers();
        memory.LastHearts = view.Hearts;
        var states = view.States;
        var ids = view.BlockIds;
        for (var i = 0; i < states.Length; i++)
        {
            var id = ids[i];
            switch (states[i])
            {
                case CellState.Empty:
                    mKnown[i] = Knowledge.Unknown;
                    break;
                case CellState.Open:
                    if (memory.Get(id) != Knowledge.Safe) memory.Learn(id, Knowledge.Safe, MoveReason.Seen, -1);
                    if ((view.Marks[i] & CellMarks.Returnable) != 0 && !NearBelt(view, i)) memory.RememberNumber(id, view.Numbers[i]);
                    mKnown[i] = Knowledge.Safe;
                    break;
                case CellState.OpenBomb:
                    if (memory.Get(id) != Knowledge.Bomb) memory.Learn(id, Knowledge.Bomb, MoveReason.Seen, -1);
                    mKnown[i] = Knowledge.Bomb;
                    break;
                case CellState.Flagged:
                    // Flags come from the bot's own proofs or from items that only flag bombs; a flag
                    // on a block proven safe is taken off again (TryKnownAction).
                    if (memory.Get(id) == Knowledge.Unknown) memory.Learn(id, Knowledge.Bomb, MoveReason.Seen, -1);
                    mKnown[i] = memory.Get(id);
                    break;
                default:
                    mKnown[i] = memory.Get(id);
                    break;
            }
        }
    }

    private bool NearBelt(PlayerView view, int cell)
    {
        if ((view.Marks[cell] & CellMarks.Movable) != 0) return true;
        var baseIndex = cell * 8;
        for (var k = 0; k < mNeighbourCount[cell]; k++)
        {
            if ((view.Marks[mNeighbours[baseIndex + k]] & CellMarks.Movable) != 0) return true;
        }
        return false;
    }

    /// <summary>Unknown blocks that the bombs-left count spreads over (closed or unbreakable).</summary>
    private int CountUnknown(PlayerView view)
    {
        var n = 0;
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (IsUnknown(view, i)) n++;
        }
        return n;
    }

    private bool IsUnknown(PlayerView view, int i)
    {
        var s = view.States[i];
        return (s == CellState.Closed || s == CellState.Unbreakable) && mKnown[i] == Knowledge.Unknown;
    }

    /// <summary>
    /// True while some closed breakable block other than a proven-safe returnable still needs
    /// work. Until then, proven-safe returnable blocks wait: opened early they close again and
    /// have to be opened once more for the win.
    /// </summary>
    private bool HasOtherWork(PlayerView view)
    {
        for (var i = 0; i < mKnown.Length; i++)
        {
            var s = view.States[i];
            if (s != CellState.Closed && s != CellState.Flagged) continue;
            var k = mKnown[i];
            if (k == Knowledge.Bomb) continue;
            if (k == Knowledge.Safe && (view.Marks[i] & CellMarks.Returnable) != 0) continue;
            return true;
        }
        return false;
    }

    private void Learn(PlayerView view, SolverMemory memory, int cell, Knowledge fact, MoveReason reason, int source)
    {
        var id = view.BlockIds[cell];
        memory.Learn(id, fact, reason, source);
        mKnown[cell] = fact;
        memory.Deductions++;
        if (memory.Trace is { } trace)
        {
            var w = view.Width;
            var from = source >= 0 ? FormattableString.Invariant($" from {source % w},{source / w}") : "";
            trace.WriteLine(FormattableString.Invariant(
                $"  {cell % w},{cell / w} is {(fact == Knowledge.Safe ? "safe" : "a bomb")}: {reason}{from}"));
        }
    }
}
