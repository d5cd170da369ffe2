using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Finds the top interface element under each finger, sends it down/up/click/drag, and answers
/// <see cref="IsPointerOverUI"/> so board input can ignore touches that the interface takes.
/// </summary>
public static class EventSystem
{
    /// <summary>Screen pixels a finger may travel and still click.</summary>
    public const float DragThreshold = 12f;

    // what one host's interface is doing: presses in progress, the fingers over it, a scratch list
    private sealed class State
    {
        public readonly Dictionary<int, Press> Presses = new();
        public readonly List<Canvas> CanvasBuffer = new();
        public readonly HashSet<int> OverUI = new();
    }

    private static readonly Hosting.HostSlot<State> sState = new(static () => new State());
    private static Dictionary<int, Press> Presses => sState.Value.Presses;
    private static List<Canvas> CanvasBuffer => sState.Value.CanvasBuffer;
    private static HashSet<int> OverUI => sState.Value.OverUI;

    private sealed class Press
    {
        public GameObject? Target;
        public Vector2 Start;
        public bool Dragging;
        public IDragHandler? Drag;
    }

    /// <summary>The finger a keyboard press is made with; no real touch uses it.</summary>
    public const int KeyboardFingerId = 1000;

    public static void Process(InputState input)
    {
        OverUI.Clear();
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            var hit = Raycast(t.Position);
            if (hit is not null) OverUI.Add(t.FingerId);
            Handle(t, hit);
        }
    }

    /// <summary>
    /// A finger down and up at once on the middle of a press target, through the same path a real tap
    /// takes: whatever is on top there gets the press, so a cover (a popup, a tutorial) keeps it as it would
    /// keep a finger. False when something else is on top of the target's middle.
    /// </summary>
    public static bool PressTarget(GameObject target)
    {
        if (PressPoint(target) is not { } at) return false;
        var hit = Raycast(at);
        if (hit is null || PressTargetOf(hit) != target) return false;
        Handle(new Touch(KeyboardFingerId, at, Vector2.Zero, TouchPhase.Began), hit);
        Handle(new Touch(KeyboardFingerId, at, Vector2.Zero, TouchPhase.Ended), Raycast(at));
        return true;
    }

    /// <summary>Whether a press on the target's middle would reach the target itself.</summary>
    public static bool Reaches(GameObject target) =>
        PressPoint(target) is { } at && Raycast(at) is { } hit && PressTargetOf(hit) == target;

    /// <summary>The object of the nearest press target at or above a hit object, or null.</summary>
    public static GameObject? PressTargetOf(GameObject hit) => FindHandlerObject<IPressTarget>(hit);

    private static Vector2? PressPoint(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy || target.GetComponent<RectTransform>() is not { } rt) return null;
        return rt.ScreenRect.Center;
    }

    private static void Handle(Touch t, GameObject? hit)
    {
        switch (t.Phase)
        {
            case TouchPhase.Began:
                var p = new Press { Target = hit, Start = t.Position };
                Presses[t.FingerId] = p;
                if (hit is not null)
                {
                    Send<IPointerDownHandler>(hit, h => h.OnPointerDown(Event(t, p)));
                    p.Drag = FindHandler<IDragHandler>(hit);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (Presses.TryGetValue(t.FingerId, out var pm) && pm.Drag is not null)
                {
                    if (!pm.Dragging && Vector2.Distance(t.Position, pm.Start) > DragThreshold)
                    {
                        pm.Dragging = true;
                        pm.Drag.OnBeginDrag(Event(t, pm));
                    }
                    if (pm.Dragging && t.Phase == TouchPhase.Moved) pm.Drag.OnDrag(Event(t, pm));
                }
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (!Presses.Remove(t.FingerId, out var pe)) break;
                if (pe.Target is not null && !pe.Target.IsDestroyed)
                    Send<IPointerUpHandler>(pe.Target, h => h.OnPointerUp(Event(t, pe)));
                if (pe.Dragging) pe.Drag?.OnEndDrag(Event(t, pe));
                else if (t.Phase == TouchPhase.Ended && pe.Target is not null && hit is not null
                         && FindHandlerObject<IPointerClickHandler>(hit) is { } clickObj
                         && clickObj == FindHandlerObject<IPointerClickHandler>(pe.Target))
                    Send<IPointerClickHandler>(clickObj, h => h.OnPointerClick(Event(t, pe)));
                break;
        }
    }

    private static PointerEvent Event(Touch t, Press p) => new(t.FingerId, t.Position, t.DeltaPosition, p.Start);

    /// <summary>
    /// Hand a wheel turn to the scroll view under the point; false when none is there, and the wheel is
    /// then the pinch it stands for on a phone.
    /// </summary>
    public static bool Scroll(Vector2 screen, float notches)
    {
        if (Raycast(screen) is not { } hit || FindHandler<IScrollHandler>(hit) is not { } scroll) return false;
        scroll.OnScroll(screen, notches);
        return true;
    }

    /// <summary>Whether the finger (the first touch by default) is over an interface element that catches touches.</summary>
    public static bool IsPointerOverUI(int fingerId = -1)
    {
        if (fingerId < 0)
        {
            if (Input.Input.touchCount == 0) return false;
            fingerId = Input.Input.GetTouch(0).FingerId;
        }
        return OverUI.Contains(fingerId);
    }

    /// <summary>The top interface element that catches touches at a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screen)
    {
        CanvasBuffer.Clear();
        foreach (var root in World.Current.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var c = root.GetComponent<Canvas>();
            if (c is not null) CanvasBuffer.Add(c);
        }
        // top-most canvas first; equal orders: the later root draws on top
        for (var i = CanvasBuffer.Count - 1; i >= 0; i--)
        {
            Canvas? best = null;
            var bestIndex = -1;
            for (var j = 0; j < CanvasBuffer.Count; j++)
            {
                var c = CanvasBuffer[j];
                if (c is null) continue;
                if (best is null || c.SortingOrder >= best.SortingOrder) { best = c; bestIndex = j; }
            }
            if (best is null) break;
            CanvasBuffer[bestIndex] = null!;
            var hit = RaycastTree(best.gameObject, screen);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? RaycastTree(GameObject go, Vector2 screen)
    {
        if (!go.ActiveInHierarchy) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { BlocksRaycasts: false }) return null;
        // children draw over their parent: ask the last child first
        for (var i = go.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastTree(go.GetChild(i), screen);
            if (hit is not null) return hit;
        }
        if (go.GetComponent<Canvas>() is not null) return null;
        var rt = go.GetComponent<RectTransform>();
        if (rt is null) return null;
        var catches = go.GetComponent<Image>() is { Enabled: true, RaycastTarget: true }
                      || go.GetComponent<RaycastBlocker>() is not null;
        return catches && rt.ContainsScreenPoint(screen) ? go : null;
    }

    private static GameObject? FindHandlerObject<T>(GameObject from) where T : class
    {
        for (var g = from; g is not null; g = g.Parent)
            if (g.GetComponent<T>() is not null) return g;
        return null;
    }

    private static T? FindHandler<T>(GameObject from) where T : class
    {
        var g = FindHandlerObject<T>(from);
        return g?.GetComponent<T>();
    }

    private static void Send<T>(GameObject from, Action<T> send) where T : class
    {
        var h = FindHandler<T>(from);
        if (h is not null) send(h);
    }
}
