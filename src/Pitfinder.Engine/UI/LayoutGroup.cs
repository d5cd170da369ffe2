using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Places the active children of its object, top-left first. It lays out again at the end of a frame in
/// which the children changed (count, active flags, sizes) or when asked; with <see cref="FitContent"/>
/// the object grows to hold them all (a scroll view's content).
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private int _signature = int.MinValue;

    /// <summary>Space inside the edges: left, right, top, bottom.</summary>
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Resize this rectangle to the children's extent.</summary>
    public bool FitContent { get; set; }

    /// <summary>Lay the children out now.</summary>
    public void SetLayout()
    {
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt is null) return;
        // fitted first: children are placed from the corner of the final rectangle
        if (FitContent) rt.Size = Measure(rt);
        Arrange(rt);
        _signature = Signature();
    }

    /// <summary>The size that holds every active child with the padding and spacing.</summary>
    protected abstract Vector2 Measure(RectTransform self);

    protected abstract void Arrange(RectTransform self);

    protected override void LateUpdate()
    {
        if (Signature() != _signature) SetLayout();
    }

    // cheap fingerprint of what the layout depends on; no allocation
    private int Signature()
    {
        var h = gameObject.ChildCount;
        var self = gameObject.GetComponent<RectTransform>();
        if (self is not null && !FitContent) h = h * 31 + self.Size.GetHashCode();
        for (var i = 0; i < gameObject.ChildCount; i++)
        {
            var c = gameObject.GetChild(i);
            h = h * 31 + (c.ActiveSelf ? 1 : 0);
            if (c.GetComponent<RectTransform>() is { } rt) h = h * 31 + rt.SizeDelta.GetHashCode();
        }
        return h;
    }

    /// <summary>Put a child's top-left corner at a point measured from the parent's top-left (x right, y down).</summary>
    protected static void PlaceTopLeft(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        // the anchored position is the pivot's; move it from the corner by the pivot's share of the size
        child.AnchoredPosition = new Vector2(fromTopLeft.X + child.Pivot.X * size.X, -fromTopLeft.Y - (1 - child.Pivot.Y) * size.Y);
    }
}
