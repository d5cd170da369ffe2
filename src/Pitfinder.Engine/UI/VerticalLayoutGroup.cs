/*
 * Walks the children in sibling order with a cursor that starts at the top padding and moves down
 * by each child's height, with spacing only between children that count. Measure repeats the walk
 * without placing anything, so both must skip the same children and add the same gaps. With
 * paddings of 10, spacing 5 and heights 40 and 60, Arrange uses y 10 and 55 and Measure returns
 * height 125.
 */
using System.Numerics;

namespace Pitfinder.Engine.UI;

/// <summary>Stacks the active children top to bottom; each keeps its height and, optionally, takes the full width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children stretch across the width inside the padding.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    protected override void Arrange(RectTransform self)
    {
        var width = self.Size.X - PaddingLeft - PaddingRight;
        var y = PaddingTop;
        var placed = 0;
        for (var i = 0; i < gameObject.ChildCount; i++)
        {
            var c = gameObject.GetChild(i);
            if (!c.ActiveSelf || c.GetComponent<RectTransform>() is not { } rt) continue;
            var size = rt.SizeDelta;
            if (ChildForceExpandWidth) size.X = width;
            if (placed > 0) y += Spacing;
            // Unstretched children are centred between the side paddings: width 200, child 80 and
            // left padding 10 give x 70.
            var x = ChildForceExpandWidth ? PaddingLeft : PaddingLeft + (width - size.X) / 2;
            PlaceTopLeft(rt, new Vector2(x, y), size);
            y += size.Y;
            placed++;
        }
    }

    protected override Vector2 Measure(RectTransform self)
    {
        var y = PaddingTop + PaddingBottom;
        var placed = 0;
        for (var i = 0; i < gameObject.ChildCount; i++)
        {
            var c = gameObject.GetChild(i);
            if (!c.ActiveSelf || c.GetComponent<RectTransform>() is not { } rt) continue;
            if (placed++ > 0) y += Spacing;
            y += rt.SizeDelta.Y;
        }
        return new Vector2(self.Size.X, y);
    }
}
