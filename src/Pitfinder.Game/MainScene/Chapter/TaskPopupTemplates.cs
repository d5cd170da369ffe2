// The task popup and its row, built in code and registered as templates.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the task popup and its task rows as object trees, each with a manager component that runs
/// it. Register hands the two builder methods to Templates under the names TaskPopupManager holds,
/// so it has to run before either template is asked for. Each builder makes its manager first, so
/// that button handlers can capture it, stores the widgets in its fields and attaches it to the
/// root last. Rows come out without a task or a popup link, and whoever creates one must supply
/// both.
/// </summary>
public static class TaskPopupTemplates
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// A row's width of 800 leaves 30 units free on each side of the 860 wide list.
    /// </summary>
    public static readonly Vector2 RowSize = new(800, 200);

    public static void Register()
    {
        Templates.Register(TaskPopupManager.TEMPLATE, BuildPopup);
        Templates.Register(TaskPopupManager.ROW_TEMPLATE, BuildRow);
    }

    private static GameObject BuildPopup()
    {
        var root = Root(TaskPopupManager.TEMPLATE, new Vector2(940, 1060), out var panel, 40);
        var m = new TaskPopupManager();
        m.chapterNameText = Title(panel, "Tasks");
        m.CloseButton = CloseButton(panel, () => m.ClosePopup());

        var list = Inset(panel, "taskList", new Vector2(0, 100), new Vector2(860, 480));
        var content = new GameObject("contentRoot", list);
        // Anchored to both top corners, so the width of 0 means no difference from the list's own
        // width. The pivot on the top edge makes a change of height extend downward.
        content.AddComponent<RectTransform>().Set(new Vector2(0, 1), new Vector2(1, 1), Top, Vector2.Zero, new Vector2(0, 470));
        m.contentRoot = content;
        m.allDoneText = Body(list, "allDoneText", "Open the chest!", Vector2.Zero, new Vector2(760, 200), 64);
        m.allDoneText.gameObject.SetActive(false);

        // the chapter's completion and its chest
        var bar = Bar(panel, "areaProgressSlider", new Vector2(-110, -300), new Vector2(580, 64));
        m.areaProgressSlider = bar;
        m.areaProgressText = Value(bar.gameObject, "areaProgressText", new Vector2(0, 4), new Vector2(300, 70), 48);
        m.chapterNumberText = Value(panel, "completionLabel", new Vector2(-110, -230), new Vector2(560, 70), 44);
        // The click area is 220 units square, larger than the 130 unit picture added below at the
        // same x, so presses just beside that picture still count.
        m.areaProgressRewardChest = HudUi.Clickable(HudUi.Rect(panel, "areaProgressRewardChest", HudUi.Center, new Vector2(320, -310), new Vector2(220, 220)), () => m.OnRewardChest());
        m.areaProgressRewardChest.gameObject.AddComponent(new Image(SpriteNames.IconChest) { PreserveAspect = true });
        m.areaProgressRewardImage = HudUi.Picture(panel, "areaProgressRewardImage", SpriteNames.IconChest, HudUi.Center, new Vector2(320, -290), new Vector2(130, 130));
        // Attached only now, so whatever runs on attaching finds the fields above already filled.
        root.AddComponent(m);
        return root;
    }

    /// <summary>A progress bar: a dark track and a gold fill that grows from the left.</summary>
    public static Slider Bar(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var track = HudUi.Rect(parent, name, HudUi.Center, at, size);
        track.AddComponent(new Image(GameSprites.ChapterBarTrack) { Type = ImageType.Sliced, RaycastTarget = false });
        var fillObj = HudUi.Rect(track, "fill", HudUi.Center, Vector2.Zero, size);
        fillObj.AddComponent(new Image(GameSprites.ChapterBarFill) { Type = ImageType.Sliced, RaycastTarget = false });
        var slider = track.AddComponent<Slider>();
        slider.Value = 0;
        // BarFill gets the full width as a number (580 for the popup's bar), so it need not read
        // it back from the fill's rectangle.
        track.AddComponent(new BarFill { slider = slider, fill = fillObj.GetComponent<RectTransform>(), fullWidth = size.X });
        return slider;
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject(TaskPopupManager.ROW_TEMPLATE);
        // Anchored to the parent's top edge but with a centred pivot, so a y position places the
        // row's middle: the first row needs y = -100 to lie fully inside.
        root.AddComponent<RectTransform>().Set(Top, Top, HudUi.Center, Vector2.Zero, RowSize);
        root.AddComponent(new Image(GameSprites.ChapterRow) { Type = ImageType.Sliced, RaycastTarget = false });
        var row = new TaskRowManager();
        // The chest only holds the place: SetTaskRowValues swaps in the task's picture, or
        // disables the image when the task has none.
        row.TaskIconImage = HudUi.Picture(root, "TaskIconImage", SpriteNames.IconChest, HudUi.Center, new Vector2(-300, 0), new Vector2(170, 170));
        // Across the row the icon spans -385 to -215, the title -210 to 130 and the button 145 to
        // 375, so widening one means moving its neighbour.
        var title = HudUi.Label(root, "TaskTitleText", HudUi.Center, new Vector2(-40, 0), new Vector2(340, 160), 48, TextAlign.MiddleLeft);
        title.Color = Ink;
        title.OutlineWidth = 0;
        title.WordWrap = true;
        row.TaskTitleText = title;
        // The label is empty because the star and the cost are added as children. The handler
        // reads the row's task when pressed and does nothing until SetTaskRowValues has set one.
        var button = TextButton(root, "TaskProceedButton", SpriteNames.ButtonGreen, new Vector2(260, 0), new Vector2(230, 140), "", () => row.ShowTaskAndCompleteTheTask());
        row.TaskProceedButton = button;
        HudUi.Picture(button.gameObject, "starIcon", SpriteNames.IconStar, HudUi.Center, new Vector2(-48, 8), new Vector2(90, 90));
        row.TaskRquiredStarCountText = Value(button.gameObject, "TaskRquiredStarCountText", new Vector2(40, 8), new Vector2(100, 90), 64);
        root.AddComponent(row);
        return root;
    }
}
