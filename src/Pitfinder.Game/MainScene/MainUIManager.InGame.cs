// Entering a level or a challenge from the main screens, and coming back; routing what the level announces
// (its end, the popups it asks for). Without main screens (the stand-alone in-game scene) leaving a level
// only clears the board and tells whoever listens.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    // this host's listeners, the level about to be played and the gold of the level just won
    private sealed class Hooks
    {
        public Action<CData.GameMode>? MainSceneShown;
        public Action<CData.GameMode>? InGameSceneShown;
        public Action<string>? PopupMissing;
        public BigInteger EarnedGold;
        public LevelInfoManager CurrentLevelInfo = new();
    }

    private static readonly HostSlot<Hooks> sHooks = new(static () => new Hooks());

    /// <summary>Parameters of the level about to be played.</summary>
    public static LevelInfoManager currentLevelInfo
    {
        get => sHooks.Value.CurrentLevelInfo;
        set => sHooks.Value.CurrentLevelInfo = value;
    }

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static event Action<CData.GameMode>? MainSceneShown
    {
        add => sHooks.Value.MainSceneShown += value;
        remove => sHooks.Value.MainSceneShown -= value;
    }

    /// <summary>Raised, in a scene without main screens, when a level is to be entered; that scene starts it.</summary>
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

    public static void ShowInGameSceneAndHideMainScene(CData.GameMode gameMode) => Main._ShowInGameSceneAndHideMainScene(gameMode);
    public static void ShowMainSceneAndHideInGameScene(CData.GameMode gameMode) => Main._ShowMainSceneAndHideInGameScene(gameMode);
    public static void SetInGame(CData.GameMode gameMode) => Main._SetInGame(gameMode);
    public static string GetLevelNo() => currentLevelInfo.i_levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string GetLevelGoldTargetCount() => currentLevelInfo.i_levelGoldTargetCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private bool HasMainScreens => mainScene is { IsDestroyed: false };

    public void _ShowInGameSceneAndHideMainScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowInGameSceneAndHideMainScene : " + gameMode);
        if (!HasMainScreens)
        {
            var shown = sHooks.Value.InGameSceneShown;
            if (shown is null) LOG.warn("no in-game screen to enter : " + gameMode);
            shown?.Invoke(gameMode);
            return;
        }
        // a campaign level never plays the challenge's map or record, whatever a popup left behind
        if (gameMode != CData.GameMode.Challenge) ChallengeInfoManager.ResetChallengeMode();
        currentLevelInfo.InitLevelInfo(gameMode);
        PointLevelAt(gameMode);
        _HideMainScene();
        _ShowInGameScene();
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        _SetInGame(gameMode);
        if (InGameUIManager.GetSettingButtonActivated()) InGameUIManager.ShowAndHideSettingInGameButtons(0);
    }

    // the level controller reads its record and map through the catalogue service
    private static void PointLevelAt(CData.GameMode gameMode)
    {
        if (gameMode == CData.GameMode.Challenge)
        {
            var mode = ChallengeInfoManager.GetChallengeMode();
            if (mode == CData.ChallengeMode.None) ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Beginner);
            InGameScene.OpenChallenge(ChallengeInfoManager.GetChallengeMode());
            return;
        }
        var level = Math.Max(1, currentLevelInfo.i_levelNo > 0 ? currentLevelInfo.i_levelNo : InGameScene.NextCampaignLevel());
        InGameScene.OpenLevel(level);
        GameRoot.Catalogue.OpenLevel(level);
    }

    public void _ShowInGameScene()
    {
        foreach (var root in inGameScene)
            if (!root.IsDestroyed) root.SetActive(true);
        if (inGameCamera is not null) Camera2D.Main = inGameCamera;
        InGameUIManager.ResetContinueCount();
        SetGroups(ingameSceneCanvasGroupList, true);
        b_ingameSceneActivated = true;
        InGameManager.StartGame();
        Tutorial.TutorialManager.StartTutorial();
    }

    public void _SetInGame(CData.GameMode gameMode)
    {
        var record = gameMode == CData.GameMode.Level
            ? GameRoot.Catalogue.GetLevelInfo()
            : GameRoot.Catalogue.GetLevelInfoChallenge(ChallengeInfoManager.GetChallengeMode());
        if (InGameManager.Instance?.mCurrentLevelInfo is { } live) record = live;
        if (record is null)
        {
            LOG.warn("SetInGame : no level record for " + gameMode);
            return;
        }
        LOG.debug($"DLV - SetInGame : level {record.i_levelNo}, moves {record.i_levelMoves}, gold target {record.i_levelGoldTargetCount}");
        InGameUIManager.SetLevelInformation(record);
    }

    public void _ShowMainSceneAndHideInGameScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowMainSceneAndHideInGameScene : " + gameMode);
        if (!HasMainScreens)
        {
            InGameManager.CleanUpGame();
            sHooks.Value.MainSceneShown?.Invoke(gameMode);
            return;
        }
        if (b_hidingHomeView)
        {
            HomeViewManager.ShowHomeViewMenu();
            ShowScrollViewAndBar();
        }
        _ShowMainScene();
        if (b_ingameSceneActivated || inGameScene.Count > 0) _HideInGameScene();
        StartMainSceneDirection(gameMode);
        MenuSwipeManager.Instance?.GetButtonInteraction();
        sHooks.Value.MainSceneShown?.Invoke(gameMode);
    }

    /// <summary>Gold the return to the main screens shows flying in; the level's win and the doubling set it.</summary>
    public static BigInteger earnedGoldOnInGame
    {
        get => sHooks.Value.EarnedGold;
        set => sHooks.Value.EarnedGold = value;
    }

    public static void SetEarnedGold(BigInteger value) => earnedGoldOnInGame = value < 0 ? BigInteger.Zero : value;

    /// <summary>The level the home view's button plays next (1-based), within the catalogue.</summary>
    public static int NextLevelNumber() =>
        Math.Clamp(UserPlayDataManager.GetLevelProgressValue() + 1, 1, Math.Max(1, LevelInfoManager.LevelCount));

    // ---- what the level announces ----

    protected override void Awake()
    {
        base.Awake();
        InGameRoutes.LevelEnded += RouteLevelEnd;
        InGameRoutes.PopupRequested += RoutePopup;
        InGameRoutes.CloseRequested += ShowMainSceneAndHideInGameScene;
        InGameRoutes.EnterRequested += RouteEnter;
        InGameRoutes.CountersChanged += RefreshCounters;
    }

    protected override void OnDestroy()
    {
        InGameRoutes.LevelEnded -= RouteLevelEnd;
        InGameRoutes.PopupRequested -= RoutePopup;
        InGameRoutes.CloseRequested -= ShowMainSceneAndHideInGameScene;
        InGameRoutes.EnterRequested -= RouteEnter;
        InGameRoutes.CountersChanged -= RefreshCounters;
        base.OnDestroy();
    }

    // a popup's play: the home menu slides away, the popup goes, then the level opens; the wait runs here
    // so closing the popup cannot strand it
    private static void RouteEnter(CData.GameMode mode, float delay, Action? leaving) =>
        Main.StartRoutine(Main.CoEnterFromPopup(mode, delay, leaving));

    private System.Collections.IEnumerator CoEnterFromPopup(CData.GameMode mode, float delay, Action? leaving)
    {
        if (!GetHidingHomeViewValue())
        {
            HomeViewManager.HideHomeViewMenu();
            HideScrollViewAndBar();
        }
        yield return Engine.Routines.Wait.Seconds(delay);
        leaving?.Invoke();
        _ShowInGameSceneAndHideMainScene(mode);
    }

    private static void RefreshCounters()
    {
        HomeViewManager.UpdateGoldValue();
        HomeViewManager.UpdateManaValue();
        HomeViewManager.UpdateStarValue();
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
