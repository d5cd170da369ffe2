using System.Numerics;

namespace Pitfinder.Engine.Animation;

/// <summary>Keys of one property of one part; the part is a child path of the skeleton ("" is the skeleton object itself).</summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = new();

    public AnimationTrack(string part, TrackProperty property)
    {
        Part = part;
        Property = property;
    }

    public string Part { get; }
    public TrackProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Keys stay sorted by time; a key at the time of another replaces it.</summary>
    public void Add(Keyframe key)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        if (i > 0 && _keys[i - 1].Time == key.Time) _keys[i - 1] = key;
        else _keys.Insert(i, key);
    }

    /// <summary>The value at a time: held before the first key and after the last, eased between.</summary>
    public Vector4 Sample(float time)
    {
        var n = _keys.Count;
        if (n == 0) return default;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        var i = IndexBefore(time);
        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        var t = span > 0f ? (time - a.Time) / span : 1f;
        return Vector4.Lerp(a.Value, b.Value, Tweening.Easing.Evaluate(a.Ease, t));
    }

    /// <summary>The sprite of the last key at or before a time (sprites swap, they do not blend).</summary>
    public string? SampleSprite(float time)
    {
        if (_keys.Count == 0) return null;
        if (time < _keys[0].Time) return _keys[0].Sprite;
        return _keys[IndexBefore(time)].Sprite;
    }

    // the last key whose time is at or before the given time
    private int IndexBefore(float time)
    {
        int lo = 0, hi = _keys.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
