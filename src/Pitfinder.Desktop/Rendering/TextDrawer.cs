// Draws text items: lays them out (cached per text and box), aligns them in their box, outlines and tints them.
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Desktop.Rendering;

public sealed class TextDrawer(FontLibrary fonts)
{
    private const int CacheLimit = 2048;

    private readonly record struct Key(string Text, string? Font, float Size, float W, float H, bool Wrap, bool AutoSize, float Spacing);

    private readonly Dictionary<Key, TextLayout> _cache = new();

    /*
     * An outline is the line stamped in the outline colour at points around a circle of the outline's
     * width, then drawn in its own colour on top. Eight stamps are enough for a thin edge, but a wide one
     * shows their gaps as notches and steps at every corner, so the stamps are spaced at most about a
     * pixel and a half apart along the circle, with a second ring at half the width for thin strokes.
     */
    private const int MinOutlineStamps = 8, MaxOutlineStamps = 64;
    private const float OutlineStampSpacing = 1.5f;

    private static readonly Vector2[][] OutlineRings = MakeOutlineRings();

    private static Vector2[][] MakeOutlineRings()
    {
        var rings = new Vector2[MaxOutlineStamps + 1][];
        for (var n = MinOutlineStamps; n <= MaxOutlineStamps; n++)
        {
            rings[n] = new Vector2[n];
            for (var k = 0; k < n; k++) rings[n][k] = new Vector2(MathF.Cos(MathF.Tau * k / n), MathF.Sin(MathF.Tau * k / n));
        }
        return rings;
    }

    /// <summary>The stamp directions for an outline ring of radius <paramref name="width"/> pixels.</summary>
    public static Vector2[] OutlineRing(float width) =>
        OutlineRings[Math.Clamp((int)MathF.Ceiling(MathF.Tau * width / OutlineStampSpacing), MinOutlineStamps, MaxOutlineStamps)];

    public void Draw(SpriteBatch batch, in DrawItem d, ViewLayout view)
    {
        if (string.IsNullOrEmpty(d.Text) || !fonts.HasFont || d.FontSize <= 0) return;
        var key = new Key(d.Text, d.Font, MathF.Round(d.FontSize, 1), MathF.Round(d.Size.X), MathF.Round(d.Size.Y), d.Wrap, d.AutoSize, d.LineSpacing);
        if (!_cache.TryGetValue(key, out var layout))
        {
            if (_cache.Count >= CacheLimit) _cache.Clear();
            layout = TextLayout.Make(fonts, d.Font, d.Text, d.FontSize, d.Size.X, d.Size.Y, d.Wrap, d.AutoSize, d.LineSpacing);
            _cache[key] = layout;
        }
        var font = fonts.Get(d.Font, layout.PixelSize);
        var center = view.ToWindow(d.Center);
        var w = d.Size.X;
        var h = d.Size.Y;
        var (col, row) = AlignOf(d.Align);
        var top = row switch { 0 => 0f, 1 => (h - layout.Height) / 2f, _ => h - layout.Height };
        var rotation = -d.Rotation;
        var color = Premultiply(d.Color);
        // the stamps lie over each other and over the letters, so a translucent outline would add up to a
        // dark shape behind fading letters: a text fading out loses its outline over the first half of the
        // fade (and a text fading in gains it over the second), the letters alone fade the rest of the way
        var fade = Math.Clamp(2 * d.Color.A - 1, 0, 1);
        var outline = d.OutlineWidth > 0.05f && d.OutlineColor.A * fade > 0.001f;
        var outlineColor = Premultiply(d.OutlineColor.WithAlpha(Math.Min(1f, d.OutlineColor.A * fade / Math.Max(d.Color.A, 0.001f))));
        var ow = MathF.Max(1f, d.OutlineWidth);

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var lw = layout.Widths[i];
            var left = col switch { 0 => 0f, 1 => (w - lw) / 2f, _ => w - lw };
            // origin: the box centre seen from the line's top-left, so rotation turns the whole box
            var origin = new Vector2(w / 2f - left, h / 2f - (top + i * layout.LineHeight));
            if (outline)
            {
                foreach (var dir in OutlineRing(ow))
                    font.DrawText(batch, line, center + dir * ow, outlineColor, rotation, origin);
                if (ow > 3f)
                    foreach (var dir in OutlineRing(ow / 2))
                        font.DrawText(batch, line, center + dir * (ow / 2), outlineColor, rotation, origin);
            }
            font.DrawText(batch, line, center, color, rotation, origin);
        }
    }

    private static (int Col, int Row) AlignOf(TextAlign a) => a switch
    {
        TextAlign.UpperLeft => (0, 0), TextAlign.UpperCenter => (1, 0), TextAlign.UpperRight => (2, 0),
        TextAlign.MiddleLeft => (0, 1), TextAlign.MiddleCenter => (1, 1), TextAlign.MiddleRight => (2, 1),
        TextAlign.LowerLeft => (0, 2), TextAlign.LowerCenter => (1, 2), _ => (2, 2),
    };

    public static Microsoft.Xna.Framework.Color Premultiply(Pitfinder.Engine.Scene.Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Microsoft.Xna.Framework.Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }
}
