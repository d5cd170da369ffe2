// Pictures of the main scene's small popups, the settings screen and the rewards: the ticking clock, the
// advert mark, bell, globe, papers and shield, the empty flask and star, and the four gift boxes with
// their glow, light rays and sparkles. Same chunky ink-outlined look as the HUD icons.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// GiftBox draws with fixed coordinates made for this canvas: the body runs from x 34 to 222,
    /// centred on 128. Changing the size alone moves the box off centre instead of scaling it.
    /// </summary>
    private const int BoxSize = 256;

    // light, mid and dark of each box: wood, iron, gold, magic
    private static readonly (Rgba Light, Rgba Mid, Rgba Dark, Rgba Band)[] BoxColours =
    {
        (Rgba.Hex("#d89a5e"), Palette.Wood, Palette.WoodDark, Palette.Steel),
        (Rgba.Hex("#c9d2e0"), Palette.Steel, Palette.SteelDark, Rgba.Hex("#5b6478")),
        (Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Red),
        (Rgba.Hex("#d8b2ff"), Palette.Purple, Palette.PurpleDark, Palette.Teal),
    };

    private static void RegisterMainPopups(SpriteLibrary lib)
    {
        // Face and hand share one canvas size and both draw about (128, 128). Laid over each other
        // they line up, and a turn about the middle keeps the hand on the face's hub, so change
        // the two together.
        Add(lib, SpriteNames.ClockFace, 256, 256, ClockFace);
        Add(lib, SpriteNames.ClockHand, 256, 256, ClockHand);
        Add(lib, SpriteNames.AdMark, 128, 80, AdMark);
        Add(lib, SpriteNames.IconVideoNone, B, B, p => { Video(p); OffSlash(p); });
        Add(lib, SpriteNames.IconBell, B, B, Bell);
        Add(lib, SpriteNames.IconGlobe, B, B, Globe);
        Add(lib, SpriteNames.IconDocument, B, B, Document);
        Add(lib, SpriteNames.IconShield, B, B, Shield);
        Add(lib, SpriteNames.IconManaEmpty, B, B, p => Potion(p, 104));
        Add(lib, SpriteNames.IconStarEmpty, B, B, EmptyStar);
        Add(lib, SpriteNames.IconGift, B, B, Gift);
        // One index picks the colours and both names, so RewardBoxClosed and RewardBoxOpened each
        // need at least as many entries as BoxColours. A shorter array throws here, during
        // registration.
        for (var i = 0; i < BoxColours.Length; i++)
        {
            // A for loop has a single i for all its turns, and the lambdas capture the variable,
            // not its value. Drawn after the loop, they would read i as 4, past the last colour;
            // the copy gives each box its own index.
            var k = i;
            // Only index 3, the purple and teal row, gets the magic extras. A row inserted before
            // it in BoxColours would hand them to another box unless this test moves too.
            Add(lib, SpriteNames.RewardBoxClosed[k], BoxSize, BoxSize, p => GiftBox(p, BoxColours[k], k == 3, open: false));
            Add(lib, SpriteNames.RewardBoxOpened[k], BoxSize, BoxSize, p => GiftBox(p, BoxColours[k], k == 3, open: true));
        }
        // The last stop has no opacity and sits at the circle's own radius, so the light dies away
        // without a visible rim, 2 px inside the canvas.
        Add(lib, SpriteNames.RewardBoxLight, 256, 256, p =>
            p.FillCircle(128, 128, 126, new RadialGradientPaint(128, 128, 126, 126,
                S(0, Rgba.Hex("#fff7c8")), S(0.45f, Palette.GoldLight.WithAlpha(0.55f)), S(1, Palette.Gold.WithAlpha(0)))));
        // Twelve rays stand 0.52 radians apart and each is 0.32 wide, which leaves gaps of about
        // 0.2. The 18 narrower ones below stand 0.35 apart and are 0.2 wide.
        Add(lib, SpriteNames.LightRay, 512, 512, p => Rays(p, 12, 0.16f, Rgba.Hex("#fff3b0")));
        Add(lib, SpriteNames.SpreadRay, 512, 512, p => Rays(p, 18, 0.1f, Rgba.Hex("#ffe9a0")));
        Add(lib, SpriteNames.RewardSparkle, 96, 96, p =>
        {
            p.Glow(g => Sparkle(g, 48, 48, 30, Rgba.White), 8, Palette.GoldLight.WithAlpha(0.9f));
            Sparkle(p, 48, 48, 34, Palette.GoldLight);
            Sparkle(p, 48, 48, 20, Rgba.White);
        });
    }

    private static void ClockFace(Painter p)
    {
        const float c = 128;
        SoftShadow(p, s => s.FillCircle(c, c, 112, Rgba.White), 6, 5, 0.4f);
        // Each disc covers the middle of the one before, so only rings remain: 8 px of ink (116 to
        // 108), then 14 px of gold (108 to 94) around the cream dial.
        p.FillCircle(c, c, 116, Palette.Ink);
        p.FillCircle(c, c, 108, Vertical(20, 236, Palette.Gold, Palette.GoldDark));
        p.FillCircle(c, c, 94, new RadialGradientPaint(110, 100, 120, Palette.Cream, Rgba.Hex("#e6d2b0")));
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            // Index 0 points right and y grows downwards, so marks 0, 3, 6 and 9 fall on the
            // quarters. These start at radius 66 and the others at 76; since all end at 86, they
            // are 20 and 10 px long.
            var r0 = i % 3 == 0 ? 66f : 76f;
            p.StrokeLine(c + MathF.Cos(a) * r0, c + MathF.Sin(a) * r0, c + MathF.Cos(a) * 86, c + MathF.Sin(a) * 86, i % 3 == 0 ? 9 : 5, Palette.Ink);
        }
        // the short hand stays put; the long one turns over it
        p.StrokeLine(c, c, c + 38, c + 22, 12, Palette.Ink);
        // Radius 100 with a 6 px stroke covers 97 to 103, inside the gold ring, and the angles
        // between left and up put the glint at the upper left.
        p.StrokeArc(c, c, 100, MathF.PI * 1.1f, MathF.PI * 1.4f, 6, Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// At rest the hand points straight up, its tip 80 px above the canvas centre. Any turn has to
    /// be about that centre, where the hub is drawn.
    /// </summary>
    private static void ClockHand(Painter p)
    {
        const float c = 128;
        var hand = p.NewPath().MoveTo(c - 9, c + 8).LineTo(c, c - 80).LineTo(c + 9, c + 8).Close();
        // The stroke is centred on the edge and the fill then covers its inner half, so about 3.5
        // px of ink stays outside. Filling first would leave the ink eating into the red.
        p.Stroke(hand, 7, Palette.Ink);
        p.Fill(hand, Vertical(c - 80, c + 8, Palette.Red.Lighten(0.2f), Palette.RedDark));
        // The hub comes last to hide the blunt end of the hand: the base corners lie about 12 px
        // from the centre, under the 15 px disc.
        p.FillCircle(c, c, 15, Palette.Ink);
        p.FillCircle(c, c, 9, Palette.Gold);
    }

    private static void AdMark(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(8, 8, 112, 62, 20, Rgba.White), 3, 3, 0.4f);
        p.FillRoundedRect(6, 6, 116, 66, 22, Palette.Ink);
        // The red plate is inset 5 px at the sides and 4 at the top but 6 at the bottom, so the
        // ink looks heavier below.
        p.FillRoundedRect(11, 10, 106, 56, 18, Vertical(10, 66, Palette.Red.Lighten(0.25f), Palette.RedDark));
        p.DrawGlyphs("AD", 64, 39, 34, 7, Rgba.White);
    }

    private static void Bell(Painter p)
    {
        var bell = p.NewPath().MoveTo(64, 16).CubicTo(34, 16, 30, 44, 30, 66).LineTo(30, 82).LineTo(16, 96).LineTo(112, 96).LineTo(98, 82)
            .LineTo(98, 66).CubicTo(98, 44, 94, 16, 64, 16).Close();
        // The clapper goes down before the bell, whose body ends at y 96. It hides the top of this
        // circle (92 to 116) and leaves the rest hanging out below.
        Outlined(p, p.NewPath().Circle(64, 104, 12), Vertical(92, 116, Palette.Gold, Palette.GoldDark), 6);
        Outlined(p, bell, new LinearGradientPaint(30, 0, 98, 0, Palette.GoldLight, Palette.GoldDark));
        Outlined(p, p.NewPath().Circle(64, 14, 8), Palette.Gold, 6);
        p.FillEllipse(48, 48, 7, 16, Rgba.White.WithAlpha(0.55f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The two ring marks mirror each other: the left arc spans 0.9π to 1.1π, the right one
            // -0.1π to 0.1π. Both run from the smaller to the larger angle and reach x 8 and x
            // 120.
            p.StrokeArc(64 + side * 2, 56, 54, side < 0 ? MathF.PI * 0.9f : -MathF.PI * 0.1f, side < 0 ? MathF.PI * 1.1f : MathF.PI * 0.1f, 7, Palette.Ink);
        }
    }

    private static void Globe(Painter p)
    {
        Outlined(p, p.NewPath().Circle(64, 64, 48), new RadialGradientPaint(48, 46, 70, Rgba.Hex("#9fe0ff"), Palette.BlueDark));
        var land = Vertical(20, 110, Palette.Green.Lighten(0.2f), Palette.GreenDark);
        // The last argument masks the layer to a circle of radius 46, 2 px inside the globe's
        // edge, so land that is moved or enlarged cannot spill over the outline.
        p.Layer(l =>
        {
            l.FillEllipse(44, 50, 20, 14, land);
            l.FillEllipse(84, 78, 18, 22, land);
            l.FillEllipse(58, 96, 14, 8, land);
        }, 1f, m => m.FillCircle(64, 64, 46, Rgba.White));
        p.StrokeEllipse(64, 64, 20, 47, 3, Rgba.White.WithAlpha(0.55f));
        p.StrokeLine(17, 64, 111, 64, 3, Rgba.White.WithAlpha(0.55f));
        p.StrokeArc(64, 64, 40, MathF.PI * 1.1f, MathF.PI * 1.4f, 6, Rgba.White.WithAlpha(0.8f));
    }

    private static void Document(Painter p)
    {
        var paper = p.NewPath().MoveTo(26, 12).LineTo(82, 12).LineTo(104, 34).LineTo(104, 116).LineTo(26, 116).Close();
        Outlined(p, paper, Vertical(12, 116, Palette.Cream, Rgba.Hex("#e8d6b6")));
        // The paper's outline cuts the corner from (82, 12) to (104, 34); these two strokes
        // complete the triangle, which then reads as a folded corner.
        p.Stroke(p.NewPath().MoveTo(82, 12).LineTo(82, 34).LineTo(104, 34), 6, Palette.Ink);
        // Lines fall at y 48, 64, 80 and 96. The last one stops at x 72 instead of 90, like the
        // end of a paragraph.
        for (var y = 48; y <= 96; y += 16) p.StrokeLine(40, y, y == 96 ? 72 : 90, y, 6, Rgba.Hex("#b89a72"));
        p.StrokeLine(40, 32, 68, 32, 7, Palette.Blue);
    }

    private static void Shield(Painter p)
    {
        var shield = p.NewPath().MoveTo(64, 12).CubicTo(82, 22, 98, 24, 110, 24).CubicTo(110, 70, 96, 100, 64, 118)
            .CubicTo(32, 100, 18, 70, 18, 24).CubicTo(30, 24, 46, 22, 64, 12).Close();
        Outlined(p, shield, new LinearGradientPaint(18, 0, 110, 0, Palette.Green.Lighten(0.3f), Palette.GreenDark));
        // The same tick is stroked twice, wide ink and then narrower white, which leaves about 3.5
        // px of ink on each side. In the other order the ink would bury the white.
        p.StrokePolyline(14, Palette.Ink, V(42, 62), V(58, 80), V(88, 44));
        p.StrokePolyline(7, Rgba.White, V(42, 62), V(58, 80), V(88, 44));
    }

    private static void EmptyStar(Painter p)
    {
        var star = p.NewPath().Star(64, 70, 52, 25, 5);
        Outlined(p, star, Vertical(18, 120, Rgba.Hex("#8a7d86"), Rgba.Hex("#4a3f48")));
        // Both radii shrink by nearly the same ratio (52 to 36, 25 to 17), so the faint line
        // follows the outer edge evenly.
        p.Stroke(p.NewPath().Star(64, 70, 36, 17, 5), 4, Rgba.White.WithAlpha(0.25f));
        p.DrawGlyphs("?", 64, 72, 34, 7, Palette.Cream);
    }

    private static void Gift(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(20, 56, 88, 60, 8), Vertical(56, 116, Palette.Red.Lighten(0.2f), Palette.RedDark));
        Outlined(p, p.NewPath().RoundedRect(12, 40, 104, 24, 8), Vertical(40, 64, Palette.Red.Lighten(0.35f), Palette.Red));
        p.FillRoundedRect(56, 40, 16, 76, 3, Vertical(40, 116, Palette.GoldLight, Palette.GoldDark));
        foreach (var side in new[] { -1f, 1f })
        {
            // The loops are centred on x 44 and 84 with a radius of 20, so they touch at (64, 28).
            // The knot drawn last, a circle of radius 9 around (64, 36), hides that join.
            var loop = p.NewPath().Ellipse(64 + side * 20, 28, 20, 12);
            p.Stroke(loop, 16, Palette.Ink);
            p.Stroke(loop, 8, Palette.Gold);
        }
        Outlined(p, p.NewPath().Circle(64, 36, 9), Palette.Gold, 5);
    }

    /// <summary>A treasure box with bands and a lock plate; open, its lid tips back and light spills out.</summary>
    private static void GiftBox(Painter p, (Rgba Light, Rgba Mid, Rgba Dark, Rgba Band) c, bool magic, bool open)
    {
        const float x = 34, w = 188, bodyTop = 122, bodyH = 104;
        SoftShadow(p, s => s.FillRoundedRect(x, bodyTop, w, bodyH, 14, Rgba.White), 8, 6, 0.45f);
        if (open)
        {
            p.Glow(g => g.FillEllipse(128, bodyTop + 4, 84, 22, Rgba.White), 14, Palette.GoldLight.WithAlpha(0.9f));
            // The open lid is 176 px wide at its foot and 144 at the top, which makes it seem to
            // lean away. It is painted before the body so that the box front stands before it,
            // whereas the closed lid is painted after.
            var lid = p.NewPath().MoveTo(x + 6, bodyTop - 8).LineTo(x + 22, 40).LineTo(x + w - 22, 40).LineTo(x + w - 6, bodyTop - 8).Close();
            Outlined(p, lid, Vertical(40, bodyTop, c.Dark, c.Mid.Darken(0.2f)), 8);
            p.FillPolygon(c.Band, V(118, 42), V(138, 42), V(142, bodyTop - 10), V(114, bodyTop - 10));
        }
        Outlined(p, p.NewPath().RoundedRect(x, bodyTop, w, bodyH, 14), Vertical(bodyTop, bodyTop + bodyH, c.Mid, c.Dark), 8);
        if (open)
        {
            // Painted over the finished body, this ellipse spans y 114 to 142 and so covers the
            // front's top edge at 122, as if light welled over it.
            p.FillEllipse(128, bodyTop + 6, 86, 14, Palette.GoldLight.WithAlpha(0.95f));
            Sparkle(p, 96, bodyTop - 30, 14, Rgba.White);
            Sparkle(p, 164, bodyTop - 44, 10, Rgba.White);
        }
        else
        {
            // The closed lid is 8 px wider than the body on each side and overlaps it by 6 px (its
            // foot is at 128, the body's top at 122), so no gap can show.
            var lid = p.NewPath().RoundedRect(x - 8, 70, w + 16, 58, new Corners(40, 40, 8, 8));
            Outlined(p, lid, Vertical(70, 128, c.Light, c.Mid), 8);
            p.FillRoundedRect(x - 4, 116, w + 8, 10, 3, c.Dark.WithAlpha(0.6f));
            p.FillRoundedRect(116, 72, 24, 54, 4, Vertical(72, 126, c.Band.Lighten(0.2f), c.Band.Darken(0.2f)));
        }
        // Bands start at x 64 and 168. The 54 is the 30 px inset plus the band's own 24 px, which
        // keeps the pair symmetrical about 128.
        foreach (var bx in new[] { x + 30, x + w - 54 })
            p.FillRoundedRect(bx, bodyTop + 4, 24, bodyH - 8, 4, Vertical(bodyTop, bodyTop + bodyH, c.Band.Lighten(0.2f), c.Band.Darken(0.25f)));
        // lock plate
        Outlined(p, p.NewPath().RoundedRect(106, bodyTop + 10, 44, 50, 10), Vertical(bodyTop + 10, bodyTop + 60, Palette.GoldLight, Palette.GoldDark), 6);
        p.FillCircle(128, bodyTop + 30, 6, Palette.Ink);
        p.StrokeLine(128, bodyTop + 32, 128, bodyTop + 48, 5, Palette.Ink);
        if (magic)
        {
            // The sparkles sit a few pixels lower on the open box; the star stays on the body,
            // below the lock plate.
            Sparkle(p, 58, open ? 70 : 64, 16, Palette.Teal.Lighten(0.4f));
            Sparkle(p, 206, open ? 96 : 86, 12, Palette.GoldLight);
            p.FillStar(128, bodyTop + bodyH - 20, 10, 4, 5, Palette.Teal.Lighten(0.3f));
        }
    }

    /// <summary>Soft wedges of light from the centre, fading outwards.</summary>
    private static void Rays(Painter p, int count, float halfWidth, Rgba colour)
    {
        const float c = 256;
        // All wedges share one paint centred on the canvas, so they fade with distance from the
        // middle and vanish at 250, where the pies end.
        var paint = new RadialGradientPaint(c, c, 250, 250, S(0, colour.WithAlpha(0.9f)), S(0.6f, colour.WithAlpha(0.35f)), S(1, colour.WithAlpha(0)));
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            // halfWidth is in radians to each side of the ray's axis. Keep count × 2 × halfWidth
            // below a full turn, or neighbouring wedges overlap and the gaps between rays close.
            p.FillPie(c, c, 250, a - halfWidth, a + halfWidth, paint);
        }
        p.FillCircle(c, c, 90, new RadialGradientPaint(c, c, 90, 90, S(0, Rgba.White.WithAlpha(0.6f)), S(1, colour.WithAlpha(0))));
    }
}
