// Where a flip-book shows its frame: a world sprite renderer if there is one, else a screen image.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.InGame.Effects;

internal static class FlipBookTarget
{
    /// <summary>Show a picture; the sprite renderer wins when both exist. Unchanged pictures are left alone.</summary>
    public static void Show(SpriteRenderer? sprite, Image? image, string? frame)
    {
        if (frame is null) return;
        if (sprite is not null) { if (sprite.Sprite != frame) sprite.Sprite = frame; }
        else if (image is not null && image.Sprite != frame) image.Sprite = frame;
    }
}
