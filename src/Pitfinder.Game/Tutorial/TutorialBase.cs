// The view inside a tutorial popup: the dim with its hole, the marker frames, the message, the bobbing
// arrow, the touch box, the finger and the skip button, and the steps the scripts are made of.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;
using Rect = Pitfinder.Engine.Scene.Rect;

namespace Pitfinder.Game.Tutorial;

public sealed class TutorialBase : Behaviour
{
    public const float DIM_ALPHA = 0.8f;
    public const float FADE_SECONDS = 0.5f;
    public const float TOUCH_AREA_GROW = 1.2f;
    public const float DEFAULT_HIGHLIGHT = 1.1f;
    public const string FINGER_ANIMATION = "Finger_pressing";
    private const string ArrowRoutine = "NextArrow";

    public Vector2 referenceResolution = new(1080, 1920);
    public GameObject? HighlightBox, RedBox, YellowBox, MessageBox, NextArrow, TouchBox, FingerPoint, SkipButton;
    public TextLabel? MessageText;
    /// <summary>The dimming pictures around the hole (the highlight box's first child holds them).</summary>
    public readonly List<Image> Dims = new();
    public TutorialGroupBase? Group;

    private bool mTranslated;
    private RoutineHandle? mFingerRoutine;

    protected override void OnEnable()
    {
        if (mTranslated) return;
        mTranslated = true;
        HudText.TranslateUnder(gameObject);
    }

    private Canvas? OwnCanvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Shows the view reset: no frames, a zero hole, no message, a full-screen touch box, the skip button at the bottom left.</summary>
    public void ShowTutorialView()
    {
        gameObject.SetActive(true);
        if (OwnCanvas is { } canvas) referenceResolution = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight);
        RedBox?.SetActive(false);
        YellowBox?.SetActive(false);
        if (HighlightBox is not null)
        {
            Place(HighlightBox, Vector2.Zero, Vector2.Zero);
            HighlightBox.SetActive(true);
        }
        MessageBox?.SetActive(false);
        if (TouchBox is not null)
        {
            Place(TouchBox, Vector2.Zero, referenceResolution);
            TouchBox.SetActive(true);
        }
        HideFinger();
        LocateSkipButtonToLeftBottom();
        StopRoutine(ArrowRoutine);
        if (NextArrow is not null)
        {
            NextArrow.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
            NextArrow.SetActive(false);
        }
    }

    public void HideTutorialView()
    {
        StopRoutine(ArrowRoutine);
        HideFinger();
        gameObject.SetActive(false);
    }

    // ---- highlights and the touch area ----

    /// <summary>Gives a box a control's place and size, the size times k; false when the control is not there.</summary>
    public bool ShowBox(GameObject? box, GameObject? target, float k = DEFAULT_HIGHLIGHT)
    {
        if (box is null || RectOfControl(target) is not { } r) return false;
        ShowAt(box, r, k);
        return true;
    }

    /// <summary>The same for a world rectangle of the board.</summary>
    public bool ShowBox_2(GameObject? box, Rect? world, float k = DEFAULT_HIGHLIGHT)
    {
        if (box is null || world is not { } w || RectOfWorld(w) is not { } r) return false;
        ShowAt(box, r, k);
        return true;
    }

    private void ShowAt(GameObject box, Rect r, float k)
    {
        box.SetActive(true);
        Place(box, r.Center, r.Size * k);
        // a red frame marks the block to press
        if (box == RedBox && TouchBox is not null) Place(TouchBox, r.Center, r.Size * TOUCH_AREA_GROW);
    }

    public bool SetTouchArea(GameObject? target)
    {
        if (TouchBox is null || RectOfControl(target) is not { } r) return false;
        Place(TouchBox, r.Center, r.Size * TOUCH_AREA_GROW);
        return true;
    }

    public bool SetTouchArea_2(Rect? world)
    {
        if (TouchBox is null || world is not { } w || RectOfWorld(w) is not { } r) return false;
        Place(TouchBox, r.Center, r.Size * TOUCH_AREA_GROW);
        return true;
    }

    /// <summary>The touch box's rectangle in this view's units (centre and size).</summary>
    public Rect TouchRect => TouchBox?.GetComponent<RectTransform>() is { } rt
        ? Rect.FromCenter(rt.AnchoredPosition, rt.SizeDelta)
        : default;

    public void ShowMessageBox_2(string text, float y)
    {
        if (MessageBox is null) return;
        MessageBox.SetActive(true);
        var rt = MessageBox.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
        if (MessageText is not null) MessageText.Text = HudText.Tr(text);
    }

    public void FadeIn() => StartRoutine(Fade(), "Fade");

    private IEnumerator Fade()
    {
        for (var t = 0f; t < FADE_SECONDS; t += Time.DeltaTime)
        {
            SetDim(DIM_ALPHA * t / FADE_SECONDS);
            yield return null;
        }
        SetDim(DIM_ALPHA);
    }

    private void SetDim(float alpha)
    {
        foreach (var d in Dims) d.Color = Color.Black.WithAlpha(alpha);
    }

    // ---- finger, arrow, skip button ----

    public void ShowFinger()
    {
        if (FingerPoint is null) return;
        var on = RedBox is { ActiveSelf: true } ? RedBox : YellowBox is { ActiveSelf: true } ? YellowBox : TouchBox;
        var at = on?.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        var rt = FingerPoint.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = at;
        FingerPoint.SetAsLastSibling();
        SkipButton?.SetAsLastSibling();
        FingerPoint.SetActive(true);
        StopRoutine(mFingerRoutine);
        mFingerRoutine = StartRoutine(FingerPressing(rt, at), FINGER_ANIMATION);
    }

    public bool IsFingerShown => FingerPoint is { ActiveInHierarchy: true };

    public void HideFinger()
    {
        StopRoutine(mFingerRoutine);
        mFingerRoutine = null;
        FingerPoint?.SetActive(false);
    }

    // the finger lifts off, comes down and presses, again and again
    private IEnumerator FingerPressing(RectTransform rt, Vector2 at)
    {
        const float period = 0.9f;
        var go = rt.gameObject;
        for (var t = 0f; ; t = (t + Time.DeltaTime) % period)
        {
            var u = t / period;
            var lift = u < 0.5f ? Easing.Evaluate(Ease.OutQuad, u * 2) : 1 - Easing.Evaluate(Ease.InQuad, (u - 0.5f) * 2);
            rt.AnchoredPosition = at + new Vector2(24, -30) * lift;
            var press = u > 0.85f ? 0.9f : 1f;
            go.LocalScale = new Vector3(press, press, 1);
            yield return null;
        }
    }

    public void ShowArrowForNextStep()
    {
        if (NextArrow is null) return;
        NextArrow.SetActive(true);
        var rt = NextArrow.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = Vector2.Zero;
        StopRoutine(ArrowRoutine);
        StartRoutine(Bob(rt), ArrowRoutine);
    }

    public bool IsArrowShown => NextArrow is { ActiveInHierarchy: true };

    private static IEnumerator Bob(RectTransform rt)
    {
        while (true)
        {
            for (var t = 0f; t < 0.5f; t += Time.DeltaTime) { rt.AnchoredPosition = new Vector2(0, 5 * Easing.Evaluate(Ease.InQuad, t / 0.5f)); yield return null; }
            for (var t = 0f; t < 0.5f; t += Time.DeltaTime) { rt.AnchoredPosition = new Vector2(0, 5 * (1 - Easing.Evaluate(Ease.OutQuad, t / 0.5f))); yield return null; }
        }
    }

    public void LocateSkipButtonToLeftTop() => PlaceSkip(new Vector2(0, 1), HasSafeAreaInset() ? -53 : -13);

    public void LocateSkipButtonToLeftBottom() => PlaceSkip(Vector2.Zero, HasSafeAreaInset() ? 53 : 13);

    public void HideSkipButton() => SkipButton?.SetActive(false);

    private void PlaceSkip(Vector2 corner, float y)
    {
        if (SkipButton is null) return;
        SkipButton.SetActive(true);
        var rt = SkipButton.GetComponent<RectTransform>()!;
        // children are placed from the parent's pivot: keep their anchored places across the corner change,
        // or the label stays where the old pivot put it (off the button)
        var kids = SkipButton.GetComponentsInChildren<RectTransform>(includeInactive: true);
        kids.Remove(rt);
        var places = kids.ConvertAll(static k => k.AnchoredPosition);
        rt.Set(corner, corner, corner, new Vector2(13, y), rt.SizeDelta);
        for (var i = 0; i < kids.Count; i++) kids[i].AnchoredPosition = places[i];
    }

    private static bool HasSafeAreaInset()
    {
        var safe = Screen.SafeArea;
        return safe.X > 0 || safe.Y > 0 || safe.Width < Screen.Width || safe.Height < Screen.Height;
    }

    /// <summary>The skip button: tutorials of the first levels stop for good; this one closes now.</summary>
    public void OnButtonSkip()
    {
        UserPlayDataManager.SkipTutorial();
        var name = Group?.gameObject.Name ?? gameObject.Name;
        EventAnalyticsManager.Log("Tutorial", "TutorialSkip", name);
        LOG.debug("DLV - tutorial skipped : " + name);
        if (InGameUIManager.HasInstance) InGameUIManager.WizardGroupLayerOrderDown();
        Group?.Close();
    }

    // ---- places ----

    private void Place(GameObject go, Vector2 center, Vector2 size)
    {
        var rt = go.GetComponent<RectTransform>()!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        if (go != HighlightBox) return;
        // children keep the place they were given, so the dim around the hole is laid out again for its new size
        foreach (var child in go.GetComponentsInChildren<RectTransform>(includeInactive: true))
            if (child.gameObject != go) child.AnchoredPosition = Vector2.Zero;
        go.Find("HoleFrame")?.SetActive(size.X > 1 && size.Y > 1);
    }

    /// <summary>A control's rectangle in this view's units, measured from the centre; null when it is gone or hidden.</summary>
    public Rect? RectOfControl(GameObject? target)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return null;
        if (target.GetComponent<RectTransform>() is not { } rt || rt.Canvas is not { } theirs || OwnCanvas is not { } ours) return null;
        var m = target.WorldMatrix;
        if (theirs.gameObject != target)
        {
            Matrix3x2.Invert(theirs.gameObject.WorldMatrix, out var inv);
            m *= inv;
        }
        var r = rt.Rect;
        var a = ours.ScreenToCanvas(theirs.CanvasToScreen(Vector2.Transform(r.Min, m)));
        var b = ours.ScreenToCanvas(theirs.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.YMax), m)));
        return FromCorners(a, b);
    }

    /// <summary>A world rectangle of the board in this view's units; null without a camera.</summary>
    public Rect? RectOfWorld(Rect world)
    {
        if (Camera2D.Main is not { } cam || OwnCanvas is not { } ours) return null;
        var a = ours.ScreenToCanvas(cam.WorldToScreenPoint(new Vector3(world.X, world.Y, 0)));
        var b = ours.ScreenToCanvas(cam.WorldToScreenPoint(new Vector3(world.XMax, world.YMax, 0)));
        return FromCorners(a, b);
    }

    // a control still scaling in (or one with no size) has no place to point at yet
    private static Rect? FromCorners(Vector2 a, Vector2 b)
    {
        var r = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        return float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
               && r.Width >= 1 && r.Height >= 1 ? r : null;
    }
}
