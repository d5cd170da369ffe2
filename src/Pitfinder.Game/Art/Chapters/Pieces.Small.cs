// Smaller pieces: well, crystals, statue, banners, fence, bridge, boat, fountain, stall and mushrooms.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;
using static Pitfinder.Game.Art.Chapters.PieceArt;

namespace Pitfinder.Game.Art.Chapters;

internal static partial class Pieces
{
    /// <summary>
    /// The lit branch paints only the water, in palette blue instead of a theme colour, so it looks
    /// alike in every theme.
    /// </summary>
    private static void Well(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            Halo(p, Mid, 286, 60, Palette.Blue.Lighten(0.3f));
            // Narrower than the dark water of the body (70 against 84 across the half width) but
            // of equal height, so a dark margin stays at both sides.
            p.FillEllipse(Mid, 286, 70, 14, Palette.Blue.Lighten(0.5f).WithAlpha(0.9f));
            Sparkle(p, 176, 282, 10, Rgba.White);
            return;
        }
        ContactShadow(p, Mid, 220);
        // Posts run down to y 300 but the stone ring drawn later starts at 286 and hides their
        // feet. Drawing them after it would make them stand in front of the well.
        p.StrokeLine(110, 300, 110, 150, 10, Palette.Ink);
        p.StrokeLine(290, 300, 290, 150, 10, Palette.Ink);
        p.StrokeLine(110, 300, 110, 150, 5, t.Wood);
        p.StrokeLine(290, 300, 290, 150, 5, t.Wood);
        Poly(p, t.Roof, V(80, 170), V(Mid, 100), V(320, 170));
        // The rope hangs from the roof's lower edge and ends at 240, where the bucket, drawn next
        // from y 236, covers its end.
        p.StrokeLine(Mid, 170, Mid, 240, 3, Palette.Ink);
        Box(p, 186, 236, 28, 28, t.Wood, 3);
        Box(p, 96, 286, 208, 104, t.Stone, 10);
        // The opening is centred on the ring's top edge at 286, so half of it lies above the
        // stone. It reaches down to 306, just clear of the joints that start at 310.
        p.FillEllipse(Mid, 286, 96, 20, Palette.Ink);
        p.FillEllipse(Mid, 286, 84, 14, Rgba.Hex("#2a3a5a"));
        for (var x = 120; x < 300; x += 40) p.StrokeLine(x, 310, x, 386, 3, t.Stone.Darken(0.3f));
    }

    private static void Crystals(Painter p, ChapterTheme t, bool lit)
    {
        // Each entry is foot x, height, width and lean, the lean being the sideways shift of the
        // tip per unit of height. Both pictures read this one table, so halos follow the shards
        // when it is edited. Later shards overlap earlier ones.
        var shards = new[] { (120f, 200f, 40f, -0.25f), (200f, 260f, 52f, 0f), (280f, 190f, 38f, 0.3f), (160f, 120f, 28f, -0.1f) };
        foreach (var (x, h, w, lean) in shards)
        {
            var top = Base - h;
            // For the first shard, 120 - 0.25 * 200 puts the tip at x 70, with its top at y 392 -
            // 200 = 192.
            var tip = x + lean * h;
            if (lit)
            {
                // The halo sits half way between foot and tip, so a leaning shard is lit along its
                // body: (95, 292) with radius 64 for the first one.
                Halo(p, (x + tip) / 2, (top + Base) / 2, w * 1.6f, t.Accent);
                Sparkle(p, tip, top + 20, 12, Rgba.White);
                continue;
            }
            // Five points: two at the foot, two shoulders 30 below the top, and the tip. The
            // shoulders take 0.7 of the lean, so for the first shard they move 35 left, to x 65
            // and 105.
            var shard = new[] { V(x - w / 2, Base - 4), V(x - w / 2 + lean * h * 0.7f, top + 30), V(tip, top), V(x + w / 2 + lean * h * 0.7f, top + 30), V(x + w / 2, Base - 4) };
            Inked(p, p.NewPath().Polygon(shard), new LinearGradientPaint(x - w, top, x + w, Base, t.Accent.Lighten(0.5f), t.Accent.Darken(0.45f)));
            p.FillPolygon(Rgba.White.WithAlpha(0.35f), V(x - w / 4, Base - 10), V(x - w / 4 + lean * h * 0.7f, top + 34), V(tip, top + 6));
        }
        // Drawn after the shards, unlike in the other pieces, so the faint shadow darkens their
        // feet. The test is needed because the lit pass runs through this line too.
        if (!lit) ContactShadow(p, Mid, 280);
    }

    private static void Statue(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            Halo(p, Mid, 120, 50, t.Accent);
            // Same centre as the stone gem of the body but radius 22 against 20, so the glowing
            // gem covers it completely.
            Gem(p, Mid, 120, 22, t.Accent.Lighten(0.5f), t.Accent, t.Accent.Darken(0.4f));
            return;
        }
        ContactShadow(p, Mid, 200);
        Box(p, 120, 310, 160, 80, t.Stone.Darken(0.1f), 6);
        Box(p, 136, 290, 128, 26, t.Stone, 5);
        // a hooded pitfinder holding up a gem
        var body = p.NewPath().MoveTo(150, 292).QuadTo(150, 190, Mid, 170).QuadTo(250, 190, 250, 292).Close();
        // The robe ends at y 292, over the plinth's upper step that starts at 290. Head, arm and
        // gem follow in that order, each in front of the one before.
        Inked(p, body, Vertical(170, 292, t.Stone.Lighten(0.3f), t.Stone.Darken(0.1f)));
        p.FillCircle(Mid, 168, 34, Palette.Ink);
        p.FillCircle(Mid, 168, 28, t.Stone.Lighten(0.3f));
        p.StrokeLine(234, 220, 222, 138, 16, Palette.Ink);
        p.StrokeLine(234, 220, 222, 138, 9, t.Stone.Lighten(0.25f));
        Gem(p, Mid, 120, 20, t.Stone.Lighten(0.4f), t.Stone, t.Stone.Darken(0.4f));
    }

    private static void Flags(Painter p, ChapterTheme t)
    {
        // The outer banners share a height and the roof colour, while the middle one is taller and
        // takes the accent. Cloth reaches 76 right of its pole and the poles stand 110 apart, so
        // it clears the next pole and the last ends at x 386, inside the canvas.
        foreach (var (x, top, c) in new[] { (90f, 130f, t.Roof), (200f, 80f, t.Accent), (310f, 130f, t.Roof) })
        {
            ContactShadow(p, x, 50);
            p.StrokeLine(x, Base - 4, x, top, 12, Palette.Ink);
            p.StrokeLine(x, Base - 4, x, top, 6, Rgba.Hex("#e0d8cc"));
            p.FillCircle(x, top - 6, 10, Palette.Ink);
            p.FillCircle(x, top - 6, 6, Palette.GoldLight);
            // The free edge bends back towards the pole, its control point at x + 60 between ends
            // at x + 76, which gives the cloth a notched end.
            var cloth = p.NewPath().MoveTo(x + 4, top + 6).QuadTo(x + 40, top - 6, x + 76, top + 14).QuadTo(x + 60, top + 44, x + 76, top + 74)
                .QuadTo(x + 40, top + 56, x + 4, top + 70).Close();
            Inked(p, cloth, Vertical(top, top + 74, c.Lighten(0.25f), c.Darken(0.2f)), 5);
            p.FillStar(x + 38, top + 36, 12, 5, 5, Rgba.White.WithAlpha(0.8f));
        }
    }

    private static void Fence(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 360);
        // Both rails are inked before the wood goes on. The posts come last, so the rails pass
        // behind them.
        p.StrokeLine(30, 300, 370, 300, 14, Palette.Ink);
        p.StrokeLine(30, 350, 370, 350, 14, Palette.Ink);
        p.StrokeLine(30, 300, 370, 300, 8, t.Wood.Lighten(0.1f));
        p.StrokeLine(30, 350, 370, 350, 8, t.Wood.Lighten(0.1f));
        // Six posts, from x 40 to 320, each 28 wide with an equal gap. The next would start at
        // 376, beyond the rails' end at 370.
        for (var x = 40f; x < 370; x += 56)
            Poly(p, t.Wood, V(x, Base - 4), V(x, 262), V(x + 14, 244), V(x + 28, 262), V(x + 28, Base - 4));
    }

    private static void Bridge(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 380);
        // Water goes down first, so the arch hides its sides and it shows only through the opening
        // underneath.
        p.FillEllipse(Mid, 372, 150, 20, Palette.Blue.WithAlpha(0.6f));
        // One closed outline: down from the deck on the right, back under the bridge along a
        // second curve, and up on the left. The legs are 60 wide each, x 20 to 80 and 320 to 380.
        var arch = p.NewPath().MoveTo(20, Base - 4).LineTo(20, 300).QuadTo(Mid, 200, 380, 300).LineTo(380, Base - 4).LineTo(320, Base - 4)
            .QuadTo(Mid, 290, 80, Base - 4).Close();
        Inked(p, arch, Vertical(220, Base, t.Stone.Lighten(0.2f), t.Stone.Darken(0.2f)));
        for (var i = 0; i < 7; i++)
        {
            var x = 60 + i * 47f;
            var y = 300 - 90 * (1 - MathF.Pow((x - Mid) / 180, 2)) * 0.9f;
            p.StrokeLine(x, y - 14, x, y + 10, 3, t.Stone.Darken(0.35f));
        }
        // An open path that is only stroked, wide in ink and then narrow in wood. Filling it would
        // paint the area between the curve and its chord.
        var rail = p.NewPath().MoveTo(20, 260).QuadTo(Mid, 160, 380, 260);
        p.Stroke(rail, 12, Palette.Ink);
        p.Stroke(rail, 6, t.Wood);
        for (var i = 0; i <= 6; i++)
        {
            var x = 30 + i * 56f;
            var y = 260 - 100 * (1 - MathF.Pow((x - Mid) / 180, 2)) * 0.78f;
            p.StrokeLine(x, y, x, y + 48, 8, Palette.Ink);
            p.StrokeLine(x, y, x, y + 48, 4, t.Wood);
        }
    }

    private static void Boat(Painter p, ChapterTheme t)
    {
        // Water takes the place of a contact shadow, as the boat floats and its kind bobs while
        // idle.
        p.FillEllipse(Mid, 370, 170, 18, Palette.Blue.WithAlpha(0.55f));
        p.StrokeLine(Mid, 330, Mid, 90, 12, Palette.Ink);
        p.StrokeLine(Mid, 330, Mid, 90, 6, t.Wood);
        var sail = p.NewPath().MoveTo(Mid + 8, 100).QuadTo(300, 180, 290, 300).LineTo(Mid + 8, 300).Close();
        Inked(p, sail, Vertical(100, 300, Rgba.White, t.Wall.Darken(0.1f)));
        var jib = p.NewPath().MoveTo(Mid - 8, 130).LineTo(Mid - 8, 300).LineTo(110, 300).Close();
        Inked(p, jib, Vertical(130, 300, t.Roof.Lighten(0.3f), t.Roof));
        // The hull is drawn after mast and sails: the mast runs down to y 330, and the hull,
        // starting at 310, hides its foot.
        var hull = p.NewPath().MoveTo(50, 310).LineTo(350, 310).QuadTo(330, 376, 280, 380).LineTo(120, 380).QuadTo(70, 376, 50, 310).Close();
        Inked(p, hull, Vertical(310, 380, t.Wood.Lighten(0.2f), t.Wood.Darken(0.3f)));
        // The trim stops at x 62 and 338, just inside the hull, whose sides have already curved in
        // a little at this height.
        p.StrokeLine(62, 330, 338, 330, 5, t.Accent);
    }

    private static void Fountain(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            // Lit water is palette blue in every theme; only the stone of the body follows the
            // theme.
            var water = Palette.Blue.Lighten(0.45f);
            Halo(p, Mid, 220, 90, water);
            var jet = p.NewPath().MoveTo(Mid, 214).QuadTo(150, 150, 110, 300);
            p.Stroke(jet, 10, water);
            p.Stroke(p.NewPath().MoveTo(Mid, 214).QuadTo(250, 150, 290, 300), 10, water);
            p.Stroke(p.NewPath().MoveTo(Mid, 240).LineTo(Mid, 130), 12, water);
            // Same ellipse as the dark pool of the body, so it covers the pool and leaves the ink
            // rim showing.
            p.FillEllipse(Mid, 318, 130, 16, water.WithAlpha(0.9f));
            foreach (var (x, y) in new[] { (130f, 250f), (270f, 250f), (Mid, 130f) }) Sparkle(p, x, y, 10, Rgba.White);
            return;
        }
        ContactShadow(p, Mid, 340);
        Box(p, 50, 310, 300, 80, t.Stone, 18);
        p.FillEllipse(Mid, 318, 140, 22, Palette.Ink);
        p.FillEllipse(Mid, 318, 130, 16, Rgba.Hex("#3a5a8a"));
        // The column comes after the pool so that it stands in the water, and before the bowl,
        // which hides its top at y 240.
        Box(p, 184, 240, 32, 80, t.Stone.Lighten(0.1f), 6);
        var bowl = p.NewPath().MoveTo(130, 236).LineTo(270, 236).QuadTo(260, 272, Mid, 274).QuadTo(140, 272, 130, 236).Close();
        Inked(p, bowl, Vertical(236, 274, t.Stone.Lighten(0.2f), t.Stone.Darken(0.2f)));
        Box(p, 190, 204, 20, 34, t.Stone.Lighten(0.2f), 5);
    }

    private static void Stall(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 340);
        foreach (var x in new[] { 70f, 330f })
        {
            p.StrokeLine(x, Base - 4, x, 150, 12, Palette.Ink);
            p.StrokeLine(x, Base - 4, x, 150, 6, t.Wood);
        }
        // The counter hides the lower part of the posts, so it has to follow them.
        Box(p, 60, 290, 280, 100, t.Wood, 6);
        p.StrokeLine(64, 320, 336, 320, 3, t.Wood.Darken(0.3f));
        // striped awning
        for (var i = 0; i < 6; i++)
        {
            // Six stripes of 53.3 cover x 40 to about 360, a width of 320. The first, third and
            // fifth take the roof colour, and each stripe's fill covers its half of the ink on the
            // shared edge.
            var x = 40 + i * 53.3f;
            var c = i % 2 == 0 ? t.Roof : Rgba.White;
            // The lower edge sags to y 211, half way from 200 to the control point at 222, which
            // makes the scallops.
            var stripe = p.NewPath().MoveTo(x, 150).LineTo(x + 53.3f, 150).LineTo(x + 53.3f, 200).QuadTo(x + 26.6f, 222, x, 200).Close();
            Inked(p, stripe, c, 5);
        }
        // goods on the counter
        foreach (var (x, c) in new[] { (110f, Palette.Red), (160f, Palette.Green), (220f, t.Accent), (280f, Palette.Purple) })
        {
            // The goods reach y 294, slightly below the counter's top at 290, so they must be
            // drawn after it.
            p.FillCircle(x, 272, 22, Palette.Ink);
            p.FillCircle(x, 272, 17, Vertical(255, 289, c.Lighten(0.3f), c.Darken(0.2f)));
        }
        Coin(p, 310, 262, 16);
    }

    private static void Mushrooms(Painter p, ChapterTheme t, bool lit)
    {
        // Entries are foot x, scale and cap colour. The full size mushroom comes last to stand in
        // front of the smaller two.
        foreach (var (x, s, c) in new[] { (110f, 0.8f, t.Roof), (290f, 0.7f, t.Accent), (200f, 1f, t.Roof) })
        {
            // Other offsets are multiplied by the scale and measured from this height, so a
            // mushroom shrinks towards its foot: capY is 202 at scale 1 and 240 at 0.8.
            var capY = Base - 190 * s;
            if (lit)
            {
                // These offsets match the cap spots of the body. Each light has radius 8 on a spot
                // of 10, so a cream rim remains.
                foreach (var (dx, dy) in new[] { (-30f, 10f), (20f, -6f), (40f, 22f) })
                {
                    Halo(p, x + dx * s, capY + dy * s, 22 * s, t.Accent);
                    p.FillCircle(x + dx * s, capY + dy * s, 8 * s, t.Accent.Lighten(0.6f));
                }
                continue;
            }
            ContactShadow(p, x, 80 * s);
            // The height works out as 168 * s, since Base - capY is 190 * s. The stem therefore
            // ends 2 * s above Base, and its top is tucked under the cap drawn next.
            var stem = p.NewPath().RoundedRect(x - 22 * s, capY + 20 * s, 44 * s, Base - capY - 22 * s, 14 * s);
            Inked(p, stem, Vertical(capY, Base, Palette.Cream, Palette.Ground));
            var cap = p.NewPath().MoveTo(x - 96 * s, capY + 40 * s).CubicTo(x - 90 * s, capY - 80 * s, x + 90 * s, capY - 80 * s, x + 96 * s, capY + 40 * s).Close();
            Inked(p, cap, new RadialGradientPaint(x - 30 * s, capY - 30 * s, 130 * s, 110 * s, S(0, c.Lighten(0.4f)), S(0.6f, c), S(1, c.Darken(0.35f))));
            foreach (var (dx, dy) in new[] { (-30f, 10f), (20f, -6f), (40f, 22f) })
                p.FillCircle(x + dx * s, capY + dy * s, 10 * s, Palette.Cream);
        }
    }
}
