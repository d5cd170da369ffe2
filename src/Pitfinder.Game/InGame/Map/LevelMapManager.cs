// Finds and caches the campaign map table of each level number for the whole run.
using System.Text.Json;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Map;

public sealed class LevelMapManager : CSingleton<LevelMapManager>
{
    public readonly Dictionary<int, LevelMapTable> mAssetTable = new();

    public static string GetResourcePath(int level) => Instance._GetResourcePath(level);

    public static LevelMapTable? GetLevelMap(int level) => Instance._GetLevelMap(level);

    public string _GetResourcePath(int level)
    {
        var fileName = GameRoot.Catalogue.GetMapFilename(level - 1);
        return CDefine.LEVEL_TARGET_PATH + "/" + fileName;
    }

    public LevelMapTable? _GetLevelMap(int level)
    {
        if (mAssetTable.TryGetValue(level, out var cached)) return cached;
        var path = _GetResourcePath(level);
        var text = Resources.LoadText(path);
        if (text is null)
        {
            // nothing cached: a map added later is found on the next ask
            LOG.warn("level map not found : level = " + level + ", path = " + path);
            return null;
        }
        var table = ParseTable(text, "level = " + level + ", path = " + path);
        if (table is null) return null;
        mAssetTable[level] = table;
        return table;
    }

    /// <summary>A map table from its JSON text, or null (logged with <paramref name="label"/>) when the text is not one.</summary>
    public static LevelMapTable? ParseTable(string text, string label)
    {
        LevelMapTable? table;
        try { table = JsonSerializer.Deserialize(text, TableJson.Default.LevelMapTable); }
        catch (JsonException e)
        {
            LOG.warn("level map unreadable : " + label + ", line " + (e.LineNumber + 1) + ", byte " + e.BytePositionInLine + " : " + e.Message);
            return null;
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException)
        {
            LOG.warn("level map unreadable : " + label + " : " + e.Message);
            return null;
        }
        if (table is null) LOG.warn("level map empty : " + label);
        return table;
    }
}
