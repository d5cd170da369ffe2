// How many texture pixels a picture gets per design pixel, for a window smaller than the design canvas.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Recipes are vector, so a picture drawn at scale s is as sharp on screen as one drawn at design size and
/// shrunk, with s² of the pixels. The scale goes up in a few steps so a resize rarely remakes anything.
/// </summary>
public static class TextureScale
{
    public static readonly float[] Steps = [0.5f, 0.75f, 1f];

    /// <summary>The smallest step that gives at least <paramref name="needed"/> texture pixels per design pixel; never above 1.</summary>
    public static float Step(float needed)
    {
        foreach (var s in Steps)
            if (needed <= s + 1e-4f) return s;
        return 1f;
    }

    /// <summary>Texture pixels for a design length: whole pixels, at least one.</summary>
    public static int Pixels(int design, float scale) =>
        scale >= 1f ? design : Math.Max(1, (int)MathF.Ceiling(design * scale - 1e-3f));
}
