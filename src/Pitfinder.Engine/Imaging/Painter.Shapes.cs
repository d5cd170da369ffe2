// Convenience shapes: circles, ellipses, rounded rectangles, polygons, lines, arcs and stars.
using System.Numerics;

namespace Pitfinder.Engine.Imaging;

public sealed partial class Painter
{
    public void FillCircle(float cx, float cy, float r, Paint paint) => Fill(NewPath().Circle(cx, cy, r), paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) => Fill(NewPath().Ellipse(cx, cy, rx, ry), paint);

    /// <summary>A ring centred on the circle line, drawn as an even-odd pair of circles.</summary>
    public void StrokeCircle(float cx, float cy, float r, float width, Paint paint) => StrokeEllipse(cx, cy, r, r, width, paint);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float width, Paint paint)
    {
        var h = width / 2;
        var p = NewPath().Ellipse(cx, cy, rx + h, ry + h);
        // With radii 10 and width 4 the outlines have radii 12 and 8, and even-odd leaves the band
        // between them. Once half the width reaches either radius there is no room for a hole, so
        // the shape is filled solid instead of getting a zero or negative inner radius.
        if (rx > h && ry > h) p.Ellipse(cx, cy, rx - h, ry - h);
        Fill(p, paint, FillRule.EvenOdd);
    }

    /// <summary>
    /// A plain number passed as radii becomes four equal corners through the implicit conversion in
    /// Corners.
    /// </summary>
    public void FillRoundedRect(float x, float y, float w, float h, Corners radii, Paint paint) =>
        Fill(NewPath().RoundedRect(x, y, w, h, radii), paint);

    /// <summary>Border centred on the rectangle's edge: outer and inner outlines filled even-odd.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, Corners radii, float width, Paint paint)
    {
        var s = width / 2;
        // Corner radii move with the outlines so that the border keeps its width round the bend.
        // Radius 1 with width 4 gives 3 outside, while inside 1 - 2 is held at 0, a square corner.
        // A radius of 0 still gets an outer radius of 2.
        var outer = new Corners(radii.TopLeft + s, radii.TopRight + s, radii.BottomRight + s, radii.BottomLeft + s);
        var inner = new Corners(Math.Max(0, radii.TopLeft - s), Math.Max(0, radii.TopRight - s),
            Math.Max(0, radii.BottomRight - s), Math.Max(0, radii.BottomLeft - s));
        var p = NewPath().RoundedRect(x - s, y - s, w + width, h + width, outer);
        // The inner outline loses half the width on each side, so it exists only while both sides
        // are longer than the full width; otherwise the border covers the whole rectangle.
        if (w > width && h > width) p.RoundedRect(x + s, y + s, w - width, h - width, inner);
        Fill(p, paint, FillRule.EvenOdd);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero) =>
        Fill(NewPath().Polygon(points), paint, rule);

    /// <summary>
    /// Takes loose points and passes no rule, so these polygons are filled non-zero; use the span
    /// overload for even-odd.
    /// </summary>
    public void FillPolygon(Paint paint, params Vector2[] points) => FillPolygon(points.AsSpan(), paint);

    public void StrokeLine(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        Stroke(NewPath().MoveTo(x0, y0).LineTo(x1, y1), width, paint);

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint) =>
        Stroke(NewPath().Polyline(points), width, paint);

    public void StrokePolyline(float width, Paint paint, params Vector2[] points) => StrokePolyline(points.AsSpan(), width, paint);

    /// <summary>Arc of a circle (radians, 0 = +x, clockwise on screen) with round caps.</summary>
    public void StrokeArc(float cx, float cy, float r, float start, float end, float width, Paint paint) =>
        Stroke(NewPath().ArcTo(cx, cy, r, r, start, end), width, paint);

    /// <summary>Filled pie slice.</summary>
    public void FillPie(float cx, float cy, float r, float start, float end, Paint paint)
    {
        // The path starts at the centre, runs out to the arc and along it, and Close brings it
        // back, which gives the slice its two straight sides. StrokeArc leaves out the centre
        // point and so draws only the curve.
        var p = NewPath().MoveTo(cx, cy).ArcTo(cx, cy, r, r, start, end).Close();
        Fill(p, paint);
    }

    public void FillStar(float cx, float cy, float outer, float inner, int points, Paint paint) =>
        Fill(NewPath().Star(cx, cy, outer, inner, points), paint);
}
