using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value, a transform, a colour, or a whole <see cref="Sequence"/>.
/// Made by the static factories (<c>Tween.Move(go, to, 0.3f)</c>), set up with the fluent settings,
/// driven once a frame by <see cref="TweenEngine"/>; a routine can <c>yield return</c> it to wait for its end.
/// </summary>
public partial class Tween : IWait
{
    private float _duration;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    // the usual library default; sequences switch themselves to Linear
    private Ease _ease = Ease.OutQuad;
    private bool _ignoreTimeScale;
    private bool _autoKill = true;

    private Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    private bool _started;
    private bool _killed;
    private bool _playing = true;
    private bool _fromApplied;
    private float _delayElapsed;
    private float _position;
    private int _completedLoops;
    private GameObject? _guard;

    protected internal Tween(float duration)
    {
        _duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        TweenEngine.Add(this);
    }

    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    public object? Target { get; private set; }
    public object? Id { get; private set; }

    /// <summary>Not killed (finished tweens are killed unless auto-kill was switched off).</summary>
    public bool IsActive => !_killed;
    public bool IsComplete { get; private set; }
    public bool IsPlaying => _playing && !_killed && !IsComplete;
    public bool IsStarted => _started;

    /// <summary>Length of one cycle in seconds, delay excluded.</summary>
    public float Duration => _duration;
    public float Delay => _delay;
    public int Loops => _loops;
    public LoopType LoopType => _loopType;
    public Ease Ease => _ease;
    public bool IsRelative { get; private set; }
    public bool IgnoresTimeScale => _ignoreTimeScale;

    /// <summary>Time played so far across all cycles, delay excluded.</summary>
    public float Elapsed => _position;

    /// <summary>All cycles together; infinity with infinite loops.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : _duration * _loops;

    internal GameObject? Guard => _guard;

    protected void SetDurationInternal(float duration) => _duration = MathF.Max(0f, duration);

    // ---- settings ----

    public Tween SetEase(Ease ease) { _ease = ease; return this; }

    public Tween SetDelay(float seconds)
    {
        if (!_started) _delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>-1 loops for ever; 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (_started) return this;
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
        return this;
    }

    /// <summary>The given end value is added to the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!_started && !_fromApplied) IsRelative = relative;
        return this;
    }

    /// <summary>
    /// Go from the given value to the current one. Like the usual library, the current value is read
    /// and the given one applied at once, not after the delay, so nothing flashes at its end state.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (_started || _fromApplied) return this;
        IsRelative = relative;
        _fromApplied = true;
        CaptureFrom();
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        _guard = target switch
        {
            GameObject go => go,
            Component { IsAttached: true } c => c.gameObject,
            _ => null,
        };
        return this;
    }

    public Tween SetId(object? id) { Id = id; return this; }

    /// <summary>True: runs on frame time unaffected by the time scale.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { _ignoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>False keeps a finished tween alive so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) { _autoKill = autoKill; return this; }

    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnStepComplete(Action action) { _onStepComplete += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }

    // ---- control ----

    /// <summary>Stop for good; with <paramref name="complete"/> jump to the end first (end callbacks run).</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !IsComplete) Complete();
        if (_killed) return;
        _killed = true;
        _playing = false;
        _onKill?.Invoke();
    }

    /// <summary>Jump to the end; an endless tween ends with its current cycle.</summary>
    public void Complete()
    {
        if (_killed || IsComplete) return;
        if (_loops < 0) _loops = _duration > 0 ? (int)(_position / _duration) + 1 : 1;
        _delayElapsed = _delay;
        GotoCore(FullDuration);
    }

    public void Pause() => _playing = false;

    public void Play()
    {
        if (!_killed) _playing = true;
    }

    /// <summary>Back to the start values and play again (the delay too, unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed) return;
        if (_started) GotoCore(0f);
        IsComplete = false;
        _completedLoops = 0;
        _delayElapsed = includeDelay ? 0f : _delay;
        _playing = true;
    }

    /// <summary>Show the state at a time (seconds across all cycles, delay excluded); the play state stays.</summary>
    public void Goto(float time)
    {
        if (_killed) return;
        _delayElapsed = _delay;
        GotoCore(float.IsFinite(time) ? MathF.Max(0f, time) : 0f);
    }

    public bool KeepWaiting(float deltaTime) => !_killed && !IsComplete;

    // ---- playback ----

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!_playing || _killed || IsComplete) return;
        var d = _ignoreTimeScale ? unscaledDeltaTime : deltaTime;
        var world = World.Current;
        if (_delayElapsed < _delay)
        {
            _delayElapsed += d;
            if (_delayElapsed < _delay)
            {
                // a host asleep over a still screen wakes when the tween starts to move
                if (_ignoreTimeScale) world.RequestFrameIn(_delay - _delayElapsed);
                else world.RequestFrameInGameTime(_delay - _delayElapsed);
                return;
            }
            d = _delayElapsed - _delay;
        }
        GotoCore(_position + d);
        // a moving tween wants the next frame, even one whose value shows only through a callback
        if (!IsComplete && !_killed) world.RequestFrameIn(0f);
    }

    /// <summary>Put the tween at a time and apply it; every callback that this crossing owes runs.</summary>
    internal void GotoCore(float p)
    {
        if (_killed) return;
        if (_guard is { IsDestroyed: true })
        {
            // its object is gone: never touch it again
            if (Parent is null) Kill(); else _killed = true;
            return;
        }
        if (!_started)
        {
            _started = true;
            if (!_fromApplied) Startup();
            _onStart?.Invoke();
            if (_killed) return;
        }

        var done = _duration <= 0f || (_loops >= 0 && p >= FullDuration);
        int loop;
        float local;
        if (done)
        {
            p = _loops < 0 ? _position : FullDuration;
            loop = _loops < 0 ? Math.Max(0, _completedLoops) : _loops - 1;
            local = _duration;
        }
        else
        {
            if (p < 0f) p = 0f;
            loop = (int)(p / _duration);
            local = p - loop * _duration;
        }
        _position = p;
        IsComplete = done;
        ApplyAt(loop, local);
        if (_killed) return;
        _onUpdate?.Invoke();

        var loopsDone = done ? loop + 1 : loop;
        if (loopsDone < _completedLoops) _completedLoops = loopsDone; // rewound
        while (_completedLoops < loopsDone)
        {
            _completedLoops++;
            _onStepComplete?.Invoke();
            if (_killed) return;
        }
        if (done)
        {
            _onComplete?.Invoke();
            if (Parent is null && _autoKill) Kill();
        }
    }

    /// <summary>Apply the state of cycle <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    protected virtual void ApplyAt(int loop, float local)
    {
        var n = _duration <= 0f ? 1f : local / _duration;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) n = 1f - n;
        Apply(Easing.Evaluate(_ease, n), _loopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Read the start values (when the tween starts, after its delay).</summary>
    protected virtual void Startup() { }

    /// <summary>Read the current value as the end and apply the given one as the start (for From).</summary>
    protected virtual void CaptureFrom() { }

    /// <summary>Apply the eased progress; <paramref name="increments"/> counts finished cycles of an incremental loop.</summary>
    protected virtual void Apply(float eased, int increments) { }

    /// <summary>Taken over by a sequence: it owns the tween's time from now on.</summary>
    internal bool Adopt(Sequence parent)
    {
        if (ReferenceEquals(parent, this) || Parent is not null || _started || _killed) return false;
        Parent = parent;
        if (_loops < 0) _loops = 1; // an endless tween would never let the sequence go on
        _delay = 0f;
        return true;
    }
}
