// What every board must obey once read by the game: known kinds, colours and directions, blocks to play,
// belts of two or more frames that never merge, and monsters that start where they can be killed.
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Levels.Checks;

public static class MapRules
{
    public static readonly int MaxSide = 40;

    /// <summary>Faults of a map grid [rows, columns], each as "(x,y): what" or a whole-board line.</summary>
    public static List<string> Check(FileBlockInfo[,] grid)
    {
        var faults = new List<string>();
        int h = grid.GetLength(0), w = grid.GetLength(1);
        if (w == 0 || h == 0 || w > MaxSide || h > MaxSide) { faults.Add($"board is {w}x{h}; sides must be 1 to {MaxSide}"); return faults; }
        var breakable = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = grid[y, x];
                if (!c.IsActivated) continue;
                var at = $"({x},{y})";
                if (!Enum.IsDefined(c.BlcokType)) faults.Add($"{at}: unknown block kind {(int)c.BlcokType}");
                if (!Enum.IsDefined(c.BlockColor)) faults.Add($"{at}: unknown colour {(int)c.BlockColor}");
                if (c.BlcokType == FileBlcokType.Movable && !IsPush(c.MoveDirection))
                    faults.Add($"{at}: belt frame without a push direction (has {c.MoveDirection})");
                if (c.BlcokType != FileBlcokType.Movable && c.MoveDirection != OutlinePosition.Center && !IsPush(c.MoveDirection))
                    faults.Add($"{at}: direction {c.MoveDirection} cannot occur in a map");
                if (c.IsBroken && c.IsHavingBomb) faults.Add($"{at}: a map bomb on a block that starts open");
                if (c.BlcokType == FileBlcokType.UnBreakable && c.IsBroken) faults.Add($"{at}: an unbreakable block cannot start open");
                if (c.IsJelly && (c.IsBroken || c.BlcokType == FileBlcokType.UnBreakable))
                    faults.Add($"{at}: a jelly monster must start on a closed breakable block, or it can never be killed");
                if (c.BlcokType != FileBlcokType.UnBreakable) breakable++;
            }
        if (breakable == 0) faults.Add("no breakable block on the board");
        CheckBelts(grid, faults);
        return faults;
    }

    private static bool IsPush(OutlinePosition d) => d is OutlinePosition.Top or OutlinePosition.Left or OutlinePosition.Right or OutlinePosition.Bottom;

    private static bool IsBelt(FileBlockInfo[,] g, int x, int y) =>
        y >= 0 && x >= 0 && y < g.GetLength(0) && x < g.GetLength(1) && g[y, x].IsActivated && g[y, x].BlcokType == FileBlcokType.Movable;

    public static (int X, int Y) Next(int x, int y, OutlinePosition d) => d switch
    {
        OutlinePosition.Top => (x, y - 1),
        OutlinePosition.Bottom => (x, y + 1),
        OutlinePosition.Left => (x - 1, y),
        OutlinePosition.Right => (x + 1, y),
        _ => (x, y),
    };

    // Every frame has at most one next frame; two frames pushing into one is a merge, and a frame with
    // neither a next nor a previous frame is a belt of one, which would push its block off and back onto itself.
    private static void CheckBelts(FileBlockInfo[,] g, List<string> faults)
    {
        int h = g.GetLength(0), w = g.GetLength(1);
        var into = new List<(int, int)>[w, h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (!IsBelt(g, x, y) || !IsPush(g[y, x].MoveDirection)) continue;
                var (nx, ny) = Next(x, y, g[y, x].MoveDirection);
                if (!IsBelt(g, nx, ny)) continue;
                (into[nx, ny] ??= new()).Add((x, y));
            }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (!IsBelt(g, x, y)) continue;
                if (into[x, y] is { Count: > 1 } feeders)
                    faults.Add($"({x},{y}): belts merge here, pushed into by {string.Join(" and ", feeders.Select(f => $"({f.Item1},{f.Item2})"))}");
                var (nx, ny) = Next(x, y, g[y, x].MoveDirection);
                if (into[x, y] is null && !IsBelt(g, nx, ny)) faults.Add($"({x},{y}): a belt of a single frame");
            }
    }
}
