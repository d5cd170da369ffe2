// The opening events in order, then random events stepping through the kinds; the clock; completion and payment.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;
using static Pitfinder.Game.Data.CData.EventBonusType;
using static Pitfinder.Game.Data.CData.EventTargetType;

namespace Pitfinder.Tests.Data.Events;

/// <summary>
/// Follows events from the opening list into the random ones: which comes next, how large its
/// target is, how its time runs down and when it may be replaced. Most tests put one event in the
/// save through the rig, move the rig's clock and question EventDataManager. A full turn is
/// AddTargetValue, CompleteCurrentEvent, then SetToNextEvent, and the order matters because a
/// reached but unpaid event refuses to be replaced. Start ticks are compared with the clock
/// exactly, which relies on time moving only when a test advances it.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class EventCycleTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The third argument is the timer, not an index. A timer of 0 makes the first event untimed,
    /// with a start tick of -1; the second has a one-second timer and so gets a real start tick.
    /// </summary>
    private static readonly EventTutorialStaticData[] TwoOpenings =
    {
        EventRig.Opening(break_any_blocks, 40, 0, mana, 2),
        EventRig.Opening(use_any_item, 3, 1, heart_plus_item, 1),
    };

    private static void FinishCurrent()
    {
        // Adds just what is missing to reach the target, under the event's own kind so that the
        // report counts. Payment has to come before the move, or SetToNextEvent would return
        // false.
        var e = EventDataManager.GetCurrentEventInProgress();
        EventDataManager.AddTargetValue(e.targetValue - e.currentValue, (CData.EventTargetType)e.eventType);
        EventDataManager.CompleteCurrentEvent();
        Assert.True(EventDataManager.SetToNextEvent());
    }

    [Fact]
    public void OpeningEventsComeInOrderThenRandomOnesStepThroughTheKinds()
    {
        // The fresh save holds no event, so the manager begins with the first opening row under ID
        // 1.
        _rig.Init(null, TwoOpenings);
        var first = EventDataManager.GetCurrentEventInProgress();
        Assert.Equal((1, (int)break_any_blocks, 40, -1L, 0, (int)mana, 2),
            (first.eventID, first.eventType, first.targetValue, first.firstTimeTick, first.TutorialIndex, first.bonusType, first.bonusCount));

        FinishCurrent();
        var second = EventDataManager.GetCurrentEventInProgress();
        Assert.Equal((2, (int)use_any_item, 3, _rig.Now, 1), (second.eventID, second.eventType, second.targetValue, second.firstTimeTick, second.TutorialIndex));
        // The 5 is the mana a fresh save starts with.
        Assert.Equal(2, UserPlayDataManager.GetManaPotion() - 5); // the first one paid its two mana

        FinishCurrent();
        // Opening events add nothing to the completion counts, so each kind starts its random
        // targets from zero completions.
        Assert.All(Enumerable.Range(1, 16), t => Assert.Equal(0, UserPlayDataManager.GetCompleteCountOfEvent((CData.EventTargetType)t)));

        // The random kinds step on from the kind of the last opening event.
        var type = (int)use_any_item;
        for (var id = 3; id < 200; id++)
        {
            var e = EventDataManager.GetCurrentEventInProgress();
            // Adding 16 keeps the remainder from going negative on a wrap: from 15 to 2 it is (2 -
            // 15 + 16) % 16 = 3. A result of 0 means the same kind came again, which is turned
            // into 16 so that the range check rejects it.
            var step = (e.eventType - type + 16) % 16;
            Assert.InRange(step == 0 ? 16 : step, 1, 3);
            Assert.Equal((id, -1, 0, false, _rig.Now), (e.eventID, e.TutorialIndex, e.currentValue, e.IsCompleted, e.firstTimeTick));
            var before = UserPlayDataManager.GetCompleteCountOfEvent((CData.EventTargetType)e.eventType);
            // weight 2.5, mid 10, max 50 for every kind: x itself up to 10, a draw from [10, 50) above, then the cap
            var x = Math.Max(1, (int)(2.5 * (before + 1)));
            // With 3 earlier completions x is 10 and is the target itself; with 4 it is 12, and
            // the target is drawn from 10 to 49.
            if (x > 50) Assert.Equal(50, e.targetValue);
            else if (x <= 10) Assert.Equal(x, e.targetValue);
            else Assert.InRange(e.targetValue, 10, 49);
            type = e.eventType;
            FinishCurrent();
            Assert.Equal(before + 1, UserPlayDataManager.GetCompleteCountOfEvent((CData.EventTargetType)type));
        }
    }

    [Fact]
    public void TheSavedEventSurvivesARestartAndItsClockRunsOnWhileClosed()
    {
        var types = EventRig.AllTypes(k => EventRig.Type(k, timer: 3600));
        _rig.Start(EventRig.Event(break_red_blocks, 4, 10, tick: _rig.Now), types);
        _rig.Save.Restart();
        _rig.Save.Host.Clock.AdvanceSeconds(600.5);
        // The openings are passed in but not begun, since the save already holds an event. 600.5
        // of its 3600 seconds passed while closed, and the remaining 2999.5 is cut down to 2999.
        EventDataManager.InitEventData(types, TwoOpenings);
        Assert.Equal(((int)break_red_blocks, 4, 2999), (EventDataManager.GetCurrentEventInProgress().eventType,
            EventDataManager.GetCurrentEventInProgress().currentValue, EventDataManager.GetRemainSeconds()));
    }

    /// <summary>
    /// Kinds run from 1 to 16, so 15 + 2 goes one past the end and comes back to 1, not to 0, which
    /// is no kind. A saved 99 counts as standing before the first kind, so a step of 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(15, 2, 1)]
    [InlineData(16, 1, 1)]
    [InlineData(14, 3, 1)]
    [InlineData(16, 3, 2)]
    [InlineData(1, 3, 4)]
    [InlineData(0, 1, 1)]
    [InlineData(99, 2, 2)] // a damaged saved type starts from the first kind
    public void TheKindStepsForwardAndWraps(int current, int step, int next)
    {
        _rig.Init();
        Assert.Equal((CData.EventTargetType)next, EventDataManager.Instance.NextType(current, step));
    }

    [Fact]
    public void AKindTheTableLacksIsSteppedOver()
    {
        // Two steps from kind 1 land on break_red_blocks, which is taken out here, so the next
        // listed kind is chosen.
        _rig.Init(EventRig.AllTypes().Where(t => t.EventType != break_red_blocks).ToList());
        Assert.Equal(break_green_blocks, EventDataManager.Instance.NextType(1, 2));
    }

    /// <summary>
    /// Stands in for the random source with a chosen result, held inside the range asked for. A
    /// value of 0 therefore yields the lower bound, and the upper bound is never returned. On an
    /// empty range Math.Clamp throws, so a target drawn from one cannot pass unnoticed.
    /// </summary>
    private sealed class FixedDraw(int value) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(value, minInclusive, maxExclusive - 1);
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0;
    }

    /// <summary>
    /// The growth is weight times completions plus one. With 2.5 and 3 completions it is 10, equal
    /// to mid and used as it is; with 30 it is 77, above the max, so 50. With weight 10 and 8
    /// completions it is 90, between 50 and 300, so the draw decides: 137 is cut to 130 and 100
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10, 50, 0, 0, 2)]
    [InlineData(2.5f, 10, 50, 3, 0, 10)]
    [InlineData(2.5f, 10, 50, 4, 10, 10)]
    [InlineData(2.5f, 10, 50, 4, 49, 49)]
    [InlineData(2.5f, 10, 50, 30, 0, 50)]
    [InlineData(0.1f, 10, 50, 0, 0, 1)]      // x is raised to at least 1
    [InlineData(10f, 50, 300, 8, 137, 130)] // above 100: down to tens
    [InlineData(10f, 50, 300, 8, 100, 100)]
    [InlineData(1e9f, 10, 50, 1_000_000, 0, 50)] // growth past any int is the cap
    public void RandomTargetsGrowWithCompletions(float weight, int mid, int max, int completions, int draw, int target)
    {
        var row = EventRig.Type(use_any_item, weight, mid, max);
        Assert.Equal(target, EventDataManager.TargetOf(row, completions, new FixedDraw(draw)));
    }

    /// <summary>
    /// Fractions are cut off what remains: 10.5 seconds gone leaves 3589.5, shown as 3589, and at
    /// 3599.9 the count already reads 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3600)]
    [InlineData(10.5, 3589)]
    [InlineData(3599.9, 0)]
    [InlineData(3600, 0)]
    [InlineData(90_000, 0)]
    [InlineData(-500, 3600)] // a wall clock set back gives no more than the whole timer
    public void RemainingSecondsCountDownFromTheTypesTimer(double elapsed, int remain)
    {
        _rig.Start(EventRig.Event(earning_gold, 0, 10, tick: _rig.Now), EventRig.AllTypes(k => EventRig.Type(k, timer: 3600)));
        _rig.Save.Host.Clock.AdvanceSeconds(elapsed);
        Assert.Equal(remain, EventDataManager.GetRemainSeconds());
    }

    [Fact]
    public void AnUntimedEventNeverRunsOut()
    {
        // A start tick of -1 marks the event as untimed, whatever timer its kind's row has. The
        // answer -1 is kept apart from 0, which means the time has run out.
        _rig.Start(EventRig.Event(earning_gold, 0, 10, tick: -1));
        _rig.Save.Host.Clock.AdvanceSeconds(10 * 86400);
        Assert.Equal(-1, EventDataManager.GetRemainSeconds());
        Assert.False(EventDataManager.ShouldMoveToNextEvent());
    }

    [Fact]
    public void AReachedButUnpaidEventIsNeverReplacedWhenItsTimeRunsOut()
    {
        // 12 of 10 is reached, and 7200 seconds is twice the timer. The unpaid reward outweighs
        // the expired time: the move is refused and event 7 stays.
        _rig.Start(EventRig.Event(earning_gold, 12, 10, tick: _rig.Now, bonus: gift_gold, count: 150));
        _rig.Save.Host.Clock.AdvanceSeconds(7200);
        Assert.Equal(0, EventDataManager.GetRemainSeconds());
        Assert.True(EventDataManager.IsWaitingForReward());
        Assert.False(EventDataManager.ShouldMoveToNextEvent());
        Assert.False(EventDataManager.SetToNextEvent());
        Assert.Equal(7, EventDataManager.GetCurrentEventInProgress().eventID);

        EventDataManager.CompleteCurrentEvent();
        // The stored count is paid as it stands; gift gold is not rounded again here, which would
        // turn 150 into 200.
        Assert.Equal(150, UserPlayDataManager.GetGold());
        Assert.True(EventDataManager.ShouldMoveToNextEvent());
        Assert.True(EventDataManager.SetToNextEvent());
        Assert.Equal(8, EventDataManager.GetCurrentEventInProgress().eventID);
    }

    [Fact]
    public void AnExpiredUnreachedEventIsReplacedWithoutPaymentOrACompletion()
    {
        // With 3 of 10 there is no reward to wait for, so the expired event gives way at once. The
        // ID still goes up by one, though neither gold nor the completion count moves.
        _rig.Start(EventRig.Event(earning_gold, 3, 10, tick: _rig.Now, bonus: gift_gold, count: 150));
        _rig.Save.Host.Clock.AdvanceSeconds(7200);
        Assert.True(EventDataManager.ShouldMoveToNextEvent());
        Assert.True(EventDataManager.SetToNextEvent());
        Assert.Equal((0, 0), (UserPlayDataManager.GetGold(), UserPlayDataManager.GetCompleteCountOfEvent(earning_gold)));
        Assert.Equal(8, EventDataManager.GetCurrentEventInProgress().eventID);
    }

    [Fact]
    public void AnEventIsPaidOnceAndAnOpeningEventCountsNoCompletion()
    {
        // An index of 0 makes this an opening event. The second completion must do nothing, or the
        // two search items would become four.
        _rig.Start(EventRig.Event(watch_ads, 1, 1, tutorial: 0, bonus: search_item, count: 2), null, TwoOpenings);
        EventDataManager.CompleteCurrentEvent();
        EventDataManager.CompleteCurrentEvent();
        Assert.Equal(2, UserPlayDataManager.GetSearchItem());
        Assert.True(UserPlayDataManager.GetUserEventData().IsCompleted);
        Assert.Equal(0, UserPlayDataManager.GetCompleteCountOfEvent(watch_ads));
    }

    [Fact]
    public void TheLastOpeningEventIsFollowedByARandomOne()
    {
        // Index 1 is the last of the two openings, and the event is already marked as paid, so it
        // can be replaced without another completion.
        _rig.Start(EventRig.Event(use_any_item, 3, 3, completed: true, tutorial: 1), null, TwoOpenings);
        EventDataManager.SetToNextEvent();
        var e = EventDataManager.GetCurrentEventInProgress();
        Assert.Equal((-1, _rig.Now), (e.TutorialIndex, e.firstTimeTick));
        Assert.InRange(e.eventType, (int)earning_gold, (int)clear_challenge_mode_beginner); // 11 + 1..3
    }
}
