// Whole-picture operations: compositing, masking, tinting, blurring and resizing.
namespace Pitfinder.Engine.Imaging;

public sealed partial class PixelBuffer
{
    /// <summary>Source-over of another buffer with its top-left at (dx, dy).</summary>
    public void DrawImage(PixelBuffer src, int dx, int dy, float opacity = 1f)
    {
        var o = Clamp01(opacity);
        if (o <= 0) return;
        var x0 = Math.Max(0, dx);
        var y0 = Math.Max(0, dy);
        var x1 = Math.Min(Width, dx + src.Width);
        var y1 = Math.Min(Height, dy + src.Height);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var s = ((y - dy) * src.Width + (x - dx)) * 4;
                var a = src.Data[s + 3] / 255f * o;
                if (a <= 0) continue;
                BlendPremultiplied((y * Width + x) * 4,
                    src.Data[s] / 255f * o, src.Data[s + 1] / 255f * o, src.Data[s + 2] / 255f * o, a);
            }
        }
    }

    /// <summary>Keep only what lies under the mask's alpha (same size; outside the mask counts as empty).</summary>
    public void MultiplyAlpha(PixelBuffer mask)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var m = mask.AlphaAt(x, y);
                if (m == 255) continue;
                var i = (y * Width + x) * 4;
                for (var c = 0; c < 4; c++)
                    Data[i + c] = (byte)((Data[i + c] * m + 127) / 255);
            }
        }
    }

    /// <summary>Every pixel becomes <paramref name="c"/> at its own alpha times c's alpha (shadow and glow shapes).</summary>
    public void Tint(Rgba c)
    {
        for (var i = 0; i < Data.Length; i += 4)
        {
            var a = Data[i + 3] / 255f * Clamp01(c.A);
            Data[i] = ToByte(c.R * a);
            Data[i + 1] = ToByte(c.G * a);
            Data[i + 2] = ToByte(c.B * a);
            Data[i + 3] = ToByte(a);
        }
    }

    /// <summary>
    /// Box blur of all four channels, repeated <paramref name="passes"/> times: three passes are close
    /// to a Gaussian. Premultiplied storage is what makes blurring colour and alpha together correct.
    /// </summary>
    public void BoxBlur(int radius, int passes = 3)
    {
        if (radius <= 0) return;
        var tmp = new byte[Data.Length];
        for (var p = 0; p < passes; p++)
        {
            BlurPass(Data, tmp, Width, Height, radius, horizontal: true);
            BlurPass(tmp, Data, Width, Height, radius, horizontal: false);
        }
    }

    private static void BlurPass(byte[] src, byte[] dst, int w, int h, int r, bool horizontal)
    {
        var lines = horizontal ? h : w;
        var len = horizontal ? w : h;
        var step = horizontal ? 4 : w * 4;
        var window = 2 * r + 1;
        Span<int> sum = stackalloc int[4];
        for (var line = 0; line < lines; line++)
        {
            var start = horizontal ? line * w * 4 : line * 4;
            sum.Clear();
            // pixels outside count as transparent, so edges fade instead of smearing
            for (var k = 0; k <= r && k < len; k++)
                for (var c = 0; c < 4; c++) sum[c] += src[start + k * step + c];
            for (var i = 0; i < len; i++)
            {
                var o = start + i * step;
                for (var c = 0; c < 4; c++) dst[o + c] = (byte)((sum[c] + window / 2) / window);
                var add = i + r + 1;
                var sub = i - r;
                if (add < len)
                    for (var c = 0; c < 4; c++) sum[c] += src[start + add * step + c];
                if (sub >= 0)
                    for (var c = 0; c < 4; c++) sum[c] -= src[start + sub * step + c];
            }
        }
    }

    /// <summary>A resized copy; shrinking averages the covered source pixels, growing is bilinear.</summary>
    public PixelBuffer Resized(int width, int height)
    {
        var dst = new PixelBuffer(width, height);
        var sx = (double)Width / dst.Width;
        var sy = (double)Height / dst.Height;
        Span<double> acc = stackalloc double[4];
        for (var y = 0; y < dst.Height; y++)
        {
            for (var x = 0; x < dst.Width; x++)
            {
                acc.Clear();
                var n = 0;
                // 4 × 4 taps per destination pixel are plenty for previews and contact sheets
                for (var j = 0; j < 4; j++)
                {
                    for (var i = 0; i < 4; i++)
                    {
                        var fx = (x + (i + 0.5) / 4) * sx - 0.5;
                        var fy = (y + (j + 0.5) / 4) * sy - 0.5;
                        SampleBilinear(fx, fy, acc);
                        n++;
                    }
                }
                var d = (y * dst.Width + x) * 4;
                for (var c = 0; c < 4; c++) dst.Data[d + c] = (byte)Math.Clamp((int)(acc[c] / n + 0.5), 0, 255);
            }
        }
        return dst;
    }

    private void SampleBilinear(double fx, double fy, Span<double> acc)
    {
        var x0 = (int)Math.Floor(fx);
        var y0 = (int)Math.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                var px = Math.Clamp(x0 + i, 0, Width - 1);
                var py = Math.Clamp(y0 + j, 0, Height - 1);
                var wgt = (i == 0 ? 1 - tx : tx) * (j == 0 ? 1 - ty : ty);
                var o = (py * Width + px) * 4;
                for (var c = 0; c < 4; c++) acc[c] += Data[o + c] * wgt;
            }
        }
    }
}
