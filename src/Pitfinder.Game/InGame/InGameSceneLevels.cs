// The level records the in-game scene uses when it opens a level on its own (from the command line).
using Pitfinder.Game.Data;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

/// <summary>
/// Campaign rows and challenge rows straight from the shipped catalogue, so one level opens with its real
/// target, move limit and map, without the save data that normally says which level is next.
/// </summary>
public static class InGameSceneLevels
{
    public static int LevelCount => LevelSpecTableManager.GetTable().Count;

    /// <summary>The map file of campaign level <paramref name="level"/> (1-based), as its catalogue row names it.</summary>
    public static string MapFilename(int level) => LevelSpecTableManager.GetTable().FindLevel(level).MapFilename;

    /// <summary>A record for campaign level <paramref name="level"/> (1-based); null past the catalogue (the level cannot start).</summary>
    public static LevelRecord? Level(int level)
    {
        var row = LevelSpecTableManager.GetTable().FindLevel(level);
        if (row.Number < 0)
        {
            LOG.warn("no catalogue row for level " + level);
            return null;
        }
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

    /// <summary>Boards that show one gimmick each (and a 30 x 30 one), outside the campaign: 1 plain, 2 larger,
    /// 3 holes, 4 unbreakable, 5 loop belt, 6 open belts, 7 returnable, 8 jelly monsters, 9 all together, 10 30 x 30.</summary>
    public const string SHOWCASE_TABLE = "showcase_table";

    private static LevelSpecTable? sShowcase;

    public static int ShowcaseCount => ShowcaseTable().Count;

    /// <summary>The map file of showcase board <paramref name="number"/> (1-based); empty past the table.</summary>
    public static string ShowcaseMapFilename(int number) =>
        (uint)(number - 1) < (uint)ShowcaseTable().Count ? ShowcaseTable()[number - 1].MapFilename ?? "" : "";

    /// <summary>A record for showcase board <paramref name="number"/> (1-based); null past the table.</summary>
    public static LevelRecord? Showcase(int number)
    {
        var table = ShowcaseTable();
        if ((uint)(number - 1) >= (uint)table.Count) return null;
        var row = table[number - 1];
        return new LevelRecord
        {
            i_levelNo = row.Number,
            i_levelGoldTargetCount = row.GoldTargetCount,
            i_levelMoves = row.MaxMoves,
            myGameMode = CData.GameMode.Level,
        };
    }

    private static LevelSpecTable ShowcaseTable()
    {
        if (sShowcase is not null) return sShowcase;
        sShowcase = Resources.LoadJson<LevelSpecTable>(LevelSpecTableManager.RESOURCE_FOLDER + SHOWCASE_TABLE) ?? new LevelSpecTable();
        sShowcase.Table ??= new List<LevelSpec>();
        if (sShowcase.Count == 0) LOG.warn("InGameSceneLevels : no showcase boards in " + SHOWCASE_TABLE);
        return sShowcase;
    }
}
