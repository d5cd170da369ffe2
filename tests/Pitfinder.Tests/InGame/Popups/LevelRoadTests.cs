// The road of a level through the whole game, headless: the start popup's play opens the level; a win goes
// through the level clear and level complete popups back home with the gold; running out of moves offers
// the continue, and declining it the restart popup, whose play starts the level again.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.InGame.Popups;

/// <summary>
/// Boots the whole game on a headless host and plays one level from the home screen to its end,
/// tapping the popups' buttons at their places on the screen. The constructor brings the game to a
/// home screen free of popups, and EnterLevel takes it from there into a level that is ready for
/// input. Each test then forces the outcome through the level manager and follows the popups it
/// leads to. Singletons outlive a test object, so Dispose resets them.
/// </summary>
public sealed class LevelRoadTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();

    public LevelRoadTests()
    {
        GameBoot.Start(GameOptions.Parse(["--screen", "home"], out _)!, GameBoot.CreateSprites());
        mHost.Seconds(3f);
        // Clears whatever popups the boot opened, since the tests expect their own popup on screen
        // and one ends by requiring a popup count of zero.
        PopupService.HideAll();
        mHost.Seconds(0.5f);
    }

    public void Dispose()
    {
        // The reset comes first, while the host and the log capture still exist.
        SingletonRegistry.ResetAll();
        mLog.Dispose();
        mHost.Dispose();
    }

    /// <summary>
    /// Finds the instance by its template name with "(Clone)" added, then taps the piece's centre
    /// converted from canvas to screen coordinates. The check comes first so that a missing popup
    /// fails by name and not as a null reference.
    /// </summary>
    private void Press(string popup, string piece)
    {
        Assert.True(PopupService.IsOpen(popup), popup + " is open");
        var rt = PopupService.Layer.Find(popup + "(Clone)")!.Find(piece)!.GetComponent<RectTransform>()!;
        mHost.Tap(rt.Canvas!.CanvasToScreen(rt.CanvasCenter));
    }

    private void EnterLevel()
    {
        MainUIManager.ShowLevelStartBoostPopup();
        mHost.Seconds(0.5f);
        Press(LevelStartBoostPopupManager.TEMPLATE, "playButton");
        mHost.Seconds(1f);
        Assert.True(InGameManager.Instance!.IsPlaying);
        // The level already counts as playing while it is still busy, so this waits before a test
        // starts changing blocks.
        mHost.RunUntil(() => !InGameManager.Instance.IsDoingSomthing);
    }

    [Fact]
    public void AWonLevelGoesThroughClearAndCompleteBackHomeWithItsGold()
    {
        EnterLevel();
        var level = InGameManager.Instance!;
        var goldBefore = UserPlayDataManager.GetGold();
        var blocks = level.GridFrames.mBlocks.OfType<Pitfinder.Game.InGame.Board.BlockUnit>().ToList();
        // Bombs are flagged before any block is broken; broken ones are left out below because the
        // win needs only the safe blocks opened.
        foreach (var b in blocks) if (b.IsBomb) level.SetBlockFlag(b, true);
        // The inner ToList picks the blocks before the first break, so the filter is not evaluated
        // again while breaking changes the board.
        foreach (var b in blocks.Where(b => !b.IsBomb && !b.IsBroken).ToList()) level.BreakNormalBlock(b);
        // Breaking blocks directly is not a player's move, so the test asks for the win check
        // itself.
        level.CheckGameSuccess();
        Assert.True(mHost.RunUntil(() => PopupService.IsOpen(LevelClearPopupManager.TEMPLATE), 30f), "the level clear popup opens");
        mHost.Seconds(1.5f);
        // Read after the win, when the level's gold is settled, and before the popups lead home.
        // The claim button takes it undoubled, so the balance must grow by exactly this much.
        var won = InGameManager.GetInGameGolds();
        Press(LevelClearPopupManager.TEMPLATE, "continueButton");
        mHost.Seconds(1f);
        Press(LevelCompletePopupManager.TEMPLATE, "claimGoldButton");
        mHost.Seconds(1f);

        Assert.True(MainUIManager.IsMainSceneActivated());
        Assert.Equal(goldBefore + won, UserPlayDataManager.GetGold());
    }

    [Fact]
    public void RunningOutOfMovesOffersTheContinueThenTheRestart()
    {
        EnterLevel();
        // With neither gold nor tickets, the spend button must be refused, which keeps the offer
        // open for the decline.
        UserPlayDataManager.SetGold(0);
        UserPlayDataManager.SetADSkipTicket(0);
        while (InGameUIManager.GetCurrnetMovesCount() > 0) InGameUIManager.RemoveMovesCount();
        // Draining the counter does not stand for a lost level by itself; these two calls end the
        // game and start the failure by moves.
        InGameManager.Instance!.FinishGame(false);
        InGameUIManager.LevelFailedByMoves();
        Assert.True(mHost.RunUntil(() => PopupService.IsOpen(InGameContinuePopupManager.TEMPLATE), 10f), "the continue popup opens");
        mHost.Seconds(0.5f);
        Press(InGameContinuePopupManager.TEMPLATE, "spendGoldButton"); // no gold: nothing happens
        mHost.Seconds(0.5f);
        Assert.True(PopupService.IsOpen(InGameContinuePopupManager.TEMPLATE));
        Press(InGameContinuePopupManager.TEMPLATE, "closeButton");
        mHost.Seconds(1f);
        Press(LevelRestartBoostPopupManager.BY_MOVE_TEMPLATE, "playButton");
        mHost.Seconds(1f);

        Assert.True(InGameManager.Instance!.IsPlaying);
        // The drained counter is back at the level's own allowance, which shows a fresh start and
        // not a continue with five moves.
        Assert.Equal(InGameManager.Instance.mCurrentLevelInfo!.i_levelMoves, InGameUIManager.GetCurrnetMovesCount());
        Assert.Equal(0, PopupService.Count);
    }
}
