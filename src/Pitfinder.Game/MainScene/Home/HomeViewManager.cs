// The home view. Not built yet: its menu cannot slide away, which is noted once.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Home;

public static class HomeViewManager
{
    private static readonly HostSlot<bool> sSWarnedSlot = new(static () => default);
    private static bool sWarned { get => sSWarnedSlot.Value; set => sSWarnedSlot.Value = value; }


    public static void HideHomeViewMenu()
    {
        if (sWarned) return;
        sWarned = true;
        LOG.warn("no home view yet : its menu stays");
    }
}
