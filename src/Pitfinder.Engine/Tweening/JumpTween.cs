/*
 * Startup fixes both end points from the object's place at that moment, and Apply then sets the
 * position as the straight line between them plus a hop in Y.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>Moves to an end point while hopping up a number of times (each hop a parabola of the given height).</summary>
internal sealed class JumpTween : Tween
{
    private readonly GameObject _go;
    private readonly Vector3 _given;
    private readonly float _power;
    private readonly int _jumps;
    private readonly bool _local;
    private Vector3 _start, _end;

    public JumpTween(GameObject go, Vector3 end, float power, int jumps, float duration, bool local) : base(duration)
    {
        _go = go;
        _given = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        _local = local;
        SetTarget(go);
    }

    private Vector3 Current { get => _local ? _go.LocalPosition : _go.Position; set { if (_local) _go.LocalPosition = value; else _go.Position = value; } }

    protected override void Startup()
    {
        _start = Current;
        _end = IsRelative ? _start + _given : _given;
    }

    protected override void Apply(float eased, int increments)
    {
        var p = _start + (_end - _start) * (eased + increments);
        var hop = eased * _jumps;
        // Progress inside the current hop; 4f(1 - f) peaks at 1 halfway, so with 2 jumps, eased
        // 0.25 gives f 0.5 and the full power.
        var f = hop - MathF.Floor(hop);
        // An ease that overshoots 1 would otherwise begin another hop.
        if (eased >= 1f) f = 0f;
        p.Y += _power * 4f * f * (1f - f);
        Current = p;
    }
}
