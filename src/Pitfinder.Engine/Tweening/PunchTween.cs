using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>
/// A punch: out towards start + punch, then a dying oscillation back to the start value.
/// Elasticity 1 swings as far past the start as towards the punch; 0 only comes back.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly GameObject _go;
    private readonly ShakeKind _kind;
    private readonly Vector3 _punch;
    private readonly float _halfWaves;
    private readonly float _elasticity;
    private Vector3 _start;
    private float _startAngle;

    public PunchTween(GameObject go, ShakeKind kind, Vector3 punch, float duration, int vibrato, float elasticity) : base(duration)
    {
        _go = go;
        _kind = kind;
        _punch = punch;
        _halfWaves = Math.Max(1, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetTarget(go);
        SetEase(Ease.Linear);
    }

    protected override void Startup()
    {
        _start = _kind == ShakeKind.Scale ? _go.LocalScale : _go.LocalPosition;
        _startAngle = _go.LocalRotation;
    }

    protected override void Apply(float eased, int increments)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        var wave = MathF.Sin(MathF.PI * _halfWaves * t);
        if (wave < 0f) wave *= _elasticity;
        var offset = _punch * (wave * (1f - t));
        switch (_kind)
        {
            case ShakeKind.Position: _go.LocalPosition = _start + offset; break;
            case ShakeKind.Scale: _go.LocalScale = _start + offset; break;
            default: _go.LocalRotation = _startAngle + offset.Z; break;
        }
    }
}
