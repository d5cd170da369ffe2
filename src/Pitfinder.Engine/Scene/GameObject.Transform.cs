using System.Numerics;

namespace Pitfinder.Engine.Scene;

// The 2D transform: x and y go through the parent's scale and rotation; z is a plain depth that adds up.
public sealed partial class GameObject
{
    // setting the value an object already has changes nothing: no redraw, world placements stay worked out
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition.Equals(value)) return; _localPosition = value; MarkChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale.Equals(value)) return; _localScale = value; MarkChanged(); }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation.Equals(value)) return; _localRotation = value; MarkChanged(); }
    }

    public float Rotation
    {
        get => _localRotation + (_parent?.Rotation ?? 0);
        set => LocalRotation = value - (_parent?.Rotation ?? 0);
    }

    public Vector3 LossyScale
    {
        get
        {
            if (_parent is null) return _localScale;
            var p = _parent.LossyScale;
            return new Vector3(_localScale.X * p.X, _localScale.Y * p.Y, _localScale.Z * p.Z);
        }
    }

    /// <summary>World matrix of x and y (scale, then rotate, then translate, then the parent's).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // most objects are not turned: their matrix needs no sine or cosine
            if (_localRotation == 0) return new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, _localPosition.X, _localPosition.Y);
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                   * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                   * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldEpoch != s_transformEpoch) CacheWorld();
            return _worldMatrix;
        }
    }

    // The world placement is worked out on demand and kept until any transform anywhere changes: a still
    // board asks for thousands of positions (effects, drawing) without walking every parent each time.
    private static int s_transformEpoch = 1;
    private int _worldEpoch;
    private Matrix3x2 _worldMatrix;
    private float _worldDepth;

    private void CacheWorld()
    {
        if (_parent is null)
        {
            _worldMatrix = LocalMatrix;
            _worldDepth = _localPosition.Z;
        }
        else
        {
            _worldMatrix = LocalMatrix * _parent.WorldMatrix;
            _worldDepth = _localPosition.Z + _parent.WorldDepth;
        }
        _worldEpoch = s_transformEpoch;
    }

    public Vector3 Position
    {
        get
        {
            if (_parent is null) return _localPosition;
            var xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.WorldMatrix);
            return new Vector3(xy, _localPosition.Z + _parent.WorldDepth);
        }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(xy, value.Z - _parent.WorldDepth);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(xy, local.Z + WorldDepth);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(xy, world.Z - WorldDepth);
    }

    // depths add up along the parents; summed without working out every parent's whole position
    private float WorldDepth
    {
        get
        {
            if (_worldEpoch != s_transformEpoch) CacheWorld();
            return _worldDepth;
        }
    }

    private void MarkChanged()
    {
        TransformsChanged();
        World.Current.MarkDirty();
    }

    // shared by every host on purpose: a change in one host only makes the others recompute a cached placement
    private static void TransformsChanged()
    {
        if (Interlocked.Increment(ref s_transformEpoch) == 0) Interlocked.CompareExchange(ref s_transformEpoch, 1, 0);
    }
}
