// The player's one current event: counting toward it, its clock, completing and paying it, and what comes next.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed partial class EventDataManager : CSingleton<EventDataManager>
{
    /// <summary>The working copy of the saved event; every change is written back at once.</summary>
    public UserEventData mUserEventData;
    public readonly List<EventTutorialStaticData> mTutorialEvents = new();
    public readonly Dictionary<CData.EventTargetType, EventTypeStaticData> mEventData = new();
    private bool mInitialized;

    private static EventDataManager Ready
    {
        get
        {
            var m = Instance;
            if (!m.mInitialized) m._InitEventData(LoadTypeTable(), LoadTutorialTable());
            return m;
        }
    }

    /// <summary>Loads the shipped tables and the saved event; a first start begins the opening sequence.</summary>
    public static void InitEventData() => Instance._InitEventData(LoadTypeTable(), LoadTutorialTable());

    /// <summary>The same over given tables.</summary>
    public static void InitEventData(IEnumerable<EventTypeStaticData> types, IEnumerable<EventTutorialStaticData> tutorials)
        => Instance._InitEventData(types, tutorials);

    public void _InitEventData(IEnumerable<EventTypeStaticData> types, IEnumerable<EventTutorialStaticData> tutorials)
    {
        mInitialized = true;
        LoadTypes(types);
        LoadTutorials(tutorials);
        mUserEventData = UserPlayDataManager.GetUserEventData();
        if (mUserEventData.eventType == (int)CData.EventTargetType.none) _CreateEventTutorial(0);
    }

    public static UserEventData GetCurrentEventInProgress() => Ready.mUserEventData;

    public static bool IsCompleted() => Ready.mUserEventData.IsCompleted;

    public static bool IsEventTutorial => Ready.mUserEventData.TutorialIndex >= 0;

    /// <summary>Reached but not yet paid: only the return sequence may end such an event, by paying it.</summary>
    public static bool IsWaitingForReward()
    {
        var e = Ready.mUserEventData;
        return e.eventType != (int)CData.EventTargetType.none && !e.IsCompleted && e.currentValue >= e.targetValue;
    }

    /// <summary>Paid, or run out without reaching its target.</summary>
    public static bool ShouldMoveToNextEvent() => !IsWaitingForReward() && (IsCompleted() || GetRemainSeconds() == 0);

    /// <summary>The row of a type, or null (logged) when the table has none.</summary>
    public static EventTypeStaticData? GetEventInfo(CData.EventTargetType type) => Ready._GetEventInfo(type);

    public EventTypeStaticData? _GetEventInfo(CData.EventTargetType type)
    {
        if (mEventData.TryGetValue(type, out var row)) return row;
        if (type != CData.EventTargetType.none) LOG.warn("EventDataManager : no event type row for " + type);
        return null;
    }

    public static void AddTargetValue(int amount, CData.EventTargetType type) => Ready._AddTargetValue(amount, type);

    /// <summary>Counts only for the current event's type; it goes on counting after completion or expiry.</summary>
    public void _AddTargetValue(int amount, CData.EventTargetType type)
    {
        if (type == CData.EventTargetType.none || (int)type != mUserEventData.eventType || amount == 0) return;
        mUserEventData.currentValue = (int)Math.Clamp((long)mUserEventData.currentValue + amount, int.MinValue, int.MaxValue);
        LOG.debug("DLV - Event " + type + " : " + mUserEventData.currentValue + " / " + mUserEventData.targetValue);
        Save();
    }

    public static int GetRemainSeconds() => Ready._GetRemainSeconds();

    /// <summary>
    /// -1 for an untimed event; else the type's timer less the whole seconds since the start, never below 0.
    /// A wall clock set back is not allowed to give more than the whole timer.
    /// </summary>
    public int _GetRemainSeconds()
    {
        if (mUserEventData.firstTimeTick < 0) return -1;
        var timer = TimerOf((CData.EventTargetType)mUserEventData.eventType);
        var elapsed = (Device.Clock.Now.Ticks - mUserEventData.firstTimeTick) / (double)TimeSpan.TicksPerSecond;
        var remain = timer - elapsed;
        if (remain <= 0) return 0;
        return (int)Math.Min(timer, Math.Truncate(remain));
    }

    public static void CompleteCurrentEvent() => Ready._CompleteCurrentEvent();

    /// <summary>Marks the event paid and pays its bonus; a random event also counts as one more completion of its type.</summary>
    public void _CompleteCurrentEvent()
    {
        if (mUserEventData.IsCompleted)
        {
            LOG.warn("EventDataManager : event " + mUserEventData.eventID + " was already paid");
            return;
        }
        mUserEventData.IsCompleted = true;
        Save();
        BonusDataManager.DoReward((CData.EventBonusType)mUserEventData.bonusType, mUserEventData.bonusCount);
        if (mUserEventData.TutorialIndex < 0) UserPlayDataManager.CompleteEventType((CData.EventTargetType)mUserEventData.eventType);
    }

    public static bool SetToNextEvent() => Ready._SetToNextEvent();

    /// <summary>
    /// Replaces the event by the next one: the next opening event while any is left, else a random one.
    /// An event that reached its target but was not paid is kept (false), whatever its clock says.
    /// </summary>
    public bool _SetToNextEvent()
    {
        var e = mUserEventData;
        if (e.eventType != (int)CData.EventTargetType.none && !e.IsCompleted && e.currentValue >= e.targetValue)
        {
            LOG.warn("EventDataManager : event " + e.eventID + " reached its target unpaid; kept until it is paid");
            return false;
        }
        var t = e.TutorialIndex;
        if (t >= 0 && t + 1 < mTutorialEvents.Count) _CreateEventTutorial(t + 1);
        else _CreateNextEventRandomly();
        return true;
    }

    /// <summary>"type,bonus,count" by enumerator names, as analytics reports an event.</summary>
    public static string DescribeEvent(UserEventData e) =>
        (CData.EventTargetType)e.eventType + "," + (CData.EventBonusType)e.bonusType + "," + e.bonusCount;

    private void Save() => UserPlayDataManager.SetUserEventData(mUserEventData);
}
