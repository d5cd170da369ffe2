// Seam: the timed events. Not built yet: the saved record is read as it stands, no event ever runs out,
// and asking for the next event or completing one only logs.
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed class EventDataManager : CSingleton<EventDataManager>
{
    private static readonly HashSet<string> Warned = new();

    /// <summary>The player's current event, as saved.</summary>
    public static UserEventData GetCurrentEventInProgress() => UserPlayDataManager.GetUserEventData();

    /// <summary>Seconds left of the current event; -1 when it has no start time (never runs out).</summary>
    public static int GetRemainSeconds() { Once(nameof(GetRemainSeconds)); return -1; }

    public static bool SetToNextEvent() { Once(nameof(SetToNextEvent)); return false; }

    public static void CompleteCurrentEvent() => Once(nameof(CompleteCurrentEvent));

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("EventDataManager." + member + " : events are not built yet");
    }
}
