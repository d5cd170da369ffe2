// The tables' two splits done by hand: a compiled pattern cost tens of milliseconds of start-up to build, and its
// look-ahead rescanned the rest of the line at every comma.
namespace Pitfinder.Game.Utility;

public static class CsvSplit
{
    /// <summary>The lines of a text: CR LF and LF CR are one break each, a lone CR or LF is one too.</summary>
    public static string[] Lines(string text)
    {
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\r' && c != '\n') continue;
            lines.Add(text[start..i]);
            var next = i + 1 < text.Length ? text[i + 1] : '\0';
            if ((c == '\r' && next == '\n') || (c == '\n' && next == '\r')) i++;
            start = i + 1;
        }
        lines.Add(text[start..]);
        return lines.ToArray();
    }

    /// <summary>The fields of a line: a comma splits only when an even number of quotes follows it on the line.</summary>
    public static string[] Fields(string line)
    {
        var quotesAfter = 0;
        foreach (var c in line) if (c == '"') quotesAfter++;
        var fields = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"') quotesAfter--;
            else if (c == ',' && (quotesAfter & 1) == 0)
            {
                fields.Add(line[start..i]);
                start = i + 1;
            }
        }
        fields.Add(line[start..]);
        return fields.ToArray();
    }
}
