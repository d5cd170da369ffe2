// The chapter task table: which tasks a chapter offers now, what completing one records, how far a chapter is.
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Chapters;

public sealed class ChapterTaskManager : CSingleton<ChapterTaskManager>
{
    /// <summary>Start of every building stage animation name, of every chapter.</summary>
    public const string BUILD_ANIM_PREFIX = "build_step";
    public const string IDLE_SUFFIX = "_idle";

    /// <summary>Every record in table order, ignored rows included.</summary>
    public List<ChapterTaskData> mTaskTable = new();
    /// <summary>Each chapter's tasks in table order.</summary>
    public Dictionary<int, List<ChapterTaskData>> mTasksByChapter = new();
    // rows are found by their Index, never by position: a dropped or moved row must not rename saved stages
    private readonly Dictionary<int, ChapterTaskData> mTaskByIndex = new();

    public static void InitChapterTaskData() => Instance._InitChapterTaskData();

    public void _InitChapterTaskData()
    {
        // the save names each completed task's stage through this table
        UserPlayDataManager.TaskAnimNameOf = static (c, i) =>
        {
            InitChapterTaskData();
            return GetAnimName(c, i);
        };
        if (mTasksByChapter.Count > 0) return;
        var text = Resources.LoadText(CSVReader.ResourceNameOf(CDefine.CHAPTER_TASK_TABLE));
        if (text is null)
        {
            LOG.warn("no chapter task table " + CDefine.CHAPTER_TASK_TABLE);
            return;
        }
        LoadTable(text, Art.GameSprites.TaskImages);
    }

    /// <summary>Build the tables from a task table's text (the shipped one, or a test's).</summary>
    public void LoadTable(string text, IReadOnlyDictionary<string, string> images)
    {
        mTaskTable = new List<ChapterTaskData>(CSVParser<ChapterTaskData>.Deserialize(',', text));
        mTasksByChapter = new Dictionary<int, List<ChapterTaskData>>();
        mTaskByIndex.Clear();

        var previousKey = "";
        var previousStep = -1;
        var counter = 0;
        var threshold = 0;
        for (var position = 0; position < mTaskTable.Count; position++)
        {
            var task = mTaskTable[position];
            if (task.Index < 0) continue;
            if (task.Index != position)
                LOG.warn("chapter task row " + position + " has Index " + task.Index + " (rows are found by Index)");
            if (!mTaskByIndex.TryAdd(task.Index, task))
            {
                LOG.warn("chapter task row " + position + " repeats Index " + task.Index + "; the row is ignored");
                task.Index = -1;
                continue;
            }
            if (task.chapterKey != previousKey)
            {
                counter = 0;
                previousStep = -1;
            }
            if (task.task_step != previousStep) threshold = counter;
            task.task_atleast_count = threshold;
            task.chapterProgressValue = ChapterIndexOf(task.chapterKey, position);
            task.task_image = images.TryGetValue(task.task_image_name, out var sprite) ? sprite : null;
            previousKey = task.chapterKey;
            previousStep = task.task_step;
            counter++;
        }
        foreach (var task in mTaskTable)
        {
            if (task.Index < 0 || task.chapterProgressValue < 0) continue;
            if (!mTasksByChapter.TryGetValue(task.chapterProgressValue, out var list))
                mTasksByChapter[task.chapterProgressValue] = list = new List<ChapterTaskData>();
            list.Add(task);
        }
    }

    private static int ChapterIndexOf(string chapterKey, int position)
    {
        var c = ChapterIndexOfKey(chapterKey);
        if (c < 0) LOG.warn("chapter task row " + position + " : chapterKey \"" + chapterKey + "\" has no chapter number");
        return c;
    }

    /// <summary>The number after a chapter key's first underscore ("chapter_3" is 3), or -1.</summary>
    public static int ChapterIndexOfKey(string chapterKey)
    {
        var cut = chapterKey.IndexOf('_');
        return cut >= 0 && int.TryParse(chapterKey.AsSpan(cut + 1), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var c) ? c : -1;
    }

    // ---- lookups ----

    /// <summary>The task whose Index is <paramref name="index"/>, or null.</summary>
    public static ChapterTaskData? GetTaskData(int index) => Instance._GetTaskData(index);

    public ChapterTaskData? _GetTaskData(int index) => mTaskByIndex.GetValueOrDefault(index);

    public static IReadOnlyList<ChapterTaskData> GetTasksOfChapter(int chapterIndex) => Instance._GetTasksOfChapter(chapterIndex);

    public IReadOnlyList<ChapterTaskData> _GetTasksOfChapter(int chapterIndex) =>
        mTasksByChapter.TryGetValue(chapterIndex, out var list) ? list : Array.Empty<ChapterTaskData>();

    /// <summary>The chapter's opening task, or null for a chapter without tasks.</summary>
    public static ChapterTaskData? GetFirstTaskData(int chapterIndex)
    {
        var tasks = Instance._GetTasksOfChapter(chapterIndex);
        return tasks.Count > 0 ? tasks[0] : null;
    }

    // ---- the current chapter ----

    /// <summary>The tasks offered now in the current chapter, in table order.</summary>
    public static List<ChapterTaskData> GetPossibleTasks() => Instance._GetPossibleTasks(UserPlayDataManager.GetChapterProgressValue());

    public List<ChapterTaskData> _GetPossibleTasks(int chapterIndex)
    {
        var offered = new List<ChapterTaskData>();
        var tasks = _GetTasksOfChapter(chapterIndex);
        var done = CompletedIndices(chapterIndex);
        var d = CompletedCount(tasks, done);
        foreach (var task in tasks)
            if (task.task_atleast_count <= d && !done.Contains(task.Index)) offered.Add(task);
        return offered;
    }

    /// <summary>Record the task as done in the current chapter (saved); a task already done records nothing.</summary>
    public static void CompleteTheTask(ChapterTaskData task) => Instance._CompleteTheTask(task);

    public void _CompleteTheTask(ChapterTaskData task)
    {
        var c = UserPlayDataManager.GetChapterProgressValue();
        if (task.chapterProgressValue != c)
            LOG.warn("task " + task.Index + " belongs to chapter " + task.chapterProgressValue + ", not the current " + c);
        UserPlayDataManager.CompleteTask(c, task.Index, _GetAnimName(c, task.Index));
    }

    /// <summary>Completion of a chapter, 0..1; the opening task is free and does not count.</summary>
    public static float GetProgressTaskOfChapter(int chapterIndex) => Instance._GetProgressTaskOfChapter(chapterIndex);

    public float _GetProgressTaskOfChapter(int chapterIndex)
    {
        var tasks = _GetTasksOfChapter(chapterIndex);
        var n = tasks.Count;
        var d = CompletedCount(tasks, CompletedIndices(chapterIndex));
        if (d >= n) return 1f;
        // a chapter of one task has nothing between "not done" and "done" (and (d-1)/(n-1) would divide by 0)
        if (n == 1) return 0f;
        return Math.Clamp((d - 1) / (float)(n - 1), 0f, 1f);
    }

    /// <summary>
    /// The stage name that completing task <paramref name="taskIndex"/> in chapter <paramref name="chapterIndex"/>
    /// records: the prefix, the task's step, then "_" and the last_task_key of every completed task of that
    /// step in completion order, this one last.
    /// </summary>
    public static string GetAnimName(int chapterIndex, int taskIndex) => Instance._GetAnimName(chapterIndex, taskIndex);

    public string _GetAnimName(int chapterIndex, int taskIndex)
    {
        var task = _GetTaskData(taskIndex);
        if (task is null)
        {
            LOG.warn("no chapter task with Index " + taskIndex);
            return "";
        }
        var step = task.task_step;
        var name = new System.Text.StringBuilder(BUILD_ANIM_PREFIX).Append(step);
        foreach (var done in CompletedIndices(chapterIndex))
        {
            if (done == taskIndex) continue;
            if (_GetTaskData(done) is { } t && t.task_step == step) name.Append('_').Append(t.last_task_key);
        }
        name.Append('_').Append(task.last_task_key);
        return name.ToString();
    }

    private static IReadOnlyList<int> CompletedIndices(int chapterIndex)
    {
        var chapters = UserPlayDataManager.Data.taskDataByChapter;
        return chapterIndex >= 0 && chapterIndex < chapters.Length ? chapters[chapterIndex].completeTaskIndices : Array.Empty<int>();
    }

    // only tasks the table still holds count: a stale index from a dropped row must not finish a chapter early
    private static int CompletedCount(IReadOnlyList<ChapterTaskData> tasks, IReadOnlyList<int> done)
    {
        var d = 0;
        foreach (var task in tasks)
            if (done.Contains(task.Index)) d++;
        return d;
    }

    /// <summary>Every task of the current chapter is done.</summary>
    public static bool IsCurrentChapterComplete() =>
        Instance._GetProgressTaskOfChapter(UserPlayDataManager.GetChapterProgressValue()) >= 1f;
}
