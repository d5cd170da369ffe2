/*
 * Checks a font in one forward pass: the header, then the table directory, then the lengths and
 * offsets inside individual tables. The first failed check ends the pass with a text for the
 * caller, and null means that none failed. The order matters, since each bounds or length check
 * lets the reads after it stay inside the span, and glyph counts read from one table set the size
 * demanded of others.
 */
using System.Buffers.Binary;

namespace Pitfinder.Engine.Platform;

/// <summary>
/// Looks a TrueType/OpenType file over before a rasterizer gets it. The rasterizer trusts every offset in the
/// file and reads wherever they point, so a truncated or damaged file ends the process in native code where
/// nothing can catch it. This walks the table directory and the tables the rasterizer reads first (head, maxp,
/// hhea, hmtx, loca, cmap) and answers why a file is unusable, or null when it is sound.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "shorter than a font header";
        var version = U32(font, 0);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu)) return $"not a TrueType or OpenType font (starts 0x{version:X8})";
        int numTables = U16(font, 4);
        // The header takes 12 bytes and each directory record 16, so 10 tables need at least 172
        // bytes.
        if (numTables == 0 || 12 + 16L * numTables > font.Length) return $"table directory of {numTables} tables does not fit the file";

        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(rec, 4));
            // Both are unsigned 32-bit values widened to long, so their sum cannot wrap; once it
            // is known to fit the file, the casts to int below lose nothing.
            long offset = U32(font, rec + 8), length = U32(font, rec + 12);
            if (offset + length > font.Length) return $"table '{tag}' ({offset}+{length}) runs past the end of the file ({font.Length} bytes)";
            // When a tag occurs twice, the first record is kept and checked further.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (var tag in Required)
            if (!tables.ContainsKey(tag)) return $"no '{tag}' table";
        var hasOutlines = tables.ContainsKey("glyf") && tables.ContainsKey("loca");
        if (!hasOutlines && !tables.ContainsKey("CFF ")) return "no glyph outlines (neither glyf and loca nor CFF)";

        var head = tables["head"];
        var maxp = tables["maxp"];
        var hhea = tables["hhea"];
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36) return "head, maxp or hhea table cut short";
        int glyphs = U16(font, maxp.Offset + 4);
        int metrics = U16(font, hhea.Offset + 34);
        // A full metric takes 4 bytes and each remaining glyph 2: with 100 glyphs and 40 metrics,
        // 160 + 120 = 280 bytes.
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < 4L * metrics + 2L * (glyphs - metrics)) return "hmtx table does not cover the glyphs";

        if (hasOutlines)
        {
            var loca = tables["loca"];
            var glyf = tables["glyf"];
            var longOffsets = U16(font, head.Offset + 50) == 1;
            var entry = longOffsets ? 4 : 2;
            // One entry more than there are glyphs, because the last one marks where the final
            // glyph ends.
            if (loca.Length < (long)entry * (glyphs + 1)) return "loca table does not cover the glyphs";
            for (var g = 0; g <= glyphs; g++)
            {
                // Short entries store half the offset, so 150 means byte 300.
                long at = longOffsets ? U32(font, loca.Offset + 4 * g) : U16(font, loca.Offset + 2 * g) * 2L;
                if (at > glyf.Length) return $"glyph {g} lies past the glyf table";
            }
        }

        var cmap = tables["cmap"];
        if (cmap.Length < 4) return "cmap table cut short";
        int subtables = U16(font, cmap.Offset + 2);
        if (4L + 8L * subtables > cmap.Length) return "cmap directory does not fit its table";
        for (var i = 0; i < subtables; i++)
        {
            long sub = U32(font, cmap.Offset + 4 + 8 * i + 4);
            // Four bytes cover the format and a 16-bit length, and passing this also keeps the int
            // casts below in range.
            if (sub + 4 > cmap.Length) return $"cmap subtable {i} lies past its table";
            // Formats 8, 10, 12 and 13 have a 32-bit length at byte 4; for the others 16 bits at
            // byte 2 are read.
            long subLength = U16(font, cmap.Offset + (int)sub) is 8 or 10 or 12 or 13
                ? (sub + 8 <= cmap.Length ? U32(font, cmap.Offset + (int)sub + 4) : long.MaxValue)
                : U16(font, cmap.Offset + (int)sub + 2);
            if (sub + subLength > cmap.Length) return $"cmap subtable {i} runs past its table";
        }
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
}
