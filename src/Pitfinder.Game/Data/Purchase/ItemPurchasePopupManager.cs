// The small shop for one item: a pack for gold. Too little gold buys nothing and the button says so;
// a purchase closes the popup and refreshes every count on screen that shows the item.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Purchase;

/// <summary>
/// Sells one pack of one item type for gold. Start translates the labels and fills the popup from
/// MainUIManager.RequestedPurchaseItem; SetItemContent fills it again for a given type. Filling
/// looks the type up among the offers read from the table and binds that offer's price and amount
/// to the buy button. A press then runs the gold check, the payment, the item credit, the closing
/// and the count refresh, in that order. The mBought flag lets one popup instance sell at most
/// once.
/// </summary>
public sealed class ItemPurchasePopupManager : CSingletonMono<ItemPurchasePopupManager>
{
    public const string TEMPLATE = "ItemPurchasePopup";
    public const string NOT_ENOUGH_GOLD = "Not enough gold";
    public const string BUY = "Buy";

    public TextLabel? itemTitleText, itemPriceText, itemDescriptionText;
    public Image? itemImage;
    public Button? buyButton;
    public TextLabel? buyButtonText;

    /// <summary>How many items the pack holds ("x3" on the picture).</summary>
    public TextLabel? itemAmountText;
    /// <summary>
    /// Indexed by the numeric value of CData.ItemType, so the order here must follow that enum or
    /// an offer shows another item's picture.
    /// </summary>
    public string[] itemImageList = { Art.SpriteNames.BoostHeartPlus, Art.SpriteNames.BoostEasyPoint, Art.SpriteNames.BoostEasyStart, Art.SpriteNames.IconSearch };
    public List<PurchasableItem> purchasableItemList = new();
    public bool b_initilizedData;

    // the buy button is switched off once the gold check passes, so the closing popup cannot buy again
    private bool mBought;

    public CData.ItemType ShownItem { get; private set; }

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        HudText.TranslateUnder(gameObject);
        _SetItemContent(MainUIManager.RequestedPurchaseItem);
    }

    public static void SetItemContent(CData.ItemType itemType) => Instance?._SetItemContent(itemType);

    public void _SetItemContent(CData.ItemType itemType)
    {
        if (!b_initilizedData)
        {
            purchasableItemList = PurchasableItemTable.Read();
            // An empty read leaves this false, so the next fill reads the table again.
            b_initilizedData = purchasableItemList.Count > 0;
        }
        ShownItem = itemType;
        var index = (int)itemType;
        if (itemImage is not null && index >= 0 && index < itemImageList.Length) itemImage.Sprite = itemImageList[index];
        PurchasableItem? offer = null;
        // No break here: if two rows name the same type, the later one wins.
        foreach (var row in purchasableItemList)
            if (row.no == itemType) offer = row;
        if (offer is null)
        {
            LOG.warn("no offer for item " + itemType);
            // Without an offer there is no price to charge, so the button is switched off and the
            // texts stay as they were.
            if (buyButton is not null) buyButton.Interactable = false;
            return;
        }
        if (itemTitleText is not null) HudText.Keyed(itemTitleText, offer.title);
        if (itemDescriptionText is not null) HudText.Keyed(itemDescriptionText, offer.description);
        if (itemPriceText is not null) itemPriceText.Text = HudText.Number(offer.price);
        if (itemAmountText is not null) itemAmountText.Text = "x" + offer.amount;
        if (buyButtonText is not null) HudText.Keyed(buyButtonText, BUY);
        if (buyButton is null) return;
        // Filling twice must not leave two listeners, or one press would also run the purchase for
        // the earlier offer.
        buyButton.RemoveAllListeners();
        buyButton.AddListener(() => ProceedBuyingItem(itemType, offer.price, offer.amount));
    }

    public void ProceedBuyingItem(CData.ItemType itemType, int price, int amount)
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mBought) return;
        LOG.debug(itemType + " : price = " + price + ", amount = " + amount);
        // A balance equal to the price is enough: 300 gold buys a 300 pack and leaves 0. With 299
        // only the button text changes, and the button stays usable for another try.
        if (UserPlayDataManager.GetGold() < price)
        {
            if (buyButtonText is not null) HudText.Keyed(buyButtonText, NOT_ENOUGH_GOLD);
            return;
        }
        mBought = true;
        if (buyButton is not null) buyButton.Interactable = false;
        UserPlayDataManager.UseGold(price);
        Pitfinder.Game.MainScene.Home.HomeViewManager.UpdateGoldValue();
        EventAnalyticsManager.Log("GoldUsage", "ItemPurchase", price);
        UserPlayDataManager.AddItem(itemType, amount);
        ClosePopup();
        // Runs after AddItem, so the counters already hold the new amount. At most one boost popup
        // is refreshed, the start one first; the in-game count is checked on its own.
        if (LevelStartBoostPopupManager.Instance is not null) LevelStartBoostPopupManager.UpdateItemCount();
        else if (LevelRestartBoostPopupManager.Instance is not null) LevelRestartBoostPopupManager.UpdateItemCount();
        if (InGameUIManager.Instance is not null) InGameUIManager.UpdateRemainedItemCount();
    }

    public void ClosePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        PopupService.Hide(gameObject);
    }
}
