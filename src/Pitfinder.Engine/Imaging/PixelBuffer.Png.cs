// PNG in and out, so pictures can be checked headless and the host can write screenshots.
namespace Pitfinder.Engine.Imaging;

public sealed partial class PixelBuffer
{
    /// <summary>Write as an 8-bit RGBA PNG (straight alpha).</summary>
    public void ToPng(Stream stream) => PngCodec.Encode(this, stream);

    /// <summary>Write a PNG file through a temporary file renamed over the target, so a crash never leaves half a file.</summary>
    public void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + ".tmp";
        using (var fs = File.Create(tmp)) ToPng(fs);
        File.Move(tmp, full, overwrite: true);
    }

    /// <summary>Read an 8-bit RGBA or RGB PNG (non-interlaced); null when the data is anything else or broken.</summary>
    public static PixelBuffer? FromPng(Stream stream) => PngCodec.Decode(stream);
}
