// The desktop's facts for the game: language from the OS culture (or --lang), version from the assembly.
using System.Globalization;
using System.Reflection;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;

namespace Pitfinder.Desktop.Platform;

public sealed class DesktopSystemInfo(string? languageOverride) : ISystemInfo
{
    // no LANG at all (CI, containers) gives the invariant culture: English then
    public string SystemLanguage { get; } = !string.IsNullOrWhiteSpace(languageOverride) ? languageOverride
        : CultureInfo.CurrentUICulture.Name.Length == 0 ? "English"
        : DeviceLanguage.NameOf(CultureInfo.CurrentUICulture);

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
