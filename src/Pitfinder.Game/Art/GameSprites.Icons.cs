// HUD and menu icons: hearts, tools, counters, settings switches and boosts, in one chunky outlined style.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Paired states share one painter with a flag, so both keep the same outline and swapping them
    /// does not make the icon jump. The boosts reuse whole icons and paint their extras afterwards,
    /// which puts the extras on top.
    /// </summary>
    private static void RegisterIcons(SpriteLibrary lib)
    {
        Add(lib, SpriteNames.Heart, B, B, p => HeartIcon(p, full: true));
        Add(lib, SpriteNames.HeartEmpty, B, B, p => HeartIcon(p, full: false));
        // The shadow circle repeats the bomb's centre and radius; move or resize both together, as
        // with the coin below.
        Add(lib, SpriteNames.IconBomb, B, B, p => { SoftShadow(p, s => s.FillCircle(58, 74, 38, Rgba.White)); BombShape(p, 58, 74, 38); });
        Add(lib, SpriteNames.IconGold, B, B, p => { SoftShadow(p, s => s.FillCircle(64, 64, 48, Rgba.White)); Coin(p, 64, 64, 48); });
        Add(lib, SpriteNames.IconFlag, B, B, Flag);
        Add(lib, SpriteNames.IconMoves, B, B, MovesIcon);
        Add(lib, SpriteNames.IconTimer, B, B, TimerIcon);
        Add(lib, SpriteNames.IconPickaxe, B, B, Pickaxe);
        Add(lib, SpriteNames.IconWand, B, B, Wand);
        Add(lib, SpriteNames.IconSearch, B, B, Magnifier);
        Add(lib, SpriteNames.IconLock, B, B, p => Lock(p, 64, 66, 1f));
        Add(lib, SpriteNames.IconSettings, B, B, Gear);
        Add(lib, SpriteNames.IconSoundOn, B, B, p => Speaker(p, on: true));
        Add(lib, SpriteNames.IconSoundOff, B, B, p => Speaker(p, on: false));
        Add(lib, SpriteNames.IconMusicOn, B, B, p => Note(p, on: true));
        Add(lib, SpriteNames.IconMusicOff, B, B, p => Note(p, on: false));
        Add(lib, SpriteNames.IconVibrationOn, B, B, p => Phone(p, on: true));
        Add(lib, SpriteNames.IconVibrationOff, B, B, p => Phone(p, on: false));
        Add(lib, SpriteNames.IconQuit, B, B, Door);
        Add(lib, SpriteNames.IconStar, B, B, p => StarShape(p, 64, 66, 52));
        Add(lib, SpriteNames.IconMana, B, B, Potion);
        Add(lib, SpriteNames.IconAdTicket, B, B, Ticket);
        // The three badges are 64 pixels square because their painters use fixed coordinates
        // centred on (32, 32); a larger size here would leave the badge in a corner.
        Add(lib, SpriteNames.IconPlus, 64, 64, p => RoundBadgeGlyph(p, "+", Palette.Green, Palette.GreenDark));
        Add(lib, SpriteNames.IconClose, 64, 64, p => RoundBadgeGlyph(p, "x", Palette.Red, Palette.RedDark));
        Add(lib, SpriteNames.IconCheck, 64, 64, CheckBadge);
        Add(lib, SpriteNames.IconHome, B, B, House);
        Add(lib, SpriteNames.IconTrophy, B, B, Trophy);
        Add(lib, SpriteNames.IconChapter, B, B, Book);
        Add(lib, SpriteNames.IconEvent, B, B, Calendar);
        Add(lib, SpriteNames.IconChest, B, B, Chest);
        Add(lib, SpriteNames.IconVideo, B, B, Video);
        Add(lib, SpriteNames.BoostHeartPlus, B, B, p => { HeartIcon(p, true); Corner(p, "+"); });
        // FlagInLens relies on the lens sitting where Magnifier puts it, so it has to follow that
        // call.
        Add(lib, SpriteNames.BoostEasyPoint, B, B, p => { Magnifier(p); FlagInLens(p); Sparkle(p, 96, 28, 16, Palette.GoldLight); });
        Add(lib, SpriteNames.BoostEasyStart, B, B, p => { Pickaxe(p); Sparkle(p, 30, 96, 16, Palette.GoldLight); Sparkle(p, 100, 30, 10, Palette.GoldLight); });
    }

    /// <summary>Ink outline, gradient body and soft shadow: the house style of every icon.</summary>
    private static void Outlined(Painter p, PathBuilder path, Paint fill, float ink = 7)
    {
        // The silhouette is both filled and stroked, so the shadow matches the shape including its
        // ink rim and not just the bare path.
        SoftShadow(p, s => { s.Fill(path, Rgba.White); s.Stroke(path, ink, Rgba.White); }, 4, 3, 0.35f);
        // Ink goes under the fill, which then covers the inner half of the stroke: a width of 7
        // shows as 3.5 pixels outside the path, and the body keeps its full size.
        p.Stroke(path, ink, Palette.Ink);
        p.Fill(path, fill);
    }

    private static void HeartIcon(Painter p, bool full)
    {
        var heart = HeartPath(p, 64, 66, 104);
        if (full)
        {
            Outlined(p, heart, new RadialGradientPaint(48, 44, 70, 70, S(0, Rgba.Hex("#ff9a9a")), S(0.5f, Palette.Red), S(1, Palette.RedDark)));
            p.FillEllipse(40, 40, 12, 8, Rgba.White.WithAlpha(0.75f));
            p.FillCircle(56, 34, 3.5f, Rgba.White.WithAlpha(0.75f));
        }
        else
        {
            Outlined(p, heart, Vertical(20, 116, Rgba.Hex("#7c6f78"), Rgba.Hex("#4a3f48")));
            // A smaller heart, 76 against 104, traced faintly inside the grey one so that it looks
            // hollow.
            p.Stroke(HeartPath(p, 64, 66, 76), 4, Rgba.Hex("#2b1d2e").WithAlpha(0.4f));
        }
    }

    private static void MovesIcon(Painter p)
    {
        // a pickaxe swing: a curved arrow around a boot print of dust
        var arc = p.NewPath().ArcTo(64, 64, 40, 40, MathF.PI * 0.85f, MathF.PI * 2.2f);
        // Both strokes follow the same arc; 22 under 12 leaves a 5 pixel ink rim on each side.
        p.Stroke(arc, 22, Palette.Ink);
        p.Stroke(arc, 12, Vertical(20, 110, Palette.Blue.Lighten(0.3f), Palette.BlueDark));
        var tip = new[] { V(102, 26), V(114, 62), V(80, 52) };
        // The arrowhead's ink is laid over the finished band and its fill comes last, so the head
        // reads as one piece in front of the arc.
        p.Stroke(p.NewPath().Polygon(tip), 8, Palette.Ink);
        p.FillPolygon(tip, Palette.Blue.Lighten(0.1f));
        p.FillCircle(64, 64, 13, Palette.Ink);
        p.FillCircle(64, 64, 9, Palette.Cream);
    }

    private static void TimerIcon(Painter p)
    {
        // The button ends at y 26 and the case starts at 28; their ink rims, 3.5 pixels each,
        // close the gap.
        Outlined(p, p.NewPath().RoundedRect(52, 10, 24, 16, 5), Palette.Steel);
        Outlined(p, p.NewPath().Circle(64, 72, 44), new RadialGradientPaint(54, 58, 60, Palette.Cream, Rgba.Hex("#d8c8b0")));
        p.StrokeCircle(64, 72, 36, 3, Palette.GoldDark.WithAlpha(0.4f));
        p.StrokeLine(64, 72, 64, 46, 7, Palette.Ink);
        p.StrokeLine(64, 72, 84, 80, 7, Palette.Red);
        // Painted last to cover the point where the two hands meet.
        p.FillCircle(64, 72, 6, Palette.Ink);
    }

    private static void Pickaxe(Painter p)
    {
        // The tool is laid out upright and then turned 45 degrees about (64, 64). Restore must
        // follow, because the easy-start boost goes on to place sparkles with the same painter,
        // and they would be turned too.
        p.Save();
        p.RotateAbout(-MathF.PI / 4, 64, 64);
        var handle = p.NewPath().RoundedRect(57, 34, 14, 88, 7);
        Outlined(p, handle, new LinearGradientPaint(57, 0, 71, 0, Palette.Wood.Lighten(0.3f), Palette.WoodDark));
        // Two curves between the same end points, with control heights 2 and 24, give a blade 11
        // pixels thick in the middle that tapers to a point at both ends.
        var head = p.NewPath().MoveTo(10, 44).QuadTo(64, 2, 118, 44).QuadTo(64, 24, 10, 44).Close();
        Outlined(p, head, Vertical(14, 46, Rgba.Hex("#e6ecf4"), Palette.SteelDark));
        // The collar spans y 18 to 42 and hides the joint, where the head's lower edge meets the
        // handle's top at y 34.
        Outlined(p, p.NewPath().RoundedRect(52, 18, 24, 24, 6), Vertical(18, 42, Palette.Gold, Palette.GoldDark), 6);
        p.Restore();
    }

    private static void Wand(Painter p)
    {
        var stick = p.NewPath().MoveTo(24, 110).LineTo(78, 50);
        p.Stroke(stick, 20, Palette.Ink);
        p.Stroke(stick, 11, new LinearGradientPaint(24, 110, 78, 50, Palette.WoodDark, Palette.Wood.Lighten(0.3f)));
        // Painted between stick and star, so the glow falls over the stick but behind the star,
        // which also covers the stick's tip.
        p.Glow(g => g.FillCircle(88, 40, 24, Rgba.White), 8, Palette.Purple.WithAlpha(0.9f));
        var star = p.NewPath().Star(88, 40, 30, 13, 5);
        // Needs at least four entries in Palette.Blocks; Note reads the same one.
        Outlined(p, star, new LinearGradientPaint(70, 14, 106, 66, Palette.Blocks[3].Light.Lighten(0.4f), Palette.Purple), 6);
        Sparkle(p, 40, 40, 10, Palette.GoldLight);
        Sparkle(p, 110, 86, 8, Palette.GoldLight);
    }

    // the boost that marks a bomb: a small flag seen through the lens, so it never reads as the search item
    private static void FlagInLens(Painter p)
    {
        const float k = 0.52f;
        p.Save();
        // Puts the flag picture's point (76, 66) on the lens centre (54, 54): 76 * 0.52 is 39.5,
        // and the shift of 14.5 brings it to 54. The shift is worked out from k, so changing k
        // resizes the flag without moving it off centre.
        p.Translate(54 - 76 * k, 54 - 66 * k).Scale(k);
        Flag(p);
        p.Restore();
    }

    private static void Magnifier(Painter p)
    {
        // Starts 34 pixels from the lens centre, inside the rim's radius of 38, so the rim painted
        // next hides the joint.
        var handle = p.NewPath().MoveTo(78, 78).LineTo(110, 110);
        p.Stroke(handle, 26, Palette.Ink);
        p.Stroke(handle, 16, new LinearGradientPaint(78, 78, 110, 110, Palette.Wood.Lighten(0.2f), Palette.WoodDark));
        Outlined(p, p.NewPath().Circle(54, 54, 38), Vertical(16, 92, Palette.Gold, Palette.GoldDark));
        // Radius 28 on a gold disc of 38 leaves a 10 pixel rim. FlagInLens assumes this centre, so
        // move the two together.
        p.FillCircle(54, 54, 28, new RadialGradientPaint(44, 42, 40, Rgba.Hex("#e8fbff"), Rgba.Hex("#6fc3f0")));
        p.StrokeArc(54, 54, 20, MathF.PI * 1.05f, MathF.PI * 1.45f, 6, Rgba.White.WithAlpha(0.9f));
    }

    private static void Lock(Painter p, float cx, float cy, float s)
    {
        // Offsets and stroke widths are multiplied by s, so the lock keeps its proportions at
        // other sizes. The shackle's ends sit at cy - 14 * s, where their thick strokes run down
        // behind the body painted afterwards.
        var shackle = p.NewPath().ArcTo(cx, cy - 14 * s, 22 * s, 24 * s, MathF.PI, MathF.Tau);
        p.Stroke(shackle, 20 * s, Palette.Ink);
        p.Stroke(shackle, 10 * s, Vertical(cy - 40 * s, cy, Rgba.Hex("#e6ecf4"), Palette.Steel));
        Outlined(p, p.NewPath().RoundedRect(cx - 36 * s, cy - 12 * s, 72 * s, 58 * s, 12 * s),
            Vertical(cy - 12 * s, cy + 46 * s, Palette.Gold, Palette.GoldDark), 7 * s);
        p.FillCircle(cx, cy + 12 * s, 8 * s, Palette.Ink);
        p.StrokeLine(cx, cy + 14 * s, cx, cy + 30 * s, 7 * s, Palette.Ink);
    }

    private static void Gear(Painter p)
    {
        var gear = p.NewPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points per tooth, 32 in all and 11.25 degrees apart. The half step back centres
            // the first tooth on angle 0, with its corners at -5.6 and +5.6 degrees.
            var a = MathF.Tau * (i - 0.5f) / (teeth * 4);
            // Of each four points, the first two lie on the tooth's tip and the other two in the
            // gap.
            var r = (i % 4) is 0 or 1 ? 52f : 40f;
            if (i == 0) gear.MoveTo(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
            else gear.LineTo(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
        }
        gear.Close();
        // A second contour in the same path. The even-odd rule leaves it empty as the axle hole,
        // so the shadow and the fill must both ask for that rule; this is why the gear does not go
        // through Outlined.
        gear.Circle(64, 64, 16);
        SoftShadow(p, s => s.Fill(gear, Rgba.White, FillRule.EvenOdd), 4, 3, 0.35f);
        p.Stroke(gear, 7, Palette.Ink);
        p.Fill(gear, Vertical(12, 116, Rgba.Hex("#e6ecf4"), Palette.SteelDark), FillRule.EvenOdd);
        p.StrokeCircle(64, 64, 28, 5, Rgba.White.WithAlpha(0.35f));
    }

    /// <summary>
    /// Has to be the last thing painted, since it crosses the finished icon from corner to corner.
    /// </summary>
    private static void OffSlash(Painter p)
    {
        p.StrokeLine(22, 22, 106, 106, 18, Palette.Ink);
        p.StrokeLine(22, 22, 106, 106, 9, Palette.Red);
    }

    private static void Speaker(Painter p, bool on)
    {
        var body = p.NewPath().MoveTo(18, 48).LineTo(40, 48).LineTo(68, 22).LineTo(68, 106).LineTo(40, 80).LineTo(18, 80).Close();
        Outlined(p, body, Vertical(22, 106, Rgba.Hex("#9fd4ff"), Palette.BlueDark));
        if (on)
        {
            foreach (var r in new[] { 20f, 36f })
            {
                // Ink 14 wide under cream 6. The rims reach from 13 to 27 and from 29 to 43 pixels
                // out, so the two waves stay apart by only 2 pixels.
                p.StrokeArc(70, 64, r, -MathF.PI * 0.3f, MathF.PI * 0.3f, 14, Palette.Ink);
                p.StrokeArc(70, 64, r, -MathF.PI * 0.3f, MathF.PI * 0.3f, 6, Palette.Cream);
            }
        }
        else OffSlash(p);
    }

    private static void Note(Painter p, bool on)
    {
        // One open line: up the left stem, along the slanted beam and down the right stem.
        var stems = p.NewPath().MoveTo(50, 92).LineTo(50, 26).LineTo(100, 16).LineTo(100, 82);
        p.Stroke(stems, 18, Palette.Ink);
        p.Stroke(stems, 9, Palette.Purple);
        // Runs 8 pixels below the first beam at the same slant and thickens it downwards.
        p.Stroke(p.NewPath().MoveTo(50, 34).LineTo(100, 24), 14, Palette.Purple);
        // Each head is centred 12 pixels left of its stem's foot and 2 below it, and covers the
        // stem's end.
        foreach (var (x, y) in new[] { (38f, 94f), (88f, 84f) })
            Outlined(p, p.NewPath().Ellipse(x, y, 16, 12), Vertical(y - 12, y + 12, Palette.Blocks[3].Light, Palette.PurpleDark), 6);
        if (!on) OffSlash(p);
    }

    private static void Phone(Painter p, bool on)
    {
        Outlined(p, p.NewPath().RoundedRect(40, 14, 48, 100, 12), Vertical(14, 114, Rgba.Hex("#5a6a88"), Rgba.Hex("#2e3650")));
        p.FillRoundedRect(47, 24, 34, 72, 5, Vertical(24, 96, Rgba.Hex("#9fe8ff"), Rgba.Hex("#4aa3ff")));
        p.FillCircle(64, 104, 4, Palette.Cream);
        if (on)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Starts at x 26 or 102, clear of the case, which spans 40 to 88. Multiplying by
                // side mirrors the zigzag, so both bend outwards by 8 pixels.
                var x = 64 + side * 38;
                var w = p.NewPath().MoveTo(x, 36).LineTo(x + side * 8, 48).LineTo(x, 60).LineTo(x + side * 8, 72).LineTo(x, 84);
                p.Stroke(w, 12, Palette.Ink);
                p.Stroke(w, 5, Palette.GoldLight);
            }
        }
        else OffSlash(p);
    }

    private static void Door(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(26, 14, 64, 102, new Corners(30, 30, 4, 4)), Vertical(14, 116, Palette.Wood, Palette.WoodDark));
        p.StrokeLine(46, 36, 46, 104, 3, Palette.WoodDark.Darken(0.3f));
        p.StrokeLine(70, 36, 70, 104, 3, Palette.WoodDark.Darken(0.3f));
        p.FillCircle(78, 70, 5, Palette.Gold);
        // Starts inside the door and ends beyond its right edge at x 90, which makes the picture
        // read as leaving. The head comes afterwards to cover the shaft's end.
        var arrow = p.NewPath().MoveTo(60, 64).LineTo(110, 64);
        p.Stroke(arrow, 18, Palette.Ink);
        p.Stroke(arrow, 9, Palette.Green);
        var head = new[] { V(96, 46), V(118, 64), V(96, 82) };
        p.Stroke(p.NewPath().Polygon(head), 7, Palette.Ink);
        p.FillPolygon(head, Palette.Green);
    }

    /// <summary>
    /// Add takes a painter with a single argument, so this overload is the one registered for the
    /// mana icon; it fixes the liquid's surface at y 62, a little below the shoulders.
    /// </summary>
    private static void Potion(Painter p) => Potion(p, 62);

    /// <summary>The mana flask, its liquid from <paramref name="liquidTop"/> (pixels from the top) down.</summary>
    private static void Potion(Painter p, float liquidTop)
    {
        var flask = p.NewPath().MoveTo(52, 18).LineTo(76, 18).LineTo(76, 44)
            .CubicTo(100, 52, 110, 70, 108, 88).CubicTo(104, 112, 84, 118, 64, 118)
            .CubicTo(44, 118, 24, 112, 20, 88).CubicTo(18, 70, 28, 52, 52, 44).Close();
        Outlined(p, flask, Rgba.Hex("#dff4ff"));
        // A plain rectangle of liquid is cut to the flask by the mask, so only the surface height
        // has to vary. At 18 or less it fills the flask to the mouth; from 118 on, none of it
        // falls inside. The mask repeats the outline above point for point, so edit both together.
        p.Layer(l => l.FillRoundedRect(0, liquidTop, 128, 132 - liquidTop, 0, Vertical(liquidTop, 118, Rgba.Hex("#7fd0ff"), Palette.BlueDark)), 1f,
            m => m.Fill(p.NewPath().MoveTo(52, 18).LineTo(76, 18).LineTo(76, 44).CubicTo(100, 52, 110, 70, 108, 88)
                .CubicTo(104, 112, 84, 118, 64, 118).CubicTo(44, 118, 24, 112, 20, 88).CubicTo(18, 70, 28, 52, 52, 44).Close(), Rgba.White));
        // The cork comes after the liquid, so it covers the flask's mouth at y 18 whatever the
        // level.
        Outlined(p, p.NewPath().RoundedRect(46, 8, 36, 16, 5), Vertical(8, 24, Palette.Wood, Palette.WoodDark), 6);
        p.FillEllipse(40, 80, 6, 14, Rgba.White.WithAlpha(0.6f));
        Sparkle(p, 76, 88, 9, Rgba.White);
        Sparkle(p, 58, 102, 5, Rgba.White.WithAlpha(0.8f));
    }

    private static void Ticket(Painter p)
    {
        var t = p.NewPath().RoundedRect(10, 32, 108, 64, 10);
        t.Circle(10, 64, 12).Circle(118, 64, 12);
        SoftShadow(p, s => s.Fill(t, Rgba.White, FillRule.EvenOdd), 4, 3, 0.35f);
        p.Stroke(t, 7, Palette.Ink);
        p.Fill(t, Vertical(32, 96, Palette.GoldLight, Palette.Gold), FillRule.EvenOdd);
        // Six dots, from y 40 to 90, mark the tear line of the stub.
        for (var y = 40; y < 92; y += 10) p.FillCircle(88, y, 2.5f, Palette.GoldDark);
        p.FillPolygon(Palette.RedDark, V(40, 48), V(66, 64), V(40, 80));
        // The stroke has the fill's own colour and only grows the triangle by 2 pixels on each
        // side.
        p.Stroke(p.NewPath().Polygon(new[] { V(40, 48), V(66, 64), V(40, 80) }), 4, Palette.RedDark);
    }

    private static void RoundBadgeGlyph(Painter p, string glyph, Rgba mid, Rgba dark)
    {
        // Radius 25 plus 2.5 of ink reaches from 4.5 to 59.5, which leaves a few pixels of the 64
        // for the shadow.
        Outlined(p, p.NewPath().Circle(32, 32, 25), Vertical(6, 58, mid.Lighten(0.3f), dark), 5);
        p.DrawGlyphs(glyph, 32, 32, 38, 8, Rgba.White);
    }

    private static void CheckBadge(Painter p)
    {
        // The same disc as RoundBadgeGlyph draws; keep the numbers equal so the badges match side
        // by side.
        Outlined(p, p.NewPath().Circle(32, 32, 25), Vertical(6, 58, Palette.Green.Lighten(0.3f), Palette.GreenDark), 5);
        p.StrokePolyline(8, Rgba.White, V(20, 33), V(29, 42), V(45, 23));
    }

    private static void Corner(Painter p, string glyph)
    {
        // Painted over a finished icon, whose lower right part it hides. With its ink it reaches x
        // and y 124.5.
        Outlined(p, p.NewPath().Circle(100, 100, 22), Vertical(78, 122, Palette.Green.Lighten(0.3f), Palette.GreenDark), 5);
        p.DrawGlyphs(glyph, 100, 100, 30, 8, Rgba.White);
    }

    private static void House(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(26, 56, 76, 58, 6), Vertical(56, 114, Palette.Cream, Rgba.Hex("#e0c9a6")));
        // The eaves at y 62 overlap the wall's top at 56, so no gap shows, and overhang the wall
        // by 14 pixels on each side.
        Outlined(p, p.NewPath().MoveTo(12, 62).LineTo(64, 16).LineTo(116, 62).Close(), Vertical(16, 62, Palette.Red.Lighten(0.2f), Palette.RedDark));
        Outlined(p, p.NewPath().RoundedRect(52, 78, 24, 36, new Corners(12, 12, 0, 0)), Vertical(78, 114, Palette.Wood, Palette.WoodDark), 5);
    }

    private static void Trophy(Painter p)
    {
        // Whole ellipses, whose inner parts vanish behind the cup painted next, leaving two side
        // loops.
        var handles = p.NewPath().Ellipse(34, 46, 16, 18).Ellipse(94, 46, 16, 18);
        p.Stroke(handles, 16, Palette.Ink);
        p.Stroke(handles, 7, Palette.Gold);
        var cup = p.NewPath().MoveTo(30, 20).LineTo(98, 20).CubicTo(98, 62, 84, 78, 64, 80).CubicTo(44, 78, 30, 62, 30, 20).Close();
        Outlined(p, cup, new LinearGradientPaint(30, 0, 98, 0, Palette.GoldLight, Palette.GoldDark));
        // The stem runs from y 78 to 98, overlapping the cup's foot at 80 and the base's top at 96
        // by 2 pixels each, so the parts join.
        Outlined(p, p.NewPath().RoundedRect(56, 78, 16, 20, 2), Palette.GoldDark, 6);
        Outlined(p, p.NewPath().RoundedRect(36, 96, 56, 18, 5), Vertical(96, 114, Palette.Wood, Palette.WoodDark), 6);
        p.FillStar(64, 44, 16, 7, 5, Palette.GoldLight.Lighten(0.4f));
    }

    private static void Book(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(18, 20, 92, 90, 10), Vertical(20, 110, Palette.Green.Lighten(0.1f), Palette.GreenDark));
        p.FillRoundedRect(26, 28, 76, 74, 6, Vertical(28, 102, Palette.Cream, Rgba.Hex("#ead7b4")));
        p.StrokeLine(64, 30, 64, 100, 4, Rgba.Hex("#c9b08a"));
        // Gives three rows, at y 44, 58 and 72; the next would be 86, past the limit.
        for (var y = 44; y <= 84; y += 14)
        {
            p.StrokeLine(34, y, 56, y, 4, Rgba.Hex("#c9b08a"));
            p.StrokeLine(72, y, 94, y, 4, Rgba.Hex("#c9b08a"));
        }
        // The bookmark hangs from the cover's top edge, and its middle point at y 46 cuts a notch
        // into the end. It is painted last to lie over the text lines.
        p.FillPolygon(Palette.Red, V(80, 20), V(94, 20), V(94, 54), V(87, 46), V(80, 54));
    }

    private static void Calendar(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(18, 24, 92, 88, 12), Palette.Cream);
        // The red band has square corners, and the mask, the same rounded rectangle as the page,
        // trims its top ones to the page's curve. Change the page's position, size or radius and
        // the mask has to follow.
        p.Layer(l => l.FillRoundedRect(18, 24, 92, 26, 0, Vertical(24, 50, Palette.Red.Lighten(0.2f), Palette.RedDark)), 1f,
            m => m.FillRoundedRect(18, 24, 92, 88, 12, Rgba.White));
        // The rings reach from y 12 to 36, across the page's top edge at 24, so they come after
        // the band.
        foreach (var x in new[] { 42f, 86f }) Outlined(p, p.NewPath().RoundedRect(x - 5, 12, 10, 24, 5), Palette.Steel, 5);
        StarShape(p, 64, 82, 24);
    }

    private static void Chest(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(16, 56, 96, 58, 8), Vertical(56, 114, Palette.Wood, Palette.WoodDark));
        // The lid reaches down to y 62, over the body's top at 56.
        Outlined(p, p.NewPath().RoundedRect(16, 24, 96, 38, new Corners(26, 26, 4, 4)), Vertical(24, 62, Palette.Wood.Lighten(0.2f), Palette.Wood));
        // Each strap crosses lid and body in one piece, so it has to wait for both; the seam strip
        // and then the clasp go over the straps.
        foreach (var x in new[] { 34f, 94f }) p.FillRoundedRect(x - 6, 26, 12, 86, 3, Vertical(26, 112, Palette.Gold, Palette.GoldDark));
        p.FillRoundedRect(18, 58, 92, 8, 2, Palette.GoldDark);
        Outlined(p, p.NewPath().RoundedRect(54, 52, 20, 26, 5), Vertical(52, 78, Palette.GoldLight, Palette.GoldDark), 5);
        p.FillCircle(64, 63, 3.5f, Palette.Ink);
    }

    private static void Video(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(12, 28, 80, 72, 14), Vertical(28, 100, Palette.Blue.Lighten(0.2f), Palette.BlueDark));
        // Its left side lies on the body's right edge, 12 + 80 = 92, so the two shapes share one
        // ink line.
        Outlined(p, p.NewPath().MoveTo(92, 52).LineTo(118, 36).LineTo(118, 92).LineTo(92, 76).Close(), Palette.BlueDark);
        p.FillPolygon(Rgba.White, V(40, 46), V(66, 64), V(40, 82));
    }
}
