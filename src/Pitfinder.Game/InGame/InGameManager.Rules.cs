// The rules of a tap: open, flag, press; the spreading break; the quick break; bombs, hearts and moves.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const int FEW_MOVES_LEFT = 3;
    public const float BOMB_STEP_SEC = 0.2f;
    public const int VIBRATE_SELECTION = 7;
    public const int VIBRATE_FULL = 10;

    /// <summary>Apply one touch event to a block: the rows are tried from the top and the first that fits applies.</summary>
    public void OnClickBlock(BlockUnit? block, BlockEventType type)
    {
        if (block is null) return;
        switch (type)
        {
            case BlockEventType.Open:
                if (block.IsUnBreakable || block.IsFlagged || block.IsJelly) return;
                if (block.IsBroken)
                {
                    MarkInputTime();
                    QuickBreakAround(block);
                    return;
                }
                MarkInputTime();
                if (block.IsBomb)
                {
                    StartRoutine(CoBreakBombBlock(block));
                    GameRoot.Audio.ExcuteVibrate(VIBRATE_FULL);
                    ReduceHeartCount();
                    ReduceMoveCount();
                }
                else
                {
                    BreakNormalBlock(block);
                    GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
                    GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
                    ReduceMoveCount();
                }
                return;

            case BlockEventType.Flag:
                if (block.IsBroken || block.IsUnBreakable || block.IsJelly) return;
                MarkInputTime();
                GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
                InGameUIManager.ShowCrystalEffect(block.gameObject.Position, 1.5f);
                GameRoot.Audio.PlaySFX("03_1_ingame_block_flag_touch");
                SetBlockFlag(block, !block.IsFlagged);
                return;

            case BlockEventType.Down:
                if (block.IsUnBreakable) { GameRoot.Audio.PlaySFX("12_ingame_not_breaking_block_touch"); return; }
                if (block.IsJelly) { block.TouchJelly(); GameRoot.Audio.PlaySFX("46_slime_touch"); return; }
                if (block.IsBroken) { PressDownBlockAround(block); GameRoot.Audio.PlaySFX("02_ingame_block_touch"); return; }
                block.SetPress(true);
                GameRoot.Audio.PlaySFX("04_ingame_number_touch");
                return;

            case BlockEventType.Up:
                PressUpAllBlock();
                return;
        }
    }

    public void TutorialBreakBlock(int idxX, int idxY) => OnClickBlock(GetBlock(idxX, idxY), BlockEventType.Open);
    public void TutorialFlagBlock(int idxX, int idxY) => OnClickBlock(GetBlock(idxX, idxY), BlockEventType.Flag);

    private void MarkInputTime()
    {
        mLastUserInputTime = PlayTime;
        mLastUserInputTimeForArrow = PlayTime;
    }

    private IEnumerator CoBreakBombBlock(BlockUnit block)
    {
        mWorkingCount++;
        block.BreakBlock();
        yield return Wait.Seconds(BOMB_STEP_SEC);

        ShowWarningScreen();
        ShakeCamera(0.1f, 0.05f);
        block.BombBlock();
        // an exploded bomb no longer counts in the numbers around it
        UpdateStateAroundBlock(block);
        GameRoot.Audio.PlaySFX("06_ingame_bomb_explosion");
        yield return Wait.Seconds(BOMB_STEP_SEC);

        mWorkingCount--;
        if (InGameUIManager.GetCurrnetHeartCount() <= 0) InGameUIManager.ShowInGameOverByHeartPopup();
    }

    public void ReduceHeartCount()
    {
        InGameUIManager.DestroyAHeart();
        var burst = GameRoot.Effects.UseAPooledObject(HeartPlusParticleTemplate, InGameUIManager.GetCurrnetHearts(), EffectRoot);
        if (burst is not null) GameRoot.Effects.InactivateAnObjectInPool(burst, 1f);
        GameRoot.Audio.PlaySFX("11_ingame_heart_breaking");
        mInGameData.BombBrokenCount++;
        if (InGameUIManager.GetCurrnetHeartCount() <= 0) FinishGame(false);
        else InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_FRUSTRATED);
    }

    public void ReduceMoveCount()
    {
        mInGameData.MovedCount++;
        InGameUIManager.RemoveMovesCount();
        if (!IsPlaying) return;
        if (IsSuccess()) { FinishGame(true); return; }
        if (IsChallengeMode()) return;

        var moves = InGameUIManager.GetCurrnetMovesCount();
        if (moves > FEW_MOVES_LEFT) return;
        InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_SAD);
        if (moves > 0) return;

        PauseInGame();
        Invoke(() => GameRoot.Audio.PlaySFX("37_levelFailed"), 0.5f);
        mInGameData.OutofMovedCount++;

        BlockUnit? hint = null;
        LookForHint(ref hint);
        if (hint is null)
        {
            InGameUIManager.ShowLevelFailedGuide(CData.GameFailedReason.NoMoves);
            return;
        }
        MarkInputTime();
        ShowHintWithDelay(hint, 0.5f);
        Invoke(() => InGameUIManager.ShowLevelFailedGuide(CData.GameFailedReason.NoMoves), 1.5f);
    }

    /// <summary>Open a block known to hold no bomb; a zero opens its whole empty area.</summary>
    public void BreakNormalBlock(BlockUnit block)
    {
        if (block.IsBroken) return;
        if (block.CountAroundBomb > 0)
        {
            block.BreakBlock();
            CountingBrokenBlocks(block);
            return;
        }
        var n = BreakBlockSequentially(block);
        mInGameData.MaximumManyBrokenCount = Math.Max(mInGameData.MaximumManyBrokenCount, n);
        mInGameData.ManyBrokenCount++;
    }

    public void CountingBrokenBlocks(BlockUnit block)
    {
        if (block.IsReturnable) return;
        switch (block.BlockColor)
        {
            case BlockColorType.Gray: mInGameData.brokenGrayBlock++; break;
            case BlockColorType.Blue: mInGameData.brokenBlueBlock++; break;
            case BlockColorType.Green: mInGameData.brokenGreenBlock++; break;
            case BlockColorType.Purple: mInGameData.brokenPurpleBlock++; break;
            case BlockColorType.Red: mInGameData.brokenRedBlock++; break;
        }
    }

    public void QuickBreakAround(BlockUnit block)
    {
        if (!block.IsBroken) return;
        var around = GetAroundBlock(block);
        if (around.Count == 0) return;
        var flags = 0;
        foreach (var b in around) if (b.IsFlagged) flags++;
        if (flags < block.CountAroundBomb) return;

        foreach (var b in around)
        {
            if (!b.IsBomb || b.IsFlagged || b.IsUnBreakable) continue;
            // a flag sits on a safe block while a bomb is open to the touch: the bomb goes off
            StartRoutine(CoBreakBombBlock(b));
            Invoke(() => UnsetWrongFlagAroundBlock(block), BOMB_STEP_SEC);
            GameRoot.Audio.ExcuteVibrate(VIBRATE_FULL);
            ReduceHeartCount();
            ReduceMoveCount();
            return;
        }

        var opened = 0;
        foreach (var b in around)
        {
            if (b.IsBroken || b.IsUnBreakable || b.IsFlagged) continue;
            BreakNormalBlock(b);
            opened++;
        }
        if (opened == 0) return;
        GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
        ReduceMoveCount();
        GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
    }

    public void SetBlockFlag(BlockUnit block, bool isFlag)
    {
        var was = block.IsFlagged;
        block.SetFlag(isFlag);
        var now = block.IsFlagged;
        if (!was && now) InGameUIManager.UseACrystal();
        else if (was && !now) InGameUIManager.RetrieveACrystal();
    }

    public void UnsetWrongFlagAroundBlock(BlockUnit block)
    {
        foreach (var b in GetAroundBlock(block))
        {
            if (!b.IsFlagged || b.IsBomb) continue;
            SetBlockFlag(b, false);
            var crystal = GameRoot.Effects.UseAPooledObject(CrystalTemplate, b.gameObject.Position, EffectRoot);
            if (crystal is null) continue;
            var random = Engine.Platform.Device.Random;
            StartRoutine(BoardMotion.Gravity(crystal, new System.Numerics.Vector2(random.Range(-3, 3), random.Range(10, 15)), -50, 2f));
            GameRoot.Effects.InactivateAnObjectInPool(crystal, 2f);
        }
    }

    public void PressDownBlockAround(BlockUnit block)
    {
        foreach (var b in GetAroundBlock(block))
            if (!b.IsBroken && !b.IsFlagged && !b.IsUnBreakable) b.SetPress(true);
    }

    public void PressUpAllBlock()
    {
        foreach (var b in Blocks()) if (b.IsPressed) b.SetPress(false);
    }
}
