// Which tutorial fits where: level, screen, the skip flag and the steps already done.
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Tutorial;

namespace Pitfinder.Tests.Tutorial;

/// <summary>
/// The choice depends on nothing but a TutorialSituation and a function that tells which steps are
/// done, so these tests need neither a host nor a scene.
/// </summary>
public sealed class TutorialChoiceTests
{
    public enum At { Home, Play, ChallengePlay, StartPopup, ChallengePage, ProgressPage }

    /// <summary>
    /// Turns one place into the set of flags that belong together, so a row cannot describe an
    /// impossible screen. StartPopup also counts as the home view showing, and ChallengePlay also
    /// counts as being in play. ChallengePage and ProgressPage differ from each other only in the
    /// menu index; the other places use the home index.
    /// </summary>
    private static TutorialSituation Situation(int level, At at, bool skipped = false, int chapter = 0, bool challengeLocked = false) => new(
        level,
        HomeViewShowing: at is At.Home or At.StartPopup,
        InPlay: at is At.Play or At.ChallengePlay,
        ChallengeMode: at is At.ChallengePlay,
        StartPopupOpen: at is At.StartPopup,
        MenuIndex: at switch { At.ChallengePage => MenuSwipeManager.CHALLENGE_INDEX, At.ProgressPage => 0, _ => MenuSwipeManager.HOME_INDEX },
        ChapterProgress: chapter,
        Skipped: skipped,
        ChallengeLocked: challengeLocked);

    /// <summary>
    /// Rows for the same level differ in place, skip flag or steps done, so each one shows what a
    /// single condition changes. Level 51 gives its step in play but not at home or in a challenge,
    /// and still gives it when skipped.
    /// </summary>
    [Theory]
    [InlineData(1, At.Home, false, "", TutorialStep.FirstTutorial)]
    [InlineData(1, At.Play, false, "", TutorialStep.NoTutorial)]
    [InlineData(1, At.Home, false, "FirstTutorial", TutorialStep.NoTutorial)]
    [InlineData(2, At.Home, false, "", TutorialStep.EventAndTask)]
    [InlineData(2, At.Play, false, "", TutorialStep.TargetAndMoveLimit)]
    [InlineData(2, At.Play, false, "TargetAndMoveLimit", TutorialStep.NoTutorial)]
    [InlineData(3, At.Play, false, "", TutorialStep.BombAndHeart)]
    [InlineData(3, At.Home, false, "", TutorialStep.NoTutorial)]
    [InlineData(4, At.Home, false, "", TutorialStep.SecondTask)]
    // the start popup opens over the home view: its own tutorial, with or without the task one done
    [InlineData(4, At.StartPopup, false, "", TutorialStep.BoostItems)]
    [InlineData(4, At.StartPopup, false, "SecondTask", TutorialStep.BoostItems)]
    [InlineData(4, At.Home, false, "SecondTask", TutorialStep.NoTutorial)]
    [InlineData(5, At.StartPopup, false, "", TutorialStep.BoostItemAll)]
    [InlineData(5, At.Play, false, "", TutorialStep.NoTutorial)]
    // skipped: nothing on levels 1 to 5, the later ones still show
    [InlineData(1, At.Home, true, "", TutorialStep.NoTutorial)]
    [InlineData(2, At.Play, true, "", TutorialStep.NoTutorial)]
    [InlineData(5, At.StartPopup, true, "", TutorialStep.NoTutorial)]
    [InlineData(51, At.Play, true, "", TutorialStep.GimmickUnbreak)]
    [InlineData(51, At.Play, false, "", TutorialStep.GimmickUnbreak)]
    [InlineData(51, At.ChallengePlay, false, "", TutorialStep.NoTutorial)]
    [InlineData(51, At.Home, false, "", TutorialStep.NoTutorial)]
    [InlineData(76, At.Play, false, "", TutorialStep.GimmickMoving)]
    [InlineData(106, At.Play, false, "", TutorialStep.GimmickReturn)]
    [InlineData(151, At.Play, false, "", TutorialStep.GimmickSlime)]
    [InlineData(151, At.Play, false, "GimmickSlime", TutorialStep.NoTutorial)]
    [InlineData(152, At.Play, false, "", TutorialStep.NoTutorial)]
    public void TheFirstFittingStepNotDoneIsChosen(int level, At at, bool skipped, string done, TutorialStep expected)
    {
        // Steps done are written as names separated by commas. An empty text must give an empty
        // set: without RemoveEmptyEntries the split would yield one empty name, and Enum.Parse
        // would throw on it.
        var doneSteps = done.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<TutorialStep>).ToHashSet();
        // The set's Contains serves as the test for a finished step, so "SecondTask" at level 4 on
        // the home view leaves nothing to choose, while the start popup still gets BoostItems.
        Assert.Equal(expected, TutorialManager.Choose(Situation(level, at, skipped), doneSteps.Contains));
    }

    /// <summary>
    /// The level is the same in all rows and no step is done, so the result turns on page, chapter
    /// and locks. Chapter 1 is too early and chapter 2 is enough. The first two rows differ only in
    /// the skip flag, which has no effect on this tutorial.
    /// </summary>
    [Theory]
    [InlineData(At.ChallengePage, 2, true, false, TutorialStep.ChallengerMode)]
    [InlineData(At.ChallengePage, 2, false, false, TutorialStep.ChallengerMode)]
    [InlineData(At.ChallengePage, 1, false, false, TutorialStep.NoTutorial)]
    [InlineData(At.Home, 2, false, false, TutorialStep.NoTutorial)]
    [InlineData(At.ProgressPage, 2, false, false, TutorialStep.NoTutorial)]
    // on the page before its locks were opened (a direction ending there first): it waits for the unlock
    [InlineData(At.ChallengePage, 2, false, true, TutorialStep.NoTutorial)]
    public void TheChallengeTutorialNeedsItsChapterPageAndOpenLocks(At at, int chapter, bool skipped, bool locked, TutorialStep expected) =>
        Assert.Equal(expected, TutorialManager.Choose(Situation(TutorialManager.CHALLENGE_TUTORIAL_LEVEL, at, skipped, chapter, locked), _ => false));

    /// <summary>
    /// Pins the number given with each name. If the steps were renumbered, the names sent to
    /// analytics would change as well, and these rows would fail.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.FirstTutorial, "FirstTutorial(1)")]
    [InlineData(TutorialStep.BombAndHeart, "BombAndHeart(4)")]
    [InlineData(TutorialStep.GimmickSlime, "GimmickSlime(12)")]
    public void TheAnalyticsNameCarriesTheNumber(TutorialStep step, string name) => Assert.Equal(name, TutorialManager.AnalyticsName(step));
}
