// The keyboard focus over a real interface, headless: which buttons it may stand on, that Enter presses
// through the touch path, that popups take the keys, that touches hide it.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using EngineInput = Pitfinder.Engine.Input.Input;

namespace Pitfinder.Tests.Engine;

/// <summary>
/// Builds small screens and popups on a headless host, presses keys or taps through the host, and
/// reads the outcome from the static KeyboardFocus: its targets, the focused object and whether the
/// focus is shown. Each test makes its host first, then calls Screen, which also decides whether
/// the screen itself gives its keys to the focus. Popups come from templates made by RegisterPopup
/// and need some time after opening or closing before the targets settle. PressProbe and KeyReader
/// record which presses and keys got through.
/// </summary>
public class KeyboardFocusTests
{
    // canvas units are screen pixels here (1080 x 1920), measured from the middle
    private static Button AddButton(GameObject parent, string name, Vector2 at, Vector2? size = null, Action? onClick = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().SizeDelta = size ?? new Vector2(200, 100);
        go.GetComponent<RectTransform>()!.AnchoredPosition = at;
        // The image gives touches something to hit, and a focused button is pressed through the
        // same hit test.
        go.AddComponent(new Image("button"));
        var b = go.AddComponent<Button>();
        if (onClick is not null) b.AddListener(onClick);
        return b;
    }

    private static GameObject Screen(bool navigated = true)
    {
        // With null the screen keeps its keys for itself, as a game board does, and only popups
        // are navigated.
        KeyboardFocus.ScreenTakesKeys = navigated ? static () => true : null;
        return Canvas.Create("Screen").gameObject;
    }

    // a panel in the middle with buttons at the given places
    private static void RegisterPopup(string name, params Vector2[] buttons) => Templates.Register(name, () =>
    {
        var root = new GameObject(name);
        var panel = new GameObject("Panel", root);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(800, 800);
        panel.AddComponent(new Image("panel"));
        // Buttons are named after the popup and their index, so popup A holds A0, A1 and so on;
        // the tests look for these names.
        for (var i = 0; i < buttons.Length; i++) AddButton(panel, name + i, buttons[i]);
        return root;
    });

    /// <summary>
    /// The names come as Targets lists them, which is not from top to bottom: play at -600 is
    /// expected before settings at 800.
    /// </summary>
    private static string[] TargetNames() => KeyboardFocus.Targets().Select(t => t.Name).ToArray();

    [Fact]
    public void OnlyTheTopmostPopupsButtonsCanBeReached()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        AddButton(screen, "play", new Vector2(0, -600));
        AddButton(screen, "settings", new Vector2(400, 800));
        RegisterPopup("A", new Vector2(0, -200));
        RegisterPopup("B", new Vector2(-150, -200), new Vector2(150, -200));
        host.Frame();
        Assert.Equal(["play", "settings"], TargetNames());

        var a = PopupService.Show("A")!;
        // Lets the opening animation finish before the targets are read.
        host.Seconds(0.3f);
        Assert.Equal(["A0"], TargetNames());
        var b = PopupService.Show("B")!;
        host.Seconds(0.3f);
        Assert.Equal(["B0", "B1"], TargetNames());

        PopupService.Hide(b);
        Assert.Empty(TargetNames()); // one leaving still covers everything
        host.Seconds(0.3f);
        Assert.Equal(["A0"], TargetNames());
        // Without the animation the popup is gone at once, so the screen's buttons are back with
        // no frame in between.
        PopupService.Hide(a, animate: false);
        Assert.Equal(["play", "settings"], TargetNames());
    }

    /// <summary>
    /// One value for each way a button can exist and still be out of a finger's reach.
    /// </summary>
    public enum Unreachable { NotInteractable, GroupNotInteractable, Faded, OffScreen, MaskedOut, Covered, Inactive }

    [Theory]
    [InlineData(Unreachable.NotInteractable)]
    [InlineData(Unreachable.GroupNotInteractable)]
    [InlineData(Unreachable.Faded)]
    [InlineData(Unreachable.OffScreen)]
    [InlineData(Unreachable.MaskedOut)]
    [InlineData(Unreachable.Covered)]
    [InlineData(Unreachable.Inactive)]
    public void AButtonAFingerCouldNotPressIsNoTarget(Unreachable why)
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        // This one stays reachable in every case: at 600 it is clear of the holder and the cover,
        // which both end at 200 above the middle. It proves that only the other button was
        // dropped.
        AddButton(screen, "ok", new Vector2(0, 600));
        var holder = new GameObject("Holder", screen);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 400);
        var b = AddButton(holder, "other", Vector2.Zero);
        switch (why)
        {
            case Unreachable.NotInteractable: b.Interactable = false; break;
            case Unreachable.GroupNotInteractable: holder.AddComponent(new CanvasGroup { Interactable = false }); break;
            case Unreachable.Faded: holder.AddComponent(new CanvasGroup { Alpha = 0 }); break;
            // The screen ends 540 from the middle, and this button's left edge lies at 1200 - 100
            // = 1100.
            case Unreachable.OffScreen: b.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(1200, 0); break;
            case Unreachable.MaskedOut:
                // The holder is 400 high, so its mask cuts at 200 above the middle; the button now
                // spans 250 to 350 and is wholly hidden.
                holder.AddComponent<RectMask2D>();
                b.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 300);
                break;
            case Unreachable.Covered:
                // Added to the screen after the holder, so it lies on top, and at 400 square it
                // hides the whole 200 x 100 button.
                var cover = new GameObject("Cover", screen);
                cover.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
                cover.AddComponent(new Image("cover"));
                break;
            case Unreachable.Inactive: b.gameObject.SetActive(false); break;
        }
        host.Frame();
        Assert.Equal(["ok"], TargetNames());
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAsAClickWouldAndUsesTheKeyUp()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        var clicks = 0;
        var play = AddButton(screen, "play", new Vector2(0, -100), onClick: () => clicks++);
        // its label over its middle takes the touch first; the click still reaches the button
        var label = new GameObject("Label", play.gameObject);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 60);
        label.AddComponent(new Image("label"));
        // Reads keys as a screen would, so it sees only those the focus did not use up.
        var readers = new GameObject("Reader").AddComponent<KeyReader>();

        host.PressKey(Key.Enter); // no focus yet: the first key only shows it
        Assert.Equal((0, true, "play"), (clicks, KeyboardFocus.IsShown, KeyboardFocus.Focused?.Name));
        host.PressKey(Key.Enter);
        // Space presses just as Enter does, which makes two clicks.
        host.PressKey(Key.Space);
        Assert.Equal(2, clicks);
        // The press must leave no change of size behind on the button.
        Assert.Equal(Vector3.One, play.gameObject.LocalScale);
        Assert.Empty(readers.Seen);

        // a target with only down and up (a tutorial's touch box) gets both, in that order
        var box = new GameObject("Box", screen);
        box.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        box.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 400);
        // The box has no image, so this is what lets a touch land on it.
        box.AddComponent<RaycastBlocker>();
        var probe = box.AddComponent<PressProbe>();
        // Up goes from play at -100 to the box at 400. The box has no Button; its PressProbe is
        // what makes it a target.
        host.PressKey(Key.Up);
        Assert.Equal("Box", KeyboardFocus.Focused?.Name);
        host.PressKey(Key.Enter);
        Assert.Equal("down up", probe.Log);

        // a cover over it keeps the press, as it would keep a finger
        var cover = new GameObject("Cover", screen);
        cover.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        cover.AddComponent(new Image("cover"));
        // PressTarget returns false when the touch would land on something else, here the cover.
        Assert.False(EventSystem.PressTarget(play.gameObject));
        host.PressKey(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void WhileOnlyTheScreenIsUpItsKeysStayItsOwnUntilAPopupOpens()
    {
        using var host = new HeadlessHost();
        var screen = Screen(navigated: false);
        AddButton(screen, "hud", new Vector2(0, 800));
        RegisterPopup("Quit", new Vector2(0, -200));
        var reader = new GameObject("Reader").AddComponent<KeyReader>();
        // No popup is open and the screen keeps its keys, so both reach the reader and no focus
        // appears.
        host.PressKey(Key.Right);
        host.PressKey(Key.Tab);
        Assert.Equal([Key.Right, Key.Tab], reader.Seen);
        Assert.Null(KeyboardFocus.Focused);

        PopupService.Show("Quit");
        host.Seconds(0.3f);
        // With the popup up, the same key goes to the focus instead: the reader's list does not
        // grow.
        host.PressKey(Key.Right);
        Assert.Equal([Key.Right, Key.Tab], reader.Seen);
        Assert.Equal("Quit0", KeyboardFocus.Focused?.Name);
    }

    [Fact]
    public void ATouchHidesTheFocusAndTheNextKeyBringsItBackWhereItWas()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        AddButton(screen, "left", new Vector2(-300, 0));
        AddButton(screen, "right", new Vector2(300, 0));
        // The first Tab shows the focus on the leftmost button, the second moves it one to the
        // right.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("right", KeyboardFocus.Focused?.Name);
        Assert.True(KeyboardFocus.IsShown);

        // The buttons lie at half height, 960, so this tap hits neither and only hides the focus.
        host.Tap(new Vector2(540, 1800));
        Assert.False(KeyboardFocus.IsShown);
        host.PressKey(Key.Left); // shows it again, where it was
        Assert.Equal(("right", true), (KeyboardFocus.Focused?.Name, KeyboardFocus.IsShown));
        host.PressKey(Key.Left);
        Assert.Equal("left", KeyboardFocus.Focused?.Name);
    }

    [Fact]
    public void APopupTakesTheShownFocusAndGivesItBackWhenItCloses()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        AddButton(screen, "shop", new Vector2(-300, -800));
        AddButton(screen, "home", new Vector2(300, -800));
        RegisterPopup("Info", new Vector2(0, -200));
        // The first Right only shows the focus; after the second it stands on home, the rightmost
        // button.
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal("home", KeyboardFocus.Focused?.Name);

        var info = PopupService.Show("Info")!;
        // One frame is enough: the focus moves over while the popup is still opening.
        host.Frame();
        Assert.Equal("Info0", KeyboardFocus.Focused?.Name);
        PopupService.Hide(info);
        // The old focus returns only after the closing animation, because a popup on its way out
        // still covers the screen.
        host.Seconds(0.3f);
        Assert.Equal(("home", true), (KeyboardFocus.Focused?.Name, KeyboardFocus.IsShown));
    }

    [Fact]
    public void EnterWithoutAShownFocusPressesALayerAsLargeAsTheScreen()
    {
        using var host = new HeadlessHost();
        var presses = 0;
        Templates.Register("TapAnywhere", () =>
        {
            var root = new GameObject("TapAnywhere");
            // As large as the screen, so it counts as a layer to tap anywhere and not as a button
            // to frame.
            AddButton(root, "anywhere", Vector2.Zero, new Vector2(1080, 1920), () => presses++);
            AddButton(root, "skip", new Vector2(-400, -850));
            return root;
        });
        PopupService.Show("TapAnywhere");
        host.Seconds(0.3f);
        Assert.Equal(["skip"], TargetNames()); // the layer is never the focus
        // No focus is shown, so the key goes to the layer, and the focus stays hidden afterwards.
        host.PressKey(Key.Space);
        Assert.Equal((1, false), (presses, KeyboardFocus.IsShown));

        // a focused box that grows to the screen's size loses the frame, and Enter presses it as the layer
        var box = AddButton(PopupService.Top!, "box", new Vector2(0, 300), onClick: () => presses += 10);
        // Shows the focus on the target nearest the middle: the box is 300 away, skip more than
        // 900.
        host.PressKey(Key.Up);
        Assert.Equal("box", KeyboardFocus.Focused?.Name);
        box.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1080, 1920);
        box.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        host.Frame();
        Assert.False(KeyboardFocus.IsShown);
        // The box adds 10 and the layer 1, so a total of 11 proves that the box took this press
        // and the layer only the earlier one.
        host.PressKey(Key.Enter);
        Assert.Equal(11, presses);
    }

    [Fact]
    public void TheFrameIsDrawnOnTheFocusedButtonAboveEverything()
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        var ok = AddButton(screen, "ok", new Vector2(100, 200), new Vector2(300, 120));
        host.Frame();
        // The frame object does not exist until the focus is first shown.
        Assert.Null(host.World.Find("FocusFrame"));
        host.World.ClearDirty();
        // The first key only shows the focus, and that alone must mark the picture as changed.
        host.PressKey(Key.Down);
        Assert.True(host.World.Dirty);
        var frame = host.World.Find("KeyboardFocus")!.Find("FocusFrame")!;
        Assert.True(frame.ActiveInHierarchy);
        var rt = frame.GetComponent<RectTransform>()!;
        Assert.Equal(ok.GetComponent<RectTransform>()!.ScreenRect.Center, rt.ScreenRect.Center);
        // The padding is added on both sides in both directions, hence twice.
        Assert.Equal(new Vector2(300, 120) + new Vector2(2 * KeyboardFocus.FramePadding), rt.ScreenRect.Size);
        // If the frame took touches, it would catch the press meant for the button beneath it.
        Assert.False(frame.GetComponent<Image>()!.RaycastTarget);

        host.World.ClearDirty();
        host.Frames(3);
        Assert.False(host.World.Dirty); // a frame standing still asks for no drawing
        host.Tap(new Vector2(10, 10));
        Assert.False(frame.ActiveSelf);
    }

    /// <summary>
    /// A press target without a Button: implementing IPressTarget is enough for the focus to stand
    /// on it. It logs down and up in the order they arrive.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPressTarget
    {
        public string Log = "";
        public bool CanBePressed => true;
        /// <summary>
        /// Trim drops the leading space of the first entry, so a full press reads "down up".
        /// </summary>
        public void OnPointerDown(PointerEvent e) => Log = (Log + " down").Trim();
        public void OnPointerUp(PointerEvent e) => Log = (Log + " up").Trim();
    }

    private sealed class KeyReader : Behaviour
    {
        public readonly List<Key> Seen = new();

        protected override void Update()
        {
            // Checks every key in each Update, so any press that was not used up is recorded, in
            // order.
            foreach (var k in Enum.GetValues<Key>())
                if (EngineInput.GetKeyDown(k)) Seen.Add(k);
        }
    }

    [Theory]
    [InlineData(Key.Down, Key.Up)]
    [InlineData(Key.Tab, Key.Up)]
    public void TheKeysScrollALongListSoEveryRowIsReached(Key forward, Key back)
    {
        using var host = new HeadlessHost();
        var screen = Screen();
        AddButton(screen, "above", new Vector2(0, 700));
        // three of eight rows show at a time
        var view = new GameObject("List", screen);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 640);
        var list = view.AddComponent<ScrollRect>();
        list.Horizontal = false;
        // Clips the rows outside the 640-high view. A clipped button is no target, so the list has
        // to scroll before the focus can reach it.
        view.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view);
        var rt = content.AddComponent<RectTransform>();
        // Eight rows of 200 make 1600, which leaves 1600 - 640 = 960 to scroll.
        rt.SizeDelta = new Vector2(600, 8 * 200);
        list.Content = rt;
        for (var i = 0; i < 8; i++)
        {
            var row = AddButton(content, "row" + i, Vector2.Zero, new Vector2(500, 180)).GetComponent<RectTransform>()!;
            // Rows hang from the content's top edge: row 0 is centred 100 below it and row 7 at
            // 1500, each 180 high with a gap of 20.
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
            row.AnchoredPosition = new Vector2(0, -100 - 200 * i);
        }
        AddButton(screen, "below", new Vector2(0, -700));
        host.Frame();

        host.PressKey(forward); // shows the focus
        // Tab starts at the top of the screen but Down starts near its middle, inside the list, so
        // the focus is first walked back to the same start for both rows of the theory.
        for (var i = 0; i < 4 && KeyboardFocus.Focused?.Name != "above"; i++) host.PressKey(back);
        Assert.Equal("above", KeyboardFocus.Focused?.Name);

        var seen = new List<string?>();
        // The limit of 20 ends the loop if the focus gets stuck, and the comparison below then
        // shows how far it came.
        for (var i = 0; i < 20 && KeyboardFocus.Focused?.Name != "below"; i++)
        {
            host.PressKey(forward);
            // A key press may leave the focus where it was, so a name is noted only when it
            // differs from the last one.
            if (seen.LastOrDefault() != KeyboardFocus.Focused?.Name) seen.Add(KeyboardFocus.Focused?.Name);
        }
        Assert.Equal(["row0", "row1", "row2", "row3", "row4", "row5", "row6", "row7", "below"], seen);
        // 0 is the bottom of the list and 1 the top, so the walk down must end fully scrolled and
        // the walk back must undo it.
        Assert.Equal(0f, list.VerticalNormalizedPosition, 3);

        for (var i = 0; i < 20 && KeyboardFocus.Focused?.Name != "above"; i++) host.PressKey(back);
        Assert.Equal("above", KeyboardFocus.Focused?.Name);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);
    }
}
