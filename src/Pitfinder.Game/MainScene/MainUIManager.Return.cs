// The return sequence: what plays when the player comes back to the main screens (flights, event progress, task
// counter, next chapter, tutorial), one step at a time, and the idle reset that cuts it short.
using System.Collections;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Event;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Services.Review;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Tutorial;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    public const float DIRECTION_POLL_SECONDS = 0.1f;
    public const int REVIEW_LEVEL_PROGRESS = 16;

    public RoutineHandle? mainSceneDirectionRoutine;
    public RoutineHandle? levelClearDirectionRoutine;

    /// <summary>The step of the return sequence running now (0 when none runs); tests and the log read it.</summary>
    public int DirectionStep { get; private set; }

    /// <summary>Set while the return sequence switched main-screen touch off, so an idle reset can give it back.</summary>
    private bool _directionBlockedTouch;

    public static void SetIdleState() => Instance?._SetIdleState();
    public static bool IsDirecting() => Instance?.mainSceneDirectionRoutine is { IsDone: false };

    // each step says so in the log: the order can be read there (and tests read it)
    private void Step(int step)
    {
        DirectionStep = step;
        LOG.debug(StepLine(step));
    }

    public static string StepLine(int step) => "DLV - MainSceneDirection step " + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void StartMainSceneDirection(CData.GameMode gameMode)
    {
        StopRoutine(mainSceneDirectionRoutine);
        mainSceneDirectionRoutine = StartRoutine(MainSceneDirection(gameMode), nameof(MainSceneDirection));
    }

    public IEnumerator MainSceneDirection(CData.GameMode gameMode)
    {
        Step(1);
        EventUIManager.StopTimer();
        if (UserPlayDataManager.GetLevelProgressValue() > REVIEW_LEVEL_PROGRESS) InAppReviewManager.RequestReviewInApp();

        Step(2);
        if (!IsSkippable())
        {
            yield return Wait.Seconds(0);
            _directionBlockedTouch = true;
            _TurnOffMainSceneTouch();
        }

        Step(3);
        LockMenuMoveBySlide(true);
        SoundPlayManager.PlayBackgroundHome();

        Step(4);
        if (earnedGoldOnInGame > 0)
        {
            if (gameMode == CData.GameMode.Challenge)
                yield return CoCreateGoldsAndStartMovingUp(CData.GameMode.Challenge, 0);
            else if (gameMode == CData.GameMode.Level)
            {
                levelClearDirectionRoutine = StartRoutine(_ShowLevelClearDirection(), nameof(_ShowLevelClearDirection));
                yield return levelClearDirectionRoutine;
            }
        }

        Step(5);
        while (i_animatingDirectionCount > 0) yield return Wait.Seconds(DIRECTION_POLL_SECONDS);

        Step(6);
        yield return ProcessUserEvent();

        Step(7);
        yield return Wait.Seconds(DIRECTION_POLL_SECONDS);
        HomeViewManager.UpdateTaskValue();

        Step(8);
        yield return Wait.Seconds(DIRECTION_POLL_SECONDS);
        HomeViewManager.GotoNextChapter();

        Step(9);
        LockMenuMoveBySlide(false);
        yield return Wait.Seconds(0);
        _directionBlockedTouch = false;
        _TurnOnMainSceneTouch();

        Step(10);
        TutorialManager.StartTutorial();
        HomeViewManager.ShowTaskPopupForReward();
        EventUIManager.StartTimer();
        // gold that had nothing to fly for (a return without a won level) is not carried to the next one
        earnedGoldOnInGame = 0;
        Step(0);
        mainSceneDirectionRoutine = null;
    }

    /// <summary>Touch may stay on during the return: nothing is about to complete, be paid or be taught.</summary>
    public static bool IsSkippable()
    {
        var e = UserPlayDataManager.GetUserEventData();
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        return e.currentValue < e.targetValue
               && !UserPlayDataManager.IsRewardedChapterFinish(chapter)
               && TutorialManager.GetPossibleTutorial() == TutorialStep.NoTutorial;
    }

    public IEnumerator ProcessUserEvent()
    {
        var saved = EventDataManager.GetCurrentEventInProgress();
        var shown = EventUIManager.GetEventDataOnUI();
        if (shown.currentValue < saved.currentValue && !saved.IsCompleted)
        {
            MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.HOME_INDEX);
            var ratio = saved.targetValue > 0 ? saved.currentValue / (float)saved.targetValue : 1f;
            EventUIManager.AnimateEventProgressing(saved.currentValue, ratio);
            yield return WaitAtMost(() => EventUIManager.GetEventDataOnUI().currentValue == saved.currentValue, "the event progress");
        }
        if (saved.currentValue >= saved.targetValue && !saved.IsCompleted && saved.eventType != 0)
        {
            MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.HOME_INDEX);
            EventUIManager.CompleteTheEvent();
            EventAnalyticsManager.Log("EventRewarded", "EventType_BonusType_BonusCount", EventText(EventDataManager.GetCurrentEventInProgress()));
            yield return Wait.Seconds(1);
            // the reward popup waits for the player's tap: no limit here
            yield return Wait.Until(() => World.Current.FindObjectOfType<Reward.GetRewardPopupManager>() is null);
        }
        // over or paid: the next event (an event still owed its reward keeps it until paid)
        if (EventDataManager.ShouldMoveToNextEvent())
        {
            MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.HOME_INDEX);
            EventDataManager.SetToNextEvent();
            var next = EventDataManager.GetCurrentEventInProgress();
            EventAnalyticsManager.Log("EventStarted", "EventType_BonusType_BonusCount", EventText(next));
            EventUIManager.LaunchEventUIGroup();
            yield return EventUIManager.WaitForLaunch();
        }
    }

    private static string EventText(UserEventData e) =>
        ((CData.EventTargetType)e.eventType) + "," + ((CData.EventBonusType)e.bonusType) + ","
        + e.bonusCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void _SetIdleState()
    {
        var stoppedDirection = mainSceneDirectionRoutine is { IsDone: false };
        StopRoutine(mainSceneDirectionRoutine);
        mainSceneDirectionRoutine = null;
        StopRoutine(levelClearDirectionRoutine);
        levelClearDirectionRoutine = null;
        Step(0);
        EndFlights();
        HomeViewManager.UpdateGoldValue();
        HomeViewManager.UpdateManaValue();
        HomeViewManager.UpdateStarValue();
        HomeViewManager.UpdateTaskValue();
        ChallengeViewManager.UpdateGoldValue();
        earnedGoldOnInGame = 0;
        i_animatingDirectionCount = 0;
        EventUIManager.ShowEventUIGroup();
        LockMenuMoveBySlide(false);
        // the reset itself leaves touch as it is; only a cut-short return that had blocked it gives it back
        if (stoppedDirection && _directionBlockedTouch)
        {
            _TurnOnMainSceneTouch();
            _DimOffBackground();
        }
        _directionBlockedTouch = false;
    }

    // every star and coin still flying ends at once (each hands itself back to its pool)
    private void EndFlights()
    {
        if (mainDirectionCanvas is null) return;
        for (var i = mainDirectionCanvas.ChildCount - 1; i >= 0; i--)
        {
            var c = mainDirectionCanvas.GetChild(i);
            if (!c.ActiveSelf) continue;
            c.GetComponent<IFlight>()?.EndFlight();
        }
    }

    /*
     * The return sequence waits on the event panel; a panel that never catches up (hidden, cut short)
     * must not leave the main screens blocked, so each wait gives up after a while and says so.
     */
    public const float EVENT_WAIT_LIMIT = 10f;

    private static IEnumerator WaitAtMost(Func<bool> done, string what)
    {
        var waited = 0f;
        while (!done())
        {
            if (waited >= EVENT_WAIT_LIMIT)
            {
                LOG.warn("MainSceneDirection : " + what + " did not end within " + EVENT_WAIT_LIMIT + " s; going on");
                yield break;
            }
            waited += World.Current.Time.DeltaTime;
            yield return null;
        }
    }
}
