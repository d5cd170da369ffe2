// A tap on the board: the level's rules decide what it does (LevelRules), and this plays the answer out:
// pictures, waits, sounds, haptics, effects and the HUD's counters.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const int FEW_MOVES_LEFT = LevelRules.FEW_MOVES_LEFT;
    public const float BOMB_STEP_SEC = 0.2f;
    public const int VIBRATE_SELECTION = 7;
    public const int VIBRATE_FULL = 10;

    /// <summary>Apply one touch event to a block: the rules decide, the screen follows.</summary>
    public void OnClickBlock(BlockUnit? block, BlockEventType type)
    {
        if (block is null) return;
        switch (type)
        {
            case BlockEventType.Open:
            {
                if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
                var o = rules.Open(at);
                if (o.Tap == TapResult.Ignored) return;
                MarkInputTime();
                PlayTap(o);
                return;
            }

            case BlockEventType.Flag:
            {
                if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
                var o = rules.ToggleFlag(at);
                if (o.Tap == TapResult.Ignored) return;
                MarkInputTime();
                GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
                InGameUIManager.ShowCrystalEffect(block.gameObject.Position, 1.5f);
                GameRoot.Audio.PlaySFX("03_1_ingame_block_flag_touch");
                ShowFlagChange(block, o.Tap == TapResult.Flagged, o.FlagChange);
                return;
            }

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

    // the order of sounds, haptics and counters is the one players know: the bomb's break starts first
    private void PlayTap(RuleOutcome o)
    {
        switch (o.Tap)
        {
            case TapResult.BombHit:
            {
                var bomb = BlockAtIndex(o.Bomb);
                var center = o.WrongFlagsAround;
                PlayBroken(o);
                if (bomb is not null) StartRoutine(CoBreakBombBlock(bomb));
                if (center >= 0 && BlockAtIndex(center) is { } number) Invoke(() => UnsetWrongFlagAroundBlock(number), BOMB_STEP_SEC);
                GameRoot.Audio.ExcuteVibrate(VIBRATE_FULL);
                ReduceHeartCount(o);
                ReduceMoveCount(o);
                return;
            }
            case TapResult.Opened:
                PlayBroken(o);
                GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
                GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
                ReduceMoveCount(o);
                return;
            case TapResult.QuickBroken:
                PlayBroken(o);
                GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
                ReduceMoveCount(o);
                GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
                return;
        }
    }

    private BlockUnit? BlockAtIndex(int idx) => (uint)idx < (uint)GridFrames.mBlocks.Length ? GridFrames.mBlocks[idx] : null;

    /// <summary>The blocks the rules opened, in the order they opened.</summary>
    private void PlayBroken(RuleOutcome o)
    {
        var blocks = GridFrames.mBlocks;
        var broken = o.Broken.AsSpan();
        for (var i = 0; i < broken.Length; i++) blocks[broken[i]]?.ShowBroken();
    }

    private IEnumerator CoBreakBombBlock(BlockUnit block)
    {
        mWorkingCount++;
        yield return Wait.Seconds(BOMB_STEP_SEC);

        ShowWarningScreen();
        ShakeCamera(0.1f, 0.05f);
        // wherever a belt has carried it meanwhile
        if (Rules is { } rules && block.BoardIndex is var at and >= 0 && rules.ExplodeBomb(at).Bomb >= 0) block.ShowExploded();
        // an exploded bomb no longer counts in the numbers around it
        UpdateStateAroundBlock(block);
        GameRoot.Audio.PlaySFX("06_ingame_bomb_explosion");
        yield return Wait.Seconds(BOMB_STEP_SEC);

        mWorkingCount--;
        if (InGameUIManager.GetCurrnetHeartCount() <= 0) InGameUIManager.ShowInGameOverByHeartPopup();
    }

    /// <summary>The heart the rules took: the HUD's heart, its burst and sound, and the end when it was the last.</summary>
    public void ReduceHeartCount(RuleOutcome o)
    {
        InGameUIManager.DestroyAHeart();
        var burst = GameRoot.Effects.UseAPooledObject(HeartPlusParticleTemplate, InGameUIManager.GetCurrnetHearts(), EffectRoot);
        if (burst is not null) GameRoot.Effects.InactivateAnObjectInPool(burst, 1f);
        GameRoot.Audio.PlaySFX("11_ingame_heart_breaking");
        if (o.Finished == LevelEnd.NoHearts) FinishGame(false);
        else InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_FRUSTRATED);
    }

    /// <summary>The move the rules counted: the HUD's moves, the win, the faces and the out-of-moves direction.</summary>
    public void ReduceMoveCount(RuleOutcome o)
    {
        InGameUIManager.RemoveMovesCount();
        if (!IsPlaying) return;
        if (o.Finished == LevelEnd.Won) { FinishGame(true); return; }
        if (!o.FewMovesLeft) return;
        InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_SAD);
        if (!o.OutOfMoves) return;

        PauseInGame();
        Invoke(() => GameRoot.Audio.PlaySFX("37_levelFailed"), 0.5f);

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

    /// <summary>A quick break around an open number, as a tap on it does.</summary>
    public void QuickBreakAround(BlockUnit block)
    {
        if (!block.IsBroken || Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
        PlayTap(rules.Open(at));
    }

    /// <summary>Open a block known to hold no bomb (a boost, the search); a zero opens its whole empty area. No move.</summary>
    public void BreakNormalBlock(BlockUnit block)
    {
        if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
        PlayBroken(rules.BreakNormalBlock(at));
    }

    public void SetBlockFlag(BlockUnit block, bool isFlag)
    {
        if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
        ShowFlagChange(block, isFlag, rules.SetFlag(at, isFlag).FlagChange);
    }

    // the flag's picture and the flag counter follow what the rules changed
    private static void ShowFlagChange(BlockUnit block, bool isFlag, int change)
    {
        block.SetFlag(isFlag);
        if (change > 0) InGameUIManager.UseACrystal();
        else if (change < 0) InGameUIManager.RetrieveACrystal();
    }

    public void UnsetWrongFlagAroundBlock(BlockUnit block)
    {
        if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return;
        var dropped = rules.DropWrongFlagsAround(at).FlagsDropped;
        for (var i = 0; i < dropped.Count; i++)
        {
            if (BlockAtIndex(dropped[i]) is not { } b) continue;
            ShowFlagChange(b, false, -1);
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
