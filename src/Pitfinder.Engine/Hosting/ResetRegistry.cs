namespace Pitfinder.Engine.Hosting;

/// <summary>
/// One place that clears every piece of static state (singletons, tween lists, pools, caches),
/// so a new host, and so every test, starts from zero.
/// </summary>
public static class ResetRegistry
{
    private static readonly List<Action> Hooks = new();

    public static void Register(Action reset)
    {
        lock (Hooks) Hooks.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] hooks;
        lock (Hooks) hooks = Hooks.ToArray();
        foreach (var h in hooks) h();
    }
}
