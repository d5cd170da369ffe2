// The shipped composition wires every service to the real thing: the save's mana, tries, gold and event, the
// analytics log, the object pool and the notice banner, as a player starting, winning and losing levels sees them.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services;
using Pitfinder.Tests.InGame.Scene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Services;

/// <summary>
/// InGameSceneRig opens a real level with the shipped services, and the tests then read the results
/// from the save through UserPlayDataManager, not from recorded calls.
/// </summary>
public class ShippedCompositionTests
{
    /// <summary>
    /// Wins the open level without clicks: flags each bomb, breaks each remaining block, then asks
    /// for the success check, which has to come last because it judges the finished board.
    /// </summary>
    private static void Win(InGameSceneRig rig)
    {
        foreach (var b in rig.Blocks()) if (b.IsBomb) rig.Mgr.SetBlockFlag(b, true);
        // ToList completes the selection before the first break, since breaking changes the
        // IsBroken state that the filter reads.
        foreach (var b in rig.Blocks().Where(b => !b.IsBomb && !b.IsBroken).ToList()) rig.Mgr.BreakNormalBlock(b);
        rig.Mgr.CheckGameSuccess();
    }

    [Theory]
    // what was opened, then the save's try counter of that kind after the start
    [InlineData(4, CData.ChallengeMode.None)]
    [InlineData(1, CData.ChallengeMode.Beginner)]
    [InlineData(1, CData.ChallengeMode.Expert)]
    public void AStartSpendsOneManaAndCountsATryOfItsKind(int level, CData.ChallengeMode challenge)
    {
        // Creating the rig already starts the level, so the mana and the try are counted before
        // the first check.
        using var rig = new InGameSceneRig(level, challenge);
        Assert.True(rig.Mgr.IsPlaying);
        Assert.Equal(CDefine.INGAME_MANA_DEFAULT_COUNT - 1, UserPlayDataManager.GetManaPotion());
        // Each kind of play has its own counter in the save; campaign levels fall to the last arm.
        var tries = challenge switch
        {
            CData.ChallengeMode.Beginner => UserPlayDataManager.GetChellengeBeginTryCount(),
            CData.ChallengeMode.Expert => UserPlayDataManager.GetChellengeExpertTryCount(),
            _ => UserPlayDataManager.GetLevelTryCount(),
        };
        Assert.Equal(1, tries);
    }

    [Fact]
    public void AWinGivesTheManaBackAndKeepsTheGoldAndTheEarnedGold()
    {
        using var rig = new InGameSceneRig(4);
        // Set to the level before the one being played, so that winning level 4 has to move the
        // progress from 3 to 4.
        UserPlayDataManager.SetLevelProgressValue(3);
        Win(rig);
        // The start took one unit, so the default count here means the win returned it.
        Assert.Equal(CDefine.INGAME_MANA_DEFAULT_COUNT, UserPlayDataManager.GetManaPotion());
        var paid = rig.Mgr.mInGameData.AcquiredGoldCount;
        Assert.True(paid > 0);
        // Equal to the whole stock of gold, so the save must hold none before the win.
        Assert.Equal(paid, UserPlayDataManager.GetGold());
        Assert.Equal(paid, (int)MainUIManager.earnedGoldOnInGame);
        Assert.Equal(4, UserPlayDataManager.GetLevelProgressValue());
    }

    [Fact]
    public void ALossCostsTheManaAndTheReplayCountsASecondTry()
    {
        using var rig = new InGameSceneRig(4);
        // storing the progress starts the level's try count again
        UserPlayDataManager.SetLevelProgressValue(3);
        // Read after the progress was stored, since storing it restarts the count; the start made
        // by the rig is no longer in it.
        var tries = UserPlayDataManager.GetLevelTryCount();
        while (InGameUIManager.GetCurrnetMovesCount() > 0) InGameUIManager.RemoveMovesCount();
        InGameUIManager.LevelFailedByMoves();
        // no continue is bought: leaving the level opens it again, which is a second start
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.Level);
        // Gives the reopened level its frames to start before the state is checked.
        rig.Host.Frames(2);
        Assert.True(InGameManager.Instance!.IsPlaying);
        Assert.Equal(tries + 1, UserPlayDataManager.GetLevelTryCount());
        // Two starts at one unit each and no win to return any, hence the default less 2.
        Assert.Equal(CDefine.INGAME_MANA_DEFAULT_COUNT - 2, UserPlayDataManager.GetManaPotion());
    }

    [Theory]
    [InlineData(CData.EventTargetType.break_any_blocks, true)]
    [InlineData(CData.EventTargetType.use_search_item, false)]
    public void AWonLevelMovesTheCurrentEventOfItsKindOnly(CData.EventTargetType type, bool moves)
    {
        using var rig = new InGameSceneRig(4);
        // The event is prepared after the level has started and before it is won, so only what
        // happens during the win can move it. The target of 1000 is meant to stay out of reach, so
        // the event does not complete midway.
        var e = UserPlayDataManager.GetUserEventData();
        e.eventType = (int)type;
        e.currentValue = 0;
        e.targetValue = 1000;
        e.IsCompleted = false;
        UserPlayDataManager.SetUserEventData(e);
        Win(rig);
        var after = UserPlayDataManager.GetUserEventData().currentValue;
        if (moves) Assert.Equal(rig.Mgr.mInGameData.brokenTotalBlock, after);
        else Assert.Equal(0, after);
        // For the kind that moves, equality alone would also hold with zero broken blocks, so the
        // count must be above zero too.
        Assert.True(!moves || after > 0);
    }

    [Fact]
    public void TheStartAndTheEndGoToTheLoggingAnalytics()
    {
        // Created before the rig, because the start of the level is logged while the rig is being
        // built.
        using var log = new LogCapture();
        using var rig = new InGameSceneRig(4);
        Win(rig);
        Assert.Contains(log.Lines, l => l.Contains("Analytics : LevelMode Level_4 = Start"));
        Assert.Contains(log.Lines, l => l.Contains("Analytics : LevelMode Level_4 = Success"));
    }

    [Fact]
    public void BreakDebrisComesFromTheObjectPool()
    {
        using var rig = new InGameSceneRig(4);
        var block = rig.SafeNumberedBlock();
        // Goes through the click handler, as a player's press does, and not through
        // BreakNormalBlock as Win does.
        rig.Mgr.OnClickBlock(block, Pitfinder.Game.InGame.Board.BlockEventType.Open);
        rig.Host.Frame();
        Assert.True(ObjectPoolingManager.HasInstance);
        Assert.True(ObjectPoolingManager.Shared.CountOf(Pitfinder.Game.InGame.Board.BoardTemplates.BLOCK_BREAK) >= 1);
    }

    [Theory]
    // level, mana: campaign levels 1-3 start on an empty stock, as the home view starts them
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void WithNoManaOnlyTheFirstLevelsStart(int level, bool starts)
    {
        using var rig = new InGameSceneRig(level);
        // The rig has already started the level with mana in stock. That game is cleared first,
        // then the stock is emptied, so StartLevel is judged on a new start with nothing to spend.
        InGameManager.CleanUpGame();
        UserPlayDataManager.SetManaPotion(0);
        Assert.Equal(starts, InGameScene.StartLevel());
        Assert.Equal(starts, InGameManager.Instance!.IsPlaying);
        // A refused start has to tell the player why, through either the popup or the banner;
        // either one satisfies the test.
        if (!starts) Assert.True(Pitfinder.Engine.UI.PopupService.IsOpen(MainUIManager.NOT_ENOUGH_MANA_POPUP) || InGameUIManager.Instance!.noticeBanner!.ActiveInHierarchy);
    }

    [Fact]
    public void AGameWithNothingComposedFailsLoudly()
    {
        using var host = new Pitfinder.Engine.Hosting.HeadlessHost();
        // Reaching for the service must throw, with a message that names the cause, and not give a
        // null that fails somewhere else. Assert.Throws accepts this exact exception type only.
        var e = Assert.Throws<InvalidOperationException>(() => GameRoot.Audio.PlaySFX("01_touch_sfx"));
        Assert.Contains("No services composed", e.Message);
    }
}
