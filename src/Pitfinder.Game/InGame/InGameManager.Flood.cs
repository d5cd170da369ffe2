// The spreading break and the empty-area measure. Both are depth-first walks over the eight neighbours;
// they run on an explicit stack in exactly the order the recursive form visits, so a large board
// cannot overflow the call stack.
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    // one entry per block being expanded: its linear index, its neighbours and how many of them are done
    private int[] mFloodIdx = new int[64];
    private int[] mFloodAround = new int[64 * 8];
    private byte[] mFloodCount = new byte[64];
    private byte[] mFloodNext = new byte[64];

    private void EnsureFloodDepth(int depth)
    {
        if (depth < mFloodIdx.Length) return;
        var size = mFloodIdx.Length * 2;
        Array.Resize(ref mFloodIdx, size);
        Array.Resize(ref mFloodAround, size * 8);
        Array.Resize(ref mFloodCount, size);
        Array.Resize(ref mFloodNext, size);
    }

    private int PushFlood(int depth, int idx)
    {
        EnsureFloodDepth(depth);
        mFloodIdx[depth] = idx;
        var n = GridFrames.FillAroundIndices(GridFrames.ToIndexX(idx), GridFrames.ToIndexY(idx), mFloodAround.AsSpan(depth * 8, 8));
        mFloodCount[depth] = (byte)n;
        mFloodNext[depth] = 0;
        return depth + 1;
    }

    private BlockUnit? FloodBlockAt(int idx) => GridFrames.mItems[idx] is { IsEmpty: false, ChildBlock: { } b } ? b : null;

    // Positions already settled by the spread under way (opened, or found to stop it), stamped with the
    // spread's number: a block is looked at once, not once from each of its eight neighbours. A settled
    // position cannot change while the spread runs (it opens nothing back up, moves no flag), so the
    // order of visits is the same as looking every time.
    private int[] mFloodStamp = Array.Empty<int>();
    private int mFloodGen;

    private bool SettleForFlood(int idx)
    {
        if (mFloodStamp[idx] == mFloodGen) return false;
        mFloodStamp[idx] = mFloodGen;
        return true;
    }

    /// <summary>Break a closed block; when it is a zero, break on through its neighbours. Returns how many opened.</summary>
    public int BreakBlockSequentially(BlockUnit block)
    {
        if (!BreakOneForFlood(block)) return 0;
        if (block.CountAroundBomb != 0 || block.ParentFrame is null) return 1;

        if (mFloodStamp.Length != GridFrames.Count) { mFloodStamp = new int[GridFrames.Count]; mFloodGen = 0; }
        if (++mFloodGen == int.MaxValue) { Array.Clear(mFloodStamp); mFloodGen = 1; }
        var start = GridFrames.ToIndex(block.ParentFrame.IndexX, block.ParentFrame.IndexY);
        SettleForFlood(start);

        var opened = 1;
        var depth = PushFlood(0, start);
        while (depth > 0)
        {
            var top = depth - 1;
            if (mFloodNext[top] == mFloodCount[top]) { depth--; continue; }
            var idx = mFloodAround[top * 8 + mFloodNext[top]++];
            if (!SettleForFlood(idx)) continue;
            var next = FloodBlockAt(idx);
            if (next is null || !BreakOneForFlood(next)) continue;
            opened++;
            if (next.CountAroundBomb == 0) depth = PushFlood(depth, idx);
        }
        return opened;
    }

    // the recursive form's guard and step: broken, flagged or unbreakable blocks stop the spread
    private bool BreakOneForFlood(BlockUnit block)
    {
        if (block.IsBroken || block.IsFlagged || block.IsUnBreakable) return false;
        block.BreakBlock();
        CountingBrokenBlocks(block);
        return true;
    }

    /// <summary>Size of the closed zero area through the frame at idx; every block counted is added to passed.</summary>
    public int CalcExpandableBlockCount(int idx, HashSet<int> passedBlocks)
    {
        if (!EnterArea(idx, passedBlocks)) return 0;
        var size = 1;
        var depth = PushFlood(0, idx);
        while (depth > 0)
        {
            var top = depth - 1;
            if (mFloodNext[top] == mFloodCount[top]) { depth--; continue; }
            var next = mFloodAround[top * 8 + mFloodNext[top]++];
            if (!EnterArea(next, passedBlocks)) continue;
            size++;
            depth = PushFlood(depth, next);
        }
        return size;
    }

    private bool EnterArea(int idx, HashSet<int> passed)
    {
        var frame = GridFrames.GetItem(idx);
        if (frame is null || frame.IsEmpty || frame.ChildBlock is not { } b) return false;
        if (b.IsBomb || b.CountAroundBomb > 0 || b.IsBroken || b.IsUnBreakable) return false;
        return passed.Add(idx);
    }
}
