// Colour patterns painted over a shape: stripes, checkers, rings, gradients by region, mirrored halves.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

/// <summary>
/// Make draws a palette from rng once and returns a painter that keeps it, so painting itself uses
/// no random numbers and repeats exactly. The patterns turn a position into a palette index, which
/// P wraps to the palette's length. Only "outline" looks at the mask, through Edge.
/// </summary>
public static class ColorPatterns
{
    public delegate BlockColorType Painter(int x, int y, int w, int h, Mask mask);

    public static readonly IReadOnlyList<string> Names = new[]
    {
        "solid", "h-stripes", "v-stripes", "diagonal", "checker", "checker2", "rings", "bands", "quadrants", "halves", "outline", "radial",
    };

    /// <summary>A painter for the named pattern, using a palette of two to four colours drawn from rng.</summary>
    public static Painter Make(string name, IRandom rng)
    {
        // Drawn before the name is matched, so even an unknown name advances rng by the same five
        // draws.
        var pal = Palette(rng);
        // The second modulo keeps a negative i in range. With two colours P(2) is pal[0], so the
        // middle of "halves" then matches its left side.
        BlockColorType P(int i) => pal[((i % pal.Length) + pal.Length) % pal.Length];
        return name switch
        {
            "solid" => (_, _, _, _, _) => pal[0],
            "h-stripes" => (_, y, _, _, _) => P(y / 2),
            "v-stripes" => (x, _, _, _, _) => P(x / 2),
            "diagonal" => (x, y, _, _, _) => P((x + y) / 2),
            "checker" => (x, y, _, _, _) => P((x + y) % 2),
            "checker2" => (x, y, _, _, _) => P((x / 2 + y / 2) % 2),
            "rings" => (x, y, w, h, _) => P(Math.Max(Math.Abs(2 * x - (w - 1)), Math.Abs(2 * y - (h - 1))) / 4),
            "bands" => (_, y, _, h, _) => P(y * Math.Min(pal.Length, 4) / h),
            "quadrants" => (x, y, w, h, _) => P((x < w / 2 ? 0 : 1) + (y < h / 2 ? 0 : 2)),
            "halves" => (x, _, w, _, _) => P(Math.Abs(2 * x - (w - 1)) <= 1 ? 2 : x < w / 2 ? 0 : 1),
            "outline" => (x, y, _, _, m) => P(Edge(m, x, y) ? 1 : 0),
            "radial" => (x, y, w, h, _) => P((int)(Math.Sqrt(Sq(2 * x - (w - 1)) + Sq(2 * y - (h - 1))) / 3)),
            _ => (_, _, _, _, _) => BlockColorType.Gray,
        };
    }

    private static double Sq(double v) => v * v;

    /// <summary>
    /// Diagonal gaps do not count. At x = 0 this asks the mask for column -1, so its indexer must
    /// accept positions outside the shape's rectangle.
    /// </summary>
    private static bool Edge(Mask m, int x, int y) => !m[x - 1, y] || !m[x + 1, y] || !m[x, y - 1] || !m[x, y + 1];

    private static BlockColorType[] Palette(IRandom rng)
    {
        var all = new[] { BlockColorType.Blue, BlockColorType.Green, BlockColorType.Purple, BlockColorType.Red, BlockColorType.Gray };
                for (var i = all.Length - 1; i > 0; i--)
        {
            var k = rng.Range(0, i + 1);
            (all[i], all[k]) = (all[k], all[i]);
        }
        // The upper bound is exclusive, giving 2 to 4. Fewer than two would defeat the step below,
        // since gray alone would still lead.
        var n = rng.Range(2, 5);
        var pal = all.Take(n).ToList();
        // gray may join a palette but never leads it: a board of one gray colour reads as unfinished
        if (pal[0] == BlockColorType.Gray) { pal.RemoveAt(0); pal.Add(BlockColorType.Gray); }
        return pal.ToArray();
    }
}
