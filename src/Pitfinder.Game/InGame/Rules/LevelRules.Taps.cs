// The player's actions: open with the pickaxe (a quick break on an open number), flag with the wand,
// and what a move costs: hearts, moves, the win and the loss.
namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    /// <summary>The pickaxe on a position. An open number quick-breaks around itself.</summary>
    public RuleOutcome Open(int pos)
    {
        var o = Begin();
        if ((uint)pos >= (uint)mCell.Length || !HasBlock(pos)) return o;
        if (IsUnBreakable(pos) || IsFlagged(pos) || IsJelly(pos)) return o;
        if (IsBroken(pos))
        {
            QuickBreak(pos, o);
            return o;
        }
        if (IsBomb(pos))
        {
            HitBomb(pos, o);
            return o;
        }
        BreakNormal(pos, o);
        o.Tap = TapResult.Opened;
        SpendMove(o);
        return o;
    }

    /// <summary>The wand on a position: a closed block takes a flag or gives it back.</summary>
    public RuleOutcome ToggleFlag(int pos)
    {
        var o = Begin();
        if ((uint)pos >= (uint)mCell.Length || !HasBlock(pos)) return o;
        if (IsBroken(pos) || IsUnBreakable(pos) || IsJelly(pos)) return o;
        var on = !IsFlagged(pos);
        ChangeFlag(pos, on, o);
        o.Tap = on ? TapResult.Flagged : TapResult.Unflagged;
        return o;
    }

    /// <summary>Put a flag on or take it off outside a tap (a boost, an item, the search); no move.</summary>
    public RuleOutcome SetFlag(int pos, bool on)
    {
        var o = Begin();
        if ((uint)pos < (uint)mCell.Length && HasBlock(pos)) ChangeFlag(pos, on, o);
        return o;
    }

    // a broken or steel block takes no flag; the counter follows what really changed
    private void ChangeFlag(int pos, bool on, RuleOutcome o)
    {
        if (IsUnBreakable(pos) || IsBroken(pos)) return;
        var was = IsFlagged(pos);
        SetCellBit(pos, CellBits.Flag, on);
        if (!was && on) { FlagsLeft--; o.FlagChange = 1; }
        else if (was && !on) { FlagsLeft++; o.FlagChange = -1; }
    }

    /// <summary>Open a block known to hold no bomb outside a tap (a boost, the search); no move is spent.</summary>
    public RuleOutcome BreakNormalBlock(int pos)
    {
        var o = Begin();
        if ((uint)pos < (uint)mCell.Length && HasBlock(pos)) BreakNormal(pos, o);
        return o;
    }

    private void QuickBreak(int center, RuleOutcome o)
    {
        o.Tap = TapResult.QuickBreakRefused;
        Span<int> around = stackalloc int[8];
        var n = FillAround(center, around);
        if (n == 0) return;
        var flags = 0;
        for (var i = 0; i < n; i++) if (IsFlagged(around[i])) flags++;
        if (flags < (mLook[center] & NUMBER_MASK)) return;

        for (var i = 0; i < n; i++)
        {
            var p = around[i];
            if (!IsBomb(p) || IsFlagged(p) || IsUnBreakable(p)) continue;
            // a flag sits on a safe block while a bomb is open to the touch: the bomb goes off
            o.WrongFlagsAround = center;
            HitBomb(p, o);
            return;
        }

        var opened = 0;
        for (var i = 0; i < n; i++)
        {
            var p = around[i];
            if (IsBroken(p) || IsUnBreakable(p) || IsFlagged(p)) continue;
            BreakNormal(p, o);
            opened++;
        }
        // every neighbour was already open or flagged: nothing happened, so nothing is spent
        if (opened == 0) return;
        o.Tap = TapResult.QuickBroken;
        SpendMove(o);
    }

    private void HitBomb(int pos, RuleOutcome o)
    {
        o.Tap = TapResult.BombHit;
        o.Bomb = pos;
        BreakOne(pos, o);
        LoseHeart(o);
        SpendMove(o);
    }

    private void LoseHeart(RuleOutcome o)
    {
        o.HeartLost = true;
        Hearts--;
        // an exploded bomb can no longer be found, so both targets fall with the heart
        GoldLeft--;
        FlagsLeft--;
        Data.BombBrokenCount++;
        if (Hearts <= 0 && !IsFinished) FinishCore(LevelEnd.NoHearts, o);
    }

    /// <summary>
    /// One move spent. A finished level counts it and no more (the last heart and the last move at once
    /// fail once, by hearts); a solved board wins even on the last move.
    /// </summary>
    private void SpendMove(RuleOutcome o)
    {
        o.MoveSpent = true;
        Data.MovedCount++;
        MovesLeft--;
        if (IsFinished) return;
        if (IsSuccess()) { FinishCore(LevelEnd.Won, o); return; }
        if (IsChallenge) return;
        if (MovesLeft > FEW_MOVES_LEFT) return;
        o.FewMovesLeft = true;
        if (MovesLeft > 0) return;
        o.OutOfMoves = true;
        Data.OutofMovedCount++;
    }

    /// <summary>The opened bomb goes off: it no longer counts in the numbers around it.</summary>
    public RuleOutcome ExplodeBomb(int pos)
    {
        var o = Begin();
        if ((uint)pos >= (uint)mCell.Length || !HasBlock(pos) || IsUnBreakable(pos) || IsFlagged(pos)) return o;
        SetCellBit(pos, CellBits.Bomb, false);
        RecountAround(pos);
        o.Bomb = pos;
        return o;
    }

    /// <summary>After a quick break went wrong: the flags around the number that sit on no bomb come off.</summary>
    public RuleOutcome DropWrongFlagsAround(int center)
    {
        var o = Begin();
        if ((uint)center >= (uint)mCell.Length) return o;
        Span<int> around = stackalloc int[8];
        var n = FillAround(center, around);
        for (var i = 0; i < n; i++)
        {
            var p = around[i];
            if (!IsFlagged(p) || IsBomb(p)) continue;
            ChangeFlag(p, false, o);
            o.FlagsDropped.Add(p);
        }
        return o;
    }

    /// <summary>Moves bought to go on after they ran out (or a level record changed under play).</summary>
    public void AddMoves(int n) => MovesLeft += n;

    public void SetHearts(int hearts) => Hearts = hearts;

    private RuleOutcome Begin()
    {
        Outcome.Clear();
        return Outcome;
    }

    private void SetCellBit(int pos, CellBits bit, bool on) =>
        mCell[pos] = on ? (byte)(mCell[pos] | (byte)bit) : (byte)(mCell[pos] & ~(byte)bit);
}
