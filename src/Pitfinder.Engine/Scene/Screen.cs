namespace Pitfinder.Engine.Scene;

/// <summary>Size of the portrait view in screen pixels (the letterboxed part of the window).</summary>
public static class Screen
{
    private static readonly Hosting.HostSlot<(int W, int H)> sSize = new(static () => (1080, 1920));

    public static int Width
    {
        get => sSize.Value.W;
        set => sSize.Value = (value, sSize.Value.H);
    }

    public static int Height
    {
        get => sSize.Value.H;
        set => sSize.Value = (sSize.Value.W, value);
    }

    /// <summary>The platform's safe area (x, y, width, height); the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
