/*
 * Keeps settings in a dictionary for the life of the object; nothing reaches disk, and Save does
 * nothing.
 */
namespace Pitfinder.Engine.Platform;

public sealed class MemoryStoredSettings : IStoredSettings
{
    private readonly Dictionary<string, object> _values = new();
    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// Ints and strings share one key space: after SetString, GetInt gives the default although
    /// HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void Save() { }
}
