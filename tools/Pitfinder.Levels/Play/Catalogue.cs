// Reads the levels the game ships: the campaign rows of the level table and the challenge rows.
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Utility;

namespace Pitfinder.Levels.Play;

/// <summary>
/// Loads campaign and challenge rows from the content folder and picks those a command asks for.
/// FigureRequest.Read loads both lists and passes them to Select, which reports a bad or fruitless
/// choice through its error text. Each row carries a hash that FigureSource.Gather compares with
/// stored figures to decide whether the level must be played again.
/// </summary>
public static class Catalogue
{
    public const string SPEC_TABLE = "data/stage_spec_table.json";
    public const string CHALLENGE_TABLE = "tables/stage_target_challenge.csv";

    /// <summary>Campaign rows in play order; an unreadable table gives an error and no rows.</summary>
    public static List<LevelSpecRow> Campaign(string content, out string? error)
    {
        error = null;
        var path = Path.Combine(content, SPEC_TABLE);
        LevelSpecTable? table = null;
        try { table = JsonSerializer.Deserialize(File.ReadAllText(path), TableJson.Default.LevelSpecTable); }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            error = path + ": " + e.Message;
        }
        var rows = new List<LevelSpecRow>();
        // A file holding just the JSON word null gives a null table without throwing, so the error
        // is filled in here; ??= keeps the message of a caught exception.
        if (table is null) { error ??= path + ": no table"; return rows; }
        foreach (var row in table.Table)
        {
            var map = Path.Combine(content, CDefine.LEVEL_TARGET_PATH, row.MapFilename + ".json");
            rows.Add(new LevelSpecRow(row.Number, row.GoldTargetCount, row.MaxMoves, row.MapFilename,
                CData.ChallengeMode.None, Hash(map, row.GoldTargetCount)));
        }
        return rows;
    }

    /// <summary>The three challenge difficulties (row 0 is a placeholder and is skipped).</summary>
    public static List<LevelSpecRow> Challenges(string content)
    {
        var rows = new List<LevelSpecRow>();
        var path = Path.Combine(content, CHALLENGE_TABLE);
        if (!File.Exists(path)) return rows;
        var table = CSVReader.ReadText(File.ReadAllText(path));
        // r is both table row and challenge mode, so rows past Expert are ignored and a shorter
        // table gives fewer levels.
        for (var r = 1; r < table.Count && r <= (int)CData.ChallengeMode.Expert; r++)
        {
            var row = table[r];
            var name = Text(row, "dlvStageFileName");
            var target = int.TryParse(Text(row, "targetGold"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
            var map = Path.Combine(content, CDefine.LEVEL_TARGET_CHALLENGE_PATH, name + ".csv");
            rows.Add(new LevelSpecRow(r, target, 0, name, (CData.ChallengeMode)r, Hash(map, target)));
        }
        return rows;
    }

    private static string Text(Dictionary<string, object> row, string key) =>
        row.TryGetValue(key, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>
    /// The gold target is hashed with the map text, so changing either makes stored figures stale.
    /// The move limit is left out, which lets Gather reuse plays under a new limit. Six bytes give
    /// 12 hex digits.
    /// </summary>
    private static string Hash(string mapPath, int target)
    {
        var text = File.Exists(mapPath) ? File.ReadAllText(mapPath) : "";
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(text + "|" + target.ToString(CultureInfo.InvariantCulture)));
        return Convert.ToHexString(bytes, 0, 6);
    }

    /// <summary>
    /// Level keys from "1-15", "3,7,20-25", "all" or "c1-c3" (challenges). Campaign numbers are
    /// level numbers (1-based), not row indices.
    /// </summary>
    public static List<LevelSpecRow> Select(string? choice, List<LevelSpecRow> campaign, List<LevelSpecRow> challenges, out string? error)
    {
        error = null;
        var chosen = new List<LevelSpecRow>();
        // Challenges are left out here, and the caller gets a list of its own.
        if (string.IsNullOrWhiteSpace(choice) || choice == "all") return new List<LevelSpecRow>(campaign);
        foreach (var part in choice.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var challenge = part.StartsWith('c');
            // Both "c1-c3" and "c1-3" become "1-3"; the first letter alone decides which list is
            // searched.
            var body = challenge ? part.Replace("c", "", StringComparison.Ordinal) : part;
            var dash = body.IndexOf('-');
            var a = dash < 0 ? body : body[..dash];
            var b = dash < 0 ? body : body[(dash + 1)..];
            if (!int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(b, NumberStyles.Integer, CultureInfo.InvariantCulture, out var to) || to < from)
            {
                error = $"bad level range '{part}' (use e.g. 1-15, 3,7 or c1-c3)";
                // Rows from earlier parts are still in the list, so callers must check error
                // first.
                return chosen;
            }
            var source = challenge ? challenges : campaign;
            // Order follows the choice, and a row already taken is skipped: "3,1-5" gives 3, 1, 2,
            // 4, 5 when those levels are listed in number order.
            foreach (var row in source)
                if (row.Number >= from && row.Number <= to && !chosen.Contains(row)) chosen.Add(row);
        }
        if (chosen.Count == 0) error = $"no level matches '{choice}'";
        return chosen;
    }
}
