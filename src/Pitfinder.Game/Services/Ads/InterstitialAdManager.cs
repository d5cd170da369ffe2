// When an interstitial may show: never before 17 cleared levels, and only after the remote interval has
// passed since the last attempt or the last rewarded video.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Ads;

public sealed class InterstitialAdManager : CSingleton<InterstitialAdManager>
{
    /// <summary>Cleared levels up to which no interstitial is ever shown.</summary>
    public const int NO_INTERSTITIAL_UP_TO_LEVEL = 16;

    public bool b_initialized;

    /// <summary>Wall-clock ticks of the last attempt or clock reset.</summary>
    public long myLastDatetick;

    private IAdService? mSubscribed;

    public InterstitialAdManager()
    {
        // the first run loads one and starts the clock
        Subscribe();
        _LoadInterstitial();
        _CheckInterstitialTime();
    }

    public static void InitInterstitialAd() => Instance._InitInterstitialAd();
    public static void LoadInterstitial() => Instance._LoadInterstitial();
    public static void CheckInterstitialTime() => Instance._CheckInterstitialTime();
    public static void ShowInterstitial() => Instance._ShowInterstitial();
    public static void ResetInterstitialTime() => Instance._ResetInterstitialTime();

    public void _InitInterstitialAd() => LOG.debug("DLV - InitInterstitialAd");

    public void _LoadInterstitial()
    {
        Subscribe();
        Device.Ads.LoadInterstitial();
    }

    public void _CheckInterstitialTime()
    {
        if (!b_initialized)
        {
            b_initialized = true;
            myLastDatetick = Now();
            return;
        }
        var elapsedSec = (Now() - myLastDatetick) / (double)TimeSpan.TicksPerSecond;
        LOG.debug("DLV - elapsedSec = " + elapsedSec);
        if (elapsedSec < AnalyticsManager.GetInterstitialAdRefValue) return;
        _ShowInterstitial();
        myLastDatetick = Now();
    }

    public void _ShowInterstitial()
    {
        Subscribe();
        if (UserPlayDataManager.GetLevelProgressValue() <= NO_INTERSTITIAL_UP_TO_LEVEL) return;
        var ads = Device.Ads;
        if (ads.IsInterstitialReady)
        {
            SoundPlayManager.PauseBackgroundMusic();
            ads.ShowInterstitial();
            return;
        }
        LOG.debug("DLV - no interstitial ready : loading one");
        ads.LoadInterstitial();
    }

    public void _ResetInterstitialTime() => myLastDatetick = Now();

    private void OnInterstitialClosed()
    {
        SoundPlayManager.ResumeBackgroundMusic();
        _LoadInterstitial();
    }

    private static long Now() => Device.Clock.UtcNow.Ticks;

    // the platform's service may be swapped after this manager first ran (a host installs its stand-in)
    private void Subscribe()
    {
        var ads = Device.Ads;
        if (ReferenceEquals(ads, mSubscribed)) return;
        if (mSubscribed is not null) mSubscribed.InterstitialClosed -= OnInterstitialClosed;
        mSubscribed = ads;
        ads.InterstitialClosed += OnInterstitialClosed;
    }
}
