// Procedural board shapes: each fills a w x h box. Most are mirror-symmetric so boards read as designed.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Levels.Design;

public static class Shapes
{
    public delegate Mask Maker(int w, int h, IRandom rng);

    public static readonly IReadOnlyDictionary<string, Maker> Procedural = new Dictionary<string, Maker>
    {
        ["rect"] = (w, h, _) => Mask.FromFunc(w, h, (_, _) => true),
        ["octagon"] = (w, h, _) => { var c = Math.Max(1, Math.Min(w, h) / 4); return Mask.FromFunc(w, h, (x, y) => Corner(x, y, w, h) >= c); },
        ["diamond"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Nx(x, w)) + Math.Abs(Ny(y, h)) <= 1.05),
        ["ellipse"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Nx(x, w) * Nx(x, w) + Ny(y, h) * Ny(y, h) <= 1.08),
        ["ring"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => { var r = Nx(x, w) * Nx(x, w) + Ny(y, h) * Ny(y, h); return r <= 1.08 && r >= 0.2; }),
        // frame and island three blocks across: a two-wide strip hides its bombs in pure 50/50 pairs
        ["frame-island"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) =>
        {
            var e = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
            return e <= 2 || e >= 4;
        }),
        ["plus"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Nx(x, w)) <= 0.4 || Math.Abs(Ny(y, h)) <= 0.4),
        ["saltire"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Math.Abs(Nx(x, w)) - Math.Abs(Ny(y, h))) <= 0.42),
        ["stairs"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => { var s = Math.Max(2, h / Math.Max(1, w / 2)); return x <= (h - 1 - y) / s * 2 + 2 || y >= h - 2; }),
        ["pyramid"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Nx(x, w)) <= (y + 1.0) / h * 1.05 + 0.12),
        ["hourglass"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Nx(x, w)) <= Math.Abs(Ny(y, h)) * 1.0 + 0.3),
        ["hexagon"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Math.Abs(Ny(y, h)) <= 1.0 - Math.Max(0, Math.Abs(Nx(x, w)) - 0.45) * 1.6),
        ["twin-islands"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) =>
        {
            var half = h / 2.0;
            var yy = y < half ? y : y - half;
            var ny = (yy + 0.5) / half * 2 - 1;
            return y != (int)half && Nx(x, w) * Nx(x, w) + ny * ny <= 1.1;
        }),
        ["windows"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => !((x % 4 == 2 || x % 4 == 1) && (y % 4 == 2 || y % 4 == 1) && x > 0 && y > 0 && x < w - 1 && y < h - 1 && (x / 4 + y / 4) % 2 == 0)),
        ["chevron"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => { var d = (y + Math.Abs(Nx(x, w)) * w * 0.5) % 6; return d < 4.2; }),
        ["comb"] = (w, h, _) => { var gaps = CombGaps(w); return Mask.FromFunc(w, h, (x, y) => y < 3 || y >= h - 3 || !gaps.Contains(x)); },
        ["diagonal-band"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => { var d = x * (double)h / w - y; return Math.Abs(d) <= h * 0.42 || Math.Abs(d + h * 0.9) <= 1.2; }),
        ["cut-corners"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => Corner(x, y, w, h) >= 1 || (x > 0 && x < w - 1) || (y > 0 && y < h - 1)),
        ["spiral"] = (w, h, _) => Spiral(w, h),
        ["donut-cross"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) =>
        {
            var r = Nx(x, w) * Nx(x, w) + Ny(y, h) * Ny(y, h);
            return (r <= 1.08 && r >= 0.3) || Math.Abs(Nx(x, w)) <= 0.12 || Math.Abs(Ny(y, h)) <= 0.12 && r <= 1.08;
        }),
    };

    // -1 .. 1 across the box, measured at cell centres
    private static double Nx(int x, int w) => (x + 0.5) / w * 2 - 1;
    private static double Ny(int y, int h) => (y + 0.5) / h * 2 - 1;

    // Manhattan distance to the nearest corner; cutting corners below c makes an octagon.
    private static int Corner(int x, int y, int w, int h) =>
        Math.Min(Math.Min(x + y, w - 1 - x + y), Math.Min(x + h - 1 - y, w - 1 - x + h - 1 - y));

    // the gap columns of a comb: teeth at least three wide, mirror-symmetric, a two-wide middle gap where parity asks
    private static HashSet<int> CombGaps(int w)
    {
        var teeth = Math.Max(2, (w + 1) / 4);
        var middleGap = teeth % 2 == 0 && (w - (teeth - 1)) % 2 == 1 ? 2 : 1;
        var rest = w - (teeth - 2) - middleGap;
        var widths = Enumerable.Repeat(rest / teeth, teeth).ToArray();
        // the blocks left over go to the outer teeth in mirrored pairs, an odd one to the middle tooth
        var extra = rest - widths.Sum();
        for (var i = 0; extra >= 2; i++, extra -= 2) { widths[i]++; widths[teeth - 1 - i]++; }
        if (extra == 1) widths[teeth / 2]++;
        var gaps = new HashSet<int>();
        var x = 0;
        for (var i = 0; i < teeth - 1; i++)
        {
            x += widths[i];
            var g = teeth % 2 == 0 && i == teeth / 2 - 1 ? middleGap : 1;
            for (var k = 0; k < g; k++) gaps.Add(x++);
        }
        return gaps;
    }

    private static Mask Spiral(int w, int h)
    {
        // a walled square spiral: walk inward leaving three-wide corridors between the turns
        const int lane = 3;
        var m = Mask.FromFunc(w, h, (_, _) => true);
        int x0 = lane, y0 = lane, x1 = w - 1 - lane, y1 = h - 1 - lane;
        var side = 0;
        while (x0 <= x1 && y0 <= y1)
        {
            switch (side % 4)
            {
                case 0: for (var x = x0 - 1; x <= x1; x++) Hole(m, x, y0); y0 += lane; break;
                case 1: for (var y = y0 - 1; y <= y1; y++) Hole(m, x1, y); x1 -= lane; break;
                case 2: for (var x = x1 + 1; x >= x0; x--) Hole(m, x, y1); y1 -= lane; break;
                default: for (var y = y1 + 1; y >= y0; y--) Hole(m, x0, y); x0 += lane; break;
            }
            side++;
            if (side > 3) break; // one turn is enough to read as a spiral and keep corridors playable
        }
        return m;
    }

    private static void Hole(Mask m, int x, int y)
    {
        if (x >= 0 && y >= 0 && x < m.Width && y < m.Height) m.On[x, y] = false;
    }
}
