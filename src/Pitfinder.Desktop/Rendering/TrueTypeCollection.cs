// Cuts the first font out of a TrueType collection (.ttc), which FontStashSharp cannot read whole.
using System.Buffers.Binary;

namespace Pitfinder.Desktop.Rendering;

public static class TrueTypeCollection
{
    /// <summary>
    /// A .ttc holds a header with offsets to table directories that share one pool of tables. The first
    /// face becomes a standalone .ttf by copying its directory and the tables it names, with offsets
    /// rewritten. Null when the data is not a collection or is cut short.
    /// </summary>
    public static byte[]? FirstFace(byte[] ttc)
    {
        try
        {
            if (ttc.Length < 16 || ttc[0] != 't' || ttc[1] != 't' || ttc[2] != 'c' || ttc[3] != 'f') return null;
            var dir = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
            var numTables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(dir + 4));
            var headerSize = 12 + 16 * numTables;
            var total = headerSize;
            for (var i = 0; i < numTables; i++)
            {
                var len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + 12 + 16 * i + 12));
                total += (len + 3) & ~3;
            }
            var ttf = new byte[total];
            Array.Copy(ttc, dir, ttf, 0, headerSize);
            var at = headerSize;
            for (var i = 0; i < numTables; i++)
            {
                var rec = 12 + 16 * i;
                var off = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + rec + 8));
                var len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + rec + 12));
                Array.Copy(ttc, off, ttf, at, len);
                BinaryPrimitives.WriteUInt32BigEndian(ttf.AsSpan(rec + 8), (uint)at);
                at += (len + 3) & ~3;
            }
            return ttf;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
