using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// A rectangle that clips the sprites that ask for it (<see cref="SpriteRenderer.MaskInteraction"/>)
/// among its siblings and their children.
/// </summary>
public sealed class SpriteMask : Component
{
    private Vector2 _size = Vector2.One;
    public Vector2 Size { get => _size; set => World.Set(ref _size, value); }
    private Vector2 _offset;
    public Vector2 Offset { get => _offset; set => World.Set(ref _offset, value); }
    private bool _enabled = true;
    public bool Enabled { get => _enabled; set => World.Set(ref _enabled, value); }

    public Rect WorldRect
    {
        get
        {
            var p = gameObject.TransformPoint(new Vector3(Offset, 0));
            var s = gameObject.LossyScale;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)));
        }
    }
}
