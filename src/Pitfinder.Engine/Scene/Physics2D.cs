using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>The 2D point query: which collider is under a world point.</summary>
public static class Physics2D
{
    private static readonly Hosting.HostSlot<List<BoxCollider2D>> sBuffer = new(static () => new List<BoxCollider2D>());
    private static List<BoxCollider2D> Buffer => sBuffer.Value;

    /// <summary>
    /// The collider under the point; when several overlap, the one nearest the camera (lowest z),
    /// then the one made last. Only active objects count.
    /// </summary>
    public static BoxCollider2D? OverlapPoint(Vector2 world)
    {
        BoxCollider2D? best = null;
        var bestZ = float.MaxValue;
        foreach (var root in World.Current.Roots) Visit(root, world, ref best, ref bestZ);
        return best;
    }

    private static void Visit(GameObject go, Vector2 p, ref BoxCollider2D? best, ref float bestZ)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is BoxCollider2D { Enabled: true } c && c.OverlapPoint(p))
            {
                var z = go.Position.Z;
                if (z <= bestZ) { best = c; bestZ = z; }
            }
        }
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], p, ref best, ref bestZ);
    }

    public static List<BoxCollider2D> OverlapPointAll(Vector2 world)
    {
        Buffer.Clear();
        foreach (var c in World.Current.FindObjectsOfType<BoxCollider2D>())
            if (c.Enabled && c.OverlapPoint(world)) Buffer.Add(c);
        return new List<BoxCollider2D>(Buffer);
    }
}
