// Winning and losing: the win check, the result record, gold, stars and progress, and the analytics lines.
using System.Numerics;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Rules;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Every block that can be broken is open or holds a bomb; flags play no part.</summary>
    public bool IsSuccess() => Rules?.IsSuccess() ?? true;

    /// <summary>
    /// Finish the level as won when it is solved. Moves check this themselves; anything else that opens
    /// blocks outside a move (a boost, the search item) calls it afterwards. True when the level was won now.
    /// </summary>
    public bool CheckGameSuccess()
    {
        if (!IsPlaying || Rules is not { } rules || !rules.CheckSuccess()) return false;
        FinishGame(true);
        return true;
    }

    /// <summary>
    /// End the level. When the rules ended it in the last action this plays that end; called from outside
    /// (a give-up) it ends the rules first.
    /// </summary>
    public void FinishGame(bool isSuccess)
    {
        if (!IsPlaying) return;
        var o = Rules?.Finish(isSuccess);
        InGameServices.StopBackground();
        if (isSuccess)
        {
            InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_EXCITING);
            if (o is not null)
            {
                SetFlagAllGoldBlocks(o);
                DeathAllJelly(o);
            }
            FillResult();
            InGameServices.SetEarnedGold(new BigInteger(mInGameData.AcquiredGoldCount));
            InGameServices.AddGold(mInGameData.AcquiredGoldCount);
            InGameServices.AddMana(1);
            UpdateEventData();
            if (!IsChallengeMode())
            {
                InGameServices.AddStar(1);
                InGameServices.AddLevelProgressValue();
            }
            LoggingGameFinish("Success");
            mGameState = GameState.Success;
            StartSuccessSequence();
            return;
        }

        Invoke(() => InGameServices.PlaySFX("37_levelFailed"), 0.5f);
        FillResult();
        mGameState = GameState.Failed;
        LoggingGameFinish("Failed");
    }

    private void FillResult()
    {
        mInGameData.PlayTime = (int)PlayTime;
        mInGameData.RemainHeartCount = InGameUIManager.GetCurrnetHeartCount();
        mInGameData.RemainMoveCount = InGameUIManager.GetCurrnetMovesCount();
    }

    /// <summary>A won board shows a flag on every bomb the rules flagged at the end.</summary>
    public void SetFlagAllGoldBlocks(RuleOutcome o)
    {
        var blocks = GridFrames.mBlocks;
        for (var i = 0; i < o.FinishFlags.Count; i++)
            if (blocks[o.FinishFlags[i]] is { } b) ShowFlagChange(b, true, 1);
    }

    /// <summary>The monsters the end of the level killed die on the board.</summary>
    public void DeathAllJelly(RuleOutcome o)
    {
        var blocks = GridFrames.mBlocks;
        for (var i = 0; i < o.FinishJellies.Count; i++) blocks[o.FinishJellies[i]]?.BreakJelly();
    }

    public void UpdateEventData()
    {
        switch (InGameServices.GetChallengeMode())
        {
            case CData.ChallengeMode.Beginner:
                InGameServices.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_beginner);
                break;
            case CData.ChallengeMode.Intermediate:
                InGameServices.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_intermediate);
                break;
            case CData.ChallengeMode.Expert:
                InGameServices.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_expert);
                break;
            default:
                var d = mInGameData;
                InGameServices.AddTargetValue(d.brokenGrayBlock, CData.EventTargetType.break_gray_blocks);
                InGameServices.AddTargetValue(d.brokenBlueBlock, CData.EventTargetType.break_blue_blocks);
                InGameServices.AddTargetValue(d.brokenGreenBlock, CData.EventTargetType.break_green_blocks);
                InGameServices.AddTargetValue(d.brokenRedBlock, CData.EventTargetType.break_red_blocks);
                InGameServices.AddTargetValue(d.brokenPurpleBlock, CData.EventTargetType.break_purple_blocks);
                InGameServices.AddTargetValue(d.brokenTotalBlock, CData.EventTargetType.break_any_blocks);
                InGameServices.AddTargetValue(d.AcquiredGoldCount, CData.EventTargetType.earning_gold);
                break;
        }
    }

    public void LoggingGameStart()
    {
        var mode = InGameServices.GetChallengeMode();
        InGameServices.AddTryCount(mode);
        LogPlay(mode, "Start");
    }

    public void LoggingGameFinish(string result) => LogPlay(InGameServices.GetChallengeMode(), result);

    private void LogPlay(CData.ChallengeMode mode, string value)
    {
        switch (mode)
        {
            case CData.ChallengeMode.Beginner: InGameServices.LogEvent("ChellengeMode", "Beginner", value); break;
            case CData.ChallengeMode.Intermediate: InGameServices.LogEvent("ChellengeMode", "Intermediate", value); break;
            case CData.ChallengeMode.Expert: InGameServices.LogEvent("ChellengeMode", "Expert", value); break;
            default: InGameServices.LogEvent("LevelMode", "Level_" + (mCurrentLevelInfo?.i_levelNo ?? 0), value); break;
        }
    }
}
