// The move limits `tune` chose from the bot's figures: "level,maxMoves" lines. The generator reads them so a
// rerun of `generate` keeps the tuned campaign; a missing file means first estimates everywhere.
using System.Globalization;
using System.Text;

namespace Pitfinder.Levels.Design;

public static class TunedMoves
{
    public const string Header = "level,maxMoves";

    public static Dictionary<int, int> Read(string path)
    {
        var limits = new Dictionary<int, int>();
        if (!File.Exists(path)) return limits;
        var lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            var t = line.Trim();
            if (t.Length == 0 || t.StartsWith('#') || t == Header) continue;
            var parts = t.Split(',');
            if (parts.Length < 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var moves)
                || moves <= 0)
                throw new FormatException($"{path}:{lineNo}: expected \"level,maxMoves\" with a positive limit, got \"{line}\"");
            limits[level] = moves;
        }
        return limits;
    }

    public static void Write(string path, IReadOnlyDictionary<int, int> limits)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var (level, moves) in limits.OrderBy(p => p.Key)) sb.Append(CultureInfo.InvariantCulture, $"{level},{moves}\n");
        File.WriteAllText(path, sb.ToString());
    }
}
