// --tutorial NAME: one tutorial over the screen it belongs to, on a save of a player who just got there.
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Challenge;

namespace Pitfinder.Game.Tutorial;

public static class TutorialReview
{
    public enum Where { HomeView, InPlay, StartPopup, ChallengePage }

    public static int LevelOf(TutorialStep step) => step switch
    {
        TutorialStep.FirstTutorial => 1,
        TutorialStep.EventAndTask or TutorialStep.TargetAndMoveLimit => 2,
        TutorialStep.BombAndHeart => 3,
        TutorialStep.SecondTask or TutorialStep.BoostItems => 4,
        TutorialStep.BoostItemAll => 5,
        TutorialStep.ChallengerMode => TutorialManager.CHALLENGE_TUTORIAL_LEVEL,
        TutorialStep.GimmickUnbreak => 51,
        TutorialStep.GimmickMoving => 76,
        TutorialStep.GimmickReturn => 106,
        TutorialStep.GimmickSlime => 151,
        _ => 1,
    };

    public static Where WhereOf(TutorialStep step) => step switch
    {
        TutorialStep.FirstTutorial or TutorialStep.EventAndTask or TutorialStep.SecondTask => Where.HomeView,
        TutorialStep.BoostItems or TutorialStep.BoostItemAll => Where.StartPopup,
        TutorialStep.ChallengerMode => Where.ChallengePage,
        _ => Where.InPlay,
    };

    /// <summary>The save of a player on the tutorial's level, its own step not done.</summary>
    public static void Prepare(TutorialStep step)
    {
        if (step == TutorialStep.ChallengerMode) ChallengeReview.PlaceInChapter(TutorialManager.CHALLENGE_TUTORIAL_CHAPTER);
        UserPlayDataManager.SetLevelProgressValue(LevelOf(step) - 1);
    }

    /// <summary>Starts it once the screen has settled (the start popup's own opening may have started it already).</summary>
    public static void StartSoon(TutorialStep step, float seconds = 1f) =>
        Scheduler.Delay(seconds, () => TutorialManager.StartTutorial(step));
}
