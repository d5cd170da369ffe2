// Joins the enumerated components with the bombs-left count: probabilities and certain blocks.
namespace Pitfinder.Levels.Solver;

public sealed partial class Solver
{
    /// <summary>
    /// Indexed by T, the bombs in all exact components together. Only ratios between entries
    /// matter, as the largest is scaled to 1.
    /// </summary>
    private double[] mWeight = [];
    /// <summary>
    /// Per position, and written by Combine for blocks of exact components only, so entries
    /// elsewhere may be left from an earlier pass.
    /// </summary>
    private bool[] mCanBomb = [];
    private bool[] mCanSafe = [];
    private bool[] mOthersFeasible = [];
    /// <summary>
    /// Fewest and most bombs that can lie away from the frontier, over the totals that are
    /// possible. LearnCertain reads them only after a successful Combine.
    /// </summary>
    private int mOtherMin;
    private int mOtherMax;

    /// <summary>
    /// Probabilities under the exact bombs-left count. False when the count fits no arrangement
    /// (a map holding more bombs than its target): the caller then falls back to densities.
    /// Certainty is decided on which bomb totals are possible at all, never on a weight that
    /// rounded to zero.
    /// </summary>
    private bool Combine(int bombsLeft, int others)
    {
        if (bombsLeft < 0) return false;
        // Estimated components add nothing here because the caller has already taken their rounded
        // bombs out of bombsLeft.
        var maxT = 0;
        for (var c = 0; c < mComponents; c++)
        {
            if (mCompExact[c]) maxT += mCompCellLen[c];
        }
        if (mWeight.Length < maxT + 2)
        {
            mWeight = new double[maxT + 2];
            mOthersFeasible = new bool[maxT + 2];
            mDp = new double[maxT + 2];
            mDpNext = new double[maxT + 2];
            mOthers = new double[maxT + 2];
        }
        if (mCanBomb.Length < mProb.Length)
        {
            mCanBomb = new bool[mProb.Length];
            mCanSafe = new bool[mProb.Length];
        }

        // w(T) = C(others, bombsLeft − T), scaled by the largest so that doubles hold it.
        var maxLog = double.NegativeInfinity;
        // With others = 3 and bombsLeft = 2, T = 0, 1, 2 give 3, 3 and 1 ways, stored as 1, 1 and
        // 1/3; T = 3 would leave −1 bombs and gets 0.
        for (var t = 0; t <= maxT; t++)
        {
            var rest = bombsLeft - t;
            if (rest < 0 || rest > others) continue;
            maxLog = Math.Max(maxLog, LogChoose(others, rest));
        }
        if (double.IsNegativeInfinity(maxLog)) return false;
        for (var t = 0; t <= maxT; t++)
        {
            var rest = bombsLeft - t;
            mWeight[t] = rest < 0 || rest > others ? 0 : Math.Exp(LogChoose(others, rest) - maxLog);
        }

        // No component has index −1, so this joins all the exact ones. The totals below must be
        // read from mDp before the next ConvolveAll overwrites it.
        var top = ConvolveAll(-1);
        double z = 0, otherBombs = 0;
        mOtherMin = int.MaxValue;
        mOtherMax = -1;
        for (var t = 0; t <= top; t++)
        {
            var rest = bombsLeft - t;
            if (mDp[t] <= 0 || rest < 0 || rest > others) continue;
            z += mDp[t] * mWeight[t];
            otherBombs += mDp[t] * mWeight[t] * rest;
            // The range follows from the arrangement counts and the limits on rest, so a total
            // whose weight underflowed to 0 still widens it.
            mOtherMin = Math.Min(mOtherMin, rest);
            mOtherMax = Math.Max(mOtherMax, rest);
        }
        if (mOtherMax < 0 || z <= 0) return false;

        for (var c = 0; c < mComponents; c++)
        {
            if (!mCompExact[c]) continue;
            var len = mCompCellLen[c];
            // The other components are convolved afresh for each c, which leaves c's own bomb
            // count k free to be weighed separately.
            var restTop = ConvolveAll(c);
            // mOthers[k]: weight of the rest of the board when this component holds k bombs.
            for (var k = 0; k <= len; k++)
            {
                double sum = 0;
                // Kept apart from sum, which can be 0 through underflow although the split k + s
                // is possible.
                var feasible = false;
                for (var s = 0; s <= restTop; s++)
                {
                    if (mDp[s] <= 0) continue;
                    var rest = bombsLeft - k - s;
                    if (rest < 0 || rest > others) continue;
                    feasible = true;
                    sum += mDp[s] * mWeight[k + s];
                }
                mOthers[k] = sum;
                mOthersFeasible[k] = feasible;
            }
            int waysAt = mWaysStart[c], bombAt = mBombWaysStart[c], start = mCompCellStart[c];
            for (var j = 0; j < len; j++)
            {
                double num = 0;
                bool canBomb = false, canSafe = false;
                for (var k = 0; k <= len; k++)
                {
                    var bw = mBombWays[bombAt + k * len + j];
                    num += bw * mOthers[k];
                    if (!mOthersFeasible[k]) continue;
                    if (bw > 0) canBomb = true;
                    // mWays minus bw is the number of arrangements with k bombs that leave this
                    // block clear.
                    if (mWays[waysAt + k] - bw > 0) canSafe = true;
                }
                var cell = mCompCells[start + j];
                // Two blocks sharing a 1 have ways 0, 2, 0 and one arrangement each with the bomb:
                // num is mOthers[1], z is twice that, giving 0.5. The clamp absorbs rounding.
                mProb[cell] = Math.Clamp(num / z, 0, 1);
                mCanBomb[cell] = canBomb;
                mCanSafe[cell] = canSafe;
            }
        }
        var otherProb = others > 0 ? otherBombs / (z * others) : 0;
        FillOthers(otherProb);
        return true;
    }

    /// <summary>
    /// Bomb-total distribution (arrangement counts) of the exact components except
    /// <paramref name="skip"/> into mDp; returns its top index.
    /// </summary>
    private int ConvolveAll(int skip)
    {
        // Only entries 0..top mean anything; what lies above may be left from an earlier call. Two
        // components with ways 0, 2, 0 join to 0, 0, 4, 0, 0.
        mDp[0] = 1;
        var top = 0;
        for (var c = 0; c < mComponents; c++)
        {
            if (c == skip || !mCompExact[c]) continue;
            var len = mCompCellLen[c];
            var waysAt = mWaysStart[c];
            Array.Clear(mDpNext, 0, top + len + 1);
            for (var t = 0; t <= top; t++)
            {
                var d = mDp[t];
                if (d == 0) continue;
                for (var k = 0; k <= len; k++) mDpNext[t + k] += d * mWays[waysAt + k];
            }
            top += len;
            (mDp, mDpNext) = (mDpNext, mDp);
        }
        return top;
    }

    /// <summary>Probabilities without a trusted count: each component alone, weighted by the board's bomb density.</summary>
    private void CombineIndependent(int bombsLeft, int frontier, int others)
    {
        // The clamp keeps ratio finite and above 0, even when bombsLeft is negative or exceeds the
        // unknown blocks.
        var density = Math.Clamp((double)bombsLeft / Math.Max(1, frontier + others), 0.001, 0.999);
        // Each further bomb turns a factor 1 − density into density. At density 0.2 the ratio is
        // 0.25, so an arrangement with two bombs weighs 1/16 of one with none.
        var ratio = density / (1 - density);
        for (var c = 0; c < mComponents; c++)
        {
            if (!mCompExact[c]) continue;
            int len = mCompCellLen[c], waysAt = mWaysStart[c], bombAt = mBombWaysStart[c], start = mCompCellStart[c];
            double z = 0, scale = 1;
            for (var k = 0; k <= len; k++, scale *= ratio) z += mWays[waysAt + k] * scale;
            for (var j = 0; j < len; j++)
            {
                double num = 0;
                scale = 1;
                for (var k = 0; k <= len; k++, scale *= ratio) num += mBombWays[bombAt + k * len + j] * scale;
                // z is 0 when the component has no arrangement at all.
                mProb[mCompCells[start + j]] = z > 0 ? num / z : 0.5;
            }
        }
        FillOthers(density);
    }

    private void FillOthers(double probability)
    {
        for (var i = 0; i < mProb.Length; i++)
        {
            // This also reaches positions that are not unknown; TryGuess and ZeroChance check
            // mKnown before using the value.
            if (mCompOf[i] < 0) mProb[i] = probability;
        }
    }

    /// <summary>
    /// Needs 0 &lt;= k &lt;= n; Combine checks the range before calling.
    /// </summary>
    private double LogChoose(int n, int k) => mLogFactorial[n] - mLogFactorial[k] - mLogFactorial[n - k];

    /// <summary>Learns what all arrangements agree on, and with a trusted count what the count forces.</summary>
    private bool LearnCertain(PlayerView view, SolverMemory memory, bool counted)
    {
        var found = false;
        for (var c = 0; c < mComponents; c++)
        {
            if (!mCompExact[c]) continue;
            int len = mCompCellLen[c], waysAt = mWaysStart[c], bombAt = mBombWaysStart[c], start = mCompCellStart[c];
            double total = 0;
            for (var k = 0; k <= len; k++) total += mWays[waysAt + k];
            // Contradictory numbers leave no arrangement. Without this check bombs == 0 would hold
            // for every block and mark them all safe.
            if (total <= 0) continue;
            // The component's first number stands as source for all its blocks, even those not
            // next to it.
            var source = mConSource[mCompCons[mCompConStart[c]]];
            for (var j = 0; j < len; j++)
            {
                double bombs = 0;
                // The counts are sums of ones, bounded by the int node counter, so doubles hold
                // them exactly and the equality tests below are reliable.
                for (var k = 0; k <= len; k++) bombs += mBombWays[bombAt + k * len + j];
                var cell = mCompCells[start + j];
                if (bombs == 0) Learn(view, memory, cell, Knowledge.Safe, MoveReason.Enumeration, source);
                else if (bombs == total) Learn(view, memory, cell, Knowledge.Bomb, MoveReason.Enumeration, source);
                else if (counted && !mCanBomb[cell]) Learn(view, memory, cell, Knowledge.Safe, MoveReason.GlobalCount, source);
                else if (counted && !mCanSafe[cell]) Learn(view, memory, cell, Knowledge.Bomb, MoveReason.GlobalCount, source);
                else continue;
                found = true;
            }
        }
        // The caller passes true only if Combine succeeded and no component was estimated, since a
        // rounded estimate cannot prove anything about the rest.
        if (!counted) return found;

        var others = 0;
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (mCompOf[i] < 0 && IsUnknown(view, i)) others++;
        }
        // With 3 other blocks, a most of 0 clears them and a fewest of 3 makes them all bombs; a
        // range such as 1 to 2 decides nothing.
        if (others == 0 || (mOtherMax != 0 && mOtherMin != others)) return found;
        var fact = mOtherMax == 0 ? Knowledge.Safe : Knowledge.Bomb;
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (mCompOf[i] >= 0 || !IsUnknown(view, i)) continue;
            // The source is −1 because no single number proves this.
            Learn(view, memory, i, fact, MoveReason.GlobalCount, -1);
            found = true;
        }
        return found;
    }
}
