// The main scene ("2_MainScene") built in code: the main screens (the five-page menu) and the in-game
// screen side by side, the flight canvas, the touch block and the popup layer, under one MainUIManager.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public static class MainSceneBuilder
{
    public const string SceneName = "2_MainScene";
    public const string RAYCAST_BLOCK_CANVAS = "RaycastBlockCanvas";

    private static readonly Color Background = Color.FromHex("#241a4a");

    /// <summary>What the scene opens on: a menu page, a popup over the home view, or a level (by the flags).</summary>
    private static readonly HostSlot<int> sStartPageSlot = new(static () => MenuSwipeManager.HOME_INDEX);
    public static int StartPage { get => sStartPageSlot.Value; set => sStartPageSlot.Value = value; }
    private static readonly HostSlot<string?> sStartPopupSlot = new(static () => null);
    public static string? StartPopup { get => sStartPopupSlot.Value; set => sStartPopupSlot.Value = value; }

    /// <summary>With the reward popup as the start popup: the bonus it presents (a wooden gift box when not given).</summary>
    private static readonly HostSlot<CData.EventBonusType?> sStartBonusSlot = new(static () => null);
    public static CData.EventBonusType? StartBonus { get => sStartBonusSlot.Value; set => sStartBonusSlot.Value = value; }

    /// <summary>Progress counted toward the current event once the home view shows it (a review aid).</summary>
    private static readonly HostSlot<int> sStartEventProgressSlot = new(static () => 0);
    public static int StartEventProgress { get => sStartEventProgressSlot.Value; set => sStartEventProgressSlot.Value = value; }

    public static void Register() => SceneManager.Register(SceneName, Build);

    public const string SAVE_NOTICE_OBJECT = "SaveNotice";

    /// <summary>A save problem is told on the screen in view: the in-game banner in a level, a banner over the main screens otherwise.</summary>
    private static void RouteSaveNotices()
    {
        var inGame = Data.Save.UserPlayDataManager.NoticeSink;
        Data.Save.UserPlayDataManager.NoticeSink = text =>
        {
            if (MainUIManager.IsInGameSceneActivated()) return inGame?.Invoke(text) == true;
            Services.Notifications.ManaFullNotice.Show(SAVE_NOTICE_OBJECT, SpriteNames.IconSettings, Data.Localisation.LanguageManager.GetSpecificWordToTexts(text));
            return true;
        };
    }

    public static void Build()
    {
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera2D>();
        cam.BackgroundColor = Background;
        camObject.Position = new Vector3(0, 0, -10);
        Camera2D.Main = cam;

        var main = new GameObject(nameof(MainUIManager)).AddComponent<MainUIManager>();
        main.mainCamera = cam;
        // the back key is this scene's: it closes only the popups that allow it, by their own close path
        PopupService.BackKeyCloses = false;

        var before = new HashSet<GameObject>(World.Current.Roots);
        InGameScene.BuildScreen();
        foreach (var root in World.Current.Roots)
        {
            if (before.Contains(root)) continue;
            main.inGameScene.Add(root);
            if (root.GetComponent<Camera2D>() is { } inGameCam) main.inGameCamera = inGameCam;
        }
        Camera2D.Main = cam;
        RouteSaveNotices();

        // the chapter tables the home view's building and task badge read
        Data.Chapters.ChapterInfoManager.InitChapterInfoManager();
        Data.Chapters.ChapterTaskManager.InitChapterTaskData();
        MainScreensBuilder.Build(main);
        main._GetMainDirectionCanvas();
        main.raycastBlockCanvasObj = BuildTouchBlock();
        main.EnsurePopupLayer();
        WireCounters();
        WireLinks();
        FollowLanguage(main);

        main.InitMainScene();
        HomeViewManager.Instance?.StartHomeView();
        // a save that could not be read at start is told on the first screen, not only in the first level
        if (Data.Save.UserPlayDataManager.TakePendingNotice() is { } saveNotice) Data.Save.UserPlayDataManager.NoticeSink?.Invoke(saveNotice);
        // counted after the panel has shown the event, so the return sequence has progress to play
        if (StartEventProgress > 0) Event.EventReview.CountProgress(StartEventProgress);
        if (StartPage != MenuSwipeManager.HOME_INDEX) MenuSwipeManager.Instance?.ShowPageNow(StartPage);
        if (StartPopup is { } popup)
        {
            MainUIManager.SetIdleState();
            var shown = MainUIManager.ShowPopupByName(popup);
            if (shown is null) LOG.warn("--popup " + popup + " : nothing opened");
            else if (shown.GetComponent<Reward.GetRewardPopupManager>() is { } reward) Event.EventRewardData.SetUpAlone(reward, StartBonus);
            else if (shown.GetComponent<InGame.Popups.LevelCompletePopupManager>() is not null)
                MainUIManager.SetEarnedGold(InGame.Popups.LevelCompletePopupManager.REVIEW_GOLD);
        }
    }

    // the two popups whose operation does more than show the template open through it
    private static GameObject? OpenAlone(string popup) => popup switch
    {
        "TaskPopup" => MainUIManager.ShowTaskPopup(),
        "ItemPurchasePopup" => MainUIManager.ShowItemPurchasePopup(CData.ItemType.HeartPlus),
        _ => MainUIManager.ShowPopupByName(popup),
    };

    // a full-screen catcher over the main screens (below flights and popups); its first child is the dim layer
    private static GameObject BuildTouchBlock()
    {
        var canvas = Canvas.Create(RAYCAST_BLOCK_CANVAS, MainUIManager.DIRECTION_SORTING_ORDER - 1);
        var go = canvas.gameObject;
        var dim = MainUi.Full(go, "dim");
        dim.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.Black.WithAlpha(0) });
        go.SetActive(false);
        return go;
    }

    // what the small popups and the reward flights ask of the home view and the menu
    private static void WireLinks()
    {
        Popups.MainSceneLinks.GetMenuIndex = MenuSwipeManager.GetMenuIndex;
        Popups.MainSceneLinks.ShowLevelStartBoostPopup = HomeViewManager.ShowLevelStartBoostPopup;
        Popups.MainSceneLinks.GetLevelButtonPosition = HomeViewManager.GetLevelButtonPosition;
        Popups.MainSceneLinks.BoundsingLevelButton = HomeViewManager.BoundsingLevelButton;
        Popups.MainSceneLinks.BoundsingGold = HomeViewManager.BoundsingGold;
        Popups.MainSceneLinks.BoundsingMana = HomeViewManager.BoundsingMana;
    }

    // a language confirmed in the settings turns the menu pages' texts too, not only the popup's;
    // the level button's text is made from a key and a number, so it is made again
    private static void FollowLanguage(MainUIManager main)
    {
        foreach (var root in World.Current.Roots)
            if (!main.inGameScene.Contains(root)) Data.Localisation.LanguageManager.newInstance.AddRootObject(root);
        Data.Localisation.LanguageSelectPopupManager.LanguageConfirmed -= HomeViewManager.UpdateLevelProgress;
        Data.Localisation.LanguageSelectPopupManager.LanguageConfirmed += HomeViewManager.UpdateLevelProgress;
    }

    // the counters' add buttons: more gold from the shop, more mana from the mana popup
    private static void WireCounters()
    {
        GoldCountManager.OnAddPressed = () =>
        {
            MainUi.Feedback();
            MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.SHOP_INDEX);
        };
        ManaCountManager.OnAddPressed = () =>
        {
            MainUi.Feedback();
            if (!Data.Save.UserPlayDataManager.IsFullManaPotion()) MainUIManager.ShowNotEnoughManaPopup();
        };
    }
}
