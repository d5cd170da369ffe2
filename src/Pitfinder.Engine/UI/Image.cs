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

    public string? Sprite { get => _sprite; set => World.Set(ref _sprite, value); }
    public Color Color { get => _color; set => World.Set(ref _color, value); }
    private bool _enabled = true;
    public bool Enabled { get => _enabled; set => World.Set(ref _enabled, value); }
    private ImageType _type;
    public ImageType Type { get => _type; set => World.Set(ref _type, value); }
    private FillMethod _fillMethod;
    public FillMethod FillMethod { get => _fillMethod; set => World.Set(ref _fillMethod, value); }
    private int _fillOrigin;
    /// <summary>0 fills from the left / bottom / top of the circle.</summary>
    public int FillOrigin { get => _fillOrigin; set => World.Set(ref _fillOrigin, value); }
    public float FillAmount { get => _fillAmount; set => World.Set(ref _fillAmount, Math.Clamp(value, 0, 1)); }
    private bool _preserveAspect;
    public bool PreserveAspect { get => _preserveAspect; set => World.Set(ref _preserveAspect, value); }
    /// <summary>Touches on this picture reach the interface and not the board.</summary>
    public bool RaycastTarget { get; set; } = true;
    private float _pixelsPerUnitMultiplier = 1f;
    /// <summary>Scale of the 9-slice borders relative to the picture's pixels.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => World.Set(ref _pixelsPerUnitMultiplier, value); }

    public Image() { }
    public Image(string? sprite) { _sprite = sprite; }
}
