// The home view's chapter side: the task badge, the building of the current chapter growing a stage per
// task, the first visit of a chapter, the next chapter and the coming-soon sign after the last one.
using System.Collections;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Game.Tutorial;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Home;

public sealed partial class HomeViewManager
{
    public const string IDLE_SUFFIX = "_idle";
    public const string SPARKLING_LIGHT_FULL = "SparklingLight_full";

    /// <summary>The chapter whose first visit unlocks the challenge (the third).</summary>
    public const int CHALLENGE_UNLOCK_CHAPTER = 2;

    private RoutineHandle? _buildingRoutine;
    private int _buildingChapter = -1;

    public static void UpdateTaskValue() => Instance?._UpdateTaskValue();
    public static void GotoNextChapter() => Instance?._GotoNextChapter();
    public static void ShowTaskPopupForReward() => Instance?._ShowTaskPopupForReward();
    public static void ChangeChapterBuildingData(int chapterIndex) => Instance?._ChangeChapterBuildingData(chapterIndex);
    public static void SetBuildingAnimationName(string name) { if (Instance is { } h) h.buildingAnimation = name; }
    public static void UpdateBuildingAnimation() => Instance?._UpdateBuildingAnimation();

    private SkeletonAnimation? Skeleton => mainBuildingAnimation?.GetComponent<SkeletonAnimation>();

    /// <summary>How many of the chapter's offered tasks the stars in hand pay for.</summary>
    public static int AffordableTaskCount(IEnumerable<ChapterTaskData> possible, int stars)
    {
        var n = 0;
        foreach (var t in possible)
            if (t.task_consume_star <= stars) n++;
        return n;
    }

    public void _UpdateTaskValue()
    {
        taskCountObj?.SetActive(false);
        var count = AffordableTaskCount(ChapterTaskManager.GetPossibleTasks(), UserPlayDataManager.GetStar());
        if (count <= 0) return;
        taskCountObj?.SetActive(true);
        if (taskPossibleValueText is not null) taskPossibleValueText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateBuildingByChapterProgress()
    {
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

    public void _ChangeChapterBuildingData(int chapterIndex)
    {
        var skeleton = Skeleton;
        if (skeleton is null || mainBuildingAnimation is null) return;
        var data = ChapterInfoManager.GetChapterAnimationData(chapterIndex);
        if (data is null)
        {
            LOG.warn("HomeViewManager : no building for chapter " + chapterIndex);
            return;
        }
        if (_buildingChapter != chapterIndex)
        {
            // the new chapter's pieces replace the old ones under the skeleton's object
            for (var i = mainBuildingAnimation.ChildCount - 1; i >= 0; i--) GameObject.Destroy(mainBuildingAnimation.GetChild(i));
            ChapterBuildingFactory.BuildParts(mainBuildingAnimation, chapterIndex);
            _buildingChapter = chapterIndex;
        }
        skeleton.ClearTracks();
        skeleton.SetSkeletonData(data);
        StopRoutine(_buildingRoutine);
        _buildingRoutine = StartRoutine(CoUpdateFirstBuildingAnimation(), nameof(CoUpdateFirstBuildingAnimation));
    }

    private bool HasStage(string name) =>
        Skeleton is { Data: { } data } && ChapterBuildingFactory.EnsureStage(data, _buildingChapter, name);

    private void Loop(string stage)
    {
        if (Skeleton is { } s && HasStage(stage)) s.SetAnimation(0, stage + IDLE_SUFFIX, loop: true);
    }

    public IEnumerator CoUpdateFirstBuildingAnimation()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (UserPlayDataManager.GetCompletedTaskCount(chapter) > 0)
        {
            buildingAnimation = UserPlayDataManager.LastestAnimName(chapter);
            Loop(buildingAnimation);
            yield break;
        }
        // the first visit of a chapter: its first task is done for free and its first stage plays
        if (ChapterTaskManager.GetFirstTaskData(chapter) is not { } first) yield break;
        UserPlayDataManager.CompleteTask(chapter, first.Index);
        buildingAnimation = UserPlayDataManager.LastestAnimName(chapter);
        var skeleton = Skeleton;
        TrackEntry? entry = null;
        if (skeleton is not null && HasStage(buildingAnimation)) entry = skeleton.SetAnimation(0, buildingAnimation, loop: false);
        yield return Wait.Seconds(0.05f);

        MainUIManager.TurnOffMainSceneTouch();
        if (chapter > 0) SlideAway();
        if (skeleton is not null) skeleton.AnimationState.Event += OnBuildingAnimationEvent;
        if (entry is not null) yield return entry;
        if (skeleton is not null) skeleton.AnimationState.Event -= OnBuildingAnimationEvent;
        Loop(buildingAnimation);
        _UpdateTaskValue();
        if (chapter > 0) SlideBack();
        yield return Wait.Seconds(0.5f);

        if (UserPlayDataManager.IsChallengeLocked() && chapter == CHALLENGE_UNLOCK_CHAPTER)
        {
            MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.CHALLENGE_INDEX);
            yield return Wait.Seconds(0.5f);
            UserPlayDataManager.UnlockChallengeLockState();
            ChallengeViewManager.UnlockChallengeMode();
            yield return Wait.Seconds(1f);
            TutorialManager.StartTutorial();
        }
        MainUIManager.TurnOnMainSceneTouch();
    }

    public void _UpdateBuildingAnimation()
    {
        StopRoutine(_buildingRoutine);
        _buildingRoutine = StartRoutine(CoUpdateBuildingAnimation(), nameof(CoUpdateBuildingAnimation));
    }

    public IEnumerator CoUpdateBuildingAnimation()
    {
        MainUIManager.TurnOffMainSceneTouch();
        yield return Wait.Seconds(0.5f);
        SlideAway();
        var skeleton = Skeleton;
        if (skeleton is not null && HasStage(buildingAnimation))
        {
            skeleton.AnimationState.Event += OnBuildingAnimationEvent;
            yield return skeleton.SetAnimation(0, buildingAnimation, loop: false);
            skeleton.AnimationState.Event -= OnBuildingAnimationEvent;
        }
        Loop(buildingAnimation);
        _UpdateTaskValue();
        SlideBack();
        yield return Wait.Seconds(0.5f);
        _ShowTaskPopupForReward();
        MainUIManager.TurnOnMainSceneTouch();
    }

    // the menu, scroll view and bar leave while a building stage plays, with a sparkle over the scene
    private void SlideAway()
    {
        _HideHomeViewMenu();
        MainUIManager.HideScrollViewAndBar();
        var light = ObjectPoolingManager.UseAPooledObject(SPARKLING_LIGHT_FULL, System.Numerics.Vector3.Zero, 0f, MainUIManager.GetMainDirectionCanvas());
        if (light is not null) ObjectPoolingManager.InactivateAnObjectInPool(light, 2f);
    }

    private void SlideBack()
    {
        _ShowHomeViewMenu();
        MainUIManager.ShowScrollViewAndBar();
    }

    private static void OnBuildingAnimationEvent(TrackEntry entry, string eventName) => SoundPlayManager.PlaySFX(eventName);

    public void _GotoNextChapter()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (!UserPlayDataManager.IsRewardedChapterFinish(chapter)) return;
        if (ChapterInfoManager.IsLastChapter()) UpdateBuildingByChapterProgress();
        else MainUIManager.ShowChapterUnlockPopup();
    }

    /// <summary>With every task done and the reward not taken, the task popup opens by itself (once).</summary>
    public void _ShowTaskPopupForReward()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (!ChapterTaskManager.IsCurrentChapterComplete() || UserPlayDataManager.IsRewardedChapterFinish(chapter)) return;
        if (Engine.UI.PopupService.IsOpen("TaskPopup")) return;
        _ShowTaskPopup();
    }
}
