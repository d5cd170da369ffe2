// A small PNG encoder/decoder: 8-bit RGBA/RGB, non-interlaced, zlib via System.IO.Compression.
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Converts between the premultiplied rows of a PixelBuffer and PNG streams, which hold straight
/// alpha. Encode writes the signature and three chunks, dividing colour by alpha and filtering each
/// row before it is compressed. Decode walks the chunks, checks their CRCs and collects the IDAT
/// bytes; after IEND it inflates them, undoes each row's filter and multiplies colour by alpha
/// again. Both directions keep the previous row next to the current one and swap the two arrays
/// after each row, because the filters store differences between rows.
/// </summary>
internal static class PngCodec
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Encode(PixelBuffer img, Stream output)
    {
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, img.Width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), img.Height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // colour type RGBA
        WriteChunk(output, "IHDR", ihdr);

        using var ms = new MemoryStream();
        // Has to be disposed before ms is read below, since that writes out the remaining
        // compressed data and the zlib checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = img.Width * 4;
            var row = new byte[stride + 1];
            // Starts as zeros, so the first row is stored unchanged, as PNG expects for the row
            // above the top.
            var prev = new byte[stride];
            var cur = new byte[stride];
            for (var y = 0; y < img.Height; y++)
            {
                Unpremultiply(img.Data.AsSpan(y * stride, stride), cur);
                // "Up" filter: cheap and good on the smooth gradients of our sprites
                row[0] = 2;
                // The cast wraps modulo 256: 5 after 10 is stored as 251, and the decoder's 251 +
                // 10 wraps back to 5.
                for (var i = 0; i < stride; i++) row[i + 1] = (byte)(cur[i] - prev[i]);
                z.Write(row);
                (prev, cur) = (cur, prev);
            }
        }
        WriteChunk(output, "IDAT", ms.ToArray());
        WriteChunk(output, "IEND", Array.Empty<byte>());
    }

    private static void Unpremultiply(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            dst[i + 3] = a;
            if (a == 0)
            {
                // Colour cannot be recovered at zero alpha, and dividing by it would throw.
                dst[i] = dst[i + 1] = dst[i + 2] = 0;
                continue;
            }
            // Adding a / 2 rounds to nearest: 50 at alpha 100 becomes 128, which DecodeCore turns
            // back into 50. The cap handles colour bytes larger than their alpha.
            for (var c = 0; c < 3; c++) dst[i + c] = (byte)Math.Min(255, (src[i + c] * 255 + a / 2) / a);
        }
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        // The CRC covers the type and the data but not the length, so it starts past the first
        // four bytes and carries on into data.
        var crc = Crc32(head[4..], 0xffffffffu);
        crc = Crc32(data, crc) ^ 0xffffffffu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }

    /// <summary>Running CRC-32 as PNG uses it; start with 0xffffffff and xor the result with it.</summary>
    internal static uint Crc32(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xff] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight single-bit steps of the reflected CRC-32 polynomial, done ahead so that Crc32
            // can take a whole byte at a time.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>
    /// Gives null both for input that DecodeCore rejects and for the listed exceptions, such as a
    /// stream that ends early or data that will not inflate.
    /// </summary>
    public static PixelBuffer? Decode(Stream input)
    {
        try
        {
            return DecodeCore(input);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    private static PixelBuffer? DecodeCore(Stream input)
    {
        Span<byte> sig = stackalloc byte[8];
        input.ReadExactly(sig);
        if (!sig.SequenceEqual(Signature)) return null;
        int w = 0, h = 0, channels = 0;
        // One zlib stream may be split over several IDAT chunks at any byte, so they are joined
        // before inflating.
        using var idat = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        Span<byte> crcBytes = stackalloc byte[4];
        while (true)
        {
            input.ReadExactly(head);
            var len = BinaryPrimitives.ReadInt32BigEndian(head);
            // Checked before the array is allocated, as the length comes straight from the stream;
            // the limit is 256 MiB.
            if (len < 0 || len > 1 << 28) return null;
            var type = System.Text.Encoding.ASCII.GetString(head[4..]);
            var data = new byte[len];
            input.ReadExactly(data);
            input.ReadExactly(crcBytes);
            var crc = Crc32(data, Crc32(head[4..], 0xffffffffu)) ^ 0xffffffffu;
            if (crc != BinaryPrimitives.ReadUInt32BigEndian(crcBytes)) return null;
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(data);
                h = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                // The long product avoids int overflow, and the cap of 67,108,864 pixels keeps the
                // four-byte-per-pixel size within an int.
                if (data[8] != 8 || data[12] != 0 || w <= 0 || h <= 0 || (long)w * h > 1 << 26) return null;
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (channels == 0) return null;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
        }
        // Still zero when IEND came without an IHDR.
        if (channels == 0) return null;

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = w * channels;
        var prev = new byte[stride];
        var cur = new byte[stride];
        var img = new PixelBuffer(w, h);
        for (var y = 0; y < h; y++)
        {
            var filter = z.ReadByte();
            // The compressed data ended before all the rows were read.
            if (filter < 0) return null;
            z.ReadExactly(cur);
            Unfilter(filter, cur, prev, channels);
            for (var x = 0; x < w; x++)
            {
                var s = x * channels;
                var a = channels == 4 ? cur[s + 3] : (byte)255;
                var d = (y * w + x) * 4;
                // Rounds to nearest: 200 at alpha 128 is stored as 100.
                for (var c = 0; c < 3; c++) img.Data[d + c] = (byte)((cur[s + c] * a + 127) / 255);
                img.Data[d + 3] = a;
            }
            (prev, cur) = (cur, prev);
        }
        return img;
    }

    /// <summary>
    /// Restores cur in place from left to right, so left is already a final value when it is read;
    /// prev must be the restored row above.
    /// </summary>
    private static void Unfilter(int filter, byte[] cur, byte[] prev, int bpp)
    {
        for (var i = 0; i < cur.Length; i++)
        {
            // The first pixel has no left neighbour, which counts as 0.
            int left = i >= bpp ? cur[i - bpp] : 0;
            int up = prev[i];
            int ul = i >= bpp ? prev[i - bpp] : 0;
            var add = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, ul),
                _ => throw new InvalidDataException("bad PNG filter"),
            };
            cur[i] = (byte)(cur[i] + add);
        }
    }

    /// <summary>
    /// Returns whichever neighbour is closest to a + b - c. For 10, 20 and 12 the estimate is 18,
    /// so b wins. Ties go to a, then b, and that order must match the encoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
