namespace Pitfinder.Engine.Scene;

/// <summary>Named sorting layers in drawing order; unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] Layers = { "Background", "Default", "Board", "Block", "Effect", "Foreground", "UI" };

    public static IReadOnlyList<string> Names => Layers;

    public static int IndexOf(string? name)
    {
        if (name is null) return 1;
        var i = Array.IndexOf(Layers, name);
        return i < 0 ? 1 : i;
    }
}
