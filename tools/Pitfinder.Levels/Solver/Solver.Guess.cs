// When nothing is certain: the least risky block, preferring likely zeros (corners) on ties.
namespace Pitfinder.Levels.Solver;

public sealed partial class Solver
{
    /// <summary>Risks closer than this count as equal; the tie-break then decides.</summary>
    private const double RISK_TIE = 1e-9;

    private bool TryGuess(PlayerView view, SolverMemory memory, out Move move)
    {
        var best = -1;
        var bestRisk = double.MaxValue;
        var bestZero = -1.0;
        var ties = 0;
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (view.States[i] != CellState.Closed || mKnown[i] != Knowledge.Unknown) continue;
            var m = view.Marks[i];
            if ((m & CellMarks.Jelly) != 0) continue;
            var risk = mProb[i];
            // A returnable block closes again, so opening it buys only its number.
            var zero = ZeroChance(view, i) * ((m & CellMarks.Returnable) != 0 ? 0.5 : 1);
            if (risk < bestRisk - RISK_TIE || (risk <= bestRisk + RISK_TIE && zero > bestZero + RISK_TIE))
            {
                best = i;
                bestRisk = risk;
                bestZero = zero;
                ties = 1;
            }
            else if (risk <= bestRisk + RISK_TIE && zero >= bestZero - RISK_TIE)
            {
                // Reservoir choice among equals: the seed decides, the same seed decides alike.
                ties++;
                if (memory.NextRandom(ties) == 0) best = i;
            }
        }
        if (best < 0)
        {
            move = default;
            return false;
        }
        move = new Move(MoveKind.Open, best % view.Width, best / view.Width, MoveReason.Guess, -1, -1, bestRisk, 0);
        return true;
    }

    /// <summary>Chance that the block shows 0 (and floods), treating its neighbours as independent.</summary>
    private double ZeroChance(PlayerView view, int cell)
    {
        var chance = 1.0;
        var baseIndex = cell * 8;
        for (var k = 0; k < mNeighbourCount[cell]; k++)
        {
            var n = mNeighbours[baseIndex + k];
            var s = view.States[n];
            if (s == CellState.Empty) continue;
            var known = mKnown[n];
            if (known == Knowledge.Bomb) return 0;
            if (known == Knowledge.Unknown) chance *= 1 - mProb[n];
        }
        return chance;
    }
}
