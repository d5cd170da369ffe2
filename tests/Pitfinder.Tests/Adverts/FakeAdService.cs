// An advert service the test drives by hand: readiness is set, shows are counted, events are raised on demand.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Adverts;

public sealed class FakeAdService : IAdService
{
    public bool VideoAvailable { get; set; } = true;
    public bool InterstitialReady { get; set; } = true;
    public int InterstitialShows { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int VideoShows { get; private set; }

    public void Initialize(string appKey, string rewardedUnit, string interstitialUnit) { }
    /// <summary>
    /// Counts only: a load does not make InterstitialReady true, so the test decides readiness by
    /// itself.
    /// </summary>
    public void LoadInterstitial() => InterstitialLoads++;
    public bool IsInterstitialReady => InterstitialReady;
    /// <summary>
    /// Neither uses up the readiness nor raises InterstitialClosed; a test that needs the close
    /// calls CloseInterstitial.
    /// </summary>
    public void ShowInterstitial() => InterstitialShows++;
    public bool IsRewardedVideoAvailable => VideoAvailable;
    public void ShowRewardedVideo() => VideoShows++;

    public event Action? InterstitialClosed;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;

    /// <summary>
    /// Raises the payout first and the close right after it, in one call. It needs no earlier
    /// ShowRewardedVideo, so a test can report a payout nobody asked for.
    /// </summary>
    public void Reward()
    {
        RewardedVideoRewarded?.Invoke();
        RewardedVideoClosed?.Invoke();
    }

    public void CloseInterstitial() => InterstitialClosed?.Invoke();
}
