using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Pitfinder.Engine.Routines;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// A component with a lifecycle: Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy,
/// called by the loop in that order. Routines started on it stop when it is switched off or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> Overrides = new();

    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledState; // OnEnable has run and OnDisable has not

    /// <summary>Switching a behaviour off calls OnDisable and stops its routines, as switching its object off does.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAttached || !gameObject.ActiveInHierarchy) return;
            if (value) DoEnable(); else DoDisable();
        }
    }

    public bool isActiveAndEnabled => EnabledState;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal (bool update, bool late) UpdateKinds => Overrides.GetOrAdd(GetType(), static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var u = t.GetMethod(nameof(Update), flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        var l = t.GetMethod(nameof(LateUpdate), flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        return (u, l);
    });

    internal void Added()
    {
        if (!gameObject.ActiveInHierarchy) return;
        DoAwake();
        if (_enabled && !gameObject.IsDestroyed) DoEnable();
    }

    internal void HierarchyActiveChanged(bool active)
    {
        if (active)
        {
            if (!Awoken) DoAwake();
            if (_enabled && !EnabledState) DoEnable();
        }
        else if (EnabledState) DoDisable();
    }

    private void DoAwake()
    {
        Awoken = true;
        Awake();
    }

    private void DoEnable()
    {
        EnabledState = true;
        World.Current.Register(this);
        OnEnable();
    }

    private void DoDisable()
    {
        EnabledState = false;
        World.Current.Unregister(this);
        World.Current.Routines.StopOwnedBy(this);
        OnDisable();
    }

    internal void RunStart()
    {
        if (Started) return;
        Started = true;
        Start();
    }

    internal void Removed()
    {
        if (EnabledState) DoDisable();
        if (Awoken) OnDestroy();
    }

    internal void Destroyed()
    {
        if (EnabledState) DoDisable();
        World.Current.Routines.StopOwnedBy(this);
        if (Awoken) OnDestroy();
    }

    // ---- routines and delayed calls owned by this behaviour ----

    /// <summary>Runs the routine up to its first wait now, then once per frame; it stops with this behaviour.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine, string? name = null)
    {
        if (!EnabledState)
        {
            // like a switched-off owner: nothing runs
            return RoutineHandle.Finished;
        }
        return World.Current.Routines.Start(routine, this, name);
    }

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();
    public void StopRoutine(string name) => World.Current.Routines.StopNamed(this, name);
    public void StopAllRoutines() => World.Current.Routines.StopOwnedBy(this);

    /// <summary>Calls the action after a delay in seconds, unless cancelled or this behaviour is switched off first.</summary>
    public RoutineHandle Invoke(Action action, float delay) => StartRoutine(Scheduler.DelayRoutine(delay, action));

    /// <summary>
    /// For an Update that looks again every <paramref name="period"/> seconds (of game time, or of real time
    /// when <paramref name="realtime"/>): counts this frame into <paramref name="elapsed"/> and is true once a
    /// period is over (a long frame is one period, not a burst). It also tells a host asleep over a still
    /// screen when the next look is due, or a clock on screen would stop until the next input.
    /// </summary>
    protected static bool PollEvery(ref float elapsed, float period, bool realtime = false)
    {
        var world = World.Current;
        elapsed += realtime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
        var due = elapsed >= period;
        if (due) elapsed %= period;
        if (realtime) world.RequestFrameIn(period - elapsed);
        else world.RequestFrameInGameTime(period - elapsed);
        return due;
    }
}
