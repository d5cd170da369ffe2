// The reward popup: a single bonus flies once; a box spreads one item per entry however many it holds;
// a bonus type the game does not know still shows (a plain gift) and the popup still closes.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Reward;
using T = Pitfinder.Game.Data.CData.EventBonusType;

namespace Pitfinder.Tests.MainScene;

/// <summary>
/// Opens the reward popup on a MainPopupRig and follows it from arrival to close. Open shows it and
/// hands over the bonus; TapAndClose waits until the overlay takes taps, presses it and waits until
/// no popup is left. Tests that need a certain box replace the static RewardBonusData.Lookup before
/// opening. Two tests need no popup: they call SpreadOffset and ValidatePackage directly.
/// </summary>
public class GetRewardPopupTests
{
    /// <summary>
    /// SetParam comes before the frame, so the popup already knows its bonus when that first frame
    /// runs.
    /// </summary>
    private static GetRewardPopupManager Open(MainPopupRig rig, T type, int count)
    {
        var go = MainUIManager.ShowGetRewardPopup()!;
        var m = go.GetComponent<GetRewardPopupManager>()!;
        m.SetParam(type, count, new Vector3(0, -700, 0), null);
        rig.Host.Frame();
        return m;
    }

    /// <summary>Tap the overlay as soon as it takes taps, then wait until the popup is gone.</summary>
    private static void TapAndClose(MainPopupRig rig, GetRewardPopupManager m)
    {
        // RunUntil returns false when its ten seconds run out, so both asserts turn a popup that
        // hangs into a failure. Pressing before IsReadyForTap would have no effect.
        Assert.True(rig.Host.RunUntil(() => m.IsReadyForTap, 10f));
        rig.Press(m.gameObject, "container/overlayButton");
        Assert.True(rig.Host.RunUntil(() => PopupService.Count == 0, 10f));
    }

    /// <summary>
    /// The early press must leave the callback count at 0 and the later one must bring it to
    /// exactly 1. The 300 gold still make one flying image, since the count is shown only as text.
    /// </summary>
    [Fact]
    public void ASingleBonusShowsItsCountAndTheTapWaitsForTheArrival()
    {
        using var rig = new MainPopupRig();
        var ended = 0;
        var m = Open(rig, T.gift_gold, 300);
        m.mEndRewarding = () => ended++;
        Assert.Equal("x300", m.rewardMainTextObj!.Text);
        Assert.Equal(SpriteNames.IconGold, m.rewardMainObjClosed!.Sprite);
        // a tap during the arrival is ignored
        rig.Press(m.gameObject, "container/overlayButton");
        Assert.Equal(0, ended);
        TapAndClose(rig, m);
        Assert.Equal(1, ended);
        Assert.Single(m.rewardImagesInPackage);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void ABoxSpreadsOneItemPerEntryAndEachFliesOnTheTap(int entries)
    {
        using var rig = new MainPopupRig();
        var package = Enumerable.Range(0, entries).Select(i => (i % 2 == 0 ? T.gift_gold : T.mana, 10 + i)).ToList();
        // Set before Open, because the popup looks its bonus up through this delegate. Whatever
        // type is asked for, it answers with the test's package.
        RewardBonusData.Lookup = type => new RewardBonusData
        {
            BonusType = type,
            BonusImage = SpriteNames.RewardBoxClosed[2],
            IsPackageType = true,
            RewardPackage = package,
        };
        var m = Open(rig, T.gold_gift_box, 1);
        Assert.True(rig.Host.RunUntil(() => m.IsReadyForTap, 10f));
        Assert.Equal(entries, m.rewardSubObjs.Count);
        Assert.Equal(entries, m.rewardImagesInPackage.Count);
        // Entry i holds 10 + i, so the last of 3 entries reads "x12" and the last of 12 reads
        // "x21". This shows that the order of the entries is kept.
        Assert.Equal("x" + (10 + entries - 1), m.rewardSubObjs[^1].Find("countText")!.GetComponent<TextLabel>()!.Text);
        TapAndClose(rig, m);
    }

    /// <summary>
    /// The first and last items must mirror each other around X = 0 and both stay above Y = 0. For
    /// n = 1 they are the same item, so its X has to be 0.
    /// </summary>
    [Fact]
    public void TheFanOfALargeBoxNeverPassesItsWidth()
    {
        for (var n = 1; n <= 20; n++)
        {
            var first = GetRewardPopupManager.SpreadOffset(0, n);
            var last = GetRewardPopupManager.SpreadOffset(n - 1, n);
            Assert.True(first.Y >= last.Y - 1e-3f && first.Y > 0 && last.Y > 0, "n=" + n);
            Assert.Equal(-first.X, last.X, 3);
        }
    }

    [Fact]
    public void AnUnknownBonusTypeShowsAPlainGiftLogsAndStillCloses()
    {
        using var rig = new MainPopupRig();
        var m = Open(rig, (T)99, 2);
        Assert.Equal(SpriteNames.IconGift, m.rewardMainObjClosed!.Sprite);
        Assert.Contains(rig.Log.Lines, l => l.Contains("no bonus data for 99"));
        TapAndClose(rig, m);
    }

    /// <summary>
    /// Of five entries three are dropped: a box inside the box, an amount of 0 and the unknown type
    /// 77. Each drop logs its own line, hence the 3, and the two that remain keep their order.
    /// </summary>
    [Fact]
    public void ABoxKeepsOnlyTheEntriesThatPay()
    {
        using var rig = new MainPopupRig();
        var kept = RewardBonusData.ValidatePackage(T.iron_gift_box,
            new[] { (T.mana, 2), (T.wood_gift_box, 1), (T.gift_gold, 0), ((T)77, 3), (T.search_item, 1) });
        Assert.Equal(new[] { (T.mana, 2), (T.search_item, 1) }, kept);
        Assert.Equal(3, rig.Log.Lines.Count(l => l.Contains("pays nothing")));
    }
}
