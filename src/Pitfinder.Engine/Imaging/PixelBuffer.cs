// An RGBA8 picture in memory, the common currency between recipes, the atlas and the host.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Pixels are stored PREMULTIPLIED: each colour byte is already multiplied by alpha, row-major,
/// top row first, 4 bytes per pixel in R, G, B, A order. Premultiplied data blends and filters
/// without dark fringes, and the host uploads it as-is and draws with premultiplied blending
/// (source × 1 + destination × (1 − source alpha)). PNG files hold straight alpha, so the
/// codec converts on the way in and out.
/// </summary>
public sealed partial class PixelBuffer
{
    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA bytes, <see cref="Width"/> × <see cref="Height"/> × 4.</summary>
    public byte[] Data { get; }

    public PixelBuffer(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Data = new byte[Width * Height * 4];
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Straight colour of a pixel; transparent outside the buffer.</summary>
    public Rgba GetPixel(int x, int y)
    {
        if (!Contains(x, y)) return Rgba.Transparent;
        var i = (y * Width + x) * 4;
        var a = Data[i + 3];
        if (a == 0) return Rgba.Transparent;
        var inv = 1f / a;
        return new Rgba(Data[i] * inv, Data[i + 1] * inv, Data[i + 2] * inv, a / 255f);
    }

    /// <summary>Replace a pixel with a straight colour (premultiplied on the way in).</summary>
    public void SetPixel(int x, int y, Rgba c)
    {
        if (!Contains(x, y)) return;
        var i = (y * Width + x) * 4;
        var a = Clamp01(c.A);
        Data[i] = ToByte(Clamp01(c.R) * a);
        Data[i + 1] = ToByte(Clamp01(c.G) * a);
        Data[i + 2] = ToByte(Clamp01(c.B) * a);
        Data[i + 3] = ToByte(a);
    }

    /// <summary>Alpha of a pixel in 0..255, 0 outside.</summary>
    public byte AlphaAt(int x, int y) => Contains(x, y) ? Data[(y * Width + x) * 4 + 3] : (byte)0;

    /// <summary>Source-over of a straight colour scaled by a coverage of 0..1.</summary>
    public void BlendOver(int x, int y, Rgba c, float coverage = 1f)
    {
        if (!Contains(x, y)) return;
        var a = Clamp01(c.A) * Clamp01(coverage);
        if (a <= 0) return;
        BlendPremultiplied((y * Width + x) * 4, Clamp01(c.R) * a, Clamp01(c.G) * a, Clamp01(c.B) * a, a);
    }

    /// <summary>Source-over of premultiplied floats at a byte index; the painter's inner loop.</summary>
    internal void BlendPremultiplied(int i, float r, float g, float b, float a)
    {
        var k = 1f - a;
        Data[i] = ToByte(r + Data[i] / 255f * k);
        Data[i + 1] = ToByte(g + Data[i + 1] / 255f * k);
        Data[i + 2] = ToByte(b + Data[i + 2] / 255f * k);
        Data[i + 3] = ToByte(a + Data[i + 3] / 255f * k);
    }

    public void Clear() => Array.Clear(Data);

    public void Fill(Rgba c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                SetPixel(x, y, c);
    }

    public PixelBuffer Clone()
    {
        var copy = new PixelBuffer(Width, Height);
        Buffer.BlockCopy(Data, 0, copy.Data, 0, Data.Length);
        return copy;
    }

    /// <summary>Number of pixels whose alpha is at least <paramref name="minAlpha"/>.</summary>
    public int CountPixels(byte minAlpha = 1)
    {
        var n = 0;
        for (var i = 3; i < Data.Length; i += 4)
            if (Data[i] >= minAlpha && Data[i] > 0) n++;
        return n;
    }

    internal static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    internal static byte ToByte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f));
}
