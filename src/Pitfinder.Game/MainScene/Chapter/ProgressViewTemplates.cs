// Menu page 0's chapter list and its rows, built in code.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the progress page and the template for its rows. Register must have run before
/// ProgressViewManager.Start, which instantiates rows by template name. Build lays out the title
/// ribbon, a masked viewport with its scrolling content, and the replay group, then wires them into
/// a new manager on the page. BuildRow lays out one row with the parts for every state present at
/// once, and ProgressRowManager later switches them on or off.
/// </summary>
public static class ProgressViewTemplates
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// The height is 20 less than ProgressViewManager.ROW_STEP, which leaves that gap between rows;
    /// change the two together.
    /// </summary>
    public static readonly Vector2 RowSize = new(960, 280);

    /// <summary>Room the page leaves for the home menu's top bar and bottom buttons.</summary>
    public const float TOP_MARGIN = 330f;
    public const float BOTTOM_MARGIN = 250f;

    public static void Register() => Templates.Register(ProgressViewManager.ROW_TEMPLATE, BuildRow);

    public static ProgressViewManager Build(GameObject page)
    {
        // the same ribbon as the other pages' titles
        var ribbon = HudUi.Rect(page, "titleRibbon", Top, new Vector2(0, -TOP_MARGIN + 70), new Vector2(720, 150));
        ribbon.AddComponent(new Image(HomeSprites.TitleRibbon) { Type = ImageType.Sliced, RaycastTarget = false });
        var title = HudText.Keyed(HudUi.Label(ribbon, "titleText", HudUi.Center, new Vector2(0, 8), new Vector2(560, 110), 70), "Chapters");
        title.WordWrap = false;
        title.AutoSize = true;

        var viewport = new GameObject("viewport", page);
        // Stretches with the page, 580 units shorter and moved down by 40. On a page 1920 high
        // that gives a height of 1340, with 330 free above and 250 below.
        viewport.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, HudUi.Center, new Vector2(0, (BOTTOM_MARGIN - TOP_MARGIN) / 2),
            new Vector2(0, -(TOP_MARGIN + BOTTOM_MARGIN)));
        // Clips the rows that are scrolled beyond the viewport.
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(1, 1, 1, 0) });
        var content = new GameObject("contentRoot", viewport);
        // Spans the viewport's width and hangs from its top edge, so added height extends
        // downwards. The height of 100 is provisional, as FillRows sets the real one from the
        // chapter count.
        content.AddComponent<RectTransform>().Set(new Vector2(0, 1), new Vector2(1, 1), Top, Vector2.Zero, new Vector2(0, 100));
        var scroller = viewport.AddComponent<ChapterListScroller>();
        scroller.content = content.GetComponent<RectTransform>();
        // 1920 - 330 - 250 = 1340, worked out from a fixed page height and not measured from the
        // page.
        scroller.viewportHeight = 1920 - TOP_MARGIN - BOTTOM_MARGIN;

        // Left active here; ProgressViewManager.Start hides it until a replay begins.
        var replay = HudUi.Full(page, "replayGroup");
        replay.AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0.05f, 0.03f, 0.1f, 0.93f) });
        var building = ChapterBuildingView.Create(replay, "replayAnimation", home: false);
        building.gameObject.LocalScale = new Vector3(1.02f, 1.02f, 1);
        var m = new ProgressViewManager { contentRoot = content, scroller = scroller, replayGroup = replay, replayBuilding = building };
        // Set after the initializer because the callback needs m to exist already.
        m.StopAnimation = TextButton(replay, "StopAnimation", SpriteNames.ButtonRed, new Vector2(0, -640), new Vector2(420, 160), "Stop", () => m.StopBuildingAnimation());
        return page.AddComponent(m);
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject(ProgressViewManager.ROW_TEMPLATE);
        // Anchored to the content's top centre but pivoted on its own middle, which is why
        // FillRows adds half a step to each position.
        root.AddComponent<RectTransform>().Set(Top, Top, HudUi.Center, Vector2.Zero, RowSize);
        root.AddComponent(new Image(GameSprites.ChapterRow) { Type = ImageType.Sliced, RaycastTarget = false });
        var row = new ProgressRowManager();
        row.chpaterImage = HudUi.Picture(root, "chpaterImage", SpriteNames.IconChapter, HudUi.Center, new Vector2(-270, 0), new Vector2(320, 240));
        // Sits on the same centre as the chapter picture, so the lock covers its middle when the
        // row is locked.
        row.lockedImage = HudUi.Picture(root, "lockedImage", SpriteNames.IconLock, HudUi.Center, new Vector2(-270, 0), new Vector2(130, 130)).gameObject;
        var number = HudUi.Label(root, "chapterNumberText", HudUi.Center, new Vector2(175, 80), new Vector2(520, 60), 40, TextAlign.MiddleLeft);
        number.Color = Color.FromHex("#8a6a50");
        number.OutlineWidth = 0;
        row.chapterNumberText = number;
        var title = HudUi.Label(root, "chapterTitleText", HudUi.Center, new Vector2(175, 20), new Vector2(520, 80), 56, TextAlign.MiddleLeft);
        title.Color = Ink;
        title.OutlineWidth = 0;
        title.WordWrap = false;
        row.chapterTitleText = title;
        // Shares its position with completeGroupObj below. This works because UpdateChapterInfo
        // shows the bar only for the current chapter and the group only for finished ones.
        var bar = TaskPopupTemplates.Bar(root, "ChapterProgressBarObj", new Vector2(175, -70), new Vector2(500, 58));
        row.ChapterProgressBarObj = bar.gameObject;
        row.mySlider = bar;
        // A child of the bar, so the percentage disappears along with it.
        row.myProgressText = Value(bar.gameObject, "myProgressText", new Vector2(0, 4), new Vector2(300, 60), 42);
        var done = HudUi.Rect(root, "completeGroupObj", HudUi.Center, new Vector2(175, -70), new Vector2(560, 100));
        HudUi.Picture(done, "checkImage", SpriteNames.IconCheck, HudUi.Center, new Vector2(-230, 0), new Vector2(80, 80));
        TextButton(done, "replayButton", SpriteNames.ButtonBlue, new Vector2(80, 0), new Vector2(300, 110), "Replay", () => row.ShowChapterCompleteDirection());
        row.completeGroupObj = done;
        root.AddComponent(row);
        return root;
    }
}
