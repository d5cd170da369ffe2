// Our painter's calls spelled on a Skia canvas, so a ported recipe reads line for line like its original.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using SkiaSharp;

namespace Pitfinder.Bench.Skia;

/// <summary>
/// Same coordinates and meanings as <see cref="Painter"/>: centred strokes with round caps and joins, rounded
/// rectangles with clamped radii, angles in radians growing clockwise on screen. A shadow is the silhouette of
/// its shapes tinted, blurred and offset, as ours; Skia's Gaussian stands in for our three box passes.
/// </summary>
public sealed class SkPainter(SKCanvas canvas)
{
    public SKCanvas Canvas { get; } = canvas;

    public static SKColor Sk(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static SKShader Linear(float x0, float y0, float x1, float y1, params GradientStop[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1),
            stops.Select(s => Sk(s.Color)).ToArray(), stops.Select(s => (float)s.Offset).ToArray(), SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, Rgba from, Rgba to) =>
        Linear(x0, y0, x1, y1, new GradientStop(0, from), new GradientStop(1, to));

    public static SKShader Vertical(float y0, float y1, params GradientStop[] stops) => Linear(0, y0, 0, y1, stops);

    public static SKShader Vertical(float y0, float y1, Rgba top, Rgba bottom) => Linear(0, y0, 0, y1, top, bottom);

    public static SKShader Radial(float cx, float cy, float r, params GradientStop[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            stops.Select(s => Sk(s.Color)).ToArray(), stops.Select(s => (float)s.Offset).ToArray(), SKShaderTileMode.Clamp);

    public void Fill(SKPath path, Ink ink)
    {
        using var paint = ink.Paint();
        Canvas.DrawPath(path, paint);
        ink.Shader?.Dispose();
    }

    public void Stroke(SKPath path, float width, Ink ink)
    {
        using var paint = ink.Paint();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
        ink.Shader?.Dispose();
    }

    public void FillRoundedRect(float x, float y, float w, float h, float r, Ink ink)
    {
        using var paint = ink.Paint();
        Canvas.DrawRoundRect(new SKRect(x, y, x + w, y + h), r, r, paint);
        ink.Shader?.Dispose();
    }

    public void StrokeRoundedRect(float x, float y, float w, float h, float r, float width, Ink ink)
    {
        using var paint = ink.Paint();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        Canvas.DrawRoundRect(new SKRect(x, y, x + w, y + h), r, r, paint);
        ink.Shader?.Dispose();
    }

    public void FillCircle(float cx, float cy, float r, Ink ink)
    {
        using var paint = ink.Paint();
        Canvas.DrawCircle(cx, cy, r, paint);
        ink.Shader?.Dispose();
    }

    public void StrokeCircle(float cx, float cy, float r, float width, Ink ink)
    {
        using var paint = ink.Paint();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        Canvas.DrawCircle(cx, cy, r, paint);
        ink.Shader?.Dispose();
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Ink ink)
    {
        using var paint = ink.Paint();
        Canvas.DrawOval(cx, cy, rx, ry, paint);
        ink.Shader?.Dispose();
    }

    public void StrokeLine(float x0, float y0, float x1, float y1, float width, Ink ink)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(path, width, ink);
    }

    public void StrokeArc(float cx, float cy, float r, float start, float end, float width, Ink ink)
    {
        using var path = new SKPath();
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start * 180 / MathF.PI, (end - start) * 180 / MathF.PI);
        Stroke(path, width, ink);
    }

    public void FillPolygon(Ink ink, params Vector2[] points)
    {
        using var path = Polygon(points);
        Fill(path, ink);
    }

    public void FillStar(float cx, float cy, float outer, float inner, int points, Ink ink)
    {
        using var path = Star(cx, cy, outer, inner, points);
        Fill(path, ink);
    }

    public static SKPath Polygon(params Vector2[] points)
    {
        var path = new SKPath();
        path.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), close: true);
        return path;
    }

    public static SKPath RoundedRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    /// <summary>Regular star, first tip straight up, as <see cref="PathBuilder.Star"/>.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>The silhouette of <paramref name="draw"/> in <paramref name="color"/>, blurred and offset; the shape itself is not drawn.</summary>
    public void Shadow(Action<SkPainter> draw, float dx, float dy, int blur, Rgba color)
    {
        // three box passes of radius r spread like a Gaussian of variance r(r + 1)
        var sigma = MathF.Sqrt(blur * (blur + 1f));
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadowOnly(MathF.Round(dx), MathF.Round(dy), sigma, sigma, Sk(color)),
        };
        Canvas.SaveLayer(paint);
        draw(this);
        Canvas.Restore();
    }

    /// <summary>Draw inside an anti-aliased clip: our layer masked by a shape's silhouette.</summary>
    public void Clipped(SKPath mask, Action<SkPainter> draw)
    {
        Canvas.Save();
        Canvas.ClipPath(mask, SKClipOperation.Intersect, antialias: true);
        draw(this);
        Canvas.Restore();
    }

    private static byte Byte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f));
}

/// <summary>A solid colour or a shader, as our <see cref="Paint"/>; the painter releases a shader once it has drawn with it.</summary>
public readonly record struct Ink(SKColor Color, SKShader? Shader)
{
    public static implicit operator Ink(Rgba c) => new(SkPainter.Sk(c), null);
    public static implicit operator Ink(SKShader s) => new(SKColors.White, s);

    public SKPaint Paint() => new() { IsAntialias = true, Color = Color, Shader = Shader };
}
