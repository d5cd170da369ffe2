// The boards the tutorial scripts walk through. Levels 1-3 are drawn by hand (every bomb placed by the map,
// so each script's taps always meet what its texts say); the gimmick levels are designed boards with the
// gimmick stamped where their script highlights it.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

public static class Tutorials
{
    /// <summary>Move limits a tutorial text states; tuning never changes them.</summary>
    public static readonly IReadOnlyDictionary<int, int> PinnedMoves = new Dictionary<int, int> { [1] = 10, [2] = 13 };

    public static bool IsHandMade(int level) => level is 1 or 2 or 3;

    /// <summary>Designed levels a tutorial relies on, with the shape their board is cut from: the boost level 5 and the gimmick levels.</summary>
    public static readonly IReadOnlyDictionary<int, string> StampedLevels = new Dictionary<int, string>
    {
        [5] = "cut-corners", [51] = "octagon", [76] = "cut-corners", [106] = "octagon", [151] = "hexagon",
    };

    public static Board HandMade(int level) => level switch
    {
        // 1: (2,3) shows a 1 whose only closed neighbour (1,2) is the bomb; (2,1) opens alone, then
        // quick-breaks around the flag; the open 1 at (1,3) finally clears the left column.
        1 => Paint(AsciiBoard.Parse(
                "###",
                "###",
                "#*o",
                "#oo"), (_, y) => y < 2 ? BlockColorType.Blue : BlockColorType.Green),
        // 2: the open 2 at (0,1) has the bombs (1,0) and (1,2) around it; (1,1) is safe; the open 1 at (2,2)
        // quick-breaks once (1,2) is flagged, then (1,3) does; the third bomb (3,4) is left to find.
        2 => Paint(AsciiBoard.Parse(
                "o*###",
                "os###",
                "o*o##",
                "#####",
                "###*#",
                "#####"), (x, y) => (x + y) % 2 == 0 ? BlockColorType.Purple : BlockColorType.Blue),
        // 3: (3,0) has no bomb around it, so one tap spreads over the top; three bombs wait below.
        3 => Paint(AsciiBoard.Parse(
                ".####.",
                "######",
                "######",
                "##..##",
                "*#####",
                "####*#",
                ".#*##."), (_, y) => y < 3 ? BlockColorType.Green : y < 5 ? BlockColorType.Blue : BlockColorType.Red),
        _ => throw new ArgumentOutOfRangeException(nameof(level), "no hand-made board"),
    };

    /// <summary>Stamps the highlighted gimmick of a gimmick tutorial level, and its mirror image where the board has room.</summary>
    public static void Stamp(int level, Board b)
    {
        var w = b.Width;
        switch (level)
        {
            case 5:
                // the boost tutorial spends all three boosts: EasyStart flags a bomb but passes over (4,0), which
                // the map keeps for the player, and EasyPoint opens the empty area the bomb-free patch leaves
                Clear(b, 4, 0, 1, 1);
                b.Update(4, 0, c => c with { Bomb = true });
                Clear(b, 1, 4, 3, 3);
                for (var y = 4; y <= 6; y++)
                    for (var x = 1; x <= 3; x++)
                        b.Update(x, y, c => c with { PreventBomb = true });
                break;
            case 51:
                Clear(b, 1, 2, 3, 3);
                Clear(b, w - 4, 2, 3, 3);
                foreach (var x in new[] { 2, w - 3 })
                    b.Update(x, 3, c => c with { Kind = FileBlcokType.UnBreakable, PreventBomb = true });
                break;
            case 76:
                Clear(b, 1, 1, 5, 5);
                foreach (var (x, y, d) in GimmickPlacer.LoopCells(2, 2, 3, 3, clockwise: true))
                    b.Update(x, y, c => c with { Kind = FileBlcokType.Movable, Dir = d });
                break;
            case 106:
                Clear(b, 1, 1, 4, 4);
                Clear(b, w - 5, 1, 4, 4);
                foreach (var x0 in new[] { 2, w - 4 })
                    for (var y = 2; y <= 3; y++)
                        for (var x = x0; x <= x0 + 1; x++)
                            b.Update(x, y, c => c with { Kind = FileBlcokType.Returnable });
                break;
            case 151:
                Clear(b, 1, 2, 3, 3);
                Clear(b, w - 4, 2, 3, 3);
                foreach (var x in new[] { 2, w - 3 })
                    b.Update(x, 3, c => c with { Jelly = true, PreventBomb = true });
                break;
        }
    }

    // a clean plain patch: every position a closed normal block, nothing open, no start help
    private static void Clear(Board b, int x0, int y0, int w, int h)
    {
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (b.Inside(x, y))
                {
                    var color = b[x, y].Active ? b[x, y].Color : b[Math.Min(b.Width - 1, x0 + w), y].Color;
                    b[x, y] = Cell.Block(color);
                }
    }

    private static Board Paint(Board b, Func<int, int, BlockColorType> color)
    {
        foreach (var (x, y) in b.ActivePositions().ToList()) b.Update(x, y, c => c with { Color = color(x, y) });
        return b;
    }
}
