// Records of a level named by number, and of the showcase boards, for a level opened on its own (--level, --showcase).
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

public sealed partial class LevelInfoManager
{
    /// <summary>Boards that show one gimmick each (and a 30 x 30 one), outside the campaign: 1 plain, 2 larger,
    /// 3 holes, 4 unbreakable, 5 loop belt, 6 open belts, 7 returnable, 8 jelly monsters, 9 all together, 10 30 x 30.</summary>
    public const string SHOWCASE_TABLE = "showcase_table";

    private LevelSpecTable? mShowcaseTable;

    public static int LevelCount => LevelSpecTableManager.GetTable().Count;

    /// <summary>A record of campaign level <paramref name="levelNo"/> (1-based); level number -1 past the table.</summary>
    public static LevelInfoManager GetLevelInfoOf(int levelNo)
    {
        // found by its number: a table missing a row never hands out the next level under this number
        var row = LevelSpecTableManager.GetTable().FindLevel(levelNo);
        if (row.Number < 0) LOG.warn("no catalogue row for level " + levelNo);
        return Record(row, CData.GameMode.Level);
    }

    /// <summary>The map file of campaign level <paramref name="levelNo"/> (1-based), as its row names it.</summary>
    public static string GetMapFilenameOf(int levelNo) => LevelSpecTableManager.GetTable().FindLevel(levelNo).MapFilename ?? "";

    public static int ShowcaseCount => Instance.ShowcaseTable().Count;

    /// <summary>A record of showcase board <paramref name="number"/> (1-based); level number -1 past the table.</summary>
    public static LevelInfoManager GetShowcaseInfo(int number)
    {
        var table = Instance.ShowcaseTable();
        return Record((uint)(number - 1) < (uint)table.Count ? table[number - 1] : LevelSpec.None, CData.GameMode.Level);
    }

    /// <summary>The map file of showcase board <paramref name="number"/> (1-based); empty past the table.</summary>
    public static string GetShowcaseMapFilename(int number)
    {
        var table = Instance.ShowcaseTable();
        return (uint)(number - 1) < (uint)table.Count ? table[number - 1].MapFilename ?? "" : "";
    }

    private static LevelInfoManager Record(LevelSpec row, CData.GameMode mode) => new()
    {
        i_levelNo = row.Number,
        i_levelGoldTargetCount = row.GoldTargetCount,
        i_levelMoves = row.MaxMoves,
        dlvStageFileName = "",
        myGameMode = mode,
    };

    private LevelSpecTable ShowcaseTable()
    {
        if (mShowcaseTable is not null) return mShowcaseTable;
        mShowcaseTable = Resources.LoadJson(LevelSpecTableManager.RESOURCE_FOLDER + SHOWCASE_TABLE, TableJson.Default.LevelSpecTable) ?? new LevelSpecTable();
        mShowcaseTable.Table ??= new List<LevelSpec>();
        if (mShowcaseTable.Count == 0) LOG.warn("LevelInfoManager : no showcase boards in " + SHOWCASE_TABLE);
        return mShowcaseTable;
    }
}
