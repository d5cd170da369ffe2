// A rasterised picture with its placement data, as the library hands it out.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// <see cref="Width"/>, <see cref="Height"/> and <see cref="Border"/> are design pixels, what layout sees; the
/// pixels may be fewer when the picture was drawn smaller than its design size (<see cref="TextureScale"/>).
/// </summary>
public sealed class Sprite(string name, PixelBuffer pixels, Vector2 pivot, float pixelsPerUnit, SliceBorders? border,
    int width = 0, int height = 0)
{
    public string Name { get; } = name;

    /// <summary>Premultiplied RGBA (see <see cref="PixelBuffer"/>).</summary>
    public PixelBuffer Pixels { get; } = pixels;

    /// <summary>Fraction of the picture from the top-left, y down.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public SliceBorders? Border { get; } = border;

    public int Width { get; } = width > 0 ? width : pixels.Width;
    public int Height { get; } = height > 0 ? height : pixels.Height;

    /// <summary>Texture pixels per design pixel, across and down (1 at design size).</summary>
    public Vector2 Scale => new(Pixels.Width / (float)Width, Pixels.Height / (float)Height);

    /// <summary>The 9-slice borders in texture pixels.</summary>
    public SliceBorders? TextureBorder => Border is { } b && (Pixels.Width != Width || Pixels.Height != Height)
        ? new SliceBorders(Scaled(b.Left, Scale.X), Scaled(b.Top, Scale.Y), Scaled(b.Right, Scale.X), Scaled(b.Bottom, Scale.Y))
        : Border;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    private static int Scaled(int px, float k) => (int)MathF.Round(px * k);
}
