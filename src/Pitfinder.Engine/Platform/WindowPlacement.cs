namespace Pitfinder.Engine.Platform;

/// <summary>
/// Where the window was and how large, kept in the settings file so the next run opens the same way.
/// A size or place that cannot be a window's (a damaged or hand-edited file) is not used.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string X_KEY = "window_x";
    public const string Y_KEY = "window_y";
    public const string WIDTH_KEY = "window_width";
    public const string HEIGHT_KEY = "window_height";
    public const string FULL_SCREEN_KEY = "window_full_screen";

    public const int MIN_WIDTH = 90;
    public const int MIN_HEIGHT = 160;
    public const int MAX_SIDE = 16384;

    // further off than any desktop reaches: a place left from a display no longer there
    private const int MAX_OFFSET = 32768;

    /// <summary>The remembered placement, or null when none was kept or what was kept cannot be used.</summary>
    public static WindowPlacement? Load(IStoredSettings settings)
    {
        if (!settings.HasKey(WIDTH_KEY) || !settings.HasKey(HEIGHT_KEY)) return null;
        var w = settings.GetInt(WIDTH_KEY);
        var h = settings.GetInt(HEIGHT_KEY);
        if (w < MIN_WIDTH || h < MIN_HEIGHT || w > MAX_SIDE || h > MAX_SIDE) return null;
        var x = settings.GetInt(X_KEY);
        var y = settings.GetInt(Y_KEY);
        if (Math.Abs(x) > MAX_OFFSET || Math.Abs(y) > MAX_OFFSET) x = y = 0;
        return new WindowPlacement(x, y, w, h, settings.GetInt(FULL_SCREEN_KEY) != 0);
    }

    public void Save(IStoredSettings settings)
    {
        settings.SetInt(X_KEY, X);
        settings.SetInt(Y_KEY, Y);
        settings.SetInt(WIDTH_KEY, Width);
        settings.SetInt(HEIGHT_KEY, Height);
        settings.SetInt(FULL_SCREEN_KEY, FullScreen ? 1 : 0);
    }
}
