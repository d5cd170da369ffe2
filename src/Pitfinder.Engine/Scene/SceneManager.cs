namespace Pitfinder.Engine.Scene;

/// <summary>
/// Scenes by name: a scene is a builder that makes its root objects. Loading one destroys every
/// root object not marked <see cref="GameObject.Persistent"/> at the end of the frame, then builds the new scene.
/// </summary>
public static class SceneManager
{
    // the scenes one host knows and the one it is about to load
    private sealed class State
    {
        public readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
        public string? Pending;
        public string? Active;
        public Action<string>? Loaded;
    }

    private static readonly Hosting.HostSlot<State> sState = new(static () => new State());
    private static Dictionary<string, Action> Builders => sState.Value.Builders;

    public static string? ActiveSceneName => sState.Value.Active;

    public static event Action<string>? SceneLoaded
    {
        add => sState.Value.Loaded += value;
        remove => sState.Value.Loaded -= value;
    }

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
        sState.Value.Pending = name;
    }

    /// <summary>Load at once (start-up and tests).</summary>
    public static void LoadSceneNow(string name)
    {
        sState.Value.Pending = name;
        ApplyPending();
    }

    internal static void ApplyPending()
    {
        var state = sState.Value;
        if (state.Pending is null) return;
        var name = state.Pending;
        state.Pending = null;
        foreach (var root in World.Current.Roots.ToArray())
            if (!root.Persistent) GameObject.Destroy(root);
        World.Current.RunEndOfFrame();
        state.Active = name;
        state.Builders[name]();
        state.Loaded?.Invoke(name);
    }
}
