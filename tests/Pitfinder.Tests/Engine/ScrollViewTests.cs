// The scroll view: its normalised position places the content, drags move it within bounds, and its
// scrollbar follows it and drives it.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

/// <summary>
/// Each test opens its own HeadlessHost before it builds any object, and Build gives it a fresh
/// view. Setting a position or a scrollbar value takes effect at once, so only the two tests that
/// feed the pointer run frames.
/// </summary>
public class ScrollViewTests
{
    // a 1000 × 500 viewport in the middle of the screen, content 4000 × 1500
    private static (ScrollRect Scroll, RectTransform Content) Build(bool inertia = false, Vector2? contentSize = null)
    {
        var canvas = Canvas.Create("Canvas");
        var view = new GameObject("View", canvas.gameObject);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 500);
        view.AddComponent(new Image("panel"));
        var scroll = view.AddComponent<ScrollRect>();
        // With inertia off, a drag ends where the pointer left it, so the expected position
        // follows from the distance alone.
        scroll.Inertia = inertia;
        var content = new GameObject("Content", view).AddComponent<RectTransform>();
        content.SizeDelta = contentSize ?? new Vector2(4000, 1500);
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>
    /// The scroll range is content minus viewport: 3000 across, 1000 down. The content's X is -3000
    /// * x and its Y is 1000 * (1 - y), because y = 1 means the top. So (0.25, 0.5) gives -750 and
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1f, 1f, -3000f, 0f)]
    [InlineData(0.5f, 0f, -1500f, 1000f)]
    [InlineData(0.25f, 0.5f, -750f, 500f)]
    [InlineData(2f, -1f, -3000f, 1000f)] // outside 0..1: held at the ends
    public void TheNormalisedPositionPlacesTheContentsTopLeftCorner(float x, float y, float contentX, float contentY)
    {
        using var host = new HeadlessHost();
        var (scroll, content) = Build();
        scroll.NormalizedPosition = new Vector2(x, y);
        Assert.Equal(contentX, content.AnchoredPosition.X, 2);
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        // The last row writes 2 and -1, so the position read back must be held to 0..1 too, not
        // just the content's place.
        Assert.InRange(scroll.HorizontalNormalizedPosition, 0, 1);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);
    }

    [Fact]
    public void ContentThatFitsHasNothingToScroll()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = Build(contentSize: new Vector2(800, 400));
        // 800 - 1000 would be -200, so the range has to stop at zero; a negative one would let the
        // position set below shift content that already fits.
        Assert.Equal(Vector2.Zero, scroll.ScrollRange);
        scroll.NormalizedPosition = new Vector2(1, 0);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Theory]
    [InlineData(-600f, 0f, 0.2f, 1f)]     // content dragged left shows what lies right
    [InlineData(0f, 500f, 0f, 0.5f)]      // dragged up shows what lies below
    [InlineData(-99999f, -99999f, 1f, 1f)] // never past the ends
    public void DraggingMovesTheContentWithTheFinger(float dx, float dy, float nx, float ny)
    {
        using var host = new HeadlessHost();
        var (scroll, _) = Build();
        // The first argument is the position when the drag began, here the top left. -600 / 3000
        // adds 0.2 to x, while 500 / 1000 takes 0.5 from y. In the last row both sums leave 0..1
        // and are held at 1.
        Assert.Equal(new Vector2(nx, ny), scroll.NormalizedAfterDrag(new Vector2(0, 1), new Vector2(dx, dy)));
    }

    [Fact]
    public void AFingerDragThroughTheEventSystemScrollsTheView()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = Build();
        // The pointer goes down, moves ten times by 40 units with a frame after each move, and
        // comes up 400 units to the left. Its y stays at 960, so the vertical position must stay
        // at 1.
        host.Pointer.LeftDown(new Vector2(740, 960));
        host.Frame();
        for (var i = 1; i <= 10; i++)
        {
            host.Pointer.MouseMove(new Vector2(740 - 40 * i, 960));
            host.Frame();
        }
        host.Pointer.LeftUp(new Vector2(340, 960));
        host.Frame();
        // 400 / 3000 is 0.133. Rounding to two places accepts travel from about 375 to 405 units.
        Assert.Equal(400f / 3000f, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ALockedAxisDoesNotMove()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = Build();
        scroll.Horizontal = false;
        // x stays at 0 although the drag has -500 across, and y still moves: 1 - 100 / 1000 = 0.9.
        // The comparer allows for float rounding in that subtraction.
        Assert.Equal(new Vector2(0, 0.9f), scroll.NormalizedAfterDrag(new Vector2(0, 1), new Vector2(-500, 100)), new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void InertiaCarriesTheContentOnAndSlowsDown()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = Build(inertia: true);
        host.Pointer.LeftDown(new Vector2(900, 960));
        host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            host.Pointer.MouseMove(new Vector2(900 - 60 * i, 960));
            host.Frame();
        }
        host.Pointer.LeftUp(new Vector2(540, 960));
        host.Frame();
        // The position is taken one frame after release, so any further travel comes from the
        // glide and not from the finger.
        var atRelease = scroll.HorizontalNormalizedPosition;
        host.Seconds(0.5f);
        var later = scroll.HorizontalNormalizedPosition;
        Assert.True(later > atRelease, $"no glide: {atRelease} -> {later}");
        host.Seconds(10f);
        // The comparison is exact: after ten more seconds even a tiny leftover speed would fail.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void TheScrollbarFollowsTheViewAndDrivesIt()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = Build();
        var track = new GameObject("Bar", scroll.gameObject.Parent);
        track.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 20);
        var bar = track.AddComponent<Scrollbar>();
        var handle = new GameObject("Handle", track).AddComponent<RectTransform>();
        bar.Handle = handle;
        scroll.HorizontalScrollbar = bar;
        // Assigning the bar is enough to size it, with no frame in between: 1000 / 4000 = 0.25.
        Assert.Equal(0.25f, bar.Size, 3); // the viewport's share of the content
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle fills Size of the track and slides over what is left: its left edge is 0.5 *
        // (1 - 0.25) = 0.375 and its right edge 0.375 + 0.25 = 0.625.
        Assert.Equal(0.375f, handle.AnchorMin.X, 3);
        Assert.Equal(0.625f, handle.AnchorMax.X, 3);
        // Now the other direction: writing the bar's value moves the view and its content to the
        // far end.
        bar.Value = 1f;
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(-3000f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void AScrollbarOfFixedSizeKeepsItsSize()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = Build();
        var bar = new GameObject("Bar", scroll.gameObject).AddComponent<Scrollbar>();
        // Switched off before the bar is assigned, since assigning it is what sets the size. The
        // 0.24 differs from the 0.25 the view would work out, so an overwrite shows up at three
        // places.
        scroll.SizeScrollbars = false;
        bar.Size = 0.24f;
        scroll.HorizontalScrollbar = bar;
        scroll.HorizontalNormalizedPosition = 0.75f;
        Assert.Equal(0.24f, bar.Size, 3);
        Assert.Equal(0.75f, bar.Value, 3);
    }

    private sealed class Vector2Comparer(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= eps;
        /// <summary>
        /// Vectors within eps of each other count as equal but may have different hashes of their
        /// own, so one constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
