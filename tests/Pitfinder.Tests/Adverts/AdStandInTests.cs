// The desktop's advert card: a video pays only when its countdown ends, an interstitial closes only after its
// second, and while a card shows the level's clock, the board's input and the music all wait.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Tests.InGame.Popups;

namespace Pitfinder.Tests.Adverts;

public class AdStandInTests
{
    private sealed class Counts
    {
        /// <summary>
        /// Counts rather than flags, so that an event raised twice shows up as 2 instead of passing
        /// as true.
        /// </summary>
        public int Rewarded, VideoClosed, InterstitialClosed;
    }

    /// <summary>
    /// The handlers only count what the service raises. The same instance goes into Device.Ads, so
    /// the game code and the test's own calls meet one service.
    /// </summary>
    private static (AdStandInService, Counts) Install(AdMode mode = AdMode.On)
    {
        var ads = new AdStandInService(mode);
        var c = new Counts();
        ads.RewardedVideoRewarded += () => c.Rewarded++;
        ads.RewardedVideoClosed += () => c.VideoClosed++;
        ads.InterstitialClosed += () => c.InterstitialClosed++;
        Device.Ads = ads;
        return (ads, c);
    }

    [Theory]
    // seconds watched before the close control is pressed (0 = never pressed): paid?
    [InlineData(0f, true)]
    [InlineData(4.5f, false)]
    [InlineData(0.5f, false)]
    public void AVideoPaysOnlyWhenItsCountdownEnds(float closeAfter, bool paid)
    {
        using var rig = new LevelPopupRig();
        var (ads, c) = Install();
        ads.ShowRewardedVideo();
        // Taken while the card is up, because Showing turns null once the card has closed.
        var card = ads.Showing!;
        if (closeAfter > 0)
        {
            rig.Seconds(closeAfter);
            card.OnClose();
        }
        // Runs past the full video in every case. After an early close, this also shows that no
        // late payout or second close event follows.
        rig.Seconds(AdStandInService.VIDEO_SECONDS + 1);
        Assert.Equal(paid ? 1 : 0, c.Rewarded);
        Assert.Equal(1, c.VideoClosed);
        Assert.Null(ads.Showing);
        // A finished card has to hand the game its normal speed back, whether it paid or not.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsSecond()
    {
        using var rig = new LevelPopupRig();
        var (ads, c) = Install();
        ads.LoadInterstitial();
        ads.ShowInterstitial();
        var card = ads.Showing!;
        rig.Seconds(0.5f);
        card.OnClose();
        Assert.Equal(0, c.InterstitialClosed);
        rig.Seconds(0.6f);
        // 0.5 + 0.6 seconds make 1.1, just past the second, so the same press that did nothing
        // before now closes the card.
        card.OnClose();
        Assert.Equal(1, c.InterstitialClosed);
        Assert.False(ads.IsInterstitialReady); // shown once; the next needs a new load
    }

    [Fact]
    public void WhileACardShowsTheLevelClockTheBoardAndTheMusicWait()
    {
        using var rig = new LevelPopupRig();
        var (ads, _) = Install();
        rig.Seconds(1f);
        // Read after a second of play and compared exactly below, so even one frame of progress
        // under the card fails the test.
        var playTime = rig.Scene.Mgr.PlayTime;
        var block = rig.Scene.SafeNumberedBlock();
        ads.ShowRewardedVideo();
        rig.Scene.Host.Tap(rig.Scene.ScreenOf(block));
        rig.Seconds(3f);
        Assert.Equal(playTime, rig.Scene.Mgr.PlayTime);
        Assert.False(block.IsBroken);
        Assert.True(SoundPlayManager.Shared.BackgroundMusicPlayer.Paused);
        // 3 + 3 seconds carry the video past its end without a press on close, so the countdown
        // alone has to resume the music.
        rig.Seconds(3f);
        Assert.False(SoundPlayManager.Shared.BackgroundMusicPlayer.Paused);
        rig.Seconds(1f);
        Assert.True(rig.Scene.Mgr.PlayTime > playTime);
    }

    [Fact]
    public void TheBackKeyReachesNothingUnderACard()
    {
        using var rig = new LevelPopupRig();
        var (ads, _) = Install();
        // The popup opens first so that the card lies over it and Back has something to close if
        // it gets through.
        rig.Open(Pitfinder.Game.InGame.Popups.LevelStartBoostPopupManager.TEMPLATE);
        ads.ShowRewardedVideo();
        rig.Scene.Host.PressKey(Pitfinder.Engine.Input.Key.Back);
        rig.Seconds(1f);
        Assert.True(LevelPopupRig.IsOpen(Pitfinder.Game.InGame.Popups.LevelStartBoostPopupManager.TEMPLATE));
        ads.Showing!.OnClose();
        rig.Seconds(0.1f);
        // The counter-check: with the card gone, the same key closes the popup, so its survival
        // above was the card's doing.
        rig.Scene.Host.PressKey(Pitfinder.Engine.Input.Key.Back);
        rig.Seconds(1f);
        Assert.False(LevelPopupRig.IsOpen(Pitfinder.Game.InGame.Popups.LevelStartBoostPopupManager.TEMPLATE));
    }

    [Theory]
    [InlineData(AdMode.Unavailable, false, true)]
    [InlineData(AdMode.Off, true, false)]
    [InlineData(AdMode.On, true, true)]
    public void TheModeSwitchesVideosOrInterstitialsOff(AdMode mode, bool video, bool interstitial)
    {
        using var rig = new LevelPopupRig();
        var (ads, _) = Install(mode);
        // Loaded in every mode, so that a false readiness comes from the mode and not from a
        // missing load.
        ads.LoadInterstitial();
        Assert.Equal(video, ads.IsRewardedVideoAvailable);
        Assert.Equal(interstitial, ads.IsInterstitialReady);
    }
}
