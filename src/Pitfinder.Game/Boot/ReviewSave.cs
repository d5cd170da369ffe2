// A screen or popup opened alone by a flag shows a player some way into the game, not an empty save:
// a fresh save is given a few cleared levels, gold, stars and items first. A save with progress is left alone.
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public static class ReviewSave
{
    public const int LEVELS = 7;
    public const int GOLD = 1240;
    public const int STARS = 5;

    public static bool IsFresh() =>
        UserPlayDataManager.GetLevelProgressValue() == 0 && UserPlayDataManager.GetGold() == 0
        && UserPlayDataManager.GetStar() == 0 && UserPlayDataManager.GetLevelTryCount() == 0;

    /// <summary>Fill a fresh save; false (nothing changed) when it already holds progress.</summary>
    public static bool FillWhenFresh()
    {
        if (!IsFresh()) return false;
        LOG.trace("fresh save: filled with a review player (level " + (LEVELS + 1) + ", " + GOLD + " gold, " + STARS + " stars)");
        UserPlayDataManager.SetLevelProgressValue(LEVELS);
        UserPlayDataManager.SetGold(GOLD);
        UserPlayDataManager.SetStar(STARS);
        UserPlayDataManager.SetHeartPlusItem(2);
        UserPlayDataManager.SetEasyPointItem(1);
        UserPlayDataManager.SetEasyStartItem(3);
        UserPlayDataManager.SetSearchItem(2);
        for (var i = 0; i < LEVELS + 4; i++) UserPlayDataManager.AddLevelTryCount();
        for (var i = 0; i < 3; i++) UserPlayDataManager.AddChellengeBeginTryCount();
        UserPlayDataManager.AddChellengeInterTryCount();
        FillChapters();
        return true;
    }

    // the chapters the cleared levels have passed are built and paid; the current one has its first two tasks
    private static void FillChapters()
    {
        Data.Chapters.ChapterTaskManager.InitChapterTaskData();
        var chapter = 0;
        while (chapter < Data.Chapters.ChapterInfoManager.GetChapterLength() - 1
               && Data.Chapters.ChapterInfoManager.GetChapterData(chapter)?.i_chapterAccLevelCount <= LEVELS)
        {
            foreach (var task in Data.Chapters.ChapterTaskManager.GetTasksOfChapter(chapter)) UserPlayDataManager.CompleteTask(chapter, task.Index);
            UserPlayDataManager.DoRewardChapterFinish(chapter);
            chapter++;
        }
        UserPlayDataManager.SetChapterProgressValue(chapter);
        var tasks = Data.Chapters.ChapterTaskManager.GetTasksOfChapter(chapter);
        for (var i = 0; i < tasks.Count && i < 2; i++) UserPlayDataManager.CompleteTask(chapter, tasks[i].Index);
    }
}
