// The scripts played through the real screens and rules on the shipped maps: every press where the
// tutorial points, no bomb broken, the blocks each script names end as its texts say.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Tutorial;

namespace Pitfinder.Tests.Tutorial;

/// <summary>
/// Every test here builds a TutorialRig, whose constructor boots the game at the given step and
/// runs a single frame, so WaitOpen has to succeed before Open is used. Disposing the rig resets
/// the singletons, so the board and the managers have to be read while the rig is still in scope.
/// </summary>
public sealed class TutorialScriptTests
{
    // (x, y, flagged) the script leaves behind; open blocks are checked as "broken"
    public static TheoryData<TutorialStep, int, string> InPlay => new()
    {
        { TutorialStep.FirstTutorial, 1, "1,2,flag;2,1,open;1,3,open;2,3,open" },
        { TutorialStep.TargetAndMoveLimit, 2, "1,0,flag;1,2,flag;1,1,open;2,2,open;1,3,open" },
        { TutorialStep.BombAndHeart, 3, "3,0,open" },
        { TutorialStep.GimmickUnbreak, 51, "" },
        { TutorialStep.GimmickMoving, 76, "" },
        { TutorialStep.GimmickReturn, 106, "" },
        { TutorialStep.GimmickSlime, 151, "" },
    };

    /// <summary>
    /// A cell entry is "x,y,state": "1,2,flag" wants block (1,2) marked and holding a bomb, and
    /// "2,1,open" wants block (2,1) broken.
    /// </summary>
    [Theory]
    [MemberData(nameof(InPlay))]
    public void AScriptPlaysItsLevelWithoutBreakingABomb(TutorialStep step, int level, string cells)
    {
        using var rig = new TutorialRig(step);
        Assert.True(rig.WaitOpen(), step + " opens");
        // Follow returns true however the tutorial closed, even when it gave up, which is why the
        // log is searched for "ended early" further down.
        Assert.True(rig.Follow(), step + " finishes");
        rig.Host.Seconds(1);

        var board = InGameManager.Instance!;
        Assert.Equal(level, board.mCurrentLevelInfo!.i_levelNo);
        Assert.Equal(0, board.InGameData.BombBrokenCount);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("ended early", StringComparison.Ordinal));
        foreach (var cell in cells.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = cell.Split(',');
            var block = board.GetBlock(int.Parse(p[0]), int.Parse(p[1]));
            Assert.NotNull(block);
            // The flag alone would not do: a mark on a harmless block fails here too.
            if (p[2] == "flag") Assert.True(block.IsFlagged && block.IsBomb, $"({p[0]},{p[1]}) is a marked bomb");
            else Assert.True(block.IsBroken, $"({p[0]},{p[1]}) is open");
        }
        // a tutorial counts as done once the next one starts; the gimmick ones mark themselves
        if (step >= TutorialStep.GimmickUnbreak) Assert.True(UserPlayDataManager.IsClearedTutorial((int)step));
        // This script must leave the touch toggle on the wand, a state that the block checks
        // cannot show.
        if (step == TutorialStep.TargetAndMoveLimit)
            Assert.Equal(CData.InGameTouchType.magicWand, TouchToggleManager.Instance!.myTouchType);
    }

    [Fact]
    public void TheBoostScriptKeepsWhatThePlayerHoldsAndSpendsOnlyWhatItChose()
    {
        // The callback runs before the game boots, so the script finds these counts from its first
        // frame: two items in stock and one at zero.
        using var rig = new TutorialRig(TutorialStep.BoostItems, () =>
        {
            UserPlayDataManager.SetEasyStartItem(3);
            UserPlayDataManager.SetHeartPlusItem(2);
            UserPlayDataManager.SetEasyPointItem(0);
        });
        Assert.True(rig.WaitOpen());
        Assert.True(rig.Follow());
        rig.Host.Seconds(1);
        Assert.Equal(3, UserPlayDataManager.GetEasyStartItem());
        // Both stocked items keep their counts, 3 and 2, so the script neither spends them nor
        // tops them up.
        Assert.Equal(2, UserPlayDataManager.GetHeartPlusItem());
        // given one to try, and that one spent entering the level
        Assert.Equal(0, UserPlayDataManager.GetEasyPointItem());
        Assert.True(InGameManager.Instance!.IsPlaying);
    }

    [Fact]
    public void ATutorialWhoseTargetIsMissingClosesWithoutBeingDone()
    {
        // a board tutorial started over the home view finds no board
        using var rig = new TutorialRig(TutorialStep.FirstTutorial, () => UserPlayDataManager.ClearTutorial((int)TutorialStep.FirstTutorial));
        rig.Host.Seconds(2);
        // Starting succeeds even though the target is missing. The failure shows only while frames
        // run, as an early close with one log line and no done mark.
        Assert.NotNull(TutorialManager.StartTutorial(TutorialStep.GimmickSlime));
        rig.Host.Seconds(3);
        Assert.Null(rig.Open);
        Assert.False(UserPlayDataManager.IsClearedTutorial((int)TutorialStep.GimmickSlime));
        // Single also fails if the same early end is reported twice.
        Assert.Single(rig.Log.Lines, l => l.Contains("tutorial GimmickSlime ended early", StringComparison.Ordinal));
        rig.Host.Seconds(1);
        Assert.False(PopupService.IsOpen("TutorialGimmickSlime"));
    }

    [Fact]
    public void SkippingSavesTheFlagAndClosesAndTheFirstLevelsShowNoMore()
    {
        using var rig = new TutorialRig(TutorialStep.FirstTutorial);
        Assert.True(rig.WaitOpen());
        rig.Host.Seconds(3);
        // Tap takes screen coordinates, so the button's canvas centre is converted first, the same
        // way TouchPoint does it for the touch box.
        var skip = rig.Open!.TutorialView!.SkipButton!.GetComponent<RectTransform>()!;
        rig.Host.Tap(skip.Canvas!.CanvasToScreen(skip.CanvasCenter));
        rig.Host.Seconds(1);
        Assert.Null(rig.Open);
        Assert.True(UserPlayDataManager.IsTutorialSkipped());
        Assert.Contains(rig.Log.Lines, l => l.Contains("Tutorial TutorialSkip = TutorialFirstTutorial", StringComparison.Ordinal));
        // After a skip no tutorial is offered at all, not just the one that was open.
        Assert.Equal(TutorialStep.NoTutorial, TutorialManager.GetPossibleTutorial());
    }

    [Fact]
    public void APressOutsideTheTouchAreaDoesNotMoveAFingerStepOn()
    {
        using var rig = new TutorialRig(TutorialStep.FirstTutorial);
        Assert.True(rig.WaitOpen());
        Assert.True(rig.Host.RunUntil(() => rig.Open!.TutorialView!.IsFingerShown, 10), "the finger shows");
        // The point is taken while the finger shows, so the later tap lands where the tutorial was
        // pointing at that moment.
        var inside = rig.TouchPoint(rig.Open!);
        rig.Host.Tap(new System.Numerics.Vector2(1000, 1000));
        rig.Host.Seconds(0.5f);
        Assert.False(rig.Open!.WasPressed);
        // Passes both when there is no board manager and when there is one that is not playing.
        Assert.Null(InGameManager.Instance is { IsPlaying: true } ? InGameManager.Instance : null);
        // The group is held in a local because the next tap may close it, after which Open could
        // be null. For the same reason either WasPressed or IsClosed is accepted as proof of the
        // press.
        var g = rig.Open!;
        rig.Host.Tap(inside);
        Assert.True(g.WasPressed || g.IsClosed, "the press inside counts");
        Assert.True(rig.Host.RunUntil(() => InGameManager.Instance is { IsPlaying: true }, 6), "the level opens after the press inside");
    }
}
