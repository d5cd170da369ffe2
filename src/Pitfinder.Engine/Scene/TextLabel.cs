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
        set => World.Set(ref _text, value ?? "");
    }

    public Color Color
    {
        get => _color;
        set => World.Set(ref _color, value);
    }

    private bool _enabled = true;
    public bool Enabled { get => _enabled; set => World.Set(ref _enabled, value); }

    private string _font = "Main";
    /// <summary>Font family name; the host maps names to font files.</summary>
    public string Font { get => _font; set => World.Set(ref _font, value); }

    private float _fontSize = 40f;
    public float FontSize
    {
        get => _fontSize;
        set => World.Set(ref _fontSize, value);
    }
    private TextAlign _alignment = TextAlign.MiddleCenter;
    public TextAlign Alignment { get => _alignment; set => World.Set(ref _alignment, value); }
    private Color _outlineColor = Color.Clear;
    public Color OutlineColor { get => _outlineColor; set => World.Set(ref _outlineColor, value); }
    private float _outlineWidth;
    public float OutlineWidth { get => _outlineWidth; set => World.Set(ref _outlineWidth, value); }
    private bool _wordWrap = true;
    public bool WordWrap { get => _wordWrap; set => World.Set(ref _wordWrap, value); }
    private bool _autoSize = true;
    /// <summary>Shrink the text to fit its rectangle instead of overflowing.</summary>
    public bool AutoSize { get => _autoSize; set => World.Set(ref _autoSize, value); }
    private float _lineSpacing = 1f;
    public float LineSpacing { get => _lineSpacing; set => World.Set(ref _lineSpacing, value); }

    private string _sortingLayerName = "Default";
    /// <summary>Sorting for world texts (canvas texts draw in hierarchy order).</summary>
    public string SortingLayerName { get => _sortingLayerName; set => World.Set(ref _sortingLayerName, value); }
    private int _sortingOrder;
    public int SortingOrder { get => _sortingOrder; set => World.Set(ref _sortingOrder, value); }
    private float _worldWidth;
    /// <summary>World texts: the width text wraps at, in world units (0 = no wrapping).</summary>
    public float WorldWidth { get => _worldWidth; set => World.Set(ref _worldWidth, value); }

    public TextLabel() { }
    public TextLabel(string text) { _text = text; }
}
