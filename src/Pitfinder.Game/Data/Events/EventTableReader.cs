// Reads the typed event and bonus tables ({"Table": [rows]}) row by row, so one bad row costs only itself.
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

/// <summary>
/// Turns the JSON text of a table into typed rows and keeps damage local. Load fetches the text by
/// resource name and hands it to Parse, which checks the outer shape once and then deserializes
/// each element on its own. Rows come back in table order, and a table that cannot be used gives an
/// empty list plus a log warning.
/// </summary>
public static class EventTableReader
{
    public const string RESOURCE_FOLDER = "data/";

    /// <summary>The rows of a shipped table; a missing or malformed table gives none, a malformed row is skipped.</summary>
    public static List<T> Load<T>(string tableName, JsonTypeInfo<T> shape) where T : class
    {
        var text = Resources.LoadText(RESOURCE_FOLDER + tableName);
        if (text is null)
        {
            LOG.warn("EventTableReader : cannot read " + tableName);
            return new List<T>();
        }
        return Parse(text, tableName, shape);
    }

    public static List<T> Parse<T>(string text, string tableName, JsonTypeInfo<T> shape) where T : class
    {
        var rows = new List<T>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e)
        {
            LOG.warn("EventTableReader : " + tableName + " is not JSON: " + e.Message);
            return rows;
        }
        // Elements are views into this document, so rows must be deserialized before it is
        // disposed.
        using (doc)
        {
            // The object check comes first because TryGetProperty throws on any other kind of
            // root. "Table" is matched case-sensitively.
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("Table", out var table)
                || table.ValueKind != JsonValueKind.Array)
            {
                LOG.warn("EventTableReader : " + tableName + " has no Table list");
                return rows;
            }
            var i = 0;
            foreach (var element in table.EnumerateArray())
            {
                try
                {
                    var row = element.Deserialize(shape);
                    if (row is null) LOG.warn("EventTableReader : " + tableName + " row " + i + " is empty");
                    else rows.Add(row);
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
                {
                    LOG.warn("EventTableReader : " + tableName + " row " + i + " skipped: " + e.Message);
                }
                // Counts skipped elements too, so logged numbers are zero-based positions in the
                // table. If element 1 is bad, the log says row 1, while index 1 of the result
                // holds element 2.
                i++;
            }
        }
        return rows;
    }
}
