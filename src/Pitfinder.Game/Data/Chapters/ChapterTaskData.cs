// One row of the chapter task table: filled from the columns of the same names, plus what the load works out.
namespace Pitfinder.Game.Data.Chapters;

public sealed class ChapterTaskData
{
    /// <summary>Key of the row; rows left at -1 (an empty cell) are ignored.</summary>
    public int Index = -1;
    public string chapterKey = "";
    public int task_step;
    public string prev_task_key = "";
    public string last_task_key = "";
    public string task_key = "";
    public string task_title = "";
    public int task_consume_star;
    public int task_acc_star;
    public string task_etc = "";
    public string task_image_name = "";

    // worked out at load
    /// <summary>Completed tasks of the chapter needed before this one is offered.</summary>
    public int task_atleast_count;
    /// <summary>The chapter index, read from the number after the key's first underscore.</summary>
    public int chapterProgressValue;
    /// <summary>The picture's sprite name, or null when "taskImages" has none of that name.</summary>
    public string? task_image;
}
