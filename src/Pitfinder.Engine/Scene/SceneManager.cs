namespace Pitfinder.Engine.Scene;

/// <summary>
/// Scenes by name: a scene is a builder that makes its root objects. Loading one destroys every
/// root object not marked <see cref="GameObject.Persistent"/> at the end of the frame, then builds the new scene.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static string? _pending;

    public static string? ActiveSceneName { get; private set; }

    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Ask for a scene; it replaces the current one when this frame ends.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Console.Error.WriteLine($"no scene named {name}");
            return;
        }
        _pending = name;
    }

    /// <summary>Load at once (start-up and tests).</summary>
    public static void LoadSceneNow(string name)
    {
        _pending = name;
        ApplyPending();
    }

    internal static void ApplyPending()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        foreach (var root in World.Current.Roots.ToArray())
            if (!root.Persistent) GameObject.Destroy(root);
        World.Current.RunEndOfFrame();
        ActiveSceneName = name;
        Builders[name]();
        SceneLoaded?.Invoke(name);
    }

    internal static void Reset()
    {
        _pending = null;
        ActiveSceneName = null;
    }
}
