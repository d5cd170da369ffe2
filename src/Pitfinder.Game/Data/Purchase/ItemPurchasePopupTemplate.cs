// The item shop popup built in code: the item's name and picture, what it does, the price and the buy button.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Game.Data.Purchase;

/// <summary>
/// Builds the object tree of the item popup and wires it to its manager. Register hands Build to
/// the template registry under the manager's TEMPLATE name, and Build returns the root that carries
/// the manager. The texts and picture set here are only starting values: the manager's Start, which
/// runs after the wiring, fills in the requested offer.
/// </summary>
public static class ItemPurchasePopupTemplate
{
    private static readonly Vector2 PanelSize = new(860, 1000);

    public static void Register() => Templates.Register(ItemPurchasePopupManager.TEMPLATE, Build);

    private static GameObject Build()
    {
        var root = LevelPopupUi.Root(ItemPurchasePopupManager.TEMPLATE, PanelSize, out var panel);
        var m = root.AddComponent<ItemPurchasePopupManager>();
        // No title yet; _SetItemContent writes the offer's title into this label.
        m.itemTitleText = LevelPopupUi.Ribbon(panel, PanelSize, null);
        var frame = HudUi.Rect(panel, "itemFrame", HudUi.Center, new Vector2(0, 230), new Vector2(300, 300));
        frame.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        var glow = HudUi.Picture(frame, "glow", SpriteNames.Glow, HudUi.Center, Vector2.Zero, new Vector2(320, 320));
        glow.Color = Color.FromHex("#fff2b0").WithAlpha(0.6f);
        // This picture stays if the item type has no entry in itemImageList.
        m.itemImage = HudUi.Picture(frame, "itemImage", SpriteNames.BoostHeartPlus, HudUi.Center, Vector2.Zero, new Vector2(230, 230));
        m.itemAmountText = HudUi.Label(frame, "itemAmountText", HudUi.Center, new Vector2(225, -105), new Vector2(150, 90), 72);
        m.itemDescriptionText = LevelPopupUi.Text(panel, "itemDescriptionText", new Vector2(0, 10), new Vector2(760, 130), 48);
        m.itemPriceText = LevelPopupUi.IconNumber(panel, "priceRow", SpriteNames.IconGold, new Vector2(0, -140), 72);
        m.buyButton = LevelPopupUi.Action(panel, "buyButton", SpriteNames.ButtonGreen, new Vector2(0, -330), new Vector2(520, 160), ItemPurchasePopupManager.BUY, out var label, 60);
        m.buyButtonText = label;
        // The close control runs the same ClosePopup that ends a purchase, so both ways out hide
        // the popup alike.
        LevelPopupUi.Close(panel, PanelSize, m.ClosePopup);
        return root;
    }
}
