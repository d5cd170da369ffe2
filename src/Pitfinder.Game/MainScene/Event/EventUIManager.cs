// Seam: the event panel on the home view and its three directions. The panel is not built yet: each
// member does the harmless thing (the shown record follows the saved one at once) and logs once.
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public sealed class EventUIManager : CSingletonMono<EventUIManager>
{
    private static readonly HashSet<string> Warned = new();

    /// <summary>The event record as the panel shows it.</summary>
    public UserEventData EventDataOnUI;

    /// <summary>Build the panel into its place on the home view.</summary>
    public static void BuildInto(Pitfinder.Engine.Scene.GameObject root) => Once(nameof(BuildInto));

    public static void ShowEventUIGroup() { Once(nameof(ShowEventUIGroup)); newInstance.EventDataOnUI = EventDataManager.GetCurrentEventInProgress(); }
    public static void HideEventUIGroup() { Once(nameof(HideEventUIGroup)); newInstance.EventDataOnUI = default; }
    public static void StartTimer() => Once(nameof(StartTimer));
    public static void StopTimer() => Once(nameof(StopTimer));
    public static UserEventData GetEventDataOnUI() => newInstance.EventDataOnUI;
    public static void LaunchEventUIGroup() { Once(nameof(LaunchEventUIGroup)); newInstance.EventDataOnUI = EventDataManager.GetCurrentEventInProgress(); }

    public static void AnimateEventProgressing(int endValue, float targetProgress)
    {
        Once(nameof(AnimateEventProgressing));
        newInstance.EventDataOnUI.currentValue = endValue;
    }

    public static void CompleteTheEvent()
    {
        Once(nameof(CompleteTheEvent));
        EventDataManager.CompleteCurrentEvent();
    }

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("EventUIManager." + member + " : the event panel is not built yet");
    }
}
