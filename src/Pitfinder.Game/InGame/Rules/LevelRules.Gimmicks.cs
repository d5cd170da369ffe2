// The gimmicks' steps after a move: belts carry their blocks one position along, returnable blocks count
// down and close, monsters walk to a neighbouring closed block. The screen calls each at its moment.
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    private readonly PositionList mJellies = new();

    /// <summary>The next position along a belt from pos, -1 at an open belt's end.</summary>
    public int NextMoving(int pos)
    {
        var d = (int)mDir[pos];
        int x = pos % Width + d % 3 - 1, y = pos / Width + d / 3 - 1;
        if (!Inside(x, y)) return -1;
        var next = x + y * Width;
        return mMovable[next] ? next : -1;
    }

    /// <summary>The first neighbour in reading order whose belt leads onto pos, -1 for none.</summary>
    public int PreviousMoving(int pos)
    {
        int x = pos % Width, y = pos / Width;
        for (var k = 0; k < 8; k++)
        {
            int ax = x + AroundDx[k], ay = y + AroundDy[k];
            if (!Inside(ax, ay)) continue;
            var p = ax + ay * Width;
            if (mMovable[p] && NextMoving(p) == pos) return p;
        }
        return -1;
    }

    private int[][] GroupBelts()
    {
        var groups = new List<int[]>();
        var visited = new HashSet<int>();
        var front = new List<int>();
        var back = new List<int>();
        for (var i = 0; i < mMovable.Length; i++)
        {
            if (!mMovable[i] || !visited.Add(i)) continue;
            back.Clear();
            front.Clear();
            back.Add(i);
            for (var n = NextMoving(i); n >= 0 && visited.Add(n); n = NextMoving(n)) back.Add(n);
            for (var p = PreviousMoving(i); p >= 0 && visited.Add(p); p = PreviousMoving(p)) front.Add(p);
            front.Reverse();
            front.AddRange(back);
            groups.Add(front.ToArray());
        }
        return groups.ToArray();
    }

    /// <summary>
    /// Every belt carries its blocks one position along; flags, bombs, numbers and monsters go with them.
    /// An open belt's last block re-enters at its first position; a belt of a single position pushes
    /// nothing off, so its block stays. From/To name each block's move. The numbers follow with RecountBelts.
    /// </summary>
    public RuleOutcome StepBelts()
    {
        var o = Begin();
        foreach (var belt in mBelts) StepBelt(belt, o);
        return o;
    }

    private void StepBelt(int[] g, RuleOutcome o)
    {
        // who stands where is worked out first, the same way the pictures move: a block pushed ahead is
        // carried on; the state follows in one go, read from where each block stood
        var carried = -1;
        var first = o.From.Count;
        for (var i = 0; i < g.Length; i++)
        {
            var next = NextMoving(g[i]);
            if (next >= 0)
            {
                var moving = carried >= 0 ? carried : mBlockAt[g[i]];
                if (moving < 0) continue;
                carried = mBlockAt[next];
                MoveBlock(moving, next, o);
                continue;
            }
            if (carried < 0) continue;
            MoveBlock(carried, g[0], o);
            carried = -1;
        }
        ApplyMoves(o, first);
    }

    // record a block's move on the belt's board of who stands where; the state follows in ApplyMoves
    private void MoveBlock(int block, int to, RuleOutcome o)
    {
        var from = mPosOf[block];
        if (from >= 0 && mBlockAt[from] == block) mBlockAt[from] = -1;
        mBlockAt[to] = block;
        o.From.Add(from);
        o.To.Add(to);
        mPosOf[block] = to;
    }

    private (byte cell, byte look, byte step)[] mMoveState = Array.Empty<(byte, byte, byte)>();

    private void ApplyMoves(RuleOutcome o, int first)
    {
        var n = o.From.Count - first;
        if (n == 0) return;
        if (mMoveState.Length < n) mMoveState = new (byte, byte, byte)[n];
        for (var i = 0; i < n; i++)
        {
            var from = o.From[first + i];
            mMoveState[i] = (mCell[from], mLook[from], mReturnStep[from]);
        }
        // positions left without a block are cleared; the moved ones are written over next
        for (var i = 0; i < n; i++)
        {
            var from = o.From[first + i];
            if (mBlockAt[from] < 0) mCell[from] = 0;
        }
        for (var i = 0; i < n; i++)
        {
            var to = o.To[first + i];
            var s = mMoveState[i];
            mCell[to] = s.cell;
            mLook[to] = s.look;
            mReturnStep[to] = s.step;
        }
    }

    /// <summary>The block on a position leaves the board (its picture could not be made): the frame stays, empty.</summary>
    public void TakeOffBlock(int pos)
    {
        if ((uint)pos >= (uint)mCell.Length || mBlockAt[pos] < 0) return;
        mPosOf[mBlockAt[pos]] = -1;
        mBlockAt[pos] = -1;
        mCell[pos] = 0;
        RecountAround(pos);
    }

    /// <summary>Bombs travel with their blocks, so the numbers along and beside every belt are counted again.</summary>
    public void RecountBelts()
    {
        foreach (var belt in mBelts)
        foreach (var p in belt)
            if (HasBlock(p)) RecountAround(p);
    }

    /// <summary>Every open returnable block counts down one step; at the end of its steps it closes.</summary>
    public RuleOutcome StepReturnables()
    {
        var o = Begin();
        foreach (var p in mReturnables)
        {
            if (!HasBlock(p) || !IsBroken(p)) continue;
            var before = mReturnStep[p];
            if (before < 2)
            {
                SetCellBit(p, CellBits.Broken, false);
                mReturnStep[p] = 0;
            }
            else mReturnStep[p] = (byte)(before - 1);
            o.Stepped.Add(p);
        }
        return o;
    }

    public int CountJellies()
    {
        var n = 0;
        foreach (var c in mCell) if ((c & (byte)(CellBits.Block | CellBits.Jelly)) == (byte)(CellBits.Block | CellBits.Jelly)) n++;
        return n;
    }

    /// <summary>
    /// Every monster, in board order as they stood before the step, walks to a closed neighbour (left, right,
    /// top, bottom) without a monster, looked for from a random start; a flag there is knocked off.
    /// </summary>
    public RuleOutcome StepJellies()
    {
        var o = Begin();
        mJellies.Clear();
        for (var i = 0; i < mCell.Length; i++)
            if ((mCell[i] & (byte)(CellBits.Block | CellBits.Jelly)) == (byte)(CellBits.Block | CellBits.Jelly)) mJellies.Add(i);
        for (var k = 0; k < mJellies.Count; k++)
        {
            var from = mJellies[k];
            var to = FindJellyDestination(from);
            if (to < 0) continue;
            // a monster walking onto a flag knocks it off, so the flag counter gets it back
            if (IsFlagged(to))
            {
                ChangeFlag(to, false, o);
                o.FlagsDropped.Add(to);
            }
            SetCellBit(from, CellBits.Jelly, false);
            SetCellBit(to, CellBits.Jelly, true);
            o.From.Add(from);
            o.To.Add(to);
        }
        return o;
    }

    /// <summary>A closed neighbour without a monster, looked for from a random start; -1 when there is none.</summary>
    public int FindJellyDestination(int pos)
    {
        Span<int> around = stackalloc int[4];
        int x = pos % Width, y = pos / Width, count = 0;
        Add(x - 1, y, around);
        Add(x + 1, y, around);
        Add(x, y - 1, around);
        Add(x, y + 1, around);
        if (count == 0) return -1;
        var start = mRandom.Range(0, count);
        for (var k = 0; k < count; k++)
        {
            var p = around[(start + k) % count];
            if (!IsBroken(p) && !IsJelly(p)) return p;
        }
        return -1;

        void Add(int ax, int ay, Span<int> into)
        {
            if (Inside(ax, ay) && HasBlock(ax + ay * Width)) into[count++] = ax + ay * Width;
        }
    }
}
