using System.Text.Json;

namespace Pitfinder.Engine.Platform;

/// <summary>Stored settings in a small JSON file in the data folder, written atomically on every change.</summary>
public sealed class FileStoredSettings : IStoredSettings
{
    private readonly string _path;
    private readonly Dictionary<string, JsonElement> _values = new();
    private readonly Action<string> _log;

    public FileStoredSettings(string path, Action<string>? log = null)
    {
        _path = path;
        _log = log ?? (m => Console.Error.WriteLine(m));
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var doc = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(_path));
            if (doc is null) return;
            foreach (var kv in doc) _values[kv.Key] = kv.Value.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log($"settings file {_path} unreadable ({e.Message}); using defaults");
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public void SetInt(string key, int value) { _values[key] = JsonSerializer.SerializeToElement(value); Save(); }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public void SetString(string key, string value) { _values[key] = JsonSerializer.SerializeToElement(value); Save(); }

    public void DeleteKey(string key) { if (_values.Remove(key)) Save(); }

    public void Save()
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"settings not saved to {_path}: {e.Message}");
        }
    }
}
