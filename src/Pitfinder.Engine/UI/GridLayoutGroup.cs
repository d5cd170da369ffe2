/*
 * Places active children in equal cells and reports the size they need. Measure and Arrange both
 * take the line length from PerLine and the cell from CellOf, so the two must keep sharing them or
 * the reported size stops matching the placement.
 */
using System.Numerics;

namespace Pitfinder.Engine.UI;

public enum GridAxis { Horizontal, Vertical }

/// <summary>
/// Lays the active children out in cells of one size: along rows (horizontal start axis) or down columns,
/// <see cref="ConstraintCount"/> to a row or column (0: as many as fit, or one row of all when fitting content).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    /// <summary>
    /// A positive value wins over both the available room and content fitting.
    /// </summary>
    public int ConstraintCount { get; set; }

    /// <summary>The cell index (column, row) of the n-th active child.</summary>
    public (int Column, int Row) CellOf(int n, int perLine) =>
        StartAxis == GridAxis.Horizontal ? (n % perLine, n / perLine) : (n / perLine, n % perLine);

    public int ActiveChildCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < gameObject.ChildCount; i++)
                if (gameObject.GetChild(i).ActiveSelf) n++;
            return n;
        }
    }

    private int PerLine(RectTransform self, int count)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        if (FitContent) return Math.Max(1, count);
        var room = StartAxis == GridAxis.Horizontal
            ? self.Size.X - PaddingLeft - PaddingRight
            : self.Size.Y - PaddingTop - PaddingBottom;
        var step = StartAxis == GridAxis.Horizontal ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        // The last cell needs no spacing after it, so one spacing is added to the room: 320 wide
        // with cells of 100 and spacing 10 gives 330 / 110 = 3. At least 1 is returned, which
        // keeps the division in CellOf valid.
        return step <= 0 ? 1 : Math.Max(1, (int)((room + (StartAxis == GridAxis.Horizontal ? Spacing.X : Spacing.Y)) / step));
    }

    protected override Vector2 Measure(RectTransform self)
    {
        var count = ActiveChildCount;
        var perLine = PerLine(self, count);
        int columns = 0, rows = 0;
        for (var n = 0; n < count; n++)
        {
            var (col, row) = CellOf(n, perLine);
            columns = Math.Max(columns, col + 1);
            rows = Math.Max(rows, row + 1);
        }
        // Spacing counts only between cells: 3 columns of 100 with spacing 10 take 320 plus
        // padding. Without active children only the padding remains.
        return new Vector2(
            PaddingLeft + PaddingRight + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
            PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void Arrange(RectTransform self)
    {
        var perLine = PerLine(self, ActiveChildCount);
        var n = 0;
        for (var i = 0; i < gameObject.ChildCount; i++)
        {
            var c = gameObject.GetChild(i);
            // A skipped child does not advance n, so it leaves no empty cell.
            if (!c.ActiveSelf || c.GetComponent<RectTransform>() is not { } rt) continue;
            var (col, row) = CellOf(n++, perLine);
            var at = new Vector2(PaddingLeft + col * (CellSize.X + Spacing.X), PaddingTop + row * (CellSize.Y + Spacing.Y));
            PlaceTopLeft(rt, at, CellSize);
        }
    }
}
