// The home view's chapter side: the task badge, the building of the current chapter (played by the chapter
// building view), the next chapter and the coming-soon sign after the last one.
using Pitfinder.Engine.Animation;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Home;

public sealed partial class HomeViewManager
{
    /// <summary>The building under <see cref="mainBuildingAnimation"/>.</summary>
    public ChapterBuildingView? chapterBuilding;

    public static void UpdateTaskValue() => Instance?._UpdateTaskValue();
    /// <summary>
    /// With a home view, the end of the last chapter can bring up the coming-soon sign; without one
    /// there is no sign to show, and only the unlock popup is tried.
    /// </summary>
    public static void GotoNextChapter()
    {
        if (Instance is { } home) home._GotoNextChapter();
        else OpenChapterUnlock();
    }
    public static void ShowTaskPopupForReward() => Instance?._ShowTaskPopupForReward();
    // a chapter building shown without the home view (a test, a review scene) still plays
    public static void ChangeChapterBuildingData(int chapterIndex)
    {
        if (Instance is { } home) home._ChangeChapterBuildingData(chapterIndex);
        else ChapterBuildingView.Instance?.ChangeChapterBuildingData(chapterIndex);
    }

    /// <summary>
    /// With a home view the name is also kept in buildingAnimation; otherwise it goes only to the
    /// view.
    /// </summary>
    public static void SetBuildingAnimationName(string name)
    {
        if (Instance is { } home) home._SetBuildingAnimationName(name);
        else ChapterBuildingView.Instance?.SetBuildingAnimationName(name);
    }

    /// <summary>
    /// The fallback covers two cases: no home view, and a home view whose Building() returns null
    /// because it has no building object.
    /// </summary>
    public static void UpdateBuildingAnimation() => (Instance?.Building() ?? ChapterBuildingView.Instance)?.UpdateBuildingAnimation();
    public static void OnBuildingAnimationEvent(TrackEntry entry, string eventName) => ChapterBuildingView.OnBuildingAnimationEvent(entry, eventName);

    /// <summary>Offered tasks of the current chapter that the stars pay for now.</summary>
    public static int CountAffordableTasks()
    {
        var stars = UserPlayDataManager.GetStar();
        var n = 0;
        // Each cost is held against the full star balance, not against what is left after the
        // others. With 3 stars and tasks costing 1, 2 and 4, the result is 2, though buying the
        // first two uses up all the stars.
        foreach (var task in ChapterTaskManager.GetPossibleTasks())
            if (task.task_consume_star <= stars) n++;
        return n;
    }

    public void _UpdateTaskValue()
    {
        // Hidden first, so the early return at a count of zero leaves no old badge behind.
        taskCountObj?.SetActive(false);
        var n = CountAffordableTasks();
        if (n <= 0) return;
        taskCountObj?.SetActive(true);
        if (taskPossibleValueText is not null) taskPossibleValueText.Text = HudText.Number(n);
    }

    /// <summary>
    /// Safe to repeat after progress changes: the sign and overlay are cleared, then shown again
    /// only if the current chapter is the last and its finish reward has been taken.
    /// </summary>
    public void UpdateBuildingByChapterProgress()
    {
        PlugChapterLinks();
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        _ChangeChapterBuildingData(chapter);
        chapterComingSoonObj?.SetActive(false);
        homeViewOverlayObj?.SetActive(false);
        if (ChapterInfoManager.IsLastChapter() && UserPlayDataManager.IsRewardedChapterFinish(chapter))
        {
            chapterComingSoonObj?.SetActive(true);
            homeViewOverlayObj?.SetActive(true);
        }
    }

    /// <summary>
    /// The links are set before the building is touched, so they are in place for whatever the
    /// chapter view does next.
    /// </summary>
    public void _ChangeChapterBuildingData(int chapterIndex)
    {
        PlugChapterLinks();
        Building()?.ChangeChapterBuildingData(chapterIndex);
    }

    public void _SetBuildingAnimationName(string name)
    {
        // A null name is stored and passed on as an empty string, and it is kept even when there
        // is no view to receive it.
        buildingAnimation = name ?? "";
        Building()?.SetBuildingAnimationName(buildingAnimation);
    }

    /// <summary>
    /// Does nothing until the chapter's finish reward is taken. After that the last chapter
    /// refreshes the home view, which raises the coming-soon sign, and an earlier one opens the
    /// unlock popup.
    /// </summary>
    public void _GotoNextChapter()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (!UserPlayDataManager.IsRewardedChapterFinish(chapter)) return;
        if (ChapterInfoManager.IsLastChapter())
        {
            UpdateBuildingByChapterProgress();
            return;
        }
        OpenChapterUnlock();
    }

    /// <summary>The unlock popup of a paid chapter that is not the last; never a second one.</summary>
    private static void OpenChapterUnlock()
    {
        // Repeats the checks of _GotoNextChapter because GotoNextChapter comes straight here when
        // there is no home view.
        if (!UserPlayDataManager.IsRewardedChapterFinish(UserPlayDataManager.GetChapterProgressValue()) || ChapterInfoManager.IsLastChapter()) return;
        // the event countdown can start a second return sequence while the popup is up: one unlock per chapter
        if (ChapterUnlockPopupManager.IsOpen)
        {
            LOG.warn("HomeViewManager : the chapter unlock popup is open already");
            return;
        }
        MainUIManager.ShowChapterUnlockPopup();
    }

    /// <summary>
    /// Brings the player back to a chapter whose tasks are done but whose finish reward is still
    /// waiting. It opens the popup only if no task is on offer, the reward is untaken, no task
    /// popup is up and at least one task is complete.
    /// </summary>
    public void _ShowTaskPopupForReward()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (ChapterTaskManager.GetPossibleTasks().Count > 0 || UserPlayDataManager.IsRewardedChapterFinish(chapter)) return;
        // The count of completed tasks tells a finished chapter from one that offers nothing yet:
        // both have an empty task list, but the second has 0 completed.
        if (TaskPopupManager.Current is not null || UserPlayDataManager.GetCompletedTaskCount(chapter) == 0) return;
        _ShowTaskPopup();
    }

    /// <summary>The building view, made under the building's object on first use.</summary>
    private ChapterBuildingView? Building()
    {
        // A kept reference can outlive its object, so the view is reused only while it is attached
        // and its object not destroyed; otherwise a new one replaces it.
        if (chapterBuilding is { IsAttached: true } b && !b.gameObject.IsDestroyed) return b;
        if (mainBuildingAnimation is null) return null;
        chapterBuilding = ChapterBuildingView.Create(mainBuildingAnimation);
        chapterBuilding.showBackdrop = false;
        return chapterBuilding;
    }

    /// <summary>
    /// Hands the chapter code its way into the home and main screens as static delegates. None
    /// captures a particular home view, since calls look up the instance when they run, so setting
    /// them again on each call merely writes the same handlers.
    /// </summary>
    private static void PlugChapterLinks()
    {
        // Repeated calls in one direction do not push the menu further: both slide methods check
        // the hiding flag first and return if the menu is already there.
        ChapterHomeLinks.SlideHomeMenu = static outOfView =>
        {
            if (outOfView)
            {
                HideHomeViewMenu();
                MainUIManager.HideScrollViewAndBar();
            }
            else
            {
                ShowHomeViewMenu();
                MainUIManager.ShowScrollViewAndBar();
            }
        };
        // Moves the scroll view and bar alone, leaving the home view's edge groups where they are.
        ChapterHomeLinks.ScrollViewAndBar = static show =>
        {
            if (show) MainUIManager.ShowScrollViewAndBar();
            else MainUIManager.HideScrollViewAndBar();
        };
        ChapterHomeLinks.MainSceneTouch = static on =>
        {
            if (on) MainUIManager.TurnOnMainSceneTouch();
            else MainUIManager.TurnOffMainSceneTouch();
        };
        ChapterHomeLinks.MoveViewToMenuIndex = MenuSwipeManager.MoveViewToMenuIndex;
        ChapterHomeLinks.UnlockChallengeMode = ChallengeViewManager.UnlockChallengeMode;
        ChapterHomeLinks.UpdateTaskValue = UpdateTaskValue;
        ChapterHomeLinks.ShowTaskPopupForReward = ShowTaskPopupForReward;
    }
}
