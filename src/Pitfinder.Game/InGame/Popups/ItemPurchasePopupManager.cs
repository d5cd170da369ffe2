// Seam: the item purchase popup's manager. Not built yet: filling the popup logs once.
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public sealed class ItemPurchasePopupManager : CSingletonMono<ItemPurchasePopupManager>
{
    private static int _warned;

    /// <summary>Show the item offered, its price and the player's stock.</summary>
    public static void SetItemContent(CData.ItemType itemType)
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) LOG.warn("ItemPurchasePopupManager.SetItemContent : the purchase popup is not built yet (" + itemType + ")");
    }
}
