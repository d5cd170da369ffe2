// Reads a render target back and writes it as an opaque PNG through the engine's codec.
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Desktop.Rendering;

public static class Screenshot
{
    /// <summary>Alpha is flattened onto black, so the file shows what the window showed.</summary>
    public static void Save(RenderTarget2D target, string path)
    {
        var px = new PixelBuffer(target.Width, target.Height);
        target.GetData(px.Data);
        // the pixels are premultiplied already: flattening onto black keeps the colour bytes, alpha becomes opaque
        for (var i = 3; i < px.Data.Length; i += 4) px.Data[i] = 255;
        px.SavePng(path);
    }
}
