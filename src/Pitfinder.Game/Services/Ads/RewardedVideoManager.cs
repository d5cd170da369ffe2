// Rewarded videos: shows one on request, remembers which reward it was for, and hands that reward to the
// main scene when the service reports the payout.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Ads;

public sealed class RewardedVideoManager : CSingleton<RewardedVideoManager>
{
    /// <summary>The reward the pending video pays; taken (and cleared) by its payout.</summary>
    public CData.VideoADType videoADType = CData.VideoADType.None;

    private IAdService? mSubscribed;

    public RewardedVideoManager() => Subscribe();

    public static void InitVideoAd() => Instance._InitVideoAd();
    public static void ShowRewardedVideo(CData.VideoADType videoADType) => Instance._ShowRewardedVideo(videoADType);

    public void _InitVideoAd() => LOG.debug("DLV - InitVideoAd");

    public void _ShowRewardedVideo(CData.VideoADType type)
    {
        Subscribe();
        var ads = Device.Ads;
        if (!ads.IsRewardedVideoAvailable)
        {
            MainUIManager.ShowNotEnoughVideoAdsPopup();
            return;
        }
        videoADType = type;
        ads.ShowRewardedVideo();
    }

    /*
     * The remembered type is taken and cleared here: a service that reports "rewarded" twice for one
     * video (or late, after another request was refused) must not pay the same reward again.
     */
    private void OnRewarded()
    {
        LOG.debug("DLV - rewarded video paid out : " + videoADType);
        InterstitialAdManager.ResetInterstitialTime();
        AttributionManager.AddAttributionEvent_Ads();
        var type = videoADType;
        videoADType = CData.VideoADType.None;
        if (type is CData.VideoADType.InGameGetGoldTwice or CData.VideoADType.InGameGetContinue or CData.VideoADType.AddManaPotion)
        {
            MainUIManager.ResponseShowVideoAdFroInGameScene(type);
            return;
        }
        LOG.warn("rewarded video paid out with no reward asked for : " + type);
    }

    private void Subscribe()
    {
        var ads = Device.Ads;
        if (ReferenceEquals(ads, mSubscribed)) return;
        if (mSubscribed is not null) mSubscribed.RewardedVideoRewarded -= OnRewarded;
        mSubscribed = ads;
        ads.RewardedVideoRewarded += OnRewarded;
    }
}
