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
        ["frame-island"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) =>
        {
            var e = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
            return e <= 1 || e >= 3;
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
        ["comb"] = (w, h, _) => Mask.FromFunc(w, h, (x, y) => y < 2 || y >= h - 2 || x % 3 != 2 || x == w - 1),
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

    private static Mask Spiral(int w, int h)
    {
        // a walled square spiral: walk inward leaving a one-cell gap between the turns
        var m = Mask.FromFunc(w, h, (_, _) => true);
        int x0 = 2, y0 = 2, x1 = w - 3, y1 = h - 3;
        var side = 0;
        while (x0 <= x1 && y0 <= y1)
        {
            switch (side % 4)
            {
                case 0: for (var x = x0 - 1; x <= x1; x++) Hole(m, x, y0); y0 += 2; break;
                case 1: for (var y = y0 - 1; y <= y1; y++) Hole(m, x1, y); x1 -= 2; break;
                case 2: for (var x = x1 + 1; x >= x0; x--) Hole(m, x, y1); y1 -= 2; break;
                default: for (var y = y1 + 1; y >= y0; y--) Hole(m, x0, y); x0 += 2; break;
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
