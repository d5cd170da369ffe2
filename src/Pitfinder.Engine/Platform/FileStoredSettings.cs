using System.Text;
using System.Text.Json;

namespace Pitfinder.Engine.Platform;

/// <summary>
/// Stored settings in a small JSON file in the data folder, written atomically on every change.
/// A damaged file is kept aside (like a damaged save) before defaults are written; a file that cannot be read at all
/// (no permission, not a regular file) is left alone and never written over, and the settings live in memory only.
/// </summary>
public sealed class FileStoredSettings : IStoredSettings
{
    public const int MAX_SETTINGS_BYTES = 1 << 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _path;
    private readonly Dictionary<string, JsonElement> _values = new();
    private readonly Action<string> _log;
    private readonly IFileSystem _files;
    private bool _writeBlocked;

    public FileStoredSettings(string path, Action<string>? log = null, IFileSystem? files = null)
    {
        _path = path;
        _log = log ?? (m => Console.Error.WriteLine(m));
        _files = files ?? PhysicalFileSystem.Instance;
        Load();
    }

    /// <summary>Whether changes stay in memory because the file on disk could not be read and must not be lost.</summary>
    public bool WriteBlocked => _writeBlocked;

    private void Load()
    {
        byte[] bytes;
        try
        {
            switch (_files.KindOf(_path))
            {
                case FileEntryKind.None:
                    return;
                case FileEntryKind.File:
                    bytes = _files.ReadAllBytes(_path, MAX_SETTINGS_BYTES);
                    break;
                default:
                    Block("is not a regular file");
                    return;
            }
        }
        catch (FileTooLargeException e)
        {
            KeepAside(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Block(e.Message);
            return;
        }
        var doc = Parse(bytes, out var reason);
        if (doc is null)
        {
            KeepAside(reason);
            return;
        }
        foreach (var kv in doc) _values[kv.Key] = kv.Value;
    }

    /// <summary>The settings in a file's bytes, or null with the reason when they are not a JSON object.</summary>
    public static Dictionary<string, JsonElement>? Parse(byte[] bytes, out string reason)
    {
        try
        {
            var doc = JsonSerializer.Deserialize(StrictUtf8.GetString(bytes), SettingsJson.Default.DictionaryStringJsonElement);
            if (doc is null)
            {
                reason = "no settings object";
                return null;
            }
            var values = new Dictionary<string, JsonElement>(doc.Count);
            foreach (var kv in doc) values[kv.Key] = kv.Value.Clone();
            reason = "";
            return values;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or NotSupportedException or ArgumentException)
        {
            reason = e.Message;
            return null;
        }
    }

    private void Block(string reason)
    {
        _writeBlocked = true;
        _log($"settings file {_path} cannot be read ({reason}); it is left alone and the settings are not saved");
    }

    // "settings.json" -> "settings.json.broken-20260101-120000", then defaults; if it cannot be kept, it is not written over
    private void KeepAside(string reason)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = _path + ".broken-" + stamp;
        for (var n = 2; _files.KindOf(target) != FileEntryKind.None; n++) target = _path + ".broken-" + stamp + "-" + n;
        try
        {
            _files.Move(_path, target, overwrite: false);
            _log($"settings file {_path} unreadable ({reason}); kept as {target}, using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = true;
            _log($"settings file {_path} unreadable ({reason}) and cannot be kept aside ({e.Message}); using defaults without saving them");
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public void SetInt(string key, int value) { _values[key] = JsonSerializer.SerializeToElement(value, SettingsJson.Default.Int32); Save(); }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public void SetString(string key, string value) { _values[key] = JsonSerializer.SerializeToElement(value, SettingsJson.Default.String); Save(); }

    public void DeleteKey(string key) { if (_values.Remove(key)) Save(); }

    public void Save()
    {
        if (_writeBlocked) return;
        try
        {
            AtomicFile.WriteAllBytes(_files, _path, JsonSerializer.SerializeToUtf8Bytes(_values, SettingsJson.Default.DictionaryStringJsonElement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"settings not saved to {_path}: {e.Message}");
        }
    }
}
