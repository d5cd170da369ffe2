// The desktop's analytics service: each event one JSON line (category, key, value, time) appended to
// "analytics.jsonl" in the data folder. It never throws; a folder that cannot be written logs once.
using System.Text.Json;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

/// <summary>
/// Builds each event's text with Line, then appends it under a lock, so threads sharing this
/// instance cannot mix their writes. A screen view takes the same path as an ordinary event. The
/// file is opened and closed per event, so nothing waits in memory for a later flush.
/// </summary>
public sealed class JsonLinesAnalytics(string folder) : IAnalytics
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly object _lock = new();
    private bool _warned;

    public string FilePath { get; } = Path.Combine(folder, FILE_NAME);

    public void SetCollectionEnabled(bool enabled) { }

    public void LogEvent(string eventName, string parameterName, string parameterValue)
    {
        var line = Line(eventName, parameterName, parameterValue, Device.Clock.Now);
        lock (_lock)
        {
            try { File.AppendAllText(FilePath, line + "\n"); }
            catch (Exception e)
            {
                // The flag silences repeat warnings only: the next event still tries the file, so
                // writing resumes once the folder accepts it.
                if (_warned) return;
                _warned = true;
                LOG.warn("analytics file cannot be written, events go to the log only : " + e.Message);
            }
        }
    }

    public void SetScreen(string screenName) => LogEvent("screen_view", "screen_name", screenName);

    /// <summary>
    /// The writer's unindented output and escaped line breaks keep an event on one line, even when
    /// a value contains a newline.
    /// </summary>
    public static string Line(string category, string key, string value, DateTime time)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its buffered bytes into the stream, so this block must end
        // before ToArray reads them.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("category", category);
            w.WriteString("key", key);
            w.WriteString("value", value);
            w.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
