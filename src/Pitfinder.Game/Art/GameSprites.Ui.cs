// Interface pieces: 9-slice panels, buttons and bars, banners, badges, the dimmer and the toggle switch.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>Interface pictures are laid out on the 1080 × 1920 canvas, where one pixel is one canvas unit.</summary>
    public const float UiPixelsPerUnit = 1f;

    private static void RegisterUi(SpriteLibrary lib)
    {
        AddUi(lib, SpriteNames.Panel, 192, 192, Panel, SliceBorders.All(64));
        AddUi(lib, SpriteNames.PanelInner, 96, 96, PanelInner, SliceBorders.All(32));
        // Borders run left, top, right, bottom. Of the 160 × 112 picture only the middle 72 × 20
        // stretches both ways; the buttons share one shape, so a change to it means checking all
        // four borders.
        AddUi(lib, SpriteNames.ButtonGreen, 160, 112, p => Button(p, Palette.Green), new SliceBorders(44, 40, 44, 52));
        AddUi(lib, SpriteNames.ButtonBlue, 160, 112, p => Button(p, Palette.Blue), new SliceBorders(44, 40, 44, 52));
        AddUi(lib, SpriteNames.ButtonRed, 160, 112, p => Button(p, Palette.Red), new SliceBorders(44, 40, 44, 52));
        AddUi(lib, SpriteNames.ButtonYellow, 160, 112, p => Button(p, Palette.Gold), new SliceBorders(44, 40, 44, 52));
        // A disc has no straight edge to stretch, so it gets no borders.
        AddUi(lib, SpriteNames.ButtonRound, 144, 152, RoundButton, null);
        // The large border belongs on the rounded side. Here the curves start at y 104, exactly 72
        // px above the bottom; the bottom bar is the mirror case, its curves ending at y 72.
        AddUi(lib, SpriteNames.TopBar, 192, 176, TopBar, new SliceBorders(64, 24, 64, 72));
        AddUi(lib, SpriteNames.BottomBar, 192, 176, BottomBar, new SliceBorders(64, 72, 64, 24));
        AddUi(lib, SpriteNames.Banner, 320, 128, p => Banner(p, Palette.Blue, Palette.BlueDark), new SliceBorders(96, 40, 96, 40));
        AddUi(lib, SpriteNames.BannerRed, 320, 128, p => Banner(p, Palette.Red, Palette.RedDark), new SliceBorders(96, 40, 96, 40));
        AddUi(lib, SpriteNames.Badge, 56, 56, p =>
        {
            SoftShadow(p, s => s.FillCircle(28, 28, 24, Rgba.White), 2, 2);
            p.FillCircle(28, 28, 24, Palette.Cream);
            p.FillCircle(28, 28, 20, Vertical(8, 48, Palette.Red.Lighten(0.25f), Palette.RedDark));
        }, null);
        // One white pixel is enough, since a flat colour looks the same at any size.
        AddUi(lib, SpriteNames.Overlay, 1, 1, p => p.Target.Fill(Rgba.White), null);
        AddUi(lib, SpriteNames.ToggleTrack, 128, 64, ToggleTrack, new SliceBorders(32, 30, 32, 30));
        AddUi(lib, SpriteNames.ToggleKnob, 64, 64, ToggleKnob, null);
        AddUi(lib, SpriteNames.ToolSwitchTrack, 288, 128, ToolSwitchTrack, new SliceBorders(64, 60, 64, 60));
    }

    /// <summary>
    /// Gives interface pieces a centred pivot and the canvas scale of one pixel per unit, so the
    /// callers state only size, drawing and borders. A null border means no slicing.
    /// </summary>
    private static void AddUi(SpriteLibrary lib, string name, int w, int h, Action<Painter> draw, SliceBorders? border) =>
        Add(lib, name, w, h, draw, new Vector2(0.5f, 0.5f), border, UiPixelsPerUnit);

    private static void Panel(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(8, 8, 176, 176, 44, Rgba.White), 6, 6, 0.45f);
        p.FillRoundedRect(8, 6, 176, 176, 44, Vertical(6, 182, Palette.Wood.Lighten(0.15f), Palette.WoodDark));
        // The highlight fades to nothing towards the bottom, so the wood seems lit from above.
        p.StrokeRoundedRect(10, 8, 172, 172, 42, 3, Vertical(8, 180, Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0)));
        p.FillRoundedRect(22, 20, 148, 148, 32, Vertical(20, 168, Rgba.Hex("#fff8ea"), Rgba.Hex("#f1dfbf")));
        p.StrokeRoundedRect(22, 20, 148, 148, 32, 3, Palette.WoodDark.WithAlpha(0.6f));
        // The sign test against 96, half the canvas, moves each corner 8 px inwards: (22, 20)
        // gives (30, 28) and (170, 168) gives (162, 160). The studs stay within the 64 px borders,
        // so slicing does not distort them.
        foreach (var (x, y) in new[] { (22f, 20f), (170f, 20f), (22f, 168f), (170f, 168f) })
            p.FillCircle(x + (x < 96 ? 8 : -8), y + (y < 96 ? 8 : -8), 4, Palette.GoldDark.WithAlpha(0.7f));
    }

    private static void PanelInner(Painter p)
    {
        p.FillRoundedRect(2, 2, 92, 92, 24, Rgba.Hex("#e6d0aa"));
        // The shade's stroke runs past the canvas on purpose, from x -2 to 98. The mask cuts it to
        // the panel's own rounded shape, so nothing spills over the corners; keep both rectangles
        // in step with the fill above.
        p.Layer(l => l.StrokeRoundedRect(-2, -2, 100, 20, 24, 10, Palette.WoodDark.WithAlpha(0.3f)), 1f,
            m => m.FillRoundedRect(2, 2, 92, 92, 24, Rgba.White));
        p.StrokeRoundedRect(2, 2, 92, 92, 24, 2, Rgba.White.WithAlpha(0.7f));
    }

    private static void Button(Painter p, Rgba c)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 10, 148, 96, 34, Rgba.White), 4, 4, 0.45f);
        p.FillRoundedRect(4, 4, 152, 100, 38, Palette.Ink.WithAlpha(0.85f));
        // Light, middle and dark tones all derive from the one colour passed in, so a new button
        // colour needs no palette entries of its own.
        Tile(p, 8, 8, 144, 84, 32, 10, c.Lighten(0.35f), c, c.Darken(0.45f));
    }

    private static void RoundButton(Painter p)
    {
        SoftShadow(p, s => s.FillCircle(72, 76, 66, Rgba.White), 4, 4, 0.45f);
        p.FillCircle(72, 74, 68, Palette.Ink.WithAlpha(0.85f));
        // This disc has the same radius as the cream one but sits 8 px lower, so only a crescent
        // shows beneath it as the button's thickness. Its foot, at y 142, meets that of the ink
        // disc.
        p.FillCircle(72, 80, 62, Palette.WoodDark.Darken(0.3f));
        p.FillCircle(72, 72, 62, Vertical(10, 134, Palette.Cream, Rgba.Hex("#e8cfa8")));
        p.StrokeCircle(72, 72, 58, 4, Rgba.White.WithAlpha(0.7f));
    }

    private static void TopBar(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(0, -40, 192, 200, new Corners(0, 0, 56, 56), Rgba.White), 6, 6, 0.5f);
        // The shape starts 40 px above the canvas and ends at y 160. The gold and white strokes
        // start there too, so no line crosses the top and the bar runs flush into the screen edge.
        p.FillRoundedRect(0, -40, 192, 200, new Corners(0, 0, 56, 56), Vertical(0, 160, Rgba.Hex("#5b3b5e"), Rgba.Hex("#3a2440")));
        p.StrokeRoundedRect(6, -40, 180, 194, new Corners(0, 0, 50, 50), 4, Palette.Gold.WithAlpha(0.75f));
        p.StrokeRoundedRect(12, -40, 168, 188, new Corners(0, 0, 44, 44), 2, Rgba.White.WithAlpha(0.12f));
    }

    private static void BottomBar(Painter p)
    {
        // The bar's mirror image runs 40 px past the bottom instead, and the negative offset
        // throws its shadow upwards, onto what lies above.
        SoftShadow(p, s => s.FillRoundedRect(0, 16, 192, 200, new Corners(56, 56, 0, 0), Rgba.White), -6, 6, 0.5f);
        p.FillRoundedRect(0, 16, 192, 200, new Corners(56, 56, 0, 0), Vertical(16, 176, Rgba.Hex("#5b3b5e"), Rgba.Hex("#3a2440")));
        p.StrokeRoundedRect(6, 22, 180, 194, new Corners(50, 50, 0, 0), 4, Palette.Gold.WithAlpha(0.75f));
        p.StrokeRoundedRect(12, 28, 168, 188, new Corners(44, 44, 0, 0), 2, Rgba.White.WithAlpha(0.12f));
    }

    private static void Banner(Painter p, Rgba c, Rgba dark)
    {
        // ribbon ends fold behind the middle band
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the ribbon ends: x is 20 or 300, the tips reach 0 and
            // 320, and the notch lies at 14 or 306. All of it stays inside the 96 px side borders,
            // so the ends keep their shape when the banner widens.
            var x = 160 + side * 140;
            var tail = new[] { V(x, 34), V(x + side * 20, 34), V(x + side * 6, 64), V(x + side * 20, 104), V(x, 104) };
            p.FillPolygon(tail, dark.Darken(0.2f));
        }
        SoftShadow(p, s => s.FillRoundedRect(28, 18, 264, 84, 18, Rgba.White), 5, 5, 0.45f);
        p.FillRoundedRect(28, 18, 264, 84, 18, Vertical(18, 102, c.Lighten(0.3f), dark));
        p.StrokeRoundedRect(34, 24, 252, 72, 14, 3, Rgba.White.WithAlpha(0.55f));
        p.StrokeRoundedRect(28, 18, 264, 84, 18, 3, Palette.Ink.WithAlpha(0.6f));
    }

    private static void ToggleTrack(Painter p)
    {
        p.FillRoundedRect(2, 4, 124, 58, 29, Rgba.Hex("#d8d2cc"));
        // An inner shade along the top, drawn wider than the track and masked to its exact
        // outline. The white stroke comes after it to keep the rim clear.
        p.Layer(l => l.StrokeRoundedRect(-2, 0, 132, 22, 22, 10, Palette.Ink.WithAlpha(0.25f)), 1f,
            m => m.FillRoundedRect(2, 4, 124, 58, 29, Rgba.White));
        p.StrokeRoundedRect(2, 4, 124, 58, 29, 3, Rgba.Hex("#ffffff"));
    }

    private static void ToggleKnob(Painter p)
    {
        SoftShadow(p, s => s.FillCircle(32, 32, 26, Rgba.White), 3, 3, 0.45f);
        // The knob sits 1 px above its shadow's centre, and its radius of 26 leaves about 6 px
        // around it for the blur.
        p.FillCircle(32, 31, 26, Vertical(5, 57, Rgba.White, Rgba.Hex("#e2dcd6")));
        p.StrokeCircle(32, 31, 26, 2, Rgba.Hex("#b8b0aa"));
    }

    private static void ToolSwitchTrack(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(8, 10, 272, 108, 54, Rgba.White), 3, 4, 0.45f);
        p.FillRoundedRect(8, 8, 272, 108, 54, Palette.Ink.WithAlpha(0.9f));
        // The inset is 6 px on every side and the radius drops by the same 6, from 54 to 48, so
        // the dark rim stays even around the ends. The gradient runs from dark to light, opposite
        // to the top bar's, which makes the track look sunken.
        p.FillRoundedRect(14, 14, 260, 96, 48, Vertical(14, 110, Rgba.Hex("#3a2440"), Rgba.Hex("#5b3b5e")));
        p.StrokeRoundedRect(14, 14, 260, 96, 48, 3, Palette.Gold.WithAlpha(0.6f));
    }
}
