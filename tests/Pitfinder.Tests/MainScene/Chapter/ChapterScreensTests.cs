// The chapter screens' rules that save data depends on: a first visit's free task, the challenge unlock on
// the third chapter (also after an interrupted first visit), a task paid once, the chest paid once, one
// unlock per chapter, and the stage names every completion order records.
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Chapter;

/// <summary>
/// Tests the chapter screens through the popups and the building view, judging them mostly by what
/// ends up in the save. The usual path is to set stars, progress or finished tasks, open a screen,
/// let the rig's time run and read the save again. Several tests repeat a call at once, with no
/// time between, to show that a payment or an unlock counts only once. The first class needs the
/// building for its stages; the other two work on counters, rows and popups without it. All three
/// share one collection because the save and the current popup are static.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterScreensTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test and every theory row
    /// gets its own rig.
    /// </summary>
    private readonly ChapterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static ChapterTaskData Offered(int i = 0) => ChapterTaskManager.GetPossibleTasks()[i];

    [Fact]
    public void AFirstVisitCompletesTheOpeningTaskFreeAndIdlesOnItsStage()
    {
        // With no stars at all, the task can only be completed if the first visit charges nothing.
        UserPlayDataManager.SetStar(0);
        _rig.Building.ChangeChapterBuildingData(0);
        _rig.Seconds(3);
        Assert.Equal(new[] { ChapterTaskManager.GetFirstTaskData(0)!.Index }, UserPlayDataManager.Data.taskDataByChapter[0].completeTaskIndices);
        Assert.Equal(0, UserPlayDataManager.GetStar());
        Assert.Equal("build_step1_ground_idle", _rig.Building.mainBuildingAnimation!.Current!.Name);
        Assert.True(_rig.Building.mainBuildingAnimation.Current.Loop);
    }

    /// <summary>
    /// In the interrupted case the opening task is already saved but the challenge flag is not, so
    /// the unlock must not depend on that task being new. The count of 1 at the end shows that the
    /// task is not recorded twice.
    /// </summary>
    [Theory]
    [InlineData(false)] // entering the third chapter for the first time
    [InlineData(true)]  // the first visit was cut short after its free task was saved
    public void TheThirdChapterUnlocksTheChallenge(bool interrupted)
    {
        UserPlayDataManager.SetChapterProgressValue(2);
        if (interrupted) UserPlayDataManager.CompleteTask(2, ChapterTaskManager.GetFirstTaskData(2)!.Index);
        Assert.True(UserPlayDataManager.IsChallengeLocked());
        // Starts at -1, which is no page, so the 1 expected below can only come from the hook
        // being called.
        var paged = -1;
        ChapterHomeLinks.MoveViewToMenuIndex = i => paged = i;
        _rig.Building.ChangeChapterBuildingData(2);
        _rig.Seconds(5);
        Assert.False(UserPlayDataManager.IsChallengeLocked());
        Assert.Equal(1, paged);
        Assert.Equal(1, UserPlayDataManager.GetCompletedTaskCount(2));
    }

    /// <summary>
    /// Both calls come before any time passes, so the second meets the first still at work. If a
    /// task cost 1, five stars would have to end at 4, not 3.
    /// </summary>
    [Fact]
    public void ATaskIsPaidOnceAndPlaysItsStage()
    {
        _rig.Building.ChangeChapterBuildingData(0);
        _rig.Seconds(3);
        UserPlayDataManager.SetStar(5);
        var popup = MainUIManager.ShowTaskPopup()!;
        _rig.Seconds(0.5f);
        var task = Offered();
        TaskPopupManager.ShowAndCompleteTheTask(task, null);
        TaskPopupManager.ShowAndCompleteTheTask(task, null);
        Assert.Equal(5 - task.task_consume_star, UserPlayDataManager.GetStar());
        _rig.Seconds(4);
        Assert.True(popup.IsDestroyed);
        Assert.Equal("build_step2_tent_idle", _rig.Building.mainBuildingAnimation!.Current!.Name);
    }

    [Fact]
    public void ASecondTaskPopupIsRefused()
    {
        _rig.Building.ChangeChapterBuildingData(0);
        _rig.Seconds(3);
        var first = MainUIManager.ShowTaskPopup()!;
        var second = MainUIManager.ShowTaskPopup();
        _rig.Seconds(0.5f);
        Assert.False(first.IsDestroyed);
        // A refusal may show as no popup at all or as one destroyed within the half second; either
        // is accepted, as long as the first stays current.
        Assert.True(second is null || second.IsDestroyed);
        Assert.Same(first, TaskPopupManager.Current!.gameObject);
    }

    [Fact]
    public void TooFewStarsSendTheRowToTheStarsPopupAndSaveNothing()
    {
        _rig.Building.ChangeChapterBuildingData(0);
        _rig.Seconds(3);
        UserPlayDataManager.SetStar(0);
        MainUIManager.ShowTaskPopup();
        _rig.Seconds(0.5f);
        TaskPopupManager.Current!.rows[0].ShowTaskAndCompleteTheTask();
        _rig.Seconds(0.5f);
        // The 1 is the free opening task from the first visit; the row that could not be paid for
        // adds nothing.
        Assert.Equal(1, UserPlayDataManager.GetCompletedTaskCount(0));
        Assert.Equal(1, _rig.Main.Asked("NotEnoughStarsPopup"));
        Assert.Null(TaskPopupManager.Current);
    }

    [Fact]
    public void AFinishedChapterKeepsThePopupOpenUntilTheChestPaysOnce()
    {
        _rig.Building.ChangeChapterBuildingData(0);
        _rig.Seconds(3);
        // Writes the finished tasks straight into the save, so the popup meets a completed chapter
        // without any stage being played.
        foreach (var t in ChapterTaskManager.GetTasksOfChapter(0)) UserPlayDataManager.CompleteTask(0, t.Index);
        var gold = UserPlayDataManager.GetGold();
        var popup = MainUIManager.ShowTaskPopup()!;
        _rig.Seconds(0.5f);
        var m = TaskPopupManager.Current!;
        // With the close button hidden and the back key ignored, the player cannot dismiss the
        // popup by either and leave the chest behind.
        Assert.False(m.CloseButton!.gameObject.ActiveSelf);
        Assert.True(popup.GetComponent<Pitfinder.Engine.UI.Popup>()!.IgnoreBackKey);
        // The second call finds the chapter already rewarded, so the gold grows by 100 and not by
        // 200.
        TaskPopupManager.PayChest(0, Pitfinder.Game.Data.CData.EventBonusType.gift_gold, 100);
        TaskPopupManager.PayChest(0, Pitfinder.Game.Data.CData.EventBonusType.gift_gold, 100);
        Assert.Equal(gold + 100, UserPlayDataManager.GetGold());
        Assert.True(UserPlayDataManager.IsRewardedChapterFinish(0));
    }

    [Fact]
    public void TwoUnlockPopupsMoveOnOneChapter()
    {
        UserPlayDataManager.DoRewardChapterFinish(0);
        var first = MainUIManager.ShowChapterUnlockPopup()!;
        var second = MainUIManager.ShowChapterUnlockPopup();
        _rig.Seconds(0.5f);
        Assert.True(second is null || second.IsDestroyed);
        // The repeated call stands for a double tap. Progress must go from 0 to 1 and not on to 2,
        // which would skip a chapter.
        first.GetComponent<ChapterUnlockPopupManager>()!.OnUnlock();
        first.GetComponent<ChapterUnlockPopupManager>()!.OnUnlock();
        _rig.Seconds(3);
        Assert.Equal(1, UserPlayDataManager.GetChapterProgressValue());
        Assert.Equal(1, UserPlayDataManager.GetCompletedTaskCount(1));
    }

    [Fact]
    public void TheUnlockAfterTheLastChapterSaysComingSoon()
    {
        // The last valid index is the length less one, so there is no chapter left to unlock and
        // the button must be hidden.
        UserPlayDataManager.SetChapterProgressValue(ChapterInfoManager.GetChapterLength() - 1);
        var popup = MainUIManager.ShowChapterUnlockPopup()!;
        _rig.Seconds(0.5f);
        var m = popup.GetComponent<ChapterUnlockPopupManager>()!;
        Assert.False(m.UnlockButton!.gameObject.ActiveSelf);
        Assert.Equal(Pitfinder.Game.InGame.Hud.HudText.Tr("Coming Soon"), m.chapterTitle!.Text);
    }

    [Fact]
    public void ChapterCompleteClosesOnceAfterThreeSeconds()
    {
        var shown = 0;
        // Subscribed before the popup opens, so no signal is missed. One delayed and two direct
        // requests to close must still raise it once, or whatever follows the popup would start
        // repeatedly.
        MainUIManager.MainSceneShown += _ => shown++;
        var popup = MainUIManager.ShowChapterCompletePopup()!;
        _rig.Seconds(1);
        var m = popup.GetComponent<ChapterCompletePopupManager>()!;
        m.ClosePopupWithDelay();
        m.ClosePopup();
        m.ClosePopup();
        _rig.Seconds(4);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// A stage name lists the finished tasks in the order they were done, so hut_trees and
    /// trees_hut are different names for the same work and each needs its own animation. Both the
    /// one-time play and the idle loop are asked for, since either could be lacking.
    /// </summary>
    [Theory]
    [InlineData("build_step2_hut_trees")]
    [InlineData("build_step2_trees_hut")]
    [InlineData("build_step2_trees")]
    [InlineData("build_step4_lanterns")]
    public void EveryCompletionOrderHasAStage(string name)
    {
        UserPlayDataManager.SetChapterProgressValue(1);
        _rig.Building.LoadChapter(1);
        Assert.NotNull(_rig.Building.PlayOnce(name));
        _rig.Seconds(2);
        Assert.True(_rig.Building.SetIdle(name));
    }

    /// <summary>
    /// Asks by stage name while the animation on show carries the "_idle" ending. An unknown name
    /// gives null or false and leaves the current animation alone, so a wrong name in the data does
    /// not blank the building.
    /// </summary>
    [Fact]
    public void AnUnknownStageKeepsTheOneOnShow()
    {
        _rig.Building.LoadChapter(1);
        _rig.Building.SetIdle("build_step2_trees");
        Assert.Null(_rig.Building.PlayOnce("build_step2_castle"));
        Assert.False(_rig.Building.SetIdle("no_such_stage"));
        Assert.Equal("build_step2_trees_idle", _rig.Building.mainBuildingAnimation!.Current!.Name);
        Assert.Contains(_rig.Main.Log.Lines, l => l.Contains("no building stage \"no_such_stage\""));
    }

    /// <summary>
    /// The fraction is cut, not rounded: 0.999 gives 99%, so 100% appears only when the chapter is
    /// really complete.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void CompletionShowsAsAWholePercent(float fraction, string text) => Assert.Equal(text, TaskPopupManager.PercentText(fraction));
}

/// <summary>
/// Covers the numbers and row states worked out from the save or from plain arguments, which need
/// no building on the canvas.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterCountersTests : IDisposable
{
    private readonly ChapterRig _rig = new(building: false);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each offered task is compared with the full star count, not with what an earlier one would
    /// leave. Two stars therefore count both tasks, though they pay for one, and nine stars still
    /// give 2 because no more are offered.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // step 2 of the second chapter costs 2 and 2
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void TheBadgeCountsTheOfferedTasksTheStarsPayFor(int stars, int expected)
    {
        UserPlayDataManager.SetChapterProgressValue(1);
        UserPlayDataManager.CompleteTask(1, ChapterTaskManager.GetFirstTaskData(1)!.Index);
        UserPlayDataManager.SetStar(stars);
        Assert.Equal(expected, Pitfinder.Game.MainScene.Home.HomeViewManager.CountAffordableTasks());
    }

    /// <summary>
    /// Rows before the current chapter are finished and rows after it locked. The reward matters
    /// for the current row, which turns finished once its chest is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, ProgressRowState.Finished)]
    [InlineData(1, 1, false, ProgressRowState.Current)]
    [InlineData(1, 1, true, ProgressRowState.Finished)]
    [InlineData(2, 1, false, ProgressRowState.Locked)]
    public void ARowShowsItsChaptersState(int row, int current, bool rewarded, ProgressRowState state) =>
        Assert.Equal(state, ProgressRowManager.StateOf(row, current, rewarded));

    /// <summary>
    /// Chapters 0 and 1 both give 0: nothing comes before the first row, and the row before chapter
    /// 1 is the first one, in view without scrolling.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(3, 600f)]
    public void TheListScrollsToKeepTheRowBeforeTheCurrentOneInView(int chapter, float offset) =>
        Assert.Equal(offset, ProgressViewManager.ScrollOffsetFor(chapter));
}

/// <summary>
/// Covers a save that stopped between two steps: the chest is paid but the next chapter has not
/// been unlocked.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterWayOnTests : IDisposable
{
    private readonly ChapterRig _rig = new(building: false);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void APaidChapterLeftUnlockedSendsTheTaskPopupOnToTheUnlock()
    {
        // All tasks are done and the reward is marked, yet the progress still points at chapter 0.
        // The task popup has nothing left to offer here, so it must give way to the unlock popup
        // or the player would be stuck.
        foreach (var t in ChapterTaskManager.GetTasksOfChapter(0)) UserPlayDataManager.CompleteTask(0, t.Index);
        UserPlayDataManager.DoRewardChapterFinish(0);
        MainUIManager.ShowTaskPopup();
        _rig.Seconds(1);
        Assert.Null(TaskPopupManager.Current);
        Assert.True(Pitfinder.Engine.UI.PopupService.IsOpen(ChapterUnlockPopupManager.TEMPLATE) || _rig.Main.Asked(ChapterUnlockPopupManager.TEMPLATE) == 1);
    }
}
