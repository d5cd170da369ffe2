// What fills a shape: a colour per point in the painter's local coordinates.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Gives a colour for any point through ColorAt, so drawing code need not know which kind of paint
/// it holds. The protected helpers serve gradients: Sorted orders the stops, and Ramp relies on
/// that order when it searches them.
/// </summary>
public abstract class Paint
{
    public abstract Rgba ColorAt(double x, double y);

    public static implicit operator Paint(Rgba color) => new SolidPaint(color);

    /// <summary>Colour of sorted stops at t, clamped at both ends.</summary>
    protected static Rgba Ramp(GradientStop[] stops, double t)
    {
        if (stops.Length == 0) return Rgba.Transparent;
        if (t <= stops[0].Offset) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            // The first stop at or past t ends the span. With stops at 0, 0.5 and 1, t = 0.75
            // stops at i = 2 with k = 0.5.
            if (t <= stops[i].Offset)
            {
                var a = stops[i - 1];
                var span = stops[i].Offset - a.Offset;
                var k = span <= 0 ? 1f : (float)((t - a.Offset) / span);
                return a.Color.Lerp(stops[i].Color, k);
            }
        }
        return stops[^1].Color;
    }

    protected static GradientStop[] Sorted(GradientStop[] stops)
    {
        // Sorting a copy leaves the caller's array as it was.
        var copy = (GradientStop[])stops.Clone();
        Array.Sort(copy, (p, q) => p.Offset.CompareTo(q.Offset));
        return copy;
    }

    protected static GradientStop[] TwoStops(Rgba from, Rgba to) => new[] { new GradientStop(0, from), new GradientStop(1, to) };
}
