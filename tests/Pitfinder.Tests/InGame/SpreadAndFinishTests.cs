// The spreading break (order and counts), the win condition and what a finished level pays.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Checks how a break spreads over the board, when a level counts as won and what the win pays. The
/// spread is compared with ReferenceOrder, a plain recursive walk over the parsed map that shares
/// no state with the board under test. Most wins are reached through OnClickBlock, which spends
/// moves, while a few tests call the break or the win check directly to separate the two. The later
/// tests let the finish sequence play out and follow the HUD requests recorded in the fixture.
/// </summary>
public class SpreadAndFinishTests
{
    private const string G = "nb:green:1:0";
    private const string F = "nb:red:1:0";

    /// <summary>
    /// Two bombs in opposite corners leave one connected area of zeros. The flagged, unbreakable,
    /// coloured and returnable cells lie inside it, so a single click meets them all.
    /// </summary>
    private static readonly string[] Cave =
    {
        $"{S},{S},{G},{S},{S},{B}",
        $"{S},{U},{S},{S},{S},{S}",
        $"{G},{S},{R},{S},{S},{S}",
        $"{S},{S},{S},{F},{S},{S}",
        $"{B},{S},{S},{S},{S},{S}",
    };

    // the recursive walk as the rule reads, over the map alone: the order blocks open in
    private static List<(int x, int y)> ReferenceOrder(FileBlockInfo[,] map, (int x, int y) start, HashSet<(int, int)> flagged)
    {
        // The map is indexed row first, [y, x], while the cells in the sets and in the result are
        // (x, y).
        int h = map.GetLength(0), w = map.GetLength(1);
        var open = new HashSet<(int, int)>();
        var order = new List<(int, int)>();
        int Number(int x, int y)
        {
            var n = 0;
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0) continue;
                int ax = x + dx, ay = y + dy;
                // The range test comes first, so the map is not read outside its edges.
                if (ax >= 0 && ay >= 0 && ax < w && ay < h && map[ay, ax].IsActivated && map[ay, ax].IsHavingBomb) n++;
            }
            return n;
        }
        int Visit(int x, int y)
        {
            var c = map[y, x];
            // Bombs need no test here: a cell beside a bomb has a number and stops the walk, so
            // none is reached from a zero.
            if (!c.IsActivated || open.Contains((x, y)) || flagged.Contains((x, y)) || c.BlcokType == FileBlcokType.UnBreakable) return 0;
            // Marked before the neighbours are visited; otherwise two adjacent zeros would call
            // each other without end.
            open.Add((x, y));
            order.Add((x, y));
            // A numbered cell opens but does not spread.
            if (Number(x, y) != 0) return 1;
            var sum = 1;
            // Neighbours go row by row from the top left, and each is followed to its end before
            // the next. From (2,1) the order therefore begins (2,1), (1,0), (0,0), (0,1), (0,2).
            foreach (var (dx, dy) in new[] { (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1) })
            {
                int ax = x + dx, ay = y + dy;
                if (ax >= 0 && ay >= 0 && ax < w && ay < h) sum += Visit(ax, ay);
            }
            return sum;
        }
        // The returned count is not needed, as the list already holds one entry for each opened
        // cell.
        Visit(start.x, start.y);
        return order;
    }

    [Fact]
    public void SpreadingBreakOpensInTheRecursiveOrderAndCountsByColour()
    {
        using var f = Start(Cave);
        f.Mgr.SetBlockFlag(f.Block(4, 3), true);
        var map = CSVMapGridReader.ReadMapText(MapText(Cave))!;
        var expected = ReferenceOrder(map, (2, 1), new HashSet<(int, int)> { (4, 3) });
        // Drops the effects recorded so far, so that only those of the click are compared.
        f.Effects.Clear();

        f.Mgr.OnClickBlock(f.Block(2, 1), BlockEventType.Open);

        var breaks = f.Effects.Where(e => e.name == f.Mgr.BlockBreakTemplate).Select(e => e.at).ToList();
        // An effect carries a position and no block, so the block at that place is looked up, with
        // its depth set to 0 before the distance is measured.
        var order = breaks.Select(p => f.Mgr.Blocks().First(b => Vector3.Distance(b.gameObject.Position with { Z = 0 }, p) < 0.01f))
            .Select(b => (b.IndexX, b.IndexY)).ToList();
        Assert.Equal(expected, order);
        // 26 blocks open: 30 cells less two bombs, the unbreakable one and the flagged one.
        Assert.Equal(expected.Count, f.Mgr.mInGameData.MaximumManyBrokenCount);
        Assert.Equal(1, f.Mgr.mInGameData.ManyBrokenCount);
        Assert.Equal(1, f.Mgr.mInGameData.MovedCount);
        Assert.False(f.Block(1, 1).IsBroken);   // unbreakable
        Assert.False(f.Block(4, 3).IsBroken);   // flagged
        var d = f.Mgr.mInGameData;
        Assert.Equal(2, d.brokenGreenBlock);
        Assert.Equal(1, d.brokenRedBlock);
        Assert.Equal(0, d.brokenBlueBlock);     // the returnable one is not counted
        Assert.True(f.Block(2, 2).IsBroken);
        // The returnable block opens but stays out of the total, so 26 opened blocks count as 25.
        Assert.Equal(expected.Count - 1, d.brokenTotalBlock);
    }

    [Fact]
    public void SpreadingBreakOverALargeZeroBoardDoesNotOverflowTheStack()
    {
        var row = string.Join(",", Enumerable.Repeat(S, 200));
        var rows = Enumerable.Repeat(row, 200).ToList();
        // The last row holds no blocks except one bomb at its right end. It touches just two of
        // the 40,000 safe blocks, so nearly the whole board is one area of zeros.
        rows.Add(string.Join(",", Enumerable.Repeat(E, 199)) + "," + B);
        using var f = Start(rows.ToArray());
        var n = f.Mgr.BreakBlockSequentially(f.Block(0, 0));
        Assert.Equal(200 * 200, n);
        // The break alone does not end the level, even with the last safe block open.
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
    }

    [Fact]
    public void AreaMeasureCountsClosedZerosOnlyAndMarksThemPassed()
    {
        using var f = Start(Cave);
        var passed = new HashSet<int>();
        var size = f.Mgr.CalcExpandableBlockCount(f.Mgr.GridFrames.ToIndex(2, 1), passed);
        var zeros = f.Mgr.Blocks().Count(b => !b.IsBomb && b.CountAroundBomb == 0 && !b.IsUnBreakable);
        // Here 21: 30 cells less two bombs, the six numbered cells around them and the unbreakable
        // one.
        Assert.Equal(zeros, size);
        Assert.Equal(size, passed.Count);
        // The start is already in the passed set, so the area is not measured twice.
        Assert.Equal(0, f.Mgr.CalcExpandableBlockCount(f.Mgr.GridFrames.ToIndex(2, 1), passed));
    }

    [Fact]
    public void OpeningTheLastSafeBlockWinsFlagsTheBombsAndIgnoresUnbreakableBombs()
    {
        using var f = Start(new[] { $"{B},{S},{UB}", $"{S},{S},{S}" }, moves: 10, mode: CData.ChallengeMode.None, levelNo: 5);
        // These three touch the bomb at (0,0), so they carry numbers and open one at a time,
        // leaving (2,1) for the winning click.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) }) f.Mgr.OnClickBlock(f.Block(x, y), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        f.Mgr.OnClickBlock(f.Block(2, 1), BlockEventType.Open);

        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        Assert.True(f.Block(0, 0).IsFlagged);
        // The unbreakable bomb is neither flagged nor paid for; ten moves less four clicks give
        // the six in the sum below.
        Assert.False(f.Block(2, 0).IsFlagged);
        // one found bomb plus the six moves left
        Assert.Equal(1 + 6, f.Mgr.mInGameData.AcquiredGoldCount);
        Assert.Equal(7, f.GoldAdded);
        Assert.Equal(1, f.StarsAdded);
        Assert.Equal(1, f.ManaAdded);
        Assert.Equal(1, f.ProgressAdded);
    }

    [Fact]
    public void AChallengeWinPaysTheFlaggedBombsOnly()
    {
        using var f = Start(new[] { $"{B},{S},{B}", $"{S},{S},{S}" }, moves: 10, mode: CData.ChallengeMode.Beginner);
        f.Mgr.SetBlockFlag(f.Block(0, 0), true);
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1), (2, 1) }) f.Mgr.OnClickBlock(f.Block(x, y), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        // Only one bomb was flagged by hand, yet both pay, and spare moves add nothing in a
        // challenge.
        Assert.Equal(2, f.GoldAdded);
        Assert.Equal(0, f.StarsAdded);
        Assert.Equal(0, f.ProgressAdded);
    }

    [Fact]
    public void ABlockOpenedOutsideAMoveWinsThroughTheCallableCheck()
    {
        using var f = Start(new[] { $"{B},{S}" });
        Assert.False(f.Mgr.CheckGameSuccess());
        // Breaking the block directly leaves the state alone, so the win has to be picked up by
        // the check.
        f.Block(1, 0).BreakBlock();
        Assert.True(f.Mgr.CheckGameSuccess());
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        // The check returns true only on the call that ends the level, so a caller cannot win
        // twice.
        Assert.False(f.Mgr.CheckGameSuccess());
    }

    [Fact]
    public void TheSuccessSequenceEndsWithTheCompletePopupOnce()
    {
        using var f = Start(new[] { $"{B},{S}" }, mode: CData.ChallengeMode.None, levelNo: 5);
        f.Mgr.OnClickBlock(f.Block(1, 0), BlockEventType.Open);
        Assert.True(f.Host.RunUntil(() => f.Directions.Contains("ShowInGameCompletePopup"), 30));
        Assert.Contains("TurnOnSkipOverlayButton", f.Directions);
        // Gives a second popup time to appear before the requests are counted.
        f.Host.Seconds(5);
        Assert.Single(f.Directions, d => d == "ShowInGameCompletePopup");
    }

    [Theory]
    [InlineData(CData.ChallengeMode.None, 1, false)]
    [InlineData(CData.ChallengeMode.None, 2, false)]
    [InlineData(CData.ChallengeMode.None, 3, true)]
    [InlineData(CData.ChallengeMode.Beginner, 1, true)]
    public void TheFirstTwoLevelsCannotSkipTheirFinish(CData.ChallengeMode mode, int levelNo, bool skippable)
    {
        using var f = Start(new[] { $"{B},{S}" }, mode: mode, levelNo: levelNo);
        f.Mgr.OnClickBlock(f.Block(1, 0), BlockEventType.Open);
        Assert.True(f.Host.RunUntil(() => f.Directions.Contains("ShowInGameCompletePopup"), 30));
        // Level 3 is the first that may be skipped, while a challenge may be skipped whatever its
        // number.
        Assert.Equal(skippable, f.Directions.Contains("TurnOnSkipOverlayButton"));
    }

    // every found bomb and every spare move becomes a coin on the board, and each coin that reaches
    // the gold counter adds one: the counter ends on the gold the level paid
    [Theory]
    [InlineData(CData.ChallengeMode.None, 1 + 4)]
    [InlineData(CData.ChallengeMode.Beginner, 1)]
    public void TheFinishFliesAsManyCoinsToTheGoldCounterAsTheLevelPaid(CData.ChallengeMode mode, int gold)
    {
        using var f = Start(new[] { $"{B},{S},{S}", $"{S},{S},{S}", $"{S},{S},{S}" }, moves: 5, mode: mode, levelNo: 5);
        // the coin picture belongs to the HUD; a bare stand-in serves where no HUD is built
        if (!Templates.Exists("FlyingStarsTemplate")) Templates.Register("FlyingStarsTemplate", () => new GameObject("coin"));
        // (2,2) is a zero, so one click opens the eight safe blocks and four of the five moves
        // remain.
        f.Mgr.OnClickBlock(f.Block(2, 2), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        Assert.Equal(gold, f.Mgr.mInGameData.AcquiredGoldCount);

        Assert.True(f.Host.RunUntil(() => f.Directions.Contains("ShowInGameCompletePopup"), 40));
        // Read as soon as the popup is requested, so the last coin must have landed by then.
        Assert.Equal(gold, InGameUIManager.newInstance.i_goldTargetCount);
    }

    [Fact]
    public void CleanUpMarksALevelLeftInPlayAsQuitButNotAWonOne()
    {
        using (var f = Start(new[] { $"{B},{S},{S}" }))
        {
            // No block has been opened, so the level is still in play when it is cleared away.
            InGameManager.CleanUpGame();
            Assert.True(f.Mgr.mInGameData.IsQuit);
            Assert.Equal(0, f.Mgr.GridFrames.Count);
        }
        using (var f = Start(new[] { $"{B},{S}" }))
        {
            // The only safe block wins the level first, so the same clean-up must not mark it as
            // quit.
            f.Mgr.OnClickBlock(f.Block(1, 0), BlockEventType.Open);
            InGameManager.CleanUpGame();
            Assert.False(f.Mgr.mInGameData.IsQuit);
        }
    }
}
