/*
 * Checks WavWriter from two sides: the bytes Encode lays out in memory, read back at fixed header
 * offsets, and the file Write leaves on disk, compared with what Encode gives for the same clip.
 */
using System.Buffers.Binary;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Audio;

namespace Pitfinder.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void EncodesAStandardPcmHeaderAndLittleEndianSamples()
    {
        var clip = new PcmClip("t", new short[] { 1, -2, 300, -32767 }, 22050, 2);

        byte[] wav = WavWriter.Encode(clip);

        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second are rate times frame size: two channels of 16-bit samples make 4 bytes,
        // so 22050 * 4 = 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The fourth sample starts at 44 + 3 * 2 = 50.
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
    }

    [Fact]
    public void WriteReplacesTheFileAndLeavesNoTemporary()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pitfinder-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            string path = Path.Combine(folder, "sub", "a.wav");
            // This first clip holds 20 bytes of samples against the second's 4, so an overwrite
            // that kept the old tail would fail the byte comparison.
            WavWriter.Write(new PcmClip("a", new short[10], 22050), path);
            var second = new PcmClip("a", new short[] { 5, 6 }, 22050);

            WavWriter.Write(second, path);

            Assert.Equal(WavWriter.Encode(second), File.ReadAllBytes(path));
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
