// The end of a level: a won board flags every bomb left and pays its gold; any end kills the monsters.
namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    /// <summary>Finish the level as won when it is solved (after a boost or the search opened blocks outside a move).</summary>
    public bool CheckSuccess()
    {
        if (IsFinished || !IsSuccess()) return false;
        FinishCore(LevelEnd.Won, Begin());
        return true;
    }

    /// <summary>End the level from outside the rules (a give-up, a challenge that ran out); nothing when it has ended.</summary>
    public RuleOutcome Finish(bool won)
    {
        if (IsFinished) return Outcome;
        var o = Begin();
        FinishCore(won ? LevelEnd.Won : LevelEnd.GaveUp, o);
        return o;
    }

    private void FinishCore(LevelEnd end, RuleOutcome o)
    {
        var won = end == LevelEnd.Won;
        End = end;
        o.Finished = End;
        Data.RemainHeartCount = Hearts;
        Data.RemainMoveCount = MovesLeft;
        if (!won)
        {
            Data.AcquiredGoldCount = 0;
            return;
        }
        for (var i = 0; i < mCell.Length; i++)
        {
            var c = (CellBits)mCell[i];
            if ((c & (CellBits.Block | CellBits.UnBreakable | CellBits.Broken | CellBits.Bomb | CellBits.Flag)) != (CellBits.Block | CellBits.Bomb)) continue;
            ChangeFlag(i, true, o);
            o.FinishFlags.Add(i);
        }
        for (var i = 0; i < mCell.Length; i++)
        {
            if ((mCell[i] & (byte)(CellBits.Block | CellBits.Jelly)) != (byte)(CellBits.Block | CellBits.Jelly)) continue;
            SetCellBit(i, CellBits.Jelly, false);
            o.FinishJellies.Add(i);
        }
        Data.AcquiredGoldCount = CountFlaggedGolds() + (IsChallenge ? 0 : MovesLeft);
    }
}
