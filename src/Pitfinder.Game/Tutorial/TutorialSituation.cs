// What the tutorial choice looks at, read once from the screens so the choice itself is a plain function.
namespace Pitfinder.Game.Tutorial;

public readonly record struct TutorialSituation(
    int Level,
    bool HomeViewShowing,
    bool InPlay,
    bool ChallengeMode,
    bool StartPopupOpen,
    int MenuIndex,
    int ChapterProgress,
    bool Skipped,
    // the challenge mode not yet unlocked in the save: its tutorial would point at a locked button
    bool ChallengeLocked = false);
