// The boosts applied as a level opens: which block EasyPoint and EasyStart choose, what lands, and the input lock.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Checks how the start boosts pick their blocks, when each one lands and how long input stays
/// locked. Tests of the choice alone use Start, which waits out the opening lock, and then call the
/// Find methods directly. Tests of the landing use StartBoosted, which returns after the first
/// frame, so they advance the host clock themselves and look at the board between steps. The
/// remaining tests cover clearing the boost choices and the board's resting position after a shake.
/// </summary>
public class BoostTests
{
    // two closed zero areas of two blocks each, split by a bomb and its numbered border
    private static readonly string[] TwoEqualAreas = { $"{S},{S},{S},{B},{S},{S},{S}" };

    [Theory]
    // board (one row), expected x (-1: none)
    [InlineData("S,S,S,B,S,S,S", 0)]  // equal areas: the first in board order
    [InlineData("S,S,B,S,S,S,S", 4)]  // a one-block area, then a larger one
    [InlineData("U,O,S,B", 2)]        // no zero area: the first closed, safe, breakable block
    [InlineData("B,S,B", 1)]
    [InlineData("B,U,O", -1)]         // nothing safe left to open
    public void EasyPointChoosesTheFirstBlockOfTheLargestEmptyArea(string row, int expected)
    {
        using var f = Start(new[] { Row(row) });
        var block = f.Mgr.FindEasyPointBlock();
        if (expected < 0) Assert.Null(block);
        else Assert.Same(f.Block(expected, 0), block);
    }

    [Fact]
    public void EasyPointOpensTheAreaWhenItsFlightArrivesWithoutSpendingAMove()
    {
        // Row is x 0 to 6 with the bomb at 3, so blocks 2 and 4 carry numbers. The flight opens
        // the zeros 0 and 1 plus their border 2; the bomb keeps the opening from reaching 4 to 6.
        using var f = StartBoosted(TwoEqualAreas, heartPlus: false, easyPoint: true, easyStart: false);
        f.Host.Seconds(1.5f);
        Assert.False(f.Block(0, 0).IsBroken);
        Assert.True(f.Mgr.IsInputLocked);

        f.Host.Seconds(1.5f);
        Assert.All(new[] { 0, 1, 2 }, x => Assert.True(f.Block(x, 0).IsBroken));
        Assert.All(new[] { 3, 4, 5, 6 }, x => Assert.False(f.Block(x, 0).IsBroken));
        Assert.False(f.Mgr.IsInputLocked);
        // The boost opens blocks without counting as a move, so all 30 moves remain.
        Assert.Equal(0, f.Mgr.mInGameData.MovedCount);
        Assert.Equal(30, InGameUIManager.GetCurrnetMovesCount());
        Assert.True(f.Mgr.mInGameData.BoostItemEasyPoint);
        Assert.Equal(new[] { CData.EventTargetType.use_easy_point_item, CData.EventTargetType.use_any_item }, f.Targets);
        AssertInOrder(f.Sounds, "09_1_ingame_boost_easypoint_appear", "09_2_ingame_boost_easypoint_flying", "05_ingame_block_destroy");
        Assert.Contains(7, f.Vibrations);
    }

    [Fact]
    public void EasyPointThatOpensTheLastSafeBlockWinsTheLevel()
    {
        // one bomb in a corner: the empty area and its border are every safe block
        using var f = StartBoosted(new[] { $"{S},{S},{S}", $"{S},{S},{S}", $"{S},{S},{B}" }, false, true, false);
        f.Host.Seconds(3f);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        Assert.Equal(1, f.StarsAdded);
        // EasyStart was not chosen here, so this flag comes with the win and not from a boost.
        Assert.True(f.Block(2, 2).IsFlagged);
    }

    [Fact]
    public void EasyStartNeverPicksAnUnbreakableBombOrOneUnderAMonster()
    {
        using var f = Start(new[] { $"{B},{UB},{B}", $"{S},{S},{B}" });
        // Start places no monsters, so one is hung on the bomb by hand.
        f.Block(2, 0).JellyObject = new GameObject("jelly", f.Block(2, 0).gameObject);
        var picked = new HashSet<(int, int)>();
        for (var i = 0; i < 200; i++)
        {
            var b = f.Mgr.FindEasyStartBlock()!;
            picked.Add((b.IndexX, b.IndexY));
        }
        // Set equality checks both directions: no excluded bomb was ever drawn, and both eligible
        // ones turned up within the 200 random picks.
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (2, 1) }, picked);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void EasyStartOnLevelFiveLeavesTheTutorialBombAlone(int level, bool mayPick)
    {
        // The bombs sit at x 4 and 5 of the top row. Only the one at (4, 0) is held back, and only
        // on level 5 of the campaign, which is why the mode is None.
        using var f = Start(new[] { $"{S},{S},{S},{S},{B},{B}", $"{S},{S},{S},{S},{S},{S}" }, mode: CData.ChallengeMode.None, levelNo: level);
        var picks = Enumerable.Range(0, 200).Select(_ => f.Mgr.FindEasyStartBlock()!).ToList();
        Assert.Equal(mayPick, picks.Any(b => b.IndexX == 4 && b.IndexY == 0));
        // The neighbouring bomb must be picked on both levels, which shows that the rule excludes
        // one block and does not switch the boost off.
        Assert.Contains(picks, b => b.IndexX == 5);
    }

    [Theory]
    [InlineData(B, true)]
    [InlineData(S, false)]
    public void EasyStartOnAOneFrameBoard(string cell, bool flags)
    {
        using var f = StartBoosted(new[] { cell }, false, false, true);
        // Read before the clock moves, while the flag has not landed. On the bomb board the count
        // then drops by one; on the safe board there is no target, so nothing flies and the lock
        // must still open.
        var crystals = InGameUIManager.newInstance.i_crystalTargetCount;
        f.Host.Seconds(3f);
        Assert.Equal(flags, f.Block(0, 0).IsFlagged);
        Assert.Equal(flags ? crystals - 1 : crystals, InGameUIManager.newInstance.i_crystalTargetCount);
        Assert.Equal(flags, f.Sounds.Contains("08_2_ingame_boost_easystart_flying"));
        Assert.False(f.Mgr.IsInputLocked);
        Assert.Equal(0, f.Mgr.mInGameData.MovedCount);
    }

    [Fact]
    public void AllThreeBoostsLandInTurnAndHoldTheLockUntilTheLast()
    {
        using var f = StartBoosted(TwoEqualAreas, true, true, true);
        // The checks fall at about 1.9, 2.3, 2.9 and 3.4 seconds after the start: hearts still at
        // 3, hearts raised, area opened, bomb flagged. A change to any flight time or to the
        // stagger between boosts can move a landing across one of these points.
        f.Host.Seconds(1.9f);
        Assert.Equal(3, InGameUIManager.GetCurrnetHeartCount());
        f.Host.Seconds(0.4f);
        Assert.Equal(InGameUIManager.HEART_PLUS_COUNT, InGameUIManager.GetCurrnetHeartCount());
        Assert.False(f.Block(3, 0).IsFlagged);
        f.Host.Seconds(0.6f);
        Assert.True(f.Block(0, 0).IsBroken);
        Assert.True(f.Mgr.IsInputLocked);

        f.Host.Seconds(0.5f);
        Assert.True(f.Block(3, 0).IsFlagged);
        Assert.False(f.Mgr.IsInputLocked);
        var d = f.Mgr.mInGameData;
        Assert.True(d.BoostItemHeartPlus && d.BoostItemEasyPoint && d.BoostItemEasyStart);
        Assert.Equal(0, d.MovedCount);
        // Each boost reports its own event followed by the general one, in landing order.
        Assert.Equal(new[]
        {
            CData.EventTargetType.use_heart_plus_item, CData.EventTargetType.use_any_item,
            CData.EventTargetType.use_easy_point_item, CData.EventTargetType.use_any_item,
            CData.EventTargetType.use_easy_start_item, CData.EventTargetType.use_any_item,
        }, f.Targets);
        // Each boost's sounds are checked as a separate chain, because those of another boost may
        // fall in between.
        AssertInOrder(f.Sounds, "07_1_ingame_boost_heartplus_appear", "07_2_ingame_boost_heartplus_flying", "10_ingame_heart_generation");
        AssertInOrder(f.Sounds, "08_1_ingame_boost_easystart_appear", "08_2_ingame_boost_easystart_flying", "03_1_ingame_block_flag_touch");
        Assert.Contains(f.Effects, e => e.name == f.Mgr.HeartPlusParticleTemplate);
    }

    [Fact]
    public void WithoutBoostsTheStartHoldsTheLockForAMomentOnly()
    {
        // Passing three false values still counts as a boosted start for the fixture, so it does
        // not wait for the lock to open and the lock can be seen here.
        using var f = StartBoosted(TwoEqualAreas, false, false, false);
        Assert.True(f.Mgr.IsInputLocked);
        f.Host.Seconds(0.15f);
        Assert.False(f.Mgr.IsInputLocked);
        Assert.Empty(f.Targets);
    }

    [Fact]
    public void BoostChoicesSurviveTheStartAndAreClearedByCleanUp()
    {
        using var f = StartBoosted(TwoEqualAreas, true, false, true);
        Assert.Equal(new[] { true, false, true }, f.Mgr.IsBoosted);
        Assert.True(f.Mgr.IsHeartPlusBoosted());
        InGameManager.CleanUpGame();
        Assert.Equal(new[] { false, false, false }, f.Mgr.IsBoosted);
    }

    [Fact]
    public void AShakeOfTheBoardEndsWhereItStartedEvenWhenRestarted()
    {
        using var f = Start(TwoEqualAreas);
        var rest = f.Mgr.gameObject.LocalPosition;
        f.Mgr.ShakeField(0.05f);
        f.Host.Seconds(0.06f);
        Assert.NotEqual(rest, f.Mgr.gameObject.LocalPosition);
        // The restart comes while the board is displaced. Taking that shifted position as the new
        // rest would leave the board off its place when the shake ends.
        f.Mgr.ShakeField(0.05f);
        f.Host.Seconds(1f);
        Assert.Equal(rest, f.Mgr.gameObject.LocalPosition);
    }

    [Fact]
    public void ALevelLeftMidShakeStartsTheNextBoardInItsPlace()
    {
        using var f = Start(TwoEqualAreas);
        var rest = f.Mgr.gameObject.LocalPosition;
        f.Mgr.ShakeField(0.05f);
        f.Host.Frame();
        InGameManager.CleanUpGame();
        Assert.True(InGameManager.StartGame());
        // Compared straight after StartGame with no frame in between, so the position must be
        // restored by the clean-up or the start itself, not by the shake running out.
        Assert.Equal(rest, f.Mgr.gameObject.LocalPosition);
    }

    /// <summary>
    /// Turns the short letters of the inline data into map cells. Letters are matched exactly and
    /// without trimming, so an unknown one, or one with a space beside it, becomes an empty cell
    /// with no block.
    /// </summary>
    private static string Row(string cells) => string.Join(",", cells.Split(',').Select(c => c switch
    {
        "S" => S, "B" => B, "U" => U, "O" => O, "UB" => UB, _ => E,
    }));

    private static void AssertInOrder(List<string> sounds, params string[] expected)
    {
        var at = -1;
        foreach (var name in expected)
        {
            // Searching from just past the last match allows other sounds in between and makes a
            // repeated name need its own occurrence. A missing sound gives -1, which is never
            // greater than the previous position, so the assertion fails.
            var i = sounds.IndexOf(name, at + 1);
            Assert.True(i > at, $"'{name}' not heard after the sounds before it: {string.Join(", ", sounds)}");
            at = i;
        }
    }
}
