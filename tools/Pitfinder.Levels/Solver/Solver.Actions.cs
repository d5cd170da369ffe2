// Acting on proven facts: flags for proven bombs, the cheapest way to open proven-safe blocks.
namespace Pitfinder.Levels.Solver;

public sealed partial class Solver
{
    private bool TryKnownAction(PlayerView view, SolverMemory memory, bool otherWork, out Move move)
    {
        var states = view.States;
        var marks = view.Marks;
        // Flags cost no move and make quick breaks possible, so they come first.
        for (var i = 0; i < states.Length; i++)
        {
            var s = states[i];
            if (s == CellState.Closed && mKnown[i] == Knowledge.Bomb && (marks[i] & CellMarks.Jelly) == 0
                && view.BlockIds[i] != memory.Sacrifice)
            {
                move = FactMove(view, memory, MoveKind.Flag, i, 0);
                return true;
            }
            if (s == CellState.Flagged && mKnown[i] == Knowledge.Safe)
            {
                move = FactMove(view, memory, MoveKind.Flag, i, 0);
                return true;
            }
        }

        int bestBreak = -1, bestBreakValue = 0;
        var bestBreakJelly = false;
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i] != CellState.Open) continue;
            var value = QuickBreakValue(view, i, otherWork, out var opensJelly);
            // a break that is not proven safe or opens nothing is never taken, monster or not
            if (value == 0) continue;
            if (value > bestBreakValue || (value == bestBreakValue && opensJelly && !bestBreakJelly))
            {
                bestBreak = i;
                bestBreakValue = value;
                bestBreakJelly = opensJelly;
            }
        }

        int bestOpen = -1, bestOpenValue = 0, bestOpenTie = int.MinValue;
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i] != CellState.Closed || mKnown[i] != Knowledge.Safe) continue;
            if ((marks[i] & CellMarks.Jelly) != 0) continue;
            if (otherWork && (marks[i] & CellMarks.Returnable) != 0) continue;
            var value = OpenValue(view, i, out var tie);
            if (value > bestOpenValue || (value == bestOpenValue && tie > bestOpenTie))
            {
                bestOpen = i;
                bestOpenValue = value;
                bestOpenTie = tie;
            }
        }

        if (bestBreak >= 0 && (bestBreakValue > bestOpenValue || (bestBreakValue == bestOpenValue && bestBreakJelly)))
        {
            move = new Move(MoveKind.QuickBreak, bestBreak % view.Width, bestBreak / view.Width,
                MoveReason.Seen, -1, -1, 0, bestBreakValue);
            return true;
        }
        if (bestOpen >= 0)
        {
            move = FactMove(view, memory, MoveKind.Open, bestOpen, 0);
            return true;
        }
        move = default;
        return false;
    }

    /// <summary>
    /// Blocks a quick break on this open number would open, 0 when it is not safe or opens nothing.
    /// It is safe only when every neighbour it would touch is proven safe: the rules explode the
    /// first unflagged bomb around the number, gold on an open block included, and skip
    /// unbreakable blocks. A block under a jelly opens too (the rules do not skip it), which is the
    /// only way to open it while the monster sits there.
    /// </summary>
    private int QuickBreakValue(PlayerView view, int cell, bool otherWork, out bool opensJelly)
    {
        opensJelly = false;
        var flags = 0;
        var opens = 0;
        var baseIndex = cell * 8;
        for (var k = 0; k < mNeighbourCount[cell]; k++)
        {
            var n = mNeighbours[baseIndex + k];
            switch (view.States[n])
            {
                case CellState.Flagged:
                    flags++;
                    break;
                case CellState.OpenBomb:
                    return 0;
                case CellState.Closed:
                    if (mKnown[n] != Knowledge.Safe) return 0;
                    var m = view.Marks[n];
                    if ((m & CellMarks.Jelly) != 0) opensJelly = true;
                    if (!otherWork || (m & CellMarks.Returnable) == 0) opens++;
                    break;
            }
        }
        if (flags < view.Numbers[cell]) return 0;
        return opens;
    }

    /// <summary>
    /// A proven-safe block whose neighbours are all proven safe is a certain zero: opening it
    /// floods its closed neighbours in the same move. Otherwise the tie value prefers blocks with
    /// no bomb and few unknown blocks around them, the likelier zeros.
    /// </summary>
    private int OpenValue(PlayerView view, int cell, out int tie)
    {
        var unknown = 0;
        var bombs = 0;
        var closedSafe = 0;
        var baseIndex = cell * 8;
        for (var k = 0; k < mNeighbourCount[cell]; k++)
        {
            var n = mNeighbours[baseIndex + k];
            var s = view.States[n];
            if (s == CellState.Empty) continue;
            var known = mKnown[n];
            if (known == Knowledge.Bomb) bombs++;
            else if (known == Knowledge.Unknown) unknown++;
            else if (s == CellState.Closed) closedSafe++;
        }
        tie = bombs > 0 ? -100 : -unknown;
        return bombs == 0 && unknown == 0 ? 1 + closedSafe : 1;
    }

    /// <summary>Opens a proven-safe returnable block again to read its number before guessing.</summary>
    private bool TryReopen(PlayerView view, SolverMemory memory, out Move move)
    {
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (view.States[i] != CellState.Closed || mKnown[i] != Knowledge.Safe) continue;
            var m = view.Marks[i];
            if ((m & CellMarks.Returnable) == 0 || (m & CellMarks.Jelly) != 0) continue;
            if (memory.RememberedNumber(view.BlockIds[i]) >= 0 || !HasUnknownNeighbour(view, i)) continue;
            move = new Move(MoveKind.Open, i % view.Width, i / view.Width, MoveReason.Reopen, -1, -1, 0, 0);
            return true;
        }
        move = default;
        return false;
    }

    /// <summary>Last resort before giving up: any proven-safe block that can be opened (lets jellies wander).</summary>
    private bool TryAnySafe(PlayerView view, SolverMemory memory, out Move move)
    {
        for (var i = 0; i < mKnown.Length; i++)
        {
            if (view.States[i] == CellState.Closed && mKnown[i] == Knowledge.Safe && (view.Marks[i] & CellMarks.Jelly) == 0)
            {
                move = FactMove(view, memory, MoveKind.Open, i, 0);
                return true;
            }
        }
        move = default;
        return false;
    }

    /// <summary>
    /// The last way on when every block still to open sits under a monster: with a heart to spare,
    /// open a proven bomb (unflagging it first) so that the move makes the monsters walk.
    /// </summary>
    private bool TrySacrifice(PlayerView view, SolverMemory memory, out Move move)
    {
        move = default;
        if (view.Hearts <= 1) return false;
        var blocked = false;
        int open = -1, unflag = -1;
        for (var i = 0; i < mKnown.Length; i++)
        {
            var s = view.States[i];
            if (s != CellState.Closed && s != CellState.Flagged) continue;
            var jelly = (view.Marks[i] & CellMarks.Jelly) != 0;
            if (jelly && mKnown[i] != Knowledge.Bomb) blocked = true;
            if (jelly || mKnown[i] != Knowledge.Bomb) continue;
            if (s == CellState.Closed && open < 0) open = i;
            else if (s == CellState.Flagged && unflag < 0) unflag = i;
        }
        if (!blocked) return false;
        var cell = open >= 0 ? open : unflag;
        if (cell < 0) return false;
        memory.Sacrifice = view.BlockIds[cell];
        move = new Move(open >= 0 ? MoveKind.Open : MoveKind.Flag, cell % view.Width, cell / view.Width,
            MoveReason.Sacrifice, -1, -1, 1, 0);
        return true;
    }

    private bool HasUnknownNeighbour(PlayerView view, int cell)
    {
        var baseIndex = cell * 8;
        for (var k = 0; k < mNeighbourCount[cell]; k++)
        {
            if (IsUnknown(view, mNeighbours[baseIndex + k])) return true;
        }
        return false;
    }

    private static Move FactMove(PlayerView view, SolverMemory memory, MoveKind kind, int cell, int opens)
    {
        var id = view.BlockIds[cell];
        var source = memory.SourceOf(id);
        var w = view.Width;
        return new Move(kind, cell % w, cell / w, memory.ReasonOf(id),
            source >= 0 ? source % w : -1, source >= 0 ? source / w : -1, 0, opens);
    }
}
