// Loads the level table once, on first use, and keeps it.
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

/// <summary>
/// Static calls go through the shared instance to one cached table, so callers all see the same row
/// list. A failed read is cached too, as an empty table, after which each row lookup logs and
/// answers LevelSpec.None.
/// </summary>
public sealed class LevelSpecTableManager : CSingleton<LevelSpecTableManager>
{
    public const string RESOURCE_FOLDER = "data/";

    private LevelSpecTable? mTable;

    public static LevelSpecTable GetTable() => Instance._GetTable();

    /// <summary>Row <paramref name="index"/>, or <see cref="LevelSpec.None"/> past either end.</summary>
    public static LevelSpec GetLevelInfo(int index) => Instance._GetLevelInfo(index);

    public LevelSpecTable _GetTable() => mTable ??= LoadTable();

    public LevelSpec _GetLevelInfo(int index)
    {
        var table = _GetTable();
        // The unsigned cast rejects both ends in one test: index -1 becomes 4294967295, which is
        // never below the count.
        if ((uint)index < (uint)table.Count) return table[index];
        LOG.warn("LevelSpecTableManager : no level row " + index + " of " + table.Count);
        return LevelSpec.None;
    }

    private static LevelSpecTable LoadTable()
    {
        var table = Resources.LoadJson(RESOURCE_FOLDER + CDefine.LEVEL_SPEC_TABLE, TableJson.Default.LevelSpecTable);
        if (table is null)
        {
            LOG.warn("LevelSpecTableManager : cannot read " + CDefine.LEVEL_SPEC_TABLE);
            return new LevelSpecTable();
        }
        table.Table ??= new List<LevelSpec>();
        for (var i = 0; i < table.Table.Count; i++)
        {
            var row = table.Table[i];
            // LevelSpec is a struct, so row is a copy and the repaired value must be stored back
            // in the list.
            if (row.MapFilename is null) { row.MapFilename = ""; table.Table[i] = row; }
        }
        return table;
    }
}
