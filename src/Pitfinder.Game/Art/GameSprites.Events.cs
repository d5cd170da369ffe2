// Event icons (one per kind of target), bonus pictures with the gift boxes' glow and open state, and the event panel's parts.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Data;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Side of the square icon canvas. The drawings below use 64 as its centre as a plain number,
    /// so changing this alone would leave them off centre.
    /// </summary>
    private const int E = 128;

    private static void RegisterEvents(SpriteLibrary lib)
    {
        // Walks the enum by number, so it depends on the order of its members. A new target
        // declared between these two gets an icon without a change here, but EventIcon sends it to
        // the default trophy unless it has a case.
        for (var t = CData.EventTargetType.break_gray_blocks; t <= CData.EventTargetType.clear_challenge_mode_expert; t++)
        {
            // The lambda needs its own copy, since t has passed the last value by the time a
            // picture is drawn.
            var type = t;
            Add(lib, EventSpriteNames.EventIcon(type), E, E, p => EventIcon(p, type));
        }
        // The bonus pictures are the plain item drawings at full size plus a mark. Target icons
        // use many of the same drawings shrunk onto a badge, so changing a drawing alters both.
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.easy_start_item), E, E,
            p => { Pickaxe(p); Sparkle(p, 30, 96, 16, Palette.GoldLight); Sparkle(p, 100, 30, 10, Palette.GoldLight); });
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.mana), E, E, Potion);
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.heart_plus_item), E, E, p => { HeartIcon(p, true); Corner(p, "+"); });
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.easy_point_item), E, E, p => { Magnifier(p); FlagInLens(p); Sparkle(p, 96, 28, 16, Palette.GoldLight); });
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.search_item), E, E, p => { Magnifier(p); Sparkle(p, 30, 30, 12, Rgba.White); });
        Add(lib, EventSpriteNames.BonusIcon(CData.EventBonusType.gift_gold), E, E, CoinPile);
        // Wood to magic must stay next to each other in the enum. A box in this range gets three
        // pictures: closed, open and the light for behind it.
        for (var b = CData.EventBonusType.wood_gift_box; b <= CData.EventBonusType.magic_gift_box; b++)
        {
            var box = b;
            // The colours are looked up while registering and captured as a value, so the three
            // lambdas share one look.
            var look = BoxLook(box);
            Add(lib, EventSpriteNames.BonusIcon(box), E, E, p => GiftBox(p, look, open: false));
            Add(lib, EventSpriteNames.BoxOpened(box), E, E, p => GiftBox(p, look, open: true));
            Add(lib, EventSpriteNames.BoxOpenLight(box), 192, 192, p => BoxLight(p, look.Glow));
        }
        Add(lib, EventSpriteNames.ClockFace, 64, 64, EventClockFace);
        Add(lib, EventSpriteNames.ClockHand, 64, 64, EventClockHand);
        // Borders of 16 leave 32 of the width and 8 of the height to stretch. The outer corners, 1
        // + 16, end a pixel past the border.
        Add(lib, EventSpriteNames.BarTrack, 64, 40, p =>
        {
            p.FillRoundedRect(1, 1, 62, 38, 16, Palette.Ink);
            p.FillRoundedRect(4, 4, 56, 32, 13, Rgba.Hex("#4a3644"));
        }, border: new SliceBorders(16, 16, 16, 16), ppu: UiPixelsPerUnit);
        // drawn at the bar's own length: it is cut by its fill amount, not stretched
        Add(lib, EventSpriteNames.BarFill, 256, 40, p =>
        {
            p.FillRoundedRect(2, 4, 252, 32, 13, Vertical(4, 36, S(0, Palette.Teal.Lighten(0.4f)), S(0.5f, Palette.Teal), S(1, Palette.Teal.Darken(0.35f))));
            // The shine stops 10 pixels short of the fill at either end, so it stays clear of the
            // rounded ends.
            p.FillRoundedRect(12, 8, 232, 7, 3, Rgba.White.WithAlpha(0.45f));
        }, ppu: UiPixelsPerUnit);
        // The corners end at 2 + 26 = 28, inside the 32 pixel borders, so they keep their shape
        // when the panel is stretched to any size.
        Add(lib, EventSpriteNames.PanelBack, 96, 96, p =>
        {
            p.FillRoundedRect(2, 4, 92, 90, 26, Palette.Ink.WithAlpha(0.55f));
            p.FillRoundedRect(2, 2, 92, 88, 26, Vertical(2, 90, Rgba.Hex("#5b3f63"), Rgba.Hex("#3a2640")));
            p.StrokeRoundedRect(4, 4, 88, 84, 24, 3, Rgba.Hex("#c6a5d6").WithAlpha(0.55f));
        }, border: new SliceBorders(32, 32, 32, 32), ppu: UiPixelsPerUnit);
    }

    private static void EventIcon(Painter p, CData.EventTargetType type)
    {
        switch (type)
        {
            // Matches by number: any target up to break_purple_blocks takes this case, and
            // BlockColourOf picks its colour. Moving members in the enum can move them in or out
            // of this case without a compile error.
            case <= CData.EventTargetType.break_purple_blocks:
                Badge(p, Rgba.Hex("#6c4a7c"));
                CrackedBlock(p, Palette.Blocks[BlockColourOf(type)], 60, 66, 64);
                SmallPickaxe(p, 96, 30);
                break;
            case CData.EventTargetType.break_any_blocks:
                Badge(p, Rgba.Hex("#6c4a7c"));
                // The three blocks overlap, so the order of the calls decides which lies in front:
                // sapphire at the back, then ruby, then the larger emerald.
                CrackedBlock(p, Palette.Blocks[1], 44, 48, 40);
                CrackedBlock(p, Palette.Blocks[4], 84, 52, 40);
                CrackedBlock(p, Palette.Blocks[2], 64, 86, 44);
                break;
            case CData.EventTargetType.use_easy_point_item:
                Badge(p, Palette.Blue);
                Shrunk(p, 0.74f, q => { Magnifier(q); FlagInLens(q); });
                Sparkle(p, 96, 30, 14, Palette.GoldLight);
                break;
            case CData.EventTargetType.use_easy_start_item:
                Badge(p, Palette.Blue);
                Shrunk(p, 0.74f, Pickaxe);
                Sparkle(p, 34, 94, 14, Palette.GoldLight);
                break;
            case CData.EventTargetType.use_heart_plus_item:
                Badge(p, Palette.Blue);
                Shrunk(p, 0.74f, q => HeartIcon(q, true));
                // Drawn outside Shrunk, so the plus keeps its full size while the heart is scaled
                // down.
                Corner(p, "+");
                break;
            case CData.EventTargetType.use_search_item:
                Badge(p, Palette.Teal.Darken(0.2f));
                Shrunk(p, 0.74f, Magnifier);
                break;
            case CData.EventTargetType.use_any_item:
                Badge(p, Palette.Teal.Darken(0.2f));
                // The 128 pixel drawings shrink to about 59 and 64 pixels: heart at x 8 to 67,
                // magnifier at 62 to 121, pickaxe below them at 34 to 98. Save and Restore around
                // each one keep the transforms from adding up.
                p.Save(); p.Translate(8, 6); p.Scale(0.46f); HeartIcon(p, true); p.Restore();
                p.Save(); p.Translate(62, 10); p.Scale(0.46f); Magnifier(p); p.Restore();
                p.Save(); p.Translate(34, 58); p.Scale(0.5f); Pickaxe(p); p.Restore();
                break;
            case CData.EventTargetType.earning_gold:
                Badge(p, Palette.GoldDark);
                Shrunk(p, 0.8f, CoinPile);
                break;
            case CData.EventTargetType.watch_ads:
                Badge(p, Palette.Red);
                Shrunk(p, 0.72f, Video);
                p.DrawGlyphs("x2", 90, 96, 30, 8, Palette.GoldLight);
                break;
            default:
                // Subtracting enum members gives an int, so the beginner target is level 1 and the
                // next member is level 2. This needs the challenge targets to follow one another
                // in order of difficulty.
                var level = type - CData.EventTargetType.clear_challenge_mode_beginner + 1;
                Badge(p, level switch { 1 => Palette.Green, 2 => Palette.Blue, _ => Palette.Purple });
                p.Save(); p.Translate(14, 4); p.Scale(0.78f); Trophy(p); p.Restore();
                // Spreads the stars 28 apart around x = 64: one star sits at 64, two at 50 and 78,
                // three at 36, 64 and 92.
                for (var i = 0; i < level; i++)
                    StarShape(p, 64 + (i - (level - 1) / 2f) * 28, 108, 13);
                break;
        }
    }

    // Palette.Blocks is ordered stone, sapphire, emerald, amethyst, ruby
    private static int BlockColourOf(CData.EventTargetType type) => type switch
    {
        CData.EventTargetType.break_blue_blocks => 1,
        CData.EventTargetType.break_green_blocks => 2,
        CData.EventTargetType.break_purple_blocks => 3,
        CData.EventTargetType.break_red_blocks => 4,
        _ => 0,
    };

    private static void Badge(Painter p, Rgba colour)
    {
        SoftShadow(p, s => s.FillCircle(64, 64, 58, Rgba.White));
        p.FillCircle(64, 64, 58, Palette.Ink);
        // The light centre at (46, 40) is up and to the left of the middle, so the badge looks
        // domed. Radius 53 over the 58 of ink leaves a 5 pixel rim.
        p.FillCircle(64, 64, 53, new RadialGradientPaint(46, 40, 80, 80, S(0, colour.Lighten(0.35f)), S(0.7f, colour), S(1, colour.Darken(0.3f))));
        p.StrokeArc(64, 64, 46, MathF.PI * 1.1f, MathF.PI * 1.5f, 5, Rgba.White.WithAlpha(0.4f));
    }

    private static void Shrunk(Painter p, float s, Action<Painter> draw)
    {
        p.Save();
        // Keeps the canvas centre in place while scaling. With s = 0.74 the offset is 16.64, so 0
        // to 128 becomes 16.64 to 111.36 and 64 stays at 64. It suits drawings made for the 128
        // square.
        p.Translate(64 - 64 * s, 64 - 64 * s);
        p.Scale(s);
        draw(p);
        p.Restore();
    }

    private static void CrackedBlock(Painter p, (Rgba Light, Rgba Mid, Rgba Dark) c, float cx, float cy, float size)
    {
        var x = cx - size / 2;
        var y = cy - size / 2;
        // The ink reaches 3 pixels past the block at the sides and top but 5 below it, which gives
        // the block a heavier lower edge.
        p.FillRoundedRect(x - 3, y - 3, size + 6, size + 8, size * 0.22f, Palette.Ink);
        Tile(p, x, y, size, size - 3, size * 0.2f, size * 0.09f, c.Light, c.Mid, c.Dark);
        // The crack runs from 2 below the top of the block to 4 above its bottom. Its width and
        // sideways bends are fractions of size, so it suits both the single 64 block and the 40
        // pixel ones.
        p.StrokePolyline(size * 0.05f, c.Dark.Darken(0.4f), V(cx - size * 0.05f, y + 2), V(cx + size * 0.08f, cy - size * 0.1f),
            V(cx - size * 0.1f, cy + size * 0.08f), V(cx + size * 0.04f, y + size - 4));
    }

    private static void SmallPickaxe(Painter p, float cx, float cy)
    {
        p.Save();
        // At 0.38 the 128 canvas is about 48.6 wide, so going back 24 puts its middle close to
        // (cx, cy).
        p.Translate(cx - 24, cy - 24);
        p.Scale(0.38f);
        Pickaxe(p);
        p.Restore();
    }

    private static void CoinPile(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Stacks from the bottom up, at y 100, 88 and 76, so that an upper coin covers part of
            // the one below.
            var y = 100 - i * 12f;
            p.FillEllipse(46, y + 4, 30, 10, Palette.Ink);
            p.FillEllipse(46, y, 28, 9, Vertical(y - 9, y + 9, Palette.GoldLight, Palette.GoldDark));
        }
        Coin(p, 78, 72, 34);
        Coin(p, 44, 52, 26);
        Sparkle(p, 100, 30, 12, Rgba.White);
    }

    /// <summary>
    /// The colours in which one box differs from another. GiftBox draws the same shapes for them
    /// all, so a new box needs a new look but no new drawing.
    /// </summary>
    private readonly record struct BoxLookData(Rgba Light, Rgba Mid, Rgba Dark, Rgba Ribbon, Rgba Glow);

    /// <summary>
    /// The last arm is the magic box's look and also catches any other bonus type, so a box without
    /// an arm of its own turns out purple rather than throwing.
    /// </summary>
    private static BoxLookData BoxLook(CData.EventBonusType box) => box switch
    {
        CData.EventBonusType.wood_gift_box => new(Palette.Wood.Lighten(0.25f), Palette.Wood, Palette.WoodDark, Palette.Green, Palette.GoldLight),
        CData.EventBonusType.iron_gift_box => new(Palette.Steel.Lighten(0.3f), Palette.Steel, Palette.SteelDark, Palette.Blue, Rgba.Hex("#bfe6ff")),
        CData.EventBonusType.gold_gift_box => new(Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Red, Palette.GoldLight),
        _ => new(Palette.Purple.Lighten(0.3f), Palette.Purple, Palette.PurpleDark, Palette.Teal, Rgba.Hex("#f0c8ff")),
    };

    private static void GiftBox(Painter p, BoxLookData c, bool open)
    {
        SoftShadow(p, s => s.FillRoundedRect(18, 60, 92, 58, 8, Rgba.White));
        // body
        p.FillRoundedRect(16, 56, 96, 62, 10, Palette.Ink);
        p.FillRoundedRect(21, 60, 86, 53, 7, Vertical(60, 113, c.Mid, c.Dark));
        p.FillRoundedRect(56, 60, 16, 53, 2, Vertical(60, 113, c.Ribbon.Lighten(0.2f), c.Ribbon.Darken(0.2f)));
        if (open)
        {
            // inside of the box, light spilling out, lid tipped back
            p.FillRoundedRect(21, 54, 86, 12, 4, c.Dark.Darken(0.45f));
            // The glow is painted over the dark opening and before the lid, so the light seems to
            // come from inside and the lid stays in front of it.
            p.FillEllipse(64, 56, 38, 8, c.Glow.WithAlpha(0.85f));
            p.Save();
            // Turns the lid about its lower left, by roughly 18 degrees. The far end, 92 pixels
            // away, rises by about 29 and opens the gap. Restore comes before the sparkles, so
            // they are not turned with it.
            p.RotateAbout(-0.32, 16, 54);
            p.FillRoundedRect(12, 30, 96, 26, 8, Palette.Ink);
            p.FillRoundedRect(16, 33, 88, 19, 6, Vertical(33, 52, c.Light, c.Mid));
            p.FillRoundedRect(52, 33, 18, 19, 2, c.Ribbon);
            p.Restore();
            Sparkle(p, 88, 34, 12, Rgba.White);
            Sparkle(p, 44, 40, 8, c.Glow);
        }
        else
        {
            // The closed lid reaches 6 pixels past the body on both sides and covers its top from
            // 56 to 64, so it has to be painted after the body.
            p.FillRoundedRect(10, 38, 108, 26, 8, Palette.Ink);
            p.FillRoundedRect(14, 41, 100, 19, 6, Vertical(41, 60, c.Light, c.Mid));
            p.FillRoundedRect(54, 41, 20, 19, 2, c.Ribbon);
            // bow
            var bow = p.NewPath().MoveTo(64, 40).CubicTo(40, 10, 26, 30, 40, 40).Close()
                .MoveTo(64, 40).CubicTo(88, 10, 102, 30, 88, 40).Close();
            p.Stroke(bow, 6, Palette.Ink);
            p.Fill(bow, Vertical(14, 40, c.Ribbon.Lighten(0.3f), c.Ribbon.Darken(0.15f)));
            // The knot comes last because it hides the point at (64, 40) where the two loops meet.
            p.FillCircle(64, 40, 8, Palette.Ink);
            p.FillCircle(64, 40, 5, c.Ribbon.Lighten(0.2f));
            p.FillEllipse(34, 48, 10, 4, Rgba.White.WithAlpha(0.4f));
        }
    }

    private static void BoxLight(Painter p, Rgba glow)
    {
        const float c = 96;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Twelve rays stand 30 degrees apart and are 0.22 radians wide, about 12.6 degrees, so
            // the gaps are wider than the rays. They fade to nothing at 94, inside the 96
            // half-width of the canvas.
            var a0 = a - 0.11f;
            var a1 = a + 0.11f;
            p.FillPolygon(new RadialGradientPaint(c, c, 94, 94, S(0, glow.WithAlpha(0.9f)), S(1, glow.WithAlpha(0))),
                V(c, c), V(c + MathF.Cos(a0) * 94, c + MathF.Sin(a0) * 94), V(c + MathF.Cos(a1) * 94, c + MathF.Sin(a1) * 94));
        }
        // The bright middle goes on last and covers the sharp point where the rays come together.
        p.FillCircle(c, c, 48, new RadialGradientPaint(c, c, 48, 48, S(0, Rgba.White.WithAlpha(0.95f)), S(0.5f, glow.WithAlpha(0.6f)), S(1, glow.WithAlpha(0))));
    }

    private static void EventClockFace(Painter p)
    {
        p.FillCircle(32, 34, 28, Palette.Ink);
        // The same disc again, 2 pixels higher: what is left of the first one shows as a thicker
        // lower edge.
        p.FillCircle(32, 32, 28, Palette.Ink);
        p.FillCircle(32, 32, 24, Vertical(8, 56, Palette.Cream, Rgba.Hex("#e6d2b0")));
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            // Quarter marks from radius 17 to 21, inside the 24 pixel face.
            p.StrokeLine(32 + MathF.Cos(a) * 17, 32 + MathF.Sin(a) * 17, 32 + MathF.Cos(a) * 21, 32 + MathF.Sin(a) * 21, 3, Palette.Ink);
        }
        p.FillRoundedRect(26, 0, 12, 7, 3, Palette.Ink);
    }

    // drawn pointing up from the centre, so turning the sprite turns the hand
    private static void EventClockHand(Painter p)
    {
        // The canvas matches the face, with the same centre at (32, 32), so the two pictures can
        // be laid over each other. The tip at y 11 is 21 from the centre, as far out as the
        // quarter marks reach.
        p.StrokeLine(32, 35, 32, 11, 8, Palette.Ink);
        p.StrokeLine(32, 34, 32, 12, 4, Palette.Red);
        // The hub covers the short tail of the hand below the centre and stays round and in place
        // while the hand turns.
        p.FillCircle(32, 32, 6f, Palette.Ink);
        p.FillCircle(32, 32, 3.5f, Palette.Red);
    }
}
