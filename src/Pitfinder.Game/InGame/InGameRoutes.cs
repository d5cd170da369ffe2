// What the level asks of the screens around it, as events: the main scene listens and routes, the level knows no screen.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

/*
 * The level never calls the main scene. It announces its end (LevelEnded, with the result) once the
 * in-game part of the ending is over: after the success direction, at once for a challenge lost on
 * hearts, after the failure banner otherwise. Anything else it wants from outside (a quit confirmation,
 * the purchase popup, leaving the in-game screen, entering the next play) it asks for; MainUIManager subscribes and is
 * still the only opener of popups. The listeners belong to the current host.
 */
public static class InGameRoutes
{
    private sealed class Listeners
    {
        public Action<LevelResult>? LevelEnded;
        public Action<string, CData.ItemType>? PopupRequested;
        public Action<CData.GameMode>? CloseRequested;
        public Action<CData.GameMode, float, Action?>? EnterRequested;
        public Action? CountersChanged;
    }

    private static readonly HostSlot<Listeners> sListeners = new(static () => new Listeners());

    public static event Action<LevelResult>? LevelEnded
    {
        add => sListeners.Value.LevelEnded += value;
        remove => sListeners.Value.LevelEnded -= value;
    }

    /// <summary>A popup by template name (and the item, for the purchase popup).</summary>
    public static event Action<string, CData.ItemType>? PopupRequested
    {
        add => sListeners.Value.PopupRequested += value;
        remove => sListeners.Value.PopupRequested -= value;
    }

    /// <summary>Leave the in-game screen for the main screens, from a level or a challenge.</summary>
    public static event Action<CData.GameMode>? CloseRequested
    {
        add => sListeners.Value.CloseRequested += value;
        remove => sListeners.Value.CloseRequested -= value;
    }

    /// <summary>Enter a level or a challenge once the main screens have made way (after <c>delay</c> seconds); <c>leaving</c> runs just before.</summary>
    public static event Action<CData.GameMode, float, Action?>? EnterRequested
    {
        add => sListeners.Value.EnterRequested += value;
        remove => sListeners.Value.EnterRequested -= value;
    }

    /// <summary>A balance changed where the main screens show it (gold spent on a continue).</summary>
    public static event Action? CountersChanged
    {
        add => sListeners.Value.CountersChanged += value;
        remove => sListeners.Value.CountersChanged -= value;
    }

    public static void RequestEnter(CData.GameMode mode, float delay, Action? leaving = null)
    {
        var listeners = sListeners.Value.EnterRequested;
        if (listeners is null) { Utility.LOG.warn("InGameRoutes : nobody routes entering " + mode); return; }
        listeners(mode, delay, leaving);
    }

    public static void AnnounceCountersChanged() => sListeners.Value.CountersChanged?.Invoke();

    public static void AnnounceLevelEnd(LevelResult end) => Raise(sListeners.Value.LevelEnded, end, "LevelEnded");

    public static void RequestPopup(string templateName, CData.ItemType item = CData.ItemType.HeartPlus)
    {
        var listeners = sListeners.Value.PopupRequested;
        if (listeners is null) { Utility.LOG.warn("InGameRoutes : nobody routes the popup " + templateName); return; }
        listeners(templateName, item);
    }

    public static void RequestClose(CData.GameMode mode) => Raise(sListeners.Value.CloseRequested, mode, "CloseRequested");

    private static void Raise<T>(Action<T>? listeners, T arg, string what)
    {
        if (listeners is null) { Utility.LOG.warn("InGameRoutes : nobody routes " + what); return; }
        listeners(arg);
    }
}
