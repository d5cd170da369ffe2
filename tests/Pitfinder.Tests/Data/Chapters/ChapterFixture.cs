// Small chapter and task tables written in the tests, loaded in place of the shipped ones.
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Data.Chapters;

public static class ChapterFixture
{
    public const string Header = "Index,chapterKey,task_step,prev_task_key,last_task_key,task_key,task_title,task_consume_star,task_acc_star,task_etc,task_image_name";

    /// <summary>Chapter 0: g (step 1, free), a and b (step 2), c (step 3). Chapter 1: h (free), x.</summary>
    public const string Tasks = Header + "\n"
        + "0,chapter_0,1,,g,ground,T0,0,0,,ground_00\n"
        + "1,chapter_0,2,,a,tent,T1,1,1,,tent_00\n"
        + "2,chapter_0,2,,b,cart,T2,2,3,,cart_00\n"
        + "3,chapter_0,3,,c,lanterns,T3,2,5,,lanterns_00\n"
        + "4,chapter_1,1,,h,ground,T4,0,5,,ground_01\n"
        + "5,chapter_1,2,,x,tent,T5,3,8,,tent_01\n";

    public static string Rows(params string[] lines) => Header + "\n" + string.Join("\n", lines) + "\n";

    public const string Chapters = "chapterKey,chapterNo,chapterTitle,chapterLevelCount,accLevelCount,bonus_type,bonus_value\n"
        + "chapter_0,0,First,5,5,gift_gold,100\n"
        + "chapter_1,1,Second,10,15,mana,2\n";

    public static ChapterTaskManager LoadTasks(string text)
    {
        var m = ChapterTaskManager.Instance;
        m.mTasksByChapter.Clear();
        m.LoadTable(text, Pitfinder.Game.Art.GameSprites.TaskImages);
        ChapterTaskManager.InitChapterTaskData(); // plugs the save's stage naming in; the table is kept
        return m;
    }

    public static void LoadChapters(string text)
    {
        ChapterInfoManager.chapterDataTable = CSVReader.ReadText(text);
        ChapterInfoManager.b_initilizedData = true;
        ChapterInfoManager.myChapterDataList = ChapterInfoManager.BuildChapterData(ChapterInfoManager.chapterDataTable);
        ChapterInfoManager.b_initilizedChapterData = true;
    }
}
