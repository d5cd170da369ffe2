// The bot's figures on disk, so tune and report need not play again while the maps stay the same.
using System.Text.Json;

namespace Pitfinder.Levels.Play;

public static class PlayResults
{
    public const string DEFAULT_PATH = "out/levels-play.json";

    public static void Write(string path, IEnumerable<LevelFigures> figures)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(figures.ToList(), FiguresJson.Default.ListLevelFigures));
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>The stored figures by level key; empty when the file is missing or unreadable.</summary>
    public static Dictionary<string, LevelFigures> Read(string path)
    {
        var map = new Dictionary<string, LevelFigures>();
        if (!File.Exists(path)) return map;
        try
        {
            var list = JsonSerializer.Deserialize(File.ReadAllText(path), FiguresJson.Default.ListLevelFigures);
            if (list is null) return map;
            foreach (var f in list) map[f.Key] = f;
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"{path}: unreadable, playing afresh ({e.Message})");
        }
        return map;
    }
}
