// What the platform tells the main scene: a rewarded video has paid out, the window was minimised or restored.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    /// <summary>A rewarded video has paid out: hand the reward to whoever asked for it; a popup gone since drops it.</summary>
    public static void ResponseShowVideoAdFroInGameScene(CData.VideoADType videoADType)
    {
        LOG.debug("DLV - ResponseShowVideoAdFroInGameScene : " + videoADType);
        switch (videoADType)
        {
            case CData.VideoADType.AddManaPotion:
                EventAnalyticsManager.Log("Ads", "AddMana", "done");
                ManaCountManager.AddMana(1);
                break;
            case CData.VideoADType.InGameGetContinue:
                if (InGameContinuePopupManager.Instance is not null) InGameContinuePopupManager.ContinueWithWatchingAds();
                break;
            case CData.VideoADType.InGameGetGoldTwice:
                if (LevelCompletePopupManager.Instance is not null) LevelCompletePopupManager.WatchVideoADs();
                break;
        }
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public static void OnApplicationPause(bool paused)
    {
        LOG.debug("DLV - OnApplicationPause : " + paused);
        if (Instance is null) return;
        // adverts on the desktop are our own cards with nothing to pause; coming back may show an interstitial
        if (!paused) InterstitialAdManager.CheckInterstitialTime();
    }
}
