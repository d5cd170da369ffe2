// The conveyor pictures of a moving frame: two of four edge arrows tracing the belt, and the arrow over its block.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockFrame
{
    // edge arrows ride over the block's rim, above every face; the arrow over the block sits just above them
    public const int EDGE_ARROW_ORDER = 6;
    public const int ARROW_ON_BLOCK_ORDER = 7;
    private const float EDGE_INSET = 0.4f;
    private const float EDGE_ARROW_SCALE = 0.78f;

    // top, right, bottom, left edge
    private static readonly Vector2[] EdgeCentres =
        { new(0, EDGE_INSET), new(EDGE_INSET, 0), new(0, -EDGE_INSET), new(-EDGE_INSET, 0) };

    /// <summary>Edge arrow index of Arrows.</summary>
    public const int EDGE_TOP = 0, EDGE_RIGHT = 1, EDGE_BOTTOM = 2, EDGE_LEFT = 3;

    private void SetupMovingArrows()
    {
        if (!IsMovable) return;
        EnsureEdgeArrows();
        if (ArrowOnBlock is null)
        {
            var go = new GameObject("ArrowOnBlock", gameObject) { LocalPosition = new Vector3(0, 0, -0.06f) };
            ArrowOnBlock = go.AddComponent(new SpriteRenderer(BlockPictures.ArrowOnBlock) { SortingOrder = ARROW_ON_BLOCK_ORDER });
        }
        // black and fully transparent: it shows only when the idle notifier flashes it
        ArrowOnBlock.Color = new Color(0, 0, 0, 0);
        ArrowOnBlock.gameObject.LocalRotation = MoveRotation;
    }

    /// <summary>How far a picture pointing right turns to point the way this frame's belt runs.</summary>
    public float MoveRotation => MoveDir switch
    {
        OutlinePosition.Top => 90,
        OutlinePosition.Left => 180,
        OutlinePosition.Bottom => 270,
        _ => 0,
    };

    private SpriteRenderer?[] EnsureEdgeArrows()
    {
        var arrows = mArrows ??= new SpriteRenderer?[4];
        for (var i = 0; i < 4; i++)
        {
            if (arrows[i] is not null) continue;
            var go = new GameObject("Arrow" + i, gameObject)
            {
                LocalPosition = new Vector3(EdgeCentres[i].X, EdgeCentres[i].Y, -0.05f),
                LocalScale = new Vector3(EDGE_ARROW_SCALE, EDGE_ARROW_SCALE, 1),
                // the picture points right; on the side edges it is turned to point down
                LocalRotation = i is EDGE_RIGHT or EDGE_LEFT ? 270 : 0,
            };
            arrows[i] = go.AddComponent(new SpriteRenderer(BlockPictures.ArrowEdge) { SortingOrder = EDGE_ARROW_ORDER, Enabled = false });
        }
        return arrows;
    }

    /// <summary>
    /// Show the two edge arrows that trace the belt through this frame, from the side its block comes
    /// from (Center: none) to its own direction. The flag mirrors the picture: on the top and bottom edges
    /// it points the arrow left, on the side edges up.
    /// </summary>
    public void ShowMovingArrow(OutlinePosition toDir, OutlinePosition fromDir)
    {
        foreach (var a in EnsureEdgeArrows()) if (a is not null) a.Enabled = false;
        switch (toDir)
        {
            case OutlinePosition.Right:
                if (fromDir == OutlinePosition.Bottom) { Edge(EDGE_LEFT, true); Edge(EDGE_TOP, false); }
                else if (fromDir == OutlinePosition.Top) { Edge(EDGE_LEFT, false); Edge(EDGE_BOTTOM, false); }
                else { Edge(EDGE_TOP, false); Edge(EDGE_BOTTOM, false); }
                break;
            case OutlinePosition.Left:
                if (fromDir == OutlinePosition.Bottom) { Edge(EDGE_RIGHT, true); Edge(EDGE_TOP, true); }
                else if (fromDir == OutlinePosition.Top) { Edge(EDGE_RIGHT, false); Edge(EDGE_BOTTOM, true); }
                else { Edge(EDGE_TOP, true); Edge(EDGE_BOTTOM, true); }
                break;
            case OutlinePosition.Top:
                if (fromDir == OutlinePosition.Left) { Edge(EDGE_RIGHT, true); Edge(EDGE_BOTTOM, false); }
                else if (fromDir == OutlinePosition.Right) { Edge(EDGE_LEFT, true); Edge(EDGE_BOTTOM, true); }
                else { Edge(EDGE_LEFT, true); Edge(EDGE_RIGHT, true); }
                break;
            case OutlinePosition.Bottom:
                if (fromDir == OutlinePosition.Left) { Edge(EDGE_RIGHT, false); Edge(EDGE_TOP, false); }
                else if (fromDir == OutlinePosition.Right) { Edge(EDGE_LEFT, false); Edge(EDGE_TOP, true); }
                else { Edge(EDGE_LEFT, false); Edge(EDGE_RIGHT, false); }
                break;
        }
    }

    private void Edge(int index, bool flip)
    {
        if (mArrows?[index] is not { } a) return;
        a.FlipX = flip;
        a.Enabled = true;
    }
}
