// The level table ("stage_spec_table") as JSON: an ordered Table of Number, GoldTargetCount, MaxMoves, MapFilename.
using System.Globalization;
using System.Text;

namespace Pitfinder.Levels.IO;

/// <summary>
/// Builds the level table text from the rows in the order given; ContentWriter maps each LevelDef
/// to a Row and rewrites the file only when this text differs.
/// </summary>
public static class LevelSpecFile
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
            // JSON allows no trailing comma, so the last record gets a bare newline.
            sb.Append(i == list.Count - 1 ? "\n" : ",\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }
}
