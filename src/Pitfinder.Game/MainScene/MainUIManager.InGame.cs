// Entering and leaving a level. Only the part the in-game screen needs so far: leaving clears the board and
// tells whoever shows the main screens; entering asks whoever shows the in-game screen to start the level.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    static MainUIManager() => ResetRegistry.Register(() =>
    {
        MainSceneShown = null;
        PopupMissing = null;
        InGameSceneShown = null;
        earnedGoldOnInGame = BigInteger.Zero;
        sWarnedNoHomeView = false;
    });

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static Action<CData.GameMode>? MainSceneShown;

    public static void ShowMainSceneAndHideInGameScene(CData.GameMode gameMode) => Main._ShowMainSceneAndHideInGameScene(gameMode);

    public void _ShowMainSceneAndHideInGameScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowMainSceneAndHideInGameScene : " + gameMode);
        InGameManager.CleanUpGame();
        MainSceneShown?.Invoke(gameMode);
    }

    /// <summary>Raised when a level is to be entered, with its mode; the in-game screen starts it.</summary>
    public static Action<CData.GameMode>? InGameSceneShown;

    /// <summary>Gold the return to the main screens shows flying in; the level's win and the doubling set it.</summary>
    public static BigInteger earnedGoldOnInGame;

    private static bool sWarnedNoHomeView;

    public static void ShowInGameSceneAndHideMainScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowInGameSceneAndHideMainScene : " + gameMode);
        if (InGameSceneShown is null) LOG.warn("no in-game screen to enter : " + gameMode);
        InGameSceneShown?.Invoke(gameMode);
    }

    /// <summary>Whether the home view's menu is slid away; with no home view there is none showing.</summary>
    public static bool GetHidingHomeViewValue()
    {
        WarnNoHomeViewOnce();
        return true;
    }

    public static void HideScrollViewAndBar() => WarnNoHomeViewOnce();

    private static void WarnNoHomeViewOnce()
    {
        if (sWarnedNoHomeView) return;
        sWarnedNoHomeView = true;
        LOG.warn("no home view yet : its menu and scroll bar stay as they are");
    }

    public static void SetEarnedGold(BigInteger value) => earnedGoldOnInGame = value < 0 ? BigInteger.Zero : value;

    /// <summary>A rewarded video has paid out: hand the reward to whoever asked for it.</summary>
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
}
