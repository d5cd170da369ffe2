// Drawing helpers shared by the recipes: bevelled tiles, gems, coins and soft shadows.
using System.Numerics;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art;

internal static class ArtKit
{
    public static Vector2 V(float x, float y) => new(x, y);

    public static LinearGradientPaint Vertical(float y0, float y1, Rgba top, Rgba bottom) => new(0, y0, 0, y1, top, bottom);

    public static LinearGradientPaint Vertical(float y0, float y1, params GradientStop[] stops) => new(0, y0, 0, y1, stops);

    public static GradientStop S(float at, Rgba c) => new(at, c);

    /// <summary>A soft shadow under whatever <paramref name="shape"/> draws.</summary>
    public static void SoftShadow(Painter p, Action<Painter> shape, float dy = 4, int blur = 4, float alpha = 0.35f) =>
        p.Shadow(shape, 0, dy, blur, Palette.Ink.WithAlpha(alpha));

    /// <summary>
    /// A raised rounded tile: dark side below (its thickness), a gradient face, a rim light at the
    /// top edge and a glossy band. The standard look of buttons and blocks.
    /// </summary>
    public static void Tile(Painter p, float x, float y, float w, float h, float r, float depth, Rgba light, Rgba mid, Rgba dark)
    {
        p.FillRoundedRect(x, y + depth, w, h, r, dark.Darken(0.25f));
        p.FillRoundedRect(x, y, w, h, r, Vertical(y, y + h, S(0, light), S(0.45f, mid), S(1, mid.Darken(0.12f))));
        p.StrokeRoundedRect(x + 1.5f, y + 1.5f, w - 3, h - 3, Math.Max(0, r - 1.5f), 2.5f,
            Vertical(y, y + h, S(0, Rgba.White.WithAlpha(0.6f)), S(0.5f, Rgba.White.WithAlpha(0.05f)), S(1, dark.WithAlpha(0.5f))));
        // glossy band across the upper face, kept inside the tile
        p.Layer(l => l.FillEllipse(x + w / 2, y - h * 0.2f, w * 0.62f, h * 0.5f, Rgba.White.WithAlpha(0.22f)), 1f,
            m => m.FillRoundedRect(x + 3, y + 3, w - 6, h - 6, Math.Max(0, r - 3), Rgba.White));
    }

    /// <summary>Round gold coin seen face-on, with a rim and an embossed star.</summary>
    public static void Coin(Painter p, float cx, float cy, float r)
    {
        p.FillCircle(cx, cy + r * 0.08f, r, Palette.GoldDark.Darken(0.2f));
        p.FillCircle(cx, cy, r, new RadialGradientPaint(cx - r * 0.3f, cy - r * 0.35f, r * 1.4f, r * 1.4f,
            S(0, Palette.GoldLight), S(0.55f, Palette.Gold), S(1, Palette.GoldDark)));
        p.StrokeCircle(cx, cy, r * 0.74f, r * 0.09f, Palette.GoldDark.WithAlpha(0.6f));
        p.FillStar(cx, cy + r * 0.04f, r * 0.46f, r * 0.2f, 5, Palette.GoldDark.WithAlpha(0.55f));
        p.FillStar(cx, cy - r * 0.02f, r * 0.42f, r * 0.18f, 5, Palette.GoldLight);
        p.StrokeArc(cx, cy, r * 0.9f, MathF.PI * 1.1f, MathF.PI * 1.45f, r * 0.1f, Rgba.White.WithAlpha(0.7f));
    }

    /// <summary>A faceted gem: hexagonal outline, lighter table and a sparkle.</summary>
    public static void Gem(Painter p, float cx, float cy, float r, Rgba light, Rgba mid, Rgba dark)
    {
        var outer = new[]
        {
            V(cx - r * 0.6f, cy - r * 0.75f), V(cx + r * 0.6f, cy - r * 0.75f), V(cx + r, cy - r * 0.2f),
            V(cx, cy + r), V(cx - r, cy - r * 0.2f),
        };
        p.FillPolygon(outer, new LinearGradientPaint(cx - r, cy - r, cx + r, cy + r, light, dark));
        p.FillPolygon(mid, V(cx - r * 0.35f, cy - r * 0.75f), V(cx + r * 0.35f, cy - r * 0.75f), V(cx + r * 0.5f, cy - r * 0.2f),
            V(cx, cy + r * 0.85f), V(cx - r * 0.5f, cy - r * 0.2f));
        p.FillPolygon(light.Lighten(0.3f), V(cx - r * 0.6f, cy - r * 0.75f), V(cx + r * 0.6f, cy - r * 0.75f),
            V(cx + r * 0.5f, cy - r * 0.2f), V(cx - r * 0.5f, cy - r * 0.2f));
        p.Stroke(p.NewPath().Polygon(outer), r * 0.08f, dark.Darken(0.3f));
        Sparkle(p, cx - r * 0.3f, cy - r * 0.48f, r * 0.28f, Rgba.White);
    }

    /// <summary>Four-pointed twinkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float r, Rgba c)
    {
        var k = r * 0.22f;
        p.FillPolygon(c, V(cx, cy - r), V(cx + k, cy - k), V(cx + r, cy), V(cx + k, cy + k), V(cx, cy + r),
            V(cx - k, cy + k), V(cx - r, cy), V(cx - k, cy - k));
    }

    /// <summary>Heart shape from two lobes and a point, fitted in a box of width w centred on (cx, cy).</summary>
    public static PathBuilder HeartPath(Painter p, float cx, float cy, float w)
    {
        var s = w / 2;
        return p.NewPath()
            .MoveTo(cx, cy + s * 0.95f)
            .CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s, cy + s * 0.2f, cx - s, cy - s * 0.3f)
            .CubicTo(cx - s, cy - s * 0.78f, cx - s * 0.6f, cy - s * 0.98f, cx - s * 0.5f, cy - s * 0.98f)
            .CubicTo(cx - s * 0.22f, cy - s * 0.98f, cx - s * 0.05f, cy - s * 0.82f, cx, cy - s * 0.55f)
            .CubicTo(cx + s * 0.05f, cy - s * 0.82f, cx + s * 0.22f, cy - s * 0.98f, cx + s * 0.5f, cy - s * 0.98f)
            .CubicTo(cx + s * 0.6f, cy - s * 0.98f, cx + s, cy - s * 0.78f, cx + s, cy - s * 0.3f)
            .CubicTo(cx + s, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.95f)
            .Close();
    }

    /// <summary>Round black bomb with a fuse and spark.</summary>
    public static void BombShape(Painter p, float cx, float cy, float r, bool spark = true)
    {
        p.FillRoundedRect(cx + r * 0.25f, cy - r * 1.05f, r * 0.5f, r * 0.4f, r * 0.08f, Palette.SteelDark);
        p.FillCircle(cx, cy, r, new RadialGradientPaint(cx - r * 0.35f, cy - r * 0.4f, r * 1.5f, r * 1.5f,
            S(0, Rgba.Hex("#6b6580")), S(0.5f, Rgba.Hex("#2d2838")), S(1, Rgba.Hex("#141019"))));
        p.FillEllipse(cx - r * 0.38f, cy - r * 0.42f, r * 0.26f, r * 0.16f, Rgba.White.WithAlpha(0.55f));
        var fuse = p.NewPath().MoveTo(cx + r * 0.5f, cy - r * 1.0f).QuadTo(cx + r * 0.7f, cy - r * 1.45f, cx + r * 1.05f, cy - r * 1.3f);
        p.Stroke(fuse, r * 0.14f, Rgba.Hex("#c9a57a"));
        if (!spark) return;
        p.Glow(g => g.FillCircle(cx + r * 1.08f, cy - r * 1.32f, r * 0.22f, Rgba.White), (int)Math.Max(2, r * 0.15f), Palette.Gold);
        Sparkle(p, cx + r * 1.08f, cy - r * 1.32f, r * 0.34f, Palette.GoldLight);
    }
}
