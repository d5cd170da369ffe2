// A newcomer at the end of the first chapter, in the whole main scene: the level button sends them to the
// tasks, every star goes into the building, the chest pays, the chapter completes and the next one opens.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Chapter;

/// <summary>
/// Boots the real game on a headless host and plays the first chapter to its end through the same
/// popup methods the buttons lead to. Progress is checked in the save, while the static popup
/// references and object searches tell when the next screen is ready. Every wait goes through one
/// polling helper, which advances simulated time and fails with the recent log. The class shares a
/// test collection with the others that use global state, so they do not run in parallel.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterJourneyTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 1080, screenHeight: 1920);
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Tests the condition before each 0.1 s step, so one that already holds costs no time. The
    /// limit is in simulated seconds, and the last 15 log lines go into the failure message.
    /// </summary>
    private void Until(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            if (done()) return;
            _host.Seconds(0.1f);
        }
        Assert.Fail("waited " + seconds + " s for " + what + "\n" + string.Join("\n", _log.Lines.TakeLast(15)));
    }

    [Fact]
    public void TheFirstChapterIsBuiltPaidAndLeftForTheSecond()
    {
        _host.ClockFollowsFrames = false;
        // The save is prepared before the boot, so that the scene opens on a player with five
        // stars and no tutorial in the way.
        UserPlayDataManager.SetLevelProgressValue(5);
        UserPlayDataManager.SetStar(5);
        UserPlayDataManager.SkipTutorial();
        GameBoot.Start(new GameOptions { SkipBoot = true }, GameBoot.CreateSprites());
        _host.Seconds(4);
        // The first visit has already completed the opening task, without using a star.
        Assert.Equal(1, UserPlayDataManager.GetCompletedTaskCount(0));

        HomeViewManager.ShowLevelStartBoostPopup();
        Until(() => TaskPopupManager.Current is not null, 2, "the task popup from the level button");
        // The sum includes the opening task, which was done free, so the star check below holds
        // only while that task's cost in the table is zero.
        var cost = ChapterTaskManager.GetTasksOfChapter(0).Sum(t => t.task_consume_star);
        while (ChapterTaskManager.GetPossibleTasks().Count > 0)
        {
            Until(() => TaskPopupManager.Current is { rows.Count: > 0 } p && p.rows[0].TaskProceedButton!.Interactable, 6, "a task row");
            TaskPopupManager.Current!.rows[0].ShowTaskAndCompleteTheTask();
            Until(() => TaskPopupManager.Current is null, 6, "the stars to land");
            // Reopens the popup only while tasks remain. After the last one it comes back by
            // itself, and that is what the chest wait below relies on.
            if (ChapterTaskManager.GetPossibleTasks().Count > 0) HomeViewManager.ShowTaskPopup();
        }
        Assert.Equal(5 - cost, UserPlayDataManager.GetStar());

        // the last stage reopens the popup on its own, and it waits for the chest
        Until(() => TaskPopupManager.Current?.areaProgressRewardChest is { } c && c.gameObject.ActiveSelf, 6, "the chest");
        var gold = UserPlayDataManager.GetGold();
        TaskPopupManager.Current!.OnRewardChest();
        Until(() => World.Current.FindObjectOfType<GetRewardPopupManager>() is { IsReadyForTap: true }, 8, "the reward popup");
        World.Current.FindObjectOfType<GetRewardPopupManager>()!.GetRewardAndClosePopup();
        Until(() => World.Current.FindObjectOfType<ChapterUnlockPopupManager>() is not null, 12, "chapter complete, then the unlock popup");
        Assert.True(UserPlayDataManager.IsRewardedChapterFinish(0));
        Assert.True(UserPlayDataManager.GetGold() > gold);

        World.Current.FindObjectOfType<ChapterUnlockPopupManager>()!.OnUnlock();
        // Unlocking moves the progress to index 1, and arriving there completes that chapter's own
        // free task, which makes the count 1.
        Until(() => UserPlayDataManager.GetCompletedTaskCount(1) == 1, 6, "the second chapter's first visit");
        Assert.Equal(1, UserPlayDataManager.GetChapterProgressValue());
        Assert.False(PopupService.IsOpen(ChapterUnlockPopupManager.TEMPLATE));
    }
}
