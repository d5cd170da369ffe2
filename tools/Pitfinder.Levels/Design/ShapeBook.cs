// Picks and cleans the outline of a level: procedural shapes and hand-drawn motifs scaled to the level's box.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Levels.Design;

public static class ShapeBook
{
    // the first chapters keep to calm outlines; holes, islands and motifs come as the boards grow
    private static readonly string[] Early = { "rect", "cut-corners", "octagon", "diamond", "ellipse", "pyramid", "hexagon", "plus" };

    private static readonly string[] Later =
    {
        "octagon", "ring", "frame-island", "saltire", "stairs", "hourglass", "twin-islands", "windows", "chevron", "comb",
        "diagonal-band", "spiral", "donut-cross", "hexagon", "diamond", "ellipse", "cut-corners", "plus", "pyramid",
    };

    private static readonly Dictionary<string, int> MinWidth = new()
    {
        ["windows"] = 9, ["spiral"] = 11, ["comb"] = 8, ["chevron"] = 8, ["twin-islands"] = 8, ["frame-island"] = 11,
        ["donut-cross"] = 9, ["saltire"] = 7, ["ring"] = 7,
    };

    // motifs drawn about as tall as wide or taller; the wide ones would squash on a portrait board
    private static IEnumerable<string> Portrait => Motifs.All
        .Where(m => m.Value.Length >= 0.85 * m.Value.Max(r => r.Length))
        .Select(m => m.Key);

    /// <summary>The shape name of a level: a walk through the book with no repeat of the last few.</summary>
    public static string Pick(int level, double width, IRandom rng, IReadOnlyList<string> recent)
    {
        var pool = new List<string>(level <= 15 ? Early : Later);
        if (level > 5 && level <= 40 && width <= 7) pool.AddRange(Motifs.Small.Keys.Select(k => "small:" + k));
        pool.RemoveAll(s => MinWidth.TryGetValue(s, out var min) && width < min);
        // motifs need room before they read as pictures
        // (and a chapter's last level is a big plain outline, the chapter's widest board)
        if (level > 15 && width >= 9 && !DifficultyCurve.IsChapterEnd(level)) pool.AddRange(Portrait.Select(k => "motif:" + k));
        pool.RemoveAll(recent.Contains);
        return pool[rng.Range(0, pool.Count)];
    }

    /// <summary>Box height for a shape at a width: portrait boards, motifs keep roughly their drawn proportions.</summary>
    public static int HeightFor(string shape, int width, int maxHeight, int level = 0)
    {
        // a row more or less now and then, so boards of one width do not all look alike
        double ratio = 4.0 / 3 + (level % 3 - 1) * 0.12;
        if (Drawn(shape) is { } rows) ratio = Math.Clamp(rows.Length / (double)rows.Max(r => r.Length), 0.9, 1.45);
        return Math.Clamp((int)Math.Round(width * ratio), Math.Min(width, maxHeight), maxHeight);
    }

    public static Mask Make(string shape, int w, int h, IRandom rng)
    {
        var mask = Drawn(shape) is { } rows
            ? Mask.FromAscii(rows.Select(r => r.PadRight(rows.Max(s => s.Length), '.')).ToArray()).Scaled(w, h)
            : Shapes.Procedural[shape](w, h, rng);
        return Clean(mask);
    }

    // the rows of a hand-drawn shape ("motif:name" or "small:name"), null for a procedural one
    private static string[]? Drawn(string shape)
    {
        if (shape.StartsWith("motif:", StringComparison.Ordinal)) return Motifs.All[shape[6..]];
        if (shape.StartsWith("small:", StringComparison.Ordinal)) return Motifs.Small[shape[6..]];
        return null;
    }

    /// <summary>Drops stray blocks and islands too small to play, and trims empty outer rows and columns.</summary>
    public static Mask Clean(Mask m)
    {
        var seen = new bool[m.Width, m.Height];
        for (var y = 0; y < m.Height; y++)
            for (var x = 0; x < m.Width; x++)
            {
                if (!m.On[x, y] || seen[x, y]) continue;
                var island = Flood(m, x, y, seen);
                if (island.Count < 4)
                    foreach (var (ix, iy) in island) m.On[ix, iy] = false;
            }
        return Trim(m);
    }

    private static List<(int, int)> Flood(Mask m, int sx, int sy, bool[,] seen)
    {
        var cells = new List<(int, int)>();
        var stack = new Stack<(int X, int Y)>();
        stack.Push((sx, sy));
        seen[sx, sy] = true;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            cells.Add((x, y));
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (!m[nx, ny] || seen[nx, ny]) continue;
                seen[nx, ny] = true;
                stack.Push((nx, ny));
            }
        }
        return cells;
    }

    private static Mask Trim(Mask m)
    {
        int x0 = m.Width, x1 = -1, y0 = m.Height, y1 = -1;
        for (var y = 0; y < m.Height; y++)
            for (var x = 0; x < m.Width; x++)
                if (m.On[x, y]) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        if (x1 < 0 || (x0 == 0 && y0 == 0 && x1 == m.Width - 1 && y1 == m.Height - 1)) return m;
        var t = new Mask(x1 - x0 + 1, y1 - y0 + 1);
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                t.On[x, y] = m.On[x + x0, y + y0];
                t.Accent[x, y] = m.Accent[x + x0, y + y0];
            }
        return t;
    }
}
