// Draw order of the HUD's top-level pieces. Our canvas draws its children in order, so a piece's
// "layer order" is kept by sorting the HUD root's children by it whenever one changes.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hud;

public sealed class HudLayerOrder : Component
{
    public int Order;

    // ties keep the order the pieces were built in, whatever order they were sorted in before
    private static readonly HostSlot<int> ssBuiltSlot = new(static () => 0);
    private static int sBuilt { get => ssBuiltSlot.Value; set => ssBuiltSlot.Value = value; }
    public readonly int Built = sBuilt++;

    /// <summary>Set the order of a piece and re-sort its parent's children (stable; no allocation).</summary>
    public static void Set(GameObject? piece, int order)
    {
        if (piece?.GetComponent<HudLayerOrder>() is not { } layer) return;
        layer.Order = order;
        if (piece.Parent is { } parent) Sort(parent);
    }

    /// <summary>Set an order without sorting (several changes, then one <see cref="Sort"/>).</summary>
    public static void SetOnly(GameObject? piece, int order)
    {
        if (piece?.GetComponent<HudLayerOrder>() is { } layer) layer.Order = order;
    }

    public static int Get(GameObject? piece) => piece?.GetComponent<HudLayerOrder>()?.Order ?? 0;

    private static bool After(GameObject a, GameObject b)
    {
        var la = a.GetComponent<HudLayerOrder>();
        var lb = b.GetComponent<HudLayerOrder>();
        int oa = la?.Order ?? 0, ob = lb?.Order ?? 0;
        return oa != ob ? oa > ob : (la?.Built ?? 0) > (lb?.Built ?? 0);
    }

    public static void Sort(GameObject parent)
    {
        // insertion sort: a handful of pieces, already nearly in order
        for (var i = 1; i < parent.ChildCount; i++)
        {
            var piece = parent.GetChild(i);
            var j = i;
            while (j > 0 && After(parent.GetChild(j - 1), piece)) j--;
            if (j != i) piece.SetSiblingIndex(j);
        }
    }
}
