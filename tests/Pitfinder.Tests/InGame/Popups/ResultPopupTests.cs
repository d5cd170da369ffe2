// The level clear and level complete popups: where continue leads, the doubled gold, and one way out.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Tests.InGame.Popups;

/// <summary>
/// Checks the two popups that follow a won level, mostly by making competing requests and requiring
/// one result. The clear popup either opens the complete popup or returns to the main scene,
/// depending on saved progress. The complete popup lets the player claim the gold or double it with
/// a ticket or a video, and then returns to the main scene. LeftCount on the rig shows how many
/// times that happened, while static balances show what was paid.
/// </summary>
public class ResultPopupTests
{
    private const int Golds = 15;

    private static LevelCompletePopupManager OpenComplete(LevelPopupRig rig, int tickets)
    {
        UserPlayDataManager.SetADSkipTicket(tickets);
        UserPlayDataManager.SetGold(100);
        // The won amount is kept in two places, the level's data and the main UI's earned gold,
        // and both are set before the popup opens so that they agree.
        rig.Scene.Mgr.mInGameData.AcquiredGoldCount = Golds;
        MainUIManager.SetEarnedGold(Golds);
        return rig.Open(LevelCompletePopupManager.TEMPLATE).GetComponent<LevelCompletePopupManager>()!;
    }

    /// <summary>
    /// These rows are the two sides of the limit: with progress 4 continue returns to the main
    /// scene, with progress 5 it opens the complete popup.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void ContinueLeadsToTheCompletePopupFromTheFifthClearedLevel(int progress, bool complete)
    {
        using var rig = new LevelPopupRig(progress: progress);
        var popup = rig.Open(LevelClearPopupManager.TEMPLATE);
        // The title follows the saved progress, not the level the rig has loaded, which is 6 in
        // both rows.
        Assert.Equal("Level " + progress, popup.GetComponent<LevelClearPopupManager>()!.levelTitleText!.Text);
        rig.Press(popup, "continueButton");
        rig.Press(popup, "continueButton");
        // A third request after two taps, made past the button, so the popup itself has to ignore
        // repeats.
        popup.GetComponent<LevelClearPopupManager>()!.ShowLevelCompletePopup();
        rig.Seconds(1f);
        Assert.Equal(complete ? 1 : 0, rig.Asked("LevelCompletePopup"));
        Assert.Equal(complete ? 0 : 1, rig.LeftCount);
        Assert.False(LevelPopupRig.IsOpen(LevelClearPopupManager.TEMPLATE));
    }

    [Fact]
    public void TheStarLandsAndBobsAroundItsPlace()
    {
        using var rig = new LevelPopupRig();
        var m = rig.Open(LevelClearPopupManager.TEMPLATE).GetComponent<LevelClearPopupManager>()!;
        rig.Seconds(1f);
        Assert.Equal(1f, m.starImageTrm!.LocalScale.X, 3);
        Assert.True(m.starFloatingEffectSequence is { IsActive: true });
        Assert.Contains("23_2_ingame_success_star_after_turning", rig.Scene.Host.Audio.Played);
        // Sampled while the floating is already running, so it may lie off the middle of the bob.
        // The range below therefore allows three bob units each way, yet still catches a drift
        // that builds up over 30 seconds.
        var rest = m.starImageTrm.GetComponent<Pitfinder.Engine.UI.RectTransform>()!.AnchoredPosition.Y;
        rig.Seconds(30f);
        var y = m.starImageTrm.GetComponent<Pitfinder.Engine.UI.RectTransform>()!.AnchoredPosition.Y;
        Assert.InRange(y, rest - 3 * LevelClearPopupManager.BOB_CANVAS_UNITS, rest + 3 * LevelClearPopupManager.BOB_CANVAS_UNITS);
    }

    [Theory]
    [InlineData(0, "Watch a short video ad", false)]
    [InlineData(1, "Use a Skip Ad ticket", true)]
    public void TheCompletePopupShowsTheGoldAndTheDoublingWay(int tickets, string description, bool ticketWay)
    {
        using var rig = new LevelPopupRig();
        var m = OpenComplete(rig, tickets);
        Assert.Equal("15", m.securedGoldText!.Text);
        Assert.Equal("Gold 15 retained.", m.descriptionText!.Text);
        Assert.Equal("Get 30 Gold", m.watchADButtonText!.Text);
        Assert.Equal("Get 15 Gold", m.claimButtonText!.Text);
        Assert.Equal(description, m.watchADDescriptionText!.Text);
        // UsesTicket must match the description: with a ticket in hand doubling costs the ticket,
        // without one it takes a video.
        Assert.Equal(ticketWay, m.UsesTicket);
        // a ticket bought while the popup is open switches the button within half a second
        UserPlayDataManager.SetADSkipTicket(1);
        rig.Seconds(0.6f);
        Assert.True(m.UsesTicket);
    }

    public enum Way { Claim, Ticket, Video }

    /// <summary>
    /// Goes past the buttons, so the popup has to refuse the second way out itself. The video case
    /// delivers the finished advert's payout without showing one.
    /// </summary>
    private static void Do(LevelCompletePopupManager m, Way way)
    {
        switch (way)
        {
            case Way.Claim: m.OnContinueLevel(); break;
            case Way.Ticket: m.UseADSkipTicket(); break;
            case Way.Video: MainUIManager.ResponseShowVideoAdFroInGameScene(CData.VideoADType.InGameGetGoldTwice); break;
        }
    }

    [Theory]
    [InlineData(Way.Claim, Way.Ticket)]
    [InlineData(Way.Claim, Way.Video)]
    [InlineData(Way.Ticket, Way.Video)]
    [InlineData(Way.Ticket, Way.Ticket)]
    [InlineData(Way.Video, Way.Claim)]
    [InlineData(Way.Video, Way.Video)]
    public void EveryWayOutLeavesOnceAndPaysOnce(Way first, Way second)
    {
        using var rig = new LevelPopupRig();
        var m = OpenComplete(rig, tickets: 1);
        Do(m, first);
        // The second way is tried before the popup has finished leaving.
        rig.Seconds(0.1f);
        Do(m, second);
        rig.Seconds(1.5f);

        var doubled = first != Way.Claim;
        Assert.Equal(1, rig.LeftCount);
        // Claiming leaves the balance at 100, as this popup adds nothing for it. Doubling adds the
        // extra 15 for 115, and the earned gold goes from 15 to 30.
        Assert.Equal(doubled ? 115 : 100, UserPlayDataManager.GetGold());
        Assert.Equal(doubled ? 2 * Golds : Golds, (int)MainUIManager.earnedGoldOnInGame);
        // The single ticket is spent only if the ticket came first; a refused second try must not
        // take it.
        Assert.Equal(first == Way.Ticket ? 0 : 1, UserPlayDataManager.GetADSkipTicket());
        Assert.Equal(first == Way.Video ? 1 : 0, rig.Analytics.Count(e => e == ("Ads", "GoldGainx2", "done")));
    }
}
