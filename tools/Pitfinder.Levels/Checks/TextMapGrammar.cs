// The strict form of a text map, beyond what the game's lenient reader forgives: every data line as wide as the
// board, and every cell "kind:colour:closed:bomb" with a known kind, colour and 0/1 flags.
using System.Text.RegularExpressions;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Levels.Checks;

/// <summary>
/// Check splits a map with CSVMapGridReader's own patterns, so it sees the lines and fields the
/// lenient reader sees, and returns one message for each departure from the strict form. It first
/// measures the board over all data rows, then walks the cells inside that size. Kinds and colours
/// compare ordinally, so "Gray" is an unknown colour.
/// </summary>
public static class TextMapGrammar
{
    private static readonly Regex Lines = new(CSVMapGridReader.LINE_SPLIT_RE);
    private static readonly Regex Fields = new(CSVMapGridReader.SPLIT_RE);
    private static readonly HashSet<string> Kinds = new(StringComparer.Ordinal) { "nb", "mb_l", "mb_r", "mb_t", "mb_b", "ub", "sb" };
    private static readonly HashSet<string> Colours = new(StringComparer.Ordinal) { "gray", "blue", "green", "purple", "red" };

    public static List<string> Check(string text)
    {
        var faults = new List<string>();
        var lines = Lines.Split(text);
        var rows = lines.Skip(1).Select(l => Fields.Split(l)).ToList();
        var width = rows.Count == 0 ? 0 : rows.Max(CSVMapGridReader.FindMaxRowIndex);
        var height = 0;
        // Rows after the last one with a FindMaxRowIndex above 0 fall outside the height and raise
        // no fault.
        for (var j = 0; j < rows.Count; j++) if (CSVMapGridReader.FindMaxRowIndex(rows[j]) > 0) height = j + 1;
        for (var y = 0; y < height; y++)
        {
            var f = rows[y];
            // Field 0 is not a cell: a board 3 wide needs 4 fields, and a row of 3 is reported as
            // 2 cells.
            if (f.Length < width + 1) faults.Add($"row {y}: {f.Length - 1} cells, the board is {width} wide");
            for (var x = 0; x + 1 < f.Length && x < width; x++)
            {
                var cell = f[x + 1];
                if (cell.Length == 0) continue;
                var p = cell.Split(':');
                if (p.Length != 4) faults.Add($"({x},{y}): \"{cell}\" does not have four ':' parts");
                else if (!Kinds.Contains(p[0])) faults.Add($"({x},{y}): \"{cell}\" has an unknown kind \"{p[0]}\"");
                else if (!Colours.Contains(p[1])) faults.Add($"({x},{y}): \"{cell}\" has an unknown colour \"{p[1]}\"");
                else if (p[2] is not ("0" or "1") || p[3] is not ("0" or "1")) faults.Add($"({x},{y}): \"{cell}\" closed and bomb parts must be 0 or 1");
            }
        }
        return faults;
    }
}
