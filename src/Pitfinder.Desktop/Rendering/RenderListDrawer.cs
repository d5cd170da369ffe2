// Draws the render list in order with one sprite batch: quads, 9-slices, fills, texts, clip rectangles.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.UI;
using NVector2 = System.Numerics.Vector2;

namespace Pitfinder.Desktop.Rendering;

/// <summary>
/// Items come in view pixels (origin lower-left, y up, counter-clockwise rotation); the batch wants
/// window pixels (origin top-left, y down, clockwise), so y flips and the angle changes sign. The
/// scissor is always at least the view, so nothing spills into the bars; a new clip flushes the batch.
/// </summary>
public sealed class RenderListDrawer(GraphicsDevice device, SpriteAtlas atlas, TextDrawer text)
{
    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private SpriteBatch? _batch;
    private Rectangle _scissor;

    public int ItemsDrawn { get; private set; }

    public void Draw(ReadOnlySpan<DrawItem> items, ViewLayout view, Pitfinder.Engine.Scene.Color background, Microsoft.Xna.Framework.Color bars)
    {
        _batch ??= new SpriteBatch(device);
        atlas.Prepare(items);
        ItemsDrawn = 0;
        _scissor = view.Bounds;
        var fill = TextDrawer.Premultiply(background with { A = 1 });
        var pp = device.PresentationParameters;
        // with no bars the clear paints the background: a full-window quad through the blender cost a third of
        // a still frame with software GL
        if (view.Bounds == new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight))
        {
            device.Clear(fill);
            Begin();
        }
        else
        {
            device.Clear(bars);
            Begin();
            _batch.Draw(atlas.White, view.Bounds, fill);
        }

        foreach (ref readonly var d in items)
        {
            var clip = d.HasClip ? view.ToWindowRect(d.Clip) : view.Bounds;
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            if (clip != _scissor)
            {
                _batch.End();
                _scissor = clip;
                Begin();
            }
            if (d.Kind == DrawKind.Text) text.Draw(_batch, d, view);
            else if (Shows(d)) DrawSprite(d, view);
            else continue;
            ItemsDrawn++;
        }
        _batch.End();
    }

    /// <summary>
    /// Whether any of a sprite item lies inside the view and its clip: the others (a menu page beside the one
    /// shown, rows scrolled out of a list) are neither drawn nor put on the card. Texts always draw.
    /// </summary>
    public static bool Shows(in DrawItem d)
    {
        if (d.Kind == DrawKind.Text) return true;
        float hx = d.Size.X / 2, hy = d.Size.Y / 2;
        // turned, it stays inside the circle around its corners
        if (d.Rotation != 0) hx = hy = MathF.Sqrt(hx * hx + hy * hy);
        float x0 = d.Center.X - hx, x1 = d.Center.X + hx, y0 = d.Center.Y - hy, y1 = d.Center.Y + hy;
        if (x1 <= 0 || y1 <= 0 || x0 >= Pitfinder.Engine.Scene.Screen.Width || y0 >= Pitfinder.Engine.Scene.Screen.Height) return false;
        return !d.HasClip || (x1 > d.Clip.X && x0 < d.Clip.XMax && y1 > d.Clip.Y && y0 < d.Clip.YMax);
    }

    /// <summary>
    /// One quad with the frame's states, so software GL compiles their shaders now: worth it while this thread
    /// would only wait (for the start on other cores). What it leaves in the back buffer is cleared by the next frame.
    /// </summary>
    public static void WarmUp(GraphicsDevice device)
    {
        // software GL makes a shader per kind of texture: a power-of-two one (glyph pages, the white) and the
        // other sizes atlas pages are cropped to; both go up as bytes, as the pages do
        using var white = new Texture2D(device, 1, 1);
        white.SetData(new byte[] { 255, 255, 255, 255 });
        using var odd = new Texture2D(device, 3, 1, false, SurfaceFormat.Color);
        odd.SetData(new byte[12]);
        using var batch = new SpriteBatch(device);
        device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        batch.Draw(white, new Rectangle(0, 0, 1, 1), Color.White);
        batch.Draw(odd, new Rectangle(0, 0, 1, 1), Color.White);
        batch.End();
    }

    private void Begin()
    {
        device.ScissorRectangle = _scissor;
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
    }

    private void DrawSprite(in DrawItem d, ViewLayout view)
    {
        if (d.Color.A <= 0.001f || d.Size.X <= 0 || d.Size.Y <= 0) return;
        var region = atlas.Get(d.Sprite);
        var tex = region.Texture;
        var src = region.Source;
        var color = TextDrawer.Premultiply(d.Color);
        var center = view.ToWindow(d.Center);
        // Skip what lies wholly outside the scissor (long scrolling lists).
        var reach = MathF.Max(d.Size.X, d.Size.Y) * 0.75f;
        if (center.X + reach < _scissor.Left || center.X - reach > _scissor.Right || center.Y + reach < _scissor.Top || center.Y - reach > _scissor.Bottom) return;

        if (d.Sliced && src.Width > 1 && region.Border != Vector4.Zero) { DrawSliced(d, tex, src, region, center, color); return; }

        var size = d.Size;
        var offset = NVector2.Zero; // from the item centre, view axes
        if (d.Fill < 1f) src = Crop(d, src, ref size, ref offset);
        if (size.X <= 0 || size.Y <= 0) return;
        var effects = (d.FlipX ? SpriteEffects.FlipHorizontally : 0) | (d.FlipY ? SpriteEffects.FlipVertically : 0);
        Quad(tex, src, center, d.Rotation, offset, size, color, effects);
    }

    /// <summary>Horizontal and vertical fills cut the picture; radial fills are drawn as vertical ones from the bottom.</summary>
    private static Rectangle Crop(in DrawItem d, Rectangle src, ref NVector2 size, ref NVector2 offset)
    {
        var f = Math.Clamp(d.Fill, 0f, 1f);
        if (d.FillMethod == FillMethod.Horizontal)
        {
            var keep = (int)MathF.Round(src.Width * f);
            var fromRight = d.FillOrigin == 1;
            var cut = new Rectangle(fromRight ? src.Right - keep : src.X, src.Y, keep, src.Height);
            offset.X = (fromRight ? 1 : -1) * size.X * (1 - f) / 2f;
            size.X *= f;
            return cut;
        }
        var keepH = (int)MathF.Round(src.Height * f);
        var fromTop = d.FillMethod == FillMethod.Vertical && d.FillOrigin == 1;
        // texture rows run top to bottom: the bottom of the picture is the end of the rectangle
        var cutV = new Rectangle(src.X, fromTop ? src.Y : src.Bottom - keepH, src.Width, keepH);
        offset.Y = (fromTop ? 1 : -1) * size.Y * (1 - f) / 2f;
        size.Y *= f;
        return cutV;
    }

    private void DrawSliced(in DrawItem d, Texture2D tex, Rectangle src, AtlasRegion region, Vector2 center, Microsoft.Xna.Framework.Color color)
    {
        // borders in texture pixels: left, bottom, right, top; on screen they are design pixels times the item's scale
        var border = region.Border;
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        var s = d.BorderScale > 0 ? d.BorderScale : 1f;
        var k = region.TexelsPerPixel;
        float sx = s / k.X, sy = s / k.Y;
        float sl = l * sx, sb = b * sy, sr = r * sx, st = t * sy;
        // borders never overlap: shrink them together when the box is small
        var kx = sl + sr > d.Size.X ? d.Size.X / (sl + sr) : 1f;
        var ky = sb + st > d.Size.Y ? d.Size.Y / (sb + st) : 1f;
        sl *= kx; sr *= kx; sb *= ky; st *= ky;

        Span<float> srcX = [src.X, src.X + l, src.Right - r, src.Right];
        Span<float> srcY = [src.Y, src.Y + t, src.Bottom - b, src.Bottom]; // top to bottom
        Span<float> dstX = [-d.Size.X / 2, -d.Size.X / 2 + sl, d.Size.X / 2 - sr, d.Size.X / 2];
        Span<float> dstY = [d.Size.Y / 2, d.Size.Y / 2 - st, -d.Size.Y / 2 + sb, -d.Size.Y / 2]; // view y, top to bottom
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = dstX[col + 1] - dstX[col];
                var h = dstY[row] - dstY[row + 1];
                if (w <= 0.01f || h <= 0.01f) continue;
                var sw = srcX[col + 1] - srcX[col];
                var sh = srcY[row + 1] - srcY[row];
                if (sw <= 0 || sh <= 0) continue;
                var part = new Rectangle((int)srcX[col], (int)srcY[row], (int)sw, (int)sh);
                var mid = new NVector2((dstX[col] + dstX[col + 1]) / 2, (dstY[row] + dstY[row + 1]) / 2);
                Quad(tex, part, center, d.Rotation, mid, new NVector2(w, h), color, SpriteEffects.None);
            }
        }
    }

    /// <summary>One textured quad: <paramref name="offset"/> is from the item centre in view axes, turned with the item.</summary>
    private void Quad(Texture2D tex, Rectangle src, Vector2 center, float rotation, NVector2 offset, NVector2 size,
        Microsoft.Xna.Framework.Color color, SpriteEffects effects)
    {
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        var ox = offset.X * cos - offset.Y * sin;
        var oy = offset.X * sin + offset.Y * cos;
        var pos = new Vector2(center.X + ox, center.Y - oy);
        var scale = new Vector2(size.X / Math.Max(1, src.Width), size.Y / Math.Max(1, src.Height));
        var origin = new Vector2(src.Width / 2f, src.Height / 2f);
        _batch!.Draw(tex, pos, src, color, -rotation, origin, scale, effects, 0f);
    }
}
