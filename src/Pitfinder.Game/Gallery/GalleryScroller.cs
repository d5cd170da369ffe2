// Drag anywhere on the page to scroll its content up and down.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Gallery;

public sealed class GalleryScroller : Behaviour, IDragHandler
{
    public RectTransform? Content { get; set; }
    public float ContentHeight { get; set; }
    public float ViewHeight { get; set; }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (Content is null) return;
        var canvas = Content.Canvas;
        var perPixel = canvas?.UnitsPerPixel ?? 1f;
        var p = Content.AnchoredPosition;
        var max = MathF.Max(0, ContentHeight - ViewHeight);
        Content.AnchoredPosition = new Vector2(p.X, Math.Clamp(p.Y + e.Delta.Y * perPixel, 0, max));
    }

    public void OnEndDrag(PointerEvent e) { }
}
