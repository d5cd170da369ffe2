// The shipped font is a subset: every character of the shipped text must still have a glyph, or a player sees a blank.
using System.Buffers.Binary;
using Pitfinder.Levels.Checks;
using Pitfinder.Levels.IO;

namespace Pitfinder.Tests.Levels;

public class FontCoverageTests
{
    // the sources are not copied beside the tests: read the repository's
    private static string RepoRoot() => ContentPaths.Find([]).Root;

    private static readonly byte[] ShippedFont = File.ReadAllBytes(Path.Combine(RepoRoot(), "content", "fonts", "WenQuanYiMicroHei.ttf"));

    private static string Names(IEnumerable<int> chars) => string.Join(" ", chars.Select(c => ShippedCharacters.Name(c) + " '" + char.ConvertFromUtf32(c) + "'"));

    [Fact]
    public void TheShippedFontDrawsEveryShippedCharacter()
    {
        var required = ShippedCharacters.Required(RepoRoot());
        Assert.Contains('레', required);  // the language table was read, not an empty folder
        var missing = FontCharacterMap.Missing(ShippedFont, required);
        Assert.True(missing.Count == 0, "no glyph for " + Names(missing) + "; run tools/scripts/subset-font.sh");
    }

    // what the subset dropped is reported, what it kept is not
    [Theory]
    [InlineData("레벨 Level", "")]
    [InlineData("关卡 關卡 Уровень", "")]
    [InlineData("A\u00A0\u2212\u2026", "")]
    [InlineData("A龘B", "U+9F98")]                 // an ideograph no text uses
    [InlineData("😀 and 똠", "U+B620 U+1F600")]   // a syllable no text uses; outside the basic plane
    public void ACharacterTheFontLacksIsNamed(string text, string expected)
    {
        var missing = FontCharacterMap.Missing(ShippedFont, text.EnumerateRunes().Select(r => r.Value));
        Assert.Equal(expected, string.Join(" ", missing.Select(ShippedCharacters.Name)));
    }

    // a font with only a format 12 map: the groups' characters are mapped, gaps and glyph 0 are not
    [Theory]
    [InlineData(0x41, true)]
    [InlineData(0x43, true)]
    [InlineData(0x44, false)]
    [InlineData(0x1F600, true)]
    [InlineData(0x1F601, true)]
    [InlineData(0x2000, false)]   // mapped to .notdef
    [InlineData(0x2001, true)]
    public void AFullPlaneMapIsRead(int codepoint, bool mapped)
    {
        var font = FontWithGroups((0x41, 0x43, 5), (0x1F600, 0x1F601, 9), (0x2000, 0x2001, 0));
        Assert.Equal(mapped, FontCharacterMap.Characters(font).Contains(codepoint));
    }

    private static byte[] FontWithGroups(params (int First, int Last, int Glyph)[] groups)
    {
        var sub = new byte[16 + 12 * groups.Length];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(16 + 12 * i), (uint)groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(20 + 12 * i), (uint)groups[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(24 + 12 * i), (uint)groups[i].Glyph);
        }
        var font = new byte[12 + 16 + 12 + sub.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)(12 + sub.Length));
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(30), 1);        // one subtable: Windows, full Unicode
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(32), 3);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(34), 10);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(36), 12);
        sub.CopyTo(font.AsSpan(40));
        return font;
    }

    // what the gathering takes: all of a table, the non-ASCII of a source, nothing of build output
    [Theory]
    [InlineData("content/tables/new.csv", "key,Zażółć q", 'ż', true)]
    [InlineData("content/tables/new.csv", "key,Zażółć q", 'q', true)]
    [InlineData("content/data/names.json", "{\"n\":\"Ωmega\"}", 'Ω', true)]
    [InlineData("src/Pitfinder.Game/Texts.cs", "var s = \"Fünf\";", 'ü', true)]
    [InlineData("src/Pitfinder.Game/Texts.cs", "var s = \"Fünf\";", 'F', false)]
    [InlineData("src/Pitfinder.Game/obj/Gen.cs", "// Ж", 'Ж', false)]
    [InlineData("content/fonts/README", "文", '文', false)]
    public void TheGatheringTakesTextAndLiterals(string file, string text, char c, bool taken)
    {
        var root = Directory.CreateTempSubdirectory("pitfinder-font-").FullName;
        try
        {
            foreach (var folder in ShippedCharacters.SourceFolders.Append("content")) Directory.CreateDirectory(Path.Combine(root, folder));
            var path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text + "\n");
            var found = ShippedCharacters.InText(root);
            Assert.Equal(taken, found.Contains(c));
            Assert.DoesNotContain('\n', found);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
