using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Interface layout: anchors in the parent's rectangle, a pivot, a size. The object's local position
/// is its pivot relative to the parent's pivot, in canvas units; <see cref="AnchoredPosition"/> is the
/// same point measured from the anchor reference, so position tweens and layout agree.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set => KeepAnchored(() => _anchorMin = value); }
    public Vector2 AnchorMax { get => _anchorMax; set => KeepAnchored(() => _anchorMax = value); }
    public Vector2 Pivot { get => _pivot; set => KeepAnchored(() => _pivot = value); }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => World.Set(ref _sizeDelta, value);
    }

    /// <summary>The size of the rectangle in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = gameObject.GetComponent<Canvas>();
            if (canvas is not null) return canvas.Size;
            return (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;
        }
        set => SizeDelta = value - (_anchorMax - _anchorMin) * ParentSize;
    }

    /// <summary>The rectangle in its own local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public Vector2 AnchoredPosition
    {
        get { var p = gameObject.LocalPosition; return new Vector2(p.X, p.Y) - AnchorReference; }
        set { var r = AnchorReference + value; gameObject.LocalPosition = new Vector3(r, gameObject.LocalPosition.Z); }
    }

    public RectTransform? ParentRect => gameObject.Parent?.GetComponent<RectTransform>();

    private Vector2 ParentSize => ParentRect?.Size ?? new Vector2(Screen.Width, Screen.Height);
    private Vector2 ParentPivot => ParentRect?.Pivot ?? new Vector2(0.5f, 0.5f);

    private Vector2 AnchorReference
    {
        get
        {
            var ps = ParentSize;
            var parentMin = -ParentPivot * ps;
            var anchor = Vector2.Lerp(_anchorMin, _anchorMax, 0) + (_anchorMax - _anchorMin) * _pivot;
            return parentMin + anchor * ps;
        }
    }

    private void KeepAnchored(Action change)
    {
        if (!IsAttached) { change(); return; }
        var ap = AnchoredPosition;
        change();
        AnchoredPosition = ap;
    }

    /// <summary>One call for the usual layout: anchors, pivot, position from the anchors, size.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Stretch over the whole parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The canvas this element draws on.</summary>
    public Canvas? Canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Corners' centre in canvas units, measured from the canvas centre.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            var r = Rect;
            var canvas = Canvas;
            var m = gameObject.WorldMatrix;
            if (canvas is not null && canvas.gameObject != gameObject)
            {
                Matrix3x2.Invert(canvas.gameObject.WorldMatrix, out var inv);
                m *= inv;
            }
            return Vector2.Transform(r.Center, m);
        }
    }

    /// <summary>The rectangle's bounds in screen pixels (origin lower-left, y up), scale counted; empty off a canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            if (canvas is null) return default;
            var m = gameObject.WorldMatrix;
            if (canvas.gameObject != gameObject)
            {
                Matrix3x2.Invert(canvas.gameObject.WorldMatrix, out var inv);
                m *= inv;
            }
            var r = Rect;
            var a = canvas.CanvasToScreen(Vector2.Transform(r.Min, m));
            var b = canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.YMax), m));
            return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>Whether a screen point falls inside this rectangle (rotation ignored, scale counted).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var canvas = Canvas;
        if (canvas is null) return false;
        var p = canvas.ScreenToCanvas(screen);
        var m = gameObject.WorldMatrix;
        if (canvas.gameObject != gameObject)
        {
            Matrix3x2.Invert(canvas.gameObject.WorldMatrix, out var invCanvas);
            m *= invCanvas;
        }
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(p, inv));
    }
}
