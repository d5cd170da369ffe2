// Colour ramp from a centre outwards; separate x/y radii give elliptical glows.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Colours a point by its distance from the centre measured in radii, 0 at the centre and 1 on the
/// ellipse's edge, which Ramp then looks up in the stops.
/// </summary>
public sealed class RadialGradientPaint : Paint
{
    private readonly double _cx, _cy, _irx, _iry;
    private readonly GradientStop[] _stops;

    public RadialGradientPaint(double cx, double cy, double rx, double ry, params GradientStop[] stops)
    {
        _cx = cx;
        _cy = cy;
        // A radius of zero or less stores 0, so that axis adds nothing to the distance.
        _irx = rx <= 0 ? 0 : 1 / rx;
        _iry = ry <= 0 ? 0 : 1 / ry;
        _stops = Sorted(stops);
    }

    public RadialGradientPaint(double cx, double cy, double r, Rgba inner, Rgba outer)
        : this(cx, cy, r, r, TwoStops(inner, outer)) { }

    public RadialGradientPaint(double cx, double cy, double rx, double ry, Rgba inner, Rgba outer)
        : this(cx, cy, rx, ry, TwoStops(inner, outer)) { }

    public override Rgba ColorAt(double x, double y)
    {
        var u = (x - _cx) * _irx;
        var v = (y - _cy) * _iry;
        return Ramp(_stops, Math.Sqrt(u * u + v * v));
    }
}
