namespace Pitfinder.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter (every move, scale, fade and value tween).</summary>
internal sealed class PropertyTween<T, TOps> : Tween where TOps : struct, IValueOps<T>
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _given;
    private T _start = default!;
    private T _end = default!;
    private bool _captured;

    public PropertyTween(object? target, Func<T> get, Action<T> set, T endValue, float duration) : base(duration)
    {
        _get = get;
        _set = set;
        _given = endValue;
        SetTarget(target);
    }

    /// <summary>Changes the end value read at start (rotations take the short way round).</summary>
    public Func<T, T, T>? AdjustEnd { get; init; }

    protected override void Startup()
    {
        if (_captured) return;
        _captured = true;
        _start = _get();
        _end = IsRelative ? default(TOps).Add(_start, _given) : _given;
        if (AdjustEnd is not null && !IsRelative) _end = AdjustEnd(_start, _end);
    }

    protected override void CaptureFrom()
    {
        _captured = true;
        _end = _get();
        _start = IsRelative ? default(TOps).Add(_end, _given) : _given;
        if (AdjustEnd is not null && !IsRelative) _start = AdjustEnd(_end, _start);
        _set(_start);
    }

    protected override void Apply(float eased, int increments)
    {
        var ops = default(TOps);
        var v = ops.Lerp(_start, _end, eased);
        if (increments != 0) v = ops.Add(v, ops.Scale(ops.Sub(_end, _start), increments));
        _set(v);
    }
}
