// Drags the chapter list up and down inside its viewport, with a little glide after a flick. A drag that
// starts sideways belongs to the menu's pages around the list and is handed on to them.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class ChapterListScroller : Behaviour, IDragHandler
{
    public RectTransform? content;
    public float contentHeight;
    public float viewportHeight;

    private float mVelocity;
    private bool mDragging;
    private IDragHandler? mHandedOn;

    /// <summary>How far the content may move up: its overhang below the viewport.</summary>
    public float MaxOffset => Math.Max(0, contentHeight - viewportHeight);

    /// <summary>Offset from the top, 0 .. <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => content is null ? 0 : content.AnchoredPosition.Y;
        set { if (content is not null) content.AnchoredPosition = new Vector2(0, Math.Clamp(value, 0, MaxOffset)); }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        var moved = e.Position - e.PressPosition;
        mHandedOn = MathF.Abs(moved.X) > MathF.Abs(moved.Y) ? gameObject.Parent?.GetComponentInParent<IDragHandler>() : null;
        if (mHandedOn is not null)
        {
            mHandedOn.OnBeginDrag(e);
            return;
        }
        mDragging = true;
        mVelocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        if (mHandedOn is not null)
        {
            mHandedOn.OnDrag(e);
            return;
        }
        var dy = e.Delta.Y * CanvasScale();
        Offset += dy;
        var dt = Time.DeltaTime;
        if (dt > 0) mVelocity = dy / dt;
    }

    public void OnEndDrag(PointerEvent e)
    {
        mHandedOn?.OnEndDrag(e);
        mHandedOn = null;
        mDragging = false;
    }

    protected override void Update()
    {
        if (mDragging || MathF.Abs(mVelocity) < 5f) return;
        Offset += mVelocity * Time.DeltaTime;
        mVelocity *= MathF.Pow(0.135f, Time.DeltaTime);
        if (Offset <= 0 || Offset >= MaxOffset) mVelocity = 0;
    }

    // pointer deltas come in screen pixels; the list lives in canvas units
    private float CanvasScale() => gameObject.GetComponentInParent<Canvas>()?.UnitsPerPixel ?? 1f;
}
