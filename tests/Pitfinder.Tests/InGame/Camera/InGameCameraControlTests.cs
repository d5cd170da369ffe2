// Board camera: fits, limits, pan and pinch on a 1080 × 1920 screen (aspect 0.5625).
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Camera;

namespace Pitfinder.Tests.InGame.Camera;

public class InGameCameraControlTests
{
    private const float Aspect = 1080f / 1920f;
    private const float FullZoom = 5f; // five cells of size 1

    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new(screenWidth: 1080, screenHeight: 1920);
        public readonly InGameCameraControl Cam;
        public bool Active = true;

        public Rig()
        {
            var go = new GameObject("Main Camera");
            go.AddComponent<Camera2D>();
            Cam = go.AddComponent<InGameCameraControl>();
            Cam.IsLevelActive = () => Active;
        }

        /// <summary>A board of this many cells, fitted as a level start does.</summary>
        public void StartBoard(int countX, int countY)
        {
            Cam.WorldMaxZoomWidth = FullZoom;
            Cam.SetLimitArea(LimitOf(countX, countY));
            Cam.FitCamera();
        }

        public void Touches(params Touch[] touches)
        {
            Host.InjectTouches(touches);
            Host.Frame();
        }

        public Vector3 Pos => Cam.gameObject.Position;

        public void Dispose() => Host.Dispose();
    }

    // the board's area (rows overlap by 0.08) with one cell of margin at the sides and two above and below
    private static Rect BoardOf(int countX, int countY) => Rect.FromCenter(Vector2.Zero, new Vector2(countX, countY - (countY - 1) * 0.08f));
    private static Rect LimitOf(int countX, int countY) => Rect.FromCenter(Vector2.Zero, BoardOf(countX, countY).Size + new Vector2(2, 4));

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1e-4f && inner.Y >= outer.Y - 1e-4f && inner.XMax <= outer.XMax + 1e-4f && inner.YMax <= outer.YMax + 1e-4f;

    [Fact]
    public void CreatedCameraKeepsItsSceneViewAsReference()
    {
        using var rig = new Rig();
        Assert.Equal(10f, rig.Cam.WorldHeightRef, 4);
        Assert.Equal(10f * Aspect, rig.Cam.WorldWidthRef, 4);
        Assert.Equal(rig.Cam.WorldWidthRef, rig.Cam.WorldMaxZoomWidth, 4);
        Assert.Equal(rig.Cam.WorldWidthRef, rig.Cam.LimitArea.Width, 4);
    }

    // Fit shows the limit area's width (never closer than five cells) with the board view centred on the board.
    [Theory]
    [InlineData(1, 1, 5f)]
    [InlineData(3, 3, 5f)]
    [InlineData(5, 7, 7f)]
    [InlineData(9, 9, 11f)]
    [InlineData(30, 30, 32f)]
    public void FitShowsTheBoardWidthBetweenTheHudBars(int countX, int countY, float width)
    {
        using var rig = new Rig();
        rig.StartBoard(countX, countY);
        Assert.Equal(width, rig.Cam.CurrentWidth, 3);
        Assert.Equal(0f, rig.Pos.X, 4);
        Assert.Equal(0f, rig.Cam.CameraArea.Center.Y, 3);
        Assert.Equal(0.01f * rig.Cam.CurrentHeight, rig.Pos.Y, 3);
        // boards up to a square fit wholly into the part of the screen the HUD leaves free
        Assert.True(Inside(BoardOf(countX, countY), rig.Cam.CameraArea));
        rig.Host.Frame();
        Assert.Equal(0.01f * rig.Cam.CurrentHeight, rig.Pos.Y, 3); // the limits keep a fitted camera where it is
    }

    [Fact]
    public void TallBoardFitsItsWidthAndScrollsVertically()
    {
        using var rig = new Rig();
        rig.StartBoard(6, 20);
        Assert.Equal(8f, rig.Cam.CurrentWidth, 3);
        Assert.True(rig.Cam.CameraArea.Height < LimitOf(6, 20).Height);
    }

    // Where the limits put a camera that was moved away by (dx, dy) on a board of countX × countY at full zoom.
    [Theory]
    [InlineData(3, 3, 4f, 0f, "x centred")]      // narrower than the view: x stays 0
    [InlineData(1, 1, 0f, 4f, "y centred")]      // lower than the board view: y centred
    [InlineData(20, 20, 100f, 0f, "right edge")]
    [InlineData(20, 20, -100f, 0f, "left edge")]
    [InlineData(20, 30, 0f, 100f, "top edge")]
    [InlineData(20, 30, 0f, -100f, "bottom edge")]
    [InlineData(20, 30, 1f, -2f, "free")]
    public void LimitsHoldTheBoardView(int countX, int countY, float dx, float dy, string expected)
    {
        using var rig = new Rig();
        rig.StartBoard(countX, countY);
        rig.Cam.mMainCamera.OrthographicSize = FullZoom / Aspect / 2f;
        var start = rig.Pos;
        rig.Cam.gameObject.Position = start + new Vector3(dx, dy, 0);
        rig.Host.Frame();

        var limit = LimitOf(countX, countY);
        var area = rig.Cam.CameraArea;
        Assert.True(Inside(area, limit) || area.Width >= limit.Width || area.Height >= limit.Height);
        switch (expected)
        {
            case "x centred": Assert.Equal(0f, rig.Pos.X, 4); break;
            case "y centred": Assert.Equal(0f, area.Center.Y, 3); break;
            case "right edge": Assert.Equal(limit.XMax, area.XMax, 3); break;
            case "left edge": Assert.Equal(limit.X, area.X, 3); break;
            case "top edge": Assert.Equal(limit.YMax, area.YMax, 3); break;
            case "bottom edge": Assert.Equal(limit.Y, area.Y, 3); break;
            case "free": Assert.Equal(start + new Vector3(dx, dy, 0), rig.Pos); break;
        }
    }

    [Fact]
    public void OneFingerDragMovesTheBoardWithTheFinger()
    {
        using var rig = new Rig();
        rig.StartBoard(20, 20);
        rig.Cam.mMainCamera.OrthographicSize = FullZoom / Aspect / 2f;
        rig.Host.Frame();
        var start = rig.Pos;
        var ppu = rig.Cam.mMainCamera.PixelsPerUnit;
        var down = new Vector2(540, 900);
        rig.Touches(new Touch(0, down, Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, down + new Vector2(-2 * ppu, ppu), new Vector2(-2 * ppu, ppu), TouchPhase.Moved));
        // finger left and up: the camera goes right and down
        Assert.Equal(start.X + 2, rig.Pos.X, 3);
        Assert.Equal(start.Y - 1, rig.Pos.Y, 3);
    }

    [Fact]
    public void PanEndedOverTheInterfaceIsNotResumedByTheNextTouch()
    {
        using var rig = new Rig();
        var canvas = Canvas.Create("HUD");
        var bar = new GameObject("TopBar", canvas.gameObject);
        bar.AddComponent<RectTransform>().Set(new(0, 0.83f), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        bar.AddComponent(new Image("bar"));
        rig.StartBoard(20, 20);
        rig.Cam.mMainCamera.OrthographicSize = FullZoom / Aspect / 2f;
        rig.Host.Frame();
        rig.Touches(new Touch(0, new Vector2(540, 900), Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, new Vector2(540, 1850), Vector2.Zero, TouchPhase.Ended));
        var before = rig.Pos;
        // a new touch that starts on the HUD and slides onto the board must not drag the old pan along
        rig.Touches(new Touch(0, new Vector2(540, 1850), Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, new Vector2(300, 600), new Vector2(-240, -1250), TouchPhase.Moved));
        Assert.Equal(before, rig.Pos);
    }

    [Fact]
    public void NoTouchMovesTheCameraWhileTheLevelIsNotInPlay()
    {
        using var rig = new Rig();
        rig.StartBoard(20, 20);
        rig.Active = false;
        var start = rig.Pos;
        rig.Touches(new Touch(0, new Vector2(540, 900), Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, new Vector2(100, 400), new Vector2(-440, -500), TouchPhase.Moved));
        Assert.Equal(start, rig.Pos);
    }

    private static void Pinch(Rig rig, float fromHalf, float toHalf)
    {
        var c = new Vector2(540, 900);
        var a = new Vector2(fromHalf, 0);
        var b = new Vector2(toHalf, 0);
        rig.Touches(new Touch(0, c - a, Vector2.Zero, TouchPhase.Began), new Touch(1, c + a, Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, c - b, a - b, TouchPhase.Moved), new Touch(1, c + b, b - a, TouchPhase.Moved));
        rig.Touches(new Touch(0, c - b, Vector2.Zero, TouchPhase.Ended), new Touch(1, c + b, Vector2.Zero, TouchPhase.Ended));
    }

    // Pinching moves the view width by (previous − current distance) × 0.01 × 2 × aspect, within
    // [five cells, limit width]; a board narrower than five cells stays at five cells.
    [Theory]
    [InlineData(20, 20, 100f, 200f, 22f - 200f * 0.01f * 2f * Aspect)] // fingers apart: closer
    [InlineData(20, 20, 100f, 2000f, FullZoom)]                          // far apart: stops at five cells
    [InlineData(20, 20, 1000f, 10f, 22f)]                                // together: stops at the limit width
    [InlineData(1, 1, 1000f, 10f, FullZoom)]                             // tiny board: pinching out stays at five
    [InlineData(1, 1, 10f, 1000f, FullZoom)]                             // tiny board: pinching in stays at five
    public void PinchZoomStaysWithinItsLimits(int countX, int countY, float fromHalf, float toHalf, float width)
    {
        using var rig = new Rig();
        rig.StartBoard(countX, countY);
        Pinch(rig, fromHalf, toHalf);
        Assert.Equal(width, rig.Cam.CurrentWidth, 3);
        Assert.True(rig.Cam.CameraArea.Width >= FullZoom - 1e-3f);
    }

    // Zoomed in, panned, zoomed all the way out: the board sits where the fit put it, not where the pan left it.
    [Theory]
    [InlineData(7, 12)]  // a tall board: the pan would have left its bottom row under the tool bar
    [InlineData(20, 20)]
    public void ZoomingAllTheWayOutReturnsTheCameraToItsFit(int countX, int countY)
    {
        using var rig = new Rig();
        rig.StartBoard(countX, countY);
        var fit = rig.Pos;
        var fitWidth = rig.Cam.CurrentWidth;
        Pinch(rig, 100f, 2000f);
        var down = new Vector2(540, 900);
        rig.Touches(new Touch(0, down, Vector2.Zero, TouchPhase.Began));
        rig.Touches(new Touch(0, down + new Vector2(300, 500), new Vector2(300, 500), TouchPhase.Moved));
        rig.Touches(new Touch(0, down + new Vector2(300, 500), Vector2.Zero, TouchPhase.Ended));
        Assert.NotEqual(fit, rig.Pos);
        Pinch(rig, 1000f, 10f);
        Assert.Equal(fitWidth, rig.Cam.CurrentWidth, 3);
        Assert.Equal(fit.X, rig.Pos.X, 3);
        Assert.Equal(fit.Y, rig.Pos.Y, 3);
    }

    [Fact]
    public void SmoothFitMovesLinearlyAndLandsExactly()
    {
        using var rig = new Rig();
        rig.Active = false;
        rig.StartBoard(5, 5);
        var startSize = rig.Cam.mMainCamera.OrthographicSize;
        rig.Cam.SetLimitArea(LimitOf(20, 20));
        rig.Cam.FitCameraSmoothly(0.5f);
        var targetSize = 22f / Aspect / 2f;
        rig.Host.Seconds(0.25f);
        Assert.InRange(rig.Cam.mMainCamera.OrthographicSize, startSize + (targetSize - startSize) * 0.4f, startSize + (targetSize - startSize) * 0.6f);
        rig.Host.Seconds(0.3f);
        Assert.Equal(targetSize, rig.Cam.mMainCamera.OrthographicSize, 4);
        Assert.Equal(0.01f * rig.Cam.CurrentHeight, rig.Pos.Y, 4);
    }

    [Fact]
    public void FitAndResetStopASmoothFit()
    {
        using var rig = new Rig();
        rig.Active = false;
        rig.StartBoard(20, 20);
        rig.Cam.SetLimitArea(LimitOf(3, 3));
        rig.Cam.FitCameraSmoothly(1f);
        rig.Host.Seconds(0.2f);
        rig.Cam.ResetCamera();
        rig.Host.Seconds(1f);
        Assert.Equal(5f, rig.Cam.mMainCamera.OrthographicSize, 4);
        Assert.Equal(Vector3.Zero, rig.Pos);
    }
}
