// Lets the render list look pictures up in the sprite library (which rasterises them on first request).
using System.Numerics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Rendering;

namespace Pitfinder.Game.Boot;

/// <summary>
/// The library keeps pivots from the top-left (y down, like pixels) and borders as left/top/right/bottom;
/// drawing wants the pivot from the lower-left and borders as left/bottom/right/top.
/// </summary>
public sealed class SpriteCatalog(SpriteLibrary library) : ISpriteCatalog
{
    private readonly Dictionary<string, SpriteInfo> _infos = new(StringComparer.Ordinal);

    public SpriteLibrary Library { get; } = library;

    public bool TryGetInfo(string name, out SpriteInfo info)
    {
        if (_infos.TryGetValue(name, out info)) return true;
        var sprite = Library.Get(name);
        if (sprite is null) return false;
        info = InfoOf(sprite);
        _infos[name] = info;
        return true;
    }

    public static SpriteInfo InfoOf(Sprite s)
    {
        var b = s.Border is { } sb ? new Vector4(sb.Left, sb.Bottom, sb.Right, sb.Top) : Vector4.Zero;
        return new SpriteInfo(s.Width, s.Height, s.PixelsPerUnit, new Vector2(s.Pivot.X, 1f - s.Pivot.Y), b);
    }
}
