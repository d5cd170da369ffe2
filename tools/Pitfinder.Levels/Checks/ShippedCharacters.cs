// Every character the game can put on screen: what the font subset keeps and what the coverage test asks the font for.
using System.Text;

namespace Pitfinder.Levels.Checks;

/// <summary>
/// The game draws text from its content tables and from literals in its sources, and formats numbers in the
/// player's culture. Rather than decide which file or literal reaches the screen, this takes every character of
/// every table and data file under content/ and every non-ASCII character of the game's sources (comments
/// included: a few extra glyphs cost less than a blank one), plus fixed blocks for what numbers, punctuation and
/// future strings need. tools/scripts/subset-font.sh cuts the shipped font to exactly this.
/// </summary>
public static class ShippedCharacters
{
    public static readonly string[] TextPatterns = ["*.csv", "*.json"];
    public static readonly string[] SourceFolders = [Path.Combine("src", "Pitfinder.Game"), Path.Combine("src", "Pitfinder.Engine"), Path.Combine("src", "Pitfinder.Desktop")];

    /// <summary>
    /// Always kept, whatever the text holds: printable ASCII and Latin-1 (with U+00A0, a group separator), general
    /// punctuation (thin spaces, dashes, ellipsis, bullet; the face has no U+202F), currency signs, arrows, the minus
    /// sign and infinity some cultures format with, CJK punctuation, kana and fullwidth forms.
    /// </summary>
    public static readonly (int First, int Last)[] Blocks =
    [
        (0x0020, 0x007E), (0x00A0, 0x00FF), (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2190, 0x21FF),
        (0x2212, 0x2212), (0x2215, 0x2215), (0x221E, 0x221E), (0x3000, 0x30FF), (0xFF00, 0xFFEF),
    ];

    /// <summary>The characters of the shipped text and sources under <paramref name="root"/>, without line ends and other controls.</summary>
    public static SortedSet<int> InText(string root)
    {
        var found = new SortedSet<int>();
        foreach (var pattern in TextPatterns)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "content"), pattern, SearchOption.AllDirectories))
                Add(found, File.ReadAllText(file), asciiToo: true);
        foreach (var folder in SourceFolders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
                if (!IsBuildOutput(root, file)) Add(found, File.ReadAllText(file), asciiToo: false);
        return found;
    }

    /// <summary>The characters the font must map: the text's, and those of the fixed blocks the font is expected to hold.</summary>
    public static SortedSet<int> Required(string root)
    {
        var all = InText(root);
        all.UnionWith(MustHave);
        return all;
    }

    // the signs number formatting and layout lean on, which every font we would ship has
    private static readonly int[] MustHave = [.. Enumerable.Range(0x20, 0x5F), 0xA0, 0xD7, 0x2013, 0x2014, 0x2022, 0x2026, 0x2212];

    private static void Add(SortedSet<int> found, string text, bool asciiToo)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value == 0xFEFF) continue;
            if (!asciiToo && rune.IsAscii) continue;
            found.Add(rune.Value);
        }
    }

    private static bool IsBuildOutput(string root, string file)
    {
        var parts = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }

    /// <summary>A character as pyftsubset and a reader take it: U+XXXX.</summary>
    public static string Name(int codepoint) => $"U+{codepoint:X4}";
}
