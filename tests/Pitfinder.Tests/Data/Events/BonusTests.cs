// The bonus draw over the table's chances, the amounts, and paying bonuses and gift boxes.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;
using static Pitfinder.Game.Data.CData.EventBonusType;

namespace Pitfinder.Tests.Data.Events;

/// <summary>
/// Checks how bonus rows become shares of a thousand whole-number draws, how reward amounts are
/// picked and rounded, and which saved counters a reward moves. A test loads its own rows through
/// InitBonusData, which replaces the rig's table, then calls the static manager and reads the
/// result from it or from UserPlayDataManager. xUnit builds a new instance for each case, so each
/// gets a fresh rig and save and gives them up in Dispose. The shared collection keeps the cases
/// from running beside others in it that touch the same static state.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class BonusTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static BonusStaticData B(CData.EventBonusType t, float percent) => EventRig.Bonus(t, percent);

    /// <summary>
    /// Rows own consecutive blocks of draws in table order: 50 percent is 500 draws, so mana has 0
    /// to 499, gift_gold 500 to 799 and search_item 800 to 999. The cases sit on the first and last
    /// draw of each block, where an off-by-one would show.
    /// </summary>
    [Theory]
    [InlineData(0, mana)]
    [InlineData(499, mana)]
    [InlineData(500, gift_gold)]
    [InlineData(799, gift_gold)]
    [InlineData(800, search_item)]
    [InlineData(999, search_item)]
    public void EachRowOwnsItsShareOfTheDraws(int draw, CData.EventBonusType picked)
    {
        BonusDataManager.InitBonusData(new[] { B(mana, 50), B(gift_gold, 30), B(search_item, 20) });
        Assert.Equal(picked, BonusDataManager.Instance._GetNextBonusTypeRandomly(draw));
    }

    [Fact]
    public void TenThousandDrawsFollowTheChances()
    {
        BonusDataManager.InitBonusData(new[] { B(mana, 50), B(gift_gold, 30), B(search_item, 15), B(wood_gift_box, 5) });
        var counts = new Dictionary<CData.EventBonusType, int>();
        for (var i = 0; i < 10_000; i++)
        {
            var t = BonusDataManager.GetNextBonusTypeRandomly();
            counts[t] = counts.GetValueOrDefault(t) + 1;
        }
        // four standard deviations of a binomial count
        foreach (var (type, p) in new[] { (mana, 0.5), (gift_gold, 0.3), (search_item, 0.15), (wood_gift_box, 0.05) })
            Assert.InRange(counts.GetValueOrDefault(type), 10_000 * p - 4 * Math.Sqrt(10_000 * p * (1 - p)), 10_000 * p + 4 * Math.Sqrt(10_000 * p * (1 - p)));
        // Just the four listed types came up, so no draw fell through to easy_start_item, which
        // this table lacks.
        Assert.Equal(4, counts.Count);
    }

    [Fact]
    public void ChancesThatAddUpToLessThanAHundredAreLoggedAndTheRestGoesToTheFallback()
    {
        // The shares are 500, 300 and 199, so 999 of the 1000 draws are owned. Draw 998 is the
        // last one inside a row; 999 belongs to none and gives easy_start_item although no row
        // names it.
        BonusDataManager.InitBonusData(new[] { B(mana, 50), B(gift_gold, 30), B(search_item, 19.9f) });
        Assert.Contains(_rig.Save.Log.Lines, l => l.Contains("99.9%"));
        Assert.Equal(search_item, BonusDataManager.Instance._GetNextBonusTypeRandomly(998));
        Assert.Equal(easy_start_item, BonusDataManager.Instance._GetNextBonusTypeRandomly(999));
    }

    [Fact]
    public void ThirdsOfAPercentRoundToWholeDrawsSoNoneAreLost()
    {
        // Drops what the rig's own setup logged, so the check below judges this table alone.
        _rig.Save.Log.Lines.Clear();
        BonusDataManager.InitBonusData(new[] { B(mana, 33.3f), B(gift_gold, 33.3f), B(search_item, 33.4f) });
        // 33.3f is stored a little below 33.3, so cutting the fraction off could leave 332.
        // Rounding gives 333 + 333 + 334 = 1000, and draw 999 still has an owner.
        Assert.Equal(new[] { 333, 333, 334 }, BonusDataManager.GetDrawShares().Select(s => s.share));
        Assert.DoesNotContain(_rig.Save.Log.Lines, l => l.Contains("add up"));
        Assert.Equal(search_item, BonusDataManager.Instance._GetNextBonusTypeRandomly(999));
    }

    [Fact]
    public void ALaterRowOfTheSameTypeReplacesTheFirstInItsPlace()
    {
        // The second mana row overwrites 10 percent with 50 but keeps the first position. Were it
        // appended instead, the order would change and with it the block of draws each type owns.
        BonusDataManager.InitBonusData(new[] { B(mana, 10), B(gift_gold, 50), B(mana, 50) });
        Assert.Equal(new[] { (mana, 500), (gift_gold, 500) }, BonusDataManager.GetDrawShares());
    }

    /// <summary>
    /// The step is upward even from an exact multiple: 149 goes to 150, but 150 goes to 200 and 0
    /// to 50.
    /// </summary>
    [Theory]
    [InlineData(120, 150)]
    [InlineData(149, 150)]
    [InlineData(150, 200)]
    [InlineData(0, 50)]
    public void GiftGoldGoesToTheNextStepOfFifty(int amount, int paid) => Assert.Equal(paid, BonusDataManager.RoundGiftGold(amount));

    [Fact]
    public void AmountsAreDrawnFromTheWholeRangeAndGiftGoldIsRounded()
    {
        // Both ends of a range can be drawn, hence 2, 3 and 4 for mana. Gold from 100 to 149
        // becomes 150 and from 150 to 199 becomes 200, so two values are left; a maximum of 200
        // would add 250.
        BonusDataManager.InitBonusData(new[] { EventRig.Bonus(mana, 50, 2, 4), EventRig.Bonus(gift_gold, 50, 100, 199) });
        var manas = Enumerable.Range(0, 300).Select(_ => BonusDataManager.GetBonusRewardCount(mana)).ToHashSet();
        var gold = Enumerable.Range(0, 300).Select(_ => BonusDataManager.GetBonusRewardCount(gift_gold)).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4 }, manas.Order());
        Assert.Equal(new[] { 150, 200 }, gold.Order());
    }

    [Fact]
    public void AGiftBoxPaysItsContentsInsteadOfItself()
    {
        BonusDataManager.InitBonusData(new[]
        {
            EventRig.Bonus(gift_gold, 50),
            EventRig.Bonus(wood_gift_box, 25, 1, 1, (easy_start_item, 2), (mana, 1), (gift_gold, 100), (iron_gift_box, 1)),
            EventRig.Bonus(iron_gift_box, 25, 1, 1, (search_item, 5)),
        });
        // A fresh save already holds some mana, so mana is compared by its change; the other
        // counters start at zero.
        var mana0 = UserPlayDataManager.GetManaPotion();
        // The 9 has no effect on a listed box: its contents are paid once, by their own counts.
        // The 100 gold is paid as listed, without the step up to 150. Opening the inner box would
        // have shown as 5 search items.
        BonusDataManager.DoReward(wood_gift_box, 9);
        Assert.Equal((2, mana0 + 1, 100, 0), (UserPlayDataManager.GetEasyStartItem(), UserPlayDataManager.GetManaPotion(),
            UserPlayDataManager.GetGold(), UserPlayDataManager.GetSearchItem())); // the box inside pays nothing
    }

    [Theory]
    [InlineData(easy_start_item, 3, "easy start")]
    [InlineData(heart_plus_item, 3, "heart plus")]
    [InlineData(easy_point_item, 3, "easy point")]
    [InlineData(search_item, 3, "search")]
    [InlineData(gift_gold, 3, "gold")]
    [InlineData(mana, 3, "mana")]
    [InlineData(magic_gift_box, 3, "")] // a box the table does not list pays nothing by itself
    [InlineData(mana, -2, "")]
    public void OneBonusPaysItsOwnCounter(CData.EventBonusType type, int count, string counter)
    {
        // The table holds mana only, so the other single items are paid without having a row of
        // their own.
        BonusDataManager.InitBonusData(new[] { EventRig.Bonus(mana, 100) });
        var mana0 = UserPlayDataManager.GetManaPotion();
        BonusDataManager.DoReward(type, count);
        var got = new Dictionary<string, int>
        {
            ["easy start"] = UserPlayDataManager.GetEasyStartItem(), ["heart plus"] = UserPlayDataManager.GetHeartPlusItem(),
            ["easy point"] = UserPlayDataManager.GetEasyPointItem(), ["search"] = UserPlayDataManager.GetSearchItem(),
            ["gold"] = UserPlayDataManager.GetGold(), ["mana"] = UserPlayDataManager.GetManaPotion() - mana0,
        };
        // Looks at all six counters, so a payment to the wrong one fails too. An empty counter
        // name matches no key, which makes the expected change zero throughout: a count of -2
        // takes nothing away.
        Assert.All(got, kv => Assert.Equal(kv.Key == counter ? count : 0, kv.Value));
    }
}
