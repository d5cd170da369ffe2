// Entering a level or a challenge from the main screens, and coming back. Without main screens (the
// stand-alone in-game scene) leaving a level only clears the board and tells whoever listens.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene.Home;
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
        currentLevelInfo = new LevelInfoManager();
    });

    /// <summary>Parameters of the level about to be played.</summary>
    public static LevelInfoManager currentLevelInfo = new();

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static Action<CData.GameMode>? MainSceneShown;

    /// <summary>Raised, in a scene without main screens, when a level is to be entered; that scene starts it.</summary>
    public static Action<CData.GameMode>? InGameSceneShown;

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
            if (InGameSceneShown is null) LOG.warn("no in-game screen to enter : " + gameMode);
            InGameSceneShown?.Invoke(gameMode);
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

    // the level controller reads its catalogue row and map through the in-game screen's catalogue hooks
    private static void PointLevelAt(CData.GameMode gameMode)
    {
        if (gameMode == CData.GameMode.Challenge)
        {
            var mode = ChallengeInfoManager.GetChallengeMode();
            InGameScene.Showcase = 0;
            InGameScene.Challenge = mode == CData.ChallengeMode.None ? CData.ChallengeMode.Beginner : mode;
        }
        else
        {
            InGameScene.Showcase = 0;
            InGameScene.Challenge = CData.ChallengeMode.None;
            InGameScene.Level = Math.Max(1, currentLevelInfo.i_levelNo > 0 ? currentLevelInfo.i_levelNo : InGameScene.NextCampaignLevel());
        }
        InGameScene.UseFixtureCatalogue();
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
            ? InGameSceneLevels.Level(InGameScene.Level)
            : InGameSceneLevels.Challenge(InGameScene.Challenge);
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
            MainSceneShown?.Invoke(gameMode);
            return;
        }
        if (b_hidingHomeView)
        {
            HomeViewManager.ShowHomeViewMenu();
            if (mainScrollRectTransform is not null && mainScrollRectTransform.AnchoredPosition.Y < RestScrollBarY - 1) ShowScrollViewAndBar();
        }
        _ShowMainScene();
        if (b_ingameSceneActivated || inGameScene.Count > 0) _HideInGameScene();
        StartMainSceneDirection(gameMode);
        MenuSwipeManager.Instance?.GetButtonInteraction();
        MainSceneShown?.Invoke(gameMode);
    }

    /// <summary>Gold the return to the main screens shows flying in; the level's win and the doubling set it.</summary>
    public static BigInteger earnedGoldOnInGame;

    public static void SetEarnedGold(BigInteger value) => earnedGoldOnInGame = value < 0 ? BigInteger.Zero : value;

    /// <summary>Where the scrollbar rests when shown (the builder records it).</summary>
    public float RestScrollBarY;

    /// <summary>The level the home view's button plays next (1-based), within the catalogue.</summary>
    public static int NextLevelNumber() =>
        Math.Clamp(UserPlayDataManager.GetLevelProgressValue() + 1, 1, Math.Max(1, InGameSceneLevels.LevelCount));
}
