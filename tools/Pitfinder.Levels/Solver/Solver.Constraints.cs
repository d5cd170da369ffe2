// Number constraints of the frontier and the two local rules: single numbers and number pairs.
namespace Pitfinder.Levels.Solver;

public sealed partial class Solver
{
    // Constraint c: mConSize[c] unknown positions at mConCells[c * 8 ..], holding mConNeed[c] bombs.
    private int mConCount;
    private int[] mConCells = [];
    private byte[] mConSize = [];
    private sbyte[] mConNeed = [];
    private int[] mConSource = [];
    // Constraints per position: up to 8 visible numbers plus a remembered one of its own.
    private int[] mCellCons = [];
    private byte[] mCellConCount = [];
    private int[] mPairStamp = [];

    private void PrepareScratch(int count)
    {
        // One constraint per position at most (a number or a remembered returnable number).
        mConCells = new int[count * 8];
        mConSize = new byte[count];
        mConNeed = new sbyte[count];
        mConSource = new int[count];
        mCellCons = new int[count * 9];
        mCellConCount = new byte[count];
        mPairStamp = new int[count];
        PrepareEnumeration(count);
    }

    /// <summary>Collects every number with unknown neighbours; returns how many there are.</summary>
    private int BuildConstraints(PlayerView view, SolverMemory memory)
    {
        mConCount = 0;
        Array.Clear(mCellConCount);
        var states = view.States;
        for (var i = 0; i < states.Length; i++)
        {
            int number;
            if (states[i] == CellState.Open) number = view.Numbers[i];
            else if (states[i] == CellState.Closed && (view.Marks[i] & CellMarks.Returnable) != 0
                     && mKnown[i] == Knowledge.Safe) number = memory.RememberedNumber(view.BlockIds[i]);
            else continue;
            if (number < 0) continue;

            var c = mConCount;
            var size = 0;
            var need = number;
            var baseIndex = i * 8;
            for (var k = 0; k < mNeighbourCount[i]; k++)
            {
                var n = mNeighbours[baseIndex + k];
                if (states[n] == CellState.Empty) continue;
                var known = mKnown[n];
                if (known == Knowledge.Bomb) need--;
                else if (known == Knowledge.Unknown) mConCells[c * 8 + size++] = n;
            }
            // A number that disagrees with what is proven (a stale remembered one) says nothing.
            if (size == 0 || need < 0 || need > size) continue;
            mConSize[c] = (byte)size;
            mConNeed[c] = (sbyte)need;
            mConSource[c] = i;
            for (var k = 0; k < size; k++)
            {
                var n = mConCells[c * 8 + k];
                if (mCellConCount[n] < 9) mCellCons[n * 9 + mCellConCount[n]++] = c;
            }
            mConCount++;
        }
        return mConCount;
    }

    /// <summary>A number whose bombs left are 0 clears its unknown neighbours; one whose bombs left equal them flags them.</summary>
    private bool DeduceSingle(PlayerView view, SolverMemory memory)
    {
        var found = false;
        for (var c = 0; c < mConCount; c++)
        {
            var need = mConNeed[c];
            var size = mConSize[c];
            if (need != 0 && need != size) continue;
            var fact = need == 0 ? Knowledge.Safe : Knowledge.Bomb;
            for (var k = 0; k < size; k++)
            {
                var n = mConCells[c * 8 + k];
                if (mKnown[n] != Knowledge.Unknown) continue;
                Learn(view, memory, n, fact, MoveReason.Single, mConSource[c]);
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Two numbers that share unknown blocks: the bombs in the shared part are bounded by both,
    /// which bounds the bombs in each one's own part. A subset (A inside B: B minus A holds the
    /// difference) and the 1-2 pattern (B's own part must be all bombs, so A's own part is clear)
    /// are the common cases.
    /// </summary>
    private bool DeducePairs(PlayerView view, SolverMemory memory)
    {
        Array.Fill(mPairStamp, -1, 0, mConCount);
        var found = false;
        for (var a = 0; a < mConCount; a++)
        {
            var aBase = a * 8;
            for (var k = 0; k < mConSize[a]; k++)
            {
                var cell = mConCells[aBase + k];
                for (var j = 0; j < mCellConCount[cell]; j++)
                {
                    var b = mCellCons[cell * 9 + j];
                    if (b <= a || mPairStamp[b] == a) continue;
                    mPairStamp[b] = a;
                    found |= TryPair(view, memory, a, b);
                }
            }
        }
        return found;
    }

    private bool TryPair(PlayerView view, SolverMemory memory, int a, int b)
    {
        int sizeA = mConSize[a], sizeB = mConSize[b], needA = mConNeed[a], needB = mConNeed[b];
        int aBase = a * 8, bBase = b * 8;
        // Both lists are sorted (raster order of neighbours), so a merge counts the shared part.
        var shared = 0;
        for (int i = 0, j = 0; i < sizeA && j < sizeB;)
        {
            var ca = mConCells[aBase + i];
            var cb = mConCells[bBase + j];
            if (ca == cb) { shared++; i++; j++; }
            else if (ca < cb) i++;
            else j++;
        }
        int onlyA = sizeA - shared, onlyB = sizeB - shared;
        var lo = Math.Max(0, Math.Max(needA - onlyA, needB - onlyB));
        var hi = Math.Min(shared, Math.Min(needA, needB));
        if (lo > hi) return false;

        var found = false;
        if (onlyA > 0)
        {
            if (needA - hi == onlyA) found |= LearnOnly(view, memory, a, b, Knowledge.Bomb);
            else if (needA - lo == 0) found |= LearnOnly(view, memory, a, b, Knowledge.Safe);
        }
        if (onlyB > 0)
        {
            if (needB - hi == onlyB) found |= LearnOnly(view, memory, b, a, Knowledge.Bomb);
            else if (needB - lo == 0) found |= LearnOnly(view, memory, b, a, Knowledge.Safe);
        }
        return found;
    }

    /// <summary>Learns the fact for every unknown block of constraint <paramref name="own"/> that <paramref name="other"/> does not hold.</summary>
    private bool LearnOnly(PlayerView view, SolverMemory memory, int own, int other, Knowledge fact)
    {
        var found = false;
        int ownBase = own * 8, otherBase = other * 8, otherSize = mConSize[other];
        for (var k = 0; k < mConSize[own]; k++)
        {
            var cell = mConCells[ownBase + k];
            if (mKnown[cell] != Knowledge.Unknown) continue;
            var inOther = false;
            for (var j = 0; j < otherSize; j++)
            {
                if (mConCells[otherBase + j] == cell) { inOther = true; break; }
            }
            if (inOther) continue;
            Learn(view, memory, cell, fact, MoveReason.Pair, mConSource[own]);
            found = true;
        }
        return found;
    }
}
