// The building pieces of the chapter scenes, one recipe per kind, each in a 400 x 400 canvas standing on
// its bottom edge. A piece's lights live in a separate glow picture so the scene can make them pulse.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;
using static Pitfinder.Game.Art.Chapters.PieceArt;

namespace Pitfinder.Game.Art.Chapters;

internal static partial class Pieces
{
    /// <summary>
    /// Picks the recipe by exact name and paints the unlit picture. A name without a case, "ground"
    /// included, gets the crate. A new entry in PieceKind.All needs a case here, and one in Glow as
    /// well if its Glow flag is set.
    /// </summary>
    public static void Body(string kind, Painter p, ChapterTheme t)
    {
        switch (kind)
        {
            case "tent": Tent(p, t); break;
            case "cart": Cart(p, t); break;
            case "lanterns": Lanterns(p, t, lit: false); break;
            case "trees": Trees(p, t); break;
            case "hut": Hut(p, t, lit: false); break;
            case "gate": Gate(p, t, lit: false); break;
            case "windmill": Windmill(p, t); break;
            case "fence": Fence(p, t); break;
            case "well": Well(p, t, lit: false); break;
            case "crystals": Crystals(p, t, lit: false); break;
            case "tower": Tower(p, t, lit: false); break;
            case "dome": Dome(p, t, lit: false); break;
            case "bridge": Bridge(p, t); break;
            case "statue": Statue(p, t, lit: false); break;
            case "flags": Flags(p, t); break;
            case "house": House(p, t, lit: false); break;
            case "boat": Boat(p, t); break;
            case "fountain": Fountain(p, t, lit: false); break;
            case "stall": Stall(p, t); break;
            case "mushrooms": Mushrooms(p, t, lit: false); break;
            case "forge": Forge(p, t, lit: false); break;
            case "castle": Castle(p, t, lit: false); break;
            default: Crate(p, t); break;
        }
    }

    /// <summary>The lit parts of a piece, drawn over its body in the same canvas.</summary>
    public static void Glow(string kind, Painter p, ChapterTheme t)
    {
        // There is no default, so a kind without lights leaves the canvas untouched. The cases
        // match the kinds flagged Glow in PieceKind.All.
        switch (kind)
        {
            case "cart": CartGlow(p, t); break;
            case "lanterns": Lanterns(p, t, lit: true); break;
            case "hut": Hut(p, t, lit: true); break;
            case "gate": Gate(p, t, lit: true); break;
            case "well": Well(p, t, lit: true); break;
            case "crystals": Crystals(p, t, lit: true); break;
            case "tower": Tower(p, t, lit: true); break;
            case "dome": Dome(p, t, lit: true); break;
            case "statue": Statue(p, t, lit: true); break;
            case "house": House(p, t, lit: true); break;
            case "fountain": Fountain(p, t, lit: true); break;
            case "mushrooms": Mushrooms(p, t, lit: true); break;
            case "forge": Forge(p, t, lit: true); break;
            case "castle": Castle(p, t, lit: true); break;
        }
    }

    /// <summary>The turning part of a piece in its own square, centred (only the windmill turns).</summary>
    public static void Spin(string kind, Painter p, ChapterTheme t)
    {
        // The hub sits at (130, 130), the middle of a 260 square. The farthest blade corner is
        // about 123 from it, so the blades stay inside the square at any angle.
        const float c = 130;
        for (var i = 0; i < 4; i++)
        {
            // A quarter turn per blade plus an eighth to start, giving 45, 135, 225 and 315
            // degrees: the blades rest as a diagonal cross.
            var a = MathF.PI / 2 * i + MathF.PI / 4;
            // Save and Restore bracket each blade so that it turns from the upright position;
            // without them the rotations would add up.
            p.Save();
            p.RotateAbout(a, c, c);
            var blade = p.NewPath().RoundedRect(c - 16, c - 122, 32, 108, 8);
            Inked(p, blade, Vertical(c - 122, c, t.Wall.Lighten(0.3f), t.Wall.Darken(0.1f)), 5);
            for (var k = 0; k < 4; k++) p.StrokeLine(c - 14, c - 110 + k * 24, c + 14, c - 110 + k * 24, 3, t.Wood.Darken(0.2f));
            p.StrokeLine(c, c - 12, c, c - 120, 5, t.Wood.Darken(0.3f));
            p.Restore();
        }
        // The hub is drawn last and outside the rotation, to cover the inner ends of the blades
        // and their spars.
        p.FillCircle(c, c, 20, Palette.Ink);
        p.FillCircle(c, c, 14, t.Wood.Lighten(0.2f));
    }

    /// <summary>
    /// The fallback that Body draws for a name it has no case for, in theme wood so it still suits
    /// the scene.
    /// </summary>
    private static void Crate(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 200);
        Box(p, 110, 212, 180, 176, t.Wood);
        p.StrokeLine(116, 218, 284, 382, 8, t.Wood.Darken(0.35f));
        p.StrokeLine(284, 218, 116, 382, 8, t.Wood.Darken(0.35f));
    }

    private static void Tent(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 320);
        Poly(p, t.Roof, V(40, Base - 4), V(Mid, 96), V(360, Base - 4));
        // A darker panel over the right of the tent, sharing its peak and right corner, makes that
        // side look shaded. The opening is painted next because it overlaps both.
        Poly(p, t.Roof.Darken(0.25f), V(Mid, 96), V(360, Base - 4), V(262, Base - 4));
        Poly(p, Palette.Ink.Lighten(0.15f), V(150, Base - 4), V(Mid, 220), V(250, Base - 4));
        p.StrokeLine(Mid, 96, Mid, 60, 8, Palette.Ink);
        p.StrokeLine(Mid, 96, Mid, 60, 4, t.Wood);
        Flag(p, Mid, 44, 52, t.Accent);
        // Three seams on the left side, each starting 40 further in and 64 higher to follow the
        // slope: from (80, 382) to (120, 318) to (160, 254). They get shorter so as not to run
        // into the opening.
        for (var i = 0; i < 3; i++) p.StrokeLine(80 + i * 40, Base - 10 - i * 64, 130 + i * 30, Base - 12 - i * 64, 3, t.Roof.Lighten(0.35f));
    }

    private static void Cart(Painter p, ChapterTheme t)
    {
        ContactShadow(p, Mid, 300);
        p.StrokeLine(40, Base - 10, 360, Base - 10, 10, Palette.Ink);
        p.StrokeLine(40, Base - 10, 360, Base - 10, 5, Palette.Steel);
        Poly(p, t.Stone.Darken(0.2f), V(80, 230), V(320, 230), V(296, 340), V(104, 340));
        p.StrokeLine(92, 262, 308, 262, 4, Palette.Ink.WithAlpha(0.5f));
        // The wheels reach y 384, so they rest on the rail drawn at 382, and they cover the cart's
        // lower edge.
        foreach (var x in new[] { 130f, 270f })
        {
            p.FillCircle(x, 350, 34, Palette.Ink);
            p.FillCircle(x, 350, 26, Palette.SteelDark);
            p.FillCircle(x, 350, 10, Palette.Steel);
        }
        // ore heaped in the cart
        foreach (var (x, y, r) in new[] { (130f, 218f, 34f), (200f, 200f, 42f), (270f, 220f, 32f) })
        {
            p.FillCircle(x, y, r + 3, Palette.Ink);
            p.FillCircle(x, y, r, Vertical(y - r, y + r, t.Stone.Lighten(0.1f), t.Stone.Darken(0.3f)));
        }
        // CartGlow repeats the positions and block colours of these two gems, so the two methods
        // must be changed together.
        Gem(p, 168, 206, 20, Palette.Blocks[1].Light, Palette.Blocks[1].Mid, Palette.Blocks[1].Dark);
        Gem(p, 240, 200, 18, Palette.Blocks[4].Light, Palette.Blocks[4].Mid, Palette.Blocks[4].Dark);
    }

    private static void CartGlow(Painter p, ChapterTheme t)
    {
        // Each halo is centred on a gem drawn by Cart, with the sparkle set 18 to the outside and
        // 20 above.
        Halo(p, 168, 206, 50, Palette.Blocks[1].Light);
        Halo(p, 240, 200, 46, Palette.Blocks[4].Light);
        Sparkle(p, 150, 186, 12, Rgba.White);
        Sparkle(p, 258, 180, 10, Rgba.White);
    }

    private static void Lanterns(Painter p, ChapterTheme t, bool lit)
    {
        // Entries are post x and height, read by both pictures. The middle post is taller: its top
        // is at y 92, against 142 for the others.
        foreach (var (x, h) in new[] { (90f, 250f), (200f, 300f), (310f, 250f) })
        {
            var top = Base - h;
            if (!lit)
            {
                ContactShadow(p, x, 60);
                p.StrokeLine(x, Base - 4, x, top, 12, Palette.Ink);
                p.StrokeLine(x, Base - 4, x, top, 6, t.Wood.Darken(0.2f));
                // The arm carries the lantern to the right of the post. The box and its little
                // roof are drawn later and hide the arm's far end.
                p.StrokeLine(x, top + 6, x + 34, top + 6, 8, Palette.Ink);
                Box(p, x + 16, top + 14, 40, 52, Rgba.Hex("#4a4058"), 8);
                Poly(p, t.Wood.Darken(0.2f), V(x + 12, top + 16), V(x + 36, top - 2), V(x + 60, top + 16));
            }
            else
            {
                Halo(p, x + 36, top + 40, 62, t.Accent);
                // The pane is inset 5 on each side from the 40 by 52 lantern box, leaving the box
                // as a frame. Both share the centre (x + 36, top + 40).
                p.FillRoundedRect(x + 21, top + 19, 30, 42, 6, Vertical(top + 19, top + 61, t.Accent.Lighten(0.7f), t.Accent));
            }
        }
    }

    private static void Trees(Painter p, ChapterTheme t)
    {
        // Foot x and scale, with the full size tree last so that it stands in front.
        foreach (var (x, s) in new[] { (110f, 0.85f), (290f, 0.75f), (200f, 1f) })
        {
            ContactShadow(p, x, 90 * s);
            Box(p, x - 14 * s, Base - 120 * s, 28 * s, 118 * s, t.Wood.Darken(0.15f), 4);
            // The crown must follow the trunk to hide its top. At scale 1 the trunk starts at y
            // 272, while the middle blob of the crown reaches down to 280.
            Crown(p, x, Base - 190 * s, 78 * s, t.Leaf);
        }
    }

    private static void Hut(Painter p, ChapterTheme t, bool lit)
    {
        if (lit)
        {
            Halo(p, 140, 300, 52, t.Accent);
            // Same rectangle as the dark window below, so the lit one replaces it exactly when
            // laid over the body.
            Window(p, 120, 276, 40, 50, true, t.Accent);
            return;
        }
        ContactShadow(p, Mid, 300);
        Box(p, 80, 230, 240, 158, t.Wood, 4);
        for (var y = 252; y < 380; y += 26) p.StrokeLine(84, y, 316, y, 3, t.Wood.Darken(0.3f));
        // The eave is at y 240, 10 below the wall's top, so the roof covers that edge.
        Roof(p, 80, 320, 240, 110, t.Roof);
        Door(p, 250, Base - 4, 60, 100, t.Wood.Darken(0.3f));
        Window(p, 120, 276, 40, 50, false, t.Accent);
        // Unlike in House, the chimney follows the roof here and so stands in front of the slope.
        Box(p, 254, 120, 30, 60, t.Stone, 3);
    }
}
