// The level start and restart popups: choosing boosts, the play path with and without mana, and one play per popup.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Tests.InGame.Popups;

/// <summary>
/// Plays the boost popups through LevelPopupRig: open a template, press buttons by name, let time
/// pass, then read what was spent, logged, asked for and entered. Item and mana counts live in the
/// static UserPlayDataManager, so tests that depend on them call Stock before the popup opens.
/// Entering the level comes after a short wait, which is why results are read only after
/// rig.Seconds, and why a second press can fall inside that wait.
/// </summary>
public class BoostPopupTests
{
    /// <summary>
    /// The tests pass bare counts in this order, so Stock(1, 0, 1, 3) means no easy point item and
    /// three mana.
    /// </summary>
    private static void Stock(int heartPlus, int easyPoint, int easyStart, int mana)
    {
        UserPlayDataManager.SetHeartPlusItem(heartPlus);
        UserPlayDataManager.SetEasyPointItem(easyPoint);
        UserPlayDataManager.SetEasyStartItem(easyStart);
        UserPlayDataManager.SetManaPotion(mana);
    }

    [Theory]
    // chosen boosts, mana: what is spent, logged and handed to the level
    [InlineData(true, false, false, 3)]
    [InlineData(false, true, false, 3)]
    [InlineData(false, false, true, 3)]
    [InlineData(true, true, true, 1)]
    [InlineData(false, false, false, 3)]
    [InlineData(true, true, true, 0)]
    public void PlaySpendsTheChosenBoostsInOrderOnlyWithMana(bool heartPlus, bool easyPoint, bool easyStart, int mana)
    {
        using var rig = new LevelPopupRig(level: 8, progress: 7);
        // Two of each item tell the outcomes apart: 2 is unspent, 1 is spent once and 0 would be
        // spent twice.
        Stock(2, 2, 2, mana);
        var popup = rig.Open(LevelStartBoostPopupManager.TEMPLATE);
        if (heartPlus) rig.Press(popup, "BoostHeartPlusButton");
        if (easyPoint) rig.Press(popup, "BoostEasyPointButton");
        if (easyStart) rig.Press(popup, "BoostEasyStartButton");
        rig.Press(popup, "playButton");
        rig.Seconds(1f);

        // One mana is enough to play, as the fourth row shows. At zero the chosen boosts stay in
        // stock and nothing is logged for them.
        var played = mana > 0;
        Assert.Equal(played && heartPlus ? 1 : 2, UserPlayDataManager.GetHeartPlusItem());
        Assert.Equal(played && easyPoint ? 1 : 2, UserPlayDataManager.GetEasyPointItem());
        Assert.Equal(played && easyStart ? 1 : 2, UserPlayDataManager.GetEasyStartItem());
        var expected = new List<(string, string, string)>();
        if (played && heartPlus) expected.Add(("BoostItemUsage", "HeartPlus", "Level_8"));
        if (played && easyPoint) expected.Add(("BoostItemUsage", "EasyPoint", "Level_8"));
        if (played && easyStart) expected.Add(("BoostItemUsage", "EasyStart", "Level_8"));
        // The lists are compared in order, so the usage events must come as heart plus, easy
        // point, easy start.
        Assert.Equal(expected, rig.Analytics.Where(e => e.Event == "BoostItemUsage").ToList());
        Assert.Equal(played ? 1 : 0, rig.EnteredCount);
        Assert.Equal(played ? 0 : 1, rig.Asked("NotEnoughManaPopup"));
        // Without mana the start popup also reports leaving; the restart popup in the same
        // situation does not.
        Assert.Equal(played ? 0 : 1, rig.LeftCount);
        // The level receives the choices as three flags in the same fixed order, unchosen ones
        // included.
        if (played) Assert.Equal(new[] { heartPlus, easyPoint, easyStart }, rig.Scene.Mgr.IsBoosted);
        Assert.False(LevelPopupRig.IsOpen(LevelStartBoostPopupManager.TEMPLATE));
    }

    /// <summary>
    /// Pressing a boost toggles it, and the tint follows the flag both ways. The easy point stock
    /// is 0, so that press leaves the flag off and asks for the purchase popup instead.
    /// </summary>
    [Fact]
    public void ABoostPressedTwiceIsNotChosenAndOneWithNoStockOffersThePurchase()
    {
        using var rig = new LevelPopupRig();
        Stock(1, 0, 1, 3);
        var popup = rig.Open(LevelStartBoostPopupManager.TEMPLATE);
        var m = popup.GetComponent<LevelStartBoostPopupManager>()!;
        rig.Press(popup, "BoostHeartPlusButton");
        Assert.True(m.IsBoostHeartPlus);
        Assert.Equal(BoostPopupManagerBase<LevelStartBoostPopupManager>.ChosenTint, m.BoostHeartPlusSelectImage!.Color);
        rig.Press(popup, "BoostHeartPlusButton");
        Assert.False(m.IsBoostHeartPlus);
        Assert.Equal(Pitfinder.Engine.Scene.Color.White, m.BoostHeartPlusSelectImage.Color);

        rig.Press(popup, "BoostEasyPointButton");
        Assert.False(m.IsBoostEasyPoint);
        Assert.Equal(1, rig.Asked("ItemPurchasePopup"));
    }

    /// <summary>
    /// Play is called three times on each template: two button presses 0.1 seconds apart and one
    /// direct PlayInGame call. A spend on every call would log more than one usage event, and a
    /// second entry would raise EnteredCount above 1.
    /// </summary>
    [Theory]
    [InlineData(LevelStartBoostPopupManager.TEMPLATE)]
    [InlineData(LevelRestartBoostPopupManager.BY_HEART_TEMPLATE)]
    [InlineData(LevelRestartBoostPopupManager.BY_MOVE_TEMPLATE)]
    public void PlayPressedAgainWithinTheWaitSpendsAndEntersOnce(string template)
    {
        using var rig = new LevelPopupRig();
        Stock(1, 1, 1, 3);
        var popup = rig.Open(template);
        rig.Press(popup, "BoostHeartPlusButton");
        rig.Press(popup, "playButton");
        rig.Seconds(0.1f);
        rig.Press(popup, "playButton");
        // a tutorial presses from code: the same latch answers it
        if (popup.GetComponent<LevelStartBoostPopupManager>() is { } start) start.PlayInGame();
        // The pattern skips this call when the template does not carry the restart manager, so one
        // test body serves all three templates.
        if (popup.GetComponent<LevelRestartBoostPopupManager>() is { } restart) restart.PlayInGame();
        rig.Seconds(1f);
        Assert.Equal(0, UserPlayDataManager.GetHeartPlusItem());
        Assert.Equal(1, rig.EnteredCount);
        Assert.Single(rig.Analytics, e => e.Event == "BoostItemUsage");
    }

    /// <summary>
    /// The reverse order of the test above: the call from code comes first and must win, and the
    /// button press after it must not enter again. All boosts are at zero, so mana alone is enough
    /// to play.
    /// </summary>
    [Fact]
    public void ATutorialsPressFromCodeIsTheFirstAndPlays()
    {
        using var rig = new LevelPopupRig();
        Stock(0, 0, 0, 3);
        var popup = rig.Open(LevelStartBoostPopupManager.TEMPLATE);
        popup.GetComponent<LevelStartBoostPopupManager>()!.PlayInGame();
        rig.Press(popup, "playButton");
        rig.Seconds(1f);
        Assert.Equal(1, rig.EnteredCount);
    }

    [Fact]
    public void TheRestartPopupWithNoManaClosesAndLeavesTheLevelScreen()
    {
        using var rig = new LevelPopupRig();
        Stock(1, 1, 1, 0);
        var popup = rig.Open(LevelRestartBoostPopupManager.BY_HEART_TEMPLATE);
        rig.Press(popup, "playButton");
        rig.Seconds(1f);
        // LeftCount stays at 0 here, where the start popup gives 1. The refusal shows in the
        // request for the mana popup and in this popup being closed.
        Assert.Equal(0, rig.LeftCount);
        Assert.Equal(1, rig.Asked("NotEnoughManaPopup"));
        Assert.False(PopupService.IsOpen(LevelRestartBoostPopupManager.BY_HEART_TEMPLATE));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheFourthHeartShowsWhenTheLostPlayHadHeartPlus(bool boosted, bool shown)
    {
        using var rig = new LevelPopupRig();
        // Has to be set before CleanUpGame, since the test is about a choice made in the lost
        // play. The popup opens after the cleanup, so the fourth heart must depend on something
        // that outlasts it.
        rig.Scene.Mgr.mInGameData.BoostItemHeartPlus = boosted;
        InGameManager.CleanUpGame(); // a declined continue clears the choices before the popup opens
        var popup = rig.Open(LevelRestartBoostPopupManager.BY_MOVE_TEMPLATE);
        Assert.Equal(shown, popup.GetComponent<LevelRestartBoostPopupManager>()!.ImageFourthHeart!.ActiveSelf);
    }
}
