// Drag anywhere on the page, or turn the mouse wheel over it, to scroll its content up and down.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Gallery;

public sealed class GalleryScroller : Behaviour, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units one wheel notch moves the page: about two rows of buttons.</summary>
    public const float NotchStep = 200f;

    public RectTransform? Content { get; set; }
    public float ContentHeight { get; set; }
    public float ViewHeight { get; set; }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e) => MoveBy(e.Delta.Y * (Content?.Canvas?.UnitsPerPixel ?? 1f));

    public void OnEndDrag(PointerEvent e) { }

    // turned away from the player the wheel goes back up the page, as in any scrolling list
    public void OnScroll(Vector2 screen, float notches) => MoveBy(-notches * NotchStep);

    private void MoveBy(float units)
    {
        if (Content is null) return;
        var p = Content.AnchoredPosition;
        var max = MathF.Max(0, ContentHeight - ViewHeight);
        Content.AnchoredPosition = new Vector2(p.X, Math.Clamp(p.Y + units, 0, max));
    }
}
