// A 540 x 960 frame to encode: the home sky enlarged, with rows of the first screen's pictures over it, as a screenshot looks.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Bench.Skia;

public static class PngFrame
{
    public const int Width = 540;
    public const int Height = 960;

    public static PixelBuffer Make(SpriteLibrary sprites, IReadOnlyList<string> names)
    {
        var frame = sprites.Get("home_background")!.Pixels.Resized(Width, Height);
        int x = 8, y = 8, rowHeight = 0;
        foreach (var name in names)
        {
            var px = sprites.Get(name)!.Pixels;
            if (px.Width > 200 || px.Height > 200) continue;
            if (x + px.Width > Width) { x = 8; y += rowHeight + 8; rowHeight = 0; }
            if (y + px.Height > Height) break;
            frame.DrawImage(px, x, y);
            x += px.Width + 8;
            rowHeight = Math.Max(rowHeight, px.Height);
        }
        return frame;
    }
}
