// Fills one record per CSV line by matching column names to the record's public fields.
using System.Globalization;
using System.Reflection;
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Utility;

public static class CSVParser<T> where T : new()
{
    private static readonly HostSlot<char> sseparatorCharSlot = new(static () => ',');
    public static char separatorChar { get => sseparatorCharSlot.Value; set => sseparatorCharSlot.Value = value; }
    private static readonly HostSlot<string> sseparatorStringSlot = new(static () => ",");
    public static string separatorString { get => sseparatorStringSlot.Value; set => sseparatorStringSlot.Value = value; }

    private static readonly char[] LineBreaks = { '\r', '\n' };

    public static T[] Deserialize(char separator, string text)
    {
        separatorChar = separator;
        separatorString = separator.ToString();
        return CustomDeserialize(text).ToArray();
    }

    /// <summary>One record per data line, made as the caller advances. No quoting: the separator always splits.
    /// A line of empty cells still gives a record with its defaults; callers drop those by their own marks.</summary>
    public static IEnumerable<T> CustomDeserialize(string text)
    {
        var pieces = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0) yield break;

        var separator = separatorChar;
        var header = pieces[0].Split(separator);
        var fields = new FieldInfo?[header.Length];
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            for (var j = 0; j < header.Length; j++)
            {
                if (fields[j] == null && header[j] != "" && string.Equals(header[j], field.Name, StringComparison.Ordinal))
                    fields[j] = field;
            }
        }

        for (var i = 1; i < pieces.Length; i++)
        {
            object record = new T();   // boxed once so struct records are filled in place too
            var cells = pieces[i].Split(separator);
            // cells beyond the header have no column and are ignored
            for (var j = 0; j < cells.Length && j < header.Length; j++)
            {
                var field = fields[j];
                if (field == null || cells[j] == "") continue;
                if (TryConvert(cells[j], field.FieldType, out var value)) field.SetValue(record, value);
                else LOG.warn("CSVParser<" + typeof(T).Name + "> line " + i + " column " + header[j]
                              + " : cannot read \"" + cells[j] + "\" as " + field.FieldType.Name);
            }
            yield return (T)record;
        }
    }

    private static bool TryConvert(string cell, Type type, out object? value)
    {
        var culture = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string)) { value = cell; return true; }
        if (type == typeof(int) && int.TryParse(cell, NumberStyles.Integer, culture, out var i)) { value = i; return true; }
        if (type == typeof(long) && long.TryParse(cell, NumberStyles.Integer, culture, out var l)) { value = l; return true; }
        if (type == typeof(float) && float.TryParse(cell, NumberStyles.Float, culture, out var f)) { value = f; return true; }
        if (type == typeof(double) && double.TryParse(cell, NumberStyles.Float, culture, out var d)) { value = d; return true; }
        return false;
    }
}
