// Board touch events from raw touches: taps, drags past the threshold, and touches the interface takes.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Input;

namespace Pitfinder.Tests.InGame.Input;

/// <summary>
/// Feeds raw touches to a UserInputDetector and checks which of its three events come out. Rig sets
/// up a headless screen with a bar across the top, attaches one detector and writes down each event
/// with its touch. Its Touch method injects one touch and runs one frame, so a test reads as a
/// sequence of frames. A touch is followed only if it begins on the board, and it ends as "up" when
/// lifted there or as "move" when it is lost in some other way.
/// </summary>
public class UserInputDetectorTests
{
    // the HUD's top bar: the top 17 % of a 1080 × 1920 screen
    private static readonly Vector2 OnBoard = new(540, 900);
    /// <summary>
    /// The bar starts at 0.83 × 1920 = 1593.6 and y grows upwards, so 1850 lies on the bar and 900
    /// below it.
    /// </summary>
    private static readonly Vector2 OnHud = new(540, 1850);

    /// <summary>
    /// Events and Touches are filled together, so the entries at one index belong to the same
    /// event.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Created by a field initializer, the host exists before the constructor body builds the
        /// canvas and the detector in its world.
        /// </summary>
        public readonly HeadlessHost Host = new(screenWidth: 1080, screenHeight: 1920);
        public readonly List<string> Events = new();
        public readonly List<Touch> Touches = new();
        public readonly UserInputDetector Detector;

        public Rig()
        {
            var canvas = Canvas.Create("HUD");
            var bar = new GameObject("TopBar", canvas.gameObject);
            // The anchors alone give the bar its size, from 83 % of the height to the top over the
            // full width, since position and size offsets are zero.
            bar.AddComponent<RectTransform>().Set(new(0, 0.83f), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            bar.AddComponent(new Image("bar"));
            Detector = new GameObject("Input").AddComponent<UserInputDetector>();
            Detector.EventMouseDown = t => { Events.Add("down"); Touches.Add(t); };
            Detector.EventMouseUp = t => { Events.Add("up"); Touches.Add(t); };
            Detector.EventMouseMove = t => { Events.Add("move"); Touches.Add(t); };
            // One frame without touches lets the new objects get going before a test sends its
            // first one.
            Host.Frame();
        }

        /// <summary>
        /// The finger number matters across calls: the detector takes a different number as a
        /// different touch.
        /// </summary>
        public void Touch(TouchPhase phase, Vector2 at, int finger = 0)
        {
            Host.InjectTouches(new Touch(finger, at, Vector2.Zero, phase));
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ThresholdFollowsScreenWidth()
    {
        using var rig = new Rig();
        // 108 is a tenth of the 1080 pixel width. It is compared with a squared distance, as the
        // drag cases show.
        Assert.Equal(108f, rig.Detector.mMoveDetectThreshold);
    }

    /// <summary>
    /// The distance from the start is squared before it is compared: 11 pixels give 121, which is
    /// past 108. Below the threshold the movement is swallowed and the lift still counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(0, "down up")]
    [InlineData(10, "down up")] // 100 squared pixels is not past 108
    [InlineData(11, "down move up")]
    public void MoveBeyondTheThresholdIsADrag(float dx, string expected)
    {
        using var rig = new Rig();
        rig.Touch(TouchPhase.Began, OnBoard);
        rig.Touch(TouchPhase.Moved, OnBoard + new Vector2(dx, 0));
        rig.Touch(TouchPhase.Ended, OnBoard + new Vector2(dx, 0));
        Assert.Equal(expected, string.Join(' ', rig.Events));
    }

    // listeners act on the touch each event hands them, never on the input read again later
    [Fact]
    public void EachEventCarriesItsTouch()
    {
        using var rig = new Rig();
        rig.Touch(TouchPhase.Began, OnBoard);
        rig.Touch(TouchPhase.Moved, OnBoard + new Vector2(40, 0));
        rig.Touch(TouchPhase.Canceled, OnBoard + new Vector2(40, 0));
        // A cancelled touch arrives through the move event with its phase unchanged, so a listener
        // can tell it from a drag by the phase.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Canceled }, rig.Touches.Select(t => t.Phase));
        Assert.Equal(new[] { OnBoard, OnBoard + new Vector2(40, 0), OnBoard + new Vector2(40, 0) }, rig.Touches.Select(t => t.Position));
    }

    [Fact]
    public void DragFiresOnEveryFrameItMovesAndNotWhileStill()
    {
        using var rig = new Rig();
        rig.Touch(TouchPhase.Began, OnBoard);
        rig.Touch(TouchPhase.Moved, OnBoard + new Vector2(30, 0));
        // The finger is already 30 pixels away, well past the threshold, yet a still frame must
        // not raise another move.
        rig.Touch(TouchPhase.Stationary, OnBoard + new Vector2(30, 0));
        rig.Touch(TouchPhase.Moved, OnBoard + new Vector2(60, 0));
        Assert.Equal("down move move", string.Join(' ', rig.Events));
    }

    // Every way a board touch can end; a touch that is gone must always be dropped (move) or released (up).
    [Theory]
    [InlineData("lifted on the board", "down up")]
    [InlineData("lifted over the interface", "down move")]
    [InlineData("cancelled", "down move")]
    [InlineData("vanished", "down move")]
    [InlineData("began over the interface, lifted on the board", "")]
    public void HowATouchEnds(string how, string expected)
    {
        using var rig = new Rig();
        switch (how)
        {
            case "lifted on the board":
                rig.Touch(TouchPhase.Began, OnBoard);
                rig.Touch(TouchPhase.Ended, OnBoard);
                break;
            case "lifted over the interface":
                rig.Touch(TouchPhase.Began, OnBoard);
                // A lift over the bar must not count as a tap on the board, so it comes out as a
                // move and not as an up.
                rig.Touch(TouchPhase.Ended, OnHud);
                break;
            case "cancelled":
                rig.Touch(TouchPhase.Began, OnBoard);
                rig.Touch(TouchPhase.Canceled, OnBoard);
                break;
            case "vanished":
                rig.Touch(TouchPhase.Began, OnBoard);
                // An empty injection takes the touch away without an Ended or Canceled phase, so
                // the detector has to notice by itself that it is gone.
                rig.Host.InjectTouches();
                rig.Host.Frame();
                break;
            case "began over the interface, lifted on the board":
                // Where the touch begins decides: having started on the bar, it stays ignored even
                // when it moves and lifts over the board.
                rig.Touch(TouchPhase.Began, OnHud);
                rig.Touch(TouchPhase.Moved, OnBoard);
                rig.Touch(TouchPhase.Ended, OnBoard);
                break;
        }
        Assert.Equal(expected, string.Join(' ', rig.Events));
        // Whichever way it ended, the detector must be back at rest with its down position
        // cleared, or the next touch would start from old state.
        Assert.False(rig.Detector.IsTouchOnBoard);
        Assert.Equal(Vector3.Zero, rig.Detector.mDownPosition);
    }

    [Fact]
    public void AnotherFingerTakingTheFirstPlaceDropsTheTouch()
    {
        using var rig = new Rig();
        rig.Touch(TouchPhase.Began, OnBoard, finger: 0);
        // Same place, but another finger number. Were the number ignored this would be an "up";
        // instead the first touch is dropped with a move.
        rig.Touch(TouchPhase.Ended, OnBoard, finger: 3);
        Assert.Equal("down move", string.Join(' ', rig.Events));
    }

    [Fact]
    public void DownPositionIsWhereTheTouchBegan()
    {
        using var rig = new Rig();
        rig.Touch(TouchPhase.Began, OnBoard);
        // The touch is still held here, so the position has not been cleared. The screen point is
        // kept as a three-part vector with z at 0.
        Assert.Equal(new Vector3(OnBoard, 0), rig.Detector.mDownPosition);
        Assert.Equal(new Vector3(OnBoard, 0), rig.Detector.GetScreenPosition());
    }
}
