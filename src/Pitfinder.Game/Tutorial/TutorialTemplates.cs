// The twelve tutorial popups, built in code under "Tutorial" + the step's name, each with its script.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Tutorial.Scripts;

namespace Pitfinder.Game.Tutorial;

/// <summary>
/// Registers a factory for each tutorial popup and builds its object tree in code when that factory
/// runs. The root carries the script, and a full-size child carries the view with its boxes,
/// message, finger and skip button. TutorialManager opens a popup by step name and calls Init on
/// the script, which hooks its press handlers to the touch box made here. Register has to run
/// before a tutorial is opened, or there is no template to find.
/// </summary>
public static class TutorialTemplates
{
    public const string PREFIX = "Tutorial";
    /// <summary>
    /// Long enough for the dim to run past the 1080 by 1920 touch box wherever the hole sits inside
    /// it.
    /// </summary>
    private const float Far = 6000;

    /// <summary>
    /// The step here names the template, while the done flag and the log use the script's own Step,
    /// so the two must agree in each row. Factories are stored rather than instances because a
    /// script keeps state such as closed and started, and cannot be played twice.
    /// </summary>
    private static readonly (TutorialStep Step, Func<TutorialGroupBase> Make)[] Scripts =
    {
        (TutorialStep.FirstTutorial, () => new TutorialFirst()),
        (TutorialStep.EventAndTask, () => new TutorialEventAndTask()),
        (TutorialStep.TargetAndMoveLimit, () => new TutorialTargetAndMoveLimit()),
        (TutorialStep.BombAndHeart, () => new TutorialBombAndHeart()),
        (TutorialStep.SecondTask, () => new TutorialSecondTask()),
        (TutorialStep.BoostItems, () => new TutorialBoostItems()),
        (TutorialStep.BoostItemAll, () => new TutorialBoostItemAll()),
        (TutorialStep.ChallengerMode, () => new TutorialChallengerMode()),
        (TutorialStep.GimmickUnbreak, () => new TutorialGimmickUnbreak()),
        (TutorialStep.GimmickMoving, () => new TutorialGimmickMoving()),
        (TutorialStep.GimmickReturn, () => new TutorialGimmickReturn()),
        (TutorialStep.GimmickSlime, () => new TutorialGimmickSlime()),
    };

    public static string TemplateName(TutorialStep step) => PREFIX + step;

    /// <summary>
    /// Reads only the step column, so listing the steps creates no script.
    /// </summary>
    public static IEnumerable<TutorialStep> Steps => Scripts.Select(s => s.Step);

    public static void Register()
    {
        // Each pass has its own step and make, so the stored lambda keeps the right pair; nothing
        // is built until it is called.
        foreach (var (step, make) in Scripts)
            Templates.Register(TemplateName(step), () => Build(TemplateName(step), make()));
    }

    private static GameObject Build(string name, TutorialGroupBase script)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Stretch();
        var viewObject = HudUi.Full(root, "TutorialView");
        var view = new TutorialBase();

        // Starts with zero size, so the four dim sides meet at the centre and leave no hole until
        // a highlight sizes the box.
        view.HighlightBox = HudUi.Rect(viewObject, "HighlightBox", HudUi.Center, Vector2.Zero, Vector2.Zero);
        var dim = HudUi.Full(view.HighlightBox, "Dim");
        // Top and bottom also reach sideways past the hole and cover the corners; left and right
        // add no height. The translucent pieces therefore meet without overlapping, which would
        // show as darker patches.
        DimSide(dim, view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(Far, Far));
        DimSide(dim, view, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(Far, Far));
        DimSide(dim, view, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0.5f), new Vector2(Far, 0));
        DimSide(dim, view, new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(Far, 0));
        HudUi.Picture(HudUi.Full(view.HighlightBox, "HoleFrame"), GameSprites.TutorialHoleFrame, sliced: true);

        view.YellowBox = HudUi.Rect(viewObject, "YellowBox", HudUi.Center, Vector2.Zero, new Vector2(100, 100));
        HudUi.Picture(view.YellowBox, GameSprites.TutorialYellowFrame, sliced: true);
        view.RedBox = HudUi.Rect(viewObject, "RedBox", HudUi.Center, Vector2.Zero, new Vector2(100, 100));
        HudUi.Picture(view.RedBox, GameSprites.TutorialRedFrame, sliced: true);

        view.MessageBox = HudUi.Rect(viewObject, "MessageBox", HudUi.Center, Vector2.Zero, new Vector2(960, 300));
        HudUi.Picture(view.MessageBox, GameSprites.TutorialMessage, sliced: true);
        view.MessageText = HudUi.Label(view.MessageBox, "MessageText", HudUi.Center, new Vector2(0, 6), new Vector2(860, 240), 44);
        view.MessageText.Color = Color.FromHex("#3a2a3c");
        view.MessageText.OutlineWidth = 0;
        view.MessageText.WordWrap = true;
        var arrowHolder = HudUi.Rect(view.MessageBox, "ArrowHolder", new Vector2(1, 0), new Vector2(-70, 40), new Vector2(80, 80));
        view.NextArrow = HudUi.Rect(arrowHolder, "NextArrow", HudUi.Center, Vector2.Zero, new Vector2(80, 80));
        HudUi.Picture(view.NextArrow, GameSprites.TutorialArrow);

        view.TouchBox = HudUi.Rect(viewObject, "TouchBox", HudUi.Center, Vector2.Zero, new Vector2(1080, 1920));
        view.TouchBox.AddComponent<RaycastBlocker>();
        // Init looks for this relay on the touch box; without it no press reaches the script and
        // WaitPress ends only on close.
        view.TouchBox.AddComponent<TouchBoxRelay>();

        // the fingertip is the point that presses
        view.FingerPoint = HudUi.Rect(viewObject, "FingerPoint", HudUi.Center, Vector2.Zero, new Vector2(150, 188), new Vector2(0.34f, 0.95f));
        HudUi.Picture(view.FingerPoint, GameSprites.TutorialFinger);

        view.SkipButton = HudUi.Rect(viewObject, "SkipButton", Vector2.Zero, new Vector2(13, 13), new Vector2(220, 100), Vector2.Zero);
        HudUi.Picture(view.SkipButton, SpriteNames.ButtonYellow, sliced: true, raycast: true);
        var label = HudUi.Label(view.SkipButton, "SkipText", HudUi.Center, new Vector2(0, 4), new Vector2(200, 80), 42);
        label.Text = "Skip";
        label.gameObject.AddComponent(new TextKey { Key = "Skip" });
        HudUi.Clickable(view.SkipButton, view.OnButtonSkip);

        viewObject.AddComponent(view);
        // Set before the script is attached, so Start finds a view and does not call Init itself.
        script.TutorialView = view;
        root.AddComponent(script);
        return root;
    }

    /// <summary>
    /// The anchors min and max pick an edge of the hole, and the pivot is the side of the piece
    /// held against it. For the left piece, anchors (0,0) to (0,1) with pivot x = 1 make it grow
    /// leftwards from the hole.
    /// </summary>
    private static void DimSide(GameObject dim, TutorialBase view, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject("DimSide", dim);
        go.AddComponent<RectTransform>().Set(min, max, pivot, Vector2.Zero, size);
        var image = HudUi.Picture(go, SpriteNames.Overlay, sliced: true);
        image.Color = Color.Black.WithAlpha(TutorialBase.DIM_ALPHA);
        view.Dims.Add(image);
    }
}
