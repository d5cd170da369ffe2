// Drawing helpers shared by the building pieces: ink-outlined shapes, windows, roofs and a contact shadow.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art.Chapters;

internal static class PieceArt
{
    public const float Base = 392f;
    public const float Mid = 200f;
    public const float InkWidth = 6f;

    /// <summary>Fill a shape with an ink outline around it, the house style of the scenes.</summary>
    public static void Inked(Painter p, PathBuilder path, Paint fill, float ink = InkWidth)
    {
        p.Stroke(path, ink, Palette.Ink);
        p.Fill(path, fill);
    }

    public static void Box(Painter p, float x, float y, float w, float h, Rgba c, float r = 6)
        => Inked(p, p.NewPath().RoundedRect(x, y, w, h, r), Vertical(y, y + h, c.Lighten(0.18f), c.Darken(0.12f)));

    public static void Poly(Painter p, Rgba c, params Vector2[] pts)
        => Inked(p, p.NewPath().Polygon(pts), Vertical(pts.Min(v => v.Y), pts.Max(v => v.Y), c.Lighten(0.15f), c.Darken(0.15f)));

    /// <summary>A soft oval shadow where a piece meets the ground.</summary>
    public static void ContactShadow(Painter p, float cx, float w) =>
        p.FillEllipse(cx, Base - 6, w / 2, 12, Palette.Ink.WithAlpha(0.25f));

    /// <summary>A window: dark glass when unlit, warm light when lit (the glow picture draws the lit ones).</summary>
    public static void Window(Painter p, float x, float y, float w, float h, bool lit, Rgba light)
    {
        var path = p.NewPath().RoundedRect(x, y, w, h, new Corners(w / 2, w / 2, 3, 3));
        p.Stroke(path, 5, Palette.Ink);
        p.Fill(path, lit ? Vertical(y, y + h, light.Lighten(0.6f), light) : Vertical(y, y + h, Rgba.Hex("#3a3550"), Rgba.Hex("#26223a")));
        if (!lit) p.StrokeLine(x + w / 2, y + 4, x + w / 2, y + h - 2, 3, Palette.Ink.WithAlpha(0.6f));
    }

    /// <summary>A warm halo behind a lit spot, for the glow pictures.</summary>
    public static void Halo(Painter p, float cx, float cy, float r, Rgba light) =>
        p.FillCircle(cx, cy, r, new RadialGradientPaint(cx, cy, r, r, S(0, light.WithAlpha(0.75f)), S(0.5f, light.WithAlpha(0.25f)), S(1, light.WithAlpha(0))));

    /// <summary>A triangular roof with shingle lines.</summary>
    public static void Roof(Painter p, float left, float right, float eave, float peak, Rgba c)
    {
        var mid = (left + right) / 2;
        Poly(p, c, V(left - 14, eave), V(mid, peak), V(right + 14, eave));
        for (var i = 1; i < 4; i++)
        {
            var y = peak + (eave - peak) * i / 4f;
            var half = (right - left + 28) / 2 * i / 4f;
            p.StrokeLine(mid - half + 8, y, mid + half - 8, y, 3, c.Darken(0.35f));
        }
    }

    public static void Door(Painter p, float cx, float bottom, float w, float h, Rgba wood)
    {
        var path = p.NewPath().RoundedRect(cx - w / 2, bottom - h, w, h, new Corners(w / 2, w / 2, 0, 0));
        Inked(p, path, Vertical(bottom - h, bottom, wood.Lighten(0.1f), wood.Darken(0.3f)), 5);
        p.FillCircle(cx + w * 0.25f, bottom - h * 0.42f, 4, Palette.GoldLight);
    }

    /// <summary>A round leafy crown: three overlapping blobs with a light side.</summary>
    public static void Crown(Painter p, float cx, float cy, float r, Rgba leaf)
    {
        var crown = p.NewPath().Circle(cx, cy, r).Circle(cx - r * 0.7f, cy + r * 0.35f, r * 0.7f).Circle(cx + r * 0.7f, cy + r * 0.35f, r * 0.7f);
        p.Stroke(crown, InkWidth * 2, Palette.Ink);
        p.Fill(crown, new RadialGradientPaint(cx - r * 0.4f, cy - r * 0.5f, r * 2, r * 2, S(0, leaf.Lighten(0.35f)), S(0.6f, leaf), S(1, leaf.Darken(0.35f))));
        p.FillEllipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.3f, r * 0.18f, Rgba.White.WithAlpha(0.35f));
    }

    public static void Flag(Painter p, float x, float top, float h, Rgba c)
    {
        p.StrokeLine(x, top, x, top + h, 8, Palette.Ink);
        p.StrokeLine(x, top, x, top + h, 4, Rgba.Hex("#d8d0c8"));
        var cloth = p.NewPath().MoveTo(x + 2, top + 4).QuadTo(x + 30, top - 4, x + 58, top + 10).LineTo(x + 46, top + 26)
            .LineTo(x + 58, top + 42).QuadTo(x + 30, top + 30, x + 2, top + 40).Close();
        Inked(p, cloth, Vertical(top, top + 42, c.Lighten(0.2f), c.Darken(0.15f)), 5);
    }
}
