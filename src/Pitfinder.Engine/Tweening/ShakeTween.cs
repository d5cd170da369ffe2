using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>
/// Random jolts around the start value, then back to it. The jolts are drawn at start from the
/// engine's random source (so a seeded run replays them): vibrato per second of them, each turned
/// about half a turn from the last give or take <c>randomness</c> degrees, shrinking to 0 when fading out.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly GameObject _go;
    private readonly ShakeKind _kind;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private Vector3 _start;
    private float _startAngle;

    public ShakeTween(GameObject go, ShakeKind kind, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(duration)
    {
        _go = go;
        _kind = kind;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        SetTarget(go);
        SetEase(Ease.Linear);
    }

    protected override void Startup()
    {
        _start = _kind == ShakeKind.Scale ? _go.LocalScale : _go.LocalPosition;
        _startAngle = _go.LocalRotation;
        var count = Math.Max(2, (int)(_vibrato * Duration));
        _offsets = new Vector3[count + 1]; // last stays zero: the shake ends where it began
        var random = Device.Random;
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var fade = _fadeOut ? (float)(count - i) / count : 1f;
            if (i > 0) angle = angle - 180f + random.Range(-_randomness, _randomness);
            var rad = angle * (MathF.PI / 180f);
            _offsets[i] = _kind == ShakeKind.Rotation
                ? new Vector3(0f, 0f, _strength.Z * fade * MathF.Cos(rad))
                : new Vector3(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y, 0f) * fade;
        }
    }

    protected override void Apply(float eased, int increments)
    {
        if (_offsets.Length == 0) return;
        // jolt 0 is reached after the first step from rest, the last step returns to rest
        var steps = _offsets.Length;
        var x = Math.Clamp(eased, 0f, 1f) * steps;
        var i = Math.Min((int)x, steps - 1);
        var f = x - i;
        var from = i == 0 ? Vector3.Zero : _offsets[i - 1];
        var offset = from + (_offsets[i] - from) * f;
        switch (_kind)
        {
            case ShakeKind.Position: _go.LocalPosition = _start + offset; break;
            case ShakeKind.Scale: _go.LocalScale = _start + offset; break;
            default: _go.LocalRotation = _startAngle + offset.Z; break;
        }
    }
}
