using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

public enum ScrollbarDirection { LeftToRight, BottomToTop }

/// <summary>
/// A track with a handle: the value runs 0 to 1 along the track, the size is the handle's share of it.
/// Dragging the handle or pressing the track moves the value; a scroll view can drive it and follow it.
/// </summary>
public sealed class Scrollbar : Behaviour, IPointerDownHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private RectTransform? _handle;

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    public bool Interactable { get; set; } = true;

    /// <summary>The handle's rectangle, a child of the track; its anchors follow the value and size.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; PlaceHandle(); }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    public event Action<float>? OnValueChanged;

    /// <summary>Move the value without telling the listeners (a scroll view following its own drag).</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    private void SetValue(float value, bool notify)
    {
        var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (v == _value) return;
        _value = v;
        PlaceHandle();
        if (notify) OnValueChanged?.Invoke(v);
    }

    private void PlaceHandle()
    {
        if (_handle is null) return;
        var start = (1f - _size) * _value;
        var end = start + _size;
        if (Direction == ScrollbarDirection.LeftToRight)
        {
            _handle.AnchorMin = new Vector2(start, 0);
            _handle.AnchorMax = new Vector2(end, 1);
        }
        else
        {
            _handle.AnchorMin = new Vector2(0, start);
            _handle.AnchorMax = new Vector2(1, end);
        }
        _handle.SizeDelta = Vector2.Zero;
        _handle.AnchoredPosition = Vector2.Zero;
    }

    private float _pressOffset;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Usable) return;
        var along = Along(e.Position);
        var start = (1f - _size) * _value;
        // a press on the handle keeps its grip; a press on the track jumps the handle's centre there
        _pressOffset = along >= start && along <= start + _size ? along - start : _size / 2;
        MoveTo(along);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (Usable) MoveTo(Along(e.Position));
    }

    public void OnEndDrag(PointerEvent e) { }

    private void MoveTo(float along)
    {
        var room = 1f - _size;
        Value = room <= 0 ? 0 : (along - _pressOffset) / room;
    }

    // where a screen point falls along the track, 0 at its start and 1 at its end
    private float Along(Vector2 screen)
    {
        var rt = gameObject.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt is null || canvas is null) return 0;
        var p = canvas.ScreenToCanvas(screen);
        var m = gameObject.WorldMatrix;
        if (canvas.gameObject != gameObject)
        {
            Matrix3x2.Invert(canvas.gameObject.WorldMatrix, out var invCanvas);
            m *= invCanvas;
        }
        if (!Matrix3x2.Invert(m, out var inv)) return 0;
        var local = Vector2.Transform(p, inv);
        var r = rt.Rect;
        return Direction == ScrollbarDirection.LeftToRight
            ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width)
            : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
    }

    private bool Usable
    {
        get
        {
            if (!Interactable || !isActiveAndEnabled) return false;
            for (var g = gameObject; g is not null; g = g.Parent)
                if (g.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }
}
