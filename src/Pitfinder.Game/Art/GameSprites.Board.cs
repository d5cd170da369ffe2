// Board pictures: block faces per colour, pressed faces, open ground, numbers, flags, gold, bomb, unbreakable and returnable blocks.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Side of the square canvas for the board pictures, and for the challenge lock and podium.
    /// Apart from FrameBackground, the painters here use literal coordinates laid out for 128
    /// units, so changing this value alone would not scale them.
    /// </summary>
    private const int B = 128;

    /// <summary>
    /// Ties each sprite name to a canvas size and to the painter that fills it. Pictures that
    /// differ only by a number share one painter, and a lambda supplies the number.
    /// </summary>
    private static void RegisterBoard(SpriteLibrary lib)
    {
        Add(lib, SpriteNames.FrameBackground, B, B, FrameBackground);
        // The count comes from BlockFaces, but c also indexes BlockPressedFaces and
        // Palette.Blocks, so both need at least as many entries.
        for (var c = 0; c < SpriteNames.BlockFaces.Length; c++)
        {
            // A for loop has one variable for all its passes, so each lambda needs its own copy. A
            // painter run after the loop would otherwise see c at its final value, one past the
            // last colour.
            var colour = c;
            Add(lib, SpriteNames.BlockFaces[c], B, B, p => BlockFace(p, colour));
            Add(lib, SpriteNames.BlockPressedFaces[c], B, B, p => BlockPressed(p, Palette.Blocks[colour]));
        }
        Add(lib, SpriteNames.BlockOpen, B, B, OpenGround);
        // Zero has no picture here. The names start at index 0, so digit 1 sits at index 0 and
        // digit 8 at index 7.
        for (var n = 1; n <= 8; n++)
        {
            var count = n;
            Add(lib, SpriteNames.Numbers[n - 1], B, B, p => Number(p, count));
        }
        Add(lib, SpriteNames.Flag, B, B, Flag);
        Add(lib, SpriteNames.MagicFlag, B, B, MagicFlag);
        Add(lib, SpriteNames.Gold, B, B, GoldNuggets);
        Add(lib, SpriteNames.Bomb, B, B, p => BombShape(p, 60, 70, 34));
        Add(lib, SpriteNames.BombMark, B, B, BombMark);
        Add(lib, SpriteNames.Unbreakable, B, B, Unbreakable);
        // Entry 0 is the whole raised tile, while entries 1 to 6 are the overlays from
        // ReturnCounter, so ReturnSteps needs at least seven entries.
        Add(lib, SpriteNames.ReturnSteps[0], B, B, p => RuneFace(p, pressed: false));
        Add(lib, SpriteNames.ReturnPressed, B, B, p => RuneFace(p, pressed: true));
        for (var s = 1; s <= 6; s++)
        {
            var step = s;
            Add(lib, SpriteNames.ReturnSteps[s], B, B, p => ReturnCounter(p, step));
        }
    }

    /// <summary>
    /// Fills the canvas right to its square corners, unlike the block faces, which keep a margin
    /// around a rounded tile.
    /// </summary>
    private static void FrameBackground(Painter p)
    {
        p.FillRoundedRect(0, 0, B, B, 0, Vertical(0, B, Palette.TrayFloor.Lighten(0.06f), Palette.TrayFloor.Darken(0.1f)));
        // faint pebbles make the tray read as a mine floor rather than a flat fill
        foreach (var (x, y, r) in new[] { (22f, 30f, 5f), (96f, 22f, 4f), (70f, 84f, 6f), (30f, 104f, 4f), (108f, 100f, 5f) })
            p.FillEllipse(x, y, r * 1.4f, r, Rgba.White.WithAlpha(0.04f));
    }

    /// <summary>
    /// The colour is an index into Palette.Blocks. Layers go from back to front: shadow, tile,
    /// inner table, surface marks, sparkle. Painting the tile any later would cover the marks.
    /// </summary>
    private static void BlockFace(Painter p, int colour)
    {
        var (light, mid, dark) = Palette.Blocks[colour];
        SoftShadow(p, s => s.FillRoundedRect(6, 8, 116, 114, 22, Rgba.White), 3, 3, 0.45f);
        Tile(p, 6, 3, 116, 110, 22, 10, light, mid, dark);
        // bevelled inner table: light top-left, dark bottom-right, like a cut stone
        p.FillRoundedRect(22, 18, 84, 78, 14, new LinearGradientPaint(22, 18, 106, 96,
            S(0, light.Lighten(0.15f).WithAlpha(0.9f)), S(0.5f, mid.WithAlpha(0.35f)), S(1, dark.WithAlpha(0.5f))));
        p.StrokeRoundedRect(22, 18, 84, 78, 14, 2, dark.WithAlpha(0.35f));
        // Index 0 is the plain stone and gets speckles; the other colours get the gem cut.
        if (colour == 0)
        {
            foreach (var (x, y, r) in new[] { (40f, 40f, 4f), (84f, 34f, 3f), (70f, 74f, 5f), (36f, 80f, 3f), (92f, 70f, 3.5f) })
            {
                // The dark dot is larger and one unit lower, so it shows only as a rim beneath the
                // light one. With r = 5 at y = 74 the dark dot spans y 70 to 80 and the light one
                // 70 to 78.
                p.FillCircle(x, y + 1, r, dark.WithAlpha(0.45f));
                p.FillCircle(x, y, r * 0.8f, light.WithAlpha(0.5f));
            }
        }
        else
        {
            // facet lines from the table's corners give the gem cut
            var facet = light.Lighten(0.4f).WithAlpha(0.45f);
            // The upper pair is light and the lower pair dark, so the cut agrees with a light from
            // above.
            p.StrokeLine(12, 10, 26, 22, 2, facet);
            p.StrokeLine(116, 10, 102, 22, 2, facet);
            p.StrokeLine(12, 104, 26, 92, 2, dark.WithAlpha(0.4f));
            p.StrokeLine(116, 104, 102, 92, 2, dark.WithAlpha(0.4f));
        }
        Sparkle(p, 34, 28, 9, Rgba.White.WithAlpha(0.85f));
    }

    /// <summary>
    /// Takes the three colours instead of an index, so that RuneFace can pass the teal set it
    /// builds itself.
    /// </summary>
    private static void BlockPressed(Painter p, (Rgba Light, Rgba Mid, Rgba Dark) c)
    {
        // The socket. The floor painted next is inset by 2 units at the sides and 3 at top and
        // bottom, which leaves this darker colour as a rim.
        p.FillRoundedRect(6, 9, 116, 112, 22, c.Dark.Darken(0.35f));
        // Darkest at the top, where the rim of a hole would throw its shade.
        p.FillRoundedRect(8, 12, 112, 106, 20, Vertical(12, 118, c.Mid.Darken(0.35f), c.Mid.Darken(0.15f)));
        // inner shadow along the top: the tile sits sunk in its socket
        p.Layer(l => l.StrokeRoundedRect(4, 4, 120, 30, 20, 12, Palette.Ink.WithAlpha(0.45f)), 1f,
            m => m.FillRoundedRect(8, 12, 112, 106, 20, Rgba.White));
        p.FillRoundedRect(24, 28, 80, 72, 14, c.Dark.WithAlpha(0.25f));
    }

    private static void OpenGround(Painter p)
    {
        p.FillRoundedRect(3, 3, 122, 122, 16, Vertical(3, 125, Palette.Ground.Darken(0.08f), Palette.Ground));
        // the open cell is a dug hole: a soft shadow under its top lip
        p.Layer(l => l.StrokeRoundedRect(-2, -2, 132, 22, 16, 12, Palette.GroundDark.Darken(0.25f).WithAlpha(0.6f)), 1f,
            m => m.FillRoundedRect(3, 3, 122, 122, 16, Rgba.White));
        p.StrokeRoundedRect(3.5f, 3.5f, 121, 121, 16, 1.5f, Palette.GroundDark.WithAlpha(0.8f));
        // The pebbles keep to the corners, clear of the middle where Number centres its digit.
        foreach (var (x, y, r) in new[] { (24f, 100f, 3f), (104f, 96f, 2.5f), (98f, 30f, 2f), (20f, 36f, 2f) })
            p.FillEllipse(x, y, r * 1.5f, r, Palette.GroundDark.WithAlpha(0.7f));
    }

    /// <summary>
    /// Paints only the digit, with no background, so it can lie over the open ground. n must be 1
    /// or more, as the colour is read at n - 1.
    /// </summary>
    private static void Number(Painter p, int n)
    {
        var c = Palette.Numbers[n - 1];
        var text = n.ToString();
        // The value before the colour falls from 26 to 24 to 13, and later passes cover earlier
        // ones. The order therefore matters: shadow 4 units lower, white surround, then the
        // coloured digit.
        p.DrawGlyphs(text, 64, 68, 66, 26, Palette.Ink.WithAlpha(0.18f));
        p.DrawGlyphs(text, 64, 64, 66, 24, Rgba.White.WithAlpha(0.9f));
        p.DrawGlyphs(text, 64, 64, 66, 13, c);
        // The highlight is the same digit, thinner and shifted up and to the left.
        p.Layer(l => l.DrawGlyphs(text, 62, 61, 66, 6, c.Lighten(0.45f)), 0.7f);
    }

    private static void Flag(Painter p)
    {
        SoftShadow(p, s => s.FillEllipse(62, 112, 26, 7, Rgba.White), 0, 3, 0.5f);
        p.FillEllipse(62, 110, 20, 6, Palette.WoodDark);
        // The pole is two strokes. The dark one covers x 48.5 to 55.5 and the light one 49.5 to
        // 52.5, so the lit side is on the left. The cloth starts at x = 55, just inside the pole,
        // and leaves no gap.
        p.StrokeLine(52, 108, 52, 22, 7, Palette.WoodDark);
        p.StrokeLine(51, 106, 51, 24, 3, Palette.Wood.Lighten(0.3f));
        var flag = p.NewPath().MoveTo(55, 24).CubicTo(72, 18, 84, 34, 104, 26).LineTo(96, 48).LineTo(106, 68)
            .CubicTo(86, 76, 74, 60, 55, 66).Close();
        p.Shadow(s => s.Fill(flag, Rgba.White), 2, 3, 3, Palette.Ink.WithAlpha(0.35f));
        p.Fill(flag, new LinearGradientPaint(55, 20, 100, 70, Palette.Red.Lighten(0.25f), Palette.RedDark));
        p.Stroke(p.NewPath().MoveTo(58, 30).CubicTo(72, 26, 82, 38, 98, 32), 3, Rgba.White.WithAlpha(0.45f));
        // Painted last so that the gem caps the top end of the pole.
        Gem(p, 52, 18, 11, Palette.GoldLight, Palette.Gold, Palette.GoldDark);
    }

    /// <summary>
    /// Borrows the light colour of Palette.Blocks[3], so changing that block colour also changes
    /// this crystal.
    /// </summary>
    private static void MagicFlag(Painter p)
    {
        p.Glow(g => g.FillEllipse(64, 60, 30, 40, Rgba.White), 10, Palette.Purple.WithAlpha(0.8f));
        SoftShadow(p, s => s.FillEllipse(64, 110, 24, 6, Rgba.White), 0, 3, 0.5f);
        var crystal = p.NewPath().MoveTo(64, 14).LineTo(86, 48).LineTo(76, 104).LineTo(52, 104).LineTo(42, 48).Close();
        p.Fill(crystal, new LinearGradientPaint(42, 14, 86, 104, Palette.Blocks[3].Light.Lighten(0.3f), Palette.PurpleDark));
        // The lit face reuses the crystal's left corners and has its ridge at (70, 50), right of
        // the middle. The outline comes after it to cover its outer edge.
        p.FillPolygon(Palette.Blocks[3].Light.WithAlpha(0.7f), V(64, 14), V(70, 50), V(64, 104), V(52, 104), V(42, 48));
        p.Stroke(crystal, 3, Palette.PurpleDark.Darken(0.3f));
        Sparkle(p, 56, 40, 10, Rgba.White);
        Sparkle(p, 88, 26, 6, Rgba.White.WithAlpha(0.8f));
    }

    private static void GoldNuggets(Painter p)
    {
        SoftShadow(p, s => s.FillEllipse(64, 98, 42, 12, Rgba.White), 0, 4, 0.4f);
        Nugget(p, 44, 80, 22);
        Nugget(p, 84, 82, 20);
        // The large nugget comes last because it overlaps both of the others and has to lie on
        // top.
        Nugget(p, 64, 62, 26);
        Sparkle(p, 52, 48, 10, Rgba.White);
        Sparkle(p, 92, 68, 6, Rgba.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The shape, gradient and highlight are multiples of r, so they scale together; the outline
    /// stays 2.5 wide at each size. The curve starts and ends at the left point, (cx - r, cy).
    /// </summary>
    private static void Nugget(Painter p, float cx, float cy, float r)
    {
        var path = p.NewPath().MoveTo(cx - r, cy).CubicTo(cx - r, cy - r * 0.8f, cx - r * 0.3f, cy - r, cx + r * 0.2f, cy - r * 0.9f)
            .CubicTo(cx + r * 0.9f, cy - r * 0.8f, cx + r * 1.05f, cy - r * 0.1f, cx + r * 0.9f, cy + r * 0.4f)
            .CubicTo(cx + r * 0.7f, cy + r * 0.85f, cx - r * 0.6f, cy + r * 0.9f, cx - r, cy).Close();
        p.Fill(path, new RadialGradientPaint(cx - r * 0.3f, cy - r * 0.4f, r * 1.6f, r * 1.6f,
            S(0, Palette.GoldLight), S(0.45f, Palette.Gold), S(1, Palette.GoldDark)));
        p.Stroke(path, 2.5f, Palette.GoldDark.Darken(0.2f));
        p.FillEllipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.3f, r * 0.18f, Rgba.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// The bomb is smaller than in the plain Bomb picture, 30 against 34, to leave room inside the
    /// ring.
    /// </summary>
    private static void BombMark(Painter p)
    {
        p.FillCircle(64, 66, 50, Palette.Red.WithAlpha(0.35f));
        p.StrokeCircle(64, 66, 50, 5, Palette.RedDark.WithAlpha(0.8f));
        BombShape(p, 60, 72, 30);
    }

    private static void Unbreakable(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 8, 116, 114, 16, Rgba.White), 3, 3, 0.5f);
        Tile(p, 6, 3, 116, 110, 16, 10, Rgba.Hex("#c7cfdc"), Palette.Steel, Palette.SteelDark);
        // cross braces and rivets: clearly not a stone you can dig
        p.StrokeLine(22, 20, 106, 96, 10, Palette.SteelDark.WithAlpha(0.55f));
        // Both dark braces go down before the light ones, which lie 2 units higher as a lit upper
        // edge. The dark pair crosses at (64, 58), exactly where the middle rivet is placed.
        p.StrokeLine(106, 20, 22, 96, 10, Palette.SteelDark.WithAlpha(0.55f));
        p.StrokeLine(22, 18, 106, 94, 4, Rgba.White.WithAlpha(0.25f));
        p.StrokeLine(106, 18, 22, 94, 4, Rgba.White.WithAlpha(0.25f));
        foreach (var (x, y) in new[] { (20f, 18f), (108f, 18f), (20f, 98f), (108f, 98f), (64f, 58f) })
        {
            // The base is 1.5 lower and slightly larger than the head, so it shows 2 units below
            // and nothing above.
            p.FillCircle(x, y + 1.5f, 7, Palette.SteelDark.Darken(0.3f));
            p.FillCircle(x, y, 6.5f, new RadialGradientPaint(x - 2, y - 2, 8, Rgba.White, Palette.Steel));
        }
    }

    /// <summary>
    /// Draws both states of the returnable block. The tile differs between them, while the rune is
    /// the same drawing moved and dimmed.
    /// </summary>
    private static void RuneFace(Painter p, bool pressed)
    {
        var light = Rgba.Hex("#9ff2e6");
        var mid = Rgba.Hex("#2fa79f");
        var dark = Rgba.Hex("#17575f");
        if (pressed)
        {
            BlockPressed(p, (light, mid, dark));
        }
        else
        {
            SoftShadow(p, s => s.FillRoundedRect(6, 8, 116, 114, 22, Rgba.White), 3, 3, 0.45f);
            Tile(p, 6, 3, 116, 110, 22, 10, light, mid, dark);
        }
        // The rune follows the surface it lies on: 58 is the middle of the raised tile (3 + 110 /
        // 2), and the sunken one is 8 units lower.
        var cy = pressed ? 66f : 58f;
        var glow = pressed ? 0.45f : 0.9f;
        p.Glow(g => g.StrokeCircle(64, cy, 30, 6, Rgba.White), 5, Palette.Teal.WithAlpha(glow));
        p.StrokeCircle(64, cy, 30, 4, Rgba.Hex("#e8fffb").WithAlpha(glow));
        // circular-arrow rune: this block comes back
        p.StrokeArc(64, cy, 16, -MathF.PI * 0.2f, MathF.PI * 1.35f, 5, Rgba.Hex("#e8fffb").WithAlpha(glow));
        // The arrowhead is placed around the start of the arc: -0.63 is -0.2 times pi, rounded,
        // and 16 is the arc's radius. Changing either in the arc alone would detach the head.
        p.FillPolygon(Rgba.Hex("#e8fffb").WithAlpha(glow), V(64 + 16 * MathF.Cos(-0.63f) + 8, cy + 16 * MathF.Sin(-0.63f) - 2),
            V(64 + 16 * MathF.Cos(-0.63f) - 6, cy + 16 * MathF.Sin(-0.63f) - 8), V(64 + 16 * MathF.Cos(-0.63f) - 2, cy + 16 * MathF.Sin(-0.63f) + 8));
        foreach (var a in new[] { 0.25f, 0.75f, 1.25f, 1.75f })
            p.FillCircle(64 + 38 * MathF.Cos(MathF.PI * a), cy + 38 * MathF.Sin(MathF.PI * a), 3, Rgba.Hex("#e8fffb").WithAlpha(glow * 0.8f));
    }

    /// <summary>Overlay on an open returnable block: a teal badge with the steps left and a ring that empties.</summary>
    private static void ReturnCounter(Painter p, int step)
    {
        // Only a frame and a badge are drawn, so the open ground beneath stays visible.
        p.StrokeRoundedRect(8, 8, 112, 112, 16, 4, Palette.Teal.WithAlpha(0.55f));
        const float cx = 100, cy = 28, r = 20;
        SoftShadow(p, s => s.FillCircle(cx, cy, r + 3, Rgba.White), 2, 2, 0.4f);
        p.FillCircle(cx, cy, r + 3, Rgba.Hex("#e8fffb"));
        p.FillCircle(cx, cy, r, new RadialGradientPaint(cx - 6, cy - 6, r * 1.4f, Rgba.Hex("#5fe0d2"), Rgba.Hex("#17777a")));
        // The ring starts at the top and runs clockwise, as y grows downward. Step 6 closes the
        // circle, step 3 ends at the bottom and step 1 covers 60 degrees. The 6 has to match the
        // last step in RegisterBoard.
        p.StrokeArc(cx, cy, r + 6.5f, -MathF.PI / 2, -MathF.PI / 2 + MathF.Tau * step / 6f, 4, Palette.Teal);
        p.DrawGlyphs(step.ToString(), cx, cy, 20, 6, Rgba.White);
    }
}
