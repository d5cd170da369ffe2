namespace Pitfinder.Engine.Platform;

/// <summary>Remote configuration: defaults, a fetch that completes later, and values by key.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);
    /// <summary>Fetch and activate; the callback gets whether it succeeded (it may come on another thread).</summary>
    void FetchAndActivate(Action<bool> done);
    string GetString(string key);
}

/// <summary>No server: the defaults are the values, and a fetch succeeds at once.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, string> _values = new();
    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) { foreach (var kv in defaults) _values[kv.Key] = kv.Value; }
    public void FetchAndActivate(Action<bool> done) => done(true);
    public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : "";
    public void Set(string key, string value) => _values[key] = value;
}
