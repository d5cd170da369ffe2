// The board's row-major grid: slots by (x, y), world placement of each cell, and neighbour lookups.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Board;

public class GridContainer<T> where T : Component
{
    // rows overlap a little so the block faces read as stacked tiles; each row also sits nearer the camera
    public const float ROW_OVERLAP = 0.08f;

    public T?[] mItems = Array.Empty<T?>();

    public int CountX { get; private set; }
    public int CountY { get; private set; }
    public float GridSize { get; private set; } = 1f;
    public Rect Area { get; private set; }
    public Vector2 WorldBase { get; private set; }

    public int Count => CountX * CountY;

    public void Init(int countX, int countY, float gridSize, Vector2 baseWorldPos)
    {
        CountX = Math.Max(0, countX);
        CountY = Math.Max(0, countY);
        GridSize = gridSize;
        WorldBase = baseWorldPos;
        var width = CountX * gridSize;
        var height = CountY * gridSize - Math.Max(0, CountY - 1) * ROW_OVERLAP;
        Area = Rect.FromCenter(baseWorldPos, new Vector2(width, height));
        mItems = new T?[CountX * CountY];
        OnResized();
    }

    /// <summary>The slots were made anew (Init or Reset): companion arrays follow.</summary>
    protected virtual void OnResized() { }

    public void Reset()
    {
        CountX = 0;
        CountY = 0;
        GridSize = 1f;
        WorldBase = Vector2.Zero;
        Area = default;
        mItems = Array.Empty<T?>();
        OnResized();
    }

    public int ToIndex(int x, int y) => x + y * CountX;
    public int ToIndexX(int idx) => CountX == 0 ? 0 : idx % CountX;
    public int ToIndexY(int idx) => CountX == 0 ? 0 : idx / CountX;

    public T? GetItem(int idx) => idx < 0 || idx >= mItems.Length ? null : mItems[idx];

    public T? GetItem(int x, int y) =>
        x < 0 || y < 0 || x >= CountX || y >= CountY ? null : mItems[x + y * CountX];

    public T? GetItem(int x, int y, OutlinePosition pos)
    {
        var p = (int)pos;
        return GetItem(x + p % 3 - 1, y + p / 3 - 1);
    }

    public void SetItem(T item, int x, int y)
    {
        if (x < 0 || y < 0 || x >= CountX || y >= CountY) return;
        mItems[ToIndex(x, y)] = item;
        item.gameObject.LocalPosition = ToPosition(x, y);
        item.gameObject.LocalScale = new Vector3(GridSize, GridSize, 1);
    }

    public Vector3 ToPosition(int x, int y) => new(
        Area.X + GridSize / 2 + GridSize * x,
        Area.YMax - GridSize / 2 - (GridSize * y - ROW_OVERLAP * y),
        -ROW_OVERLAP * y);

    // neighbour order: the row above left to right, then left and right, then the row below
    public static ReadOnlySpan<int> AroundDx => [-1, 0, 1, -1, 1, -1, 0, 1];
    public static ReadOnlySpan<int> AroundDy => [-1, -1, -1, 0, 0, 1, 1, 1];

    public T[] GetAroundItems(int x, int y)
    {
        Span<int> found = stackalloc int[8];
        var n = FillAroundIndices(x, y, found);
        var result = new T[n];
        for (var i = 0; i < n; i++) result[i] = mItems[found[i]]!;
        return result;
    }

    /// <summary>Linear indices of the existing items around (x, y), in neighbour order; returns how many.</summary>
    public int FillAroundIndices(int x, int y, Span<int> into)
    {
        var n = 0;
        for (var k = 0; k < 8; k++)
        {
            int ax = x + AroundDx[k], ay = y + AroundDy[k];
            if (ax < 0 || ay < 0 || ax >= CountX || ay >= CountY) continue;
            var idx = ax + ay * CountX;
            if (mItems[idx] is null) continue;
            into[n++] = idx;
        }
        return n;
    }

    public T?[] GetItems() => mItems;
}
