// One offer of the item shop: a pack of one item type for a gold price.
using Pitfinder.Game.Data;

namespace Pitfinder.Game.Data.Purchase;

public sealed record PurchasableItem(CData.ItemType no, int price, int amount, string title, string description);
