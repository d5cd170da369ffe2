// Board queries every rule uses: frames and blocks in board order, neighbours, counts and areas.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public Rect Area => GridFrames.Area;
    public float GridSize => GridFrames.GridSize;

    public IEnumerable<BlockFrame> Frames()
    {
        var items = GridFrames.mItems;
        for (var i = 0; i < items.Length; i++)
            if (items[i] is { } f) yield return f;
    }

    public IEnumerable<BlockUnit> Blocks()
    {
        var items = GridFrames.mItems;
        for (var i = 0; i < items.Length; i++)
            if (items[i] is { IsEmpty: false, ChildBlock: { } b }) yield return b;
    }

    public List<BlockUnit> GetAroundBlock(BlockUnit center)
    {
        var list = new List<BlockUnit>(8);
        if (center.ParentFrame is null) return list;
        Span<int> around = stackalloc int[8];
        var n = GridFrames.FillAroundIndices(center.ParentFrame.IndexX, center.ParentFrame.IndexY, around);
        for (var i = 0; i < n; i++)
            if (GridFrames.mItems[around[i]] is { IsEmpty: false, ChildBlock: { } b }) list.Add(b);
        return list;
    }

    public List<BlockUnit> GetNeighborBlock(BlockUnit center)
    {
        var list = new List<BlockUnit>(4);
        var f = center.ParentFrame;
        if (f is null) return list;
        Add(f.IndexX - 1, f.IndexY);
        Add(f.IndexX + 1, f.IndexY);
        Add(f.IndexX, f.IndexY - 1);
        Add(f.IndexX, f.IndexY + 1);
        return list;

        void Add(int x, int y)
        {
            if (GridFrames.GetItem(x, y) is { IsEmpty: false, ChildBlock: { } b }) list.Add(b);
        }
    }

    public int GetAroundFlagBlockCount(BlockUnit centerBlock)
    {
        // asked for every open number when the idle hint looks: no list per block
        if (centerBlock.ParentFrame is not { } f) return 0;
        Span<int> around = stackalloc int[8];
        var count = GridFrames.FillAroundIndices(f.IndexX, f.IndexY, around);
        var n = 0;
        for (var i = 0; i < count; i++)
            if (GridFrames.mItems[around[i]] is { IsEmpty: false, ChildBlock.IsFlagged: true }) n++;
        return n;
    }

    public void UpdateStateAroundBlock(BlockUnit block)
    {
        foreach (var b in GetAroundBlock(block)) b.UpdateAroundGoldCount();
        block.UpdateAroundGoldCount();
    }

    public int GetCountFlaggedGolds() => Rules?.CountFlaggedGolds() ?? 0;

    /// <summary>The pictures of a block and its neighbours after the rules counted their numbers again.</summary>
    public void RedrawAroundBlock(BlockUnit block)
    {
        foreach (var b in GetAroundBlock(block)) b.UpdateBlockImages();
        block.UpdateBlockImages();
    }

    /// <summary>World rectangle over countX x countY positions whose top-left is (blockIdxX, blockIdxY).</summary>
    public Rect GetArea(int blockIdxX, int blockIdxY, int countX, int countY)
    {
        var a = GridFrames.ToPosition(blockIdxX, blockIdxY);
        var b = GridFrames.ToPosition(blockIdxX + countX - 1, blockIdxY + countY - 1);
        var half = GridSize / 2;
        var min = new Vector2(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half);
        var max = new Vector2(MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The block at a board position, or null for empty or outside positions.</summary>
    public BlockUnit? GetBlock(int x, int y) => GridFrames.GetItem(x, y) is { IsEmpty: false } f ? f.ChildBlock : null;
}
