// Burying the random bombs of a level start.
using Pitfinder.Game.InGame.Map;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

public class SetupTests
{
    private static bool[] BuryInto(BoardFixture f, string row, int target, int preventAt = -1)
    {
        var grid = CSVMapGridReader.ReadMapText(MapText(new[] { row }))!;
        if (preventAt >= 0) grid[0, preventAt].PreventBomb = true;
        f.Mgr.mFileMapInfo = grid;
        f.Mgr.mCurrentLevelInfo = new() { i_levelGoldTargetCount = target };
        f.Mgr.BuryBombs();
        return Enumerable.Range(0, grid.GetLength(1)).Select(x => grid[0, x].IsHavingBomb).ToArray();
    }

    [Theory]
    // open, kept free, unbreakable, safe, map bomb: only the unbreakable and the safe block can take a bomb
    [InlineData(3, "0,0,1,1,1")]
    // more wanted than there are places: every place gets one and the level holds fewer
    [InlineData(9, "0,0,1,1,1")]
    // the map's own bombs already reach the target: none is added, none is taken away
    [InlineData(1, "0,0,0,0,1")]
    [InlineData(0, "0,0,0,0,1")]
    public void RandomBombsGoOnlyWhereTheyMayAndStopAtTheTarget(int target, string expected)
    {
        using var f = Start(new[] { S });
        var bombs = BuryInto(f, $"{O},{S},{U},{S},{B}", target, preventAt: 1);
        Assert.Equal(expected, string.Join(",", bombs.Select(b => b ? 1 : 0)));
    }

    [Fact]
    public void EachStartDrawsItsBombsAfresh()
    {
        using var f = Start(new[] { S });
        var row = string.Join(",", Enumerable.Repeat(S, 12));
        var places = new HashSet<int>();
        for (var i = 0; i < 20; i++) places.Add(Array.IndexOf(BuryInto(f, row, 1), true));
        Assert.DoesNotContain(-1, places);
        Assert.True(places.Count > 1);
    }
}
