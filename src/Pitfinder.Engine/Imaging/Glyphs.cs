// Digits and a few symbols as stroked vector paths, so numbers need no font.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Each glyph is a set of strokes in a 10 × 14 box (y down); drawing scales the box to the asked
/// height and strokes with round caps, which gives the soft, chunky digits of a puzzle board.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Every shape is drawn in this cell, and the advance from one character to the next is BoxW +
    /// Gap = 11.6 units, whatever the character.
    /// </summary>
    private const float BoxW = 10f;
    private const float BoxH = 14f;
    private const float Gap = 1.6f;

    /// <summary>
    /// Each entry adds its strokes to the path it is handed, in box coordinates and unaware of its
    /// place in the text; Draw does the shifting. Keys are exact characters, so 'x' has a shape and
    /// 'X' has none.
    /// </summary>
    private static readonly Dictionary<char, Action<PathBuilder>> Shapes = new()
    {
        ['0'] = p => p.Ellipse(5, 7, 3.9f, 5.9f),
        ['1'] = p => p.MoveTo(2.6f, 3.6f).LineTo(5.6f, 1.1f).LineTo(5.6f, 12.9f),
        ['2'] = p => p.MoveTo(1.7f, 4.2f).CubicTo(1.7f, 2.2f, 3.2f, 1.1f, 5, 1.1f).CubicTo(6.9f, 1.1f, 8.3f, 2.3f, 8.3f, 4.2f)
            .CubicTo(8.3f, 6.4f, 6.2f, 7.9f, 1.7f, 12.9f).LineTo(8.6f, 12.9f),
        ['3'] = p => p.MoveTo(1.9f, 2.6f).CubicTo(2.8f, 1.5f, 3.9f, 1.1f, 5, 1.1f).CubicTo(6.9f, 1.1f, 8, 2.3f, 8, 3.9f)
            .CubicTo(8, 5.7f, 6.6f, 6.7f, 4.6f, 6.7f).CubicTo(7, 6.7f, 8.5f, 8, 8.5f, 9.8f)
            .CubicTo(8.5f, 11.8f, 7, 12.9f, 5, 12.9f).CubicTo(3.6f, 12.9f, 2.4f, 12.4f, 1.5f, 11.3f),
        ['4'] = p => p.MoveTo(6.9f, 12.9f).LineTo(6.9f, 1.1f).LineTo(1.3f, 9.4f).LineTo(8.9f, 9.4f),
        ['5'] = p => p.MoveTo(8.1f, 1.1f).LineTo(2.7f, 1.1f).LineTo(2.1f, 6.3f).CubicTo(3, 5.7f, 4, 5.4f, 5, 5.4f)
            .CubicTo(7.2f, 5.4f, 8.6f, 7, 8.6f, 9.2f).CubicTo(8.6f, 11.5f, 7, 12.9f, 4.9f, 12.9f)
            .CubicTo(3.5f, 12.9f, 2.3f, 12.4f, 1.5f, 11.4f),
        ['6'] = p =>
        {
            p.MoveTo(7.7f, 1.7f).CubicTo(6.9f, 1.2f, 6.1f, 1.1f, 5.4f, 1.1f).CubicTo(2.8f, 1.1f, 1.5f, 4, 1.5f, 8.8f);
            p.Ellipse(5.1f, 9.3f, 3.6f, 3.6f);
        },
        ['7'] = p => p.MoveTo(1.5f, 1.1f).LineTo(8.6f, 1.1f).LineTo(4.1f, 12.9f),
        ['8'] = p =>
        {
            p.Ellipse(5, 4, 3.1f, 2.9f);
            p.Ellipse(5, 9.8f, 3.7f, 3.1f);
        },
        ['9'] = p =>
        {
            p.MoveTo(8.5f, 5.2f).CubicTo(8.5f, 10, 7.2f, 12.9f, 4.6f, 12.9f).CubicTo(3.9f, 12.9f, 3.1f, 12.8f, 2.3f, 12.3f);
            p.Ellipse(4.9f, 4.7f, 3.6f, 3.6f);
        },
        ['+'] = p =>
        {
            p.MoveTo(5, 3.5f).LineTo(5, 10.5f);
            p.MoveTo(1.5f, 7).LineTo(8.5f, 7);
        },
        ['-'] = p => p.MoveTo(2, 7).LineTo(8, 7),
        ['x'] = p =>
        {
            p.MoveTo(2, 4).LineTo(8, 10);
            p.MoveTo(8, 4).LineTo(2, 10);
        },
        ['!'] = p =>
        {
            p.MoveTo(5, 1.5f).LineTo(5, 8.8f);
            // A line of no length: the dot comes only from the round caps, so its size follows the
            // stroke width.
            p.MoveTo(5, 12.5f).LineTo(5, 12.5f);
        },
        ['?'] = p =>
        {
            p.MoveTo(1.9f, 4).CubicTo(1.9f, 2.1f, 3.3f, 1.1f, 5, 1.1f).CubicTo(6.8f, 1.1f, 8.1f, 2.2f, 8.1f, 3.9f)
                .CubicTo(8.1f, 6.2f, 5, 6.5f, 5, 9);
            p.MoveTo(5, 12.5f).LineTo(5, 12.5f);
        },
    };

    public static bool Has(char c) => Shapes.ContainsKey(c);

    /// <summary>Width of a text at a glyph height, spacing included.</summary>
    public static float MeasureWidth(string text, float height)
    {
        var k = height / BoxH;
        // At height 28, k is 2, so two characters measure (2 * 10 + 1.6) * 2 = 43.2. Empty text is
        // handled apart because the formula would give it minus one gap.
        return text.Length == 0 ? 0 : (text.Length * BoxW + (text.Length - 1) * Gap) * k;
    }

    /// <summary>Stroke a text centred on (cx, cy); unknown characters leave a blank.</summary>
    public static void Draw(Painter painter, string text, float cx, float cy, float height, float strokeWidth, Paint paint)
    {
        var k = height / BoxH;
        var left = cx - MeasureWidth(text, height) / 2;
        var top = cy - height / 2;
        painter.Save();
        var outer = painter.Transform;
        // Order matters: box units are scaled first, then moved to the text's top left corner, and
        // only then put through the caller's transform.
        painter.Transform = Affine.Scaling(k, k).Then(Affine.Translation(left, top)).Then(outer);
        var path = painter.NewPath();
        for (var i = 0; i < text.Length; i++)
        {
            // The skipped character still takes up its cell, because dx is worked out from i and
            // not from what was drawn.
            if (!Shapes.TryGetValue(text[i], out var shape)) continue;
            // The shape is built on a path of its own, since its coordinates start at the box's
            // origin; its points are then copied into the shared path, shifted by dx. The third
            // character, i = 2, moves 23.2 units right.
            var glyph = painter.NewPath();
            shape(glyph);
            var dx = i * (BoxW + Gap);
            for (var contour = 0; contour < glyph.Contours.Count; contour++)
            {
                var pts = glyph.Contours[contour];
                for (var j = 0; j < pts.Count; j++)
                {
                    if (j == 0) path.MoveTo(pts[j].X + dx, pts[j].Y); else path.LineTo(pts[j].X + dx, pts[j].Y);
                }
                // Closing has to be carried over by hand, as copying points alone would leave
                // loops such as the '0' open.
                if (glyph.IsClosed(contour)) path.Close();
            }
        }
        // The transform enlarges the stroke too, so the width is divided by k first: 3 at height
        // 28 becomes 1.5 box units and is drawn as 3 again.
        painter.Stroke(path, strokeWidth / k, paint);
        painter.Restore();
    }
}
