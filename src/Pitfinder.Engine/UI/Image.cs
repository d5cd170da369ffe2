using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture drawn over its rectangle on a canvas; it can catch touches.</summary>
public sealed class Image : Component, IColored
{
    private string? _sprite;
    private Color _color = Color.White;
    private float _fillAmount = 1f;

    public string? Sprite { get => _sprite; set { _sprite = value; World.Current.MarkDirty(); } }
    public Color Color { get => _color; set { _color = value; World.Current.MarkDirty(); } }
    public bool Enabled { get; set; } = true;
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>0 fills from the left / bottom / top of the circle.</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get => _fillAmount; set { _fillAmount = Math.Clamp(value, 0, 1); World.Current.MarkDirty(); } }
    public bool PreserveAspect { get; set; }
    /// <summary>Touches on this picture reach the interface and not the board.</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Scale of the 9-slice borders relative to the picture's pixels.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public Image() { }
    public Image(string? sprite) { _sprite = sprite; }
}
