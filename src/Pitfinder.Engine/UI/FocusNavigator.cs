// Where the keyboard focus goes among the press targets on screen, from their rectangles alone.
using System.Numerics;
using Rect = Pitfinder.Engine.Scene.Rect;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Rectangles are in screen pixels, y up. Arrows go to the nearest target beyond the current one in
/// that direction: one beside it in the same row is not "above" it, and a target whose span lines up
/// with the current one wins over a closer one off to the side. Tab walks reading order (rows from the
/// top, each from the left) and wraps. Pure: the tests drive it with fixture layouts.
/// </summary>
public static class FocusNavigator
{
    // how much a sideways gap between the spans weighs against the distance ahead
    private const float SideGapWeight = 2f;
    private const float SideCentreWeight = 0.5f;

    /// <summary>Where an action goes from target <paramref name="from"/>; -1 when nowhere (no target that way).</summary>
    public static int Move(IReadOnlyList<Rect> targets, int from, FocusAction action)
    {
        if ((uint)from >= (uint)targets.Count) return -1;
        switch (action)
        {
            case FocusAction.Next or FocusAction.Previous:
                var order = ReadingOrder(targets);
                var at = Array.IndexOf(order, from);
                var step = action == FocusAction.Next ? 1 : -1;
                return order[(at + step + order.Length) % order.Length];
            case FocusAction.Left or FocusAction.Right or FocusAction.Up or FocusAction.Down:
                return Nearest(targets, from, DirectionOf(action));
            default:
                return -1;
        }
    }

    /// <summary>
    /// Where the focus appears on the first key: Tab on the first target in reading order, Shift+Tab on
    /// the last, any other key on the one nearest the middle of the screen. -1 when there is none.
    /// </summary>
    public static int First(IReadOnlyList<Rect> targets, FocusAction action, Vector2 screenMiddle)
    {
        if (targets.Count == 0) return -1;
        if (action is FocusAction.Next or FocusAction.Previous)
        {
            var order = ReadingOrder(targets);
            return action == FocusAction.Next ? order[0] : order[^1];
        }
        var best = 0;
        for (var i = 1; i < targets.Count; i++)
            if (Vector2.DistanceSquared(targets[i].Center, screenMiddle) < Vector2.DistanceSquared(targets[best].Center, screenMiddle)) best = i;
        return best;
    }

    /// <summary>
    /// Indices in reading order: by top edge from the top; a target whose middle falls within the height
    /// of a row's first target joins that row; each row goes from the left.
    /// </summary>
    public static int[] ReadingOrder(IReadOnlyList<Rect> targets)
    {
        var byTop = Enumerable.Range(0, targets.Count).OrderByDescending(i => targets[i].YMax).ThenBy(i => targets[i].X).ToList();
        var order = new List<int>(targets.Count);
        var row = new List<int>();
        for (var k = 0; k < byTop.Count;)
        {
            var head = targets[byTop[k]];
            row.Clear();
            while (k < byTop.Count && (row.Count == 0 || targets[byTop[k]].Center.Y >= head.Y)) row.Add(byTop[k++]);
            order.AddRange(row.OrderBy(i => targets[i].X).ThenBy(i => i));
        }
        return [.. order];
    }

    public static Vector2 DirectionOf(FocusAction action) => action switch
    {
        FocusAction.Left => new Vector2(-1, 0),
        FocusAction.Right => new Vector2(1, 0),
        FocusAction.Up => new Vector2(0, 1),
        FocusAction.Down => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    private static int Nearest(IReadOnlyList<Rect> targets, int from, Vector2 dir)
    {
        var here = targets[from];
        var vertical = dir.Y != 0;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var there = targets[i];
            var d = there.Center - here.Center;
            var ahead = Vector2.Dot(d, dir);
            // beyond it, not beside it: at least half the smaller extent that way
            var half = vertical ? MathF.Min(here.Height, there.Height) / 2 : MathF.Min(here.Width, there.Width) / 2;
            if (ahead <= 0 || ahead < half) continue;
            var gap = vertical
                ? MathF.Max(0, MathF.Max(there.X - here.XMax, here.X - there.XMax))
                : MathF.Max(0, MathF.Max(there.Y - here.YMax, here.Y - there.YMax));
            var side = MathF.Abs(vertical ? d.X : d.Y);
            var score = ahead + SideGapWeight * gap + SideCentreWeight * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }
}
