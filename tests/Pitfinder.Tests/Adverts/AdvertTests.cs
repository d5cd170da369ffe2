// The advert managers: when an interstitial may show, and how a rewarded payout is handed on exactly once.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Adverts;

public sealed class AdvertTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();
    private readonly FakeAdService mAds = new();

    public AdvertTests()
    {
        // Time moves only through At, which keeps the seconds in the cases exact.
        mHost.ClockFollowsFrames = false;
        Device.Ads = mAds;
    }

    public void Dispose()
    {
        // The reset list lives in a slot of the current host, so the resets run while that host
        // still exists.
        SingletonRegistry.ResetAll();
        mLog.Dispose();
        mHost.Dispose();
    }

    /// <summary>
    /// Advances by the given seconds rather than to a point in time: At(80) and then At(20) stand
    /// at second 100.
    /// </summary>
    private void At(double seconds) => mHost.Clock.AdvanceSeconds(seconds);

    [Theory]
    // cleared levels, seconds after the clock started, remote interval ("" = default 90): shown?
    [InlineData(16, 95, "", false)]
    [InlineData(17, 95, "", true)]
    [InlineData(17, 30, "", false)]
    [InlineData(17, 89.5, "", false)]
    [InlineData(17, 45, "40", true)]
    [InlineData(17, 95, "120", false)]
    [InlineData(17, 95, "not a number", true)]
    public void ADueCheckShowsOnlyPastTheIntervalAndPastLevelSixteen(int progress, double after, string remote, bool shown)
    {
        UserPlayDataManager.SetLevelProgressValue(progress);
        // An empty string leaves the key unset, so those cases run on the default interval.
        if (remote.Length > 0) ((LocalRemoteConfig)Device.RemoteConfig).Set("interstitial_ad_ref_value", remote);
        InterstitialAdManager.CheckInterstitialTime(); // the first check of a run only starts the clock
        Assert.Equal(0, mAds.InterstitialShows);
        At(after);
        InterstitialAdManager.CheckInterstitialTime();
        // With the default of 90, 89.5 seconds are too few and 95 enough. A remote 40 makes 45
        // enough, a remote 120 makes 95 too few, and text that is no number still lets 95 through.
        Assert.Equal(shown ? 1 : 0, mAds.InterstitialShows);
    }

    [Fact]
    public void ADueCheckRestartsTheClockEvenWhenNothingShows()
    {
        UserPlayDataManager.SetLevelProgressValue(16);
        InterstitialAdManager.CheckInterstitialTime();
        At(95);
        InterstitialAdManager.CheckInterstitialTime(); // due, but level 16: nothing shown, clock restarted
        UserPlayDataManager.SetLevelProgressValue(17);
        At(30);
        // 125 seconds after the first check but only 30 after the due one. An advert here would
        // mean the check at level 16 had left the clock running.
        InterstitialAdManager.CheckInterstitialTime();
        Assert.Equal(0, mAds.InterstitialShows);
        // 30 + 61 make 91 seconds since the restart. The check at 30 was not due and must not have
        // restarted the clock, or 61 would fall short.
        At(61);
        InterstitialAdManager.CheckInterstitialTime();
        Assert.Equal(1, mAds.InterstitialShows);
    }

    [Fact]
    public void ARewardedPayoutPostponesTheNextInterstitial()
    {
        UserPlayDataManager.SetLevelProgressValue(20);
        InterstitialAdManager.CheckInterstitialTime();
        At(80);
        RewardedVideoManager.ShowRewardedVideo(CData.VideoADType.AddManaPotion);
        mAds.Reward();
        // Second 100 of the run is past the interval, but only 20 seconds after the payout, which
        // has restarted the clock. The next step reaches 20 + 71 = 91 and shows.
        At(20);
        InterstitialAdManager.CheckInterstitialTime();
        Assert.Equal(0, mAds.InterstitialShows);
        At(71);
        InterstitialAdManager.CheckInterstitialTime();
        Assert.Equal(1, mAds.InterstitialShows);
    }

    [Theory]
    [InlineData(16, true, 0, 0)]
    [InlineData(17, true, 1, 0)]
    [InlineData(17, false, 0, 1)]
    public void ShowingDirectlyIgnoresTheClockButNotTheLevelAndLoadsWhenNoneIsReady(int progress, bool ready, int shows, int loads)
    {
        UserPlayDataManager.SetLevelProgressValue(progress);
        // Starts the clock, and no time passes afterwards, so a direct show that respected the
        // interval would fail the second case.
        InterstitialAdManager.CheckInterstitialTime();
        // Loads made before this point are subtracted below, so only those caused by
        // ShowInterstitial count.
        var loadsBefore = mAds.InterstitialLoads;
        mAds.InterstitialReady = ready;
        InterstitialAdManager.ShowInterstitial();
        Assert.Equal(shows, mAds.InterstitialShows);
        Assert.Equal(loads, mAds.InterstitialLoads - loadsBefore);
    }

    [Fact]
    public void APayoutPaysOnceAndAPayoutWithNoRequestIsIgnoredAndLogged()
    {
        UserPlayDataManager.SetManaPotion(2);
        RewardedVideoManager.ShowRewardedVideo(CData.VideoADType.AddManaPotion);
        mAds.Reward();
        Assert.Equal(3, UserPlayDataManager.GetManaPotion());
        // The request is cleared by the payout. That is what makes the second report below find
        // nothing to pay.
        Assert.Equal(CData.VideoADType.None, RewardedVideoManager.Instance.videoADType);

        mAds.Reward(); // the service reports once more with nothing asked for
        Assert.Equal(3, UserPlayDataManager.GetManaPotion());
        Assert.Contains(mLog.Lines, l => l.Contains("rewarded video paid out with no reward asked for"));
        // The ignored report must not reach analytics either, so exactly one matching event
        // remains.
        Assert.Single(mHost.Analytics.Events, e => e is ("Ads", "AddMana", "done"));
    }

    [Fact]
    public void ARequestWithNoVideoOpensTheNoVideosPopupAndNeverShows()
    {
        mAds.VideoAvailable = false;
        RewardedVideoManager.ShowRewardedVideo(CData.VideoADType.InGameGetContinue);
        Assert.Equal(0, mAds.VideoShows);
        // No request may stay behind, or a later payout would be booked to a video that was never
        // shown.
        Assert.Equal(CData.VideoADType.None, RewardedVideoManager.Instance.videoADType);
        // The popup is recognised by the line its opening writes to the log.
        Assert.Contains("DLV - show popup : NotEnoughVideoAdsPopup", mLog.Lines);
    }
}
