// Colour ramp along the line from (X0, Y0) to (X1, Y1), clamped beyond both ends.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Projects each point onto the gradient's line to get t, 0 at the start and 1 at the end, then
/// lets Ramp turn t into a colour.
/// </summary>
public sealed class LinearGradientPaint : Paint
{
    private readonly double _x0, _y0, _dx, _dy, _invLen2;
    private readonly GradientStop[] _stops;

    public LinearGradientPaint(double x0, double y0, double x1, double y1, params GradientStop[] stops)
    {
        _x0 = x0;
        _y0 = y0;
        _dx = x1 - x0;
        _dy = y1 - y0;
        var len2 = _dx * _dx + _dy * _dy;
        // End points less than 1e-6 apart give 0, so t is 0 everywhere and the paint is one flat
        // colour.
        _invLen2 = len2 < 1e-12 ? 0 : 1 / len2;
        _stops = Sorted(stops);
    }

    public LinearGradientPaint(double x0, double y0, double x1, double y1, Rgba from, Rgba to)
        : this(x0, y0, x1, y1, TwoStops(from, to)) { }

    public override Rgba ColorAt(double x, double y) => Ramp(_stops, ((x - _x0) * _dx + (y - _y0) * _dy) * _invLen2);
}
