// Six of the first screen's recipes ported onto Skia, each the same shapes, sizes and colours as the game's own.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using SkiaSharp;
using static Pitfinder.Bench.Skia.SkPainter;

namespace Pitfinder.Bench.Skia;

/// <summary>One ported picture: the game's sprite name, its size, the Skia drawing of it and a square of edges worth a close look.</summary>
public sealed record SkiaRecipe(string Name, string Kind, int Width, int Height, Action<SkPainter> Draw, (int X, int Y, int Size) Focus);

/// <summary>
/// Holds the table of ported pictures and the Skia drawing code behind it. Each entry's delegate
/// receives a painter and paints back to front, in pixel coordinates fixed for that entry's width
/// and height. The picture methods build on shared pieces such as SoftShadow, Tile, Sparkle and
/// Coin, so changing a shared piece alters every picture that uses it. Native paths made here are
/// disposed by the method that creates them, once drawing with them is done.
/// </summary>
public static class SkiaRecipes
{
    // the game's palette is internal to it; the few colours these recipes use, copied
    private static readonly Rgba InkColor = Rgba.Hex("#2b1d2e");
    private static readonly Rgba Cream = Rgba.Hex("#fff6e3");
    private static readonly Rgba Gold = Rgba.Hex("#ffc83a");
    private static readonly Rgba GoldLight = Rgba.Hex("#fff08a");
    private static readonly Rgba GoldDark = Rgba.Hex("#c07a12");
    private static readonly Rgba Green = Rgba.Hex("#58c44a");
    private static readonly Rgba Teal = Rgba.Hex("#3fd6c8");
    private static readonly Rgba WoodDark = Rgba.Hex("#6b3d22");
    private static readonly (Rgba Light, Rgba Mid, Rgba Dark) Sapphire = (Rgba.Hex("#8fd3ff"), Rgba.Hex("#3f8fe6"), Rgba.Hex("#1f4699"));
    private static readonly Rgba White = Rgba.White;

    /// <summary>
    /// Name is the key for finding the game's sprite, and the size must equal that sprite's, or the
    /// comparison run throws. The last tuple is the close-up square, given as left, top and side.
    /// </summary>
    public static readonly IReadOnlyList<SkiaRecipe> All =
    [
        new("button_green", "rounded rect, gradients, outline, shadow, clipped gloss", 160, 112, p => Button(p, Green), (0, 0, 40)),
        new("button_round", "circles and a ring, shadow", 144, 152, RoundButton, (0, 20, 40)),
        new("icon_star", "path star, gradient, stroke, shadow", 128, 128, p => StarShape(p, 64, 66, 52), (44, 6, 40)),
        new("block_blue", "bevelled block tile", 128, 128, p => BlockFace(p, Sapphire), (0, 0, 40)),
        new("icon_shop", "icon: curves, outlined shape, coin", 128, 128, ShopBag, (44, 62, 40)),
        new("home_background", "large gradient with curved hills", 270, 480, HomeBackground, (130, 370, 40)),
    ];

    private static GradientStop S(float at, Rgba c) => new(at, c);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Callers draw only a silhouette, in White; the shadow's own colour is InkColor at the given
    /// alpha.
    /// </summary>
    private static void SoftShadow(SkPainter p, Action<SkPainter> shape, float dy, int blur, float alpha) =>
        p.Shadow(shape, 0, dy, blur, InkColor.WithAlpha(alpha));

    /// <summary>
    /// Draws a raised tile. The full height taken is h + depth, so callers must leave room below
    /// the face.
    /// </summary>
    private static void Tile(SkPainter p, float x, float y, float w, float h, float r, float depth, Rgba light, Rgba mid, Rgba dark)
    {
        // The dark base has the face's size but sits depth lower, so once the face covers it only
        // a strip at the bottom shows.
        p.FillRoundedRect(x, y + depth, w, h, r, dark.Darken(0.25f));
        p.FillRoundedRect(x, y, w, h, r, Vertical(y, y + h, S(0, light), S(0.45f, mid), S(1, mid.Darken(0.12f))));
        // The radius shrinks by the same 1.5 as the inset, which keeps the corners concentric; Max
        // stops it going negative on tiles with small radii.
        p.StrokeRoundedRect(x + 1.5f, y + 1.5f, w - 3, h - 3, Math.Max(0, r - 1.5f), 2.5f,
            Vertical(y, y + h, S(0, White.WithAlpha(0.6f)), S(0.5f, White.WithAlpha(0.05f)), S(1, dark.WithAlpha(0.5f))));
        using var mask = RoundedRect(x + 3, y + 3, w - 6, h - 6, Math.Max(0, r - 3));
        // The ellipse is centred above the tile, at y - 0.2h, so only its lower part can show as
        // gloss; the clip keeps it inside the face. For the button the centre is 8 - 16.8 = -8.8.
        p.Clipped(mask, l => l.FillEllipse(x + w / 2, y - h * 0.2f, w * 0.62f, h * 0.5f, White.WithAlpha(0.22f)));
    }

    private static void Sparkle(SkPainter p, float cx, float cy, float r, Rgba c)
    {
        // Tips lie at distance r and the notches between them at (k, k), so a smaller factor makes
        // a thinner sparkle. For r = 9, k is 1.98.
        var k = r * 0.22f;
        p.FillPolygon(c, V(cx, cy - r), V(cx + k, cy - k), V(cx + r, cy), V(cx + k, cy + k), V(cx, cy + r),
            V(cx - k, cy + k), V(cx - r, cy), V(cx - k, cy - k));
    }

    private static void Outlined(SkPainter p, SKPath path, Ink fill, float ink = 7)
    {
        // The silhouette includes the stroke as well as the fill, so the shadow follows the outer
        // edge of the outline.
        SoftShadow(p, s => { s.Fill(path, White); s.Stroke(path, ink, White); }, 4, 3, 0.35f);
        p.Stroke(path, ink, InkColor);
        // Filling after stroking covers the inner half of the line: of the default 7 px about 3.5
        // remain, outside the path.
        p.Fill(path, fill);
    }

    /// <summary>
    /// All offsets and widths are fractions of r, so the coin scales as a whole.
    /// </summary>
    private static void Coin(SkPainter p, float cx, float cy, float r)
    {
        // Sits 0.08r lower than the face and shows as a thin rim underneath, 1.6 px for r = 20.
        p.FillCircle(cx, cy + r * 0.08f, r, GoldDark.Darken(0.2f));
        p.FillCircle(cx, cy, r, Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.4f, S(0, GoldLight), S(0.55f, Gold), S(1, GoldDark)));
        p.StrokeCircle(cx, cy, r * 0.74f, r * 0.09f, GoldDark.WithAlpha(0.6f));
        // The darker star is slightly larger and lower than the light one drawn over it, which
        // makes the light one look raised.
        p.FillStar(cx, cy + r * 0.04f, r * 0.46f, r * 0.2f, 5, GoldDark.WithAlpha(0.55f));
        p.FillStar(cx, cy - r * 0.02f, r * 0.42f, r * 0.18f, 5, GoldLight);
        p.StrokeArc(cx, cy, r * 0.9f, MathF.PI * 1.1f, MathF.PI * 1.45f, r * 0.1f, White.WithAlpha(0.7f));
    }

    /// <summary>
    /// The nested sizes depend on each other: the ink plate spans y 4 to 104, the tile's face 8 to
    /// 92 and its base ends at 102, leaving 2 px of ink below. Changing the tile's depth or height
    /// means changing the plate too.
    /// </summary>
    private static void Button(SkPainter p, Rgba c)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 10, 148, 96, 34, White), 4, 4, 0.45f);
        p.FillRoundedRect(4, 4, 152, 100, 38, InkColor.WithAlpha(0.85f));
        Tile(p, 8, 8, 144, 84, 32, 10, c.Lighten(0.35f), c, c.Darken(0.45f));
    }

    private static void RoundButton(SkPainter p)
    {
        SoftShadow(p, s => s.FillCircle(72, 76, 66, White), 4, 4, 0.45f);
        p.FillCircle(72, 74, 68, InkColor.WithAlpha(0.85f));
        p.FillCircle(72, 80, 62, WoodDark.Darken(0.3f));
        // The gradient runs from 10 to 134, exactly the top and bottom of this circle (72 minus
        // and plus 62). The base circle is centred 8 px lower and shows beneath it.
        p.FillCircle(72, 72, 62, Vertical(10, 134, Cream, Rgba.Hex("#e8cfa8")));
        p.StrokeCircle(72, 72, 58, 4, White.WithAlpha(0.7f));
    }

    private static void StarShape(SkPainter p, float cx, float cy, float r)
    {
        // One path serves shadow, fill and stroke, so the three stay aligned. Its centre is 0.06r
        // below cy, 3.12 px for r = 52.
        using var star = Star(cx, cy + r * 0.06f, r, r * 0.48f, 5);
        // The blur is a whole number and at least 1: r = 52 gives 3.12, cut to 3.
        SoftShadow(p, s => s.Fill(star, White), r * 0.06f, (int)Math.Max(1, r * 0.06f), 0.35f);
        p.Fill(star, Linear(cx, cy - r, cx, cy + r, GoldLight, GoldDark));
        p.Stroke(star, r * 0.08f, GoldDark.Darken(0.25f));
        p.FillStar(cx, cy + r * 0.05f, r * 0.55f, r * 0.27f, 5, GoldLight.Lighten(0.35f).WithAlpha(0.8f));
        Sparkle(p, cx - r * 0.3f, cy - r * 0.25f, r * 0.22f, White);
    }

    private static void BlockFace(SkPainter p, (Rgba Light, Rgba Mid, Rgba Dark) colour)
    {
        var (light, mid, dark) = colour;
        SoftShadow(p, s => s.FillRoundedRect(6, 8, 116, 114, 22, White), 3, 3, 0.45f);
        Tile(p, 6, 3, 116, 110, 22, 10, light, mid, dark);
        // The gradient runs between opposite corners of this panel: 22 + 84 = 106 and 18 + 78 =
        // 96. Moving the panel means moving these points too.
        p.FillRoundedRect(22, 18, 84, 78, 14, Linear(22, 18, 106, 96,
            S(0, light.Lighten(0.15f).WithAlpha(0.9f)), S(0.5f, mid.WithAlpha(0.35f)), S(1, dark.WithAlpha(0.5f))));
        p.StrokeRoundedRect(22, 18, 84, 78, 14, 2, dark.WithAlpha(0.35f));
        var facet = light.Lighten(0.4f).WithAlpha(0.45f);
        // The four bevel lines run from near the tile's corners to near the panel's, mirrored
        // about x = 64 (12 and 116, 26 and 102), light at the top and dark at the bottom.
        p.StrokeLine(12, 10, 26, 22, 2, facet);
        p.StrokeLine(116, 10, 102, 22, 2, facet);
        p.StrokeLine(12, 104, 26, 92, 2, dark.WithAlpha(0.4f));
        p.StrokeLine(116, 104, 102, 92, 2, dark.WithAlpha(0.4f));
        Sparkle(p, 34, 28, 9, White.WithAlpha(0.85f));
    }

    private static void ShopBag(SkPainter p)
    {
        using var handle = new SKPath();
        handle.MoveTo(42, 50);
        // The curve's highest point is at y = (50 + 3 * 14 + 3 * 14 + 50) / 8 = 23, well below its
        // control points at 14.
        handle.CubicTo(42, 14, 86, 14, 86, 50);
        p.Stroke(handle, 16, InkColor);
        // The 8 px stroke over the 16 px one leaves 4 px of ink on each side.
        p.Stroke(handle, 8, WoodDark);
        using var bag = RoundedRect(20, 46, 88, 68, 14);
        // The bag comes after the handle because its top edge at y = 46 has to hide the handle's
        // open ends at y = 50.
        Outlined(p, bag, Vertical(46, 114, Teal, Rgba.Hex("#1f8a86")));
        Coin(p, 64, 82, 20);
    }

    private static void HomeBackground(SkPainter p)
    {
        // Radius 0 makes this a plain rectangle over the whole 270 x 480 picture, so everything
        // later lands on painted pixels.
        p.FillRoundedRect(0, 0, 270, 480, 0, Vertical(0, 480,
            S(0, Rgba.Hex("#241a4a")), S(0.45f, Rgba.Hex("#5a3d8a")), S(0.75f, Rgba.Hex("#c7789a")), S(1, Rgba.Hex("#f2b279"))));
        using (var far = new SKPath())
        {
            // Each hill is a curved top edge closed through the two bottom corners. The far one is
            // filled first, so the near one overlaps it and leaves a band of it visible.
            far.MoveTo(0, 400);
            far.CubicTo(60, 360, 110, 380, 150, 395);
            far.CubicTo(200, 370, 240, 360, 270, 380);
            far.LineTo(270, 480);
            far.LineTo(0, 480);
            far.Close();
            p.Fill(far, Rgba.Hex("#6b3f7a"));
        }
        using (var near = new SKPath())
        {
            near.MoveTo(0, 440);
            near.CubicTo(80, 410, 160, 430, 270, 415);
            near.LineTo(270, 480);
            near.LineTo(0, 480);
            near.Close();
            p.Fill(near, Rgba.Hex("#4a2a5e"));
        }
        var stars = new[] { (30f, 40f), (90f, 24f), (200f, 60f), (240f, 20f), (150f, 110f), (60f, 150f), (220f, 170f), (120f, 60f) };
        // Each star is 7 px from tip to tip with notches only 0.77 px from the centre, so its look
        // depends heavily on how edges are smoothed.
        foreach (var (x, y) in stars) Sparkle(p, x, y, 3.5f, Rgba.Hex("#fff6e3c0"));
    }
}
