// Which characters a TrueType font maps to a glyph, read from its 'cmap' table.
using System.Buffers.Binary;

namespace Pitfinder.Levels.Checks;

/// <summary>
/// Reads the Unicode subtables of 'cmap' (format 4 for the basic plane, format 12 for all planes) and answers which
/// characters have a glyph other than .notdef. A character the font lacks is drawn as nothing at all, so this is
/// how a check sees a blank before a player does. Expects a font that FontFileCheck has passed.
/// </summary>
public static class FontCharacterMap
{
    public static HashSet<int> Characters(ReadOnlySpan<byte> font)
    {
        var cmap = Table(font, "cmap") ?? throw new InvalidDataException("no 'cmap' table");
        var mapped = new HashSet<int>();
        int subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            int platform = U16(font, cmap + 4 + 8 * i), encoding = U16(font, cmap + 4 + 8 * i + 2);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var at = cmap + (int)U32(font, cmap + 4 + 8 * i + 4);
            switch (U16(font, at))
            {
                case 4: ReadFormat4(font, at, mapped); break;
                case 12: ReadFormat12(font, at, mapped); break;
            }
        }
        return mapped;
    }

    /// <summary>The characters of <paramref name="required"/> the font has no glyph for, in order.</summary>
    public static List<int> Missing(ReadOnlySpan<byte> font, IEnumerable<int> required)
    {
        var mapped = Characters(font);
        return required.Where(c => !mapped.Contains(c)).Order().ToList();
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int at, HashSet<int> mapped)
    {
        int segX2 = U16(f, at + 6);
        int ends = at + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (var s = 0; s < segX2; s += 2)
        {
            int start = U16(f, starts + s), end = U16(f, ends + s), delta = U16(f, deltas + s), rangeOffset = U16(f, rangeOffsets + s);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(f, rangeOffsets + s + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) mapped.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int at, HashSet<int> mapped)
    {
        var groups = U32(f, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + 12 * g;
            uint start = U32(f, group), end = U32(f, group + 4), firstGlyph = U32(f, group + 8);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
                if (firstGlyph + (c - start) != 0) mapped.Add((int)c);
        }
    }

    private static int? Table(ReadOnlySpan<byte> font, string tag)
    {
        int n = U16(font, 4);
        for (var i = 0; i < n; i++)
            if (System.Text.Encoding.ASCII.GetString(font.Slice(12 + 16 * i, 4)) == tag) return (int)U32(font, 12 + 16 * i + 8);
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
}
