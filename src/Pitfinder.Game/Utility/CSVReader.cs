// Reads a shipped CSV text table into rows of column name -> int, float or text.
using System.Globalization;
using Pitfinder.Engine.Resources;

namespace Pitfinder.Game.Utility;

public static class CSVReader
{
    // The two splits as patterns, for tools and tests (CsvSplit does them here): a comma splits only when an even
    // number of quotes follows it on the line, i.e. it is outside quotes.
    public static readonly string SPLIT_RE = @",(?=(?:[^""]*""[^""]*"")*(?![^""]*""))";
    // Two-character breaks first, so CR LF and LF CR each count once.
    public static readonly string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";
    public static readonly char[] TRIM_CHARS = { '"' };

    /// <summary>Tables are asked for by bare name ("language_table"); they live in content/tables/.
    /// A name with a folder is taken as it stands.</summary>
    public static string ResourceNameOf(string name) => name.Contains('/') ? name : "tables/" + name;

    public static List<Dictionary<string, object>> Read(string name)
    {
        var text = Resources.LoadText(ResourceNameOf(name));
        if (text == null)
        {
            LOG.warn("CSVReader.Read : no table named " + name);
            return new List<Dictionary<string, object>>();
        }
        return ReadText(text);
    }

    /// <summary>The rows of a table's whole text.</summary>
    public static List<Dictionary<string, object>> ReadText(string text)
    {
        var list = new List<Dictionary<string, object>>();
        var lines = CsvSplit.Lines(text);
        if (lines.Length < 2) return list;

        var header = CsvSplit.Fields(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var compact = lines[i].Replace(" ", "");
            // an empty line (the one after the final break, say) is skipped like a line with an empty first cell
            if (compact.Length < 2) continue;
            if (compact[0] == '/' && compact[1] == '/') continue;

            var values = CsvSplit.Fields(lines[i]);
            if (values.Length == 0 || values[0] == "") continue;

            var entry = new Dictionary<string, object>(StringComparer.Ordinal);
            for (var j = 0; j < header.Length && j < values.Length; j++)
            {
                entry[header[j]] = TypeOf(Unescape(values[j]));
            }
            list.Add(entry);
        }
        return list;
    }

    private static string Unescape(string cell)
        => cell.TrimStart(TRIM_CHARS).TrimEnd(TRIM_CHARS)
            .Replace("\\", "")
            .Replace("</ br>", "\n")
            .Replace("</ comma>", ",");

    // Invariant rules so a table reads the same on every machine. Only finite floats count, so a word
    // like "Infinity" or "NaN" in a text column stays text.
    private static object TypeOf(string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        return value;
    }
}
