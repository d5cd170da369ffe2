// A frame's part of the board outline: reads its neighbours, then shows the chosen picture on each of its nine pieces.
using System.Numerics;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Outline;

public static class BlockFrameOutline
{
    /// <summary>Occupancy, edges, then the corners LB, RB, RT, LT; pieces never set stay off.</summary>
    public static void DrawOutline(this BlockFrame frame)
    {
        // every frame of a board is outlined at its start: no array per frame
        Span<bool> info = stackalloc bool[BlockOutline.PieceCount];
        FillOutlineInfo(frame, info);
        frame.DecideOutline(info);
        DecideCorner(frame, info, OutlinePosition.LB);
        DecideCorner(frame, info, OutlinePosition.RB);
        DecideCorner(frame, info, OutlinePosition.RT);
        DecideCorner(frame, info, OutlinePosition.LT);
    }

    /// <summary>For each of the nine directions: a frame lies there and holds a block. Centre is the frame itself.</summary>
    public static bool[] GetOutlineInfo(this BlockFrame frame)
    {
        var info = new bool[BlockOutline.PieceCount];
        FillOutlineInfo(frame, info);
        return info;
    }

    private static void FillOutlineInfo(BlockFrame frame, Span<bool> info)
    {
        for (var p = 0; p < BlockOutline.PieceCount; p++)
        {
            if (p == BlockOutline.Center) { info[p] = !frame.IsEmpty; continue; }
            var other = frame.mBlockFrames?.GetItem(frame.IndexX, frame.IndexY, (OutlinePosition)p);
            info[p] = other is { IsEmpty: false };
        }
    }

    public static void DecideOutline(this BlockFrame frame, bool[] info) => DecideOutline(frame, (ReadOnlySpan<bool>)info);

    private static void DecideOutline(this BlockFrame frame, ReadOnlySpan<bool> info)
    {
        Span<OutlineImgType> pieces = stackalloc OutlineImgType[BlockOutline.PieceCount];
        BlockOutline.DecideOutline(info, pieces);
        for (var p = 0; p < BlockOutline.PieceCount; p++)
            if (pieces[p] != OutlineImgType.None) frame.SetOutlineImage((OutlinePosition)p, pieces[p]);
    }

    public static void DecideCornerLB(this BlockFrame frame, bool[] info) => DecideCorner(frame, info, OutlinePosition.LB);
    public static void DecideCornerRB(this BlockFrame frame, bool[] info) => DecideCorner(frame, info, OutlinePosition.RB);
    public static void DecideCornerRT(this BlockFrame frame, bool[] info) => DecideCorner(frame, info, OutlinePosition.RT);
    public static void DecideCornerLT(this BlockFrame frame, bool[] info) => DecideCorner(frame, info, OutlinePosition.LT);

    private static void DecideCorner(BlockFrame frame, ReadOnlySpan<bool> info, OutlinePosition corner)
    {
        var img = BlockOutline.CornerPicture(info, (int)corner);
        if (img != OutlineImgType.None) frame.SetOutlineImage(corner, img);
    }

    /// <summary>Give the piece at <paramref name="pos"/> the picture <paramref name="img"/> and switch it on.</summary>
    public static void SetOutlineImage(this BlockFrame frame, OutlinePosition pos, OutlineImgType img)
    {
        var piece = frame.EnsureOutlineObject(pos);
        // the outline pictures are drawn at their own size on the centre of their ninth, beneath the
        // frames' backgrounds, so only the rim that reaches past the blocks shows
        piece.gameObject.LocalScale = Vector3.One;
        // rows overlap: the row above hides the top of a frame and the row below covers its bottom, so
        // an inner corner moves that far towards the frame's middle to sit on the blocks' visible corner
        var shift = img >= OutlineImgType.InnerLT ? GridContainer<BlockFrame>.ROW_OVERLAP / (frame.mBlockFrames?.GridSize ?? 1f) : 0f;
        piece.gameObject.LocalPosition = BlockFrame.NinthCentre(pos) + new Vector3(0, pos is OutlinePosition.LT or OutlinePosition.RT ? -shift : shift, 0);
        piece.SortingOrder = BlockOutline.SortingOrderOf(img);
        var i = (int)img;
        piece.Sprite = i < frame.OutlineImages.Length ? frame.OutlineImages[i] : null;
        piece.Enabled = true;
    }

    /// <summary>The picture a piece shows now, None when it is off (for tests and tools).</summary>
    public static OutlineImgType GetOutlineImage(this BlockFrame frame, OutlinePosition pos)
    {
        var piece = frame.OutlineObjects[(int)pos];
        if (piece is not { Enabled: true } || piece.Sprite is null) return OutlineImgType.None;
        var i = Array.IndexOf(frame.OutlineImages, piece.Sprite);
        return i > 0 ? (OutlineImgType)i : OutlineImgType.None;
    }
}
