// Making a new event: a row of the opening sequence, or a random one whose target grows with each completion of its type.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed partial class EventDataManager
{
    public const int TYPE_COUNT = 17; // none and the sixteen kinds
    public const int MAX_TYPE_STEP = 3;
    public const int ROUND_ABOVE = 100;

    public void _CreateEventTutorial(int t)
    {
        if ((uint)t >= (uint)mTutorialEvents.Count)
        {
            LOG.warn("EventDataManager : no opening event " + t + " of " + mTutorialEvents.Count + "; a random one instead");
            _CreateNextEventRandomly();
            return;
        }
        var row = mTutorialEvents[t];
        mUserEventData = new UserEventData
        {
            eventID = mUserEventData.eventID + 1,
            eventType = (int)row.EventType,
            currentValue = 0,
            targetValue = row.TargetValue,
            firstTimeTick = row.EventTimer > 0 ? Device.Clock.Now.Ticks : -1,
            bonusType = (int)row.BonusType,
            bonusCount = row.BonusValue,
            TutorialIndex = t,
            IsCompleted = false,
        };
        LOG.debug("DLV - Opening event " + t + " : " + DescribeEvent(mUserEventData) + ", target " + row.TargetValue);
        Save();
    }

    public void _CreateNextEventRandomly()
    {
        var type = NextType(mUserEventData.eventType, Device.Random.Range(1, MAX_TYPE_STEP + 1));
        var info = _GetEventInfo(type);
        if (info is null)
        {
            LOG.warn("EventDataManager : no event type row to make a random event from");
            return;
        }
        var bonus = BonusDataManager.GetNextBonusTypeRandomly();
        var bonusCount = BonusDataManager.GetBonusRewardCount(bonus);
        var target = TargetOf(info, UserPlayDataManager.GetCompleteCountOfEvent(type), Device.Random);
        mUserEventData = new UserEventData
        {
            eventID = mUserEventData.eventID + 1,
            eventType = (int)type,
            currentValue = 0,
            targetValue = target,
            firstTimeTick = Device.Clock.Now.Ticks,
            bonusType = (int)bonus,
            bonusCount = bonusCount,
            TutorialIndex = -1,
            IsCompleted = false,
        };
        LOG.debug("DLV - Random event : " + DescribeEvent(mUserEventData) + ", target " + target);
        Save();
    }

    /// <summary>
    /// Steps forward 1 to 3 kinds through 1..16, wrapping (17 becomes 1). A kind the table lacks is stepped
    /// over, so a table with holes still gives an event.
    /// </summary>
    public CData.EventTargetType NextType(int current, int step)
    {
        if (current < 0 || current >= TYPE_COUNT) current = 0;
        var type = (current + step) % TYPE_COUNT;
        if (type == 0) type = 1;
        for (var tries = 0; tries < TYPE_COUNT && mEventData.Count > 0; tries++)
        {
            if (mEventData.ContainsKey((CData.EventTargetType)type)) break;
            type = type % (TYPE_COUNT - 1) + 1;
        }
        return (CData.EventTargetType)type;
    }

    /// <summary>
    /// x = Weight × (completions + 1), at least 1. Over the cap: the cap. Up to the range's floor: x itself.
    /// Beyond: a random value in [mid, max), above 100 rounded down to tens. Never below 1.
    /// </summary>
    public static int TargetOf(EventTypeStaticData info, int completions, IRandom random)
    {
        var grown = (double)info.Weight * ((long)Math.Max(0, completions) + 1);
        var x = (int)Math.Clamp(Math.Truncate(grown), 1, int.MaxValue);
        int target;
        if (info.TargetMaxValue < x) target = info.TargetMaxValue;
        else if (info.TargetMidValue >= x) target = x;
        else if (info.TargetMidValue >= info.TargetMaxValue) target = info.TargetMaxValue;
        else
        {
            target = random.Range(info.TargetMidValue, info.TargetMaxValue);
            if (target > ROUND_ABOVE) target = target / 10 * 10;
        }
        return Math.Max(1, target);
    }
}
