// The maps the bot plays, read once from the content folder as the game reads them, shared by every thread.
using System.Collections.Concurrent;
using System.Text.Json;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Levels.Play;

public sealed class MapCache
{
    private readonly string mContent;
    private readonly ConcurrentDictionary<(string, bool), FileBlockInfo[,]?> mMaps = new();

    public MapCache(string content) => mContent = content;

    /// <summary>A map as [row, column]; null when it is missing or unreadable. The caller copies before changing it.</summary>
    public FileBlockInfo[,]? Get(string mapName, CData.ChallengeMode mode) =>
        mMaps.GetOrAdd((mapName, mode != CData.ChallengeMode.None), key => Read(key.Item1, key.Item2));

    private FileBlockInfo[,]? Read(string mapName, bool challenge)
    {
        try
        {
            if (challenge)
            {
                var text = File.ReadAllText(Path.Combine(mContent, CDefine.LEVEL_TARGET_CHALLENGE_PATH, mapName + ".csv"));
                return CSVMapGridReader.ReadMapText(text, mapName);
            }
            var json = File.ReadAllText(Path.Combine(mContent, CDefine.LEVEL_TARGET_PATH, mapName + ".json"));
            var table = JsonSerializer.Deserialize(json, TableJson.Default.LevelMapTable);
            return table is null ? null : CSVMapGridReader.Convert(table);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
