// The boot's steps as they ran on this host, across both logo scenes: a reviewer reads it in the log,
// and the boot's order is checked against it.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public static class BootTrail
{
    private static readonly HostSlot<List<string>> sSteps = new(static () => new List<string>());

    public static IReadOnlyList<string> Steps => sSteps.Value;

    public static void Add(string step)
    {
        sSteps.Value.Add(step);
        LOG.trace("boot : " + step);
    }
}
