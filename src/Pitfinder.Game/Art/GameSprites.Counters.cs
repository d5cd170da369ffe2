// Pieces of the balance counters and of list rows: the dark pill behind a value, and a tintable row outline.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    private static void RegisterCounters(SpriteLibrary lib)
    {
        AddUi(lib, SpriteNames.CounterBar, 160, 80, CounterBar, new SliceBorders(40, 38, 40, 38));
        // drawn white so a row can tint it black (chosen) or leave it white
        AddUi(lib, SpriteNames.RowOutline, 96, 96, p =>
        {
            p.StrokeRoundedRect(4, 4, 88, 88, 26, 7, Rgba.White);
        }, SliceBorders.All(34));
        AddUi(lib, SpriteNames.RowFill, 96, 96, p =>
        {
            p.FillRoundedRect(4, 4, 88, 88, 26, ArtKit.Vertical(4, 92, Rgba.Hex("#fffaf0"), Rgba.Hex("#f0e0c4")));
        }, SliceBorders.All(34));
    }

    private static void CounterBar(Painter p)
    {
        ArtKit.SoftShadow(p, s => s.FillRoundedRect(4, 8, 152, 64, 32, Rgba.White), 3, 3, 0.4f);
        p.FillRoundedRect(4, 6, 152, 66, 33, Palette.Ink.WithAlpha(0.92f));
        p.FillRoundedRect(9, 11, 142, 56, 28, ArtKit.Vertical(11, 67, Rgba.Hex("#4a3350"), Rgba.Hex("#2e1c34")));
        p.StrokeRoundedRect(9, 11, 142, 56, 28, 2, Rgba.White.WithAlpha(0.18f));
    }
}
