/*
 * Startup builds the point list, beginning at the object's current place, and measures the curve
 * into a table of cumulative lengths. Apply turns eased progress into a distance, ParameterAt
 * looks that distance up in the table, and Sample gives the position there, so Apply depends on
 * what Startup fills.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>
/// Moves through waypoints from where the object is, at an even speed along the path (a length table
/// is built once at start, so the curve's uneven parameter does not show as speed changes).
/// </summary>
internal sealed class PathTween : Tween
{
    private const int SamplesPerSegment = 12;

    private readonly GameObject _go;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly bool _local;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _lengths = Array.Empty<float>(); // cumulative length at each sample
    private float _total;

    public PathTween(GameObject go, Vector3[] waypoints, float duration, PathType type, bool local) : base(duration)
    {
        _go = go;
        // The copy keeps the path unaffected by later changes to the caller's array.
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
        _local = local;
        SetTarget(go);
    }

    private Vector3 Current { get => _local ? _go.LocalPosition : _go.Position; set { if (_local) _go.LocalPosition = value; else _go.Position = value; } }

    protected override void Startup()
    {
        var start = Current;
        _points = new Vector3[_waypoints.Length + 1];
        _points[0] = start;
        // Relative waypoints are offsets from the start, not from the waypoint before.
        for (var i = 0; i < _waypoints.Length; i++) _points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];
        var segments = _points.Length - 1;
        var samples = Math.Max(1, segments * SamplesPerSegment);
        _lengths = new float[samples + 1];
        var prev = _points[0];
        for (var i = 1; i <= samples; i++)
        {
            var p = Sample((float)i / samples);
            _total += Vector3.Distance(prev, p);
            _lengths[i] = _total;
            prev = p;
        }
    }

    protected override void Apply(float eased, int increments)
    {
        if (_points.Length < 2) return;
        // An ease that overshoots is held at the path's ends.
        var t = Math.Clamp(eased, 0f, 1f);
        Current = Sample(_total > 0f ? ParameterAt(t * _total) : t);
    }

    // the curve parameter (0..1) at a distance along the path
    private float ParameterAt(float distance)
    {
        // Binary search narrows to two neighbouring samples, then interpolates between them: with
        // 24 steps, a distance halfway between samples 6 and 7 gives 6.5 / 24, about 0.27.
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] < distance) lo = mid; else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return (lo + f) / (_lengths.Length - 1);
    }

    private Vector3 Sample(float u)
    {
        var segments = _points.Length - 1;
        // The cap keeps u = 1 in the last segment: with 3 segments, 0.5 gives s 1 and f 0.5, while
        // 1 gives s 2 and f 1.
        var s = Math.Min((int)(u * segments), segments - 1);
        var f = u * segments - s;
        var p1 = _points[s];
        var p2 = _points[s + 1];
        if (_type == PathType.Linear) return p1 + (p2 - p1) * f;
        // An end segment lacks an outer neighbour, so one is made by mirroring the inner point
        // across the end.
        var p0 = s > 0 ? _points[s - 1] : p1 + (p1 - p2);
        var p3 = s + 2 < _points.Length ? _points[s + 2] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, f);
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1; p0 and p3 only bend the curve between.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
