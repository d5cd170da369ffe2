// One offer of the shop page: the item, its picture, the English keys of its name and text, price and pack size.
using Pitfinder.Game.Data;

namespace Pitfinder.Game.MainScene.Shop;

public sealed record ShopItem(CData.ItemType Type, string Sprite, string TitleKey, string DescriptionKey, int Price, int Amount);
