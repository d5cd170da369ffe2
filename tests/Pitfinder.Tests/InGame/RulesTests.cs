// The rules of a tap on a small board: the decision table, quick break, bombs, hearts and moves.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Sends block events to a running InGameManager on small fixture boards and checks blocks,
/// counters, sounds and directions afterwards. A test starts a BoardFixture, prepares flags or
/// broken blocks directly, then calls OnClickBlock as a touch would. Moves and hearts are read from
/// InGameUIManager's static getters, so they are taken before and after the tap and compared.
/// Delayed effects run only as Host.Seconds advances the clock, which lets a test look at the state
/// between two stages of one routine.
/// </summary>
public class RulesTests
{
    // (0,0) safe 1, (1,0) safe 2, (2,0) bomb ... (1,2) unbreakable
    private static readonly string[] Small =
    {
        $"{S},{S},{B}",
        $"{S},{S},{B}",
        $"{S},{U},{S}",
    };

    public enum Target { Safe, Bomb, Flagged, Broken, Unbreakable, Jelly }

    [Theory]
    // type, target, moves spent, hearts lost, broken after, flagged after, pressed after, sound
    [InlineData(BlockEventType.Open, Target.Unbreakable, 0, 0, false, false, false, null)]
    [InlineData(BlockEventType.Open, Target.Flagged, 0, 0, false, true, false, null)]
    [InlineData(BlockEventType.Open, Target.Jelly, 0, 0, false, false, false, null)]
    [InlineData(BlockEventType.Open, Target.Broken, 0, 0, true, false, false, null)]
    [InlineData(BlockEventType.Open, Target.Bomb, 1, 1, true, false, false, "11_ingame_heart_breaking")]
    [InlineData(BlockEventType.Open, Target.Safe, 1, 0, true, false, false, "05_ingame_block_destroy")]
    [InlineData(BlockEventType.Flag, Target.Broken, 0, 0, true, false, false, null)]
    [InlineData(BlockEventType.Flag, Target.Unbreakable, 0, 0, false, false, false, null)]
    [InlineData(BlockEventType.Flag, Target.Jelly, 0, 0, false, false, false, null)]
    [InlineData(BlockEventType.Flag, Target.Safe, 0, 0, false, true, false, "03_1_ingame_block_flag_touch")]
    [InlineData(BlockEventType.Flag, Target.Flagged, 0, 0, false, false, false, "03_1_ingame_block_flag_touch")]
    [InlineData(BlockEventType.Down, Target.Unbreakable, 0, 0, false, false, false, "12_ingame_not_breaking_block_touch")]
    [InlineData(BlockEventType.Down, Target.Jelly, 0, 0, false, false, false, "46_slime_touch")]
    [InlineData(BlockEventType.Down, Target.Broken, 0, 0, true, false, false, "02_ingame_block_touch")]
    [InlineData(BlockEventType.Down, Target.Safe, 0, 0, false, false, true, "04_ingame_number_touch")]
    [InlineData(BlockEventType.Up, Target.Safe, 0, 0, false, false, false, null)]
    [InlineData(BlockEventType.None, Target.Safe, 0, 0, false, false, false, null)]
    public void DecisionTable(BlockEventType type, Target target, int moves, int hearts, bool broken, bool flagged, bool pressed, string? sound)
    {
        using var f = Start(Small);
        // Safe, Flagged and Jelly share (0,0); the steps below then turn that block into the
        // wanted target.
        var block = target switch
        {
            Target.Bomb => f.Block(2, 0),
            Target.Unbreakable => f.Block(1, 2),
            Target.Broken => f.Block(1, 1), // a 2 with no flags around
            _ => f.Block(0, 0),
        };
        if (target == Target.Flagged) f.Mgr.SetBlockFlag(block, true);
        // Broken directly and not by a click, so no move is spent before the counts are taken.
        if (target == Target.Broken) block.BreakBlock();
        if (target == Target.Jelly) block.JellyObject = new GameObject("jelly", block.gameObject);
        // Up needs a block that is already pressed, otherwise finding it unpressed afterwards
        // would prove nothing.
        if (type == BlockEventType.Up) block.SetPress(true);
        var movesBefore = InGameUIManager.GetCurrnetMovesCount();
        var heartsBefore = InGameUIManager.GetCurrnetHeartCount();
        // Drops whatever the start and the set-up played, so the sound check sees this event
        // alone.
        f.Sounds.Clear();

        f.Mgr.OnClickBlock(block, type);

        Assert.Equal(moves, movesBefore - InGameUIManager.GetCurrnetMovesCount());
        Assert.Equal(moves, f.Mgr.mInGameData.MovedCount);
        Assert.Equal(hearts, heartsBefore - InGameUIManager.GetCurrnetHeartCount());
        Assert.Equal(broken, block.IsBroken);
        Assert.Equal(flagged, block.IsFlagged);
        Assert.Equal(pressed, block.IsPressed);
        // A null sound means complete silence, while a named sound only has to be among those
        // played.
        if (sound is null) Assert.Empty(f.Sounds);
        else Assert.Contains(sound, f.Sounds);
    }

    [Fact]
    public void PressOnANumberPressesItsClosedNeighboursAndUpReleasesThemAll()
    {
        using var f = Start(Small);
        // A press reaches the neighbours only from an opened number, so the centre is broken
        // first.
        f.Block(1, 1).BreakBlock();
        f.Mgr.SetBlockFlag(f.Block(2, 1), true);
        f.Mgr.OnClickBlock(f.Block(1, 1), BlockEventType.Down);
        Assert.True(f.Block(0, 0).IsPressed);
        Assert.False(f.Block(2, 1).IsPressed); // flagged
        Assert.False(f.Block(1, 2).IsPressed); // unbreakable
        // Up is sent to the centre alone, yet every block is checked: the release must also reach
        // the neighbours that the press went out to.
        f.Mgr.OnClickBlock(f.Block(1, 1), BlockEventType.Up);
        Assert.DoesNotContain(f.Mgr.Blocks(), b => b.IsPressed);
    }

    // (1,1) shows 2: bombs at (0,0) and (2,2)
    private static readonly string[] Two =
    {
        $"{B},{S},{S}",
        $"{S},{S},{S}",
        $"{S},{S},{B}",
    };

    [Fact]
    public void QuickBreakWithTheRightFlagsOpensEveryOtherNeighbourInOneMove()
    {
        using var f = Start(Two);
        var center = f.Block(1, 1);
        // The first Open just opens the centre, which shows 2. The same event on the opened centre
        // further down is then the quick break.
        f.Mgr.OnClickBlock(center, BlockEventType.Open);
        f.Mgr.SetBlockFlag(f.Block(0, 0), true);
        f.Mgr.SetBlockFlag(f.Block(2, 2), true);
        // Taken after the centre's own move, so the difference below is the price of the quick
        // break: one move for six blocks.
        var moves = InGameUIManager.GetCurrnetMovesCount();

        f.Mgr.OnClickBlock(center, BlockEventType.Open);

        Assert.Equal(moves - 1, InGameUIManager.GetCurrnetMovesCount());
        // The neighbours include both flagged bombs, which must stay closed while the other six
        // open.
        foreach (var b in f.Mgr.GetAroundBlock(center))
            Assert.Equal(!b.IsBomb, b.IsBroken);
        // The centre and its six safe neighbours are all 7 safe blocks of the board, so the level
        // is won in the same call.
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
    }

    [Fact]
    public void QuickBreakWithAWrongFlagExplodesTheUnflaggedBombAndDropsTheWrongFlag()
    {
        using var f = Start(Two);
        var center = f.Block(1, 1);
        f.Mgr.OnClickBlock(center, BlockEventType.Open);
        f.Mgr.SetBlockFlag(f.Block(0, 0), true);
        // Two flags match the 2 on the centre, so the quick break goes ahead although this one is
        // wrong and the bomb at (2,2) has none.
        f.Mgr.SetBlockFlag(f.Block(1, 0), true); // safe
        var moves = InGameUIManager.GetCurrnetMovesCount();

        f.Mgr.OnClickBlock(center, BlockEventType.Open);

        Assert.Equal(moves - 1, InGameUIManager.GetCurrnetMovesCount());
        Assert.Equal(2, InGameUIManager.GetCurrnetHeartCount());
        Assert.True(f.Block(2, 2).IsBroken);
        Assert.Equal(2, f.Mgr.Blocks().Count(b => b.IsBroken)); // the centre and the bomb, nothing else
        // The wrong flag is still standing when the click returns. It falls in a later stage,
        // which 0.21 seconds is enough to reach, and the right flag on (0,0) survives it.
        Assert.True(f.Block(1, 0).IsFlagged);
        f.Host.Seconds(0.21f);
        Assert.False(f.Block(1, 0).IsFlagged);
        Assert.True(f.Block(0, 0).IsFlagged);
    }

    [Fact]
    public void QuickBreakWithTooFewFlagsCostsNothing()
    {
        using var f = Start(Two);
        var center = f.Block(1, 1);
        f.Mgr.OnClickBlock(center, BlockEventType.Open);
        // One flag against a 2: the break is refused, no move is spent and the centre stays the
        // only open block.
        f.Mgr.SetBlockFlag(f.Block(0, 0), true);
        var moves = InGameUIManager.GetCurrnetMovesCount();
        f.Mgr.OnClickBlock(center, BlockEventType.Open);
        Assert.Equal(moves, InGameUIManager.GetCurrnetMovesCount());
        Assert.Single(f.Mgr.Blocks(), b => b.IsBroken);
    }

    [Fact]
    public void BombRoutineHoldsTheInputLockAndRecountsTheNumbersAfterTheExplosion()
    {
        using var f = Start(Two);
        var bomb = f.Block(0, 0);
        Assert.Equal(2, f.Block(1, 1).CountAroundBomb);

        // The routine has two stages of about 0.2 seconds. The click breaks the block and takes
        // the lock, the first wait brings the explosion, and the second gives the lock back.
        f.Mgr.OnClickBlock(bomb, BlockEventType.Open);
        Assert.Equal(1, f.Mgr.mWorkingCount);
        Assert.True(f.Mgr.IsInputLocked);
        Assert.True(bomb.IsBroken);
        // Broken but still a bomb: the numbers around it must not change before the explosion.
        Assert.True(bomb.IsBomb);
        Assert.DoesNotContain("06_ingame_bomb_explosion", f.Sounds);

        f.Host.Seconds(0.2f);
        Assert.False(bomb.IsBomb);
        // Recounted from 2 to 1, since only the bomb at (2,2) is left.
        Assert.Equal(1, f.Block(1, 1).CountAroundBomb);
        Assert.Contains("06_ingame_bomb_explosion", f.Sounds);
        Assert.Contains(f.Effects, e => e.name == f.Mgr.BlockBombTemplate);
        // The lock outlasts the explosion, so the working count must not drop yet.
        Assert.Equal(1, f.Mgr.mWorkingCount);

        f.Host.Seconds(0.2f);
        Assert.Equal(0, f.Mgr.mWorkingCount);
        Assert.False(f.Mgr.IsInputLocked);
        // Exactly one vibration is recorded over the whole routine.
        Assert.Equal(new[] { 10 }, f.Vibrations);
    }

    [Fact]
    public void LosingTheLastHeartFailsAtOnceAndAsksForTheGameOverPopupAfterTheExplosion()
    {
        // Three bombs for three hearts. The safe block stays closed throughout, so the level
        // cannot be won on the way.
        using var f = Start(new[] { $"{B},{B},{B},{S}" });
        for (var x = 0; x < 2; x++)
        {
            f.Mgr.OnClickBlock(f.Block(x, 0), BlockEventType.Open);
            // Just longer than the 0.4 seconds of a bomb routine, so each one has ended and freed
            // its lock before the next click.
            f.Host.Seconds(0.41f);
        }
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        Assert.Contains(CDefine.FACIAL_FRUSTRATED, CharacterFaces(f));

        f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
        // The state turns to Failed inside the click itself; only the popup and the sound wait.
        Assert.Equal(InGameManager.GameState.Failed, f.Mgr.mGameState);
        Assert.Equal(3, f.Mgr.mInGameData.BombBrokenCount);
        Assert.Equal(0, f.Mgr.mInGameData.AcquiredGoldCount);
        Assert.DoesNotContain("ShowInGameOverByHeartPopup", f.Directions);
        // 0.39 and then 0.02 seconds close in on the popup: absent just before 0.4 seconds,
        // present just after.
        f.Host.Seconds(0.39f);
        Assert.DoesNotContain("ShowInGameOverByHeartPopup", f.Directions);
        f.Host.Seconds(0.02f);
        Assert.Contains("ShowInGameOverByHeartPopup", f.Directions);
        f.Host.Seconds(0.2f);
        Assert.Contains("37_levelFailed", f.Sounds);
        Assert.Equal(0, f.GoldAdded);
    }

    private static List<string> CharacterFaces(BoardFixture f) => f.Faces;

    [Fact]
    public void RunningOutOfMovesPausesTheLevelAndStartsTheFailureDirection()
    {
        // Empty cells keep the five safe blocks apart, so no click spreads and each costs one
        // move. Four moves open four of them, and (8,0) stays closed so that the level runs out of
        // moves instead of being won.
        using var f = Start(new[] { $"{S},{E},{S},{E},{S},{E},{S},{E},{S}", $"{E},{E},{E},{E},{E},{E},{E},{E},{B}" }, moves: 4, mode: CData.ChallengeMode.None);
        f.Mgr.OnClickBlock(f.Block(0, 0), BlockEventType.Open);
        Assert.Contains(CDefine.FACIAL_SAD, f.Faces);
        f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
        f.Mgr.OnClickBlock(f.Block(4, 0), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        f.Mgr.OnClickBlock(f.Block(6, 0), BlockEventType.Open);

        // Paused and not Failed, because the level can still go on: ResumeInGame below returns it
        // to play.
        Assert.Equal(InGameManager.GameState.Paused, f.Mgr.mGameState);
        Assert.Equal(1, f.Mgr.mInGameData.OutofMovedCount);
        Assert.Contains("ShowLevelFailedGuide", f.Directions);
        // The failure direction starts at once, but its sound comes later, within the next 0.51
        // seconds.
        Assert.DoesNotContain("37_levelFailed", f.Sounds);
        f.Host.Seconds(0.51f);
        Assert.Contains("37_levelFailed", f.Sounds);

        f.Mgr.ResumeInGame();
        Assert.True(f.Mgr.IsPlaying);
    }

    // the debris takes the block's colour; returnable blocks have a colour of their own, the last one
    [Theory]
    [InlineData("nb:blue:1:0", 1)]
    [InlineData("nb:red:1:0", 4)]
    [InlineData("sb:blue:1:0", -1)]
    public void BreakDebrisTakesTheBlockColourAndReturnableBlocksTheLastTint(string cell, int tint)
    {
        using var f = Start(new[] { $"{cell},{B}" });
        f.Mgr.OnClickBlock(f.Block(0, 0), BlockEventType.Open);
        // Single throws unless there is exactly one debris effect. The only neighbour is a bomb,
        // so the block shows a number and breaks alone.
        var debris = f.Mgr.EffectRoot.Children.Single(c => c.GetComponent<BreakEffect>() is not null).GetComponent<BreakEffect>()!;
        var tints = f.Mgr.BlockBreakEffectMaterials;
        // A tint of -1 in the theory rows stands for the last index, whatever the length of the
        // array.
        Assert.Equal(tints[tint < 0 ? tints.Length - 1 : tint], debris.Tint);
    }

    [Fact]
    public void ThePlayTimerStartsAtATenthCountsOnlyWhilePlayingAndTheResultKeepsWholeSeconds()
    {
        // started without waiting out the opening's input lock, so the first tick is still the only one
        using var f = StartBoosted(new[] { $"{B},{E},{S}" }, false, false, false);
        Assert.Equal(0.1f, f.Mgr.PlayTime, 3);
        f.Host.Seconds(1.5f);
        var played = f.Mgr.PlayTime;
        // Starting at 0.1, 1.5 seconds of play could bring the timer to about 1.6. The lower bound
        // leaves room for time that is not counted.
        Assert.InRange(played, 1.2f, 1.7f);
        f.Mgr.PauseInGame();
        f.Host.Seconds(2f);
        Assert.Equal(played, f.Mgr.PlayTime);
        f.Mgr.ResumeInGame();
        // No frame runs between the resume and this click, so the timer still holds the played
        // value. (2,0) is the only safe block, and opening it wins at once.
        f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        // The cast cuts the fraction off and does not round: 1.6 is kept as 1.
        Assert.Equal((int)played, f.Mgr.InGameData.PlayTime);
    }

    [Fact]
    public void ChallengeMovesNeverPauseTheLevel()
    {
        // Two clicks on a single move take the counter to -1. The third safe block, (4,0), stays
        // closed so that the level is still being played and not won.
        using var f = Start(new[] { $"{S},{E},{S},{E},{S}", $"{E},{E},{E},{E},{B}" }, moves: 1, mode: CData.ChallengeMode.Expert);
        f.Mgr.OnClickBlock(f.Block(0, 0), BlockEventType.Open);
        f.Mgr.OnClickBlock(f.Block(2, 0), BlockEventType.Open);
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        Assert.Equal(-1, InGameUIManager.GetCurrnetMovesCount());
    }

    [Fact]
    public void FlagsChangeTheFlagCounterWhichMayGoBelowZero()
    {
        using var f = Start(new[] { $"{B},{S},{S},{S},{S}" });
        // The counter starts at the number of bombs, here 1. A flag takes one off whether it is
        // right or wrong: 1, then -1 after two flags, then 0 when one is lifted.
        Assert.Equal(1, InGameUIManager.newInstance.i_crystalTargetCount);
        f.Mgr.SetBlockFlag(f.Block(0, 0), true);
        f.Mgr.SetBlockFlag(f.Block(1, 0), true);
        Assert.Equal(-1, InGameUIManager.newInstance.i_crystalTargetCount);
        f.Mgr.SetBlockFlag(f.Block(1, 0), false);
        Assert.Equal(0, InGameUIManager.newInstance.i_crystalTargetCount);
    }
}
