// Winning and losing: the win check, the result record, gold, stars and progress, and the analytics lines.
using System.Numerics;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Game.Services;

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
        GameRoot.Audio.StopBackground();
        if (isSuccess)
        {
            InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_EXCITING);
            if (o is not null)
            {
                SetFlagAllGoldBlocks(o);
                DeathAllJelly(o);
            }
            FillResult();
            GameRoot.Economy.SetEarnedGold(new BigInteger(mInGameData.AcquiredGoldCount));
            GameRoot.Economy.AddGold(mInGameData.AcquiredGoldCount);
            GameRoot.Economy.AddMana(1);
            UpdateEventData();
            if (!IsChallengeMode())
            {
                GameRoot.Economy.AddStar(1);
                GameRoot.Catalogue.AddLevelProgressValue();
            }
            LoggingGameFinish("Success");
            mGameState = GameState.Success;
            StartSuccessSequence();
            return;
        }

        Invoke(() => GameRoot.Audio.PlaySFX("37_levelFailed"), 0.5f);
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
        switch (GameRoot.Catalogue.GetChallengeMode())
        {
            case CData.ChallengeMode.Beginner:
                GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_beginner);
                break;
            case CData.ChallengeMode.Intermediate:
                GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_intermediate);
                break;
            case CData.ChallengeMode.Expert:
                GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.clear_challenge_mode_expert);
                break;
            default:
                var d = mInGameData;
                GameRoot.Economy.AddTargetValue(d.brokenGrayBlock, CData.EventTargetType.break_gray_blocks);
                GameRoot.Economy.AddTargetValue(d.brokenBlueBlock, CData.EventTargetType.break_blue_blocks);
                GameRoot.Economy.AddTargetValue(d.brokenGreenBlock, CData.EventTargetType.break_green_blocks);
                GameRoot.Economy.AddTargetValue(d.brokenRedBlock, CData.EventTargetType.break_red_blocks);
                GameRoot.Economy.AddTargetValue(d.brokenPurpleBlock, CData.EventTargetType.break_purple_blocks);
                GameRoot.Economy.AddTargetValue(d.brokenTotalBlock, CData.EventTargetType.break_any_blocks);
                GameRoot.Economy.AddTargetValue(d.AcquiredGoldCount, CData.EventTargetType.earning_gold);
                break;
        }
    }

    public void LoggingGameStart()
    {
        var mode = GameRoot.Catalogue.GetChallengeMode();
        GameRoot.Economy.AddTryCount(mode);
        LogPlay(mode, "Start");
    }

    public void LoggingGameFinish(string result) => LogPlay(GameRoot.Catalogue.GetChallengeMode(), result);

    private void LogPlay(CData.ChallengeMode mode, string value)
    {
        switch (mode)
        {
            case CData.ChallengeMode.Beginner: GameRoot.Analytics.Log("ChellengeMode", "Beginner", value); break;
            case CData.ChallengeMode.Intermediate: GameRoot.Analytics.Log("ChellengeMode", "Intermediate", value); break;
            case CData.ChallengeMode.Expert: GameRoot.Analytics.Log("ChellengeMode", "Expert", value); break;
            default: GameRoot.Analytics.Log("LevelMode", "Level_" + (mCurrentLevelInfo?.i_levelNo ?? 0), value); break;
        }
    }
}
