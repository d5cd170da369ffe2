// Adverts on a machine with no advert network: the game draws its own card over everything. A rewarded
// "video" is a short countdown that pays only when it runs out; an interstitial is a card that can be
// closed after a second.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Ads;

public sealed class AdStandInService : IAdService
{
    public const float VIDEO_SECONDS = 5f;
    public const float INTERSTITIAL_CLOSE_AFTER = 1f;

    private bool mLoaded;
    private AdCard? mShowing;

    public AdStandInService(AdMode mode = AdMode.On) => Mode = mode;

    public AdMode Mode { get; set; }

    /// <summary>The card on screen, if any.</summary>
    public AdCard? Showing => mShowing is { IsAttached: true } c && !c.gameObject.IsDestroyed ? c : null;

    public void Initialize(string appKey, string rewardedUnit, string interstitialUnit) =>
        LOG.debug("DLV - advert stand-in : " + Mode);

    public void LoadInterstitial() => mLoaded = Mode != AdMode.Off;

    public bool IsInterstitialReady => mLoaded && Mode != AdMode.Off && Showing is null;

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady) return;
        mLoaded = false;
        mShowing = AdCard.Open(rewarded: false, INTERSTITIAL_CLOSE_AFTER, this);
    }

    public bool IsRewardedVideoAvailable => Mode != AdMode.Unavailable && Showing is null;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable) return;
        mShowing = AdCard.Open(rewarded: true, VIDEO_SECONDS, this);
    }

    public event Action? InterstitialClosed;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;

    // the card reports back on the main thread, from its own frame update
    internal void CardRewarded() => RewardedVideoRewarded?.Invoke();

    internal void CardClosed(AdCard card)
    {
        if (ReferenceEquals(card, mShowing)) mShowing = null;
        if (card.Rewarded) RewardedVideoClosed?.Invoke();
        else InterstitialClosed?.Invoke();
    }
}
