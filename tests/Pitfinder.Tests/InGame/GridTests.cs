// The board grid: placement of rows, bounds of lookups, neighbours at edges.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Checks GridContainer on small grids that Filled loads with one item per coordinate. Each test
/// opens a HeadlessHost first, then compares sizes, positions or lookups with fixed numbers. Items
/// are compared by reference, which shows the exact cell a lookup reached.
/// </summary>
public class GridTests
{
    private sealed class Cell : Behaviour { }

    private static GridContainer<Cell> Filled(int w, int h)
    {
        var g = new GridContainer<Cell>();
        g.Init(w, h, 1, Vector2.Zero);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++) g.SetItem(new GameObject("c").AddComponent<Cell>(), x, y);
        return g;
    }

    /// <summary>
    /// Rows sit 0.92 apart while a cell is 1 high, so three rows measure 2 * 0.92 + 1 = 2.84.
    /// Columns do not overlap, so four measure 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f, 1f)]
    [InlineData(4, 3, 4f, 2.84f)]
    public void AreaOverlapsRows(int w, int h, float width, float height)
    {
        using var host = new HeadlessHost();
        var g = Filled(w, h);
        Assert.Equal(width, g.Area.Width, 4);
        Assert.Equal(height, g.Area.Height, 4);
        var p0 = g.ToPosition(0, 0);
        Assert.Equal(g.Area.X + 0.5f, p0.X, 4);
        // Row 0 is the top row, its centre half a cell below YMax.
        Assert.Equal(g.Area.YMax - 0.5f, p0.Y, 4);
        if (h > 1) Assert.Equal(0.92f, p0.Y - g.ToPosition(0, 1).Y, 4);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 5)]
    [InlineData(1, 1, 8)]
    [InlineData(2, 2, 3)]
    public void NeighboursAtCornersAndEdges(int x, int y, int count)
    {
        using var host = new HeadlessHost();
        var g = Filled(3, 3);
        Assert.Equal(count, g.GetAroundItems(x, y).Length);
    }

    [Fact]
    public void LookupsOutsideTheGridGiveNothing()
    {
        using var host = new HeadlessHost();
        var g = Filled(3, 3);
        Assert.Null(g.GetItem(-1, 1));
        Assert.Null(g.GetItem(3, 0));
        // Nine cells have flat indices 0 to 8, so 9 is the first one past the end.
        Assert.Null(g.GetItem(9));
        Assert.Same(g.GetItem(1, 1), g.GetItem(1, 1, OutlinePosition.Center));
        Assert.Same(g.GetItem(0, 0), g.GetItem(1, 1, OutlinePosition.LT));
        // Neighbours come row by row from the top, left to right, without the centre.
        Assert.Equal(new[] { g.GetItem(0, 0), g.GetItem(1, 0), g.GetItem(2, 0), g.GetItem(0, 1), g.GetItem(2, 1), g.GetItem(0, 2), g.GetItem(1, 2), g.GetItem(2, 2) },
            g.GetAroundItems(1, 1));
    }
}
