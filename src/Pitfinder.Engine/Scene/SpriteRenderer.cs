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
        set => World.Set(ref _sprite, value);
    }

    public Color Color
    {
        get => _color;
        set => World.Set(ref _color, value);
    }

    private bool _enabled = true;
    public bool Enabled { get => _enabled; set => World.Set(ref _enabled, value); }
    private bool _flipX;
    public bool FlipX { get => _flipX; set => World.Set(ref _flipX, value); }
    private bool _flipY;
    public bool FlipY { get => _flipY; set => World.Set(ref _flipY, value); }
    private string _sortingLayerName = "Default";
    public string SortingLayerName { get => _sortingLayerName; set => World.Set(ref _sortingLayerName, value); }
    private int _sortingOrder;
    public int SortingOrder { get => _sortingOrder; set => World.Set(ref _sortingOrder, value); }
    private MaskInteraction _maskInteraction;
    public MaskInteraction MaskInteraction { get => _maskInteraction; set => World.Set(ref _maskInteraction, value); }

    private SpriteDrawMode _drawMode;
    /// <summary>Sliced/tiled drawing size in world units; Simple uses the picture's own size.</summary>
    public SpriteDrawMode DrawMode { get => _drawMode; set => World.Set(ref _drawMode, value); }
    private Vector2 _size = Vector2.One;
    public Vector2 Size { get => _size; set => World.Set(ref _size, value); }

    public SpriteRenderer() { }
    public SpriteRenderer(string sprite) { _sprite = sprite; }
}
