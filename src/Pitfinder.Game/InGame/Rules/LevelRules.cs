// A level in play as plain data: what is on every position, the counters, the gimmicks' state, and the
// rules that change them. It owns no scene object, no timer, no sound and no chance of its own (the
// monsters' walks draw from the random it is given); the level screen asks it what an action does
// and plays the answer out.
//
// Block state is kept per position in byte arrays side by side, because a spreading break over a large
// board is bound by how much memory each position costs it. Blocks travel on belts, so each position
// also names the block on it (its number in board order at the start) and each block its position.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    public const int DEFAULT_HEARTS = 3;
    public const int HEART_PLUS_HEARTS = 4;
    public const int RETURN_STEP_MAX = 6;
    public const int FEW_MOVES_LEFT = 3;

    // what sits on each position now; travels with its block
    private byte[] mCell = Array.Empty<byte>();
    // the number in the low four bits, the colour above: the spread reads both with one load
    private byte[] mLook = Array.Empty<byte>();
    private const int NUMBER_MASK = 0x0F, COLOR_SHIFT = 4;
    private byte[] mReturnStep = Array.Empty<byte>();
    private int[] mBlockAt = Array.Empty<int>();
    private int[] mPosOf = Array.Empty<int>();

    // the frames under the blocks: fixed for the level
    private bool[] mMovable = Array.Empty<bool>();
    private byte[] mDir = Array.Empty<byte>();
    private int[][] mBelts = Array.Empty<int[]>();
    private int[] mReturnables = Array.Empty<int>();

    private IRandom mRandom;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Count => Width * Height;
    public bool IsChallenge { get; private set; }

    public int MovesLeft { get; private set; }
    public int Hearts { get; private set; }

    /// <summary>Bombs still to be found: the gold target less the bombs that went off.</summary>
    public int GoldLeft { get; private set; }

    /// <summary>Flags still to place: the gold target less flags placed and bombs gone off (may go below zero).</summary>
    public int FlagsLeft { get; private set; }

    /// <summary>The play's counters and result, as the result popups and event targets read them.</summary>
    public InGameResultData Data;

    public LevelEnd End { get; private set; }
    public bool IsFinished => End != LevelEnd.None;

    /// <summary>The answer to the last call; refilled by every call.</summary>
    public RuleOutcome Outcome { get; } = new();

    /// <param name="map">The board as [row, column], bombs already buried.</param>
    public LevelRules(FileBlockInfo[,] map, int moves, int goldTarget, bool isChallenge, IRandom random)
    {
        mRandom = random;
        Load(map, moves, goldTarget, isChallenge);
    }

    /// <summary>Start over on another board (or the same one again), keeping the arrays when the size fits.</summary>
    public void Load(FileBlockInfo[,] map, int moves, int goldTarget, bool isChallenge, IRandom? random = null)
    {
        if (random is not null) mRandom = random;
        int h = map.GetLength(0), w = map.GetLength(1);
        if (w * h != mCell.Length)
        {
            var n = w * h;
            mCell = new byte[n];
            mLook = new byte[n];
            mReturnStep = new byte[n];
            mBlockAt = new int[n];
            mPosOf = new int[n];
            mMovable = new bool[n];
            mDir = new byte[n];
        }
        Width = w;
        Height = h;
        IsChallenge = isChallenge;
        MovesLeft = moves;
        Hearts = DEFAULT_HEARTS;
        GoldLeft = FlagsLeft = goldTarget;
        Data = default;
        End = LevelEnd.None;
        Outcome.Clear();

        var returnables = 0;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = x + y * w;
            var info = map[y, x];
            mPosOf[i] = i;
            mReturnStep[i] = 0;
            mLook[i] = (byte)(((int)info.BlockColor & 7) << COLOR_SHIFT);
            mMovable[i] = info.IsActivated && info.BlcokType == FileBlcokType.Movable;
            mDir[i] = (byte)info.MoveDirection;
            if (!info.IsActivated)
            {
                mCell[i] = 0;
                mBlockAt[i] = -1;
                continue;
            }
            mBlockAt[i] = i;
            var c = CellBits.Block;
            if (info.IsHavingBomb) c |= CellBits.Bomb;
            if (info.IsBroken) c |= CellBits.Broken;
            if (info.IsJelly) c |= CellBits.Jelly;
            if (info.BlcokType == FileBlcokType.UnBreakable) c |= CellBits.UnBreakable;
            if (info.BlcokType == FileBlcokType.Returnable)
            {
                c |= CellBits.Returnable;
                returnables++;
            }
            mCell[i] = (byte)c;
        }
        mReturnables = new int[returnables];
        for (int i = 0, k = 0; i < mCell.Length; i++)
            if ((mCell[i] & (byte)CellBits.Returnable) != 0) mReturnables[k++] = i;
        mBelts = GroupBelts();
        for (var i = 0; i < mCell.Length; i++) Recount(i);
    }

    // ---- reading the board ----

    public int ToIndex(int x, int y) => x + y * Width;
    public bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public CellBits Cell(int pos) => (CellBits)mCell[pos];
    public bool HasBlock(int pos) => Has(pos, CellBits.Block);
    public bool IsBomb(int pos) => Has(pos, CellBits.Bomb);
    public bool IsFlagged(int pos) => Has(pos, CellBits.Flag);
    public bool IsBroken(int pos) => Has(pos, CellBits.Broken);
    public bool IsUnBreakable(int pos) => Has(pos, CellBits.UnBreakable);
    public bool IsReturnable(int pos) => Has(pos, CellBits.Returnable);
    public bool IsJelly(int pos) => Has(pos, CellBits.Jelly);
    public bool IsMovable(int pos) => mMovable[pos];
    public OutlinePosition MoveDir(int pos) => (OutlinePosition)mDir[pos];
    public int CountAroundBomb(int pos) => mLook[pos] & NUMBER_MASK;
    public int ReturnStep(int pos) => mReturnStep[pos];
    public BlockColorType Color(int pos) => (BlockColorType)(mLook[pos] >> COLOR_SHIFT);

    /// <summary>The number of the block on the position (its place in board order at the start), -1 for none.</summary>
    public int BlockAt(int pos) => mBlockAt[pos];

    /// <summary>Where a block is now.</summary>
    public int PositionOf(int block) => mPosOf[block];

    /// <summary>The belts, each from its first position to its last; a loop's last leads to its first.</summary>
    public IReadOnlyList<int[]> Belts => mBelts;

    public IReadOnlyList<int> ReturnablePositions => mReturnables;

    private bool Has(int pos, CellBits bit) => (mCell[pos] & (byte)bit) != 0;

    // ---- a block's own state, by its number: the board's pictures read and write through these ----

    // a block taken off the board has no position: it reads as nothing and keeps no writes
    public bool GetBit(int block, CellBits bit) => mPosOf[block] is var p and >= 0 && (mCell[p] & (byte)bit) != 0;

    public void SetBit(int block, CellBits bit, bool on)
    {
        if (mPosOf[block] is var p and >= 0) SetCellBit(p, bit, on);
    }

    /// <summary>A block's bits, number and return step in one go (nothing for a block off the board).</summary>
    public void ReadBlock(int block, out CellBits cell, out int number, out int step)
    {
        var p = mPosOf[block];
        if (p < 0) { cell = CellBits.None; number = step = 0; return; }
        cell = (CellBits)mCell[p];
        number = mLook[p] & NUMBER_MASK;
        step = mReturnStep[p];
    }

    public int GetNumber(int block) => mPosOf[block] is var p and >= 0 ? mLook[p] & NUMBER_MASK : 0;

    public void SetNumber(int block, int n)
    {
        if (mPosOf[block] is var p and >= 0) SetNumberAt(p, Math.Clamp(n, 0, 8));
    }

    public int GetReturnStep(int block) => mPosOf[block] is var p and >= 0 ? mReturnStep[p] : 0;

    public void SetReturnStep(int block, int n)
    {
        if (mPosOf[block] is var p and >= 0) mReturnStep[p] = (byte)Math.Clamp(n, 0, 255);
    }

    /// <summary>Count the bombs around a position again and keep the number there; returns it.</summary>
    public int Recount(int pos)
    {
        var n = 0;
        int x = pos % Width, y = pos / Width;
        for (var k = 0; k < 8; k++)
        {
            int ax = x + AroundDx[k], ay = y + AroundDy[k];
            if ((uint)ax >= (uint)Width || (uint)ay >= (uint)Height) continue;
            if ((mCell[ax + ay * Width] & (byte)(CellBits.Block | CellBits.Bomb)) == (byte)(CellBits.Block | CellBits.Bomb)) n++;
        }
        SetNumberAt(pos, n);
        return n;
    }

    private void SetNumberAt(int pos, int n) => mLook[pos] = (byte)((mLook[pos] & ~NUMBER_MASK) | n);

    /// <summary>The position and its eight neighbours counted again (a bomb went off or moved).</summary>
    public void RecountAround(int pos)
    {
        int x = pos % Width, y = pos / Width;
        for (var k = 0; k < 8; k++)
        {
            int ax = x + AroundDx[k], ay = y + AroundDy[k];
            if ((uint)ax < (uint)Width && (uint)ay < (uint)Height && HasBlock(ax + ay * Width)) Recount(ax + ay * Width);
        }
        Recount(pos);
    }

    /// <summary>Every position that can be broken is open or holds a bomb; flags play no part.</summary>
    public bool IsSuccess()
    {
        var cells = mCell;
        for (var i = 0; i < cells.Length; i++)
        {
            var c = cells[i];
            if ((c & (byte)(CellBits.Block | CellBits.UnBreakable | CellBits.Broken | CellBits.Bomb)) == (byte)CellBits.Block) return false;
        }
        return true;
    }

    public int CountFlaggedGolds()
    {
        var n = 0;
        foreach (var c in mCell)
            if ((c & (byte)(CellBits.Block | CellBits.Flag | CellBits.Bomb)) == (byte)(CellBits.Block | CellBits.Flag | CellBits.Bomb)) n++;
        return n;
    }

    /// <summary>Neighbours in reading order: left-top first, right-bottom last.</summary>
    public static ReadOnlySpan<int> AroundDx => [-1, 0, 1, -1, 1, -1, 0, 1];
    public static ReadOnlySpan<int> AroundDy => [-1, -1, -1, 0, 0, 1, 1, 1];

    /// <summary>The positions with a block among the eight neighbours, in reading order.</summary>
    public int FillAround(int pos, Span<int> into)
    {
        int x = pos % Width, y = pos / Width, n = 0;
        for (var k = 0; k < 8; k++)
        {
            int ax = x + AroundDx[k], ay = y + AroundDy[k];
            if ((uint)ax >= (uint)Width || (uint)ay >= (uint)Height) continue;
            var i = ax + ay * Width;
            if (HasBlock(i)) into[n++] = i;
        }
        return n;
    }
}
