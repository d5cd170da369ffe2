// One board position: its map record, the block on it (if any), its background and outline pieces.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockFrame : Behaviour
{
    public FileBlockInfo mFileFrameInfo;
    public GridContainer<BlockFrame>? mBlockFrames;

    public int IndexX { get; private set; }
    public int IndexY { get; private set; }
    public bool IsEmpty { get; private set; } = true;

    private BlockUnit? mChildBlock;

    public BlockUnit? ChildBlock
    {
        get => mChildBlock;
        set
        {
            mChildBlock = value;
            (mBlockFrames as BlockGrid)?.SetBlock(IndexX, IndexY, IsEmpty ? null : value);
        }
    }

    public SpriteRenderer? BackgroundObject;

    // Outline pieces and belt arrows are made on first use, their arrays too: most frames of a large
    // board have neither, and the walk over such a board is bound by how much memory each frame holds.
    private SpriteRenderer?[]? mOutlineObjects, mArrows;
    private static readonly IReadOnlyList<SpriteRenderer?> NoOutlineObjects = Array.AsReadOnly(new SpriteRenderer?[9]);
    private static readonly IReadOnlyList<SpriteRenderer?> NoArrows = Array.AsReadOnly(new SpriteRenderer?[4]);

    /// <summary>One outline piece per OutlinePosition, null where none was ever set.</summary>
    public IReadOnlyList<SpriteRenderer?> OutlineObjects => mOutlineObjects ?? NoOutlineObjects;

    /// <summary>Outline pictures by OutlineImgType (None 0 has none).</summary>
    public string[] OutlineImages = BlockPictures.Outlines;

    /// <summary>Conveyor arrows along the top, right, bottom and left edges; made only for moving frames.</summary>
    public IReadOnlyList<SpriteRenderer?> Arrows => mArrows ?? NoArrows;

    public SpriteRenderer? ArrowOnBlock;

    public bool IsMovable => mFileFrameInfo.IsActivated && mFileFrameInfo.BlcokType == FileBlcokType.Movable;
    public OutlinePosition MoveDir => mFileFrameInfo.MoveDirection;

    protected override void Awake()
    {
        BackgroundObject ??= gameObject.GetComponent<SpriteRenderer>();
    }

    public void Init(FileBlockInfo info, GridContainer<BlockFrame> grids)
    {
        mFileFrameInfo = info;
        IndexX = info.IndexX;
        IndexY = info.IndexY;
        mBlockFrames = grids;
        IsEmpty = !info.IsActivated;
        ChildBlock = null;
        if (BackgroundObject is not null)
        {
            BackgroundObject.Sprite = BlockPictures.FrameBackground;
            BackgroundObject.Enabled = info.IsActivated;
        }
        SetupMovingArrows();
    }

    /// <summary>Place the frame at grid position (x, y) without a map record (empty positions keep their grid place).</summary>
    public void SetIndex(int x, int y)
    {
        var block = mChildBlock;
        ChildBlock = null;
        IndexX = x;
        IndexY = y;
        ChildBlock = block;
    }

    public BlockFrame[] GetAroundFrames() => mBlockFrames?.GetAroundItems(IndexX, IndexY) ?? Array.Empty<BlockFrame>();

    public BlockFrame? GetNextFrame(OutlinePosition dir) => mBlockFrames?.GetItem(IndexX, IndexY, dir);

    public BlockFrame? GetNextMovingFrame()
    {
        var next = GetNextFrame(MoveDir);
        return next is { IsEmpty: false, IsMovable: true } ? next : null;
    }

    public BlockFrame? GetPreviousMovingFrame()
    {
        foreach (var f in GetAroundFrames())
            if (!f.IsEmpty && f.IsMovable && f.GetNextFrame(f.MoveDir) == this) return f;
        return null;
    }

    /// <summary>The outline piece at a ninth of the frame, made on first use.</summary>
    public SpriteRenderer EnsureOutlineObject(OutlinePosition pos)
    {
        var i = (int)pos;
        mOutlineObjects ??= new SpriteRenderer?[9];
        if (mOutlineObjects[i] is { } existing) return existing;
        var go = new GameObject("Outline_" + pos, gameObject);
        go.LocalPosition = NinthCentre(pos);
        go.LocalScale = new Vector3(1f / 3f, 1f / 3f, 1);
        var sr = go.AddComponent(new SpriteRenderer { SortingOrder = 1, Enabled = false });
        mOutlineObjects[i] = sr;
        return sr;
    }

    /// <summary>The centre of a ninth of the cell, its part of the 3 x 3 subdivision, in the frame's own units.</summary>
    public static Vector3 NinthCentre(OutlinePosition pos)
    {
        var i = (int)pos;
        return new Vector3((i % 3 - 1) / 3f, -(i / 3 - 1) / 3f, -0.01f);
    }

    public void HideFrameSprites()
    {
        if (BackgroundObject is not null) BackgroundObject.Enabled = false;
        HideAll(mOutlineObjects);
        HideAll(mArrows);
    }

    private static void HideAll(SpriteRenderer?[]? pictures)
    {
        if (pictures is null) return;
        foreach (var p in pictures) if (p is not null) p.Enabled = false;
    }
}
