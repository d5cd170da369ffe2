// How the level screen plays the end of a level out: the guide for no moves, the failure sound, the music,
// the monsters and the event targets the finished level reports.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

public class LevelEndPlayTests
{
    public enum Play { LastSafeOnLastMove, LastHeartOnLastMove, OutOfMovesWithHintPending }

    [Theory]
    // the play, state after it, the no-moves guide shown, ends logged as failed, a sad face
    [InlineData(Play.LastSafeOnLastMove, InGameManager.GameState.Success, false, 0, false)]
    [InlineData(Play.LastHeartOnLastMove, InGameManager.GameState.Failed, false, 1, true)]
    [InlineData(Play.OutOfMovesWithHintPending, InGameManager.GameState.Paused, true, 0, true)]
    public void TheMoveThatEndsTheLevel(Play play, InGameManager.GameState state, bool noMovesGuide, int failedEnds, bool sad)
    {
        using var f = play switch
        {
            Play.LastSafeOnLastMove => Start(new[] { $"{B},{E},{S}" }, moves: 1, mode: CData.ChallengeMode.None),
            Play.LastHeartOnLastMove => Start(new[] { $"{B},{E},{B},{E},{B},{E},{S}" }, moves: 3, mode: CData.ChallengeMode.None),
            _ => Start(new[] { $"{S},{B},{S}", $"{S},{S},{S}" }, moves: 2, mode: CData.ChallengeMode.None),
        };
        var ends = f.Services.Logged;
        ends.Clear();
        var guides = new List<CData.GameFailedReason>();
        InGameUIManager.newInstance.DirectionRequested += (name, arg) =>
        {
            if (name == nameof(InGameUIManager.ShowLevelFailedGuide) && arg is CData.GameFailedReason r) guides.Add(r);
        };
        switch (play)
        {
            case Play.LastSafeOnLastMove:
                f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
                break;
            case Play.LastHeartOnLastMove:
                for (var x = 0; x <= 4; x += 2)
                {
                    if (x > 0) f.Host.Seconds(0.41f);
                    f.Mgr.OnClickBlock(f.Block(x, 0), BlockEventType.Open);
                }
                break;
            default:
                // the open 1 gets two flags: a hint waits on it when the moves run out
                f.Mgr.OnClickBlock(f.Block(0, 0), BlockEventType.Open);
                f.Mgr.SetBlockFlag(f.Block(1, 0), true);
                f.Mgr.SetBlockFlag(f.Block(0, 1), true);
                Assert.NotNull(f.Mgr.FindHintBlock());
                f.Mgr.OnClickBlock(f.Block(2, 1), BlockEventType.Open);
                Assert.Empty(guides);
                break;
        }
        Assert.Equal(state, f.Mgr.mGameState);
        f.Host.Seconds(1.6f);

        Assert.Equal(noMovesGuide, guides.Contains(CData.GameFailedReason.NoMoves));
        Assert.Equal(failedEnds, ends.Count(e => e.value == "Failed"));
        Assert.Equal(sad, f.Faces.Contains(CDefine.FACIAL_SAD));
        Assert.Equal(noMovesGuide ? 1 : 0, f.Mgr.mInGameData.OutofMovedCount);
    }

    [Theory]
    // won, the monster killed
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFinishedLevelStopsTheMusicAndAWonOneKillsEveryMonster(bool won, bool killed)
    {
        // the monster sits on the bomb, so the level can be won around it
        using var f = StartWithJellies(new[] { $"{B},{S},{S}" }, (0, 0));
        var stoppedBefore = f.Services.MusicStops;
        Assert.True(f.Block(0, 0).IsJelly);

        if (won) f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
        else f.Mgr.FinishGame(false);
        f.Host.Seconds(1f);

        Assert.Equal(won ? InGameManager.GameState.Success : InGameManager.GameState.Failed, f.Mgr.mGameState);
        Assert.Equal(1, f.Services.MusicStops - stoppedBefore);
        Assert.Equal(killed, !f.Block(0, 0).IsJelly);
        Assert.Equal(!killed, f.Mgr.Rules!.IsJelly(f.Mgr.Rules.ToIndex(0, 0)));
    }

    [Fact]
    public void AWonLevelReportsItsBreaksByColourItsGoldAndAnyBlockToTheEventTargets()
    {
        using var f = Start(new[] { $"{B},nb:blue:1:0,nb:green:1:0", "nb:green:1:0,nb:red:1:0,nb:purple:1:0" }, moves: 10, mode: CData.ChallengeMode.None);
        foreach (var (x, y) in new[] { (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) }) f.Mgr.OnClickBlock(f.Block(x, y), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);

        int Count(CData.EventTargetType t) => f.Targets.Count(x => x == t);
        Assert.Equal((0, 1, 2, 1, 1, 5), (Count(CData.EventTargetType.break_gray_blocks), Count(CData.EventTargetType.break_blue_blocks),
            Count(CData.EventTargetType.break_green_blocks), Count(CData.EventTargetType.break_red_blocks),
            Count(CData.EventTargetType.break_purple_blocks), Count(CData.EventTargetType.break_any_blocks)));
        // the found bomb and seven moves left: the green corner's zero opened its area, the third tap won
        Assert.Equal(1 + 7, Count(CData.EventTargetType.earning_gold));
    }

    [Theory]
    // a continue's moves and the fourth heart come from outside the rules: the rules must play on with them
    [InlineData(false)]
    [InlineData(true)]
    public void MovesAndHeartsGivenFromOutsideCountInTheRules(bool heartPlus)
    {
        using var f = Start(new[] { $"{B},{E},{B},{E},{B},{E},{S},{E},{S},{E},{S},{E},{S}" }, moves: 1, mode: CData.ChallengeMode.None);
        if (heartPlus) InGameUIManager.UseHeartPlusItem();
        f.Mgr.OnClickBlock(f.Block(6, 0), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Paused, f.Mgr.mGameState);

        InGameUIManager.AddMovesAndContinueCount();
        f.Mgr.ResumeInGame();
        f.Mgr.OnClickBlock(f.Block(8, 0), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        Assert.Equal(InGameUIManager.GetCurrnetMovesCount(), f.Mgr.Rules!.MovesLeft);

        for (var x = 0; x <= 4; x += 2)
        {
            if (x > 0) f.Host.Seconds(0.41f);
            f.Mgr.OnClickBlock(f.Block(x, 0), BlockEventType.Open);
        }
        Assert.Equal(heartPlus ? InGameManager.GameState.Playing : InGameManager.GameState.Failed, f.Mgr.mGameState);
        Assert.Equal(InGameUIManager.GetCurrnetHeartCount(), f.Mgr.Rules.Hearts);
    }
}
