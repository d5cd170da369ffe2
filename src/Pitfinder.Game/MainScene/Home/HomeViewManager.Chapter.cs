// The home view's chapter side: the task badge, the building of the current chapter, the next chapter
// and the coming-soon sign after the last one.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Home;

public sealed partial class HomeViewManager
{
    private static int _chapterWarned;

    public static void UpdateTaskValue() => Instance?._UpdateTaskValue();
    public static void GotoNextChapter() => Instance?._GotoNextChapter();
    public static void ShowTaskPopupForReward() => Instance?._ShowTaskPopupForReward();

    public void _UpdateTaskValue()
    {
        taskCountObj?.SetActive(false);
        WarnChapters();
    }

    public void UpdateBuildingByChapterProgress()
    {
        chapterComingSoonObj?.SetActive(false);
        homeViewOverlayObj?.SetActive(false);
    }

    public void _GotoNextChapter() => WarnChapters();

    public void _ShowTaskPopupForReward() => WarnChapters();

    private static void WarnChapters()
    {
        if (Interlocked.Exchange(ref _chapterWarned, 1) == 0) LOG.warn("HomeViewManager : chapters and tasks are not built yet");
    }
}
