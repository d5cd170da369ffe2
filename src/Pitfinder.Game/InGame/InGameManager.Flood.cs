// The spreading break and the empty-area measure. Both are depth-first walks over the eight neighbours;
// they run on an explicit stack in exactly the order the recursive form visits, so a large board
// cannot overflow the call stack.
using System.Runtime.CompilerServices;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    // One entry per block being expanded: its place and the next of its eight neighbours to look at.
    // The neighbour is worked out when its turn comes, so a deep walk keeps 12 bytes a level, not a list.
    private struct FloodStep
    {
        public int X, Y, Dir;
    }

    private FloodStep[] mFloodSteps = new FloodStep[64];

    private int PushFlood(int depth, int x, int y)
    {
        if (depth == mFloodSteps.Length) Array.Resize(ref mFloodSteps, depth * 2);
        ref var step = ref mFloodSteps[depth];
        step.X = x;
        step.Y = y;
        step.Dir = 0;
        return depth + 1;
    }

    /// <summary>
    /// Move the step on to its next neighbour in neighbour order: false once all eight are done. A neighbour
    /// off the board gives idx -1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool NextAround(ref FloodStep step, int w, int h, out int x, out int y, out int idx)
    {
        var k = step.Dir;
        if (k == 8) { x = y = idx = -1; return false; }
        step.Dir = k + 1;
        x = step.X + GridContainer<BlockFrame>.AroundDx[k];
        y = step.Y + GridContainer<BlockFrame>.AroundDy[k];
        idx = (uint)x < (uint)w && (uint)y < (uint)h ? x + y * w : -1;
        return true;
    }

    // Positions already settled by the spread under way (opened, or found to stop it), stamped with the
    // spread's number: a block is looked at once, not once from each of its eight neighbours. A settled
    // position cannot change while the spread runs (it opens nothing back up, moves no flag), so the
    // order of visits is the same as looking every time.
    private int[] mFloodStamp = Array.Empty<int>();
    private int mFloodGen;

    /// <summary>Break a closed block; when it is a zero, break on through its neighbours. Returns how many opened.</summary>
    public int BreakBlockSequentially(BlockUnit block)
    {
        if (!BreakOneForFlood(block)) return 0;
        if (block.CountAroundBomb != 0 || block.ParentFrame is null) return 1;

        if (mFloodStamp.Length != GridFrames.Count) { mFloodStamp = new int[GridFrames.Count]; mFloodGen = 0; }
        if (++mFloodGen == int.MaxValue) { Array.Clear(mFloodStamp); mFloodGen = 1; }
        // the walk runs on locals: it is the one loop of the game that may go over a million positions
        var stamp = mFloodStamp;
        var gen = mFloodGen;
        var blocks = GridFrames.mBlocks;
        int w = GridFrames.CountX, h = GridFrames.CountY;

        int sx = block.ParentFrame.IndexX, sy = block.ParentFrame.IndexY;
        stamp[GridFrames.ToIndex(sx, sy)] = gen;
        var opened = 1;
        var depth = PushFlood(0, sx, sy);
        var steps = mFloodSteps;
        while (depth > 0)
        {
            if (!NextAround(ref steps[depth - 1], w, h, out var x, out var y, out var idx)) { depth--; continue; }
            if (idx < 0 || stamp[idx] == gen) continue;
            stamp[idx] = gen;
            var next = blocks[idx];
            if (next is null || !BreakOneForFlood(next)) continue;
            opened++;
            if (next.CountAroundBomb != 0) continue;
            depth = PushFlood(depth, x, y);
            steps = mFloodSteps;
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
        int w = GridFrames.CountX, h = GridFrames.CountY;
        var depth = PushFlood(0, GridFrames.ToIndexX(idx), GridFrames.ToIndexY(idx));
        while (depth > 0)
        {
            if (!NextAround(ref mFloodSteps[depth - 1], w, h, out var x, out var y, out var next)) { depth--; continue; }
            if (!EnterArea(next, passedBlocks)) continue;
            size++;
            depth = PushFlood(depth, x, y);
        }
        return size;
    }

    private bool EnterArea(int idx, HashSet<int> passed)
    {
        if (idx < 0 || idx >= GridFrames.mBlocks.Length || GridFrames.mBlocks[idx] is not { } b) return false;
        if (b.IsBomb || b.CountAroundBomb > 0 || b.IsBroken || b.IsUnBreakable) return false;
        return passed.Add(idx);
    }
}
