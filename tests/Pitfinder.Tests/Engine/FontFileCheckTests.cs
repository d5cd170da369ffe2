// A truncated or damaged font is caught before the rasterizer (which would crash beyond any catch) ever sees it.
using System.Buffers.Binary;
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Engine;

/// <summary>
/// Takes the font that ships with the program, damages a copy in a named way and asks
/// FontFileCheck.Problem for its verdict, where null means sound. Damaged makes the bytes for each
/// name, and uses Table to find the places inside the font that it overwrites.
/// </summary>
public class FontFileCheckTests
{
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "WenQuanYiMicroHei.ttf"));

    private static byte[] Damaged(string how)
    {
        // Some cases write into the bytes, and Shipped is shared by all rows, so each works on a
        // clone.
        var b = (byte[])Shipped.Clone();
        switch (how)
        {
            case "sound": return b;
            case "empty": return [];
            case "header only": return b[..12];
            // 12 bytes of header and one whole 16-byte record, then the cut falls inside the
            // second record.
            case "cut in the directory": return b[..40];
            case "cut in half": return b[..(b.Length / 2)];
            case "last kilobyte lost": return b[..(b.Length - 1024)];
            case "noise": return Enumerable.Range(0, 5000).Select(i => (byte)(i * 131 + 17)).ToArray();
            case "a table offset past the end":
                // Records begin at byte 12 and hold their table's offset 8 bytes in, so this
                // spoils the first record.
                BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(12 + 8), 0x7FFF_FFF0);
                return b;
            case "a glyph past its table":
                var (loca, head) = (Table(b, "loca"), Table(b, "head"));
                // The head table says at byte 50 whether loca entries take four bytes or two; the
                // second entry, overwritten below, is where the first glyph ends.
                var longOffsets = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(head + 50)) == 1;
                if (longOffsets) BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(loca + 4), 0x7FFF_FFF0);
                else BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(loca + 2), 0xFFFF);
                return b;
            default: throw new ArgumentException(how);
        }
    }

    /// <summary>
    /// Walks the directory for the tag and returns where its table starts in the file.
    /// </summary>
    private static int Table(byte[] font, string tag)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < n; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8));
        throw new InvalidOperationException("no " + tag);
    }

    [Theory]
    [InlineData("sound", true)]
    [InlineData("empty", false)]
    [InlineData("header only", false)]
    [InlineData("cut in the directory", false)]
    [InlineData("cut in half", false)]
    [InlineData("last kilobyte lost", false)]
    [InlineData("noise", false)]
    [InlineData("a table offset past the end", false)]
    [InlineData("a glyph past its table", false)]
    public void OnlyASoundFontPasses(string how, bool sound)
    {
        var problem = FontFileCheck.Problem(Damaged(how));
        Assert.True(sound == (problem is null), problem ?? "passed");
    }
}
