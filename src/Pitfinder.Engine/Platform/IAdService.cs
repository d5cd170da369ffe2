namespace Pitfinder.Engine.Platform;

/// <summary>Advert mediation: interstitials and rewarded videos, with closed/rewarded events.</summary>
public interface IAdService
{
    void Initialize(string appKey, string rewardedUnit, string interstitialUnit);
    void LoadInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();
    bool IsRewardedVideoAvailable { get; }
    void ShowRewardedVideo();

    event Action? InterstitialClosed;
    event Action? RewardedVideoRewarded;
    event Action? RewardedVideoClosed;
}

/// <summary>No adverts: nothing is ever ready.</summary>
public sealed class NullAdService : IAdService
{
    public void Initialize(string appKey, string rewardedUnit, string interstitialUnit) { }
    public void LoadInterstitial() { }
    public bool IsInterstitialReady => false;
    public void ShowInterstitial() { }
    public bool IsRewardedVideoAvailable => false;
    public void ShowRewardedVideo() { }
#pragma warning disable CS0067 // never raised: there are no adverts
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;
#pragma warning restore CS0067
}
