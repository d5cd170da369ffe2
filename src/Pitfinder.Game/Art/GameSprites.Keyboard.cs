// The keyboard cursor: a bright rounded frame around the block it stands on.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    public const int KeyboardCursorSize = 150;

    private static void RegisterKeyboard(SpriteLibrary lib) => Add(lib, SpriteNames.KeyboardCursor, KeyboardCursorSize, KeyboardCursorSize, KeyboardCursor);

    private static void KeyboardCursor(Painter p)
    {
        const float inset = 6, w = KeyboardCursorSize - 2 * inset, r = 22;
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 12, Palette.Ink);
        p.StrokeRoundedRect(inset, inset, w, w, Corners.All(r), 6, Rgba.White);
    }
}
