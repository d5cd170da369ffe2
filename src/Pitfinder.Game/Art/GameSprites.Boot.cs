// The studio's mark (a miner's lantern in a ring), the game's emblem (a bomb under a pick on a shield),
// the update badge, and the four comic panels of the first-launch story: a miner arrives at the pit, digs,
// finds three buried bombs, and the full panel of the cave where they turn to gold.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Size of the first two story panels. The third is twice as wide, and the last has a size of
    /// its own.
    /// </summary>
    private const int PanelW = 480;
    private const int PanelH = 560;

    private static void RegisterBoot(SpriteLibrary lib)
    {
        Add(lib, SpriteNames.BootStudioMark, 512, 512, StudioMark);
        Add(lib, SpriteNames.BootGameEmblem, 640, 640, GameEmblem);
        Add(lib, SpriteNames.BootUpdateIcon, 256, 256, UpdateIcon);
        // The size is given twice, once for the canvas and once for the painter, and the two must
        // agree or the frame will not fit the picture. The last argument is the scene, equal to
        // the panel's index.
        Add(lib, SpriteNames.IntroPanels[0], PanelW, PanelH, p => ComicPanel(p, PanelW, PanelH, 0));
        Add(lib, SpriteNames.IntroPanels[1], PanelW, PanelH, p => ComicPanel(p, PanelW, PanelH, 1));
        Add(lib, SpriteNames.IntroPanels[2], PanelW * 2, PanelH, p => ComicPanel(p, PanelW * 2, PanelH, 2));
        Add(lib, SpriteNames.IntroPanels[3], 820, 1016, p => ComicPanel(p, 820, 1016, 3));
        Add(lib, SpriteNames.IntroSpark, 96, 96, p =>
        {
            // A blurred copy goes behind the solid spark, so the light spreads past its points.
            p.Glow(g => Sparkle(g, 48, 48, 30, Rgba.White), 8, Palette.GoldLight.WithAlpha(0.9f));
            Sparkle(p, 48, 48, 34, Palette.GoldLight);
        });
    }

    private static void StudioMark(Painter p)
    {
        // The middle of the 512 canvas. Horizontal positions are offsets from it, which keeps the
        // lantern symmetrical.
        const float c = 256;
        SoftShadow(p, s => s.FillCircle(c, c, 230, Rgba.White), 8, 8, 0.4f);
        // The teal disc on top has a radius of 222, so 14 units of this ink disc remain as the
        // rim.
        p.FillCircle(c, c, 236, Palette.Ink);
        p.FillCircle(c, c, 222, Vertical(40, 480, Palette.Teal, Palette.BlueDark));
        p.StrokeCircle(c, c, 190, 10, Palette.Cream.WithAlpha(0.5f));
        // lantern: handle, cap, glass with a flame, base
        p.StrokeArc(c, 170, 46, MathF.PI, 2 * MathF.PI, 14, Palette.Ink);
        // Each lantern part is an ink shape with a smaller coloured one on it, and the difference
        // is the outline: here 8 units at the sides and 6 above and below. The handle's ends meet
        // this cap's top edge at y = 170.
        p.FillRoundedRect(c - 70, 170, 140, 40, 14, Palette.Ink);
        p.FillRoundedRect(c - 62, 176, 124, 28, 10, Palette.Gold);
        p.FillRoundedRect(c - 64, 206, 128, 150, 30, Palette.Ink);
        p.FillRoundedRect(c - 52, 216, 104, 130, 24, new RadialGradientPaint(c, 290, 80, Palette.GoldLight, Palette.Gold));
        p.Glow(g => g.FillEllipse(c, 292, 22, 36, Rgba.White), 10, Palette.GoldLight);
        p.FillEllipse(c, 296, 16, 28, Palette.Red);
        // The bright core sits low in the flame: 4 units of red remain below it and 20 above.
        p.FillEllipse(c, 304, 9, 16, Palette.GoldLight);
        p.FillRoundedRect(c - 76, 350, 152, 40, 14, Palette.Ink);
        p.FillRoundedRect(c - 68, 356, 136, 28, 10, Palette.GoldDark);
        Sparkle(p, 150, 140, 20, Palette.Cream);
        Sparkle(p, 370, 380, 14, Palette.Cream);
    }

    private static void GameEmblem(Painter p)
    {
        // The middle of the 640 canvas, used for x and also as the turning point of the pick.
        const float c = 320;
        // shield
        var shield = new[] { V(c, 40), V(580, 120), V(560, 380), V(c, 610), V(80, 380), V(60, 120) };
        SoftShadow(p, s => s.FillPolygon(Rgba.White, shield), 10, 10, 0.45f);
        p.FillPolygon(Palette.Ink, shield);
        // The same six corners in the same order, pulled inward, so the ink shield remains as a
        // border. Moving a corner of one means moving its partner.
        var inner = new[] { V(c, 66), V(554, 138), V(536, 370), V(c, 578), V(104, 370), V(86, 138) };
        p.FillPolygon(Vertical(60, 580, Palette.Purple, Palette.PurpleDark), inner);
        // crossed pick behind the bomb
        p.Save();
        // The pick is drawn upright around x = 320 and the turn tilts handle and head as one. It
        // lasts until Restore, which must come before the bomb, or the bomb and sparkles would
        // tilt too.
        p.RotateAbout(-0.7, c, c);
        p.FillRoundedRect(c - 14, 120, 28, 420, 12, Palette.Ink);
        p.FillRoundedRect(c - 8, 126, 16, 408, 8, Palette.Wood);
        p.FillPolygon(Palette.Ink, V(c - 170, 170), V(c, 110), V(c + 170, 170), V(c, 150));
        p.FillPolygon(Palette.Steel, V(c - 150, 164), V(c, 120), V(c + 150, 164), V(c, 142));
        p.Restore();
        // Covers the middle of the handle, which is what puts the pick behind the bomb.
        BombShape(p, c, 350, 130);
        Sparkle(p, 170, 200, 22, Palette.GoldLight);
        Sparkle(p, 480, 470, 16, Palette.GoldLight);
    }

    private static void UpdateIcon(Painter p)
    {
        const float c = 128;
        SoftShadow(p, s => s.FillCircle(c, c, 110, Rgba.White), 6, 5, 0.4f);
        p.FillCircle(c, c, 116, Palette.Ink);
        p.FillCircle(c, c, 106, Vertical(20, 236, Palette.Green, Palette.GreenDark));
        // a downward arrow into a tray
        p.FillPolygon(Palette.Ink, V(c - 22, 50), V(c + 22, 50), V(c + 22, 118), V(c + 58, 118), V(c, 176), V(c - 58, 118), V(c - 22, 118));
        // Same outline as the ink arrow but smaller, with a shaft 14 instead of 22 to each side
        // and the tip at 176 - 12 = 164.
        p.FillPolygon(Palette.Cream, V(c - 14, 58), V(c + 14, 58), V(c + 14, 126), V(c + 40, 126), V(c, 164), V(c - 40, 126), V(c - 14, 126));
        p.FillRoundedRect(c - 62, 186, 124, 20, 8, Palette.Cream);
    }

    /// <summary>One framed comic panel; <paramref name="scene"/> picks what it shows.</summary>
    private static void ComicPanel(Painter p, int w, int h, int scene)
    {
        // The whole panel is filled with ink first; the sky and ground stay 14 units inside it,
        // and what is left is the frame.
        p.FillRoundedRect(0, 0, w, h, 26, Palette.Ink);
        var sky = scene == 3 ? Vertical(14, h - 14, Rgba.Hex("#3b2a55"), Rgba.Hex("#1c1430")) : Vertical(14, h - 14, Rgba.Hex("#9fd8ff"), Rgba.Hex("#e6f6ff"));
        p.FillRoundedRect(14, 14, w - 28, h - 28, 16, sky);
        // Height at which the ground begins, and the base for placing the figures. A panel 560
        // high gives 380.8, and the cave at 1016 gives 711.2.
        var groundY = h * (scene == 3 ? 0.7f : 0.68f);
        // Ends at h - 14 like the sky. Only the lower corners are rounded, by the same 16, so that
        // the ground fills the sky's corners and meets it in a straight line.
        p.FillRoundedRect(14, groundY, w - 28, h - groundY - 14, new Corners(0, 0, 16, 16), Vertical(groundY, h, Palette.Ground, Palette.GroundDark));
        switch (scene)
        {
            case 0:
                // the miner walks up to the pit, lantern raised
                Hill(p, w * 0.75f, groundY, 160);
                Miner(p, w * 0.35f, groundY, 1f);
                break;
            case 1:
                // digging: blocks fly up from the pick
                Miner(p, w * 0.4f, groundY, 1f);
                // Each block is 46 further right and 40 higher than the one before. In a panel 480
                // wide they start at x = 278.4, 324.4 and 370.4.
                for (var i = 0; i < 3; i++) Tile(p, w * 0.58f + i * 46, groundY - 110 - i * 40, 40, 40, 8, 6, Palette.GroundDark, Palette.Wood, Palette.WoodDark);
                break;
            case 2:
                // the surprise: three bombs under the ground, the miner jumps back
                Miner(p, w * 0.2f, groundY - 30, 1f);
                // At a width of 960 the bombs stand at x = 480, 624 and 768. They are painted over
                // the ground, 70 units below its surface.
                for (var i = 0; i < 3; i++) BombShape(p, w * (0.5f + i * 0.15f), groundY + 70, 44);
                p.FillStar(w * 0.2f + 70, groundY - 260, 40, 18, 5, Palette.GoldLight);
                break;
            // Also catches any scene number without a case, although the dark sky and lower ground
            // above are tied to 3 alone. The rock spikes are spaced for a panel 820 wide: eight
            // steps of 100, ending at x = 784, with depths repeating 80, 114 and 148.
            default:
                // the cave where the bombs will turn into treasure
                for (var i = 0; i < 8; i++)
                    p.FillPolygon(Palette.Ink.WithAlpha(0.5f), V(40 + i * 100, 14), V(84 + i * 100, 14), V(62 + i * 100, 80 + (i % 3) * 34));
                Miner(p, w * 0.5f, groundY + 10, 1.5f);
                // Painted after the miner so the light falls over him. At scale 1.5 his lamp is
                // 368 units above groundY, close to the glow's centre at 380.
                p.Glow(g => g.FillEllipse(w * 0.5f, groundY - 380, 220, 100, Palette.GoldLight.WithAlpha(0.25f)), 30, Palette.GoldLight.WithAlpha(0.4f));
                break;
        }
    }

    /// <summary>
    /// The green is inset by 10 and lowered by 6, so the dark edge is thicker at the top, 16 units
    /// against 4. The dark mouth has a fixed size and does not follow r.
    /// </summary>
    private static void Hill(Painter p, float cx, float groundY, float r)
    {
        p.FillEllipse(cx, groundY, r, r * 0.6f, Palette.GreenDark);
        p.FillEllipse(cx, groundY + 6, r - 10, r * 0.6f - 10, Palette.Green);
        p.FillEllipse(cx, groundY + 10, 50, 24, Palette.Ink);
    }

    /// <summary>
    /// The point (x, feetY) lies between the soles, and s scales each offset from it, so a figure
    /// grows upward from the ground. The legs come first because the body overlaps their top 10
    /// units.
    /// </summary>
    private static void Miner(Painter p, float x, float feetY, float s)
    {
        // legs, body, head with a helmet and its lamp
        p.FillRoundedRect(x - 30 * s, feetY - 70 * s, 22 * s, 70 * s, 8 * s, Palette.Ink);
        p.FillRoundedRect(x + 8 * s, feetY - 70 * s, 22 * s, 70 * s, 8 * s, Palette.Ink);
        p.FillRoundedRect(x - 46 * s, feetY - 180 * s, 92 * s, 120 * s, 30 * s, Palette.Ink);
        p.FillRoundedRect(x - 38 * s, feetY - 172 * s, 76 * s, 104 * s, 24 * s, Palette.Blue);
        p.FillCircle(x, feetY - 220 * s, 46 * s, Palette.Ink);
        p.FillCircle(x, feetY - 220 * s, 38 * s, Rgba.Hex("#ffd9b0"));
        // Angles from pi to twice pi are the upper half, as y grows downward. The centre is 6
        // units above the head's, so the face stays visible beneath the helmet.
        p.FillPie(x, feetY - 226 * s, 44 * s, MathF.PI, 2 * MathF.PI, Palette.Gold);
        p.FillCircle(x, feetY - 252 * s, 11 * s, Palette.GoldLight);
        p.FillCircle(x - 13 * s, feetY - 214 * s, 5 * s, Palette.Ink);
        p.FillCircle(x + 13 * s, feetY - 214 * s, 5 * s, Palette.Ink);
        p.StrokeArc(x, feetY - 204 * s, 14 * s, 0.3f, MathF.PI - 0.3f, 4 * s, Palette.Ink);
    }
}
