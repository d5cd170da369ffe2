// The home view: the level button and its three paths, the gold, mana and star counters, the task button
// with its badge, the settings button, and the flight targets the reward directions aim at.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Home;

public sealed partial class HomeViewManager : CSingletonMono<HomeViewManager>
{
    private static readonly HostSlot<bool> sSWarnedSlot = new(static () => default);
    private static bool sWarned { get => sSWarnedSlot.Value; set => sSWarnedSlot.Value = value; }

    /// <summary>Levels 1 to 3 start at once, without the boost popup, until the tutorial is skipped.</summary>
    public const int DIRECT_PLAY_LEVELS = 3;
    public const float DIRECT_PLAY_DELAY = 0.25f;

    public TextLabel? levelButtonText;
    public Button? levelButton;
    public GameObject? taskCountObj;
    public TextLabel? taskPossibleValueText;
    public Button? taskButton;
    public GameObject? UIGroup;
    public GameObject? mainBuildingAnimation;
    public string buildingAnimation = "";
    public RectTransform? topUIGroup;
    public RectTransform? leftUIGroup;
    public RectTransform? rightUIGroup;
    public RectTransform? bottomUIGroup;
    public GameObject? currentGoldTransform;
    public GameObject? currentManaTransform;
    public GameObject? currentStarTransform;
    public GameObject? homeViewOverlayObj;
    public GameObject? chapterComingSoonObj;

    public GoldCountManager? goldCountManager;
    public ManaCountManager? manaCountManager;
    public StarCountManager? starCountManager;

    private bool _started;

    /// <summary>What the level button did last (tests and the log read it).</summary>
    public LevelButtonPath LastLevelButtonPath { get; private set; }

    // ---- buttons ----
    public static void ShowLevelStartBoostPopup() => Instance?._ShowLevelStartBoostPopup();
    public static void ShowTaskPopup() => Instance?._ShowTaskPopup();
    public static void ShowSettingPopup() => Instance?._ShowSettingPopup();
    public static void GoToChallengeMode() => MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.CHALLENGE_INDEX);

    // ---- counters ----
    public static void UpdateGoldValue() => Instance?.goldCountManager?._UpdateGoldValue();
    public static void UpdateManaValue() => Instance?.manaCountManager?._UpdateTimeValue();
    public static void UpdateStarValue() => Instance?.starCountManager?._UpdateStarValue();
    public static void AddGoldValue(int gold) => Instance?.goldCountManager?._AddGoldValue(gold);
    public static void UpdateLevelProgress() => Instance?._UpdateLevelProgress();

    // ---- bounces ----
    public static void BoundsingGold() => Bounce(Instance?.goldCountManager?.iconImage?.gameObject);
    public static void BoundsingMana() => Bounce(Instance?.manaCountManager?.iconImage?.gameObject);
    public static void BoundsingLevelButton() => Bounce(Instance?.levelButton?.gameObject);

    // ---- flight targets (positions in the main screens' canvas units, shared by every main canvas) ----
    public static Vector3 GetGoldImagePosition() => GoldCountManager.GetGoldImagePositionValue();
    public static Vector3 GetStarImagePosition() => StarCountManager.GetStarImagePositionValue();
    public static Vector3 GetManaImagePosition() => ManaCountManager.GetManaImagePositionValue();
    public static Vector3 GetLevelButtonPosition() => Instance?.levelButton?.gameObject.Position ?? Vector3.Zero;

    /// <summary>The home page is current and the main screens are shown.</summary>
    public static bool IsHomeViewShowing() =>
        MenuSwipeManager.GetMenuIndex() == MenuSwipeManager.HOME_INDEX && MainUIManager.IsMainSceneActivated();

    protected override void Start() => StartHomeView();

    /// <summary>The home view's start: counters, building, level button, tasks, event panel, then the return sequence.</summary>
    public void StartHomeView()
    {
        if (_started) return;
        _started = true;
        goldCountManager = currentGoldTransform?.GetComponent<GoldCountManager>();
        starCountManager = currentStarTransform?.GetComponent<StarCountManager>();
        manaCountManager = currentManaTransform?.GetComponent<ManaCountManager>();
        UpdateBuildingByChapterProgress();
        _UpdateLevelProgress();
        _UpdateTaskValue();
        ShowEventPanel();
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.None);
        HudText.TranslateUnder(gameObject);
    }

    public void _UpdateLevelProgress()
    {
        if (levelButtonText is null) return;
        var next = UserPlayDataManager.GetLevelProgressValue() + 1;
        levelButtonText.Text = HudText.Tr("Level") + " " + next.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void _ShowLevelStartBoostPopup()
    {
        // one start per tap: a second tap while the level is on its way does nothing
        if (MainUIManager.IsEnteringLevel()) return;
        MainUIManager.SetIdleState();
        MainUi.Feedback();
        LastLevelButtonPath = ChooseLevelButtonPath(
            UserPlayDataManager.GetLevelProgressValue(),
            UserPlayDataManager.IsTutorialSkipped(),
            LevelInfoManager.Instance.IsOverLevelOnCurrentChapter());
        switch (LastLevelButtonPath)
        {
            case LevelButtonPath.TaskPopup:
                MainUIManager.ShowTaskPopup();
                break;
            case LevelButtonPath.BoostPopup:
                MainUIManager.ShowLevelStartBoostPopup();
                break;
            default:
                if (!MainUIManager.GetHidingHomeViewValue())
                {
                    _HideHomeViewMenu();
                    MainUIManager.HideScrollViewAndBar();
                }
                MainUIManager.EnterLevelAfter(DIRECT_PLAY_DELAY, CData.GameMode.Level);
                break;
        }
    }

    /// <summary>The level button's rule: the chapter's end asks for its tasks, the first three levels play at once.</summary>
    public static LevelButtonPath ChooseLevelButtonPath(int levelProgress, bool tutorialSkipped, bool overChapter)
    {
        if (overChapter) return LevelButtonPath.TaskPopup;
        if (levelProgress > DIRECT_PLAY_LEVELS - 1 || tutorialSkipped) return LevelButtonPath.BoostPopup;
        return LevelButtonPath.DirectPlay;
    }

    public void _ShowTaskPopup()
    {
        MainUIManager.SetIdleState();
        MainUi.Feedback();
        MainUIManager.ShowTaskPopup();
    }

    public void _ShowSettingPopup()
    {
        MainUi.Feedback();
        MainUIManager.ShowSettingPopup();
    }

    private static void Bounce(GameObject? icon)
    {
        if (icon is null) return;
        TweenEngine.Kill(icon);
        icon.LocalScale = Vector3.One;
        Tween.Scale(icon, new Vector3(0.9f, 0.9f, 1), 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetTarget(icon);
    }

    private static void ShowEventPanel()
    {
        if (UserPlayDataManager.GetUserEventData().eventType != (int)CData.EventTargetType.none) Event.EventUIManager.ShowEventUIGroup();
        else Event.EventUIManager.HideEventUIGroup();
    }
}

public enum LevelButtonPath { None, DirectPlay, BoostPopup, TaskPopup }
