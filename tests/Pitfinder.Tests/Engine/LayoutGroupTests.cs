// Vertical and grid layouts: where each active child goes, and the content they fit themselves to.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

public class LayoutGroupTests
{
    /// <summary>
    /// Builds the group under a canvas of its own and returns the object rather than its
    /// RectTransform, so a test can add the layout it needs. Callers open a HeadlessHost first.
    /// </summary>
    private static GameObject Parent(Vector2 size)
    {
        var canvas = Canvas.Create("Canvas");
        var go = new GameObject("Group", canvas.gameObject);
        go.AddComponent<RectTransform>().SizeDelta = size;
        return go;
    }

    /// <summary>
    /// Children join the parent in the order of the calls, and that is the order the layouts place
    /// them in. The size is set before the object may be switched off, so a hidden child still
    /// carries a real size that a wrong layout would show.
    /// </summary>
    private static RectTransform Child(GameObject parent, string name, Vector2 size, bool active = true)
    {
        var c = new GameObject(name, parent);
        var rt = c.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        c.SetActive(active);
        return rt;
    }

    // a child's top-left corner measured from the parent's top-left, x right and y down
    private static Vector2 TopLeft(RectTransform child)
    {
        // The parent must carry a RectTransform, or the lines below fail on null.
        var parent = child.ParentRect!;
        var r = child.Rect;
        var p = child.gameObject.LocalPosition;
        var pr = parent.Rect;
        // Rects are relative to their own object, so the child's local position is added first to
        // bring its edges into the parent's space. Y grows upwards there, so the top edge is YMax
        // and the subtraction is turned round. With the parent's left edge at -300, a child at x
        // -220 whose rect starts at -50 gives -270 + 300 = 30.
        return new Vector2(p.X + r.X - pr.X, pr.YMax - (p.Y + r.YMax));
    }

    [Fact]
    public void AVerticalListStacksActiveChildrenWithSpacingAndFitsItsHeight()
    {
        using var host = new HeadlessHost();
        var list = Parent(new Vector2(600, 100));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.PaddingTop = 20;
        layout.PaddingBottom = 5;
        layout.PaddingLeft = 30;
        layout.PaddingRight = 30;
        layout.FitContent = true;
        var a = Child(list, "a", new Vector2(100, 50));
        // If the hidden child took part, b would start at 20 + 50 + 10 + 999 + 10 = 1089 instead
        // of 80.
        Child(list, "hidden", new Vector2(100, 999), active: false);
        var b = Child(list, "b", new Vector2(100, 80));
        layout.SetLayout();
        Assert.Equal(new Vector2(30, 20), TopLeft(a));
        Assert.Equal(new Vector2(30, 80), TopLeft(b));
        Assert.Equal(540f, a.Size.X); // stretched across inside the padding
        // Two active children have one gap between them, so the height becomes 165 and replaces
        // the 100 given to Parent.
        Assert.Equal(20 + 50 + 10 + 80 + 5, list.GetComponent<RectTransform>()!.Size.Y);
    }

    [Fact]
    public void ALayoutFollowsChildrenAddedLaterAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var list = Parent(new Vector2(600, 100));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.FitContent = true;
        Child(list, "a", new Vector2(100, 50));
        // SetLayout is not called in this test: the frame itself must lay out the list. This first
        // frame settles it with one child, so the second shows that a later child brings a new
        // layout.
        host.Frame();
        var b = Child(list, "b", new Vector2(100, 70));
        host.Frame();
        Assert.Equal(new Vector2(0, 50), TopLeft(b));
        Assert.Equal(120f, list.GetComponent<RectTransform>()!.Size.Y);
    }

    /// <summary>
    /// The index n counts from zero. Along rows the line is n / perLine and the place in it n %
    /// perLine: 5 with 3 gives row 1, column 2. The vertical axis swaps the two.
    /// </summary>
    [Theory]
    [InlineData(GridAxis.Horizontal, 3, 5, 2, 1)] // the sixth child in rows of three: last column of the second row
    [InlineData(GridAxis.Vertical, 3, 5, 1, 2)]   // down columns of three: second column, last row
    [InlineData(GridAxis.Horizontal, 2, 4, 0, 2)]
    public void AGridFillsRowsOrColumns(GridAxis axis, int perLine, int n, int column, int row)
    {
        using var host = new HeadlessHost();
        var grid = Parent(new Vector2(1000, 1000)).AddComponent<GridLayoutGroup>();
        grid.StartAxis = axis;
        grid.ConstraintCount = perLine;
        Assert.Equal((column, row), grid.CellOf(n, perLine));
    }

    [Fact]
    public void AOneRowGridOfPagesPutsThemSideBySideAndFitsTheirWidth()
    {
        using var host = new HeadlessHost();
        var content = Parent(new Vector2(10, 10));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.FitContent = true;
        grid.CellSize = new Vector2(1080, 1920);
        // ToArray creates the children here. Without it the query would be lazy and the group
        // still empty when SetLayout runs. Their zero size shows that the grid sets the size
        // itself.
        var pages = Enumerable.Range(0, 5).Select(i => Child(content, "page" + i, Vector2.Zero)).ToArray();
        grid.SetLayout();
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector2(1080 * i, 0), TopLeft(pages[i]));
            Assert.Equal(new Vector2(1080, 1920), pages[i].Size);
        }
        // The content starts only 10 wide, yet the pages don't wrap: with FitContent the row grows
        // to 5 × 1080 = 5400.
        Assert.Equal(new Vector2(5400, 1920), content.GetComponent<RectTransform>()!.Size);
        Assert.Equal(5, grid.ActiveChildCount);
    }

    [Fact]
    public void AGridWithoutAConstraintFitsAsManyCellsToARowAsTheWidthHolds()
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector2(1000, 1000));
        var grid = parent.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300, 100);
        grid.Spacing = new Vector2(50, 20);
        var cells = Enumerable.Range(0, 4).Select(i => Child(parent, "c" + i, Vector2.Zero)).ToArray();
        grid.SetLayout();
        // 300 + 50 + 300 + 50 + 300 = 1000: three to a row
        Assert.Equal(new Vector2(700, 0), TopLeft(cells[2]));
        // The fourth cell starts the second row, one cell height and one gap down: 100 + 20. The
        // third still fits above although it ends exactly at the edge, since no gap is counted
        // after the last cell.
        Assert.Equal(new Vector2(0, 120), TopLeft(cells[3]));
    }
}
