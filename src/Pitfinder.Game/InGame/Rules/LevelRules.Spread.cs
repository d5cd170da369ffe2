// The spreading break and the empty-area measure: depth-first walks over the eight neighbours, on an
// explicit stack in exactly the order the recursive form visits, so a large board cannot overflow the
// call stack. A position is settled by its own bits (opened, or one that stops the spread), so the walk
// needs no visited marks of its own.
namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    // one entry per block being expanded: its position and the next of its eight neighbours to look at
    private int[] mStackPos = new int[64];
    private byte[] mStackDir = new byte[64];

    // open a closed block; a zero opens its whole empty area and counts as one spread
    private void BreakNormal(int pos, RuleOutcome o)
    {
        if (IsBroken(pos)) return;
        if ((mLook[pos] & NUMBER_MASK) > 0)
        {
            BreakOne(pos, o);
            return;
        }
        var n = Spread(pos, o);
        Data.MaximumManyBrokenCount = Math.Max(Data.MaximumManyBrokenCount, n);
        Data.ManyBrokenCount++;
    }

    /// <summary>Break a closed block; when it is a zero, break on through its neighbours. Returns how many opened.</summary>
    public int BreakBlockSequentially(int pos) => (uint)pos < (uint)mCell.Length ? Spread(pos, Begin()) : 0;

    private int Spread(int start, RuleOutcome o)
    {
        if (!BreakOne(start, o)) return 0;
        if ((mLook[start] & NUMBER_MASK) != 0) return 1;

        // the walk runs on locals: it is the one loop of the game that may go over a million positions
        var cells = mCell;
        var looks = mLook;
        var broken = o.Broken;
        int w = Width, h = Height;
        var stackPos = mStackPos;
        var stackDir = mStackDir;
        var opened = 1;
        var depth = 1;
        stackPos[0] = start;
        stackDir[0] = 0;
        while (depth > 0)
        {
            var top = depth - 1;
            int k = stackDir[top];
            if (k == 8) { depth--; continue; }
            stackDir[top] = (byte)(k + 1);
            var from = stackPos[top];
            int x = from % w + AroundDx[k], y = from / w + AroundDy[k];
            if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
            var idx = x + y * w;
            var c = cells[idx];
            // broken, flagged or steel blocks stop the spread, and so does a position without a block
            if ((c & (byte)(CellBits.Block | CellBits.Broken | CellBits.Flag | CellBits.UnBreakable)) != (byte)CellBits.Block) continue;
            var look = looks[idx];
            Break(idx, c, look, broken);
            opened++;
            if ((look & NUMBER_MASK) != 0) continue;
            if (depth == stackPos.Length)
            {
                Array.Resize(ref mStackPos, depth * 2);
                Array.Resize(ref mStackDir, depth * 2);
                stackPos = mStackPos;
                stackDir = mStackDir;
            }
            stackPos[depth] = idx;
            stackDir[depth] = 0;
            depth++;
        }
        return opened;
    }

    // the guard and step of one block: broken, flagged or steel blocks do not open
    private bool BreakOne(int pos, RuleOutcome o)
    {
        var c = mCell[pos];
        if ((c & (byte)(CellBits.Block | CellBits.Broken | CellBits.Flag | CellBits.UnBreakable)) != (byte)CellBits.Block) return false;
        Break(pos, c, mLook[pos], o.Broken);
        return true;
    }

    private void Break(int pos, byte c, byte look, PositionList broken)
    {
        // an opened block loses its monster
        mCell[pos] = (byte)((c | (byte)CellBits.Broken) & ~(byte)CellBits.Jelly);
        broken.Add(pos);
        if ((c & (byte)CellBits.Returnable) != 0)
        {
            // returnable blocks count for no colour and close again after their steps
            mReturnStep[pos] = RETURN_STEP_MAX;
            return;
        }
        switch ((Map.BlockColorType)(look >> COLOR_SHIFT))
        {
            case Map.BlockColorType.Gray: Data.brokenGrayBlock++; break;
            case Map.BlockColorType.Blue: Data.brokenBlueBlock++; break;
            case Map.BlockColorType.Green: Data.brokenGreenBlock++; break;
            case Map.BlockColorType.Purple: Data.brokenPurpleBlock++; break;
            case Map.BlockColorType.Red: Data.brokenRedBlock++; break;
        }
    }

    /// <summary>Size of the closed zero area through a position; every position counted is added to passed.</summary>
    public int CalcExpandableBlockCount(int start, HashSet<int> passed)
    {
        if (!EnterArea(start, passed)) return 0;
        var size = 1;
        int w = Width, h = Height;
        var depth = 1;
        mStackPos[0] = start;
        mStackDir[0] = 0;
        while (depth > 0)
        {
            var top = depth - 1;
            int k = mStackDir[top];
            if (k == 8) { depth--; continue; }
            mStackDir[top] = (byte)(k + 1);
            var from = mStackPos[top];
            int x = from % w + AroundDx[k], y = from / w + AroundDy[k];
            var idx = (uint)x < (uint)w && (uint)y < (uint)h ? x + y * w : -1;
            if (!EnterArea(idx, passed)) continue;
            size++;
            if (depth == mStackPos.Length)
            {
                Array.Resize(ref mStackPos, depth * 2);
                Array.Resize(ref mStackDir, depth * 2);
            }
            mStackPos[depth] = idx;
            mStackDir[depth] = 0;
            depth++;
        }
        return size;
    }

    private bool EnterArea(int idx, HashSet<int> passed)
    {
        if ((uint)idx >= (uint)mCell.Length || !HasBlock(idx)) return false;
        if (IsBomb(idx) || (mLook[idx] & NUMBER_MASK) > 0 || IsBroken(idx) || IsUnBreakable(idx)) return false;
        return passed.Add(idx);
    }
}
