using System.Numerics;

namespace Pitfinder.Engine.Rendering;

/// <summary>
/// What drawing needs to know of a picture: its pixel size, pixels per world unit, pivot (0..1 from
/// the lower-left) and 9-slice borders in pixels (left, bottom, right, top).
/// </summary>
public readonly record struct SpriteInfo(int Width, int Height, float PixelsPerUnit, Vector2 Pivot, Vector4 Border)
{
    public bool HasBorder => Border != Vector4.Zero;
}

/// <summary>Looks pictures up by name (the sprite library implements it).</summary>
public interface ISpriteCatalog
{
    bool TryGetInfo(string name, out SpriteInfo info);
}
