// Skia drawing straight into our pixel buffers (premultiplied RGBA8, the layout the atlas takes) and Skia's PNG encoder.
using System.Runtime.InteropServices;
using Pitfinder.Engine.Imaging;
using SkiaSharp;

namespace Pitfinder.Bench.Skia;

public static class SkiaDraw
{
    private static SKImageInfo InfoOf(int w, int h) => new(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The recipe drawn by Skia into a fresh buffer of its size, so both ways hand the atlas the same thing.</summary>
    public static PixelBuffer Render(SkiaRecipe recipe)
    {
        var img = new PixelBuffer(recipe.Width, recipe.Height);
        var pin = GCHandle.Alloc(img.Data, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(InfoOf(img.Width, img.Height), pin.AddrOfPinnedObject(), img.Width * 4)
                ?? throw new InvalidOperationException("Skia made no surface");
            recipe.Draw(new SkPainter(surface.Canvas));
            surface.Flush();
        }
        finally
        {
            pin.Free();
        }
        return img;
    }

    /// <summary>Skia's PNG of a buffer; zlib level and row filters as given (Skia's defaults: level 6, every filter tried).</summary>
    public static void EncodePng(PixelBuffer img, Stream output, int zlibLevel = 6, SKPngEncoderFilterFlags filters = SKPngEncoderFilterFlags.AllFilters)
    {
        var pin = GCHandle.Alloc(img.Data, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(InfoOf(img.Width, img.Height), pin.AddrOfPinnedObject(), img.Width * 4);
            using var data = pixmap.Encode(new SKPngEncoderOptions(filters, zlibLevel))
                ?? throw new InvalidOperationException("Skia wrote no PNG");
            data.SaveTo(output);
        }
        finally
        {
            pin.Free();
        }
    }
}
