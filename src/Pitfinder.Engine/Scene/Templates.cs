namespace Pitfinder.Engine.Scene;

/// <summary>
/// Named factories that build object trees in code (our stand-in for prefabs). A copy is named
/// after its template with "(Clone)" appended, like the popups and pooled objects expect.
/// </summary>
public static class Templates
{
    // each host registers its own templates
    private sealed class State
    {
        public readonly Dictionary<string, Func<GameObject>> Factories = new(StringComparer.Ordinal);

        // a board builds thousands of copies of one template: its copies share one name string
        public readonly Dictionary<string, string> CloneNames = new(StringComparer.Ordinal);
    }

    private static readonly Hosting.HostSlot<State> sState = new(static () => new State());
    private static Dictionary<string, Func<GameObject>> Factories => sState.Value.Factories;
    private static Dictionary<string, string> CloneNames => sState.Value.CloneNames;

    public static void Register(string name, Func<GameObject> build) => Factories[name] = build;

    private static string CloneName(string name)
    {
        if (!CloneNames.TryGetValue(name, out var clone)) CloneNames[name] = clone = name + "(Clone)";
        return clone;
    }

    public static bool Exists(string name) => Factories.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Factories.Keys;

    /// <summary>Build the template under <paramref name="parent"/>; null when no template has that name.</summary>
    public static GameObject? Instantiate(string name, GameObject? parent = null, bool worldPositionStays = false)
    {
        if (!Factories.TryGetValue(name, out var build)) return null;
        var go = build();
        go.Name = CloneName(name);
        go.TemplateName = name;
        if (parent is not null) go.SetParent(parent, worldPositionStays);
        return go;
    }

    /// <summary>Copy an object that was built from a template (its template is built again).</summary>
    public static GameObject? Instantiate(GameObject original, GameObject? parent = null)
    {
        if (original.TemplateName is null) return null;
        var go = Instantiate(original.TemplateName, parent);
        if (go is null) return null;
        go.Name = original.Name + "(Clone)";
        go.LocalPosition = original.LocalPosition;
        go.LocalScale = original.LocalScale;
        go.LocalRotation = original.LocalRotation;
        return go;
    }

    /// <summary>Build a template without renaming it (scene content built once).</summary>
    public static GameObject? Build(string name)
    {
        if (!Factories.TryGetValue(name, out var build)) return null;
        var go = build();
        go.TemplateName = name;
        return go;
    }
}
