// The not-enough-mana popup: a ticket, a video or 500 gold each bring mana, each acts once however often
// it is pressed, and the popup leaves by itself once there is mana, for the level start popup.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Tests.MainScene;

/// <summary>
/// Plays the popup from a chosen starting balance to its end state. NoMana writes mana, gold and
/// tickets to the save before the popup opens; a test then presses pieces by their path, lets time
/// run with Seconds, and reads the result from the save, PopupService and the rig's log. Button
/// effects are checked straight after the presses, while closing is checked only after a wait,
/// because the popup leaves some time after the mana arrives.
/// </summary>
public class NotEnoughManaPopupTests
{
    private const string Popup = NotEnoughManaPopupManager.TEMPLATE;

    private static MainPopupRig NoMana(int gold = 0, int tickets = 0)
    {
        // The rig comes first because its constructor sets up the save that the three setters
        // write to.
        var rig = new MainPopupRig();
        UserPlayDataManager.SetManaPotion(0);
        UserPlayDataManager.SetGold(gold);
        UserPlayDataManager.SetADSkipTicket(tickets);
        return rig;
    }

    private static string Text(GameObject popup, string path) => popup.Find(path)!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void ATicketIsSpentOnceForOneManaAndThePopupMovesOn()
    {
        using var rig = NoMana(tickets: 1);
        var popup = rig.Open(Popup);
        Assert.Equal("Use a Skip Ad ticket", Text(popup, "Panel/watchADButton/watchADDescriptionText"));
        Assert.False(popup.Find("Panel/watchADButton/adIconImage")!.ActiveSelf);
        rig.Press(popup, "Panel/watchADButton");
        // Pressed again with no wait, while the popup has not yet had time to leave: the totals
        // below must still show one ticket spent and one mana gained.
        rig.Press(popup, "Panel/watchADButton");
        Assert.Equal((0, 1), (UserPlayDataManager.GetADSkipTicket(), UserPlayDataManager.GetManaPotion()));
        rig.Seconds(1.5f);
        Assert.False(PopupService.IsOpen(Popup));
        Assert.Equal(1, rig.Asked("LevelStartBoostPopup"));
    }

    [Fact]
    public void WithoutATicketTheButtonAsksForAVideoAndItsPayoutClosesThePopup()
    {
        using var rig = NoMana();
        var asked = new List<CData.VideoADType>();
        // Set before the popup opens, so a request only lands in the list. Nothing pays out by
        // itself, and the test adds the mana later.
        MainSceneLinks.ShowRewardedVideo = asked.Add;
        var popup = rig.Open(Popup);
        Assert.Equal("Watch a short video ad", Text(popup, "Panel/watchADButton/watchADDescriptionText"));
        Assert.True(popup.Find("Panel/watchADButton/adIconImage")!.ActiveSelf);
        rig.Press(popup, "Panel/watchADButton");
        Assert.Equal(new[] { CData.VideoADType.AddManaPotion }, asked);
        rig.Seconds(2f);
        // Asking for the video is not enough to close: two seconds on, mana is still zero and the
        // popup stays.
        Assert.True(PopupService.IsOpen(Popup));
        // the video has paid out
        ManaCountManager.AddMana(1);
        rig.Seconds(1.1f);
        Assert.False(PopupService.IsOpen(Popup));
    }

    [Fact]
    public void TheButtonTurnsToTheTicketFormAsSoonAsATicketIsOwned()
    {
        using var rig = NoMana();
        var popup = rig.Open(Popup);
        // The ticket arrives while the popup is already open, so the label has to change without a
        // reopening.
        UserPlayDataManager.SetADSkipTicket(2);
        rig.Seconds(1.1f);
        Assert.Equal("Use a Skip Ad ticket", Text(popup, "Panel/watchADButton/watchADDescriptionText"));
    }

    /// <summary>
    /// 499 is one short and 500 the exact price. Only 1200 could pay twice: a second purchase would
    /// leave 200 gold and 10 mana instead of 700 and 5.
    /// </summary>
    [Theory]
    [InlineData(499, 499, 0, false)]
    [InlineData(500, 0, 5, true)]
    [InlineData(1200, 700, 5, true)]
    public void TheGoldRefillTakesFiveHundredOnceAndOnlyWhenItIsThere(int gold, int goldAfter, int manaAfter, bool logged)
    {
        using var rig = NoMana(gold);
        // the shipped composition logs every event on its way to the platform's analytics
        var analytics = (NullAnalytics)(Device.Analytics is Pitfinder.Game.Data.Settings.LoggingAnalytics wrapper ? wrapper.Inner : Device.Analytics);
        var popup = rig.Open(Popup);
        rig.Press(popup, "Panel/refillButton");
        rig.Press(popup, "Panel/refillButton");
        Assert.Equal((goldAfter, manaAfter), (UserPlayDataManager.GetGold(), UserPlayDataManager.GetManaPotion()));
        Assert.Equal(logged ? 1 : 0, analytics.Events.Count(e => e == ("GoldUsage", "RefillMana", "500")));
        rig.Seconds(1.1f);
        // With 499 gold the mana is still zero, so here the popup has to remain open.
        Assert.Equal(manaAfter == 0, PopupService.IsOpen(Popup));
    }

    /// <summary>
    /// The last row can afford the refill, so 4 mana become 9; without gold the press changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(4, 0, 4)]
    [InlineData(4, 500, 9)]
    public void OpenedWithManaLeftItStaysAndStartsNoLevel(int mana, int gold, int shown)
    {
        using var rig = NoMana(gold);
        // Replaces NoMana's zero before the popup opens. Mana present from the start must not
        // close it, unlike mana that arrives while it is open at zero.
        UserPlayDataManager.SetManaPotion(mana);
        var popup = rig.Open(Popup);
        rig.Press(popup, "Panel/refillButton");
        rig.Seconds(2.5f);
        Assert.True(PopupService.IsOpen(Popup));
        Assert.Equal(0, rig.Asked("LevelStartBoostPopup"));
        Assert.Equal(shown.ToString(), Text(popup, "Panel/infoGroup/manaValueText"));
    }

    [Fact]
    public void TheClockHandMakesAQuarterTurnBackEachSecond()
    {
        using var rig = NoMana();
        // The short settle puts the readings at about 1.1, 2.1, 3.1 seconds and so on, clear of
        // the moment the hand turns.
        var popup = rig.Open(Popup, settle: 0.1f);
        var hand = popup.Find("Panel/infoGroup/timeHandImage")!;
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            rig.Seconds(1f);
            seen.Add(hand.LocalRotation);
        }
        // The fourth turn reads 0 rather than -360, and the fifth starts the circle again at -90.
        Assert.Equal(new[] { -90f, -180f, -270f, 0f, -90f }, seen);
    }

    [Fact]
    public void CloseOnTheMainScreensOnlyCloses()
    {
        using var rig = NoMana();
        var popup = rig.Open(Popup);
        rig.Press(popup, "Panel/closeButton");
        rig.Press(popup, "Panel/closeButton");
        rig.Seconds(0.5f);
        Assert.Equal(0, PopupService.Count);
        // Closing here must not start the return sequence, which belongs to leaving a level.
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("ShowMainSceneAndHideInGameScene"));
    }
}
