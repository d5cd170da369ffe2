// A shape as closed or open contours of points, with Bézier curves and arcs flattened as they are added.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Builds outlines as lists of points, turning each curve or arc into short straight segments when
/// it is added, so Tolerance has to be set before the curves it should affect. MoveTo starts a
/// contour, LineTo and the curve methods extend it, and Close ends it. The shape helpers such as
/// Ellipse, RoundedRect and Star first let go of any open contour, then build their own through
/// those same calls. Painter reads the result through Contours and IsClosed: a fill joins the last
/// point to the first either way, a stroke only when the contour is closed.
/// </summary>
public sealed class PathBuilder
{
    private readonly List<List<Vector2>> _contours = new();
    /// <summary>
    /// Runs parallel to _contours: MoveTo adds to both, so one index serves both lists.
    /// </summary>
    private readonly List<bool> _closed = new();
    /// <summary>
    /// The contour being extended, which is the last one in _contours; null when the next point
    /// must start a new one.
    /// </summary>
    private List<Vector2>? _current;

    /// <summary>Curve flattening step in local units; the painter passes one scaled to its transform.</summary>
    public float Tolerance { get; set; } = 0.2f;

    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => _contours;

    public bool IsClosed(int contour) => _closed[contour];

    public PathBuilder MoveTo(float x, float y)
    {
        _current = new List<Vector2> { new(x, y) };
        _contours.Add(_current);
        _closed.Add(false);
        return this;
    }

    public PathBuilder LineTo(float x, float y)
    {
        if (_current is null) return MoveTo(x, y);
        _current.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = Last();
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        // The control polygon is never shorter than the curve, so its length serves as a cheap
        // upper estimate.
        var n = Segments(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        // Starts at 1 because p0 is already the contour's last point.
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            var p = u * u * p0 + 2 * u * t * c + t * t * p1;
            LineTo(p.X, p.Y);
        }
        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = Last();
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var n = Segments(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            var p = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1;
            LineTo(p.X, p.Y);
        }
        return this;
    }

    /// <summary>
    /// Elliptic arc around (cx, cy) from angle <paramref name="start"/> to <paramref name="end"/> (radians,
    /// 0 = +x, growing clockwise on screen). Continues the current contour, or starts one.
    /// </summary>
    public PathBuilder ArcTo(float cx, float cy, float rx, float ry, float start, float end)
    {
        var sweep = end - start;
        var n = ArcSegments(Math.Max(rx, ry), Math.Abs(sweep));
        // Both ends are included, so n segments give n + 1 points; an open contour gets a straight
        // line to the arc's start.
        for (var i = 0; i <= n; i++)
        {
            var a = start + sweep * i / n;
            var x = cx + rx * MathF.Cos(a);
            var y = cy + ry * MathF.Sin(a);
            if (i == 0 && _current is null) MoveTo(x, y);
            else LineTo(x, y);
        }
        return this;
    }

    public PathBuilder Close()
    {
        if (_current is not null) _closed[^1] = true;
        // A later LineTo now starts a new contour instead of extending the finished one.
        _current = null;
        return this;
    }

    public PathBuilder Ellipse(float cx, float cy, float rx, float ry)
    {
        _current = null;
        var n = ArcSegments(Math.Max(rx, ry), MathF.Tau);
        // Stops one step short of the full turn, where the first point would be repeated; Close
        // supplies the last edge.
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            var x = cx + rx * MathF.Cos(a);
            var y = cy + ry * MathF.Sin(a);
            if (i == 0) MoveTo(x, y); else LineTo(x, y);
        }
        return Close();
    }

    public PathBuilder Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>Rounded rectangle; radii are clamped to half the shorter side.</summary>
    public PathBuilder RoundedRect(float x, float y, float w, float h, Corners radii)
    {
        _current = null;
        // A 40 × 10 rectangle gives 5, so a radius of 8 becomes 5. A negative width or height
        // makes Math.Clamp throw, as its upper bound falls below 0.
        var max = Math.Min(w, h) / 2;
        var tl = (float)Math.Clamp(radii.TopLeft, 0, max);
        var tr = (float)Math.Clamp(radii.TopRight, 0, max);
        var br = (float)Math.Clamp(radii.BottomRight, 0, max);
        var bl = (float)Math.Clamp(radii.BottomLeft, 0, max);
        const float q = MathF.PI / 2;
        // Runs clockwise on screen from the top edge; each corner's arc begins where the preceding
        // line ended.
        MoveTo(x + tl, y);
        LineTo(x + w - tr, y);
        if (tr > 0) ArcTo(x + w - tr, y + tr, tr, tr, -q, 0);
        LineTo(x + w, y + h - br);
        if (br > 0) ArcTo(x + w - br, y + h - br, br, br, 0, q);
        LineTo(x + bl, y + h);
        if (bl > 0) ArcTo(x + bl, y + h - bl, bl, bl, q, 2 * q);
        LineTo(x, y + tl);
        if (tl > 0) ArcTo(x + tl, y + tl, tl, tl, 2 * q, 3 * q);
        return Close();
    }

    public PathBuilder Polygon(ReadOnlySpan<Vector2> points)
    {
        _current = null;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0) MoveTo(points[i].X, points[i].Y); else LineTo(points[i].X, points[i].Y);
        }
        return Close();
    }

    public PathBuilder Polyline(ReadOnlySpan<Vector2> points)
    {
        _current = null;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0) MoveTo(points[i].X, points[i].Y); else LineTo(points[i].X, points[i].Y);
        }
        // Stays flagged open, so a stroke leaves the ends unjoined.
        _current = null;
        return this;
    }

    /// <summary>Regular star with <paramref name="points"/> tips, first tip straight up.</summary>
    public PathBuilder Star(float cx, float cy, float outer, float inner, int points)
    {
        _current = null;
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd ones notches: 5 points give 10 vertices, 36 degrees
            // apart.
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) MoveTo(x, y); else LineTo(x, y);
        }
        return Close();
    }

    /// <summary>
    /// Start point for the curve methods; without an open contour they are computed from (0, 0).
    /// </summary>
    private Vector2 Last() => _current is { Count: > 0 } ? _current[^1] : Vector2.Zero;

    /// <summary>
    /// Flattening error falls with the square of the count, hence the root: length 50 at tolerance
    /// 0.2 gives 15.8 × 1.2, rounded up to 19.
    /// </summary>
    private int Segments(float hullLength) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(hullLength / Tolerance) * 1.2f), 2, 200);

    private int ArcSegments(float r, float sweep)
    {
        // Tiny arcs get two segments per half turn, at least 3; this also keeps a zero radius out
        // of the division below.
        if (r <= Tolerance) return Math.Max(3, (int)(sweep / MathF.PI * 2));
        // The angle whose chord strays from the circle by Tolerance: radius 10 at 0.2 gives about
        // 0.40 radians, so 16 segments for a full circle.
        var step = 2 * MathF.Acos(1 - Math.Min(1, Tolerance / r));
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 3, 400);
    }
}
