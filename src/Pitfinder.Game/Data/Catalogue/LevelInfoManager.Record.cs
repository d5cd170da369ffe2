// The level record's accessors and the campaign progress.
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

public sealed partial class LevelInfoManager
{
    public CData.GameMode GetGameMode()
    {
        LOG.debug("DLV - myGameMode = " + myGameMode);
        return myGameMode;
    }

    public void SetLevelNo(int value) => i_levelNo = value;
    public void SetLevelGoldTargetCount(int value) => i_levelGoldTargetCount = value;
    public int GetLevelMoves() => i_levelMoves;
    public void SetLevelMoves(int value) => i_levelMoves = value;

    /// <summary>One move spent.</summary>
    public void RemoveLevelMoves() => i_levelMoves--;

    public string GetTableFileName() => dlvStageFileName;

    // ---- progress (the value lives in the save record) ----

    public int GetLevelProgressValue() => UserPlayDataManager.GetLevelProgressValue();

    /// <summary>The next campaign level; the try count of the new level starts at 0 in the same save.</summary>
    public void AddLevelProgressValue() => UserPlayDataManager.SetLevelProgressValue(UserPlayDataManager.GetLevelProgressValue() + 1);

    public int LevelProgressValue
    {
        get => UserPlayDataManager.GetLevelProgressValue();
        set => UserPlayDataManager.SetLevelProgressValue(value);
    }

    /// <summary>Every level of the current chapter is cleared: the home view opens the task popup instead.</summary>
    public bool IsOverLevelOnCurrentChapter()
    {
        InitLevelData();
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        var limit = AccumulatedLevelCountOfChapter?.Invoke(chapter) ?? levelTargetTable!.Count;
        return GetLevelProgressValue() >= limit;
    }
}
