// Builds the main screens: the background, five full-screen pages side by side in a horizontal scroll
// view, its scrollbar, and the bottom bar with one button per page.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Game.MainScene.Records;
using Pitfinder.Game.MainScene.Shop;
using static Pitfinder.Game.MainScene.MainUi;

namespace Pitfinder.Game.MainScene.Home;

/// <summary>
/// Assembles the menu's object tree in one call to Build and hands the pieces to the two managers
/// that run it afterwards. The page objects are created empty inside a grid, the swipe manager then
/// gets the grid, scrollbar and buttons, and only after that does StartPaging size the pages so
/// that the page builders can fill them. Pages fixes the order of both the grid's children and the
/// bottom buttons, so it must agree with the index constants in MenuSwipeManager.
/// </summary>
public static class MainScreensBuilder
{
    public const string CANVAS = "MainScene";
    public const int CanvasOrder = 0;
    public const float BOTTOM_BAR_HEIGHT = 230f;
    /// <summary>
    /// Works out to 244, which puts the scrollbar just above the 230-high bottom bar.
    /// </summary>
    public const float SCROLLBAR_Y = BOTTOM_BAR_HEIGHT + 14f;

    /// <summary>The pages in menu order, with the bottom button's icon and label.</summary>
    public static readonly (string Name, string Icon, string Label)[] Pages =
    {
        ("ProgressPage", SpriteNames.IconChapter, "Chapters"),
        ("ChallengePage", SpriteNames.IconTrophy, "Challenge"),
        ("HomePage", SpriteNames.IconHome, "Home"),
        ("ShopPage", HomeSprites.IconShop, "Shop"),
        ("RecordsPage", HomeSprites.IconRecords, "Records"),
    };

    /// <summary>
    /// Needs a live main, whose screen references are filled in here. The returned canvas object is
    /// the same one stored as main.mainScene.
    /// </summary>
    public static GameObject Build(MainUIManager main)
    {
        var canvas = Canvas.Create(CANVAS, CanvasOrder);
        var root = canvas.gameObject;
        root.AddComponent<CanvasGroup>();
        var bg = Full(root, "background");
        bg.AddComponent(new Image(HomeSprites.Background) { RaycastTarget = false });

        var view = Full(root, "MainScrollView");
        var scroll = view.AddComponent<ScrollRect>();
        // Paging is sideways only, and inertia is off because MenuSwipeManager.Settle moves the
        // scroll after a release; momentum would pull against it.
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.SizeScrollbars = false;
        var viewport = Full(view, "Viewport");
        viewport.AddComponent<RectMask2D>();
        // the viewport takes the drags that start on empty parts of a page
        viewport.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.White.WithAlpha(0) });
        var content = new GameObject("Content", viewport);
        var contentRect = content.AddComponent<RectTransform>();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.StartAxis = GridAxis.Horizontal;
        grid.FitContent = true;
        scroll.Viewport = viewport.GetComponent<RectTransform>();

        var pages = new GameObject[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            // Child order is page order, and PageCount counts the active children of this grid, so
            // any other object put under content would be taken for a page.
            pages[i] = new GameObject(Pages[i].Name, content);
            pages[i].AddComponent<RectTransform>();
        }

        var bar = Rect(root, "Scrollbar", new Vector2(0.5f, 0), new Vector2(0, SCROLLBAR_Y), new Vector2(560, 16));
        var scrollbar = bar.AddComponent<Scrollbar>();
        bar.AddComponent(new Image(HomeSprites.ScrollHandle) { Type = ImageType.Sliced, Color = Color.Black.WithAlpha(0.25f) });
        var handle = new GameObject("Handle", bar);
        var handleRect = handle.AddComponent<RectTransform>();
        handle.AddComponent(new Image(HomeSprites.ScrollHandle) { Type = ImageType.Sliced });
        scrollbar.Handle = handleRect;

        var bottomBg = Rect(root, "bottomBgGroup", new Vector2(0.5f, 0), new Vector2(0, BOTTOM_BAR_HEIGHT / 2), new Vector2(1080, BOTTOM_BAR_HEIGHT));
        bottomBg.AddComponent(new Image(SpriteNames.BottomBar) { Type = ImageType.Sliced });
        var buttons = Rect(root, "bottomButtonGroup", new Vector2(0.5f, 0), new Vector2(0, BOTTOM_BAR_HEIGHT / 2 - 6), new Vector2(1080, BOTTOM_BAR_HEIGHT));
        var swipe = view.AddComponent<MenuSwipeManager>();
        for (var i = 0; i < Pages.Length; i++)
        {
            // The lambda needs its own copy: capturing i would leave every button asking for 5,
            // the value after the loop, which MoveToMenuIndex rejects.
            var index = i;
            // The anchors run 0.1, 0.3, 0.5, 0.7, 0.9: on the 1080-wide group that is a step of
            // 216, leaving 16 between buttons 200 wide.
            var b = Button(buttons, "menuButton" + i, HomeSprites.TabButton, new Vector2(0.1f + 0.2f * i, 0.5f), Vector2.Zero, new Vector2(200, 200),
                () => MenuSwipeManager.Instance?.MoveToMenuIndex(index));
            b.PressedScale = 0.96f;
            b.gameObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0);
            // GetButtonInteraction looks up this child and the text below by the names "icon" and
            // "label"; renaming either here alone would stop its highlight.
            var icon = Rect(b.gameObject, "icon", new Vector2(0.5f, 1), new Vector2(0, MenuSwipeManager.ICON_REST_Y - 50), new Vector2(120, 120));
            icon.AddComponent(new Image(Pages[i].Icon) { PreserveAspect = true, RaycastTarget = false });
            Text(b.gameObject, "label", Pages[i].Label, new Vector2(0.5f, 0), new Vector2(0, 42), new Vector2(200, 56), 38);
        }

        // These must be set before StartPaging, which does its work once and would not pick up a
        // grid, scrollbar or button root given later.
        swipe.myGridLayoutGroup = grid;
        swipe.myScrollBar = scrollbar;
        swipe.bottomButtonRoot = buttons;
        swipe.ReferenceHeight = canvas.ReferenceHeight;
        scrollbar.Size = MenuSwipeManager.SCROLLBAR_SIZE;
        scroll.Content = contentRect;
        scroll.HorizontalScrollbar = scrollbar;

        main.mainScene = root;
        main.mainScrollRect = scroll;
        // This reference takes the scrollbar's rect, not that of the scroll view.
        main.mainScrollRectTransform = bar.GetComponent<RectTransform>();
        main.bottomButtonGroup = buttons.GetComponent<RectTransform>();
        main.bottomBgGroup = bottomBg.GetComponent<RectTransform>();

        // pages get their screen size before anything is built on them: children place themselves from it
        swipe.StartPaging();
        ProgressViewManager.BuildInto(pages[MenuSwipeManager.PROGRESS_INDEX]);
        ChallengeViewManager.BuildInto(pages[MenuSwipeManager.CHALLENGE_INDEX]);
        HomeViewBuilder.Build(pages[MenuSwipeManager.HOME_INDEX]);
        ShopViewBuilder.Build(pages[MenuSwipeManager.SHOP_INDEX]);
        RecordsViewBuilder.Build(pages[MenuSwipeManager.RECORDS_INDEX]);
        return root;
    }
}
