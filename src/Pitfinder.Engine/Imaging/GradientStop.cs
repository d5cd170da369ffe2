// One colour of a gradient at offset 0..1.
namespace Pitfinder.Engine.Imaging;

public readonly record struct GradientStop(float Offset, Rgba Color);
