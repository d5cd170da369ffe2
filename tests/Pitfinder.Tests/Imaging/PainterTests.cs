// Coverage and blending sanity of the rasterizer: inside opaque, outside clear, edges in between.
using System.Numerics;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Tests.Imaging;

/// <summary>
/// Paints small shapes with Painter into a PixelBuffer and reads back pixels whose coverage follows
/// from the geometry. A new buffer is clear, so zero alpha means that nothing was painted there.
/// Data holds four bytes per pixel with alpha last, and the colour bytes are already multiplied by
/// alpha, which the loops over raw bytes depend on.
/// </summary>
public class PainterTests
{
    [Fact]
    public void FilledCircleIsOpaqueInsideClearOutsideAndPartialOnTheEdge()
    {
        var img = new PixelBuffer(64, 64);
        new Painter(img).FillCircle(32, 32, 20, Rgba.White);

        Assert.Equal(255, img.AlphaAt(32, 32));
        Assert.Equal(0, img.AlphaAt(2, 2));
        Assert.Equal(0, img.AlphaAt(32, 55));
        // the circle line crosses pixel (17, 17) on the diagonal: it must be partly covered
        var edge = img.AlphaAt(17, 17);
        var partials = 0;
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                if (img.AlphaAt(x, y) is > 10 and < 245) partials++;
        // The outline is about 126 pixels long (2 x pi x 20), so 40 partly covered pixels is a
        // loose lower limit that a hard-edged fill would miss.
        Assert.True(partials > 40, $"only {partials} anti-aliased pixels");
        // The pixel's near and far corners lie 19.8 and 21.2 from the centre, on either side of
        // the radius.
        Assert.InRange(edge, 1, 254);
    }

    [Fact]
    public void CoveredAreaMatchesTheGeometry()
    {
        var img = new PixelBuffer(100, 100);
        new Painter(img).FillCircle(50, 50, 30, Rgba.White);
        double sum = 0;
        // Starts at byte 3 and steps by 4 to read alpha alone. The sum of coverage is the area in
        // pixels, about 2827 here, with 1 percent allowed.
        for (var i = 3; i < img.Data.Length; i += 4) sum += img.Data[i] / 255.0;
        Assert.InRange(sum, Math.PI * 900 * 0.99, Math.PI * 900 * 1.01);
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0)]
    [InlineData(FillRule.NonZero, 255)]
    public void FillRuleDecidesWhetherANestedSameWayContourIsAHole(FillRule rule, int centreAlpha)
    {
        var img = new PixelBuffer(40, 40);
        var p = new Painter(img);
        // Both contours run the same way, so the centre has winding number 2: even makes it a
        // hole, non-zero fills it. Point (5, 5) lies only in the outer one and is filled under
        // both rules.
        var path = p.NewPath().RoundedRect(2, 2, 36, 36, 0).RoundedRect(12, 12, 16, 16, 0);
        p.Fill(path, Rgba.White, rule);
        Assert.Equal(centreAlpha, img.AlphaAt(20, 20));
        Assert.Equal(255, img.AlphaAt(5, 5));
    }

    [Fact]
    public void OverlappingStrokeSegmentsPaintOnce()
    {
        // a polyline doubling back over itself must not get darker where its capsules overlap
        var img = new PixelBuffer(60, 20);
        // The line returns to x = 20, so x = 30 is covered twice and x = 10 once. Both must show
        // half alpha, about 127; painting twice would give about 191.
        new Painter(img).StrokePolyline(6, new Rgba(1, 0, 0, 0.5f), new Vector2(5, 10), new Vector2(55, 10), new Vector2(20, 10));
        Assert.InRange(img.AlphaAt(30, 10), 126, 129);
        Assert.InRange(img.AlphaAt(10, 10), 126, 129);
    }

    [Fact]
    public void PixelsStayPremultiplied()
    {
        var img = new PixelBuffer(32, 32);
        var p = new Painter(img);
        p.FillCircle(16, 16, 12, new Rgba(1, 0.5f, 0.2f, 0.6f));
        p.FillRoundedRect(4, 4, 20, 10, 4, new LinearGradientPaint(0, 0, 32, 0, Rgba.Hex("#3080ff"), Rgba.Hex("#ffffff80")));
        p.Glow(g => g.FillCircle(16, 16, 5, Rgba.White), 3, Rgba.Hex("#ffe060"));
        for (var i = 0; i < img.Data.Length; i += 4)
        {
            // With premultiplied colour a channel can at most equal alpha: full red at alpha 0.6
            // stores 153 in both. A higher value would mean that a flat, gradient or glow paint
            // skipped the multiplication.
            Assert.True(img.Data[i] <= img.Data[i + 3] && img.Data[i + 1] <= img.Data[i + 3] && img.Data[i + 2] <= img.Data[i + 3],
                $"pixel {i / 4} has a colour channel above its alpha");
        }
    }

    [Fact]
    public void BlendOverOfHalfWhiteOnOpaqueBlackGivesMidGrey()
    {
        var img = new PixelBuffer(1, 1);
        img.SetPixel(0, 0, Rgba.Black);
        img.BlendOver(0, 0, Rgba.White.WithAlpha(0.5f));
        var c = img.GetPixel(0, 0);
        Assert.Equal(1f, c.A, 2);
        // White adds 0.5 and the black below adds nothing, while alpha is 0.5 + 1 x 0.5 = 1.
        Assert.Equal(0.5f, c.R, 1);
    }

    [Fact]
    public void TransformMovesShapesAndGradientsTogether()
    {
        var img = new PixelBuffer(40, 40);
        var p = new Painter(img);
        p.Translate(20, 0);
        p.FillRoundedRect(0, 0, 10, 40, 0, new LinearGradientPaint(0, 0, 10, 0, Rgba.Black, Rgba.White));
        Assert.Equal(0, img.AlphaAt(10, 20));
        // The shape now spans x 20 to 30, so pixel 21 sits about 0.15 along the gradient and pixel
        // 29 about 0.95. A gradient left at 0 to 10 would put both past its white end.
        Assert.True(img.GetPixel(21, 20).R < 0.2f);
        Assert.True(img.GetPixel(29, 20).R > 0.8f);
    }

    [Fact]
    public void DigitsAreDistinctAndInsideTheirBox()
    {
        var seen = new List<byte[]>();
        foreach (var ch in "0123456789")
        {
            var img = new PixelBuffer(24, 32);
            new Painter(img).DrawGlyphs(ch.ToString(), 12, 16, 24, 3, Rgba.White);
            Assert.True(img.CountPixels(128) > 20, $"glyph {ch} is nearly empty");
            for (var x = 0; x < 24; x++) Assert.Equal(0, img.AlphaAt(x, 0));
            // Compared before it is added, or it would match itself. Each digit needs its own
            // buffer because the list holds the array, not a copy.
            Assert.DoesNotContain(seen, s => s.AsSpan().SequenceEqual(img.Data));
            seen.Add(img.Data);
        }
    }
}
