// Builds the event panel in code into the place the home view gives it: name, event icon, reward icon
// with its count, progress bar and text, and the countdown with its clock; plus the directions' large icon.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.MainScene.Event;

/// <summary>
/// Builds the event panel under a given root and fills the fields of EventUIManager, which
/// afterwards draws and animates the pieces. The manager is found or added first, because the large
/// icon goes on the EffectCanvas it provides, outside the panel's own tree. The clock's hand and
/// text are shared with an EventTimeManager that draws the seconds left. Call Build once per root:
/// existing managers are reused, but the panel is created anew on each call. The panel and the
/// large icon start hidden, and the directions show them.
/// </summary>
public static class EventPanelBuilder
{
    public const float WIDTH = 300f;
    /// <summary>
    /// Children are placed from the panel's centre, so y runs from -170 to 170; the name reaches up
    /// to 161 and the timer down to -152.
    /// </summary>
    public const float HEIGHT = 340f;
    /// <summary>
    /// The size at scale 1; the directions enlarge the icon up to 2.4 times, about 408 units.
    /// </summary>
    public const float CENTER_ICON_SIZE = 170f;
    /// <summary>Where the large icon appears, from the screen's centre.</summary>
    public static readonly Vector2 EffectPosition = new(0, 180);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static EventUIManager Build(GameObject root)
    {
        var ui = root.GetComponent<EventUIManager>() ?? root.AddComponent<EventUIManager>();
        // EventUIManager restarts its once-a-second tick through MainEventManager when a timed
        // event's countdown begins.
        if (root.GetComponent<MainEventManager>() is null) root.AddComponent<MainEventManager>();

        var panel = Rect(root, "EventPanel", Vector2.Zero, new Vector2(WIDTH, HEIGHT));
        ui.PanelObject = panel;
        ui.EventOverlay = panel.AddComponent(new Image(EventSpriteNames.PanelBack) { Type = ImageType.Sliced, RaycastTarget = false });

        ui.EventNameText = Text(panel, "EventNameText", new Vector2(0, 136), new Vector2(280, 50), 34);
        var icon = Rect(panel, "EventIconImage", new Vector2(-62, 42), new Vector2(136, 136));
        // No sprite yet. The directions later copy this image's sprite to the large icon and use
        // its object's position as the landing point.
        ui.EventIconImage = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var reward = Rect(panel, "RewardIconImage", new Vector2(78, 52), new Vector2(92, 92));
        ui.RewardIconImage = reward.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // A child of the reward icon, so the count disappears and returns with it when the
        // directions hide and show the icon.
        ui.RewardCountText = Text(reward, "RewardCountText", new Vector2(6, -48), new Vector2(120, 44), 36);

        var bar = Rect(panel, "EventProgressBar", new Vector2(0, -58), new Vector2(264, 44));
        bar.AddComponent(new Image(EventSpriteNames.BarTrack) { Type = ImageType.Sliced, RaycastTarget = false });
        ui.EventProgressBar = bar.GetComponent<RectTransform>();
        // Four units smaller than the track on each side, which leaves the track visible as a
        // border.
        var fill = Rect(bar, "Fill", Vector2.Zero, new Vector2(256, 36));
        var fillImage = fill.AddComponent(new Image(EventSpriteNames.BarFill) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false });
        ui.EventProgress = bar.AddComponent(new Slider { Fill = fillImage });
        ui.EventTargetText = Text(bar, "EventTargetText", new Vector2(0, 1), new Vector2(250, 44), 30);

        var timer = Rect(panel, "EventTimerGroup", new Vector2(0, -122), new Vector2(240, 60));
        // Clock, hand and time text all sit under this group, so ShowClock can switch them with
        // one call.
        ui.EventTimerGroup = timer;
        var clock = Rect(timer, "EventClock", new Vector2(-80, 0), new Vector2(64, 64));
        clock.AddComponent(new Image(EventSpriteNames.ClockFace) { PreserveAspect = true, RaycastTarget = false });
        // Same size and centre as the face, so the hand turns about the face's middle: with 7
        // seconds left, 7 % 4 = 3 gives a rotation of -270 degrees.
        var hand = Rect(clock, "EventClockHand", Vector2.Zero, new Vector2(64, 64));
        hand.AddComponent(new Image(EventSpriteNames.ClockHand) { PreserveAspect = true, RaycastTarget = false });
        ui.EventClockHand = hand;
        ui.EventRemainTimer = Text(timer, "EventRemainTimer", new Vector2(26, 0), new Vector2(150, 56), 38);
        // Takes the timer's place but sits beside its group, not inside it, so it can show while
        // the group is hidden. ShowClock shows at most one of the two and replaces this text with
        // the translated one.
        ui.EventNoTimeLimitText = Text(panel, "EventNoTimeLimitText", new Vector2(0, -122), new Vector2(270, 50), 30);
        ui.EventNoTimeLimitText.Text = EventUIManager.NO_TIME_LIMIT;
        ui.EventNoTimeLimitText.Color = new Color(0.85f, 0.8f, 0.95f, 1f);
        ui.EventNoTimeLimitText.gameObject.SetActive(false);
        var time = timer.AddComponent<EventTimeManager>();
        time.EventClockHand = hand;
        time.EventRemainTimer = ui.EventRemainTimer;
        ui.TimeDisplay = time;

        var effects = ui.EffectCanvas;
        // An empty marker. The directions move the large icon away to the panel, and ShowCenter
        // puts it back here before each use.
        var place = Rect(effects, "EffectCreatePosition", EffectPosition, new Vector2(10, 10));
        ui.EffectCreatePosition = place;
        var center = Rect(effects, "CenterImageForEffect", EffectPosition, new Vector2(CENTER_ICON_SIZE, CENTER_ICON_SIZE));
        ui.CenterImage = center.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var centerText = new GameObject("CenterText", center);
        // Stretched with the icon instead of given a fixed size, so it is not made through Text
        // like the other labels.
        centerText.AddComponent<RectTransform>().Stretch(-40, -30, -40, 0);
        ui.CenterText = centerText.AddComponent(Label(44));
        // The resting alignment: the progress direction changes it to LowerRight, and
        // StopDirections restores it.
        ui.CenterText.Alignment = TextAlign.LowerCenter;
        center.SetActive(false);
        ui.CenterImageForEffect = center;

        // Hides only the panel and leaves the root as it is; a launch checks that the root is
        // active, then shows the panel itself.
        panel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Anchors and pivot are all central, so a position is the distance between the two centres.
    /// The reward count at (6, -48) in an icon at (78, 52) lies at (84, 4) on the panel.
    /// </summary>
    private static GameObject Rect(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(Middle, Middle, Middle, position, size);
        return go;
    }

    private static TextLabel Text(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize) =>
        Rect(parent, name, position, size).AddComponent(Label(fontSize));

    /// <summary>
    /// Makes a new label on each call, so changing one label's colour or alignment afterwards
    /// leaves the others alone.
    /// </summary>
    private static TextLabel Label(float size) => new("")
    {
        FontSize = size,
        Color = Color.White,
        OutlineColor = new Color(0, 0, 0, 0.75f),
        OutlineWidth = 3,
        Alignment = TextAlign.MiddleCenter,
        WordWrap = false,
        AutoSize = true,
    };
}
