/*
 * Covers how mouse input becomes touches and where those touches go. The first tests drive a
 * PointerSynthesizer directly, queueing a click or a wheel turn and taking the touches out one
 * frame at a time. The later ones use the pointer of a headless host with a small canvas, where
 * the interface gets the first claim on a press or a wheel turn and the rest is left for the
 * board.
 */
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

public class InputTests
{
    [Fact]
    public void RightClickBecomesAPressHeldPastTheLongPressDelay()
    {
        var p = new PointerSynthesizer();
        var at = new Vector2(100, 200);
        p.RightClick(at);
        const float dt = 1f / 60f;
        var phases = new List<TouchPhase>();
        var held = 0f;
        var began = false;
        // The synthesizer plays the press out over several frames and is Busy until it is done; a
        // frame without touches is allowed on the way.
        while (p.Busy)
        {
            var frame = p.NextFrame(dt).ToArray();
            if (frame.Length == 0) continue;
            var t = Assert.Single(frame);
            Assert.Equal(at, t.Position);
            phases.Add(t.Phase);
            // Only the frames between Began and Ended count, so the sum is the least time the
            // press was held, and that must exceed 0.15 seconds.
            if (began && t.Phase != TouchPhase.Ended) held += dt;
            if (t.Phase == TouchPhase.Began) began = true;
        }
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Equal(TouchPhase.Ended, phases[^1]);
        Assert.All(phases.Skip(1).SkipLast(1), ph => Assert.Equal(TouchPhase.Stationary, ph));
        Assert.True(held > 0.15f, $"held {held}s");
    }

    [Fact]
    public void ClickWithinOneFrameStillBeginsAndEnds()
    {
        var p = new PointerSynthesizer();
        // Down and up arrive before any frame is taken. They must come out one per frame, or a
        // game that looks once a frame would miss the click.
        p.LeftDown(new Vector2(5, 5));
        p.LeftUp(new Vector2(5, 5));
        Assert.Equal(TouchPhase.Began, p.NextFrame(0.016f)[0].Phase);
        Assert.Equal(TouchPhase.Ended, p.NextFrame(0.016f)[0].Phase);
        Assert.Equal(0, p.NextFrame(0.016f).Length);
    }

    [Fact]
    public void WheelIsATwoFingerPinchAroundThePointer()
    {
        var p = new PointerSynthesizer();
        var at = new Vector2(300, 300);
        p.Wheel(at, 1);
        var begin = p.NextFrame(0.016f).ToArray();
        var move = p.NextFrame(0.016f).ToArray();
        Assert.Equal(2, begin.Length);
        // The fingers stay centred on the pointer, so the zoom keeps that point in place; a
        // positive notch spreads them apart.
        Assert.Equal(at, (move[0].Position + move[1].Position) / 2);
        Assert.True(Vector2.Distance(move[0].Position, move[1].Position) > Vector2.Distance(begin[0].Position, begin[1].Position));
    }

    private sealed class WheelCatcher : Behaviour, IScrollHandler
    {
        public float Notches;
        /// <summary>
        /// Adds up instead of overwriting, so a turn delivered twice would show.
        /// </summary>
        public void OnScroll(Vector2 screen, float notches) => Notches += notches;
    }

    [Fact]
    public void AWheelOverAScrollViewScrollsItAndPinchesNothing()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var canvas = Canvas.Create("Page");
        var view = new GameObject("View", canvas.gameObject);
        view.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 400));
        view.AddComponent<RaycastBlocker>();
        // The handler sits on the view while the pointer will be over its child, so the turn has
        // to find its way up to the parent.
        var catcher = view.AddComponent<WheelCatcher>();
        var item = new GameObject("Item", view);
        item.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        item.AddComponent(new Image("button"));
        host.Frame();

        // The view is 400 square in the middle of a 1080 x 1920 screen, so it spans 340 to 740
        // across and 760 to 1160 up. (540, 960) is its centre and (100, 100) lies outside.
        host.Pointer.Wheel(new Vector2(540, 960), -2); // over an element inside the view
        Assert.Equal(-2, catcher.Notches);
        Assert.Equal(0, host.Pointer.NextFrame(0.016f).Length);

        host.Pointer.Wheel(new Vector2(100, 100), 1); // beside the view: the board's pinch
        Assert.Equal(-2, catcher.Notches);
        Assert.Equal(2, host.Pointer.NextFrame(0.016f).Length);
    }

    [Fact]
    public void InterfaceSwallowsTheTouchAndClicksTheButton()
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var canvas = Canvas.Create("HUD");
        var buttonObj = new GameObject("Button", canvas.gameObject);
        buttonObj.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        buttonObj.AddComponent(new Image("button"));
        var clicks = 0;
        buttonObj.AddComponent<Button>().OnClick += () => clicks++;
        host.Frame();

        var overOnButton = false;
        host.Pointer.LeftDown(new Vector2(540, 960));
        host.Frame();
        // Read while the finger is still down, since the answer is about the present touch.
        overOnButton = EventSystem.IsPointerOverUI();
        host.Pointer.LeftUp(new Vector2(540, 960));
        host.Frame();
        Assert.True(overOnButton);
        Assert.Equal(1, clicks);

        // The button spans 440 to 640 across and 910 to 1010 up, so this press misses it: the
        // interface leaves the touch alone and the click count stays at 1.
        host.Pointer.LeftDown(new Vector2(100, 100));
        host.Frame();
        Assert.False(EventSystem.IsPointerOverUI());
        host.Pointer.LeftUp(new Vector2(100, 100));
        host.Frame();
        Assert.Equal(1, clicks);
    }
}
