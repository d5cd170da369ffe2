// The continue offer: the price grows with each continue, tickets count the same way, and one action per popup.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Tests.InGame.Popups;

/// <summary>
/// Checks what the continue offer charges and what state the level is in afterwards. Open builds
/// the situation: earlier continues on the counter, no moves left and a finished game. The tests
/// then pay with gold, tickets or a video, or decline, and compare gold, tickets, moves, continue
/// count and game state. Gold, tickets and counters are static, so a test sets its balance after
/// creating the rig and before opening the popup, whose texts depend on it.
/// </summary>
public class ContinuePopupTests
{
    /// <summary>
    /// Leaves the level out of moves and lost, with the popup already open for half a second.
    /// </summary>
    private static InGameContinuePopupManager Open(LevelPopupRig rig, int continuesBefore)
    {
        // Each call also adds moves, so this has to come before the loop that drains them to zero;
        // otherwise the five moves checked later could not be put down to the continue under test.
        for (var i = 0; i < continuesBefore; i++) InGameUIManager.AddMovesAndContinueCount();
        while (InGameUIManager.GetCurrnetMovesCount() > 0) InGameUIManager.RemoveMovesCount();
        rig.Scene.Mgr.FinishGame(false);
        return rig.Open(InGameContinuePopupManager.TEMPLATE).GetComponent<InGameContinuePopupManager>()!;
    }

    /// <summary>
    /// The price is 150 times one more than the continues already used: 150, 300, then 450. The
    /// first two rows sit on the boundary, where 150 gold is just enough and 149 is refused with
    /// nothing taken.
    /// </summary>
    [Theory]
    // continues already used, gold held: price, whether it goes through, gold left
    [InlineData(0, 150, 150, true, 0)]
    [InlineData(0, 149, 150, false, 149)]
    [InlineData(1, 1000, 300, true, 700)]
    [InlineData(2, 1000, 450, true, 550)]
    public void GoldBuysFiveMovesAtTheGrowingPrice(int before, int gold, int price, bool continues, int goldLeft)
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetGold(gold);
        var m = Open(rig, before);
        Assert.Equal(price, m.i_continueCost);
        Assert.Equal(price.ToString(), m.spendGoldButtonText!.Text);
        rig.Press(m.gameObject, "spendGoldButton");
        rig.Seconds(1f);

        Assert.Equal(goldLeft, UserPlayDataManager.GetGold());
        Assert.Equal(continues ? 5 : 0, InGameUIManager.GetCurrnetMovesCount());
        // Game state and popup move together: a paid continue resumes play and closes the popup, a
        // refused one leaves the level finished and the offer open.
        Assert.Equal(continues, rig.Scene.Mgr.mGameState == InGameManager.GameState.Playing);
        Assert.Equal(!continues, LevelPopupRig.IsOpen(InGameContinuePopupManager.TEMPLATE));
        // The purchase is reported once with the price paid, and a refused press reports nothing.
        Assert.Equal(continues ? 1 : 0, rig.Analytics.Count(e => e == ("GoldUsage", "InGameContinue", price.ToString())));
        // a refused press gives the buttons back for another try
        if (!continues) Assert.True(m.spendGoldButton!.Interactable);
    }

    /// <summary>
    /// One more ticket is needed than continues used. After one continue, a single ticket is too
    /// few and is kept, while two are both spent; after two continues, five tickets drop to two.
    /// </summary>
    [Theory]
    // continues used, tickets held: second button's text, tickets left, continued
    [InlineData(0, 0, "Watch an ad", 0, false)]
    [InlineData(0, 1, "Use a ticket", 0, true)]
    [InlineData(1, 1, "Use tickets", 1, false)]
    [InlineData(1, 2, "Use tickets", 0, true)]
    [InlineData(2, 5, "Use tickets", 2, true)]
    public void TicketsNeededGrowWithTheContinues(int before, int tickets, string label, int ticketsLeft, bool continues)
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetADSkipTicket(tickets);
        var m = Open(rig, before);
        Assert.Equal(label, m.watchADButtonText!.Text);
        if (before > 0) Assert.Equal("Use " + (before + 1) + " Skip Ad ticket(s)", m.watchADDescriptionText!.Text);
        rig.Press(m.gameObject, "watchADButton");
        rig.Seconds(1f);

        Assert.Equal(ticketsLeft, UserPlayDataManager.GetADSkipTicket());
        Assert.Equal(continues ? 5 : 0, InGameUIManager.GetCurrnetMovesCount());
        // The video is only a way out for a player with no tickets at all; holding too few starts
        // no advert. The fake advert is shown but pays nothing here, so the level does not
        // continue.
        Assert.Equal(tickets == 0 ? 1 : 0, rig.Ads.VideoShows);
    }

    public enum Act { Gold, Ticket, Video, Decline }

    /// <summary>
    /// Calls the handlers directly instead of tapping, so a disabled button cannot hide a second
    /// action. The video case delivers the payout itself, as if the advert had been watched.
    /// </summary>
    private static void Do(LevelPopupRig rig, InGameContinuePopupManager m, Act act)
    {
        switch (act)
        {
            case Act.Gold: m.ContinueWithSpendingGold(); break;
            case Act.Ticket: m.ContinueWithUsingAdSkipTicket(); break;
            case Act.Video: MainUIManager.ResponseShowVideoAdFroInGameScene(CData.VideoADType.InGameGetContinue); break;
            case Act.Decline: m.CloseContinuePopup(); break;
        }
    }

    [Theory]
    [InlineData(Act.Gold, Act.Gold)]
    [InlineData(Act.Gold, Act.Ticket)]
    [InlineData(Act.Gold, Act.Video)]
    [InlineData(Act.Gold, Act.Decline)]
    [InlineData(Act.Ticket, Act.Ticket)]
    [InlineData(Act.Ticket, Act.Gold)]
    [InlineData(Act.Video, Act.Gold)]
    [InlineData(Act.Video, Act.Video)]
    [InlineData(Act.Decline, Act.Gold)]
    [InlineData(Act.Decline, Act.Video)]
    public void ASecondActionWithinTheWaitDoesNothing(Act first, Act second)
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetGold(1000);
        UserPlayDataManager.SetADSkipTicket(5);
        var m = Open(rig, 0);
        Do(rig, m, first);
        // Short enough that the popup is still in its closing wait when the second action comes.
        rig.Seconds(0.1f);
        Do(rig, m, second);
        rig.Seconds(1f);

        // Every expectation below is worked out from the first action alone; the second must leave
        // no trace. With gold first, 1000 becomes 850 and the tickets stay at 5, even if a ticket
        // is tried next.
        var declined = first == Act.Decline;
        if (!declined) Assert.Equal(5, InGameUIManager.GetCurrnetMovesCount());
        Assert.Equal(first == Act.Gold ? 850 : 1000, UserPlayDataManager.GetGold());
        Assert.Equal(first == Act.Ticket ? 4 : 5, UserPlayDataManager.GetADSkipTicket());
        Assert.Equal(declined ? 0 : 1, InGameUIManager.GetContinueCount());
        // Declining leads to the restart popup exactly once, and a late gold or video continue
        // must not bring the level back.
        Assert.Equal(declined ? 1 : 0, rig.Asked("LevelRestartBoostByMovePopup"));
        Assert.Equal(declined ? InGameManager.GameState.NotStarted : InGameManager.GameState.Playing, rig.Scene.Mgr.mGameState);
        Assert.False(LevelPopupRig.IsOpen(InGameContinuePopupManager.TEMPLATE));
    }

    [Fact]
    public void AVideoPayoutWithNoContinuePopupIsIgnored()
    {
        // Only the rig is set up and no offer is opened, so the payout has nothing to act on and
        // must not raise the continue count.
        using var rig = new LevelPopupRig();
        MainUIManager.ResponseShowVideoAdFroInGameScene(CData.VideoADType.InGameGetContinue);
        rig.Seconds(1f);
        Assert.Equal(0, InGameUIManager.GetContinueCount());
    }
}
