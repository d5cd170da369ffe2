// Draw order of the HUD's top-level pieces. Our canvas draws its children in order, so a piece's
// "layer order" is kept by sorting the HUD root's children by it whenever one changes.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hud;

public sealed class HudLayerOrder : Component
{
    public int Order;

    /// <summary>Set the order of a piece and re-sort its parent's children (stable; no allocation).</summary>
    public static void Set(GameObject? piece, int order)
    {
        if (piece?.GetComponent<HudLayerOrder>() is not { } layer) return;
        layer.Order = order;
        if (piece.Parent is { } parent) Sort(parent);
    }

    public static int Get(GameObject? piece) => piece?.GetComponent<HudLayerOrder>()?.Order ?? 0;

    public static void Sort(GameObject parent)
    {
        // insertion sort: a handful of pieces, already nearly in order
        for (var i = 1; i < parent.ChildCount; i++)
        {
            var piece = parent.GetChild(i);
            var order = Get(piece);
            var j = i;
            while (j > 0 && Get(parent.GetChild(j - 1)) > order) j--;
            if (j != i) piece.SetSiblingIndex(j);
        }
    }
}
