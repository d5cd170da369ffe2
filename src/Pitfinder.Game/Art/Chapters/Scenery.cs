// The parts of a chapter scene that are not tasks' pieces: the sky behind it and the ground island.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;
using static Pitfinder.Game.Art.Chapters.PieceArt;

namespace Pitfinder.Game.Art.Chapters;

internal static class Scenery
{
    /// <summary>A soft oval of sky with far hills and clouds, fading out at its edges (1000 x 760).</summary>
    public static void Backdrop(Painter p, ChapterTheme t, int chapterIndex)
    {
        const float w = 1000, h = 760, cx = w / 2, cy = h / 2;
        p.Layer(l =>
        {
            l.FillRoundedRect(0, 0, w, h, 0, Vertical(0, h, S(0, t.SkyTop), S(0.75f, t.SkyLow), S(1, t.SkyLow)));
            // sun or moon, by how dark the sky is
            var dark = t.SkyTop.R + t.SkyTop.G + t.SkyTop.B < 1.4f;
            var sunX = 220 + chapterIndex * 37 % 560;
            Halo(l, sunX, 170, 120, dark ? Rgba.Hex("#fff8d8") : Rgba.Hex("#fff4b0"));
            l.FillCircle(sunX, 170, 46, dark ? Rgba.Hex("#f4f0ff") : Rgba.Hex("#ffe9a0"));
            if (dark)
            {
                l.FillCircle(sunX + 18, 160, 40, t.SkyTop.Lerp(t.SkyLow, 0.2f));
                for (var i = 0; i < 14; i++) Sparkle(l, (i * 173 + chapterIndex * 59) % 960 + 20, (i * 89) % 300 + 40, 6 + i % 3 * 3, Rgba.White.WithAlpha(0.8f));
            }
            for (var i = 0; i < 3; i++) Cloud(l, 150 + (i * 331 + chapterIndex * 97) % 700, 110 + i * 70, 0.8f + i * 0.15f, dark);
            // two rows of far hills
            var far = l.NewPath().MoveTo(0, 520);
            for (var x = 0; x <= 1000; x += 125) far.QuadTo(x + 62, 430 + (x / 125 + chapterIndex) % 3 * 30, x + 125, 500);
            far.LineTo(1000, h).LineTo(0, h).Close();
            l.Fill(far, t.Hill.Lerp(t.SkyLow, 0.45f));
            var near = l.NewPath().MoveTo(0, 560);
            for (var x = 0; x <= 1000; x += 200) near.QuadTo(x + 100, 470 + (x / 200 + chapterIndex) % 2 * 40, x + 200, 560);
            near.LineTo(1000, h).LineTo(0, h).Close();
            l.Fill(near, t.Hill.Lerp(t.SkyLow, 0.15f));
        }, 1f, m => m.FillEllipse(cx, cy, w / 2, h / 2, new RadialGradientPaint(cx, cy, w / 2, h / 2,
            S(0, Rgba.White), S(0.72f, Rgba.White), S(1, Rgba.White.WithAlpha(0)))));
    }

    private static void Cloud(Painter p, float x, float y, float s, bool dark)
    {
        var c = dark ? Rgba.White.WithAlpha(0.25f) : Rgba.White.WithAlpha(0.85f);
        var path = p.NewPath().Circle(x, y, 34 * s).Circle(x + 40 * s, y + 8 * s, 28 * s).Circle(x - 40 * s, y + 10 * s, 24 * s)
            .RoundedRect(x - 64 * s, y + 6 * s, 128 * s, 30 * s, 15 * s);
        p.Fill(path, c);
    }

    /// <summary>The ground island the pieces stand on (1000 x 320): a top of grass, sand or snow over a rocky side.</summary>
    public static void Ground(Painter p, ChapterTheme t)
    {
        const float cx = 500, top = 110, rx = 470, ry = 80;
        var side = p.NewPath().MoveTo(cx - rx, top).QuadTo(cx - rx + 20, 250, cx - 200, 290).QuadTo(cx, 330, cx + 200, 290)
            .QuadTo(cx + rx - 20, 250, cx + rx, top).Close();
        p.FillEllipse(cx, 300, 300, 26, Palette.Ink.WithAlpha(0.18f));
        Inked(p, side, Vertical(top, 310, t.GroundSide.Lighten(0.1f), t.GroundSide.Darken(0.35f)));
        for (var i = 0; i < 9; i++)
        {
            var x = 130 + i * 92f;
            var y = 200 + (i * 37 % 3) * 24f;
            p.FillEllipse(x, y, 26, 12, t.GroundSide.Darken(0.25f));
            p.FillEllipse(x - 4, y - 3, 18, 7, t.GroundSide.Lighten(0.15f));
        }
        p.Stroke(p.NewPath().Ellipse(cx, top, rx, ry), InkWidth, Palette.Ink);
        p.FillEllipse(cx, top, rx, ry, new RadialGradientPaint(cx - 120, top - 40, rx * 1.2f, ry * 1.6f,
            S(0, t.GroundTop.Lighten(0.3f)), S(0.7f, t.GroundTop), S(1, t.GroundTop.Darken(0.2f))));
        // a lip of the top colour hanging over the side
        var lip = p.NewPath().MoveTo(cx - rx + 6, top + 10);
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI * (1 - i / 12f);
            lip.LineTo(cx + MathF.Cos(a) * (rx - 6), top + MathF.Sin(a) * (ry - 2) + (i % 2 == 0 ? 18 : 6));
        }
        lip.LineTo(cx + rx - 6, top + 10).Close();
        p.Fill(lip, t.GroundTop.Darken(0.1f));
        for (var i = 0; i < 16; i++)
        {
            var x = 90 + (i * 211) % 820;
            var y = top - 50 + (i * 53) % 90;
            p.StrokeLine(x, y, x - 5, y - 12, 3, t.GroundTop.Darken(0.3f));
            p.StrokeLine(x + 6, y, x + 8, y - 14, 3, t.GroundTop.Darken(0.3f));
        }
    }

    /// <summary>The empty plot before the opening task: a dashed oval where the ground will be.</summary>
    public static void Plot(Painter p)
    {
        const float cx = 500, cy = 110, rx = 470, ry = 80;
        for (var i = 0; i < 40; i += 2)
        {
            var a0 = MathF.PI * 2 * i / 40f;
            var a1 = MathF.PI * 2 * (i + 1) / 40f;
            p.StrokeLine(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry, cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry, 8,
                Rgba.White.WithAlpha(0.7f));
        }
    }
}
