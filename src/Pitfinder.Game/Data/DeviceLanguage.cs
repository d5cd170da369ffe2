// The device's language as a platform language name ("Japanese", "ChineseTraditional", "German", ...).
using System.Globalization;

namespace Pitfinder.Game.Data;

public static class DeviceLanguage
{
    /// <summary>Chinese splits by script; every other language is its neutral English name.</summary>
    public static string NameOf(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("CN", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("SG", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
            return "Chinese";
        }
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        // cultures compare by name: an unset LANG gives the invariant culture, which reads as English
        if (string.IsNullOrEmpty(neutral.Name)) return "English";
        return neutral.EnglishName;
    }
}
