/*
 * Checks the mana counter: spending and adding mana, refilling one unit per thirty minutes up to a
 * cap of five, the texts on the widget, and the notification for full mana. Count and timer are
 * kept in the save data, and elapsed time is worked out from the clock when the counter is shown,
 * its text is made or a refill is asked for. The tests therefore move a manual clock and then
 * trigger one of these.
 */
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class ManaTests : IDisposable
{
    private readonly SaveRig _rig = new();

    /// <summary>
    /// Frames no longer move the clock, so time passes only where a test says so and ticks and
    /// seconds can be compared exactly.
    /// </summary>
    public ManaTests() => _rig.Host.ClockFollowsFrames = false;

    public void Dispose() => _rig.Dispose();

    private ManualClock Clock => _rig.Host.Clock;

    /// <summary>
    /// A negative value sets the clock back.
    /// </summary>
    private void Minutes(double m) => Clock.AdvanceSeconds(m * 60);

    private static ManaCountManager Widget() => ManaCountManager.Create(new GameObject("Canvas"), System.Numerics.Vector2.Zero);

    /// <summary>
    /// At full mana no timer runs, so the first unit spent, 5 to 4, starts a whole period from the
    /// present moment.
    /// </summary>
    [Fact]
    public void StartingALevelAtFullManaStartsTheTimerNow()
    {
        var widget = Widget();
        ManaCountManager.UseMana(1);
        Assert.Equal(4, UserPlayDataManager.GetManaPotion());
        Assert.Equal(Clock.Now.Ticks, UserPlayDataManager.GetManaTimerTicks());
        Assert.Equal("30:00", widget.timeText!.Text);
        Clock.AdvanceSeconds(1);
        // Moving the clock alone doesn't change the label; frames must run for the widget to
        // refresh it.
        _rig.Host.Frames(61);
        Assert.Equal("29:59", widget.timeText.Text);
    }

    // the timer lives in the save file, so time with the game closed counts
    [Theory]
    [InlineData(2, 95, 5, -1)]   // three whole periods: full, timer cleared
    [InlineData(1, 40, 2, 1200)] // one period and ten minutes: 20:00 remain
    [InlineData(0, 600, 5, -1)]  // ten hours: full, never past the cap
    [InlineData(3, 29, 3, 60)]
    public void ClosedForAWhileCatchesUpWhenTheCounterShows(int mana, double minutesClosed, int after, int remainSeconds)
    {
        // Setting a count below the cap also starts the timer, so the closed time is measured from
        // here. With 3 mana and 29 minutes no period is complete, and 1800 - 1740 = 60 seconds
        // remain.
        UserPlayDataManager.SetManaPotion(mana);
        _rig.Restart();
        Minutes(minutesClosed);
        // Creating the widget is what triggers the catch-up, so the object itself isn't needed.
        // The credit must also reach the save file, which is read back below.
        _ = Widget();
        Assert.Equal(after, UserPlayDataManager.GetManaPotion());
        Assert.Equal(remainSeconds, UserPlayDataManager.GetRemainSecManaPotion());
        Assert.Equal(after, _rig.ReadSaveFile().ManaPotion);
    }

    /// <summary>
    /// Seven mana reads as 5 with an extra 2. Using 3 leaves 4, under the cap, so the extra group
    /// disappears and the add icon returns.
    /// </summary>
    [Fact]
    public void ManaAboveTheCapShowsTheCapAndTheExtra()
    {
        var widget = Widget();
        ManaCountManager.AddMana(2);
        Assert.Equal("5", widget.valueText!.Text);
        Assert.True(widget.extraManaGroup!.ActiveSelf);
        Assert.Equal("2", widget.extraManaText!.Text);
        Assert.Equal("Full", widget.timeText!.Text);
        Assert.False(widget.addIcon!.gameObject.ActiveSelf);
        ManaCountManager.UseMana(3);
        Assert.Equal("4", widget.valueText.Text);
        Assert.False(widget.extraManaGroup.ActiveSelf);
        Assert.True(widget.addIcon.gameObject.ActiveSelf);
    }

    [Fact]
    public void FullIsShownInTheChosenLanguage()
    {
        UserPlayDataManager.SetSelectedLanguage(CData.LanguageType.Korean);
        Assert.Equal("가득 참", Widget().timeText!.Text);
    }

    /// <summary>
    /// Whole hours are dropped: 3665 seconds are 61 minutes and 5 seconds, shown as "01:05".
    /// </summary>
    [Theory]
    [InlineData(1745, "29:05")]
    [InlineData(1800, "30:00")]
    [InlineData(59, "00:59")]
    [InlineData(3600 + 65, "01:05")] // a clock set back: only minutes and seconds show
    public void RemainingTimeReadsMinutesAndSeconds(int seconds, string text)
        => Assert.Equal(text, ManaCountManager.MinutesSeconds(seconds));

    /// <summary>
    /// At exactly thirty minutes the unit is added first, so the text shows the next period's
    /// "30:00" and not "00:00". The second credit reaches the cap and gives "Full".
    /// </summary>
    [Fact]
    public void AnEndedPeriodIsCreditedBeforeTheTextIsMade()
    {
        UserPlayDataManager.SetManaPotion(3);
        Minutes(30);
        Assert.Equal("30:00", ManaCountManager.GetRemainedTimeString());
        Assert.Equal(4, UserPlayDataManager.GetManaPotion());
        Minutes(30);
        Assert.Equal("Full", ManaCountManager.GetRemainedTimeString());
    }

    /// <summary>
    /// The stored start now lies 90 minutes ahead of the clock, so 1800 + 5400 = 7200 seconds
    /// remain. Restarting the timer here would lose the true start.
    /// </summary>
    [Fact]
    public void AClockSetBackCreditsNothingAndKeepsTheTimer()
    {
        UserPlayDataManager.SetManaPotion(2);
        var timer = UserPlayDataManager.GetManaTimerTicks();
        Minutes(-90);
        UserPlayDataManager.RefillManaPotion();
        Assert.Equal((2, timer), (UserPlayDataManager.GetManaPotion(), UserPlayDataManager.GetManaTimerTicks()));
        Assert.Equal(1800 + 90 * 60, UserPlayDataManager.GetRemainSecManaPotion());
        // Ninety minutes undo the setback and thirty more complete one period, so exactly one unit
        // is added.
        Minutes(90 + 30);
        UserPlayDataManager.RefillManaPotion();
        Assert.Equal(3, UserPlayDataManager.GetManaPotion());
    }

    /// <summary>
    /// The time is the rest of the current period plus thirty minutes for each further missing
    /// unit: at 0 mana with 15 minutes left, 15 + 4 × 30 = 135. Full mana plans nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 15, 15.0)]
    [InlineData(0, 15, 135.0)]
    [InlineData(5, 0, null)]
    public void FullManaNotificationIsPlannedForTheLastMissingUnit(int mana, double remainMinutes, double? inMinutes)
    {
        var notifications = (NullNotifications)Device.Notifications;
        UserPlayDataManager.SetManaPotion(mana);
        // Advances into the period far enough to leave remainMinutes of it, since the timer
        // started when the count was set.
        Minutes(30 - remainMinutes);
        var now = Clock.Now;
        ManaCountManager.ReConfigNotification();
        if (inMinutes is null)
        {
            Assert.Empty(notifications.Scheduled);
            return;
        }
        var (title, at) = Assert.Single(notifications.Scheduled);
        Assert.Equal("Mana is full!", title);
        Assert.Equal(inMinutes.Value, (at - now).TotalMinutes, 3);
    }

    /// <summary>
    /// Using 2 of 5 leaves two periods to wait, 60 minutes. Adding them back fills the mana, and
    /// the planned notification must go, or it would announce what has already happened.
    /// </summary>
    [Fact]
    public void UsingManaReplansTheNotification()
    {
        var notifications = (NullNotifications)Device.Notifications;
        ManaCountManager.UseMana(2);
        Assert.Equal(60.0, (Assert.Single(notifications.Scheduled).At - Clock.Now).TotalMinutes, 3);
        ManaCountManager.AddMana(2);
        Assert.Empty(notifications.Scheduled);
    }
}
