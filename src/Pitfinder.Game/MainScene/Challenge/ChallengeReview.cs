// Review aids for the challenge screens opened alone: a player placed at the start of a chapter (so the
// third one opens the challenge as a newcomer sees it), and sample rows for a board screen with no scores.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Challenge;

public static class ChallengeReview
{
    /// <summary>
    /// The save of a player who has just cleared the chapters before <paramref name="chapterIndex"/> (0-based):
    /// their levels, tasks and chests done, the chapter itself not visited yet, so its first visit plays.
    /// </summary>
    public static void PlaceInChapter(int chapterIndex)
    {
        ChapterTaskManager.InitChapterTaskData();
        var last = Math.Max(0, ChapterInfoManager.GetChapterLength() - 1);
        var chapter = Math.Clamp(chapterIndex, 0, last);
        var levels = chapter > 0 ? ChapterInfoManager.GetChapterData(chapter - 1)?.i_chapterAccLevelCount ?? 0 : 0;
        for (var c = 0; c < chapter; c++)
        {
            foreach (var task in ChapterTaskManager.GetTasksOfChapter(c))
                if (!UserPlayDataManager.IsCompletedTask(c, task.Index)) UserPlayDataManager.CompleteTask(c, task.Index);
            UserPlayDataManager.DoRewardChapterFinish(c);
        }
        UserPlayDataManager.SetLevelProgressValue(Math.Max(levels, UserPlayDataManager.GetLevelProgressValue()));
        UserPlayDataManager.SetChapterProgressValue(chapter);
        LOG.trace("review player placed in chapter " + (chapter + 1) + " after " + levels + " levels");
    }

    /// <summary>What a board screen opened alone lists while its board is empty; shown, never posted.</summary>
    public static IReadOnlyList<LeaderboardScore> SampleScores(DateTimeOffset now) =>
    [
        new(4210, now.AddDays(-1)), new(3858, now), new(3512, now.AddDays(-6)), new(3120, now.AddDays(-3)),
        new(2987, now.AddDays(-9)), new(2410, now.AddDays(-12)), new(1904, now.AddDays(-13)), new(1322, now.AddDays(-20)),
        new(870, now.AddDays(-21)), new(-140, now.AddDays(-30)), new(-560, now.AddDays(-31)),
    ];
}
