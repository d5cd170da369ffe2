using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>
/// Drives every running tween once a frame (after routines, before LateUpdate), and kills tweens by
/// target or id. Tweens owned by a sequence are driven by it, not from here.
/// </summary>
public static class TweenEngine
{
    // one host's running tweens; tweens started while the list is being walked wait in Added
    private sealed class State
    {
        public readonly List<Tween> Active = new();
        public readonly List<Tween> Added = new();
        public bool Updating;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    private static List<Tween> Active => sState.Value.Active;
    private static List<Tween> Added => sState.Value.Added;

    internal static void Add(Tween tween)
    {
        var s = sState.Value;
        if (s.Updating) s.Added.Add(tween); else s.Active.Add(tween);
    }

    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        var s = sState.Value;
        var Active = s.Active;
        var Added = s.Added;
        s.Updating = true;
        try
        {
            for (var i = 0; i < Active.Count; i++)
            {
                var t = Active[i];
                if (t.Parent is not null || !t.IsActive) continue;
                try
                {
                    t.Tick(deltaTime, unscaledDeltaTime);
                }
                catch (Exception e)
                {
                    // a failing callback ends its tween alone; the game goes on
                    Console.Error.WriteLine($"tween failed: {e}");
                    t.Kill();
                }
            }
        }
        finally
        {
            s.Updating = false;
        }
        Compact(Active);
        if (Added.Count > 0)
        {
            for (var i = 0; i < Added.Count; i++)
                if (Added[i].IsActive && Added[i].Parent is null) Active.Add(Added[i]);
            Added.Clear();
        }
    }

    private static void Compact(List<Tween> list)
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && t.Parent is null) list[w++] = t;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Running tweens (sequences count once, their parts not at all).</summary>
    public static int ActiveCount
    {
        get
        {
            var s = sState.Value;
            var Active = s.Active;
            var Added = s.Added;
            var n = 0;
            for (var i = 0; i < Active.Count; i++) if (Active[i].IsActive && Active[i].Parent is null) n++;
            for (var i = 0; i < Added.Count; i++) if (Added[i].IsActive && Added[i].Parent is null) n++;
            return n;
        }
    }

    /// <summary>
    /// Kill the tweens aimed at <paramref name="target"/>: the object itself, one of its components, or,
    /// for an object, anything on its descendants. Returns how many were killed.
    /// </summary>
    public static int KillTarget(object target) => KillTarget(target, false);

    public static int KillTarget(object target, bool complete)
    {
        var n = 0;
        n += KillMatching(Active, target, complete, byId: false);
        n += KillMatching(Added, target, complete, byId: false);
        return n;
    }

    /// <summary>Kill the tweens whose id or target is <paramref name="idOrTarget"/>.</summary>
    public static int Kill(object idOrTarget, bool complete = false)
    {
        var n = 0;
        n += KillMatching(Active, idOrTarget, complete, byId: true);
        n += KillMatching(Added, idOrTarget, complete, byId: true);
        return n;
    }

    public static void KillAll(bool complete = false)
    {
        for (var i = 0; i < Active.Count; i++) if (Active[i].Parent is null) Active[i].Kill(complete);
        for (var i = 0; i < Added.Count; i++) if (Added[i].Parent is null) Added[i].Kill(complete);
    }

    public static bool IsTweening(object idOrTarget)
    {
        for (var i = 0; i < Active.Count; i++) if (Matches(Active[i], idOrTarget, true)) return true;
        for (var i = 0; i < Added.Count; i++) if (Matches(Added[i], idOrTarget, true)) return true;
        return false;
    }

    private static int KillMatching(List<Tween> list, object key, bool complete, bool byId)
    {
        var n = 0;
        // index loop: a kill callback may start new tweens
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!Matches(t, key, byId)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private static bool Matches(Tween t, object key, bool byId)
    {
        if (!t.IsActive || t.Parent is not null) return false;
        if (byId && t.Id is not null && t.Id.Equals(key)) return true;
        if (ReferenceEquals(t.Target, key)) return true;
        if (key is GameObject go && t.Guard is { } g)
            for (var p = g; p is not null; p = p.Parent)
                if (ReferenceEquals(p, go)) return true;
        return false;
    }
}
