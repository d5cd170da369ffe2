// Larger pieces: towers, houses, domes, the gate, the castle and the windmill.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;
using static Pitfinder.Game.Art.Chapters.PieceArt;

namespace Pitfinder.Game.Art.Chapters;

internal static partial class Pieces
{
    /// <summary>
    /// One method paints both pictures of the gate: unlit it draws the whole body, lit it draws
    /// only the lamp lights and returns. The glow lies over the body in the same canvas, so a part
    /// moved in one branch must move in the other.
    /// </summary>
    private static void Gate(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            // Each light falls on a lamp box of the body. The left box spans x 80 to 108 and y 104
            // to 134, so (92, 120) is within 2 units of its middle.
            foreach (var x in new[] { 92f, 308f }) { Halo(p, x, 120, 50, t.Accent); p.FillCircle(x, 120, 14, t.Accent.Lighten(0.6f)); }
            return;
        }
        ContactShadow(p, Mid, 340);
        foreach (var x in new[] { 60f, 272f })
        {
            Box(p, x, 140, 68, 250, t.Stone, 4);
            for (var y = 170; y < 380; y += 36) p.StrokeLine(x + 4, y, x + 64, y, 3, t.Stone.Darken(0.3f));
            // The cap covers y 128 to 150 and so hides the pillar's top edge at 140. The lamp box
            // comes after it because its foot, at 134, overlaps the cap.
            Box(p, x - 8, 128, 84, 22, t.Stone.Darken(0.1f), 4);
            Box(p, x + 20, 104, 28, 30, t.Wood, 3);
        }
        // The arch ends at x 128 and 272, the inner faces of the pillars (60 + 68, and 272), so it
        // has to follow any change to their position or width.
        var arch = p.NewPath().MoveTo(128, 210).QuadTo(Mid, 130, 272, 210).LineTo(272, 240).QuadTo(Mid, 170, 128, 240).Close();
        Inked(p, arch, Vertical(150, 240, t.Roof.Lighten(0.2f), t.Roof.Darken(0.2f)));
        Box(p, 138, 250, 124, 140, t.Wood.Darken(0.2f), 4);
        for (var x = 160; x < 260; x += 24) p.StrokeLine(x, 254, x, 386, 3, t.Wood.Darken(0.45f));
    }

    /// <summary>
    /// Paints only the still part. The blades come from Spin as a separate picture, turning about
    /// (200, 150) by the kind's entry, which lies on the cap drawn here.
    /// </summary>
    private static void Windmill(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 220);
        Poly(p, t.Wall, V(130, Base - 2), V(160, 170), V(240, 170), V(270, Base - 2));
        for (var y = 200; y < 390; y += 34) p.StrokeLine(146 - (y - 200) * 0.1f, y, 254 + (y - 200) * 0.1f, y, 3, t.Wall.Darken(0.25f));
        // A quadratic curve with level ends rises half way to its control point, so the cap tops
        // out at (176 + 92) / 2 = 134. Its flat edge at 176 hides the wall's top at 170.
        var cap = p.NewPath().MoveTo(146, 176).QuadTo(Mid, 92, 254, 176).Close();
        Inked(p, cap, Vertical(100, 176, t.Roof.Lighten(0.2f), t.Roof.Darken(0.2f)));
        Door(p, Mid, Base - 2, 50, 80, t.Wood);
        Window(p, 186, 220, 28, 36, false, t.Accent);
    }

    private static void Tower(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            // These are the same window rectangles as in the body, so the lit glass covers the
            // dark glass and its centre bar. The halo goes first to stay behind the window,
            // centred on it at 184 + 16 and y + 22.
            foreach (var y in new[] { 170f, 270f }) { Halo(p, Mid, y + 22, 46, t.Accent); Window(p, 184, y, 32, 44, true, t.Accent); }
            return;
        }
        ContactShadow(p, Mid, 200);
        Box(p, 130, 130, 140, 260, t.Stone, 6);
        for (var y = 160; y < 390; y += 30)
        {
            p.StrokeLine(134, y, 266, y, 3, t.Stone.Darken(0.3f));
            // Shifts alternate courses by half of the 44 unit brick. Integer division picks the
            // row: y 160 gives 5, odd, so joints start at 172; y 190 gives 6, even, so they start
            // at 150.
            var off = (y / 30) % 2 == 0 ? 0 : 22;
            for (var x = 150 + off; x < 266; x += 44) p.StrokeLine(x, y, x, y + 30, 3, t.Stone.Darken(0.3f));
        }
        Box(p, 116, 112, 168, 30, t.Stone.Lighten(0.05f), 5);
        Poly(p, t.Roof, V(110, 116), V(Mid, 14), V(290, 116));
        // The pole runs from y 0 to 20 and the roof peaks at 14, so drawing it after the roof
        // plants its foot over the tip.
        Flag(p, Mid, 0, 20, t.Accent);
        foreach (var y in new[] { 170f, 270f }) Window(p, 184, y, 32, 44, false, t.Accent);
        Door(p, Mid, Base - 2, 46, 64, t.Wood);
    }

    private static void House(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            foreach (var x in new[] { 108f, 268f }) { Halo(p, x + 20, 270, 50, t.Accent); Window(p, x, 246, 40, 50, true, t.Accent); }
            Halo(p, Mid, 168, 34, t.Accent);
            // Radius 14 matches the dark pane of the body, which leaves the ink ring of radius 20
            // visible around the light.
            p.FillCircle(Mid, 168, 14, t.Accent.Lighten(0.5f));
            return;
        }
        ContactShadow(p, Mid, 340);
        Box(p, 70, 210, 260, 180, t.Wall, 6);
        p.StrokeLine(74, 360, 326, 360, 3, t.Wall.Darken(0.2f));
        // The chimney has to come before the roof, whose slope then overlaps its lower end.
        Box(p, 262, 90, 34, 80, t.Stone, 3);
        Roof(p, 70, 330, 220, 96, t.Roof);
        p.FillCircle(Mid, 168, 20, Palette.Ink);
        p.FillCircle(Mid, 168, 14, Rgba.Hex("#3a3550"));
        foreach (var x in new[] { 108f, 268f }) Window(p, x, 246, 40, 50, false, t.Accent);
        Door(p, Mid, Base - 2, 58, 96, t.Wood);
        Box(p, 96, 300, 72, 14, t.Leaf, 6);
        Box(p, 250, 300, 72, 14, t.Leaf, 6);
    }

    private static void Dome(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            Halo(p, Mid, 130, 70, t.Accent);
            foreach (var x in new[] { 120f, 184f, 248f }) Window(p, x, 270, 32, 56, true, t.Accent);
            return;
        }
        ContactShadow(p, Mid, 340);
        Box(p, 70, 250, 260, 140, t.Wall, 6);
        foreach (var x in new[] { 86f, 150f, 214f, 278f }) Box(p, x, 258, 22, 128, t.Wall.Lighten(0.15f), 4);
        var dome = p.NewPath().MoveTo(80, 252).CubicTo(80, 110, 320, 110, 320, 252).Close();
        // The gradient is centred at (150, 150), up and left of the dome's middle, which puts the
        // light side on the left.
        Inked(p, dome, new RadialGradientPaint(150, 150, 220, 200, S(0, t.Roof.Lighten(0.45f)), S(0.6f, t.Roof), S(1, t.Roof.Darken(0.3f))));
        p.StrokeArc(Mid, 252, 104, MathF.PI * 1.15f, MathF.PI * 1.45f, 8, Rgba.White.WithAlpha(0.4f));
        Box(p, 188, 104, 24, 30, t.Stone, 3);
        p.FillCircle(Mid, 96, 14, Palette.Ink);
        p.FillCircle(Mid, 96, 9, t.Accent);
        // Windows follow the columns because they overlap them slightly: the first ends at x 152
        // and the second column starts at 150.
        foreach (var x in new[] { 120f, 184f, 248f }) Window(p, x, 270, 32, 56, false, t.Accent);
    }

    private static void Castle(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            // This list repeats the one in the body branch; both must change together or a light
            // will miss its window.
            foreach (var (x, y) in new[] { (78f, 200f), (294f, 200f), (184f, 150f), (130f, 270f), (238f, 270f) })
            {
                Halo(p, x + 16, y + 22, 40, t.Accent);
                Window(p, x, y, 32, 44, true, t.Accent);
            }
            return;
        }
        ContactShadow(p, Mid, 380);
        Box(p, 40, 230, 320, 160, t.Stone, 4);
        // Nine battlements, 24 wide with gaps of 16. They reach down to y 236, past the wall's top
        // at 230, so no seam shows.
        for (var x = 40; x < 360; x += 40) Box(p, x, 212, 24, 24, t.Stone, 3);
        foreach (var x in new[] { 54f, 270f })
        {
            Box(p, x, 150, 76, 240, t.Stone.Lighten(0.05f), 4);
            Poly(p, t.Roof, V(x - 10, 154), V(x + 38, 64), V(x + 86, 154));
            Flag(p, x + 38, 36, 30, t.Accent);
        }
        Box(p, 156, 110, 88, 280, t.Stone.Lighten(0.1f), 4);
        Poly(p, t.Roof, V(146, 114), V(Mid, 10), V(254, 114));
        foreach (var (x, y) in new[] { (78f, 200f), (294f, 200f), (184f, 150f), (130f, 270f), (238f, 270f) })
            Window(p, x, y, 32, 44, false, t.Accent);
        // The door spans x 165 to 235 and just fits between the two lower windows, which end at
        // 162 and start at 238.
        Door(p, Mid, Base - 2, 70, 110, t.Wood);
    }

    private static void Forge(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            Halo(p, Mid, 320, 90, t.Accent);
            var fire = p.NewPath().MoveTo(160, 356).QuadTo(166, 300, 186, 290).QuadTo(184, 318, 200, 300).QuadTo(214, 280, 212, 262)
                .QuadTo(246, 300, 240, 356).Close();
            p.Fill(fire, Vertical(262, 356, t.Accent.Lighten(0.6f), t.Accent));
            // The sparks float above the chimney, whose top is at y 70 and which spans x 240 to
            // 290.
            foreach (var (x, y) in new[] { (262f, 60f), (244f, 30f), (280f, 20f) }) p.FillCircle(x, y, 6, t.Accent.Lighten(0.5f));
            return;
        }
        ContactShadow(p, Mid, 340);
        // Drawn first so that the wall and roof cover the chimney's lower part, which runs on down
        // to y 250.
        Box(p, 240, 70, 50, 180, t.Stone.Darken(0.1f), 4);
        Box(p, 60, 220, 280, 170, t.Stone, 8);
        var mouth = p.NewPath().RoundedRect(140, 270, 120, 100, new Corners(60, 60, 4, 4));
        Inked(p, mouth, Rgba.Hex("#2a1a1a"));
        Poly(p, t.Roof, V(46, 226), V(Mid, 160), V(354, 226));
        // the anvil in front
        Poly(p, Palette.SteelDark, V(280, 340), V(350, 340), V(336, 356), V(294, 356));
        Box(p, 300, 356, 30, 32, Palette.SteelDark, 3);
    }
}
