// The interface played from the keyboard: a focus over the press targets that a finger could press now,
// moved by arrows and Tab, pressed by Enter or Space through the touch path, drawn as a frame on its canvas.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Rect = Pitfinder.Engine.Scene.Rect;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Which targets count: those of the topmost popup while one is open (none while only closing ones are
/// left), else those of every canvas when <see cref="ScreenTakesKeys"/> says the screen is navigated;
/// each one pressable now (<see cref="IPressTarget.CanBePressed"/>), visible, its middle on screen and
/// inside its masks, and a press on that middle reaching it (nothing on top, as for a finger). While
/// nothing takes the keys, they are left to the screen's own readers (the board); otherwise the focus
/// uses them up. The focus is hidden until the first navigation key and again at the next touch or click.
/// A target as large as the screen (a "tap anywhere" layer) is never focused: Enter or Space without a
/// shown focus presses it.
/// </summary>
public static class KeyboardFocus
{
    public const int FrameSortingOrder = 32000;

    /// <summary>Canvas units the frame stands out around its target.</summary>
    public const float FramePadding = 10f;

    private sealed class State
    {
        public bool Shown;
        public GameObject? Focused;
        public GameObject? Scope;
        public bool Acquire;
        public GameObject? ScreenFocus;
        public readonly List<(GameObject Popup, GameObject Target)> PopupFocus = new();
        public GameObject? FrameCanvas;
        public GameObject? Frame;
        public string FrameSprite = "focus_frame";
        public Func<bool>? ScreenTakesKeys;
        public Func<FocusAction, bool>? Fallback;
        public readonly List<GameObject> Targets = new();
        public readonly List<Rect> Rects = new();
        public GameObject? Cover;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());
    private static State S => sState.Value;

    /// <summary>The frame's picture (9-sliced around the target); the game registers it.</summary>
    public static string FrameSprite { get => S.FrameSprite; set => S.FrameSprite = value; }

    /// <summary>Whether the screens beneath the popups are navigated too; unset, only popups take the keys.</summary>
    public static Func<bool>? ScreenTakesKeys { get => S.ScreenTakesKeys; set => S.ScreenTakesKeys = value; }

    /// <summary>
    /// The screen's own meaning of an action the focus does not use: any key while no focus is shown, an
    /// arrow with nothing that way. True when it did something (the focus is hidden again then).
    /// </summary>
    public static Func<FocusAction, bool>? Fallback { get => S.Fallback; set => S.Fallback = value; }

    /// <summary>The target the focus stands on (kept while hidden after a click), or null.</summary>
    public static GameObject? Focused => S.Focused;

    /// <summary>The frame is shown on the focused target.</summary>
    public static bool IsShown => S.Shown && S.Focused is not null;

    /// <summary>Whether the keys go to the focus this frame rather than to the screen.</summary>
    public static bool TakesKeys => PopupService.Count > 0 || S.ScreenTakesKeys?.Invoke() == true;

    /// <summary>The targets the focus may stand on now, in tree order.</summary>
    public static IReadOnlyList<GameObject> Targets()
    {
        Collect();
        return S.Targets;
    }

    /// <summary>Touches hide the focus; the navigation keys become actions and are used up. Runs after the touches.</summary>
    internal static void Process(InputState input)
    {
        var s = S;
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i) is not { Phase: TouchPhase.Began, FingerId: not EventSystem.KeyboardFingerId }) continue;
            SetShown(false);
            s.Acquire = false;
            break;
        }
        if (!TakesKeys) return;
        var shift = input.GetKey(Key.Shift);
        var pressed = false;
        foreach (var key in FocusKeys.Read)
        {
            if (!input.GetKeyDown(key)) continue;
            input.Consume(key);
            var action = FocusKeys.ActionOf(key, shift);
            // Enter and Space together press once
            if (action == FocusAction.Press && pressed) continue;
            pressed |= action == FocusAction.Press;
            Apply(action);
        }
    }

    /// <summary>One navigation action, as its key does it.</summary>
    public static void Apply(FocusAction action)
    {
        if (action == FocusAction.None) return;
        var s = S;
        Collect();
        var at = s.Focused is null ? -1 : s.Targets.IndexOf(s.Focused);
        if (!s.Shown || at < 0)
        {
            if (s.Fallback?.Invoke(action) == true) return;
            if (action == FocusAction.Press && s.Cover is { } cover)
            {
                EventSystem.PressTarget(cover);
                return;
            }
            SetShown(true);
            SetFocus(at >= 0 ? s.Focused : Remembered() ?? FirstTarget(action));
            // nothing to stand on yet (a cover during a move): the focus comes as soon as there is
            s.Acquire = s.Focused is null;
            return;
        }
        if (action == FocusAction.Press)
        {
            EventSystem.PressTarget(s.Focused!);
            return;
        }
        var next = FocusNavigator.Move(s.Rects, at, action);
        // a long list shows only some rows: moving past the last one shown scrolls it a row first, so every row
        // can be reached; once the list is at its end the focus leaves it as before
        if (ListScrolling(s.Focused!, action) is { } list && (next < 0 || !IsInside(s.Targets[next], list)))
        {
            ScrollRow(list, s.Focused!, action);
            Collect();
            at = s.Targets.IndexOf(s.Focused!);
            next = at < 0 ? -1 : FocusNavigator.Move(s.Rects, at, action);
            if (next >= 0 && IsInside(s.Targets[next], list)) SetFocus(s.Targets[next]);
            return;
        }
        if (next >= 0) SetFocus(s.Targets[next]);
        else if (action is not (FocusAction.Next or FocusAction.Previous) && s.Fallback?.Invoke(action) == true) SetFocus(null);
    }

    /// <summary>After the frame's updates: the focus follows popups opening and closing, and the frame follows its target.</summary>
    internal static void Follow()
    {
        var s = S;
        if (!TakesKeys)
        {
            SetFocus(null);
            PlaceFrame(null);
            return;
        }
        var scope = PopupService.Top;
        if (!ReferenceEquals(scope, s.Scope))
        {
            Remember(s.Scope, s.Focused);
            s.Scope = scope;
            SetFocus(null);
            // a popup opened or closed under a player on the keys: the focus moves there as soon as it can
            s.Acquire = s.Shown;
        }
        // gone, covered, or grown as large as the screen (a tutorial's box between two steps)
        if (s.Focused is { } focused && (!Qualifies(focused, scope) || IsCover(focused.GetComponent<RectTransform>()!.ScreenRect))) SetFocus(null);
        if (s.Acquire && s.Shown && s.Focused is null)
        {
            Collect();
            if (s.Targets.Count > 0)
            {
                SetFocus(Remembered() ?? FirstTarget(FocusAction.None));
                s.Acquire = false;
            }
        }
        PlaceFrame(s.Shown ? s.Focused : null);
    }

    private static GameObject? FirstTarget(FocusAction action)
    {
        var s = S;
        var i = FocusNavigator.First(s.Rects, action, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        return i < 0 ? null : s.Targets[i];
    }

    private static void SetShown(bool shown)
    {
        var s = S;
        if (s.Shown == shown) return;
        s.Shown = shown;
        World.Current.MarkDirty();
    }

    private static void SetFocus(GameObject? target)
    {
        var s = S;
        if (ReferenceEquals(s.Focused, target)) return;
        s.Focused = target;
        World.Current.MarkDirty();
    }

    // ---- long lists ----

    private static bool Downward(FocusAction action) => action is FocusAction.Down or FocusAction.Next;

    /// <summary>The vertical list holding the target that can still scroll the way the key goes, or null.</summary>
    private static ScrollRect? ListScrolling(GameObject target, FocusAction action)
    {
        if (action is not (FocusAction.Up or FocusAction.Down or FocusAction.Next or FocusAction.Previous)) return null;
        for (var g = target.Parent; g is not null; g = g.Parent)
        {
            if (g.GetComponent<ScrollRect>() is not { isActiveAndEnabled: true, Vertical: true } list || list.ScrollRange.Y <= 0) continue;
            // 1 shows the top of the content, 0 its bottom
            var position = list.VerticalNormalizedPosition;
            return (Downward(action) ? position > 0 : position < 1) ? list : null;
        }
        return null;
    }

    private static bool IsInside(GameObject target, ScrollRect list)
    {
        for (var g = target.Parent; g is not null; g = g.Parent)
            if (g == list.gameObject) return true;
        return false;
    }

    private static void ScrollRow(ScrollRect list, GameObject row, FocusAction action)
    {
        var rt = row.GetComponent<RectTransform>()!;
        var rowHeight = rt.ScreenRect.Height * (rt.Canvas?.UnitsPerPixel ?? 1f);
        var step = rowHeight / list.ScrollRange.Y;
        list.StopMovement();
        list.VerticalNormalizedPosition += Downward(action) ? -step : step;
        World.Current.MarkDirty();
    }

    // ---- the targets ----

    private static void Collect()
    {
        var s = S;
        s.Targets.Clear();
        s.Rects.Clear();
        s.Cover = null;
        if (!TakesKeys) return;
        var scope = PopupService.Top;
        if (scope is not null) Walk(scope, scope);
        else if (PopupService.Count == 0)
            foreach (var root in World.Current.Roots)
                if (root != s.FrameCanvas && root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null) Walk(root, null);
    }

    private static void Walk(GameObject go, GameObject? scope)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<CanvasGroup>() is { BlocksRaycasts: false } or { Alpha: <= 0f }) return;
        if (go.GetComponent<IPressTarget>() is not null && Qualifies(go, scope))
        {
            var s = S;
            var r = go.GetComponent<RectTransform>()!.ScreenRect;
            if (IsCover(r)) s.Cover ??= go;
            else
            {
                s.Targets.Add(go);
                s.Rects.Add(r);
            }
        }
        for (var i = 0; i < go.ChildCount; i++) Walk(go.GetChild(i), scope);
    }

    private static bool IsCover(Rect r) => r.Width >= Screen.Width * 0.95f && r.Height >= Screen.Height * 0.95f;

    /// <summary>Pressable now, visible, in the scope, its middle on screen and unmasked, and nothing on top of it.</summary>
    private static bool Qualifies(GameObject go, GameObject? scope)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || go.GetComponent<IPressTarget>() is not { CanBePressed: true }) return false;
        if (go.GetComponent<RectTransform>() is not { } rt) return false;
        var middle = rt.ScreenRect.Center;
        if (middle.X < 0 || middle.Y < 0 || middle.X > Screen.Width || middle.Y > Screen.Height) return false;
        var inScope = scope is null;
        for (var g = go; g is not null; g = g.Parent)
        {
            if (g == scope) inScope = true;
            if (g.GetComponent<CanvasGroup>() is { Alpha: <= 0f } or { BlocksRaycasts: false }) return false;
            if (g != go && g.GetComponent<RectMask2D>() is { Enabled: true } && g.GetComponent<RectTransform>() is { } mask
                && !mask.ContainsScreenPoint(middle)) return false;
        }
        return inScope && EventSystem.Reaches(go);
    }

    // ---- where the focus was in each scope ----

    private static void Remember(GameObject? scope, GameObject? target)
    {
        var s = S;
        if (target is null) return;
        if (scope is null) { s.ScreenFocus = target; return; }
        s.PopupFocus.RemoveAll(p => p.Popup.IsDestroyed || p.Popup == scope);
        s.PopupFocus.Add((scope, target));
    }

    private static GameObject? Remembered()
    {
        var s = S;
        var kept = s.Scope is null ? s.ScreenFocus : s.PopupFocus.Find(p => p.Popup == s.Scope).Target;
        return kept is not null && s.Targets.Contains(kept) ? kept : null;
    }

    // ---- the frame ----

    private static void PlaceFrame(GameObject? target)
    {
        var s = S;
        if (target?.GetComponent<RectTransform>() is not { } rt)
        {
            if (s.Frame is { IsDestroyed: false, ActiveSelf: true } shown) shown.SetActive(false);
            return;
        }
        var frame = FrameObject();
        var canvas = s.FrameCanvas!.GetComponent<Canvas>()!;
        var r = rt.ScreenRect;
        var frt = frame.GetComponent<RectTransform>()!;
        var centre = canvas.ScreenToCanvas(r.Center);
        var size = r.Size * canvas.UnitsPerPixel + new Vector2(2 * FramePadding);
        if (Vector2.DistanceSquared(frt.AnchoredPosition, centre) > 0.01f) frt.AnchoredPosition = centre;
        if (Vector2.DistanceSquared(frt.SizeDelta, size) > 0.01f) frt.SizeDelta = size;
        var image = frame.GetComponent<Image>()!;
        if (image.Sprite != s.FrameSprite) image.Sprite = s.FrameSprite;
        frame.SetActive(true);
    }

    private static GameObject FrameObject()
    {
        var s = S;
        if (s.Frame is { IsDestroyed: false } frame) return frame;
        var canvas = Canvas.Create("KeyboardFocus", FrameSortingOrder);
        canvas.gameObject.Persistent = true;
        s.FrameCanvas = canvas.gameObject;
        frame = new GameObject("FocusFrame", s.FrameCanvas);
        frame.AddComponent<RectTransform>();
        frame.AddComponent(new Image(s.FrameSprite) { Type = ImageType.Sliced, RaycastTarget = false });
        frame.SetActive(false);
        s.Frame = frame;
        return frame;
    }
}
