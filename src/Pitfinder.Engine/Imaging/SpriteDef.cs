// A named picture recipe: how to make its pixels and how the host should place them.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// <see cref="Pivot"/> is a fraction of the picture, (0, 0) the top-left and (1, 1) the bottom-right
/// (y down, like the pixels); the default is the centre. <see cref="PixelsPerUnit"/> maps pixels to
/// world units (128: one board block is one unit). <see cref="Border"/>, when set, marks a 9-slice
/// picture whose corners keep their size when stretched.
/// </summary>
public sealed record SpriteDef(string Name, Func<PixelBuffer> Factory)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = 128f;
    public SliceBorders? Border { get; init; }
}
