using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// A rectangle that clips the sprites that ask for it (<see cref="SpriteRenderer.MaskInteraction"/>)
/// among its siblings and their children.
/// </summary>
public sealed class SpriteMask : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool Enabled { get; set; } = true;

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
