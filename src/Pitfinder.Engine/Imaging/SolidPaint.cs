// A single colour.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Answers each position with the same straight-alpha colour, ignoring the coordinates.
/// </summary>
public sealed class SolidPaint(Rgba color) : Paint
{
    public Rgba Color { get; } = color;
    public override Rgba ColorAt(double x, double y) => Color;
}
