// Which tutorial fits the moment, and starting it: the popup "Tutorial<step>" whose script runs itself.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Tutorial;

public static class TutorialManager
{
    public const int CHALLENGE_TUTORIAL_LEVEL = 16;
    public const int CHALLENGE_TUTORIAL_CHAPTER = 2;

    /// <summary>The level the player is on (the next one to clear).</summary>
    public static int GetCurrentLevel() => UserPlayDataManager.GetLevelProgressValue() + 1;

    /// <summary>The tutorial that fits now, or NoTutorial.</summary>
    public static TutorialStep GetPossibleTutorial() => Choose(ReadSituation(), IsDone);

    public static bool IsDone(TutorialStep step) => UserPlayDataManager.IsClearedTutorial((int)step);

    /// <summary>The choice itself: the first row that fits and is not done yet.</summary>
    public static TutorialStep Choose(TutorialSituation s, Func<TutorialStep, bool> isDone)
    {
        if (s.Level is >= 1 and <= 5 && s.Skipped) return TutorialStep.NoTutorial;
        // the in-play scripts tap fixed positions of the campaign's maps: never on a challenge board
        var campaignPlay = s.InPlay && !s.ChallengeMode;
        var onStartPopup = s.StartPopupOpen && !s.InPlay;
        foreach (var (step, fits) in Rows(s, campaignPlay, onStartPopup))
            if (fits && !isDone(step)) return step;
        return TutorialStep.NoTutorial;
    }

    private static IEnumerable<(TutorialStep, bool)> Rows(TutorialSituation s, bool campaignPlay, bool onStartPopup)
    {
        switch (s.Level)
        {
            case 1:
                yield return (TutorialStep.FirstTutorial, s.HomeViewShowing);
                break;
            case 2:
                yield return (TutorialStep.EventAndTask, s.HomeViewShowing);
                yield return (TutorialStep.TargetAndMoveLimit, campaignPlay);
                break;
            case 3:
                yield return (TutorialStep.BombAndHeart, campaignPlay);
                break;
            case 4:
                yield return (TutorialStep.SecondTask, s.HomeViewShowing && !s.StartPopupOpen);
                yield return (TutorialStep.BoostItems, onStartPopup);
                break;
            case 5:
                yield return (TutorialStep.BoostItemAll, onStartPopup);
                break;
            case CHALLENGE_TUTORIAL_LEVEL:
                yield return (TutorialStep.ChallengerMode,
                    s.ChapterProgress == CHALLENGE_TUTORIAL_CHAPTER && s.MenuIndex == MenuSwipeManager.CHALLENGE_INDEX && !s.ChallengeLocked);
                break;
            case 51:
                yield return (TutorialStep.GimmickUnbreak, campaignPlay);
                break;
            case 76:
                yield return (TutorialStep.GimmickMoving, campaignPlay);
                break;
            case 106:
                yield return (TutorialStep.GimmickReturn, campaignPlay);
                break;
            case 151:
                yield return (TutorialStep.GimmickSlime, campaignPlay);
                break;
        }
    }

    public static TutorialSituation ReadSituation()
    {
        var level = InGameManager.Instance;
        return new TutorialSituation(
            GetCurrentLevel(),
            HomeViewManager.IsHomeViewShowing(),
            level?.IsPlaying ?? false,
            level is not null && level.IsPlaying && level.IsChallengeMode(),
            PopupService.IsOpen(LevelStartBoostPopupManager.TEMPLATE),
            MenuSwipeManager.GetMenuIndex(),
            UserPlayDataManager.GetChapterProgressValue(),
            UserPlayDataManager.IsTutorialSkipped(),
            UserPlayDataManager.IsChallengeLocked());
    }

    /// <summary>A tutorial popup is open.</summary>
    public static bool IsNowTutorialing() => TutorialGroupBase.Current is not null;

    /// <summary>Starts the tutorial that fits now; does nothing when none fits or one is already open.</summary>
    public static void StartTutorial()
    {
        var step = GetPossibleTutorial();
        if (step != TutorialStep.NoTutorial) StartTutorial(step);
    }

    /// <summary>Opens one tutorial's popup; the popup object, or null when it is done, one is open or it cannot open.</summary>
    public static GameObject? StartTutorial(TutorialStep step)
    {
        if (step == TutorialStep.NoTutorial || IsDone(step) || IsNowTutorialing()) return null;
        // the one before counts as done once this one starts, unless its script marked it earlier
        if (step > TutorialStep.FirstTutorial) UserPlayDataManager.ClearTutorial((int)step - 1);
        var popup = MainUIManager.ShowTutorialPopup(step.ToString());
        if (popup?.GetComponent<TutorialGroupBase>() is not { } group)
        {
            LOG.warn("tutorial popup missing : " + step);
            if (popup is not null) PopupService.Hide(popup, animate: false);
            return null;
        }
        group.Init();
        EventAnalyticsManager.Log("Tutorial", AnalyticsName(step), "Start");
        return popup;
    }

    /// <summary>The analytics parameter of a step: its name and number, e.g. BombAndHeart(4).</summary>
    public static string AnalyticsName(TutorialStep step) => $"{step}({(int)step})";
}
