// Puts gimmicks and start help on a shaped board. Belts keep a one-cell gap to every other belt, so no
// frame ever points into a second belt (no merging), and every belt has at least three frames.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

public static class GimmickPlacer
{
    private const int Attempts = 60;

    /// <summary>A plain closed block a gimmick may take.</summary>
    public static bool Free(Board b, int x, int y) =>
        b.IsActive(x, y) && b[x, y] is { Kind: FileBlcokType.Normal, Broken: false, Bomb: false, PreventBomb: false, Jelly: false };

    private static bool NoBeltNear(Board b, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (b.IsActive(x + dx, y + dy) && b[x + dx, y + dy].Kind == FileBlcokType.Movable) return false;
        return true;
    }

    private static bool CanTake(Board b, IEnumerable<(int X, int Y)> cells) => cells.All(p => Free(b, p.X, p.Y) && NoBeltNear(b, p.X, p.Y));

    /// <summary>The frames of a rectangular loop, walking clockwise from its top-left corner, with each one's push direction.</summary>
    public static List<(int X, int Y, OutlinePosition Dir)> LoopCells(int x0, int y0, int w, int h, bool clockwise)
    {
        var ring = new List<(int X, int Y, OutlinePosition Dir)>();
        for (var x = x0; x < x0 + w - 1; x++) ring.Add((x, y0, OutlinePosition.Right));
        for (var y = y0; y < y0 + h - 1; y++) ring.Add((x0 + w - 1, y, OutlinePosition.Bottom));
        for (var x = x0 + w - 1; x > x0; x--) ring.Add((x, y0 + h - 1, OutlinePosition.Left));
        for (var y = y0 + h - 1; y > y0; y--) ring.Add((x0, y, OutlinePosition.Top));
        if (clockwise) return ring;
        // the same ring the other way round: each frame pushes towards the one before it
        var back = new List<(int X, int Y, OutlinePosition Dir)>();
        for (var i = 0; i < ring.Count; i++)
        {
            var (x, y, _) = ring[i];
            var (px, py, _) = ring[(i - 1 + ring.Count) % ring.Count];
            back.Add((x, y, Toward(x, y, px, py)));
        }
        return back;
    }

    private static OutlinePosition Toward(int x, int y, int tx, int ty) =>
        tx > x ? OutlinePosition.Right : tx < x ? OutlinePosition.Left : ty < y ? OutlinePosition.Top : OutlinePosition.Bottom;

    public static bool TryLoop(Board b, int x0, int y0, int w, int h, bool clockwise)
    {
        var cells = LoopCells(x0, y0, w, h, clockwise);
        if (!CanTake(b, cells.Select(c => (c.X, c.Y)))) return false;
        foreach (var (x, y, d) in cells) b.Update(x, y, c => c with { Kind = FileBlcokType.Movable, Dir = d });
        return true;
    }

    public static bool TryBelt(Board b, int x0, int y0, int length, OutlinePosition dir)
    {
        var (dx, dy) = Step(dir);
        var cells = Enumerable.Range(0, length).Select(i => (X: x0 + dx * i, Y: y0 + dy * i)).ToList();
        if (length < 3 || !CanTake(b, cells)) return false;
        foreach (var (x, y) in cells) b.Update(x, y, c => c with { Kind = FileBlcokType.Movable, Dir = dir });
        return true;
    }

    public static (int Dx, int Dy) Step(OutlinePosition dir) => dir switch
    {
        OutlinePosition.Right => (1, 0),
        OutlinePosition.Left => (-1, 0),
        OutlinePosition.Top => (0, -1),
        OutlinePosition.Bottom => (0, 1),
        _ => (0, 0),
    };

    /// <summary>Up to <paramref name="count"/> belts: loops of 2 x 2 to 4 x 3, or straight open belts; symmetric pairs when the board allows.</summary>
    public static int PlaceBelts(Board b, IRandom rng, int count, bool allowOpen)
    {
        var placed = 0;
        for (var a = 0; a < Attempts && placed < count; a++)
        {
            var open = allowOpen && rng.Range(0, 3) == 0;
            if (open)
            {
                var horizontal = rng.Range(0, 2) == 0;
                var len = rng.Range(3, Math.Max(4, (horizontal ? b.Width : b.Height) - 1));
                var dir = horizontal ? (rng.Range(0, 2) == 0 ? OutlinePosition.Right : OutlinePosition.Left) : (rng.Range(0, 2) == 0 ? OutlinePosition.Top : OutlinePosition.Bottom);
                var (dx, dy) = Step(dir);
                var x0 = rng.Range(0, b.Width);
                var y0 = rng.Range(0, b.Height);
                if (!b.Inside(x0 + dx * (len - 1), y0 + dy * (len - 1))) continue;
                if (TryBelt(b, x0, y0, len, dir)) placed++;
                continue;
            }
            var w = rng.Range(2, 5);
            var h = rng.Range(2, 4);
            var lx = rng.Range(0, Math.Max(1, b.Width - w + 1));
            var ly = rng.Range(0, Math.Max(1, b.Height - h + 1));
            var cw = rng.Range(0, 2) == 0;
            var mx = b.Width - lx - w;
            var pair = mx >= lx + w + 1 && placed + 2 <= count;
            if (pair)
            {
                var copy = b.Clone();
                if (!TryLoop(copy, lx, ly, w, h, cw) || !TryLoop(copy, mx, ly, w, h, !cw)) continue;
                TryLoop(b, lx, ly, w, h, cw);
                TryLoop(b, mx, ly, w, h, !cw);
                placed += 2;
            }
            else if (TryLoop(b, lx, ly, w, h, cw)) placed++;
        }
        return placed;
    }

    /// <summary>Mirror pairs (and the centre column on odd widths) of some kind of block, accents first.</summary>
    public static int PlaceMirrored(Board b, Mask mask, IRandom rng, int count, Func<Cell, Cell> make, bool accentsFirst, bool interiorOnly = false)
    {
        var placed = 0;
        var spots = new List<(int X, int Y)>();
        foreach (var (x, y) in b.Positions())
            if (x <= (b.Width - 1) / 2 && Free(b, x, y) && Free(b, b.Width - 1 - x, y) && NoBeltNear(b, x, y) && NoBeltNear(b, b.Width - 1 - x, y))
                spots.Add((x, y));
        Shuffle(spots, rng);
        if (accentsFirst) spots = spots.OrderByDescending(p => mask.Accent[Math.Min(p.X, mask.Width - 1), Math.Min(p.Y, mask.Height - 1)]).ToList();
        foreach (var (x, y) in spots)
        {
            if (placed >= count) break;
            var mx = b.Width - 1 - x;
            if (!Free(b, x, y) || !Free(b, mx, y) || mx - x == 1) continue;
            // keep gimmicks of one kind from touching side by side, so each one reads on its own
            if (b.Around(x, y).Any(p => b[p.X, p.Y].Kind != FileBlcokType.Normal || b[p.X, p.Y].Jelly)) continue;
            // steel on a shape's rim narrows a thin part further and leaves its bombs to a coin toss
            if (interiorOnly && (!Interior(b, x, y) || !Interior(b, mx, y))) continue;
            b.Update(x, y, make);
            if (mx != x) b.Update(mx, y, make);
            placed += mx != x ? 2 : 1;
        }
        return placed;
    }

    // all eight neighbours hold a block
    private static bool Interior(Board b, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (!b.IsActive(x + dx, y + dy)) return false;
        return true;
    }

    /// <summary>2 x 2 patches (or mirror pairs of them) of returnable blocks.</summary>
    public static int PlaceReturnablePatches(Board b, IRandom rng, int patches)
    {
        var placed = 0;
        for (var a = 0; a < Attempts && placed < patches; a++)
        {
            var x = rng.Range(0, b.Width - 1);
            var y = rng.Range(0, b.Height - 1);
            var mx = b.Width - 2 - x;
            var cells = Patch(x, y).ToList();
            if (mx > x + 2) cells.AddRange(Patch(mx, y));
            else if (mx > x - 2) continue;
            if (!cells.All(p => Free(b, p.X, p.Y) && NoBeltNear(b, p.X, p.Y))) continue;
            if (placed + cells.Count / 4 > patches) continue;
            foreach (var (px, py) in cells) b.Update(px, py, c => c with { Kind = FileBlcokType.Returnable });
            placed += cells.Count / 4;
        }
        return placed;
    }

    private static IEnumerable<(int X, int Y)> Patch(int x, int y)
    {
        yield return (x, y);
        yield return (x + 1, y);
        yield return (x, y + 1);
        yield return (x + 1, y + 1);
    }

    /// <summary>Blocks that start open with a bomb-free ring around them, so the first taps are never blind.</summary>
    public static int PlaceOpenStarts(Board b, IRandom rng, int count, bool mirrored)
    {
        var placed = 0;
        var spots = b.Positions().Where(p => Ring(p.X, p.Y).All(q => Free(b, q.X, q.Y))).ToList();
        Shuffle(spots, rng);
        // the middle of the board first: a start near the edge helps less
        spots = spots.OrderBy(p => Math.Abs(2 * p.X - (b.Width - 1)) + Math.Abs(2 * p.Y - (b.Height - 1)) + rng.Range(0, 4)).ToList();
        foreach (var (x, y) in spots)
        {
            if (placed >= count) break;
            var mx = b.Width - 1 - x;
            var targets = mirrored && Math.Abs(mx - x) > 2 ? new[] { (x, y), (mx, y) } : new[] { (x, y) };
            if (!targets.All(t => Ring(t.Item1, t.Item2).All(q => Free(b, q.X, q.Y)))) continue;
            foreach (var (tx, ty) in targets)
            {
                foreach (var (qx, qy) in Ring(tx, ty)) b.Update(qx, qy, c => c with { PreventBomb = true });
                b.Update(tx, ty, c => c with { Broken = true });
                placed++;
            }
        }
        return placed;
    }

    /// <summary>
    /// One open start on every part of the board that no number reaches from the rest (islands) and that has
    /// no open block yet, the largest part aside: without it the player must tap blind twice.
    /// </summary>
    public static int OpenIslands(Board b)
    {
        var parts = Parts(b).OrderByDescending(p => p.Count).Skip(1);
        var placed = 0;
        foreach (var part in parts)
        {
            if (part.Any(p => b[p.X, p.Y].Broken)) continue;
            // a free block whose neighbours are all free, the one with the most neighbours, nearest the part's middle
            var cx = part.Average(p => p.X);
            var cy = part.Average(p => p.Y);
            var spot = part
                .Where(p => Free(b, p.X, p.Y) && b.Around(p.X, p.Y).All(q => !b.IsActive(q.X, q.Y) || Free(b, q.X, q.Y)))
                .OrderByDescending(p => b.Around(p.X, p.Y).Count(q => b.IsActive(q.X, q.Y)))
                .ThenBy(p => Math.Abs(p.X - cx) + Math.Abs(p.Y - cy))
                .ThenBy(p => p.Y).ThenBy(p => p.X)
                .FirstOrDefault((X: -1, Y: -1));
            if (spot.X < 0) continue;
            foreach (var (qx, qy) in b.Around(spot.X, spot.Y))
                if (b.IsActive(qx, qy)) b.Update(qx, qy, c => c with { PreventBomb = true });
            b.Update(spot.X, spot.Y, c => c with { Broken = true });
            placed++;
        }
        return placed;
    }

    // the parts of a board numbers connect: blocks touching side or corner
    private static List<List<(int X, int Y)>> Parts(Board b)
    {
        var seen = new bool[b.Width, b.Height];
        var parts = new List<List<(int X, int Y)>>();
        foreach (var (sx, sy) in b.ActivePositions())
        {
            if (seen[sx, sy]) continue;
            var part = new List<(int X, int Y)>();
            var stack = new Stack<(int X, int Y)>();
            stack.Push((sx, sy));
            seen[sx, sy] = true;
            while (stack.Count > 0)
            {
                var (x, y) = stack.Pop();
                part.Add((x, y));
                foreach (var (nx, ny) in b.Around(x, y))
                {
                    if (!b.IsActive(nx, ny) || seen[nx, ny]) continue;
                    seen[nx, ny] = true;
                    stack.Push((nx, ny));
                }
            }
            parts.Add(part);
        }
        return parts;
    }

    private static IEnumerable<(int X, int Y)> Ring(int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                yield return (x + dx, y + dy);
    }

    public static void Shuffle<T>(IList<T> list, IRandom rng)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            var k = rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
