// A rasterised picture with its placement data, as the library hands it out.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

public sealed class Sprite(string name, PixelBuffer pixels, Vector2 pivot, float pixelsPerUnit, SliceBorders? border)
{
    public string Name { get; } = name;

    /// <summary>Premultiplied RGBA (see <see cref="PixelBuffer"/>).</summary>
    public PixelBuffer Pixels { get; } = pixels;

    /// <summary>Fraction of the picture from the top-left, y down.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public SliceBorders? Border { get; } = border;

    public int Width => Pixels.Width;
    public int Height => Pixels.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
