using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>A box the 2D point query can hit; size and offset in the object's local units.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool Enabled { get; set; } = true;

    public bool OverlapPoint(Vector2 world)
    {
        var local = gameObject.InverseTransformPoint(new Vector3(world, 0));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2 && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2;
    }
}
