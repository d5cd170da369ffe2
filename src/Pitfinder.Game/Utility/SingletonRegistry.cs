// One place that forgets every single instance, so a test or a new headless host starts from zero.
namespace Pitfinder.Game.Utility;

public static class SingletonRegistry
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();

    // a fresh engine world (a new host, a new test) forgets every single instance too
    static SingletonRegistry() => Pitfinder.Engine.Hosting.ResetRegistry.Register(ResetAll);

    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset once and empties the list; instances made later register again.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = Resets.ToArray();
            Resets.Clear();
        }
        foreach (var reset in resets) reset();
    }
}
