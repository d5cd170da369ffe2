// A fresh save with small event and bonus tables written out in the test, so each case reads its own numbers.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Tests.Data.Events;

/// <summary>
/// Supplies the fresh save, table rows and saved events that the event and bonus tests work on,
/// with defaults for what a case does not care about. Start stores an event and then calls Init,
/// which loads the bonus table followed by the event tables. The rig owns its save, so a test must
/// dispose the rig to release it.
/// </summary>
public sealed class EventRig : IDisposable
{
    public SaveRig Save { get; } = new();

    /// <summary>
    /// The cycle test computes its expected targets from this weight, mid and max, so changing a
    /// default here means changing the numbers there.
    /// </summary>
    public static EventTypeStaticData Type(CData.EventTargetType type, float weight = 2.5f, int mid = 10, int max = 50, int timer = 3600) =>
        new() { EventType = type, Weight = weight, TargetMidValue = mid, TargetMaxValue = max, EventTimer = timer };

    public static EventTutorialStaticData Opening(CData.EventTargetType type, int target, int timer, CData.EventBonusType bonus, int count) =>
        new() { EventType = type, TargetValue = target, EventTimer = timer, BonusType = bonus, BonusValue = count };

    /// <summary>
    /// A row is a box as soon as it is given any contents. Left at their defaults, min and max make
    /// the amount exactly 1.
    /// </summary>
    public static BonusStaticData Bonus(CData.EventBonusType type, float percent, int min = 1, int max = 1, params (CData.EventBonusType, int)[] package) =>
        new()
        {
            BonusType = type, RewardPercent = percent, MinValue = min, MaxValue = max, IsPackageType = package.Length > 0,
            RewardPackage = package.Select(p => new BonusKeyValue(p.Item1, p.Item2)).ToList(),
        };

    /// <summary>Every kind 1..16 with the same row, unless given.</summary>
    public static List<EventTypeStaticData> AllTypes(Func<CData.EventTargetType, EventTypeStaticData>? make = null) =>
        Enumerable.Range(1, 16).Select(t => (make ?? (k => Type(k)))((CData.EventTargetType)t)).ToList();

    public void Init(IEnumerable<EventTypeStaticData>? types = null, params EventTutorialStaticData[] openings)
    {
        // A single row with the full 100 percent owns all the draws, so a bonus drawn from this
        // table is one easy_start_item.
        BonusDataManager.InitBonusData(new[] { Bonus(CData.EventBonusType.easy_start_item, 100, 1, 1) });
        EventDataManager.InitEventData(types ?? AllTypes(), openings);
    }

    /// <summary>Puts this event in the save and the manager, as if the game had just started with it.</summary>
    public void Start(UserEventData e, IEnumerable<EventTypeStaticData>? types = null, params EventTutorialStaticData[] openings)
    {
        // Must come before Init: the manager takes up the event it finds in the save, and with
        // none there it would begin one of its own.
        UserPlayDataManager.SetUserEventData(e);
        Init(types, openings);
    }

    /// <summary>
    /// The fixed ID 7 lets a test recognise a replacement by its 8. By default the event is a
    /// random one, with tutorial index -1, and untimed, with tick -1.
    /// </summary>
    public static UserEventData Event(CData.EventTargetType type, int cur, int target, bool completed = false, int tutorial = -1, long tick = -1,
        CData.EventBonusType bonus = CData.EventBonusType.easy_start_item, int count = 1) =>
        new()
        {
            eventID = 7, eventType = (int)type, currentValue = cur, targetValue = target, firstTimeTick = tick,
            bonusType = (int)bonus, bonusCount = count, TutorialIndex = tutorial, IsCompleted = completed,
        };

    /// <summary>
    /// In the same ticks as firstTimeTick, so a test can start an event now or compare start times
    /// exactly.
    /// </summary>
    public long Now => Save.Host.Clock.Now.Ticks;

    public void Dispose() => Save.Dispose();
}
