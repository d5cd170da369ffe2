// Side-by-side pictures of a recipe drawn both ways, enlarged over a checkerboard, and how far their pixels differ.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Bench.Skia;

public static class SkiaCompare
{
    public readonly record struct Difference(double MeanAbs, int Max, double ShareOver8);

    /// <summary>Per channel of the premultiplied bytes: mean absolute difference, the largest, and the share of pixels off by more than 8.</summary>
    public static Difference Measure(PixelBuffer a, PixelBuffer b)
    {
        long sum = 0;
        var max = 0;
        var over = 0;
        for (var i = 0; i < a.Data.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 4; c++)
            {
                var d = Math.Abs(a.Data[i + c] - b.Data[i + c]);
                sum += d;
                worst = Math.Max(worst, d);
            }
            max = Math.Max(max, worst);
            if (worst > 8) over++;
        }
        return new Difference(sum / (double)a.Data.Length, max, over / (a.Data.Length / 4.0));
    }

    /// <summary>
    /// Ours on the left, Skia's in the middle, each <paramref name="zoom"/> times as large (nearest pixel) so edges
    /// show, and on the right where they differ: black is equal, white a difference of 64 or more in some channel.
    /// </summary>
    public static PixelBuffer SideBySide(PixelBuffer ours, PixelBuffer skia, int zoom)
    {
        const int gap = 16;
        var w = ours.Width * zoom;
        var sheet = new PixelBuffer(w * 3 + gap * 4, ours.Height * zoom + gap * 2);
        for (var y = 0; y < sheet.Height; y++)
            for (var x = 0; x < sheet.Width; x++)
                sheet.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? Rgba.Hex("#5a5a66") : Rgba.Hex("#6a6a76"));
        sheet.DrawImage(Enlarged(ours, zoom), gap, gap);
        sheet.DrawImage(Enlarged(skia, zoom), gap * 2 + w, gap);
        sheet.DrawImage(Enlarged(DifferenceMap(ours, skia), zoom), gap * 3 + w * 2, gap);
        return sheet;
    }

    /// <summary>A square of the picture, for a close look at its edges.</summary>
    public static PixelBuffer Crop(PixelBuffer src, int x0, int y0, int size)
    {
        var dst = new PixelBuffer(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if (src.Contains(x0 + x, y0 + y))
                    Buffer.BlockCopy(src.Data, ((y0 + y) * src.Width + x0 + x) * 4, dst.Data, (y * size + x) * 4, 4);
        return dst;
    }

    private static PixelBuffer DifferenceMap(PixelBuffer a, PixelBuffer b)
    {
        var map = new PixelBuffer(a.Width, a.Height);
        for (var i = 0; i < a.Data.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 4; c++) worst = Math.Max(worst, Math.Abs(a.Data[i + c] - b.Data[i + c]));
            var v = (byte)Math.Min(255, worst * 4);
            map.Data[i] = map.Data[i + 1] = map.Data[i + 2] = v;
            map.Data[i + 3] = 255;
        }
        return map;
    }

    private static PixelBuffer Enlarged(PixelBuffer src, int zoom)
    {
        var dst = new PixelBuffer(src.Width * zoom, src.Height * zoom);
        for (var y = 0; y < dst.Height; y++)
            Buffer.BlockCopy(RowOf(src, y / zoom, zoom), 0, dst.Data, y * dst.Width * 4, dst.Width * 4);
        return dst;
    }

    private static byte[] RowOf(PixelBuffer src, int y, int zoom)
    {
        var row = new byte[src.Width * zoom * 4];
        for (var x = 0; x < src.Width * zoom; x++)
            Buffer.BlockCopy(src.Data, (y * src.Width + x / zoom) * 4, row, x * 4, 4);
        return row;
    }
}
