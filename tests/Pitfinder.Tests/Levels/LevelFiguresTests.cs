// The win rate for a move limit and the limit for a win rate, read off the moves of the won plays.
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Solver;
using Pitfinder.Levels.Tune;

namespace Pitfinder.Tests.Levels;

public class LevelFiguresTests
{
    // ten plays: eight won with these moves, two lost
    private static LevelFigures Figures()
    {
        var f = new LevelFigures { Number = 40 };
        foreach (var m in new[] { 12, 9, 10, 10, 14, 20, 10, 11 }) f.Add(new PlayResult(true, 0, m, 0, m, false));
        f.Add(new PlayResult(false, 3, 6, 2, 6, false));
        f.Add(new PlayResult(false, 3, 8, 1, 8, false));
        return f;
    }

    [Theory]
    [InlineData(8, 0.0)]
    [InlineData(9, 0.1)]
    [InlineData(10, 0.4)] // winning on the last move still wins
    [InlineData(13, 0.6)]
    [InlineData(20, 0.8)]
    [InlineData(0, 0.8)] // no limit
    public void WinRateAtALimitCountsTheWonPlaysThatFitInIt(int limit, double rate) =>
        Assert.Equal(rate, Figures().WinRateAt(limit), 9);

    [Theory]
    [InlineData(0.4, 10)]
    [InlineData(0.45, 11)]
    [InlineData(0.8, 20)]
    [InlineData(0.81, -1)] // the lost plays stay lost with any limit
    public void TheLimitForARateIsTheSmallestThatReachesIt(double rate, int limit) =>
        Assert.Equal(limit, Figures().LimitFor(rate));

    [Fact]
    public void TuneKeepsAHeartBoundLevelAtItsLongestWinAndPinnedLevelsAtTheirLimit()
    {
        // four wins in ten: below the floor of the curve whatever the limit
        var f = new LevelFigures { Number = 40, MaxMoves = 30 };
        foreach (var m in new[] { 15, 18, 22, 17 }) f.Add(new PlayResult(true, 1, m, 1, m, false));
        for (var i = 0; i < 6; i++) f.Add(new PlayResult(false, 3, 9, 2, 9, false));
        Assert.True(WinRateCurve.Target(f.Number) > f.WinRate);
        Assert.Equal(22, TuneCommand.Choose(f).Limit);
        var pinned = new LevelFigures { Number = 2, MaxMoves = 40 };
        Assert.Equal(13, TuneCommand.Choose(pinned).Limit); // the tutorial's text says 13 moves
    }
}
