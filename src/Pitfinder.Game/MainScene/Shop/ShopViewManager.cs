// The shop page: the gold in hand and each of the four items with its stock, pack and price; a tap opens its purchase popup.
using System.Globalization;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Shop;

public sealed class ShopViewManager : CSingletonMono<ShopViewManager>
{
    public const float REFRESH_SECONDS = 0.5f;

    public readonly List<(ShopItem Item, TextLabel Owned, TextLabel Price, TextLabel Pack)> rows = new();
    public ScrollRect? listScroll;
    public TextLabel? goldText;

    private readonly int[] _shownOwned = { -1, -1, -1, -1 };
    private int _shownGold = -1;
    private float _elapsed = REFRESH_SECONDS;

    /// <summary>Open the purchase popup of an item (the row's button).</summary>
    public static void OnBuy(CData.ItemType itemType)
    {
        MainUi.Feedback();
        MainUIManager.ShowItemPurchasePopup(itemType);
    }

    public static int OwnedOf(CData.ItemType type) => type switch
    {
        CData.ItemType.HeartPlus => UserPlayDataManager.GetHeartPlusItem(),
        CData.ItemType.EasyPoint => UserPlayDataManager.GetEasyPointItem(),
        CData.ItemType.EasyStart => UserPlayDataManager.GetEasyStartItem(),
        CData.ItemType.Search => UserPlayDataManager.GetSearchItem(),
        _ => 0,
    };

    protected override void Update()
    {
        if (PollEvery(ref _elapsed, REFRESH_SECONDS)) Refresh();
    }

    /// <summary>Show the gold and the stock of each item; texts change only when a count did.</summary>
    public void Refresh()
    {
        var gold = UserPlayDataManager.GetGold();
        if (goldText is not null && gold != _shownGold)
        {
            _shownGold = gold;
            goldText.Text = gold.ToString("n0", CultureInfo.InvariantCulture);
        }
        for (var i = 0; i < rows.Count && i < _shownOwned.Length; i++)
        {
            var owned = OwnedOf(rows[i].Item.Type);
            if (owned == _shownOwned[i]) continue;
            _shownOwned[i] = owned;
            rows[i].Owned.Text = "x " + owned.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The texts of a row that depend on the offer: the price, or "Buy" without one, and the pack.</summary>
    public static (string Price, string Pack) OfferTexts(ShopItem item) =>
        (item.Price > 0 ? item.Price.ToString("n0", CultureInfo.InvariantCulture) : HudText.Tr("Buy"),
         item.Amount > 0 ? "+" + item.Amount.ToString(CultureInfo.InvariantCulture) : "");
}
