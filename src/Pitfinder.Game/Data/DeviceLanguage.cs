// The device's language as a platform language name ("Japanese", "ChineseTraditional", "German", ...), read from a
// locale name ("ko-KR", "pt_BR.UTF-8"): the game runs without the system's culture data, which cost 4 MB and
// a slice of start-up for eight names.
namespace Pitfinder.Game.Data;

public static class DeviceLanguage
{
    // neutral English names by ISO 639-1 code, for the languages a player is likely to have
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "Serbian", ["hr"] = "Croatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["ms"] = "Malay", ["fa"] = "Persian",
    };

    /// <summary>
    /// The language of a locale name, BCP 47 ("zh-Hant-TW") or POSIX ("ko_KR.UTF-8@euro"). Chinese splits by
    /// script; every other language is its neutral English name. No name, "C" or "POSIX" read as English; a
    /// language we do not know reads as "Unknown".
    /// </summary>
    public static string NameOf(string? locale)
    {
        var name = (locale ?? "").Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name.Length == 0 || name is "C" or "POSIX") return "English";
        var parts = name.Split('-', '_');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var part in parts.Skip(1))
            {
                if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase) || IsAny(part, "TW", "HK", "MO")) return "ChineseTraditional";
                if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase) || IsAny(part, "CN", "SG")) return "ChineseSimplified";
            }
            return "Chinese";
        }
        return Names.GetValueOrDefault(language, "Unknown");
    }

    /// <summary>The locale the user's messages are in, as the C library picks it: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    public static string? PosixLocale(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (environment(variable) is { Length: > 0 } value) return value;
        return null;
    }

    private static bool IsAny(string part, params string[] regions)
    {
        foreach (var r in regions)
            if (part.Equals(r, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
