namespace Pitfinder.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens added here are owned by it: they
/// start (and read their start values) when the sequence reaches them, and loop, pause and die with it.
/// Add everything before the sequence starts playing (the next frame).
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Entry> _entries = new();
    private float _lastInsert;
    private float _time = -1f; // last applied time; -1 until the first pass so callbacks at 0 fire
    private int _lastLoop;

    public Sequence() : base(0f) => SetEase(Ease.Linear);

    public int EntryCount => _entries.Count;

    /// <summary>After everything added so far (a tween's own delay becomes a gap before it).</summary>
    public Sequence Append(Tween tween)
    {
        var at = Duration;
        if (Take(tween, out var delay, out var length))
        {
            _lastInsert = at;
            AddEntry(at + delay, tween, null);
            SetDurationInternal(MathF.Max(Duration, at + delay + length));
        }
        return this;
    }

    /// <summary>Before everything, which moves back by the tween's length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (Take(tween, out var delay, out var length))
        {
            Shift(delay + length);
            AddEntry(delay, tween, null);
            _lastInsert = 0f;
            SetDurationInternal(Duration + delay + length);
        }
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        atPosition = MathF.Max(0f, atPosition);
        if (Take(tween, out var delay, out var length))
        {
            _lastInsert = atPosition;
            AddEntry(atPosition + delay, tween, null);
            SetDurationInternal(MathF.Max(Duration, atPosition + delay + length));
        }
        return this;
    }

    /// <summary>At the same time as the last tween appended, inserted or joined.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsert, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastInsert = Duration;
        SetDurationInternal(Duration + MathF.Max(0f, seconds));
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        Shift(seconds);
        SetDurationInternal(Duration + seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        AddEntry(Duration, null, callback);
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        atPosition = MathF.Max(0f, atPosition);
        AddEntry(atPosition, null, callback);
        SetDurationInternal(MathF.Max(Duration, atPosition));
        return this;
    }

    private bool Take(Tween tween, out float delay, out float length)
    {
        delay = tween.Delay;
        if (IsStarted || !tween.Adopt(this))
        {
            Console.Error.WriteLine("sequence: a tween that already runs or belongs elsewhere cannot be added");
            length = 0f;
            return false;
        }
        length = tween.FullDuration;
        return true;
    }

    private void Shift(float by)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            e.Start += by;
            _entries[i] = e;
        }
    }

    // kept sorted by start; equal starts keep the order they were added in
    private void AddEntry(float start, Tween? tween, Action? callback)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > start) i--;
        _entries.Insert(i, new Entry { Start = start, Tween = tween, Callback = callback });
    }

    protected override void ApplyAt(int loop, float local)
    {
        var d = Duration;
        var backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var target = backward ? d - local : local;
        if (Ease != Ease.Linear && d > 0f) target = Easing.Evaluate(Ease, target / d) * d;

        if (loop != _lastLoop)
        {
            // finish the cycle that was playing, then begin the new one
            var wasBackward = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            if (loop > _lastLoop) Pass(_time, wasBackward ? 0f : d, true);
            _lastLoop = loop;
            if (LoopType != LoopType.Yoyo)
            {
                Pass(_time, 0f, false);
                _time = -1f;
            }
            if (!IsActive) return;
        }
        Pass(_time, target, true);
    }

    private void Pass(float from, float to, bool callbacks)
    {
        if (to >= from) Forward(from, to, callbacks);
        else Backward(to);
        // back at the very start: a later forward pass fires the callbacks at 0 again
        _time = to <= 0f && to < from ? -1f : to;
    }

    private void Forward(float from, float to, bool callbacks)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Start > to) break;
            if (e.Callback is not null)
            {
                if (callbacks && from < e.Start) e.Callback();
            }
            else if (e.Tween is { IsActive: true } t)
            {
                var p = MathF.Min(to - e.Start, t.FullDuration);
                if (!t.IsStarted || p != t.Elapsed) t.GotoCore(p);
            }
            if (!IsActive) return;
        }
    }

    private void Backward(float to)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Tween is not { IsActive: true, IsStarted: true } t) continue;
            var p = Math.Clamp(to - _entries[i].Start, 0f, t.FullDuration);
            if (p != t.Elapsed) t.GotoCore(p);
            if (!IsActive) return;
        }
    }
}
