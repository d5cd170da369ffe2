// Layered effects: drop shadows, soft glows, opacity groups and masks, all by drawing into a scratch buffer.
namespace Pitfinder.Engine.Imaging;

public sealed partial class Painter
{
    /// <summary>Draw with a scratch painter that shares this one's transform, into a fresh buffer of the same size.</summary>
    private PixelBuffer Scratch(Action<Painter> draw)
    {
        var layer = new PixelBuffer(Target.Width, Target.Height);
        draw(new Painter(layer) { Transform = Transform, PixelScale = PixelScale });
        return layer;
    }

    /// <summary>The silhouette of <paramref name="draw"/> in <paramref name="color"/>, blurred and offset (pixels); the shape itself is not drawn.</summary>
    public void Shadow(Action<Painter> draw, float dx, float dy, int blur, Rgba color)
    {
        var layer = Scratch(draw);
        layer.Tint(color);
        var (kx, ky) = PixelScale;
        if (blur > 0) blur = Math.Max(1, (int)Math.Round(blur * (kx + ky) / 2));
        layer.BoxBlur(blur);
        Target.DrawImage(layer, (int)Math.Round(dx * kx), (int)Math.Round(dy * ky));
    }

    /// <summary>A soft halo around the silhouette of <paramref name="draw"/>.</summary>
    public void Glow(Action<Painter> draw, int blur, Rgba color) => Shadow(draw, 0, 0, blur, color);

    /// <summary>
    /// Draw a group at an opacity, optionally clipped to the silhouette of <paramref name="mask"/>:
    /// highlights and inner shading that must stay inside a shape.
    /// </summary>
    public void Layer(Action<Painter> draw, float opacity = 1f, Action<Painter>? mask = null)
    {
        var layer = Scratch(draw);
        if (mask is not null) layer.MultiplyAlpha(Scratch(mask));
        Target.DrawImage(layer, 0, 0, opacity);
    }

    /// <summary>Text of digits and the few symbols of <see cref="Glyphs"/>, centred on (cx, cy).</summary>
    public void DrawGlyphs(string text, float cx, float cy, float height, float strokeWidth, Paint paint) =>
        Glyphs.Draw(this, text, cx, cy, height, strokeWidth, paint);
}
