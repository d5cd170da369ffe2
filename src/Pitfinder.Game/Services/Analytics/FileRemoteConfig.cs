// The desktop's remote configuration: defaults in memory, and a fetch that reads "remote_config.json" from
// the data folder (an object of key to value) on a worker thread. No file, a damaged file or a value that is
// not a string or a number leaves the defaults; the fetch then reports failure.
using System.Globalization;
using System.Text.Json;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public sealed class FileRemoteConfig(string folder) : IRemoteConfig
{
    public const string FILE_NAME = "remote_config.json";
    private const long MAX_BYTES = 64 * 1024;

    private readonly Dictionary<string, string> _values = new();
    private readonly object _lock = new();

    public string FilePath { get; } = Path.Combine(folder, FILE_NAME);

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        lock (_lock)
            foreach (var kv in defaults) _values[kv.Key] = kv.Value;
    }

    public void FetchAndActivate(Action<bool> done) =>
        Task.Run(() =>
        {
            var read = Read();
            if (read is not null)
                lock (_lock)
                    foreach (var kv in read) _values[kv.Key] = kv.Value;
            done(read is not null);
        });

    public string GetString(string key)
    {
        lock (_lock) return _values.TryGetValue(key, out var v) ? v : "";
    }

    /// <summary>The file's values, or null when there is none or it cannot be read.</summary>
    public Dictionary<string, string>? Read()
    {
        try
        {
            if (!File.Exists(FilePath)) return null;
            if (new FileInfo(FilePath).Length > MAX_BYTES)
            {
                LOG.warn("remote config file too large, defaults kept : " + FilePath);
                return null;
            }
            return Parse(File.ReadAllText(FilePath));
        }
        catch (Exception e)
        {
            LOG.warn("remote config file unreadable, defaults kept : " + e.Message);
            return null;
        }
    }

    public static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var result = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value;
                var text = v.ValueKind switch
                {
                    JsonValueKind.String => v.GetString(),
                    JsonValueKind.Number => v.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text is null) LOG.warn("remote config value of '" + p.Name + "' ignored (not a string or number)");
                else result[p.Name] = text;
            }
            return result;
        }
        catch (JsonException e)
        {
            LOG.warn("remote config file is not JSON, defaults kept : " + e.Message);
            return null;
        }
    }
}
