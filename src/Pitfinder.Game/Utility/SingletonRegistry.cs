// Forgets the current host's single instances, as if the game closed and opened again inside the same host.
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Utility;

/*
 * Not a reset of statics: a new host already starts from zero (every single instance lives in a HostSlot).
 * This is the game restarting inside one host, which the save and language tests use ("the game closes:
 * every single instance is forgotten, the files stay"). Each instance registers here when it is made.
 */
public static class SingletonRegistry
{
    private static readonly HostSlot<List<Action>> sResets = new(static () => new List<Action>());

    public static void Register(Action reset) => sResets.Value.Add(reset);

    /// <summary>Runs every registered reset of this host once and empties the list; instances made later register again.</summary>
    public static void ResetAll()
    {
        var list = sResets.Value;
        var resets = list.ToArray();
        list.Clear();
        foreach (var reset in resets) reset();
    }
}
