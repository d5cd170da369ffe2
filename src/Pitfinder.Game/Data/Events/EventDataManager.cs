// Seam until the events code lands here: only the counting of event targets, straight into the save's current event.
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed class EventDataManager : CSingleton<EventDataManager>
{
    /// <summary>Adds to the current event's progress when <paramref name="type"/> is its type (also after completion or expiry), and saves.</summary>
    public static void AddTargetValue(int value, CData.EventTargetType type) => Instance._AddTargetValue(value, type);

    public void _AddTargetValue(int value, CData.EventTargetType type)
    {
        var data = UserPlayDataManager.GetUserEventData();
        if (data.eventType != (int)type || type == CData.EventTargetType.none) return;
        data.currentValue += value;
        UserPlayDataManager.SetUserEventData(data);
    }
}
