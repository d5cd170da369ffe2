using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// A scroll view: a content rectangle larger than its viewport, dragged horizontally, vertically or both,
/// kept inside the viewport, with optional inertia and scrollbars. The position is normalised: x 0 shows
/// the content's left edge and 1 its right edge; y 1 shows its top and 0 its bottom.
/// The content is anchored and pivoted at its top-left corner, so its size grows to the right and down.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler
{
    private RectTransform? _content;
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private Vector2 _normalized = new(0, 1);
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartNormalized;
    private Vector2 _dragStartScreen;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a release, slowing down by <see cref="DecelerationRate"/> (the speed left after a second).</summary>
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The scrollbars' handles show the viewport's share of the content.</summary>
    public bool SizeScrollbars { get; set; } = true;

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is null) return;
            value.AnchorMin = value.AnchorMax = value.Pivot = new Vector2(0, 1);
            Apply();
        }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Bind(ref _horizontalBar, value, horizontal: true);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => Bind(ref _verticalBar, value, horizontal: false);
    }

    public bool IsDragging => _dragging;
    public Vector2 Velocity => _velocity;

    /// <summary>Raised whenever the normalised position changes.</summary>
    public event Action<Vector2>? OnValueChanged;

    private RectTransform? ViewRect => Viewport ?? gameObject.GetComponent<RectTransform>();

    public Vector2 ViewportSize => ViewRect?.Size ?? Vector2.Zero;

    /// <summary>The content's size in canvas units.</summary>
    public Vector2 ContentSize
    {
        get => _content?.Size ?? Vector2.Zero;
        set
        {
            if (_content is null) return;
            _content.Size = value;
            Apply();
        }
    }

    /// <summary>How far the content can move inside the viewport, per axis (0 when it fits).</summary>
    public Vector2 ScrollRange => Vector2.Max(Vector2.Zero, ContentSize - ViewportSize);

    public Vector2 NormalizedPosition
    {
        get => _normalized;
        set => SetNormalized(value, fromBar: null);
    }

    public float HorizontalNormalizedPosition
    {
        get => _normalized.X;
        set => SetNormalized(new Vector2(value, _normalized.Y), fromBar: null);
    }

    public float VerticalNormalizedPosition
    {
        get => _normalized.Y;
        set => SetNormalized(new Vector2(_normalized.X, value), fromBar: null);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    private void Bind(ref Scrollbar? field, Scrollbar? bar, bool horizontal)
    {
        if (field is not null) field.OnValueChanged -= horizontal ? OnHorizontalBar : OnVerticalBar;
        field = bar;
        if (bar is null) return;
        bar.OnValueChanged += horizontal ? OnHorizontalBar : OnVerticalBar;
        UpdateBars(null);
    }

    private void OnHorizontalBar(float v) => SetNormalized(new Vector2(v, _normalized.Y), _horizontalBar);
    private void OnVerticalBar(float v) => SetNormalized(new Vector2(_normalized.X, v), _verticalBar);

    private void SetNormalized(Vector2 value, Scrollbar? fromBar)
    {
        var v = new Vector2(Clamp01(value.X), Clamp01(value.Y));
        if (v == _normalized) { UpdateBars(fromBar); return; }
        _normalized = v;
        Apply();
        UpdateBars(fromBar);
        OnValueChanged?.Invoke(v);
    }

    private static float Clamp01(float f) => float.IsFinite(f) ? Math.Clamp(f, 0f, 1f) : 0f;

    // places the content for the normalised position
    private void Apply()
    {
        if (_content is null) return;
        var range = ScrollRange;
        // the content's top-left corner, measured from its parent's (the viewport's) top-left corner
        _content.AnchoredPosition = new Vector2(-range.X * _normalized.X, range.Y * (1 - _normalized.Y));
    }

    private void UpdateBars(Scrollbar? skip)
    {
        var view = ViewportSize;
        var content = ContentSize;
        if (_horizontalBar is not null)
        {
            if (SizeScrollbars) _horizontalBar.Size = content.X <= 0 ? 1 : Math.Clamp(view.X / content.X, 0, 1);
            if (_horizontalBar != skip) _horizontalBar.SetValueWithoutNotify(_normalized.X);
        }
        if (_verticalBar is not null)
        {
            if (SizeScrollbars) _verticalBar.Size = content.Y <= 0 ? 1 : Math.Clamp(view.Y / content.Y, 0, 1);
            if (_verticalBar != skip) _verticalBar.SetValueWithoutNotify(_normalized.Y);
        }
    }

    private float UnitsPerPixel => gameObject.GetComponent<RectTransform>()?.Canvas?.UnitsPerPixel ?? 1f;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!isActiveAndEnabled) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartNormalized = _normalized;
        // measured from where the finger went down, so the content stays under it once the drag is recognised
        _dragStartScreen = e.PressPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var before = _normalized;
        SetNormalized(NormalizedAfterDrag(_dragStartNormalized, (e.Position - _dragStartScreen) * UnitsPerPixel), null);
        var dt = World.Current.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = (_normalized - before) / dt;
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    /// <summary>The normalised position after dragging the content by a distance in canvas units (x right, y up).</summary>
    public Vector2 NormalizedAfterDrag(Vector2 start, Vector2 canvasDelta)
    {
        var range = ScrollRange;
        var n = start;
        // dragging the content right shows what lies to its left; dragging it up shows what lies below
        if (Horizontal && range.X > 0) n.X = start.X - canvasDelta.X / range.X;
        if (Vertical && range.Y > 0) n.Y = start.Y - canvasDelta.Y / range.Y;
        return new Vector2(Clamp01(n.X), Clamp01(n.Y));
    }

    protected override void LateUpdate()
    {
        if (_dragging || _velocity == Vector2.Zero) return;
        var dt = World.Current.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 0.01f) { _velocity = Vector2.Zero; return; }
        var next = _normalized + _velocity * dt;
        if (next.X is <= 0 or >= 1) _velocity.X = 0;
        if (next.Y is <= 0 or >= 1) _velocity.Y = 0;
        SetNormalized(next, null);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }
}
