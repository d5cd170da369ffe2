// Breaks a text into lines for a box and finds the size that fits, with FontStashSharp's measurements.
using FontStashSharp;

namespace Pitfinder.Desktop.Rendering;

/// <summary>One laid-out text: the pixel size it is drawn at and its lines with their widths.</summary>
public sealed class TextLayout
{
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 200;

    public int PixelSize { get; private set; }
    public float LineHeight { get; private set; }
    public List<string> Lines { get; } = new();
    public List<float> Widths { get; } = new();
    public float Height => Lines.Count * LineHeight;

    /// <summary>
    /// Lay out at the asked size; with <paramref name="autoSize"/> shrink step by step until the lines fit
    /// the box (auto-size only ever shrinks, like the engine's text fitting).
    /// </summary>
    public static TextLayout Make(FontLibrary fonts, string? family, string text, float size, float boxW, float boxH,
        bool wrap, bool autoSize, float lineSpacing)
    {
        var layout = new TextLayout();
        var px = Math.Clamp((int)MathF.Round(size), MinPixelSize, MaxPixelSize);
        while (true)
        {
            layout.Build(fonts.Get(family, px), text, wrap ? boxW : float.MaxValue, lineSpacing);
            layout.PixelSize = px;
            if (!autoSize || px <= MinPixelSize || layout.Fits(boxW, boxH)) return layout;
            px = Math.Max(MinPixelSize, (int)(px * 0.92f));
        }
    }

    private bool Fits(float w, float h)
    {
        if (Height > h + 0.5f) return false;
        foreach (var lw in Widths)
            if (lw > w + 0.5f) return false;
        return true;
    }

    private void Build(SpriteFontBase font, string text, float maxWidth, float lineSpacing)
    {
        Lines.Clear();
        Widths.Clear();
        LineHeight = font.LineHeight * (lineSpacing > 0 ? lineSpacing : 1f);
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth >= float.MaxValue) { Add(font, paragraph.TrimEnd('\r')); continue; }
            Wrap(font, paragraph.TrimEnd('\r'), maxWidth);
        }
    }

    private void Add(SpriteFontBase font, string line)
    {
        Lines.Add(line);
        Widths.Add(line.Length == 0 ? 0 : font.MeasureString(line).X);
    }

    // Breaks go at spaces, and between any two CJK characters (they use no spaces); closing
    // punctuation stays with the character before it.
    private void Wrap(SpriteFontBase font, string text, float maxWidth)
    {
        var line = "";
        var i = 0;
        while (i < text.Length)
        {
            var unit = NextUnit(text, ref i);
            var candidate = line + unit;
            if (line.Length == 0 || font.MeasureString(candidate.TrimEnd()).X <= maxWidth)
            {
                line = candidate;
                continue;
            }
            Add(font, line.TrimEnd());
            line = unit.TrimStart();
        }
        Add(font, line.TrimEnd());
    }

    private static string NextUnit(string s, ref int i)
    {
        var start = i;
        if (IsCjk(s[i]))
        {
            i++;
            while (i < s.Length && IsClosing(s[i])) i++;
        }
        else
        {
            while (i < s.Length && s[i] == ' ') i++;
            while (i < s.Length && s[i] != ' ' && !IsCjk(s[i])) i++;
        }
        return s[start..i];
    }

    private static bool IsCjk(char c) => c >= '\u2E80' && !(c >= '\uFF01' && c <= '\uFF5E' && IsClosing(c));

    private static bool IsClosing(char c) => c is '、' or '。' or '，' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '〉' or '》' or 'ー' or '!' or '?' or '.' or ',';
}
