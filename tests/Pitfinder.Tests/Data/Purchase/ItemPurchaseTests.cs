// Buying a pack of items with gold: the shipped offers, too little gold, one purchase per popup, and the
// counts on screen that follow.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Purchase;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.InGame.Popups;

namespace Pitfinder.Tests.Data.Purchase;

/// <summary>
/// The tests build a fresh LevelPopupRig each and drive the real popup through it, so gold and item
/// counts have to be set on UserPlayDataManager after the rig exists and before the buy button is
/// pressed.
/// </summary>
public class ItemPurchaseTests
{
    /// <summary>
    /// Shows the popup, then runs half a second so that it is in place before a test presses
    /// anything. A popup that failed to open shows up as a null reference at the caller's first
    /// use.
    /// </summary>
    private static ItemPurchasePopupManager Open(LevelPopupRig rig, CData.ItemType type)
    {
        MainUIManager.ShowItemPurchasePopup(type);
        rig.Seconds(0.5f);
        return ItemPurchasePopupManager.Instance!;
    }

    [Fact]
    public void TheShippedTableOffersEveryItemOnce()
    {
        using var rig = new LevelPopupRig();
        var offers = PurchasableItemTable.Read();
        // Enum.GetValues returns the types in ascending order, so a missing, doubled or moved row
        // fails here.
        Assert.Equal(Enum.GetValues<CData.ItemType>(), offers.Select(o => o.no).ToArray());
        Assert.All(offers, o => Assert.True(o.price > 0 && o.amount > 0));
    }

    [Fact]
    public void ARowWithABadCellIsLeftOut()
    {
        // Only the first and last rows are good: 9 is not an item type, "x" is not a price and an
        // amount of 0 sells nothing. Items 0 and 3 remain.
        var rows = CSVReader.ReadText("no,price,amount,title,description\n0,100,2,A,a\n9,100,2,B,b\n1,x,2,C,c\n2,100,0,D,d\n3,50,1,E,e\n");
        Assert.Equal(new[] { CData.ItemType.HeartPlus, CData.ItemType.Search }, PurchasableItemTable.FromRows(rows).Select(o => o.no).ToArray());
    }

    [Theory]
    // gold held against the shipped Search offer (200 for 3)
    [InlineData(200, true)]
    [InlineData(199, false)]
    [InlineData(0, false)]
    public void TooLittleGoldBuysNothingAndTheButtonSaysWhy(int gold, bool bought)
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetGold(gold);
        UserPlayDataManager.SetSearchItem(0);
        var m = Open(rig, CData.ItemType.Search);
        Assert.Equal("Search", m.itemTitleText!.Text);
        rig.Press(m.gameObject, "buyButton");
        rig.Seconds(0.5f);

        // With 200 gold the player ends with 0 gold and 3 items and the popup closes. With 199
        // nothing moves and the popup stays open.
        Assert.Equal(bought ? gold - 200 : gold, UserPlayDataManager.GetGold());
        Assert.Equal(bought ? 3 : 0, UserPlayDataManager.GetSearchItem());
        Assert.Equal(!bought, LevelPopupRig.IsOpen(ItemPurchasePopupManager.TEMPLATE));
        if (!bought) Assert.Equal(ItemPurchasePopupManager.NOT_ENOUGH_GOLD, m.buyButtonText!.Text);
        // the in-game search count follows at once
        Assert.Equal(bought ? "3" : "0", InGameUIManager.Instance!.remainedSearchItemCountText!.Text);
    }

    [Fact]
    public void BuyPressedAgainWhileClosingBuysOnceAndTheBoostPopupCountsFollow()
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetGold(1000);
        UserPlayDataManager.SetHeartPlusItem(0);
        var boosts = rig.Open(LevelStartBoostPopupManager.TEMPLATE).GetComponent<LevelStartBoostPopupManager>()!;
        // The player holds no HeartPlus, so this press brings up the purchase popup over the boost
        // popup.
        rig.Press(boosts.gameObject, "BoostHeartPlusButton");
        rig.Seconds(0.5f);
        var m = ItemPurchasePopupManager.Instance!;
        rig.Press(m.gameObject, "buyButton");
        // Calls the purchase directly while the popup is still closing, as a second press would. A
        // second sale would leave 400 gold and 6 items instead of 700 and 3.
        m.ProceedBuyingItem(CData.ItemType.HeartPlus, 300, 3);
        rig.Seconds(0.5f);

        Assert.Equal(700, UserPlayDataManager.GetGold());
        Assert.Equal(3, UserPlayDataManager.GetHeartPlusItem());
        Assert.Equal("3", boosts.BoostHeartPlusCountText!.Text);
        Assert.Single(rig.Analytics, e => e == ("GoldUsage", "ItemPurchase", "300"));
    }
}
