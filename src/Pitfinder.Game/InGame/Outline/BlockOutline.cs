// The board outline as a pure rule: which picture each of a frame's nine pieces shows, from its neighbours' occupancy.
namespace Pitfinder.Game.InGame.Outline;

/// <summary>
/// Pieces and occupancy are indexed in reading order over the 3 × 3 neighbourhood
/// (LT 0, Top 1, RT 2, Left 3, Center 4, Right 5, LB 6, Bottom 7, RB 8), the same order as the
/// board's direction values, so a frame can pass its neighbour flags straight in.
/// </summary>
public static class BlockOutline
{
    public const int LT = 0, Top = 1, RT = 2, Left = 3, Center = 4, Right = 5, LB = 6, Bottom = 7, RB = 8;

    public const int PieceCount = 9;

    /// <summary>
    /// Occupancy around (x, y): present[p] is whether the neighbour in direction p holds a block;
    /// positions outside the board count as empty.
    /// </summary>
    public static void GetOutlineInfo(Func<int, int, bool> isActivated, int countX, int countY, int x, int y, Span<bool> present)
    {
        for (var p = 0; p < PieceCount; p++)
        {
            var nx = x + p % 3 - 1;
            var ny = y + p / 3 - 1;
            present[p] = nx >= 0 && ny >= 0 && nx < countX && ny < countY && isActivated(nx, ny);
        }
    }

    /// <summary>All nine pieces of one frame: edges first, then the corners LB, RB, RT, LT. Unset pieces stay None.</summary>
    public static void Decide(ReadOnlySpan<bool> present, Span<OutlineImgType> pieces)
    {
        for (var p = 0; p < PieceCount; p++) pieces[p] = OutlineImgType.None;
        DecideOutline(present, pieces);
        DecideCorner(present, LB, pieces);
        DecideCorner(present, RB, pieces);
        DecideCorner(present, RT, pieces);
        DecideCorner(present, LT, pieces);
    }

    /// <summary>Straight borders on the sides of a block that face an empty position or the board's edge.</summary>
    public static void DecideOutline(ReadOnlySpan<bool> present, Span<OutlineImgType> pieces)
    {
        if (!present[Center]) return;
        if (!present[Left]) pieces[Left] = OutlineImgType.Left;
        if (!present[Right]) pieces[Right] = OutlineImgType.Right;
        if (!present[Bottom]) pieces[Bottom] = OutlineImgType.Bottom;
        if (!present[Top]) pieces[Top] = OutlineImgType.Top;
    }

    /// <summary>The picture of corner piece <paramref name="corner"/>, or None to leave it off.</summary>
    public static OutlineImgType CornerPicture(ReadOnlySpan<bool> present, int corner)
    {
        var (h, v) = corner switch
        {
            LT => (Left, Top),
            RT => (Right, Top),
            LB => (Left, Bottom),
            RB => (Right, Bottom),
            _ => throw new ArgumentOutOfRangeException(nameof(corner)),
        };
        var hasH = present[h];
        var hasV = present[v];
        // the rim belongs to the blocks; an empty frame only mitres the two rims that meet in its corner
        if (!present[Center]) return hasH && hasV ? Inner(corner) : OutlineImgType.None;
        // the diagonal does not matter to a block: its sides' rims run the whole length of the side,
        // and a block on the diagonal hides whatever reaches under it
        if (!hasH && !hasV) return Picture(corner); // rounded outer corner
        if (!hasH) return corner is LT or LB ? OutlineImgType.Left : OutlineImgType.Right;
        if (!hasV) return corner is LT or RT ? OutlineImgType.Top : OutlineImgType.Bottom;
        return OutlineImgType.None;
    }

    public static void DecideCorner(ReadOnlySpan<bool> present, int corner, Span<OutlineImgType> pieces)
    {
        var img = CornerPicture(present, corner);
        if (img != OutlineImgType.None) pieces[corner] = img;
    }

    private static OutlineImgType Picture(int corner) => corner switch
    {
        LT => OutlineImgType.LT,
        RT => OutlineImgType.RT,
        LB => OutlineImgType.LB,
        _ => OutlineImgType.RB,
    };

    private static OutlineImgType Inner(int corner) => corner switch
    {
        LT => OutlineImgType.InnerLT,
        RT => OutlineImgType.InnerRT,
        LB => OutlineImgType.InnerLB,
        _ => OutlineImgType.InnerRB,
    };

    /// <summary>Inner corners lie over the straight rims they mitre; all lie beneath the frame backgrounds.</summary>
    public static int SortingOrderOf(OutlineImgType img) => img >= OutlineImgType.InnerLT ? -2 : -3;
}
