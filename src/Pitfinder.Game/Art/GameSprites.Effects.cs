// Effect pictures: break debris, explosion, spinning coin and star, warning vignette, glows and the magic circle.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    private static void RegisterEffects(SpriteLibrary lib)
    {
        // debris is light grey so the host can tint it per block colour
        for (var i = 0; i < SpriteNames.BreakDebris.Length; i++)
        {
            // A copy for the lambda, which runs after the loop variable has moved on. It turns the
            // one shard shape by 1.3 radians more per picture, so the debris does not look
            // identical.
            var k = i;
            Add(lib, SpriteNames.BreakDebris[i], 32, 32, p => Shard(p, 16, 16, 12, k * 1.3f));
        }
        for (var i = 0; i < SpriteNames.BreakFrames.Length; i++)
        {
            // t starts at 0 and stops short of 1: with 8 frames the last has t = 0.875. The last
            // frame therefore still shows a faint picture, and the end of the effect is up to
            // whoever plays the frames.
            var t = i / (float)SpriteNames.BreakFrames.Length;
            Add(lib, SpriteNames.BreakFrames[i], B, B, p => BreakBurst(p, t));
        }
        for (var i = 0; i < SpriteNames.ExplosionFrames.Length; i++)
        {
            var t = i / (float)SpriteNames.ExplosionFrames.Length;
            Add(lib, SpriteNames.ExplosionFrames[i], 192, 192, p => Explosion(p, t), ppu: PixelsPerUnit);
        }
        for (var i = 0; i < SpriteNames.CoinFrames.Length; i++)
        {
            // A full turn is divided by the frame count, so the last frame stops one step before
            // the first. With 8 frames that is 315 degrees, and the loop runs on without showing
            // one pose twice.
            var angle = MathF.Tau * i / SpriteNames.CoinFrames.Length;
            Add(lib, SpriteNames.CoinFrames[i], 96, 96, p => SpinningCoin(p, angle));
        }
        for (var i = 0; i < SpriteNames.StarFrames.Length; i++)
        {
            var angle = MathF.Tau * i / SpriteNames.StarFrames.Length;
            Add(lib, SpriteNames.StarFrames[i], 96, 96, p => SpinningStar(p, angle));
        }
        // At 45 pixels a unit the 270 x 480 picture covers 6 by about 10.7 units. The soft
        // gradient has no fine detail to lose at such a low resolution.
        Add(lib, SpriteNames.WarningVignette, 270, 480, Vignette, ppu: 45f);
        Add(lib, SpriteNames.Sparkle, 48, 48, p =>
        {
            p.Glow(g => g.FillCircle(24, 24, 6, Rgba.White), 5, Palette.GoldLight);
            Sparkle(p, 24, 24, 20, Rgba.White);
        });
        // The alpha reaches 0 at radius 32, exactly the canvas edge, so no rim shows. The picture
        // is pure white, which lets a tint set its colour.
        Add(lib, SpriteNames.Glow, 64, 64, p => p.FillCircle(32, 32, 32, new RadialGradientPaint(32, 32, 32, 32,
            S(0, Rgba.White), S(0.35f, Rgba.White.WithAlpha(0.6f)), S(1, Rgba.White.WithAlpha(0)))));
        Add(lib, SpriteNames.MagicCircle, 256, 256, MagicCircle);
        Add(lib, SpriteNames.CrystalFlash, B, B, CrystalFlash);
    }

    private static void Shard(Painter p, float cx, float cy, float r, float rot)
    {
        p.Save();
        p.RotateAbout(rot, cx, cy);
        // The corners are fractions of r around (cx, cy), so one uneven shape serves both the 12
        // pixel debris and the shrinking pieces in BreakBurst.
        var pts = new[] { V(cx - r, cy - r * 0.2f), V(cx - r * 0.1f, cy - r), V(cx + r * 0.9f, cy - r * 0.3f), V(cx + r * 0.5f, cy + r * 0.8f), V(cx - r * 0.6f, cy + r * 0.6f) };
        p.FillPolygon(pts, new LinearGradientPaint(cx - r, cy - r, cx + r, cy + r, Rgba.Hex("#f4f0ec"), Rgba.Hex("#a09890")));
        p.Stroke(p.NewPath().Polygon(pts), 1.5f, Rgba.Hex("#6e6660"));
        p.FillPolygon(Rgba.White.WithAlpha(0.6f), V(cx - r * 0.7f, cy - r * 0.2f), V(cx - r * 0.1f, cy - r * 0.75f), V(cx + r * 0.1f, cy - r * 0.2f));
        p.Restore();
    }

    private static void BreakBurst(Painter p, float t)
    {
        var fade = 1 - t;
        // Squaring the fade makes the flash die before the shards do: halfway through, its alpha
        // is 0.35 * 0.25, about 0.09, while the shards are still at half strength.
        p.FillCircle(64, 64, 20 + 40 * t, Rgba.White.WithAlpha(0.35f * fade * fade));
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8 + 0.3f;
            var d = 14 + 44 * t;
            var x = 64 + MathF.Cos(a) * d;
            // The 18 * t * t term adds a fall to the outward flight, as y points down. At t = 0.5
            // a shard is 36 from the centre and has dropped 4.5.
            var y = 64 + MathF.Sin(a) * d + 18 * t * t;
            // Shard takes no alpha and paints overlapping fills and a line. Drawing it in a layer
            // fades the finished shard as a whole, so the overlaps do not show through.
            p.Layer(l => Shard(l, x, y, 11 * (1 - 0.5f * t), a + t * 3), fade);
        }
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * i / 5;
            var d = 10 + 30 * t;
            p.FillCircle(64 + MathF.Cos(a) * d, 70 + MathF.Sin(a) * d * 0.6f, 10 + 8 * t, Rgba.Hex("#e8dccb").WithAlpha(0.5f * fade));
        }
    }

    private static void Explosion(Painter p, float t)
    {
        const float c = 96;
        // The square root makes the blast open fast and then slow down: a quarter of the way in,
        // it has already made half its growth.
        var grow = MathF.Sqrt(t);
        var fade = 1 - t;
        // shock ring
        p.StrokeCircle(c, c, 20 + 70 * grow, 10 * fade + 1, Rgba.White.WithAlpha(0.8f * fade));
        if (t < 0.8f)
        {
            var r = 30 + 40 * grow;
            // heat falls from 1 to 0 over the first four fifths, for example 0.5 at t = 0.4. The
            // check on t above keeps it from going negative, which would give negative alphas.
            var heat = 1 - t / 0.8f;
            p.Glow(g => g.FillCircle(c, c, r, Rgba.White), 10, Palette.Gold.WithAlpha(0.8f * heat));
            p.FillCircle(c, c, r, new RadialGradientPaint(c, c - 6, r, r,
                S(0, Rgba.White.WithAlpha(heat)), S(0.3f, Palette.GoldLight.WithAlpha(heat)),
                S(0.65f, Rgba.Hex("#ff8a2a").WithAlpha(heat)), S(1, Palette.RedDark.WithAlpha(0.6f * heat))));
        }
        // smoke puffs drifting out
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8 + 0.2f;
            var d = 30 + 50 * grow;
            var r = 14 + 16 * t;
            // Smoke fades in over the first quarter and then out. It is invisible at t = 0 and
            // reaches 0.55 * 0.75, about 0.41, at t = 0.25, so the first frame shows the fireball
            // without smoke.
            p.FillCircle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d - 10 * t, r, Rgba.Hex("#5a4a52").WithAlpha(0.55f * fade * MathF.Min(1, t * 4)));
        }
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6;
            var d = 40 + 50 * grow;
            Sparkle(p, c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, 8 * fade + 1, Palette.GoldLight.WithAlpha(fade));
        }
    }

    /// <summary>Coin turned by <paramref name="angle"/> about its vertical axis: the face narrows to a rim and shows its back.</summary>
    private static void SpinningCoin(Painter p, float angle)
    {
        const float c = 48, r = 40;
        var k = MathF.Cos(angle);
        // The face is as wide as the cosine of the angle. The floor of 0.08 keeps an edge-on coin
        // visible as a thin line and keeps the division by w below away from zero.
        var w = Math.Max(0.08f, MathF.Abs(k));
        p.Save();
        p.Translate(c, c).Scale(w, 1).Translate(-c, -c);
        // the rim: a thin band shown beside the face while it is turned
        var edgeShift = (1 - w) * 6 / w * MathF.Sign(MathF.Sin(angle));
        // The shift was divided by w because the horizontal scale multiplies it again, so on the
        // picture it is (1 - w) * 6. At 60 degrees w is 0.5 and the shift of 6 shows as 3 pixels.
        // The sign of the sine moves the rim to the other side in the second half of the turn.
        p.FillCircle(c + edgeShift, c, r, Palette.GoldDark);
        if (k >= 0) Coin(p, c, c, r);
        else
        {
            p.FillCircle(c, c, r, new RadialGradientPaint(c - 10, c - 12, r * 1.4f, Palette.Gold, Palette.GoldDark));
            p.StrokeCircle(c, c, r * 0.74f, r * 0.09f, Palette.GoldDark.WithAlpha(0.6f));
            // the back is minted with a star: a letter there read as a missing picture
            p.FillStar(c, c + r * 0.04f, r * 0.5f, r * 0.22f, 5, Palette.GoldDark.Darken(0.15f));
            // The light star covers a darker one placed 1.6 pixels lower and slightly larger, so
            // the rest of the dark star reads as a raised edge.
            p.FillStar(c, c, r * 0.46f, r * 0.2f, 5, Palette.GoldLight);
        }
        p.Restore();
    }

    private static void SpinningStar(Painter p, float angle)
    {
        const float c = 48;
        // Same squeeze as the coin, with a floor of 0.1. There is no rim; a negative cosine picks
        // the plainer back.
        var w = Math.Max(0.1f, MathF.Abs(MathF.Cos(angle)));
        p.Save();
        p.Translate(c, c).Scale(w, 1).Translate(-c, -c);
        StarShape(p, c, c, 42, MathF.Cos(angle) < 0);
        p.Restore();
    }

    internal static void StarShape(Painter p, float cx, float cy, float r, bool back = false)
    {
        var star = p.NewPath().Star(cx, cy + r * 0.06f, r, r * 0.48f, 5);
        // The blur or offset value passed as an int is cut to whole pixels and held at 1 or more.
        // A radius of 42 gives 2, while the small level stars of radius 13 would otherwise give 0.
        SoftShadow(p, s => s.Fill(star, Rgba.White), r * 0.06f, (int)Math.Max(1, r * 0.06f), 0.35f);
        p.Fill(star, new LinearGradientPaint(cx, cy - r, cx, cy + r, back ? Palette.Gold : Palette.GoldLight, Palette.GoldDark));
        p.Stroke(star, r * 0.08f, Palette.GoldDark.Darken(0.25f));
        if (!back)
        {
            p.FillStar(cx, cy + r * 0.05f, r * 0.55f, r * 0.27f, 5, Palette.GoldLight.Lighten(0.35f).WithAlpha(0.8f));
            Sparkle(p, cx - r * 0.3f, cy - r * 0.25f, r * 0.22f, Rgba.White);
        }
    }

    private static void Vignette(Painter p)
    {
        // Stops are measured on an ellipse of 200 x 330 around the centre. The middle of a side
        // lies at 0.675 and is faintly red, while a corner lies at about 0.99. The last stop at
        // 1.05 is therefore beyond the picture, and full strength is not reached.
        p.FillRoundedRect(0, 0, 270, 480, 0, new RadialGradientPaint(135, 240, 200, 330,
            S(0.55f, Palette.Red.WithAlpha(0)), S(0.85f, Palette.Red.WithAlpha(0.45f)), S(1.05f, Palette.RedDark.WithAlpha(0.9f))));
    }

    private static void MagicCircle(Painter p)
    {
        const float c = 128;
        var ink = Rgba.Hex("#c9f7ff");
        p.Glow(g => g.StrokeCircle(c, c, 112, 6, Rgba.White), 8, Palette.Blue.WithAlpha(0.9f));
        p.StrokeCircle(c, c, 116, 4, ink);
        p.StrokeCircle(c, c, 98, 2.5f, ink.WithAlpha(0.8f));
        p.StrokeCircle(c, c, 54, 3, ink);
        // rune ticks between the rings and a hexagram in the middle
        for (var i = 0; i < 24; i++)
        {
            var a = MathF.Tau * i / 24;
            // Ticks end on the glowing ring at 112. Even ones start at 101 and odd ones at 104, so
            // long and short alternate.
            var r0 = i % 2 == 0 ? 101f : 104f;
            p.StrokeLine(c + MathF.Cos(a) * r0, c + MathF.Sin(a) * r0, c + MathF.Cos(a) * 112, c + MathF.Sin(a) * 112, 3, ink.WithAlpha(0.85f));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8 + 0.2f;
            // Radius 76 is midway between the rings at 54 and 98, so the dots and their 11 pixel
            // circles clear both.
            p.FillCircle(c + MathF.Cos(a) * 76, c + MathF.Sin(a) * 76, 6, ink.WithAlpha(0.9f));
            p.StrokeCircle(c + MathF.Cos(a) * 76, c + MathF.Sin(a) * 76, 11, 2, ink.WithAlpha(0.6f));
        }
        // Two triangles half a turn apart make the hexagram. Their corners lie at 96, just inside
        // the ring at 98.
        foreach (var off in new[] { 0f, MathF.PI })
        {
            var tri = p.NewPath();
            for (var i = 0; i < 3; i++)
            {
                var a = off - MathF.PI / 2 + MathF.Tau * i / 3;
                if (i == 0) tri.MoveTo(c + MathF.Cos(a) * 96, c + MathF.Sin(a) * 96);
                else tri.LineTo(c + MathF.Cos(a) * 96, c + MathF.Sin(a) * 96);
            }
            p.Stroke(tri.Close(), 3, ink.WithAlpha(0.75f));
        }
    }

    private static void CrystalFlash(Painter p)
    {
        p.FillCircle(64, 64, 60, new RadialGradientPaint(64, 64, 60, 60, S(0, Rgba.White), S(0.3f, Rgba.Hex("#c9f7ff").WithAlpha(0.7f)), S(1, Rgba.Hex("#7fd8ff").WithAlpha(0))));
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            // Rays along the axes are 60 long and the diagonal ones 38, which gives a four-pointed
            // flash with smaller points between.
            var len = i % 2 == 0 ? 60f : 38f;
            p.FillPolygon(Rgba.White.WithAlpha(0.85f), V(64 + MathF.Cos(a) * len, 64 + MathF.Sin(a) * len),
                V(64 + MathF.Cos(a + 0.12f) * 10, 64 + MathF.Sin(a + 0.12f) * 10), V(64 + MathF.Cos(a - 0.12f) * 10, 64 + MathF.Sin(a - 0.12f) * 10));
        }
    }
}
