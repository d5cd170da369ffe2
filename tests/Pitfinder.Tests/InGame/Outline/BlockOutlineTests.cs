// Outline pieces of one frame on tiny text boards ('#' block, '.' empty).
using Pitfinder.Game.InGame.Outline;

namespace Pitfinder.Tests.InGame.Outline;

/// <summary>
/// Checks which picture each of a frame's nine outline pieces gets from the blocks in and around
/// that frame. Every test goes through Pieces, which lets BlockOutline.GetOutlineInfo fill the
/// presence flags for one frame and passes them to BlockOutline.Decide. One theory compares whole
/// frames with written pictures, and two sweeps over larger boards work out the rule again on their
/// own, one for empty frames and one for blocks. Boards are rows split by '/', with x running right
/// and y running down, and all rows must be as long as the first.
/// </summary>
public class BlockOutlineTests
{
    // Expected pieces in reading order, three rows split by '|'; '-' is a piece left off.
    [Theory]
    [InlineData("single block", "#", 0, 0, "LT Top RT | Left - Right | LB Bottom RB")]
    [InlineData("middle of a full 3x3", "###/###/###", 1, 1, "- - - | - - - | - - -")]
    [InlineData("corner of a full 3x3", "###/###/###", 0, 0, "LT Top Top | Left - - | Left - -")]
    [InlineData("far corner of a full 3x3", "###/###/###", 2, 2, "- - Right | - - Right | Bottom Bottom RB")]
    [InlineData("edge of a full 3x3", "###/###/###", 1, 0, "Top Top Top | - - - | - - -")]
    [InlineData("hole surrounded on all sides mitres its four corners", "###/#.#/###", 1, 1, "InnerLT - InnerRT | - - - | InnerLB - InnerRB")]
    [InlineData("block left of the hole draws its right edge whole", "###/#.#/###", 0, 1, "Left - Right | Left - Right | Left - Right")]
    [InlineData("block above the hole draws its bottom edge whole", "###/#.#/###", 1, 0, "Top Top Top | - - - | Bottom Bottom Bottom")]
    [InlineData("hole with blocks above and left only: inner corner", ".#/#.", 1, 1, "InnerLT - - | - - - | - - -")]
    [InlineData("block below a missing corner", ".#/##", 0, 1, "LT Top Top | Left - - | LB Bottom Bottom")]
    [InlineData("blocks meeting only diagonally keep outer corners", "#./.#", 0, 0, "LT Top RT | Left - Right | LB Bottom RB")]
    [InlineData("diagonal empty frame with blocks on two sides", "#./.#", 1, 0, "- - - | - - - | InnerLB - -")]
    [InlineData("horizontal strip, middle", "###", 1, 0, "Top Top Top | - - - | Bottom Bottom Bottom")]
    [InlineData("vertical strip, top", "#/#/#", 0, 0, "LT Top RT | Left - Right | Left - Right")]
    public void PiecesOfOneFrame(string _, string board, int x, int y, string expected)
    {
        // A corner piece turns only where both of its sides are open. For the far corner (2, 2) of
        // the full 3x3, right and below are open, so RB is a corner; above is a block, so the RT
        // piece shows Right and the rim runs straight on.
        Assert.Equal(expected, Picture(board, x, y));
    }

    // ragged boards exercising every neighbourhood a frame can meet
    public static TheoryData<string> RaggedBoards => new()
    {
        "#.##./.#.##/##.#./..###/#.#.#",
        "###.###/#.#.#.#/###.###/...#.../#######",
        ".##./####/#..#/.##.",
    };

    /// <summary>
    /// An empty frame draws nothing but inner corners, and a corner needs blocks on both adjoining
    /// sides. The diagonal neighbour itself is not asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaggedBoards))]
    public void EmptyFramesOnlyMitreTheCornersWhereTwoBlocksMeet(string board)
    {
        var rows = board.Split('/');
        // Positions outside the board count as empty. The bounds checks must come before the
        // index, or frames on the edge would throw.
        bool Block(int x, int y) => x >= 0 && y >= 0 && y < rows.Length && x < rows[0].Length && rows[y][x] == '#';
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[0].Length; x++)
        {
            if (Block(x, y)) continue;
            var pieces = Pieces(board, x, y);
            // For the frame (1, 0) of "#./.#", the LB entry has the step (-1, 1): the left
            // neighbour (0, 0) and the one below (1, 1) are both blocks, so InnerLB is expected.
            // The other three corners lack one of their two blocks and must be None.
            foreach (var (corner, dx, dy, inner) in Corners)
                Assert.Equal(Block(x + dx, y) && Block(x, y + dy) ? inner : OutlineImgType.None, pieces[corner]);
            foreach (var side in new[] { BlockOutline.Top, BlockOutline.Left, BlockOutline.Center, BlockOutline.Right, BlockOutline.Bottom })
                Assert.Equal(OutlineImgType.None, pieces[side]);
        }
    }

    // the rim of a block's side that faces an empty frame runs its whole length: each of the three ninths
    // along that side shows a picture with a rim there, so no gap opens at a corner
    [Theory]
    [MemberData(nameof(RaggedBoards))]
    public void EveryOpenSideIsRimmedAlongItsWholeLength(string board)
    {
        var rows = board.Split('/');
        bool Block(int x, int y) => x >= 0 && y >= 0 && y < rows.Length && x < rows[0].Length && rows[y][x] == '#';
        // Each step to a neighbour is paired with the three ninths that touch that side. A corner
        // ninth therefore appears under two sides and is checked for both.
        var sides = new (int Dx, int Dy, int[] Ninths)[]
        {
            (-1, 0, new[] { BlockOutline.LT, BlockOutline.Left, BlockOutline.LB }),
            (1, 0, new[] { BlockOutline.RT, BlockOutline.Right, BlockOutline.RB }),
            (0, -1, new[] { BlockOutline.LT, BlockOutline.Top, BlockOutline.RT }),
            (0, 1, new[] { BlockOutline.LB, BlockOutline.Bottom, BlockOutline.RB }),
        };
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[0].Length; x++)
        {
            if (!Block(x, y)) continue;
            var pieces = Pieces(board, x, y);
            // The comparison works both ways: an open side needs a rim on all three ninths, and a
            // covered side must have none facing it. In the middle of a horizontal strip, the LT
            // ninth shows Top, which has a rim upwards but none to the left, where the next block
            // joins.
            foreach (var (dx, dy, ninths) in sides)
            foreach (var n in ninths)
                Assert.True(HasRim(pieces[n], dx, dy) == !Block(x + dx, y + dy), $"block ({x},{y}) ninth {n} shows {pieces[n]}");
        }
    }

    /// <summary>
    /// The step points at the diagonal, but the sweep uses its two halves separately: Dx for the
    /// neighbour beside the frame and Dy for the one above or below.
    /// </summary>
    private static readonly (int Corner, int Dx, int Dy, OutlineImgType Inner)[] Corners =
    {
        (BlockOutline.LT, -1, -1, OutlineImgType.InnerLT), (BlockOutline.RT, 1, -1, OutlineImgType.InnerRT),
        (BlockOutline.LB, -1, 1, OutlineImgType.InnerLB), (BlockOutline.RB, 1, 1, OutlineImgType.InnerRB),
    };

    /// <summary>
    /// Outer corner pictures count for two directions, LT for both left and up. Inner corners and
    /// None count for no direction. The last arm stands for (0, 1), so any step other than the four
    /// straight ones would be judged as down.
    /// </summary>
    private static bool HasRim(OutlineImgType img, int dx, int dy) => (dx, dy) switch
    {
        (-1, 0) => img is OutlineImgType.LT or OutlineImgType.Left or OutlineImgType.LB,
        (1, 0) => img is OutlineImgType.RT or OutlineImgType.Right or OutlineImgType.RB,
        (0, -1) => img is OutlineImgType.LT or OutlineImgType.Top or OutlineImgType.RT,
        _ => img is OutlineImgType.LB or OutlineImgType.Bottom or OutlineImgType.RB,
    };

    internal static OutlineImgType[] Pieces(string board, int x, int y)
    {
        var rows = board.Split('/');
        Span<bool> present = stackalloc bool[BlockOutline.PieceCount];
        // The flags must be filled before Decide reads them. The lookup indexes the rows without a
        // bounds check and relies on GetOutlineInfo to ask only within the width and height it is
        // given.
        BlockOutline.GetOutlineInfo((cx, cy) => rows[cy][cx] == '#', rows[0].Length, rows.Length, x, y, present);
        var pieces = new OutlineImgType[BlockOutline.PieceCount];
        BlockOutline.Decide(present, pieces);
        return pieces;
    }

    /// <summary>
    /// Prints the pieces by raw index, three to a row, so the expected strings depend on the
    /// BlockOutline positions being numbered in reading order from LT at 0 to RB at 8.
    /// </summary>
    internal static string Picture(string board, int x, int y)
    {
        var p = Pieces(board, x, y);
        string N(int i) => p[i] == OutlineImgType.None ? "-" : p[i].ToString();
        return $"{N(0)} {N(1)} {N(2)} | {N(3)} {N(4)} {N(5)} | {N(6)} {N(7)} {N(8)}";
    }
}
