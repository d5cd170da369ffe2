// The main screens' pictures: a dusk sky behind the home view, the menu's tab and scroll handle, shop and records icons, and the cards the pages list their rows on.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Sprites with a border are stretched by their middle, so each border has to take in the
    /// rounded corners or notches its painter draws. Change a radius or inset there and check the
    /// border here.
    /// </summary>
    private static void RegisterHome(SpriteLibrary lib)
    {
        // 270 by 480 pixels at 27 pixels per unit makes a picture 10 units wide and about 17.8
        // high.
        Add(lib, HomeSprites.Background, 270, 480, HomeBackground, ppu: 27);
        Add(lib, HomeSprites.TabButton, 96, 96, Tab, border: new SliceBorders(30, 30, 30, 30), ppu: UiPixelsPerUnit);
        Add(lib, HomeSprites.ScrollHandle, 48, 24, p => p.FillRoundedRect(2, 4, 44, 16, 8, Rgba.Hex("#fff6e3cc")), border: new SliceBorders(10, 10, 10, 10), ppu: UiPixelsPerUnit);
        Add(lib, HomeSprites.IconShop, B, B, ShopBag);
        Add(lib, HomeSprites.IconRecords, B, B, Scroll);
        Add(lib, HomeSprites.RowCard, 96, 96, RowCard, border: new SliceBorders(34, 34, 34, 34), ppu: UiPixelsPerUnit);
        // The 60 pixel sides hold the swallowtail notches, which reach 16 pixels in from each end,
        // so a long title stretches only the plain band.
        Add(lib, HomeSprites.TitleRibbon, 192, 96, Ribbon, border: new SliceBorders(60, 20, 60, 20), ppu: UiPixelsPerUnit);
    }

    private static void HomeBackground(Painter p)
    {
        // Painted back to front: sky, far hills, then the darker near hills, each hill shape
        // closed along the bottom edge so no sky shows beneath it.
        p.FillRoundedRect(0, 0, 270, 480, 0, Vertical(0, 480,
            S(0, Rgba.Hex("#241a4a")), S(0.45f, Rgba.Hex("#5a3d8a")), S(0.75f, Rgba.Hex("#c7789a")), S(1, Rgba.Hex("#f2b279"))));
        // far hills and a few stars
        p.Fill(p.NewPath().MoveTo(0, 400).CubicTo(60, 360, 110, 380, 150, 395).CubicTo(200, 370, 240, 360, 270, 380)
            .LineTo(270, 480).LineTo(0, 480).Close(), Rgba.Hex("#6b3f7a"));
        p.Fill(p.NewPath().MoveTo(0, 440).CubicTo(80, 410, 160, 430, 270, 415).LineTo(270, 480).LineTo(0, 480).Close(), Rgba.Hex("#4a2a5e"));
        // These stay at y 170 or higher up, well clear of the hills, which is why they can be
        // painted last.
        var stars = new[] { (30f, 40f), (90f, 24f), (200f, 60f), (240f, 20f), (150f, 110f), (60f, 150f), (220f, 170f), (120f, 60f) };
        foreach (var (x, y) in stars) Sparkle(p, x, y, 3.5f, Rgba.Hex("#fff6e3c0"));
    }

    private static void Tab(Painter p)
    {
        // The last two hex digits are alpha, about 25 percent at the top and 6 at the bottom, so
        // the tab is a tint over whatever lies behind it.
        p.FillRoundedRect(6, 6, 84, 84, 26, Vertical(6, 90, Rgba.Hex("#fff6e340"), Rgba.Hex("#fff6e310")));
        p.StrokeRoundedRect(6, 6, 84, 84, 26, 3, Rgba.Hex("#fff6e360"));
    }

    private static void ShopBag(Painter p)
    {
        // Drawn before the bag, whose top edge at y 46 hides the handle's ends at y 50.
        var handle = p.NewPath().MoveTo(42, 50).CubicTo(42, 14, 86, 14, 86, 50);
        p.Stroke(handle, 16, Palette.Ink);
        p.Stroke(handle, 8, Palette.WoodDark);
        Outlined(p, p.NewPath().RoundedRect(20, 46, 88, 68, 14), Vertical(46, 114, Palette.Teal, Rgba.Hex("#1f8a86")));
        Coin(p, 64, 82, 20);
    }

    private static void Scroll(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(28, 18, 72, 92, 6), Vertical(18, 110, Palette.Cream, Rgba.Hex("#e3cba2")));
        // The rollers are centred on the sheet's top and bottom edges, 18 and 18 + 92 = 110, and
        // stick out 10 pixels on either side.
        foreach (var y in new[] { 18f, 110f }) Outlined(p, p.NewPath().RoundedRect(18, y - 9, 92, 18, 9), Vertical(y - 9, y + 9, Palette.Wood, Palette.WoodDark), 5);
        // Odd lines are short, so the last one ends at x 72 and stays clear of the star, which
        // starts at 76.
        for (var i = 0; i < 4; i++) p.FillRoundedRect(42, 38 + i * 16, i % 2 == 0 ? 44 : 30, 6, 3, Rgba.Hex("#b0926a"));
        p.FillStar(88, 90, 12, 5, 5, Palette.Gold);
    }

    private static void RowCard(Painter p)
    {
        // A hand-drawn shadow: the card's own shape moved down 4 pixels, painted first so only its
        // lower rim shows.
        p.FillRoundedRect(4, 8, 88, 84, 26, Rgba.Hex("#1a0f1a55"));
        p.FillRoundedRect(4, 4, 88, 84, 26, Vertical(4, 88, Rgba.Hex("#fff6e3"), Rgba.Hex("#ead7b4")));
        p.StrokeRoundedRect(4, 4, 88, 84, 26, 5, Palette.Ink);
    }

    private static void Ribbon(Painter p)
    {
        var path = p.NewPath().MoveTo(6, 14).LineTo(186, 14).LineTo(170, 48).LineTo(186, 82).LineTo(6, 82).LineTo(22, 48).Close();
        Outlined(p, path, Vertical(14, 82, Palette.Red.Lighten(0.15f), Palette.RedDark), 6);
    }
}
