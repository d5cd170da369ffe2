using System.Numerics;

namespace Pitfinder.Engine.Scene;

public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>A picture from the sprite library drawn in the world at its object's transform.</summary>
public sealed class SpriteRenderer : Component, IColored
{
    private string? _sprite;
    private Color _color = Color.White;

    /// <summary>Name of the picture in the sprite library; null draws nothing.</summary>
    public string? Sprite
    {
        get => _sprite;
        set { _sprite = value; World.Current.MarkDirty(); }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; World.Current.MarkDirty(); }
    }

    public bool Enabled { get; set; } = true;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Sliced/tiled drawing size in world units; Simple uses the picture's own size.</summary>
    public SpriteDrawMode DrawMode { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteRenderer() { }
    public SpriteRenderer(string sprite) { _sprite = sprite; }
}
