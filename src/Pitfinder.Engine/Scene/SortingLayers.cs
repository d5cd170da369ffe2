namespace Pitfinder.Engine.Scene;

/// <summary>Named sorting layers in drawing order; unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly List<string> Layers = new() { "Background", "Default", "Board", "Block", "Effect", "Foreground", "UI" };

    public static IReadOnlyList<string> Names => Layers;

    public static int IndexOf(string? name)
    {
        if (name is null) return 1;
        var i = Layers.IndexOf(name);
        return i < 0 ? 1 : i;
    }

    /// <summary>Add a layer drawn above every existing one (or do nothing if it exists).</summary>
    public static void Add(string name)
    {
        if (!Layers.Contains(name)) Layers.Add(name);
    }
}
