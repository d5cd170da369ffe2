// Outline pieces of one frame on tiny text boards ('#' block, '.' empty).
using Pitfinder.Game.InGame.Outline;

namespace Pitfinder.Tests.InGame.Outline;

public class BlockOutlineTests
{
    // Expected pieces in reading order, three rows split by '|'; '-' is a piece left off.
    [Theory]
    [InlineData("single block", "#", 0, 0, "LT Top RT | Left - Right | LB Bottom RB")]
    [InlineData("middle of a full 3x3", "###/###/###", 1, 1, "- - - | - - - | - - -")]
    [InlineData("corner of a full 3x3", "###/###/###", 0, 0, "LT Top Top | Left - - | Left - -")]
    [InlineData("far corner of a full 3x3", "###/###/###", 2, 2, "- - Right | - - Right | Bottom Bottom RB")]
    [InlineData("edge of a full 3x3", "###/###/###", 1, 0, "Top Top Top | - - - | - - -")]
    [InlineData("hole surrounded on all sides draws nothing", "###/#.#/###", 1, 1, "- - - | - - - | - - -")]
    [InlineData("block left of the hole draws its right edge", "###/#.#/###", 0, 1, "Left - - | Left - Right | Left - -")]
    [InlineData("block above the hole draws its bottom edge", "###/#.#/###", 1, 0, "Top Top Top | - - - | - Bottom -")]
    [InlineData("hole with blocks above and left only: inner corner", ".#/#.", 1, 1, "RB - - | - - - | - - -")]
    [InlineData("block below a missing corner", ".#/##", 0, 1, "LT Top - | Left - - | LB Bottom Bottom")]
    [InlineData("blocks meeting only diagonally keep outer corners", "#./.#", 0, 0, "LT Top RT | Left - Right | LB Bottom -")]
    [InlineData("diagonal empty frame with blocks on two sides", "#./.#", 1, 0, "- - - | - - - | RT - -")]
    [InlineData("horizontal strip, middle", "###", 1, 0, "Top Top Top | - - - | Bottom Bottom Bottom")]
    [InlineData("vertical strip, top", "#/#/#", 0, 0, "LT Top RT | Left - Right | Left - Right")]
    public void PiecesOfOneFrame(string _, string board, int x, int y, string expected)
    {
        Assert.Equal(expected, Picture(board, x, y));
    }

    [Fact]
    public void EmptyFramesNeverDrawEdgesOrOuterCorners()
    {
        // a ragged board exercising every neighbourhood an empty frame can meet
        var board = "#.##./.#.##/##.#./..###/#.#.#";
        var rows = board.Split('/');
        var allowed = new HashSet<OutlineImgType> { OutlineImgType.None, OutlineImgType.LT, OutlineImgType.RT, OutlineImgType.LB, OutlineImgType.RB };
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[0].Length; x++)
        {
            if (rows[y][x] == '#') continue;
            var pieces = Pieces(board, x, y);
            Assert.All(pieces, p => Assert.Contains(p, allowed));
            Assert.Equal(OutlineImgType.None, pieces[BlockOutline.Top]);
            Assert.Equal(OutlineImgType.None, pieces[BlockOutline.Left]);
            Assert.Equal(OutlineImgType.None, pieces[BlockOutline.Center]);
        }
    }

    internal static OutlineImgType[] Pieces(string board, int x, int y)
    {
        var rows = board.Split('/');
        Span<bool> present = stackalloc bool[BlockOutline.PieceCount];
        BlockOutline.GetOutlineInfo((cx, cy) => rows[cy][cx] == '#', rows[0].Length, rows.Length, x, y, present);
        var pieces = new OutlineImgType[BlockOutline.PieceCount];
        BlockOutline.Decide(present, pieces);
        return pieces;
    }

    internal static string Picture(string board, int x, int y)
    {
        var p = Pieces(board, x, y);
        string N(int i) => p[i] == OutlineImgType.None ? "-" : p[i].ToString();
        return $"{N(0)} {N(1)} {N(2)} | {N(3)} {N(4)} {N(5)} | {N(6)} {N(7)} {N(8)}";
    }
}
