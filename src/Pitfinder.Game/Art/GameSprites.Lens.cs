// The search item's lens: a gold rounded frame with a glass glint, drawn around the block it looks into.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    // a little larger than a block, so the frame sits just outside the face it reveals
    private const int LensSize = 160;

    private static void RegisterLens(SpriteLibrary lib) => Add(lib, SpriteNames.LensFrame, LensSize, LensSize, LensFrame);

    private static void LensFrame(Painter p)
    {
        const float inset = 10, w = LensSize - 2 * inset, r = 26;
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 16, Palette.Ink);
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 9, Vertical(inset, LensSize - inset, Palette.GoldLight, Palette.GoldDark));
        // glass glint across the top-left corner
        p.StrokeArc(inset + r + 6, inset + r + 6, r, MathF.PI * 1.05f, MathF.PI * 1.45f, 6, Rgba.White.WithAlpha(0.85f));
        p.FillCircle(LensSize - inset - 18, inset + 18, 5, Rgba.White.WithAlpha(0.8f));
    }
}
