// The in-game screen's controller. This part shows the counters of the level in play (moves in the level
// record, hearts, gold target, flags, continues) as the rules change them; the drawing is the HUD's. The two
// changes that come from outside the rules (a continue's moves, the fourth heart) are handed to the rules.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager : CSingletonMono<InGameUIManager>
{
    public const int DEFAULT_HEART_COUNT = 3;
    public const int HEART_PLUS_COUNT = 4;
    public const int CONTINUE_BONUS_MOVES = 5;

    /// <summary>The record of the level in play; its moves are the live moves counter.</summary>
    public LevelRecord inGameLevelInfo = new();
    public int i_remainedHeartValue;
    public int i_goldTargetCount;
    public int i_crystalTargetCount;
    public int i_continueCount;

    private static InGameUIManager Ui => newInstance;

    public static void ResetContinueCount() => Ui._ResetContinueCount();
    public static void ResetHearts() => Ui._ResetHearts();
    public static void SetLevelInformation(LevelRecord record) => Ui._SetLevelInformation(record);
    public static int GetCurrnetMovesCount() => Ui._GetCurrnetMovesCount();
    public static void RemoveMovesCount() => Ui._RemoveMovesCount();
    public static int GetCurrnetHeartCount() => Ui._GetCurrnetHeartCount();
    public static void DestroyAHeart() => Ui._DestroyAHeart();
    public static void UseHeartPlusItem() => Ui._UseHeartPlusItem();
    public static void UseACrystal() => Ui._UseACrystal();
    public static void RetrieveACrystal() => Ui._RetrieveACrystal();
    public static void ResetGoldValue() => Ui._ResetGoldValue();
    public static void AcquireGoldValue() => Ui._AcquireGoldValue();
    public static int GetContinueCount() => Ui._GetContinueCount();
    public static void AddMovesAndContinueCount() => Ui._AddMovesAndContinueCount();

    public void _ResetContinueCount() => i_continueCount = 0;

    public void _ResetHearts() => ClearHeartIcons();

    public void _SetLevelInformation(LevelRecord record)
    {
        inGameLevelInfo = record;
        ResetScreen();
        i_goldTargetCount = i_crystalTargetCount = record.i_levelGoldTargetCount;
        i_remainedHeartValue = DEFAULT_HEART_COUNT;
        ShowLevelCounters();
        RedrawGoldTarget();
        RedrawCrystalTarget();
    }

    public int _GetCurrnetMovesCount() => inGameLevelInfo.i_levelMoves;

    public void _RemoveMovesCount()
    {
        inGameLevelInfo.RemoveLevelMoves();
        RedrawMoves();
    }

    public int _GetCurrnetHeartCount() => i_remainedHeartValue;

    public void _DestroyAHeart()
    {
        var before = i_remainedHeartValue;
        i_remainedHeartValue--;
        // an exploded bomb can no longer be found, so both targets fall with the heart
        i_goldTargetCount--;
        i_crystalTargetCount--;
        GreyHeartIcon(before - 1);
        RedrawGoldTarget();
        RedrawCrystalTarget();
    }

    public void _UseHeartPlusItem()
    {
        i_remainedHeartValue = HEART_PLUS_COUNT;
        InGameManager.Instance?.Rules?.SetHearts(HEART_PLUS_COUNT);
        ShowFourthHeart();
    }

    public void _UseACrystal()
    {
        i_crystalTargetCount--;
        RedrawCrystalTarget();
    }

    public void _RetrieveACrystal()
    {
        i_crystalTargetCount++;
        RedrawCrystalTarget();
    }

    public void _ResetGoldValue()
    {
        i_goldTargetCount = 0;
        RedrawGoldTarget();
    }

    public void _AcquireGoldValue()
    {
        i_goldTargetCount++;
        RedrawGoldTarget();
        PulseGoldIcon();
    }

    public int _GetContinueCount() => i_continueCount;

    public void _AddMovesAndContinueCount()
    {
        inGameLevelInfo.i_levelMoves += CONTINUE_BONUS_MOVES;
        InGameManager.Instance?.Rules?.AddMoves(CONTINUE_BONUS_MOVES);
        RedrawMoves();
        i_continueCount++;
    }
}
