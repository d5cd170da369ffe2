// Exact frontier enumeration per component, combined with the bombs-left count into probabilities.
namespace Pitfinder.Levels.Solver;

/// <summary>
/// Unknown blocks next to a number form the frontier; numbers that share blocks tie them into
/// components, which are enumerated alone. For each component we count, per number of bombs k,
/// the arrangements (ways[k]) and how many of them put a bomb on each block. The bombs-left
/// count R joins the components: an assignment with T frontier bombs weighs
/// C(others, R − T), the ways to place the rest on the m unknown blocks away from any number.
/// Counts are doubles and the binomials come from log-factorials, so large boards do not
/// overflow. A component too big or too slow to enumerate is estimated from its numbers and
/// proves nothing.
/// </summary>
public sealed partial class Solver
{
    private int[] mCompOf = [];
    private int[] mLocal = [];
    private int[] mCompCells = [];
    private int[] mCompCellStart = [];
    private int[] mCompCellLen = [];
    private int[] mCompCons = [];
    private int[] mCompConStart = [];
    private int[] mCompConLen = [];
    private bool[] mCompExact = [];
    private int[] mWaysStart = [];
    private int[] mBombWaysStart = [];
    private double[] mWays = [];
    private double[] mBombWays = [];
    private double[] mProb = [];
    private double[] mLogFactorial = [];
    private double[] mDp = [];
    private double[] mDpNext = [];
    private double[] mOthers = [];
    private int mComponents;

    // Search state of the component being enumerated (local indices).
    private int mSearchLen;
    private int mSearchNodes;
    private bool mSearchAborted;
    private int mSearchWays;
    private int mSearchBombWays;
    private int[] mLcCons = [];
    private byte[] mLcConCount = [];
    private int[] mConPlaced = [];
    private int[] mConLeft = [];
    private byte[] mAssign = [];
    private int[] mQueue = [];

    private void PrepareEnumeration(int count)
    {
        mCompOf = new int[count];
        mLocal = new int[count];
        mCompCells = new int[count];
        mCompCellStart = new int[count];
        mCompCellLen = new int[count];
        mCompCons = new int[count];
        mCompConStart = new int[count];
        mCompConLen = new int[count];
        mCompExact = new bool[count];
        mWaysStart = new int[count];
        mBombWaysStart = new int[count];
        mWays = new double[count * 2 + 2];
        mBombWays = new double[count * 4];
        mProb = new double[count];
        mDp = new double[count + 2];
        mDpNext = new double[count + 2];
        mOthers = new double[count + 2];
        mLcCons = new int[count * 9];
        mLcConCount = new byte[count];
        mConPlaced = new int[count];
        mConLeft = new int[count];
        mAssign = new byte[count];
        mQueue = new int[count];
        mLogFactorial = new double[count + 2];
        for (var i = 1; i < mLogFactorial.Length; i++) mLogFactorial[i] = mLogFactorial[i - 1] + Math.Log(i);
    }

    private bool DeduceEnumeration(PlayerView view, SolverMemory memory)
    {
        var states = view.States;
        var knownBombs = 0;
        var others = 0;
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i] != CellState.Empty && mKnown[i] == Knowledge.Bomb) knownBombs++;
            if (IsUnknown(view, i) && mCellConCount[i] == 0) others++;
        }
        var bombsLeft = view.BombsOnBoard - knownBombs;
        BuildComponents();

        var frontier = 0;
        var approxBombs = 0.0;
        var allExact = true;
        var waysUsed = 0;
        var bombWaysUsed = 0;
        for (var c = 0; c < mComponents; c++)
        {
            var len = mCompCellLen[c];
            frontier += len;
            mWaysStart[c] = waysUsed;
            mBombWaysStart[c] = bombWaysUsed;
            mCompExact[c] = len <= MaxExactComponent && Enumerate(c, waysUsed, bombWaysUsed);
            if (mCompExact[c])
            {
                waysUsed += len + 1;
                bombWaysUsed += (len + 1) * len;
            }
            else
            {
                allExact = false;
                approxBombs += Estimate(c);
            }
        }

        var counted = view.BombCountExact && Combine(bombsLeft - (int)Math.Round(approxBombs), others);
        if (!counted) CombineIndependent(bombsLeft, frontier, others);
        return LearnCertain(view, memory, counted && allExact);
    }

    /// <summary>Groups the frontier into components of numbers sharing blocks (breadth first, for good search order).</summary>
    private void BuildComponents()
    {
        Array.Fill(mCompOf, -1);
        Span<bool> seen = mConCount <= 1024 ? stackalloc bool[mConCount] : new bool[mConCount];
        mComponents = 0;
        int cellsUsed = 0, consUsed = 0;
        for (var start = 0; start < mConCount; start++)
        {
            if (seen[start]) continue;
            var comp = mComponents++;
            mCompCellStart[comp] = cellsUsed;
            mCompConStart[comp] = consUsed;
            seen[start] = true;
            mCompCons[consUsed++] = start;
            for (var q = mCompConStart[comp]; q < consUsed; q++)
            {
                var c = mCompCons[q];
                for (var k = 0; k < mConSize[c]; k++)
                {
                    var cell = mConCells[c * 8 + k];
                    if (mCompOf[cell] >= 0) continue;
                    mCompOf[cell] = comp;
                    mLocal[cell] = cellsUsed - mCompCellStart[comp];
                    mCompCells[cellsUsed++] = cell;
                    for (var j = 0; j < mCellConCount[cell]; j++)
                    {
                        var other = mCellCons[cell * 9 + j];
                        if (seen[other]) continue;
                        seen[other] = true;
                        mCompCons[consUsed++] = other;
                    }
                }
            }
            mCompCellLen[comp] = cellsUsed - mCompCellStart[comp];
            mCompConLen[comp] = consUsed - mCompConStart[comp];
        }
    }

    /// <summary>Counts every arrangement of one component; false when the node budget runs out.</summary>
    private bool Enumerate(int comp, int waysAt, int bombWaysAt)
    {
        var len = mCompCellLen[comp];
        EnsureWays(waysAt + len + 1, bombWaysAt + (len + 1) * len);
        Array.Clear(mWays, waysAt, len + 1);
        Array.Clear(mBombWays, bombWaysAt, (len + 1) * len);
        Array.Clear(mLcConCount, 0, len);
        var consStart = mCompConStart[comp];
        for (var q = 0; q < mCompConLen[comp]; q++)
        {
            var c = mCompCons[consStart + q];
            mConPlaced[c] = 0;
            mConLeft[c] = mConSize[c];
            for (var k = 0; k < mConSize[c]; k++)
            {
                var local = mLocal[mConCells[c * 8 + k]];
                if (mLcConCount[local] < 9) mLcCons[local * 9 + mLcConCount[local]++] = c;
            }
        }
        mSearchLen = len;
        mSearchNodes = 0;
        mSearchAborted = false;
        mSearchWays = waysAt;
        mSearchBombWays = bombWaysAt;
        Search(0, 0);
        return !mSearchAborted;
    }

    private void Search(int j, int bombs)
    {
        if (mSearchAborted) return;
        if (++mSearchNodes > NodeBudget)
        {
            mSearchAborted = true;
            return;
        }
        if (j == mSearchLen)
        {
            mWays[mSearchWays + bombs] += 1;
            var row = mSearchBombWays + bombs * mSearchLen;
            for (var i = 0; i < mSearchLen; i++)
            {
                if (mAssign[i] != 0) mBombWays[row + i] += 1;
            }
            return;
        }
        var consAt = j * 9;
        var consCount = mLcConCount[j];
        for (var v = 0; v <= 1; v++)
        {
            var fits = true;
            for (var k = 0; k < consCount; k++)
            {
                var c = mLcCons[consAt + k];
                var placed = mConPlaced[c] + v;
                if (placed > mConNeed[c] || placed + mConLeft[c] - 1 < mConNeed[c])
                {
                    fits = false;
                    break;
                }
            }
            if (!fits) continue;
            for (var k = 0; k < consCount; k++)
            {
                var c = mLcCons[consAt + k];
                mConPlaced[c] += v;
                mConLeft[c]--;
            }
            mAssign[j] = (byte)v;
            Search(j + 1, bombs + v);
            for (var k = 0; k < consCount; k++)
            {
                var c = mLcCons[consAt + k];
                mConPlaced[c] -= v;
                mConLeft[c]++;
            }
            if (mSearchAborted) return;
        }
        mAssign[j] = 0;
    }

    private void EnsureWays(int ways, int bombWays)
    {
        if (ways > mWays.Length) Array.Resize(ref mWays, Math.Max(ways, mWays.Length * 2));
        if (bombWays > mBombWays.Length) Array.Resize(ref mBombWays, Math.Max(bombWays, mBombWays.Length * 2));
    }

    /// <summary>Rough chance per block of a component that was not enumerated: the mean density of its numbers.</summary>
    private double Estimate(int comp)
    {
        var sum = 0.0;
        var start = mCompCellStart[comp];
        for (var i = 0; i < mCompCellLen[comp]; i++)
        {
            var cell = mCompCells[start + i];
            var p = 0.0;
            var n = mCellConCount[cell];
            for (var j = 0; j < n; j++)
            {
                var c = mCellCons[cell * 9 + j];
                p += (double)mConNeed[c] / mConSize[c];
            }
            mProb[cell] = n > 0 ? p / n : 0.5;
            sum += mProb[cell];
        }
        return sum;
    }
}
