// Draws anti-aliased vector shapes into a PixelBuffer; the core fill and stroke live here.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Coordinates are pixels with y down, (0, 0) the top-left corner of the buffer, transformed by
/// <see cref="Transform"/>. Colours are straight; the buffer stores the result premultiplied.
/// </summary>
public sealed partial class Painter(PixelBuffer target)
{
    private readonly Stack<Affine> _saved = new();

    public PixelBuffer Target { get; } = target;

    /// <summary>Local → pixel transform applied to every shape and gradient.</summary>
    public Affine Transform { get; set; } = Affine.Identity;

    /// <summary>
    /// Texture pixels per design pixel of the canvas (x, y): shadow offsets and blurs are given in design pixels,
    /// outside the transform, so they shrink with the picture by this.
    /// </summary>
    public (double X, double Y) PixelScale { get; init; } = (1, 1);

    /// <summary>
    /// A fresh buffer of <paramref name="width"/> × <paramref name="height"/> design pixels drawn at
    /// <paramref name="scale"/>: the buffer has whole pixels, and each axis maps the design size onto them exactly.
    /// </summary>
    public static PixelBuffer Canvas(int width, int height, float scale, Action<Painter> draw)
    {
        var tw = TextureScale.Pixels(width, scale);
        var th = TextureScale.Pixels(height, scale);
        var img = new PixelBuffer(tw, th);
        if (tw == width && th == height)
        {
            draw(new Painter(img));
            return img;
        }
        double sx = tw / (double)width, sy = th / (double)height;
        draw(new Painter(img) { Transform = Affine.Scaling(sx, sy), PixelScale = (sx, sy) });
        return img;
    }

    public void Save() => _saved.Push(Transform);

    public void Restore()
    {
        if (_saved.Count > 0) Transform = _saved.Pop();
    }

    /// <summary>Prepend a local transform: later shapes are first moved by it, then by the current one.</summary>
    public Painter Apply(Affine local)
    {
        Transform = local.Then(Transform);
        return this;
    }

    public Painter Translate(double x, double y) => Apply(Affine.Translation(x, y));
    public Painter Scale(double sx, double sy) => Apply(Affine.Scaling(sx, sy));
    public Painter Scale(double s) => Apply(Affine.Scaling(s, s));
    public Painter Rotate(double radians) => Apply(Affine.Rotation(radians));

    /// <summary>Rotate about a local point.</summary>
    public Painter RotateAbout(double radians, double cx, double cy) =>
        Apply(Affine.Translation(-cx, -cy).Then(Affine.Rotation(radians)).Then(Affine.Translation(cx, cy)));

    /// <summary>A path whose curve flattening suits the current transform.</summary>
    public PathBuilder NewPath() => new() { Tolerance = (float)(0.15 / Math.Max(1e-3, Transform.Scale)) };

    public void Fill(PathBuilder path, Paint paint, FillRule rule = FillRule.NonZero)
    {
        var r = new Rasterizer();
        var t = Transform;
        for (var c = 0; c < path.Contours.Count; c++)
        {
            var pts = path.Contours[c];
            if (pts.Count < 2) continue;
            for (var i = 0; i < pts.Count; i++)
            {
                var (ax, ay) = t.Apply(pts[i].X, pts[i].Y);
                var q = pts[(i + 1) % pts.Count];
                var (bx, by) = t.Apply(q.X, q.Y);
                r.AddEdge(ax, ay, bx, by);
            }
        }
        Render(r, paint, rule);
    }

    /// <summary>
    /// Stroke every segment of the path as a capsule (round caps and joins). All capsules wind the
    /// same way, so filling their union with the non-zero rule never double-paints an overlap.
    /// </summary>
    public void Stroke(PathBuilder path, float width, Paint paint)
    {
        if (width <= 0) return;
        var r = new Rasterizer();
        var h = width / 2;
        var t = Transform;
        var capSteps = Math.Clamp((int)Math.Ceiling(Math.Sqrt(h * t.Scale) * 2.5), 3, 24);
        for (var c = 0; c < path.Contours.Count; c++)
        {
            var pts = path.Contours[c];
            if (pts.Count == 0) continue;
            if (pts.Count == 1) { AddCapsule(r, t, pts[0], pts[0], h, capSteps); continue; }
            var n = path.IsClosed(c) ? pts.Count : pts.Count - 1;
            for (var i = 0; i < n; i++) AddCapsule(r, t, pts[i], pts[(i + 1) % pts.Count], h, capSteps);
        }
        Render(r, paint, FillRule.NonZero);
    }

    private static void AddCapsule(Rasterizer r, Affine t, Vector2 a, Vector2 b, float h, int steps)
    {
        var d = b - a;
        var len = d.Length();
        d = len < 1e-6f ? Vector2.UnitX : d / len;
        var n = new Vector2(-d.Y, d.X);
        Span<Vector2> poly = stackalloc Vector2[2 * steps + 4];
        var k = 0;
        poly[k++] = a + n * h;
        poly[k++] = b + n * h;
        // half circle around b from +n through +d to -n, then around a from -n through -d to +n
        for (var i = 1; i <= steps; i++)
        {
            var ang = MathF.PI * i / (steps + 1);
            poly[k++] = b + (n * MathF.Cos(ang) + d * MathF.Sin(ang)) * h;
        }
        poly[k++] = b - n * h;
        poly[k++] = a - n * h;
        for (var i = 1; i <= steps; i++)
        {
            var ang = MathF.PI * i / (steps + 1);
            poly[k++] = a + (-n * MathF.Cos(ang) - d * MathF.Sin(ang)) * h;
        }
        for (var i = 0; i < k; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % k];
            var (px, py) = t.Apply(p.X, p.Y);
            var (qx, qy) = t.Apply(q.X, q.Y);
            r.AddEdge(px, py, qx, qy);
        }
    }

    private void Render(Rasterizer r, Paint paint, FillRule rule)
    {
        var solid = paint as SolidPaint;
        var inv = Transform.Inverse();
        var w = Target.Width;
        r.Render(Target.Width, Target.Height, rule, (y, x0, cover, count) =>
        {
            for (var i = 0; i < count; i++)
            {
                var cv = cover[i];
                if (cv <= 0.0005f) continue;
                if (cv > 1) cv = 1;
                var x = x0 + i;
                Rgba c;
                if (solid is not null) c = solid.Color;
                else
                {
                    var (lx, ly) = inv.Apply(x + 0.5, y + 0.5);
                    c = paint.ColorAt(lx, ly);
                }
                var a = PixelBuffer.Clamp01(c.A) * cv;
                if (a <= 0) continue;
                Target.BlendPremultiplied((y * w + x) * 4,
                    PixelBuffer.Clamp01(c.R) * a, PixelBuffer.Clamp01(c.G) * a, PixelBuffer.Clamp01(c.B) * a, a);
            }
        });
    }
}
