// Plain board rules without gimmicks, for the bot's own tests and speed checks.
namespace Pitfinder.Levels.Solver;

/// <summary>
/// The rules of a tap as the game plays them, minus gimmicks and presentation: bombs are buried
/// before the first tap (the first tap can hit one), a break costs a move, a bomb costs a heart
/// and then lies open like any other block with the numbers around it recounted, a quick break
/// on a number with enough flags opens the rest or explodes the first unflagged bomb around it,
/// and the board is won when every safe block is open.
/// </summary>
public sealed class MinesweeperSim
{
    private readonly bool[] mBomb;
    private readonly bool[] mOpen;
    private readonly bool[] mFlag;
    private readonly sbyte[] mNumber;
    private readonly int[] mStack;
    private readonly int mStartHearts;
    private readonly int mStartMoves;
    private int mSafeClosed;

    public int Width { get; }
    public int Height { get; }
    public int GoldTarget { get; private set; }
    public int Hearts { get; private set; }
    /// <summary>Moves left, −1 without a limit.</summary>
    public int MovesLeft { get; private set; }
    public int MovesUsed { get; private set; }
    public int HeartsLost { get; private set; }
    public SimState State { get; private set; }

    public MinesweeperSim(int width, int height, int hearts = 3, int moves = -1)
    {
        Width = width;
        Height = height;
        mBomb = new bool[width * height];
        mOpen = new bool[width * height];
        mFlag = new bool[width * height];
        mNumber = new sbyte[width * height];
        mStack = new int[width * height];
        mStartHearts = hearts;
        mStartMoves = moves;
    }

    /// <summary>A fresh board with <paramref name="bombs"/> bombs placed uniformly by the seed.</summary>
    public static MinesweeperSim Random(int width, int height, int bombs, ulong seed, int hearts = 3, int moves = -1)
    {
        var sim = new MinesweeperSim(width, height, hearts, moves);
        sim.Deal(bombs, seed);
        return sim;
    }

    /// <summary>A fixed board: '*' is a bomb, any other character a safe block.</summary>
    public static MinesweeperSim FromText(int hearts, params string[] rows)
    {
        var sim = new MinesweeperSim(rows[0].Length, rows.Length, hearts);
        var bombs = 0;
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < sim.Width; x++)
            {
                if (rows[y][x] != '*') continue;
                sim.mBomb[x + y * sim.Width] = true;
                bombs++;
            }
        }
        sim.Start(bombs);
        return sim;
    }

    /// <summary>Deals a new board into this instance (no allocation, for long benchmark loops).</summary>
    public void Deal(int bombs, ulong seed)
    {
        var count = Width * Height;
        bombs = Math.Clamp(bombs, 0, count);
        Array.Clear(mBomb);
        var random = new SplitMix(seed);
        // Partial Fisher-Yates over the position indices, kept in the stack buffer.
        for (var i = 0; i < count; i++) mStack[i] = i;
        for (var i = 0; i < bombs; i++)
        {
            var k = i + random.Next(count - i);
            (mStack[i], mStack[k]) = (mStack[k], mStack[i]);
            mBomb[mStack[i]] = true;
        }
        Start(bombs);
    }

    private void Start(int bombs)
    {
        Array.Clear(mOpen);
        Array.Clear(mFlag);
        GoldTarget = bombs;
        Hearts = mStartHearts;
        MovesLeft = mStartMoves;
        MovesUsed = 0;
        HeartsLost = 0;
        State = SimState.Playing;
        mSafeClosed = Width * Height - bombs;
        for (var i = 0; i < mNumber.Length; i++) mNumber[i] = (sbyte)CountBombsAround(i);
        if (mSafeClosed == 0) State = SimState.Won;
    }

    public bool IsBomb(int x, int y) => mBomb[x + y * Width];

    public bool IsOpen(int x, int y) => mOpen[x + y * Width];

    public bool IsFlagged(int x, int y) => mFlag[x + y * Width];

    /// <summary>Applies a move; false when the rules ignore it (nothing changed).</summary>
    public bool Apply(in Move move)
    {
        if (State != SimState.Playing || move.X < 0 || move.Y < 0 || move.X >= Width || move.Y >= Height) return false;
        var i = move.X + move.Y * Width;
        return move.Kind switch
        {
            MoveKind.Open => Open(i),
            MoveKind.Flag => ToggleFlag(i),
            _ => QuickBreak(i),
        };
    }

    /// <summary>Writes what a player sees into <paramref name="view"/>.</summary>
    public void FillView(PlayerView view)
    {
        if (view.Width != Width || view.Height != Height) view.Reset(Width, Height);
        var states = view.States;
        var numbers = view.Numbers;
        var ids = view.BlockIds;
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = mOpen[i] ? CellState.Open : mFlag[i] ? CellState.Flagged : CellState.Closed;
            numbers[i] = mOpen[i] ? mNumber[i] : (sbyte)0;
            ids[i] = i;
        }
        view.BombsOnBoard = GoldTarget - HeartsLost;
        view.BombCountExact = true;
        view.Hearts = Hearts;
        view.MovesLeft = MovesLeft;
    }

    private bool Open(int i)
    {
        if (mOpen[i] || mFlag[i]) return false;
        if (mBomb[i]) Explode(i);
        else OpenSafe(i);
        SpendMove();
        return true;
    }

    private bool ToggleFlag(int i)
    {
        if (mOpen[i]) return false;
        mFlag[i] = !mFlag[i];
        return true;
    }

    private bool QuickBreak(int i)
    {
        if (!mOpen[i]) return false;
        Span<int> around = stackalloc int[8];
        var count = Neighbours(i, around);
        var flags = 0;
        var wrong = -1;
        for (var k = 0; k < count; k++)
        {
            var n = around[k];
            if (mFlag[n]) flags++;
            else if (wrong < 0 && mBomb[n]) wrong = n;
        }
        if (flags < mNumber[i]) return false;
        if (wrong >= 0)
        {
            Explode(wrong);
            // The wrong flags fall off once the bomb has gone.
            for (var k = 0; k < count; k++)
            {
                if (mFlag[around[k]] && !mBomb[around[k]]) mFlag[around[k]] = false;
            }
            SpendMove();
            return true;
        }
        var opened = 0;
        for (var k = 0; k < count; k++)
        {
            var n = around[k];
            if (mOpen[n] || mFlag[n]) continue;
            OpenSafe(n);
            opened++;
        }
        if (opened == 0) return false;
        SpendMove();
        return true;
    }

    private void Explode(int i)
    {
        mOpen[i] = true;
        mBomb[i] = false;
        mFlag[i] = false;
        Span<int> around = stackalloc int[8];
        var count = Neighbours(i, around);
        for (var k = 0; k < count; k++) mNumber[around[k]]--;
        Hearts--;
        HeartsLost++;
        if (Hearts <= 0) State = SimState.LostHearts;
    }

    /// <summary>Opens a safe block; a zero floods its area (iteratively) up to numbers and flags.</summary>
    private void OpenSafe(int start)
    {
        if (mOpen[start] || mFlag[start]) return;
        var top = 0;
        mStack[top++] = start;
        mOpen[start] = true;
        mSafeClosed--;
        while (top > 0)
        {
            var i = mStack[--top];
            if (mNumber[i] != 0) continue;
            int x = i % Width, y = i / Width;
            for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
            {
                for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
                {
                    var n = nx + ny * Width;
                    if (mOpen[n] || mFlag[n]) continue;
                    mOpen[n] = true;
                    mSafeClosed--;
                    mStack[top++] = n;
                }
            }
        }
    }

    private void SpendMove()
    {
        MovesUsed++;
        if (MovesLeft > 0) MovesLeft--;
        if (State != SimState.Playing) return;
        if (mSafeClosed <= 0) State = SimState.Won;
        else if (MovesLeft == 0) State = SimState.LostMoves;
    }

    private int CountBombsAround(int i)
    {
        Span<int> around = stackalloc int[8];
        var count = Neighbours(i, around);
        var bombs = 0;
        for (var k = 0; k < count; k++)
        {
            if (mBomb[around[k]]) bombs++;
        }
        return bombs;
    }

    /// <summary>The surrounding positions in reading order, the order the rules walk them.</summary>
    private int Neighbours(int i, Span<int> into)
    {
        int x = i % Width, y = i / Width, count = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
            {
                if (nx != x || ny != y) into[count++] = nx + ny * Width;
            }
        }
        return count;
    }
}
