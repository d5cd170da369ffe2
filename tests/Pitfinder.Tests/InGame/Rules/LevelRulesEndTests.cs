// How a level ends on the model: hearts, moves, the win on the last move, and what a finished level reports.
using Pitfinder.Game.InGame.Rules;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame.Rules;

public class LevelRulesEndTests
{
    public enum Play { LastSafeOnLastMove, LastHeartOnLastMove, LastMoveLeavesWork, ThirdMoveFromEnd, BombWithHeartsLeft, ChallengeOutOfMoves }

    [Theory]
    // the play, end, out of moves, few moves left, moves counted, run-outs counted
    [InlineData(Play.LastSafeOnLastMove, LevelEnd.Won, false, false, 1, 0)]
    [InlineData(Play.LastHeartOnLastMove, LevelEnd.NoHearts, false, false, 1, 0)]
    [InlineData(Play.LastMoveLeavesWork, LevelEnd.None, true, true, 1, 1)]
    [InlineData(Play.ThirdMoveFromEnd, LevelEnd.None, false, true, 1, 0)]
    [InlineData(Play.BombWithHeartsLeft, LevelEnd.None, false, false, 1, 0)]
    [InlineData(Play.ChallengeOutOfMoves, LevelEnd.None, false, false, 1, 0)]
    public void TheMoveThatMayEndTheLevel(Play play, LevelEnd end, bool outOfMoves, bool fewMoves, int moved, int runOuts)
    {
        var rows = new[] { $"{S},{E},{S},{E},{B},{E},{B},{E},{B}" };
        var r = play switch
        {
            Play.LastSafeOnLastMove => RulesBoard.Make(new[] { $"{B},{E},{S}" }, moves: 1, challenge: false),
            Play.LastMoveLeavesWork => RulesBoard.Make(rows, moves: 1, challenge: false),
            Play.ThirdMoveFromEnd => RulesBoard.Make(rows, moves: 4, challenge: false),
            Play.ChallengeOutOfMoves => RulesBoard.Make(rows, moves: 1, challenge: true),
            _ => RulesBoard.Make(rows, moves: play == Play.LastHeartOnLastMove ? 1 : 30, challenge: false),
        };
        if (play == Play.LastHeartOnLastMove) r.SetHearts(1);

        var o = play switch
        {
            Play.LastSafeOnLastMove => r.Open(r.At(2, 0)),
            Play.LastHeartOnLastMove or Play.BombWithHeartsLeft => r.Open(r.At(4, 0)),
            _ => r.Open(r.At(0, 0)),
        };

        Assert.Equal(end, o.Finished);
        Assert.Equal(end, r.End);
        Assert.Equal(outOfMoves, o.OutOfMoves);
        Assert.Equal(fewMoves, o.FewMovesLeft);
        Assert.Equal(moved, r.Data.MovedCount);
        Assert.Equal(runOuts, r.Data.OutofMovedCount);
    }

    [Fact]
    public void HeartsRunOutOnTheThirdBombAndLaterMovesAreCountedButEndNothing()
    {
        var r = RulesBoard.Make(new[] { $"{B},{B},{B},{B},{S}" }, challenge: false);
        for (var x = 0; x < 2; x++) Assert.Equal(LevelEnd.None, r.Open(r.At(x, 0)).Finished);
        var o = r.Open(r.At(2, 0));
        Assert.Equal(LevelEnd.NoHearts, o.Finished);
        Assert.Equal(3, r.Data.BombBrokenCount);
        Assert.Equal(0, r.Data.AcquiredGoldCount);

        // a finished level takes no second end
        Assert.Equal(LevelEnd.None, r.Open(r.At(3, 0)).Finished);
        Assert.Equal(LevelEnd.None, r.Finish(true).Finished);
        Assert.Equal(LevelEnd.NoHearts, r.End);
    }

    [Fact]
    public void ALevelEndedFromOutsideIsLostAsGivenUpAndPaysNothing()
    {
        var r = RulesBoard.Make(new[] { $"{B},{S},{S},{B}" }, challenge: false);
        r.Open(r.At(1, 0));
        Assert.Equal(LevelEnd.GaveUp, r.Finish(false).Finished);
        Assert.Equal((0, 3), (r.Data.AcquiredGoldCount, r.Data.RemainHeartCount));
        Assert.False(r.CheckSuccess());
    }

    private const string Gr = "nb:green:1:0";
    private const string Rd = "nb:red:1:0";
    private const string Pu = "nb:purple:1:0";
    private const string Bl = "nb:blue:1:0";

    [Theory]
    // challenge, flags placed before the win, gold paid
    [InlineData(false, 0, 2 + 3)]
    [InlineData(false, 1, 2 + 3)]
    [InlineData(true, 1, 2)]
    public void AWonLevelFlagsItsBombsKillsItsMonstersAndReportsItsCounts(bool challenge, int flagsBefore, int gold)
    {
        // seven safe blocks of five colours and a returnable one; two bombs and a steel bomb that is never gold;
        // a monster on the last safe block, which a tap cannot open
        var r = RulesBoard.Make(new[] { $"{B},{Gr},{Rd},{Pu}", $"{Bl},{S},{R},{B}", $"{UB},{E},{S},{S}" }, moves: 10, challenge: challenge, jellies: new[] { (3, 2) });
        if (flagsBefore > 0) r.SetFlag(r.At(0, 0), true);
        foreach (var (x, y) in new[] { (1, 0), (2, 0), (3, 0), (0, 1), (1, 1), (2, 1), (2, 2) }) r.Open(r.At(x, y));
        Assert.Equal(TapResult.Ignored, r.Open(r.At(3, 2)).Tap);
        Assert.Equal(LevelEnd.None, r.End);
        // opened outside a move (a boost, the search), the monster goes with its block and the check wins
        r.BreakNormalBlock(r.At(3, 2));
        Assert.False(r.IsJelly(r.At(3, 2)));
        Assert.True(r.CheckSuccess());
        var o = r.Outcome;

        Assert.Equal(LevelEnd.Won, o.Finished);
        Assert.True(r.IsFlagged(r.At(0, 0)) && r.IsFlagged(r.At(3, 1)));
        Assert.False(r.IsFlagged(r.At(0, 2)));
        Assert.Equal(2 - flagsBefore, o.FinishFlags.Count);
        Assert.Equal(gold, r.Data.AcquiredGoldCount);
        // the event targets read these: the returnable block counts for no colour
        var d = r.Data;
        Assert.Equal((3, 1, 1, 1, 1), (d.brokenGrayBlock, d.brokenGreenBlock, d.brokenRedBlock, d.brokenPurpleBlock, d.brokenBlueBlock));
        Assert.Equal(7, d.brokenTotalBlock);
    }

    [Fact]
    public void AnyMonsterLeftDiesWhenTheLevelIsWon()
    {
        var r = RulesBoard.Make(new[] { $"{B},{S},{S}" }, jellies: new[] { (0, 0) });
        var o = r.Open(r.At(2, 0));
        Assert.Equal(LevelEnd.Won, o.Finished);
        Assert.Equal(new[] { r.At(0, 0) }, o.FinishJellies.ToArray());
        Assert.Equal(0, r.CountJellies());
    }
}
