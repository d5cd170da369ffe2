// PNG writing: valid chunks and CRCs, and pixels that survive the round trip.
using System.Buffers.Binary;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Tests.Imaging;

/// <summary>
/// Encodes a small painted picture and checks both the bytes written and what FromPng reads from
/// them. The chunk test walks the bytes with its own parser and CRC, so an error shared by writer
/// and reader cannot hide there. Sample paints the same pixels into a new buffer on each call,
/// which lets the tests compare or damage the output freely.
/// </summary>
public class PngTests
{
    private static PixelBuffer Sample()
    {
        // The sides differ, so swapping width and height would show in the header check; the
        // translucent paints bring partial alpha into the round trip.
        var img = new PixelBuffer(37, 21);
        var p = new Painter(img);
        p.FillRoundedRect(2, 2, 33, 17, new Corners(8, 2, 8, 0), new RadialGradientPaint(18, 10, 16, Rgba.Hex("#ff8040"), Rgba.Hex("#2040ff40")));
        p.StrokeCircle(10, 10, 6, 2, Rgba.White.WithAlpha(0.7f));
        return img;
    }

    [Fact]
    public void ChunksHaveValidCrcsAndHeader()
    {
        using var ms = new MemoryStream();
        Sample().ToPng(ms);
        var bytes = ms.ToArray();
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        var pos = 8;
        var types = new List<string>();
        while (pos < bytes.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            types.Add(type);
            // The CRC covers the type and the data but not the length, so it starts at pos + 4 and
            // runs for 4 + len bytes.
            var crc = PngCodecCrc(bytes.AsSpan(pos + 4, 4 + len));
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + len)), crc);
            if (type == "IHDR")
            {
                Assert.Equal(37, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos + 8)));
                Assert.Equal(21, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos + 12)));
                // Bit depth 8 and colour type 6, which is red, green, blue and alpha.
                Assert.Equal(8, bytes[pos + 16]);
                Assert.Equal(6, bytes[pos + 17]);
            }
            // Length, type and CRC take 4 bytes each around the data, hence 12 + len.
            pos += 12 + len;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, types);
    }

    // independent bitwise CRC-32, so the test does not trust the encoder's table
    private static uint PngCodecCrc(ReadOnlySpan<byte> data)
    {
        var crc = 0xffffffffu;
        foreach (var b in data)
        {
            crc ^= b;
            // Works from the lowest bit up, using the bit-reversed form of the polynomial.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xffffffffu;
    }

    [Fact]
    public void RoundTripKeepsPixelsWithinRounding()
    {
        var img = Sample();
        using var ms = new MemoryStream();
        img.ToPng(ms);
        // Writing left the stream at its end, so it must be rewound before reading.
        ms.Position = 0;
        var back = PixelBuffer.FromPng(ms);
        Assert.NotNull(back);
        Assert.Equal(img.Width, back!.Width);
        Assert.Equal(img.Height, back.Height);
        // PNG stores colour not multiplied by alpha, so dividing and multiplying again can shift a
        // byte by one.
        for (var i = 0; i < img.Data.Length; i++) Assert.InRange(back.Data[i] - img.Data[i], -1, 1);
    }

    [Fact]
    public void CorruptedDataReadsAsNull()
    {
        using var ms = new MemoryStream();
        Sample().ToPng(ms);
        var bytes = ms.ToArray();
        // The signature and IHDR take 33 bytes, so byte 40 is the last letter of the IDAT type,
        // which the CRC covers. The 20-byte cut ends inside IHDR.
        bytes[40] ^= 0x55;
        Assert.Null(PixelBuffer.FromPng(new MemoryStream(bytes)));
        Assert.Null(PixelBuffer.FromPng(new MemoryStream(bytes[..20])));
    }

    [Fact]
    public void SavePngReplacesTheFileAndLeavesNoTemporary()
    {
        var dir = Directory.CreateTempSubdirectory("pngtest").FullName;
        try
        {
            var path = Path.Combine(dir, "shot.png");
            File.WriteAllText(path, "old");
            Sample().SavePng(path);
            Assert.NotNull(PixelBuffer.FromPng(File.OpenRead(path)));
            // The folder must hold the target alone, so a leftover temporary would show as a
            // second entry.
            Assert.Equal(new[] { path }, Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
