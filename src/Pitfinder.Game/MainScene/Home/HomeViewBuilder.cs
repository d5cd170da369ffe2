// Builds the home view (menu page 2) in code: counters and settings along the top, the task button on the
// left, the event panel's place on the right, the chapter building in the middle, the level button below.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Art.Chapters;
using Pitfinder.Game.Data.Currency;
using static Pitfinder.Game.MainScene.MainUi;

namespace Pitfinder.Game.MainScene.Home;

/// <summary>
/// Turns an empty page object into a working home view and returns the manager that runs it. Build
/// adds the HomeViewManager first, then each helper makes one region under the shared UIGroup
/// object and stores what it made in the manager's fields. Those fields are the only link between
/// the two classes: StartHomeView, the menu slide and the badge and level updates read them later.
/// Buttons call static HomeViewManager methods, which find the live instance when tapped. Badge,
/// overlay and sign start hidden, and the manager decides when they show.
/// </summary>
public static class HomeViewBuilder
{
    /// <summary>The star counter's home: the task popup lifts the counter above itself and puts it back here.</summary>
    public const string MAIN_CHAPTER = "MAIN_CHAPTER";

    /// <summary>
    /// The top group is anchored to the top edge and placed at minus half this height (-150), so
    /// its 300 units reach down from the edge. The menu slide moves it 320 outward, which clears it
    /// by 20; a taller group needs a longer SLIDE_OUT.
    /// </summary>
    public const float TOP_HEIGHT = 300f;
    public const float BOTTOM_OFFSET = 330f;

    public static HomeViewManager Build(GameObject page)
    {
        var home = page.AddComponent<HomeViewManager>();
        var ui = Full(page, "UIGroup");
        home.UIGroup = ui;

        BuildBuilding(ui, home);
        BuildTop(ui, home);
        BuildLeft(ui, home);
        BuildRight(ui, home);
        BuildBottom(ui, home);

        // RaycastTarget is off, so the dimming does not catch taps meant for the controls.
        // UpdateBuildingByChapterProgress switches it on and off together with the sign below.
        var overlay = Full(ui, "homeViewOverlayObj");
        overlay.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.Black.WithAlpha(0.45f), RaycastTarget = false });
        overlay.SetActive(false);
        home.homeViewOverlayObj = overlay;
        var soon = Rect(ui, "chapterComingSoonObj", Center, new Vector2(0, 120), new Vector2(760, 220));
        soon.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        Text(soon, "text", "Coming Soon", Center, new Vector2(0, 10), new Vector2(640, 150), 78);
        soon.SetActive(false);
        home.chapterComingSoonObj = soon;
        return home;
    }

    private static void BuildBuilding(GameObject ui, HomeViewManager home)
    {
        // the chapter's scene (its own sky and ground island) grows here, one stage per task
        var building = Rect(ui, "mainBuildingAnimation", Center, new Vector2(0, 40), new Vector2(1000, 760));
        // The building belongs to none of the four edge groups, so it stays in place when the menu
        // slides away. Building() in HomeViewManager uses this object as the parent when it has to
        // make the view again, with the same showBackdrop setting.
        home.mainBuildingAnimation = building;
        home.chapterBuilding = Chapter.ChapterBuildingView.Create(building);
        home.chapterBuilding.showBackdrop = false;
    }

    private static void BuildTop(GameObject ui, HomeViewManager home)
    {
        var top = Rect(ui, "topUIGroup", new Vector2(0.5f, 1), new Vector2(0, -TOP_HEIGHT / 2), new Vector2(1080, TOP_HEIGHT));
        home.topUIGroup = top.GetComponent<RectTransform>();
        var gold = GoldCountManager.Create(top, new Vector2(-355, 70));
        var mana = ManaCountManager.Create(top, new Vector2(0, 70));
        var starLayer = Full(top, MAIN_CHAPTER);
        var star = StarCountManager.Create(starLayer, new Vector2(355, 70));
        // StartHomeView fetches the three count managers again with GetComponent on these objects,
        // so each must be the object that carries its manager, not a parent or an icon.
        home.currentGoldTransform = gold.gameObject;
        home.currentManaTransform = mana.gameObject;
        home.currentStarTransform = star.gameObject;
        home.goldCountManager = gold;
        home.manaCountManager = mana;
        home.starCountManager = star;
        Button(top, "settingButton", SpriteNames.ButtonRound, new Vector2(1, 0.5f), new Vector2(-95, -75), new Vector2(120, 120),
            HomeViewManager.ShowSettingPopup, sliced: false);
        // Find looks the button up by the name given to it just above, so the two strings must
        // change together.
        Picture(top.Find("settingButton")!, "icon", SpriteNames.IconSettings, Center, Vector2.Zero, new Vector2(80, 80));
    }

    private static void BuildLeft(GameObject ui, HomeViewManager home)
    {
        var left = Rect(ui, "leftUIGroup", new Vector2(0, 0.5f), new Vector2(120, 330), new Vector2(200, 260));
        home.leftUIGroup = left.GetComponent<RectTransform>();
        var task = Button(left, "taskButton", SpriteNames.ButtonRound, Center, new Vector2(0, 30), new Vector2(170, 170),
            HomeViewManager.ShowTaskPopup, sliced: false);
        Picture(task.gameObject, "icon", SpriteNames.IconChest, Center, new Vector2(0, 6), new Vector2(110, 110));
        home.taskButton = task;
        // The English word is only the starting text; StartHomeView ends by running
        // HudText.TranslateUnder over the page.
        Text(left, "taskLabel", "Tasks", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 60), 40);
        // A child of the button and anchored to its top right corner, so the badge follows the
        // button if that is moved or resized.
        var badge = Rect(task.gameObject, "taskCountObj", new Vector2(1, 1), new Vector2(-18, -18), new Vector2(76, 76));
        badge.AddComponent(new Image(SpriteNames.Badge) { RaycastTarget = false });
        home.taskPossibleValueText = Value(badge, "taskPossibleValueText", Center, new Vector2(0, 2), new Vector2(70, 60), 40);
        badge.SetActive(false);
        home.taskCountObj = badge;
    }

    private static void BuildRight(GameObject ui, HomeViewManager home)
    {
        // Sliding out by 320 takes the centre from -170 to 150, which puts the left side of this
        // 300 wide group exactly on the edge (150 - 150 = 0). Wider or further in, part of it
        // would stay in view.
        var right = Rect(ui, "rightUIGroup", new Vector2(1, 0.5f), new Vector2(-170, 330), new Vector2(300, 300));
        home.rightUIGroup = right.GetComponent<RectTransform>();
        // Only builds the panel; StartHomeView shows or hides it afterwards, depending on whether
        // the saved event has a type.
        Event.EventUIManager.BuildInto(Full(right, "EventUIGroup"));
    }

    private static void BuildBottom(GameObject ui, HomeViewManager home)
    {
        var bottom = Rect(ui, "bottomUIGroup", new Vector2(0.5f, 0), new Vector2(0, BOTTOM_OFFSET), new Vector2(1080, 220));
        home.bottomUIGroup = bottom.GetComponent<RectTransform>();
        // Despite the handler's name, a tap can also open the task popup or start the level
        // directly; ChooseLevelButtonPath picks which.
        var level = Button(bottom, "levelButton", SpriteNames.ButtonGreen, Center, new Vector2(0, 20), new Vector2(600, 190),
            HomeViewManager.ShowLevelStartBoostPopup);
        home.levelButton = level;
        // Filled by _UpdateLevelProgress with the saved progress plus one, so progress 0 reads as
        // level 1.
        home.levelButtonText = Value(level.gameObject, "levelButtonText", Center, new Vector2(0, 6), new Vector2(520, 140), 76);
    }
}
