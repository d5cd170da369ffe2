// Where one picture landed in an atlas: page index and its pixel rectangle (padding excluded).
namespace Pitfinder.Engine.Imaging;

public readonly record struct AtlasRect(int Page, int X, int Y, int Width, int Height)
{
    public bool Overlaps(AtlasRect o) =>
        Page == o.Page && X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}
