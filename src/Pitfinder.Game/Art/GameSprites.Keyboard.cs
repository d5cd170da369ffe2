// The keyboard's marks: the board cursor around the block it stands on, and the focus frame around the
// button Enter would press (9-sliced, the same ink and white look).
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    public const int KeyboardCursorSize = 150;

    private static void RegisterKeyboard(SpriteLibrary lib)
    {
        Add(lib, SpriteNames.KeyboardCursor, KeyboardCursorSize, KeyboardCursorSize, KeyboardCursor);
        Add(lib, SpriteNames.FocusFrame, 96, 96, p =>
        {
            p.StrokeRoundedRect(6, 6, 84, 84, Corners.All(24), 12, Palette.Ink);
            p.StrokeRoundedRect(6, 6, 84, 84, Corners.All(24), 6, Rgba.White);
        }, border: SliceBorders.All(32), ppu: UiPixelsPerUnit);
    }

    private static void KeyboardCursor(Painter p)
    {
        const float inset = 6, w = KeyboardCursorSize - 2 * inset, r = 22;
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 12, Palette.Ink);
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 6, Rgba.White);
    }
}
