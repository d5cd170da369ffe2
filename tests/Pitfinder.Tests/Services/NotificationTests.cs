/*
 * Checks when the notice of a full mana stock is planned, replaced, withdrawn and shown, and how
 * often a review is asked for. The tests change mana through ManaCountManager or call the managers
 * directly, then look at what arrived in the services held by Device. The clock is cut loose from
 * the frames, so planned moments can be compared exactly and time moves only when a test advances
 * it. Some tests put their own service into Device before they call the code that uses it.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Services.Notifications;
using Pitfinder.Game.Services.Review;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Services;

public class NotificationTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();

    /// <summary>
    /// With the clock tied to frames, the expected moment worked out after a mana change could
    /// differ from the planned one.
    /// </summary>
    public NotificationTests() => mHost.ClockFollowsFrames = false;

    public void Dispose()
    {
        mLog.Dispose();
        mHost.Dispose();
    }

    /// <summary>
    /// The cast holds only while the host's own service is in place; a test that puts
    /// DesktopNotifications into Device cannot use this property.
    /// </summary>
    private NullNotifications Planned => (NullNotifications)Device.Notifications;

    [Theory]
    // mana, seconds to the next unit, seconds until full (-1: nothing planned)
    [InlineData(0, 600, 600 + 1800 * 4)]
    [InlineData(1, 600, 600 + 1800 * 3)]
    [InlineData(2, 10, 10 + 1800 * 2)]
    [InlineData(3, 600, 2400)]
    [InlineData(4, 1, 1)]
    [InlineData(4, -1, 0)]
    [InlineData(5, -1, -1)]
    [InlineData(7, -1, -1)]
    public void ThePlanIsTheMomentTheLastMissingUnitRefills(int mana, int toNext, double seconds)
    {
        // Full is five units: the wait for the next unit plus 1800 seconds for each further one.
        // Mana 3 with 600 to go gives 600 + 1800 = 2400. A negative wait counts as zero when one
        // unit is missing. From five units up the result is null, written as -1 in the table.
        Assert.Equal(seconds < 0 ? null : seconds, NotificationManager.SecondsUntilFull(mana, toNext));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryManaChangeLeavesAtMostOnePlan(int mana)
    {
        UserPlayDataManager.SetManaPotion(5);
        // Starts from a full stock, so the row for 5 spends zero units and must leave no plan.
        ManaCountManager.UseMana(5 - mana);
        Assert.Equal(mana < 5 ? 1 : 0, Planned.Scheduled.Count);
        if (mana < 5)
        {
            // The remaining seconds are read after the spending, because the wait for the next
            // unit belongs to the new stock.
            var expected = mHost.Clock.Now.AddSeconds(NotificationManager.SecondsUntilFull(mana, UserPlayDataManager.GetRemainSecManaPotion())!.Value);
            Assert.Equal(expected, Planned.Scheduled[0].At);
        }
        // Five more units fill the stock from any of the rows, and a full stock must withdraw the
        // plan.
        ManaCountManager.AddMana(5);
        Assert.Empty(Planned.Scheduled);
    }

    [Fact]
    public void TheDesktopKeepsThePlanForTheNextStartAndShowsTheNoticeOnceDue()
    {
        Device.Notifications = new DesktopNotifications();
        // Plans a notice 60 seconds ahead. It is not due now, is due at 61 seconds, and is used up
        // by being shown: the plan is then null and a second call shows nothing.
        NotificationManager.Init(60);
        Assert.False(ManaFullNotice.ShowDueNotice());
        mHost.Clock.AdvanceSeconds(61);
        Assert.True(ManaFullNotice.ShowDueNotice());
        Assert.Null(DesktopNotifications.Planned());
        Assert.False(ManaFullNotice.ShowDueNotice());
        Assert.Contains(mLog.Lines, l => l.Contains("notification planned"));
    }

    [Fact]
    public void TheChannelIsTheGamesOwn()
    {
        Assert.Equal("Delvora_Pitfinder", CDefine.NOTIFICATION_ID);
        Assert.Equal("Delvora_Pitfinder_default", CDefine.NOTIFICATION_NAME);
    }

    [Theory]
    // counter before, asked for a review?, counter after
    [InlineData(0, true, 1)]
    [InlineData(1, false, 2)]
    [InlineData(499, false, 500)]
    [InlineData(500, true, 501)]
    public void AReviewIsAskedOnceEveryFiveHundredOccasions(int before, bool asked, int after)
    {
        // Brings the counter to its starting value through the public call. A review is asked for
        // at 0 and 500 but not at 1 or 499, and the counter goes up by one whether it was asked
        // for or not.
        for (var i = 0; i < before; i++) UserPlayDataManager.AddReviewRequestCount();
        InAppReviewManager.RequestReviewInApp();
        Assert.Equal(asked ? 1 : 0, ((NullReviewService)Device.Review).Requests);
        Assert.Equal(after, UserPlayDataManager.GetReviewRequestCount());
    }

    [Fact]
    public void AFailedReviewRequestLeavesTheCounter()
    {
        Device.Review = new FailingReview();
        InAppReviewManager.RequestReviewInApp();
        // A request that works moves the counter from 0 to 1. Here it stays 0, so the next
        // occasion asks again, and the exception must not reach the caller.
        Assert.Equal(0, UserPlayDataManager.GetReviewRequestCount());
    }

    private sealed class FailingReview : IReviewService
    {
        public void RequestReview() => throw new InvalidOperationException("no review flow");
    }
}
