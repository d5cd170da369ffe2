// 9-slice borders in pixels: the parts of a sprite that keep their size when it is stretched.
namespace Pitfinder.Engine.Imaging;

public readonly record struct SliceBorders(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorders All(int px) => new(px, px, px, px);
}
