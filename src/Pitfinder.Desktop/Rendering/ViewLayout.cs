// Where the 9:16 portrait view sits inside the window, and the conversions between the two.
using Microsoft.Xna.Framework;

namespace Pitfinder.Desktop.Rendering;

/// <summary>
/// The view keeps 9:16 and is centred with bars on the long sides. View coordinates are pixels with
/// the origin at the view's lower-left and y up (as the game sees them); window coordinates have the
/// origin at the window's top-left and y down. Both use the same pixel size, so only an offset and a flip differ.
/// </summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static ViewLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if (windowWidth / (float)windowHeight > Aspect)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(h * Aspect));
        }
        else
        {
            w = windowWidth;
            h = Math.Max(1, (int)MathF.Round(w / Aspect));
        }
        return new ViewLayout((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public Rectangle Bounds => new(X, Y, Width, Height);

    public Vector2 ToWindow(System.Numerics.Vector2 view) => new(X + view.X, Y + Height - view.Y);

    public System.Numerics.Vector2 ToView(int windowX, int windowY) => new(windowX - X, Y + Height - windowY);

    public bool Contains(int windowX, int windowY) => windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;

    /// <summary>A view rectangle (lower-left origin) as a window rectangle, cut to the view.</summary>
    public Rectangle ToWindowRect(Pitfinder.Engine.Scene.Rect r)
    {
        var x0 = (int)MathF.Floor(X + r.X);
        var x1 = (int)MathF.Ceiling(X + r.XMax);
        var y0 = (int)MathF.Floor(Y + Height - r.YMax);
        var y1 = (int)MathF.Ceiling(Y + Height - r.Y);
        var rect = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        return Rectangle.Intersect(rect, Bounds);
    }
}
