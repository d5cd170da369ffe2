// The first read of a JSON shape runs code that ahead-of-time compilation cannot hold (the framework's generic
// code made for our types): tens of milliseconds on the first frame's path of a --level start. Done on another
// core while the window opens, the level's own reads find it ready.
using System.Text.Json;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.Boot;

public static class StartupWarmup
{
    /// <summary>
    /// Reads the shipped event tables and the level's map and round-trips an empty save, keeping nothing: only
    /// shipped files and no per-game state, so it may run beside anything. Never throws.
    /// </summary>
    public static void Run(int level, string mapFilename)
    {
        try
        {
            var save = JsonSerializer.SerializeToUtf8Bytes(new UserPlayData(), SaveJson.Default.UserPlayData);
            _ = JsonSerializer.Deserialize(save, SaveJson.Default.UserPlayData);
            Table(CDefine.EVENT_TYPE_TABLE, text => EventTableReader.Parse(text, CDefine.EVENT_TYPE_TABLE, EventJson.Default.EventTypeStaticData));
            Table(CDefine.EVENT_TUTORIAL_TABLE, text => EventTableReader.Parse(text, CDefine.EVENT_TUTORIAL_TABLE, EventJson.Default.EventTutorialStaticData));
            Table(CDefine.BONUS_TYPE_TABLE, text => EventTableReader.Parse(text, CDefine.BONUS_TYPE_TABLE, EventJson.Default.BonusStaticData));
            if (mapFilename.Length > 0 && Resources.LoadShippedText(CDefine.LEVEL_TARGET_PATH + "/" + mapFilename) is { } map)
                _ = LevelMapManager.ParseTable(map, "level " + level);
        }
        catch (Exception)
        {
            // a warm-up that fails costs nothing but the time the real read takes anyway
        }
    }

    private static void Table(string name, Action<string> parse)
    {
        if (Resources.LoadShippedText(EventTableReader.RESOURCE_FOLDER + name) is { } text) parse(text);
    }
}
