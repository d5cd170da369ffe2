// Per-corner radii of a rounded rectangle, clockwise from the top left.
namespace Pitfinder.Engine.Imaging;

public readonly record struct Corners(double TopLeft, double TopRight, double BottomRight, double BottomLeft)
{
    public static Corners All(double r) => new(r, r, r, r);
    public static implicit operator Corners(double r) => All(r);
}
