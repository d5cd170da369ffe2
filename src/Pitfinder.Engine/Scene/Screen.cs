namespace Pitfinder.Engine.Scene;

/// <summary>Size of the portrait view in screen pixels (the letterboxed part of the window).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1080;
    public static int Height { get; set; } = 1920;

    /// <summary>The platform's safe area (x, y, width, height); the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
