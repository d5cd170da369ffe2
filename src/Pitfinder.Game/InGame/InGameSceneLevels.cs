// The level records the in-game scene uses when it opens a level on its own (from the command line).
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;

namespace Pitfinder.Game.InGame;

/// <summary>
/// Campaign rows and challenge rows straight from the shipped catalogue, so one level opens with its real
/// target, move limit and map, without the save data that normally says which level is next.
/// </summary>
public static class InGameSceneLevels
{
    /// <summary>The map file of campaign level <paramref name="level"/> (1-based), as its catalogue row names it.</summary>
    public static string MapFilename(int level) => LevelSpecTableManager.GetLevelInfo(level - 1).MapFilename;

    /// <summary>A record for campaign level <paramref name="level"/> (1-based); null past the catalogue (the level cannot start).</summary>
    public static LevelRecord? Level(int level)
    {
        var row = LevelSpecTableManager.GetLevelInfo(level - 1);
        if (row.Number < 0) return null;
        return new LevelRecord
        {
            i_levelNo = row.Number,
            i_levelGoldTargetCount = row.GoldTargetCount,
            i_levelMoves = row.MaxMoves,
            myGameMode = CData.GameMode.Level,
        };
    }

    /// <summary>A record for a challenge difficulty from the challenge table; null for a mode the table lacks.</summary>
    public static LevelRecord? Challenge(CData.ChallengeMode mode)
    {
        var info = LevelInfoManager.Instance.GetLevelInfoChallenge(mode);
        if (info.i_levelNo < 0) return null;
        return new LevelRecord
        {
            i_levelNo = info.i_levelNo,
            i_levelGoldTargetCount = info.i_levelGoldTargetCount,
            i_levelMoves = info.i_levelMoves,
            dlvStageFileName = info.dlvStageFileName,
            myGameMode = CData.GameMode.Challenge,
        };
    }
}
