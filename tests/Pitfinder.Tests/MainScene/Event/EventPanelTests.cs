// The event panel on its own canvas: what it shows, its directions' end states, its clock text and the countdown's wait.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.MainScene.Event;
using Pitfinder.Tests.Data.Events;
using Pitfinder.Tests.Utility;
using static Pitfinder.Game.Data.CData.EventBonusType;
using static Pitfinder.Game.Data.CData.EventTargetType;

namespace Pitfinder.Tests.MainScene.Event;

/// <summary>
/// Drives the event panel through EventUIManager's static calls and reads the result from the built
/// panel's own labels, bar and flags. A test usually loads a saved event with Start, which also
/// builds the panel, then shows it, launches it or completes it. Time moves in two ways: Seconds
/// and Frame run the panel's routines, while Clock.AdvanceSeconds jumps the clock that an event's
/// time limit is measured on. The managers are static and shared, so the class belongs to the
/// global state collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class EventPanelTests : IDisposable
{
    private readonly EventRig _rig = new();
    /// <summary>
    /// Null until Build has run, so a test that touches the panel must call Start first. The two
    /// theories on time text and bar ratio need no panel and skip it.
    /// </summary>
    private EventUIManager _ui = null!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The holder gets its stretched RectTransform before BuildInto fills it. The closing frame
    /// lets the new panel run once before the test goes on; it also uses up a little of a timed
    /// event's hour.
    /// </summary>
    private void Build()
    {
        var canvas = Canvas.Create("HomeCanvas");
        var place = new GameObject("EventUIGroup", canvas.gameObject);
        place.AddComponent<RectTransform>().Stretch();
        _ui = EventUIManager.BuildInto(place);
        _rig.Save.Host.Frame();
    }

    /// <summary>
    /// Order matters: the event and its types are loaded first, then the bonuses, and the panel is
    /// built last, over data that is already in place. Every event type gets a timer of 3600 s, so
    /// an event with a tick of Now has one hour. Without bonuses, InitBonusData is not called at
    /// all.
    /// </summary>
    private void Start(Pitfinder.Game.Data.Save.UserEventData e, params BonusStaticData[] bonuses)
    {
        _rig.Start(e, EventRig.AllTypes(k => EventRig.Type(k, timer: 3600)));
        if (bonuses.Length > 0) BonusDataManager.InitBonusData(bonuses);
        Build();
    }

    private void Seconds(float s) => _rig.Save.Host.Seconds(s);

    /// <summary>
    /// The format changes at exactly 3600 s, so 3599 and 3600 pin both sides. Below it 125 s is 2
    /// min 5 s, "02:05"; above it 3725 s is 1 h 2 min 5 s and reads "01:02", the seconds dropped
    /// and not rounded. A negative rest reads as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00")]
    [InlineData(3725, "01:02")]
    [InlineData(23 * 3600 + 59 * 60, "23:59")]
    [InlineData(86399, "23:59")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void TimeLeftReadsMinutesAndSecondsUnderAnHourAndHoursAndMinutesFromOne(int seconds, string text) =>
        Assert.Equal(text, EventTimeManager.GetTimeText(seconds));

    /// <summary>
    /// 3 of 5 gives 0.6, while 7 of 5 would be 1.4 and is cut to 1. A negative value is held at 0.
    /// The final 3 in the assert is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.6f)]
    [InlineData(7, 5, 1f)]
    [InlineData(0, 0, 1f)] // a target of 0 cannot divide the bar
    [InlineData(-2, 5, 0f)]
    public void TheBarIsTheShareOfTheTargetCappedAtFull(int current, int target, float ratio) =>
        Assert.Equal(ratio, EventUIManager.ProgressRatio(current, target), 3);

    [Fact]
    public void ThePanelShowsTheSavedEventAndAGiftBoxWithoutACount()
    {
        Start(EventRig.Event(break_red_blocks, 3, 40, tick: _rig.Now, bonus: wood_gift_box, count: 1),
            EventRig.Bonus(wood_gift_box, 100, 1, 1, (mana, 1)));
        EventUIManager.ShowEventUIGroup();

        Assert.True(_ui.PanelObject!.ActiveSelf);
        // A gift box shows a single space for its count, not an empty string, and its icon is
        // scaled to 1.5. A plain bonus shows its number at scale 1, as the untimed event's test
        // checks.
        Assert.Equal(("3 / 40", " ", 1.5f), (_ui.EventTargetText!.Text, _ui.RewardCountText!.Text, _ui.RewardIconImage!.gameObject.LocalScale.X));
        Assert.Equal(0.075f, _ui.EventProgress!.Value, 3);
        Assert.Equal(3, EventUIManager.GetEventDataOnUI().currentValue);
        Assert.True(_ui.EventTimerGroup!.ActiveSelf);
        Assert.False(_ui.EventNoTimeLimitText!.gameObject.ActiveSelf);
        Assert.Equal("59:59", _ui.EventRemainTimer!.Text); // a frame has passed since the start
    }

    /// <summary>
    /// The jump of 7200 s is twice the 3600 s timer, so all three events are out of time and only
    /// value and paid flag decide. Id 7 is the saved event and 8 its replacement. The bonus is 100
    /// gold, so a payment made by showing the panel would turn the gold check from 0 to 100.
    /// </summary>
    [Theory]
    [InlineData(3, false, 8)]  // ran out short of its target: replaced, unpaid
    [InlineData(5, true, 8)]   // paid: replaced
    [InlineData(6, false, 7)]  // reached but unpaid: kept for the return sequence to pay, however late
    public void ShowingThePanelMovesOnOnlyFromAnEventThatIsOver(int current, bool paid, int shownId)
    {
        Start(EventRig.Event(earning_gold, current, 5, completed: paid, tick: _rig.Now, bonus: gift_gold, count: 100));
        _rig.Save.Host.Clock.AdvanceSeconds(7200);
        EventUIManager.ShowEventUIGroup();
        Assert.Equal(shownId, EventUIManager.GetEventDataOnUI().eventID);
        Assert.Equal(0, Pitfinder.Game.Data.Save.UserPlayDataManager.GetGold()); // showing never pays
    }

    /// <summary>
    /// A tick of -1 marks an event without a time limit. It wins over the 3600 s timer that Start
    /// gives the event's type, so no countdown routine may run.
    /// </summary>
    [Fact]
    public void AnUntimedEventHidesTheCountdown()
    {
        Start(EventRig.Event(break_red_blocks, 3, 40, tick: -1, bonus: mana, count: 2));
        EventUIManager.ShowEventUIGroup();
        Assert.False(_ui.EventTimerGroup!.ActiveSelf);
        Assert.True(_ui.EventNoTimeLimitText!.gameObject.ActiveSelf);
        Assert.False(EventUIManager.IsCountdownRunning());
        Assert.Equal(("2", 1f), (_ui.RewardCountText!.Text, _ui.RewardIconImage!.gameObject.LocalScale.X));
    }

    [Fact]
    public void ProgressPastTheTargetFillsTheBarCountsToTheTargetAndCatchesUp()
    {
        Start(EventRig.Event(break_red_blocks, 3, 5, tick: -1));
        EventUIManager.ShowEventUIGroup();
        // The saved value goes from 3 to 7 before the animation starts. The panel has to end with
        // 7 in its own event data, although its text stops at "5 / 5" and its bar at 1.
        EventDataManager.AddTargetValue(4, break_red_blocks);

        EventUIManager.AnimateEventProgressing(7, 7 / 5f);
        // This sample is tied to the animation's pace: after 0.45 s the centre text must read 4
        // with the panel still raised. The next two seconds let it finish and lower the panel.
        Seconds(0.45f);
        Assert.Equal("4", _ui.CenterText!.Text);
        Assert.True(_ui.IsRaised);
        Seconds(2f);

        Assert.Equal(("5 / 5", 1f, 7), (_ui.EventTargetText!.Text, _ui.EventProgress!.Value, EventUIManager.GetEventDataOnUI().currentValue));
        Assert.False(_ui.IsRaised);
        Assert.False(_ui.CenterImageForEffect!.ActiveSelf);
    }

    [Fact]
    public void ALaunchEndsOnlyWhenItsDirectionEndsEvenWhenTheNewEventHasTheSameType()
    {
        Start(EventRig.Event(break_red_blocks, 5, 5, completed: true, tutorial: 0, tick: -1), EventRig.Bonus(mana, 100));
        // Both new events share the type of the finished one, so a change of type cannot tell when
        // the launch is over. The second has a target of 9, which makes "0 / 9" the proof that the
        // right event is shown.
        EventDataManager.InitEventData(EventRig.AllTypes(), new[]
        {
            EventRig.Opening(break_red_blocks, 5, 0, mana, 1),
            EventRig.Opening(break_red_blocks, 9, 1, mana, 2),
        });
        EventUIManager.ShowEventUIGroup(); // moves on quietly to the second opening event, same type
        var shown = EventUIManager.GetEventDataOnUI();
        Assert.Equal((int)break_red_blocks, shown.eventType);

        EventUIManager.LaunchEventUIGroup();
        Assert.True(EventUIManager.IsLaunching());
        var waited = 0f;
        // The wait is stepped by hand: each MoveNext that returns true is followed by one frame,
        // whose Step is added up. The sum is therefore simulated seconds, and a wait that returned
        // early would fall below 3.5.
        var wait = EventUIManager.WaitForLaunch();
        while (wait.MoveNext()) { _rig.Save.Host.Frame(); waited += _rig.Save.Host.Step; }
        Assert.InRange(waited, 3.5f, 6f);
        Assert.Equal(("0 / 9", 0f), (_ui.EventTargetText!.Text, _ui.EventProgress!.Value)); // an empty bar, not a full one
        Assert.True(_ui.EventIconImage!.gameObject.ActiveSelf && _ui.RewardIconImage!.gameObject.ActiveSelf);
        Assert.True(_ui.EventTimerGroup!.ActiveSelf);
        Assert.False(_ui.IsRaised);
    }

    [Fact]
    public void CompletionPaysWhenThePlayerTakesTheRewardNotBefore()
    {
        // The popup's template and the event reward data are set up before CompleteTheEvent, which
        // opens the popup that uses them.
        Pitfinder.Game.MainScene.Reward.RewardTemplates.Register();
        EventRewardData.Install();
        Start(EventRig.Event(earning_gold, 12, 10, tick: -1, bonus: wood_gift_box, count: 1),
            EventRig.Bonus(wood_gift_box, 100, 1, 1, (gift_gold, 100), (search_item, 2)));
        EventUIManager.ShowEventUIGroup();

        EventUIManager.CompleteTheEvent();
        Seconds(0.5f);
        var popup = World.Current.FindObjectOfType<Pitfinder.Game.MainScene.Reward.GetRewardPopupManager>();
        Assert.NotNull(popup);
        Assert.Equal(2, Pitfinder.Game.MainScene.Reward.GetRewardPopupManager.Resolve(wood_gift_box).RewardPackage.Count);
        // The popup is already up here, yet the event still counts as not completed. Only
        // GetRewardAndClosePopup, called once the popup is ready for a tap, sets it completed and
        // pays the box's 100 gold and 2 search items.
        Assert.False(EventDataManager.IsCompleted());

        Assert.True(_rig.Save.Host.RunUntil(() => popup!.IsReadyForTap, 10));
        popup!.GetRewardAndClosePopup();
        Assert.True(EventDataManager.IsCompleted());
        Assert.Equal((100, 2), (Pitfinder.Game.Data.Save.UserPlayDataManager.GetGold(), Pitfinder.Game.Data.Save.UserPlayDataManager.GetSearchItem()));
        Assert.True(_rig.Save.Host.RunUntil(() => _ui.EventTargetText!.Text == "0 / 0", 10));
        // The bar must be empty, although ProgressRatio gives 1 for a target of 0, so the "0 / 0"
        // state cannot take its bar straight from that ratio.
        Assert.Equal(0f, _ui.EventProgress!.Value);
    }

    [Fact]
    public void AWaitForALaunchThatStallsGivesUpAfterItsLimit()
    {
        Start(EventRig.Event(break_red_blocks, 0, 5, tick: -1));
        EventUIManager.ShowEventUIGroup();
        EventUIManager.LaunchEventUIGroup();
        _ui.gameObject.SetActive(false); // its routines stop running: the launch can never end by itself

        var waited = 0f;
        var wait = EventUIManager.WaitForLaunch();
        while (wait.MoveNext()) { _rig.Save.Host.Frame(); waited += _rig.Save.Host.Step; }
        // With the panel inactive only the wait's own limit can end the loop. The margins leave
        // room for whole frame steps. Giving up must also clear the launching flag and log a line,
        // or later callers would still see a launch in progress.
        Assert.InRange(waited, EventUIManager.LAUNCH_TIME_LIMIT - 0.1f, EventUIManager.LAUNCH_TIME_LIMIT + 0.5f);
        Assert.False(EventUIManager.IsLaunching());
        Assert.Contains(_rig.Save.Log.Lines, l => l.Contains("did not end"));
    }

    /// <summary>
    /// Here the panel is inactive before the launch is asked for, unlike the stalled launch above.
    /// No frame runs between the call and the check, so the launch has to end inside the call
    /// itself, with the event still in the panel's data.
    /// </summary>
    [Fact]
    public void ALaunchOnAPanelThatCannotPlayEndsAtOnce()
    {
        Start(EventRig.Event(break_red_blocks, 0, 5, tick: -1));
        _ui.gameObject.SetActive(false);
        EventUIManager.LaunchEventUIGroup();
        Assert.False(EventUIManager.IsLaunching());
        Assert.Equal((int)break_red_blocks, EventUIManager.GetEventDataOnUI().eventType);
    }

    [Fact]
    public void TheCountdownWaitsWhileAPopupIsOpenAndActsOnceItCloses()
    {
        Start(EventRig.Event(break_red_blocks, 1, 5, tick: _rig.Now));
        EventUIManager.ShowEventUIGroup();
        Templates.Register("TestPopup", () =>
        {
            var go = new GameObject("TestPopup");
            go.AddComponent<RectTransform>();
            return go;
        });
        var popup = PopupService.Show("TestPopup");
        // The jump equals the whole 3600 s timer, so the time left is zero while the popup is
        // open.
        _rig.Save.Host.Clock.AdvanceSeconds(3600);

        Seconds(3.1f);
        Assert.True(EventUIManager.IsCountdownRunning()); // still waiting to act
        Assert.Equal("00:00", _ui.EventRemainTimer!.Text);

        // Hiding without animation removes the popup at once, so the 1.1 s that follow measure
        // only how soon the countdown reacts.
        PopupService.Hide(popup, animate: false);
        Seconds(1.1f);
        Assert.False(EventUIManager.IsCountdownRunning()); // it started the return sequence
    }
}
