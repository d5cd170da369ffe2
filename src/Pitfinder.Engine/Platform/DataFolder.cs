namespace Pitfinder.Engine.Platform;

/// <summary>
/// The per-application data folder (save file, settings, log, leaderboards):
/// $XDG_DATA_HOME/DelvoraPitfinder, else ~/.local/share/DelvoraPitfinder; --data-dir overrides.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "DelvoraPitfinder";

    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }

    /// <summary>Makes the folder if it is missing; false with the reason when the path cannot be a folder at all.</summary>
    public static bool TryPrepare(string path, out string? problem)
    {
        problem = null;
        if (File.Exists(path))
        {
            problem = "it is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "it cannot be made (" + e.Message + ")";
            return false;
        }
    }
}
