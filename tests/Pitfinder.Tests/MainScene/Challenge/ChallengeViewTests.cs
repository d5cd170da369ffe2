// The challenge view: its locks by chapter, the three locks opening one after another, a difficulty
// chosen with its board, and a newcomer's first challenge from the view to the board and back.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Tests.MainScene.Home;

namespace Pitfinder.Tests.MainScene.Challenge;

/// <summary>
/// Checks the challenge view against the two things that decide its locks: the chapter reached and
/// the saved challenge flag. Each test builds a main scene from a prepared save, either a settled
/// player or one arriving for the first time, then reads the three lock objects or presses a
/// difficulty button. A press is judged by the stored mode and by how often the start popup was
/// asked for. The view and the chosen mode are reached through static members, so each test creates
/// its rig before touching them.
/// </summary>
public class ChallengeViewTests
{
    // a player settled in a chapter: its first visit done, the challenge flag as the chapter code left it
    private static Action Settled(int chapter) => () =>
    {
        // Completing the opening task marks the first visit as done, so the scene finds no visit
        // to play. From the unlocking chapter on, the flag must be cleared as well, or the save
        // would still describe a player waiting for the locks to open.
        ChallengeReview.PlaceInChapter(chapter);
        var first = Pitfinder.Game.Data.Chapters.ChapterTaskManager.GetFirstTaskData(chapter)!;
        UserPlayDataManager.CompleteTask(chapter, first.Index);
        if (chapter >= ChallengeViewManager.UNLOCKED_FROM_CHAPTER) UserPlayDataManager.UnlockChallengeLockState();
    };

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void The_locks_stand_until_the_third_chapter(int chapter, bool locked)
    {
        // The bare chapter rule is checked first, then the view built from a save in that chapter,
        // so a failure tells which of the two is wrong.
        Assert.Equal(locked, ChallengeViewManager.IsLockedAt(chapter));
        using var rig = new MainSceneRig(Settled(chapter));
        var view = ChallengeViewManager.Instance!;
        Assert.Equal(3, view.unlockGroupTransfrom.Count);
        Assert.All(view.unlockGroupTransfrom, l => Assert.Equal(locked, l.ActiveSelf));
        Assert.False(view.IsUnlocking);
    }

    /// <summary>
    /// The save changes before the picture does. The first wait ends when the flag is cleared, with
    /// all three locks still standing; the second ends when the animation is over and they are
    /// gone.
    /// </summary>
    [Fact]
    public void On_the_first_visit_of_the_third_chapter_the_locks_stand_until_they_are_played_open()
    {
        using var rig = new MainSceneRig(() => ChallengeReview.PlaceInChapter(ChallengeViewManager.UNLOCKED_FROM_CHAPTER));
        var view = ChallengeViewManager.Instance!;
        Assert.All(view.unlockGroupTransfrom, l => Assert.True(l.ActiveSelf));
        rig.Host.RunUntil(() => !UserPlayDataManager.IsChallengeLocked(), 20f);
        Assert.All(view.unlockGroupTransfrom, l => Assert.True(l.ActiveSelf));
        rig.Host.RunUntil(() => !view.IsUnlocking, 10f);
        Assert.All(view.unlockGroupTransfrom, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void The_locks_open_one_after_another_each_starting_before_the_last_ends()
    {
        using var rig = new MainSceneRig(Settled(1));
        var view = ChallengeViewManager.Instance!;
        // The time between two locks starting: one animation less its overlap. If it were 1 s, the
        // samples below would fall at 0.95, 1.05, 2.05 and 3.05 s, and each after the first would
        // find one more lock gone. The 0.05 s margin keeps them off the exact moment of change.
        var step = ChallengeViewBuilder.UNLOCK_SECONDS - ChallengeViewManager.UNLOCK_OVERLAP_SECONDS;
        ChallengeViewManager.UnlockChallengeMode();
        bool[] Shown() => view.unlockGroupTransfrom.Select(l => l.ActiveSelf).ToArray();
        rig.Seconds(step - 0.05f);
        Assert.Equal(new[] { true, true, true }, Shown());
        rig.Seconds(0.1f);
        Assert.Equal(new[] { false, true, true }, Shown());
        rig.Seconds(step);
        Assert.Equal(new[] { false, false, true }, Shown());
        rig.Seconds(step);
        Assert.Equal(new[] { false, false, false }, Shown());
    }

    [Theory]
    [InlineData(1, "challenge_beginner")]
    [InlineData(2, "challenge_intermediate")]
    [InlineData(3, "challenge_expert")]
    public void A_difficulty_button_stores_the_mode_and_its_board_before_the_popup_opens(int mode, string board)
    {
        using var rig = new MainSceneRig(Settled(3));
        MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.CHALLENGE_INDEX);
        rig.Seconds(1f);
        // The button's name is the mode's enum name plus "Button", so renaming either one breaks
        // this lookup.
        var button = ChallengeViewManager.Instance!.gameObject.Find((CData.ChallengeMode)mode + "Button")!;
        rig.Press(button);
        rig.Seconds(0.5f);
        Assert.Equal((CData.ChallengeMode)mode, ChallengeInfoManager.GetChallengeMode());
        Assert.Equal(board, ChallengeInfoManager.GetChallengeLeaderboardID());
        Assert.Equal(1, rig.Asked(ChallengeStartBoostPopupManager.TEMPLATE));
    }

    /// <summary>
    /// Takes the same path as the test above but from a chapter before the unlocking one, so the
    /// lock is what makes the difference. The mode must stay None too, not just the popup stay
    /// away.
    /// </summary>
    [Fact]
    public void A_tap_on_a_lock_opens_nothing()
    {
        using var rig = new MainSceneRig(Settled(1));
        MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.CHALLENGE_INDEX);
        rig.Seconds(1f);
        rig.Press(ChallengeViewManager.Instance!.gameObject.Find("BeginnerButton")!);
        rig.Seconds(0.5f);
        Assert.Equal(0, rig.Asked(ChallengeStartBoostPopupManager.TEMPLATE));
        Assert.Equal(CData.ChallengeMode.None, ChallengeInfoManager.GetChallengeMode());
    }
}
