// The desktop's facts for the game: language from the user's locale (or --lang), version from the assembly.
using System.Reflection;
using System.Runtime.InteropServices;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;

namespace Pitfinder.Desktop.Platform;

public sealed class DesktopSystemInfo(string? languageOverride) : ISystemInfo
{
    // the game runs without culture data (see the project file), so the locale is read as the C library or
    // Windows names it; none at all (CI, containers) reads as English
    public string SystemLanguage { get; } = !string.IsNullOrWhiteSpace(languageOverride) ? languageOverride
        : DeviceLanguage.NameOf(UserLocale());

    private static string? UserLocale()
    {
        if (!OperatingSystem.IsWindows()) return DeviceLanguage.PosixLocale(Environment.GetEnvironmentVariable);
        var buffer = new char[85];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] name, int length);

    public string AppVersion { get; } = VersionOf(typeof(DesktopSystemInfo).Assembly);

    public string PlatformName => "Desktop";

    private static string VersionOf(Assembly a)
    {
        var info = a.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            var plus = info.IndexOf('+');
            return plus > 0 ? info[..plus] : info;
        }
        return a.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
