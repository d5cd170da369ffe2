// A named picture recipe: how to make its pixels and how the host should place them.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// <see cref="Pivot"/> is a fraction of the picture, (0, 0) the top-left and (1, 1) the bottom-right
/// (y down, like the pixels); the default is the centre. <see cref="PixelsPerUnit"/> maps pixels to
/// world units (128: one board block is one unit). <see cref="Border"/>, when set, marks a 9-slice
/// picture whose corners keep their size when stretched. A recipe made with <see cref="Drawn"/> can also be drawn
/// smaller than its design size (<see cref="ScaledFactory"/>); its size as layout sees it stays the design size.
/// </summary>
public sealed record SpriteDef(string Name, Func<PixelBuffer> Factory)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = 128f;
    public SliceBorders? Border { get; init; }

    /// <summary>Design size in pixels; 0 takes it from the pixels <see cref="Factory"/> makes.</summary>
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Draws the picture at a scale of its design size (texture pixels per design pixel); null: only at design size.</summary>
    public Func<float, PixelBuffer>? ScaledFactory { get; init; }

    /// <summary>A board picture: the camera zooms in on it, so it may need more pixels than the interface's.</summary>
    public bool World { get; init; }

    /// <summary>A vector recipe of a given design size, which can be drawn at any scale.</summary>
    public static SpriteDef Drawn(string name, int width, int height, Action<Painter> draw) =>
        new(name, () => Painter.Canvas(width, height, 1f, draw))
        {
            Width = width,
            Height = height,
            ScaledFactory = s => Painter.Canvas(width, height, s, draw),
        };
}
