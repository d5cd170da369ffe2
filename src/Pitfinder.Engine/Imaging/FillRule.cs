// How overlapping contours of one shape decide what is inside.
namespace Pitfinder.Engine.Imaging;

public enum FillRule
{
    NonZero,
    EvenOdd,
}
