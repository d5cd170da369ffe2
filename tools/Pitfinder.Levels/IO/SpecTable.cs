// The level spec table ("stage_spec_table") as JSON: an ordered Table of Number, GoldTargetCount, MaxMoves, MapFilename.
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pitfinder.Levels.IO;

/// <summary>
/// Turns level spec rows into JSON text and back. Write puts one record on a line in the order
/// given; Read looks up the same property names and returns rows in array order. Malformed JSON
/// reaches the caller as a null list with an error text.
/// </summary>
public static class SpecTable
{
    public sealed record Row(int Number, int GoldTargetCount, int MaxMoves, string MapFilename);

    public static string Write(IEnumerable<Row> rows)
    {
        var sb = new StringBuilder("{\"Table\": [\n");
        var list = rows.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"Number\":{r.Number},\"GoldTargetCount\":{r.GoldTargetCount},\"MaxMoves\":{r.MaxMoves},\"MapFilename\":\"{r.MapFilename}\"}}");
            sb.Append(i == list.Count - 1 ? "\n" : ",\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    public static List<Row>? Read(string text, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("Table", out var table) || table.ValueKind != JsonValueKind.Array)
            {
                error = "no \"Table\" array";
                return null;
            }
            var rows = new List<Row>();
            foreach (var e in table.EnumerateArray())
            {
                // An absent property becomes -1, or "" for the name, and the row is kept:
                // {"Number":3} gives Row(3, -1, -1, ""). A number property holding text or 1.5
                // throws instead, and the catch below then rejects the whole table, including rows
                // already read.
                rows.Add(new Row(
                    e.TryGetProperty("Number", out var n) ? n.GetInt32() : -1,
                    e.TryGetProperty("GoldTargetCount", out var g) ? g.GetInt32() : -1,
                    e.TryGetProperty("MaxMoves", out var m) ? m.GetInt32() : -1,
                    e.TryGetProperty("MapFilename", out var f) ? f.GetString() ?? "" : ""));
            }
            return rows;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            error = "unreadable spec table: " + e.Message;
            return null;
        }
    }
}
