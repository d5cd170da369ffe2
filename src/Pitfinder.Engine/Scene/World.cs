using Pitfinder.Engine.Routines;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// Everything one run of the game holds: the root objects, the behaviours to update, routines,
/// the clock of the frame and the end-of-frame work. A new host makes a new world, so tests start from zero.
/// </summary>
public sealed class World
{
    private static readonly Hosting.HostSlot<World> sCurrent = new(static () => new World());

    /// <summary>The current host's world.</summary>
    public static World Current => sCurrent.Value;

    /// <summary>Start a fresh world in the current host (a new host starts with one of its own).</summary>
    public static World Reset()
    {
        var world = new World();
        sCurrent.Value = world;
        return world;
    }

    private readonly List<GameObject> _roots = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _pendingStart = new();
    private Behaviour[] _updateSnapshot = Array.Empty<Behaviour>();
    private Behaviour[] _lateSnapshot = Array.Empty<Behaviour>();
    private Behaviour[] _startSnapshot = Array.Empty<Behaviour>();
    private bool _updatersChanged, _lateChanged;
    private int _updateCount, _lateCount;
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<Action> _endOfFrameRun = new();

    public RoutineRunner Routines { get; } = new();
    public TimeState Time { get; } = new();

    /// <summary>Set whenever something visible may have changed; the host may skip drawing a still frame.</summary>
    public bool Dirty { get; private set; } = true;

    public void MarkDirty() => Dirty = true;
    public void ClearDirty() => Dirty = false;

    private float _nextFrameIn = float.PositiveInfinity;

    /// <summary>
    /// Something will change on screen (or must run) in this many unscaled seconds: a stepped animation's next
    /// picture, a routine's timed wait. A host that has nothing to draw may sleep until the earliest request.
    /// </summary>
    public void RequestFrameIn(float seconds)
    {
        if (seconds < _nextFrameIn) _nextFrameIn = MathF.Max(0f, seconds);
    }

    /// <summary>
    /// <see cref="RequestFrameIn"/> for a span of game time, which runs at the time scale (and not at all while
    /// the scale is 0: nothing is due then).
    /// </summary>
    public void RequestFrameInGameTime(float seconds)
    {
        if (Time.TimeScale > 0f) RequestFrameIn(seconds / Time.TimeScale);
    }

    /// <summary>The earliest request since the last call (infinity: none), and forget them.</summary>
    public float TakeNextFrameIn()
    {
        var next = _nextFrameIn;
        _nextFrameIn = float.PositiveInfinity;
        return next;
    }

    /// <summary>Set a field that shows on screen; only a real change marks the frame to be drawn.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Current.Dirty = true;
    }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go) { _roots.Add(go); Dirty = true; }
    internal void RemoveRoot(GameObject go) { _roots.Remove(go); Dirty = true; }
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (_roots.IndexOf(go) == Math.Clamp(index, 0, _roots.Count - 1)) return;
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        Dirty = true;
    }

    internal void Register(Behaviour b)
    {
        var (u, l) = b.UpdateKinds;
        if (u) { _updaters.Add(b); _updatersChanged = true; }
        if (l) { _lateUpdaters.Add(b); _lateChanged = true; }
        if (!b.Started) _pendingStart.Add(b);
        Dirty = true;
    }

    internal void Unregister(Behaviour b)
    {
        var (u, l) = b.UpdateKinds;
        if (u && _updaters.Remove(b)) _updatersChanged = true;
        if (l && _lateUpdaters.Remove(b)) _lateChanged = true;
        Dirty = true;
    }

    internal void QueueDestroy(GameObject go) { _destroyQueue.Add(go); Dirty = true; }

    internal void NotifyDestroyed(GameObject go) => Destroyed?.Invoke(go);

    /// <summary>Raised when an object is really destroyed (the end of the frame it was asked).</summary>
    public event Action<GameObject>? Destroyed;

    /// <summary>Run once after every update of the current frame.</summary>
    public void AtEndOfFrame(Action action) => _endOfFrame.Add(action);

    // ---- the frame, in order ----

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        Snapshot(_pendingStart, ref _startSnapshot, out var n);
        _pendingStart.Clear();
        for (var i = 0; i < n; i++)
        {
            var b = _startSnapshot[i];
            _startSnapshot[i] = null!;
            if (b.EnabledState && !b.Started) b.RunStart();
        }
    }

    public void RunUpdates()
    {
        if (_updatersChanged) { Snapshot(_updaters, ref _updateSnapshot, out _updateCount); _updatersChanged = false; }
        var n = _updateCount;
        for (var i = 0; i < n; i++)
        {
            var b = _updateSnapshot[i];
            if (b.EnabledState && b.Started) b.CallUpdate();
        }
    }

    public void RunLateUpdates()
    {
        if (_lateChanged) { Snapshot(_lateUpdaters, ref _lateSnapshot, out _lateCount); _lateChanged = false; }
        var n = _lateCount;
        for (var i = 0; i < n; i++)
        {
            var b = _lateSnapshot[i];
            if (b.EnabledState && b.Started) b.CallLateUpdate();
        }
    }

    public void RunEndOfFrame()
    {
        if (_endOfFrame.Count > 0)
        {
            _endOfFrameRun.AddRange(_endOfFrame);
            _endOfFrame.Clear();
            foreach (var a in _endOfFrameRun) a();
            _endOfFrameRun.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            // objects destroyed while flushing wait for the next frame
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in batch) go.DestroyNow();
        }
    }

    // a copy taken when the list changes, so behaviours may come and go while the frame runs over it
    private static void Snapshot(List<Behaviour> list, ref Behaviour[] snap, out int n)
    {
        n = list.Count;
        if (snap.Length < n) snap = new Behaviour[Math.Max(n, snap.Length * 2)];
        list.CopyTo(snap);
        Array.Clear(snap, n, snap.Length - n);
    }

    // ---- queries over the whole scene ----

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed) continue;
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots) r.CollectComponents(list, includeInactive);
        return list;
    }

    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var f = r.Find(name);
            if (f is not null && f.ActiveInHierarchy) return f;
        }
        return null;
    }
}
