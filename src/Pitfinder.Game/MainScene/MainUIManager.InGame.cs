// Entering and leaving a level, and routing what the level announces (its end, the popups it asks for). Only the
// part the in-game screen needs so far: leaving clears the board and tells whoever shows the main screens;
// entering asks whoever shows the in-game screen to start the level.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    // this host's listeners and the gold of the level just won
    private sealed class Hooks
    {
        public Action<CData.GameMode>? MainSceneShown;
        public Action<CData.GameMode>? InGameSceneShown;
        public Action<string>? PopupMissing;
        public BigInteger EarnedGold;
        public bool WarnedNoHomeView;
    }

    private static readonly HostSlot<Hooks> sHooks = new(static () => new Hooks());

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static event Action<CData.GameMode>? MainSceneShown
    {
        add => sHooks.Value.MainSceneShown += value;
        remove => sHooks.Value.MainSceneShown -= value;
    }

    /// <summary>Raised when a level is to be entered, with its mode; the in-game screen starts it.</summary>
    public static event Action<CData.GameMode>? InGameSceneShown
    {
        add => sHooks.Value.InGameSceneShown += value;
        remove => sHooks.Value.InGameSceneShown -= value;
    }

    /// <summary>Raised with the name of a popup asked for that has no template, so a screen can carry on without it.</summary>
    public static event Action<string>? PopupMissing
    {
        add => sHooks.Value.PopupMissing += value;
        remove => sHooks.Value.PopupMissing -= value;
    }

    /// <summary>Gold the return to the main screens shows flying in; the level's win and the doubling set it.</summary>
    public static BigInteger earnedGoldOnInGame
    {
        get => sHooks.Value.EarnedGold;
        set => sHooks.Value.EarnedGold = value;
    }

    public static void ShowMainSceneAndHideInGameScene(CData.GameMode gameMode) => Main._ShowMainSceneAndHideInGameScene(gameMode);

    public void _ShowMainSceneAndHideInGameScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowMainSceneAndHideInGameScene : " + gameMode);
        InGameManager.CleanUpGame();
        sHooks.Value.MainSceneShown?.Invoke(gameMode);
    }

    public static void ShowInGameSceneAndHideMainScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowInGameSceneAndHideMainScene : " + gameMode);
        var shown = sHooks.Value.InGameSceneShown;
        if (shown is null) LOG.warn("no in-game screen to enter : " + gameMode);
        shown?.Invoke(gameMode);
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
        var hooks = sHooks.Value;
        if (hooks.WarnedNoHomeView) return;
        hooks.WarnedNoHomeView = true;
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

    // ---- what the level announces ----

    protected override void Awake()
    {
        base.Awake();
        InGameRoutes.LevelEnded += RouteLevelEnd;
        InGameRoutes.PopupRequested += RoutePopup;
        InGameRoutes.CloseRequested += ShowMainSceneAndHideInGameScene;
    }

    protected override void OnDestroy()
    {
        InGameRoutes.LevelEnded -= RouteLevelEnd;
        InGameRoutes.PopupRequested -= RoutePopup;
        InGameRoutes.CloseRequested -= ShowMainSceneAndHideInGameScene;
        base.OnDestroy();
    }

    /// <summary>Where a level goes when it ends: the result popups, the continue popup, the restart popup or home.</summary>
    public static void RouteLevelEnd(LevelResult end)
    {
        if (end.Won)
        {
            if (end.IsChallenge) ShowChallengeSuccessPopup();
            else ShowLevelClearPopup();
            return;
        }
        if (end.Reason == CData.GameFailedReason.NoMoves) ShowInGameContinuePopup();
        else if (end.IsChallenge) ShowChallengeFailedByHeartPopup();
        else if (UserPlayDataManager.GetLevelProgressValue() > InGameUIManager.QUIT_CONFIRM_PROGRESS) ShowLevelRestartBoostByHeartPopup();
        else ShowMainSceneAndHideInGameScene(CData.GameMode.Level);
    }

    private static void RoutePopup(string templateName, CData.ItemType item)
    {
        if (templateName == "ItemPurchasePopup") ShowItemPurchasePopup(item);
        else Main._ShowPopup(templateName);
    }
}
