// Loading and checking the event type and opening tables. A row that would break the cycle is repaired or skipped, with a log line.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed partial class EventDataManager
{
    /// <summary>The time text counts hours within a day, so a timer must end inside one.</summary>
    public const int MAX_EVENT_TIMER = 24 * 3600 - 1;
    public const int DEFAULT_EVENT_TIMER = 6 * 3600;

    public static List<EventTypeStaticData> LoadTypeTable() => EventTableReader.Load(CDefine.EVENT_TYPE_TABLE, EventJson.Default.EventTypeStaticData);

    public static List<EventTutorialStaticData> LoadTutorialTable() => EventTableReader.Load(CDefine.EVENT_TUTORIAL_TABLE, EventJson.Default.EventTutorialStaticData);

    private void LoadTypes(IEnumerable<EventTypeStaticData> rows)
    {
        mEventData.Clear();
        foreach (var row in rows)
            if (ValidateType(row)) mEventData[row.EventType] = row;
        for (var t = 1; t < TYPE_COUNT; t++)
            if (!mEventData.ContainsKey((CData.EventTargetType)t))
                LOG.warn("EventDataManager : the event type table has no row for " + (CData.EventTargetType)t);
    }

    private void LoadTutorials(IEnumerable<EventTutorialStaticData> rows)
    {
        mTutorialEvents.Clear();
        foreach (var row in rows)
            if (ValidateTutorial(row)) mTutorialEvents.Add(row);
    }

    public static bool IsEventKind(CData.EventTargetType type) => type > CData.EventTargetType.none && (int)type < TYPE_COUNT;

    /// <summary>Checks one type row, repairing what can be repaired; false when the row cannot be used.</summary>
    public static bool ValidateType(EventTypeStaticData row)
    {
        if (!IsEventKind(row.EventType))
        {
            LOG.warn("EventDataManager : type row " + row.Index + " has no known event type (" + (int)row.EventType + "); skipped");
            return false;
        }
        var name = row.EventType.ToString();
        row.EventName ??= "";
        row.EventDescription ??= "";
        row.EventImage ??= "";
        // a timer of 0 would expire at once and make a new event every second
        if (row.EventTimer <= 0)
        {
            LOG.warn("EventDataManager : " + name + " has EventTimer " + row.EventTimer + "; " + DEFAULT_EVENT_TIMER + " s used");
            row.EventTimer = DEFAULT_EVENT_TIMER;
        }
        else if (row.EventTimer > MAX_EVENT_TIMER)
        {
            LOG.warn("EventDataManager : " + name + " has EventTimer " + row.EventTimer + ", a day or more; " + MAX_EVENT_TIMER + " s used");
            row.EventTimer = MAX_EVENT_TIMER;
        }
        if (!float.IsFinite(row.Weight))
        {
            LOG.warn("EventDataManager : " + name + " has Weight " + row.Weight + "; 1 used");
            row.Weight = 1;
        }
        // a target of 0 would be reached before anything counts, and divides the progress bar by zero
        if (row.TargetMaxValue < 1)
        {
            LOG.warn("EventDataManager : " + name + " has TargetMaxValue " + row.TargetMaxValue + "; 1 used");
            row.TargetMaxValue = 1;
        }
        // an empty random range [mid, max) cannot be drawn from: the type caps at its max instead
        if (row.TargetMidValue >= row.TargetMaxValue)
        {
            LOG.warn("EventDataManager : " + name + " has TargetMidValue " + row.TargetMidValue + " not below TargetMaxValue "
                + row.TargetMaxValue + "; its targets stop at the max");
            row.TargetMidValue = row.TargetMaxValue;
        }
        return true;
    }

    public static bool ValidateTutorial(EventTutorialStaticData row)
    {
        if (!IsEventKind(row.EventType))
        {
            LOG.warn("EventDataManager : opening row " + row.Index + " has no known event type (" + (int)row.EventType + "); skipped");
            return false;
        }
        if (row.TargetValue < 1)
        {
            LOG.warn("EventDataManager : opening row " + row.Index + " has TargetValue " + row.TargetValue + "; 1 used");
            row.TargetValue = 1;
        }
        if (!Enum.IsDefined(row.BonusType) || row.BonusType == CData.EventBonusType.none || row.BonusValue < 0)
            LOG.warn("EventDataManager : opening row " + row.Index + " pays " + row.BonusType + " x " + row.BonusValue + ", which pays nothing");
        return true;
    }

    /// <summary>The type's timer, or the default for a type the table lacks.</summary>
    private int TimerOf(CData.EventTargetType type) => mEventData.TryGetValue(type, out var row) ? row.EventTimer : DEFAULT_EVENT_TIMER;
}
