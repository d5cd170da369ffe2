namespace Pitfinder.Engine.Scene;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text drawn with a named font. Under a canvas it is laid out in its rectangle (sizes in canvas units);
/// in the world it is centred on its object (sizes in world units).
/// </summary>
public sealed class TextLabel : Component, IColored
{
    private string _text = "";
    private Color _color = Color.White;

    public string Text
    {
        get => _text;
        set { if (_text == value) return; _text = value ?? ""; World.Current.MarkDirty(); }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; World.Current.MarkDirty(); }
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Font family name; the host maps names to font files.</summary>
    public string Font { get; set; } = "Main";

    private float _fontSize = 40f;
    public float FontSize
    {
        get => _fontSize;
        set { _fontSize = value; World.Current.MarkDirty(); }
    }
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public bool WordWrap { get; set; } = true;
    /// <summary>Shrink the text to fit its rectangle instead of overflowing.</summary>
    public bool AutoSize { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Sorting for world texts (canvas texts draw in hierarchy order).</summary>
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    /// <summary>World texts: the width text wraps at, in world units (0 = no wrapping).</summary>
    public float WorldWidth { get; set; }

    public TextLabel() { }
    public TextLabel(string text) { _text = text; }
}
