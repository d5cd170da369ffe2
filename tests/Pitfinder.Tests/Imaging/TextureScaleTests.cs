// Pictures drawn smaller than their design size: layout sees the design size, the texture has the pixels shown.
using System.Numerics;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Tests.Imaging;

/// <summary>
/// Checks that a picture can be rasterised below its design size without layout noticing. Panel
/// supplies the nine-slice recipe that the library tests register, scale through SetScales or
/// Raise, and then request with Get, comparing the design size with the size of the pixel buffer.
/// The last test bypasses the library, drawing one scene at two scales and comparing ink positions
/// through Centroid.
/// </summary>
public class TextureScaleTests
{
    /// <summary>
    /// The inputs straddle the steps 0.5, 0.75 and 1: 0.51 already needs 0.75, 0.2 is held at the
    /// lowest step, and 3 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.51f, 0.75f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.9f, 1f)]
    [InlineData(3f, 1f)]
    public void TheScaleRoundsUpToAStepAndNeverPassesDesignSize(float needed, float step) =>
        Assert.Equal(step, TextureScale.Step(needed));

    // A panel of 100 x 60 design pixels with a 20 / 10 px frame, drawn as a 9-slice.
    private static SpriteDef Panel(string name = "panel") =>
        SpriteDef.Drawn(name, 100, 60, p => p.FillRoundedRect(0, 0, 100, 60, 20, Rgba.White)) with
        {
            Border = new SliceBorders(20, 10, 20, 10),
            Pivot = new Vector2(0.25f, 1f),
            PixelsPerUnit = 1,
        };

    /// <summary>
    /// At 0.75 the 100 x 60 panel gets a 75 x 45 texture, and its 20 / 10 frame becomes 15 / 8
    /// because 7.5 rounds up to a whole pixel. The recipe's pivot y of 1 reads back as 0 in the
    /// facts, since the vertical axis is flipped.
    /// </summary>
    [Theory]
    [InlineData(1f, 100, 60, 20, 10)]
    [InlineData(0.75f, 75, 45, 15, 8)]
    [InlineData(0.5f, 50, 30, 10, 5)]
    public void LayoutKeepsTheDesignSizeWhileTheTextureAndItsBordersShrink(float scale, int texW, int texH, int borderX, int borderY)
    {
        var lib = new SpriteLibrary();
        lib.Register(Panel());
        lib.SetScales(scale, 1f);

        Assert.True(lib.TryGetInfo("panel", out var info));
        Assert.Equal((100, 60), (info.Width, info.Height));
        Assert.Equal(new Vector4(20, 10, 20, 10), info.Border);
        Assert.Equal(new Vector2(0.25f, 0f), info.Pivot);

        var sprite = lib.Get("panel")!;
        Assert.Equal((100, 60), (sprite.Width, sprite.Height));
        Assert.Equal((texW, texH), (sprite.Pixels.Width, sprite.Pixels.Height));
        Assert.Equal(new SliceBorders(borderX, borderY, borderX, borderY), sprite.TextureBorder);
    }

    [Fact]
    public void BoardPicturesTheirOwnScaleRaisedPicturesAndFixedRecipesKeepTheirPixels()
    {
        var lib = new SpriteLibrary();
        lib.Register(Panel("ui"));
        lib.Register(Panel("board") with { World = true });
        lib.Register(Panel("big"));
        lib.Register(new SpriteDef("fixed", () => new PixelBuffer(8, 8)));
        // The first scale applies to ordinary pictures, the second to those marked World, hence
        // widths of 50 for "ui" and 75 for "board".
        lib.SetScales(0.5f, 0.75f);
        // A need of 0.6 rounds up to the 0.75 step, above the general 0.5. Asking for 0.7 lands on
        // the same step, so nothing changes and the call returns false.
        Assert.True(lib.Raise("big", 0.6f));
        Assert.False(lib.Raise("big", 0.7f));

        Assert.True(lib.TryGetInfo("ui", out _));
        Assert.Equal(50, lib.Get("ui")!.Pixels.Width);
        Assert.Equal(75, lib.Get("board")!.Pixels.Width);
        Assert.Equal(75, lib.Get("big")!.Pixels.Width);
        Assert.Equal(8, lib.Get("fixed")!.Pixels.Width);

        // a new scale forgets the pixels made at the old one, not the facts
        Assert.False(lib.SetScales(0.5f, 0.75f));
        Assert.True(lib.SetScales(1f, 1f));
        Assert.False(lib.IsCached("ui"));
        Assert.True(lib.IsMade("ui"));
        Assert.Equal(100, lib.Get("ui")!.Pixels.Width);
    }

    [Fact]
    public void APictureDrawnAtHalfSizeIsTheSamePictureWithItsShadowInPlace()
    {
        static void Draw(Painter p)
        {
            p.Shadow(s => s.FillCircle(40, 30, 16, Rgba.White), 8, 6, 4, Rgba.Black);
            p.FillCircle(40, 30, 16, Rgba.White);
        }
        var full = Painter.Canvas(80, 64, 1f, Draw);
        var half = Painter.Canvas(80, 64, 0.5f, Draw);
        Assert.Equal((40, 32), (half.Width, half.Height));
        // where the ink sits, and where the white of the shape sits, in design pixels
        foreach (var weight in new Func<Rgba, float>[] { c => c.A, c => c.R })
        {
            // Alpha weighs shape and shadow together, while red leaves out the black shadow, so a
            // shadow that drifts alone shows up in the first weight only. Doubling brings the
            // half-size centroid into design pixels.
            var gap = Centroid(full, weight) - Centroid(half, weight) * 2;
            Assert.True(gap.Length() < 1f, $"moved by {gap}");
        }
    }

    private static Vector2 Centroid(PixelBuffer img, Func<Rgba, float> weight)
    {
        double sx = 0, sy = 0, sw = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                var w = weight(img.GetPixel(x, y));
                // Pixel centres keep the two scales comparable: full-size pixels 0 and 1 average
                // to 1, and half-size pixel 0 gives 0.5 * 2 = 1. A blank picture divides zero by
                // zero, and the resulting NaN fails the distance check.
                sx += (x + 0.5) * w;
                sy += (y + 0.5) * w;
                sw += w;
            }
        return new Vector2((float)(sx / sw), (float)(sy / sw));
    }
}
