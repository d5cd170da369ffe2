// Checks the chapter table against the chapter plan and the task table against the star economy: stars come
// only from campaign wins (one a level) and the level button stops at a chapter's end until its tasks are
// done, so the tasks of chapters 0..c may never cost more than the levels of chapters 0..c pay.
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Utility;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Checks;

public static class ChapterTableCheck
{
    /// <summary>The tutorials' needs: the level-2 one completes the first offered task with the single star of level 1;
    /// the level-4 one completes the next first offered task with the stars of levels 1-3 left.</summary>
    public const int STARS_AT_FIRST_TASK_TUTORIAL = 1;
    public const int STARS_AT_SECOND_TASK_TUTORIAL = 3;

    /// <summary>
    /// Runs the chapter rows first, then the tasks, then the star economy, because the last two
    /// need the chapter count and accumulated level counts from the chapter table. A missing file
    /// ends the check, but faults in the rows do not.
    /// </summary>
    public static void Check(ContentPaths paths, Faults faults)
    {
        var chapterRel = "content/tables/chapter_data.csv";
        var taskRel = "content/tables/chapter_task_table.csv";
        var chapterFile = Path.Combine(paths.Content, "tables", "chapter_data.csv");
        var taskFile = Path.Combine(paths.Content, "tables", "chapter_task_table.csv");
        if (!File.Exists(chapterFile)) { faults.Add(chapterRel, "table", "missing"); return; }
        if (!File.Exists(taskFile)) { faults.Add(taskRel, "table", "missing"); return; }

        var rows = CSVReader.ReadText(File.ReadAllText(chapterFile));
        var chapters = ChapterInfoManager.BuildChapterData(rows);
        foreach (var f in ChapterFaults(chapters, ChapterPlan.LevelsPerChapter)) faults.Add(chapterRel, f.Where, f.What);

        var tasks = new ChapterTaskManager();
        var text = File.ReadAllText(taskFile);
        tasks.LoadTable(text, GameSprites.TaskImages);
        // Null when the language table is absent, which turns off the title check in TaskFaults
        // instead of reporting every title.
        var keys = LanguageKeys(Path.Combine(paths.Content, "tables", "language_table.csv"));
        foreach (var f in TaskFaults(tasks, chapters.Count, keys)) faults.Add(taskRel, f.Where, f.What);
        // The limits are the accumulated counts written in the chapter table, not the plan's, so a
        // wrong accLevelCount can bring economy faults with it.
        foreach (var f in EconomyFaults(tasks, chapters.Select(c => c.i_chapterAccLevelCount).ToList())) faults.Add(taskRel, f.Where, f.What);
    }

    public readonly record struct Fault(string Where, string What);

    /// <summary>
    /// A lazy iterator: the checks run as the caller enumerates, and one row can yield several
    /// faults.
    /// </summary>
    public static IEnumerable<Fault> ChapterFaults(IReadOnlyList<ChapterData> chapters, IReadOnlyList<int> plan)
    {
        if (chapters.Count != plan.Count) yield return new Fault("table", $"{chapters.Count} rows, the chapter plan holds {plan.Count} chapters");
        // Running total of the plan. With planned chapters of 5 and 10 levels, row 1 must hold a
        // level count of 10 and an accumulated count of 15.
        var acc = 0;
        for (var i = 0; i < chapters.Count; i++)
        {
            var c = chapters[i];
            var where = $"row {i}";
            if (c.currentChapterKey != "chapter_" + i) yield return new Fault(where, $"chapterKey \"{c.currentChapterKey}\", expected chapter_{i}");
            if (c.i_chapterNo != i) yield return new Fault(where, $"chapterNo {c.i_chapterNo}, expected {i}");
            // Rows past the end of the plan have nothing to compare with; the row count fault
            // above already reports them, and their other fields are still checked below.
            if (i < plan.Count)
            {
                acc += plan[i];
                if (c.i_chapterLevelCount != plan[i]) yield return new Fault(where, $"chapterLevelCount {c.i_chapterLevelCount}, the plan has {plan[i]}");
                if (c.i_chapterAccLevelCount != acc) yield return new Fault(where, $"accLevelCount {c.i_chapterAccLevelCount}, the plan gives {acc}");
            }
            if (c.bonus_type == CData.EventBonusType.none) yield return new Fault(where, "no chapter bonus (bonus_type is missing, none or unknown)");
            if (c.bonus_value <= 0) yield return new Fault(where, $"bonus_value {c.bonus_value} must be positive");
            if (string.IsNullOrWhiteSpace(c.chapterTitle)) yield return new Fault(where, "no chapterTitle");
        }
    }

    public static IEnumerable<Fault> TaskFaults(ChapterTaskManager tasks, int chapterCount, IReadOnlySet<string>? languageKeys)
    {
        // Index must equal the position in the table. Rows with a negative Index are left out here
        // and in the row loop below, but they still take up a position.
        for (var position = 0; position < tasks.mTaskTable.Count; position++)
        {
            var t = tasks.mTaskTable[position];
            if (t.Index >= 0 && t.Index != position) yield return new Fault($"row {position}", $"Index {t.Index}, expected {position}");
        }
        var seen = new HashSet<int>();
        var lastChapter = -1;
        foreach (var t in tasks.mTaskTable)
        {
            if (t.Index < 0) continue;
            var where = $"row {t.Index} ({t.chapterKey})";
            var c = t.chapterProgressValue;
            if (c < 0 || c >= chapterCount) { yield return new Fault(where, $"chapterKey names no chapter of the {chapterCount}"); continue; }
            // Finds a chapter that resumes after another has begun. For chapters 0, 0, 1, 0 the
            // second row equals lastChapter and never reaches Add, while the fourth differs from 1
            // and Add(0) returns false. Rows with an unknown chapter were skipped before this, so
            // they do not break a run.
            if (c != lastChapter && !seen.Add(c)) yield return new Fault(where, "the chapter's rows are not together");
            lastChapter = c;
            if (t.task_consume_star < 0) yield return new Fault(where, $"task_consume_star {t.task_consume_star} is negative");
            if (string.IsNullOrEmpty(t.last_task_key) || t.last_task_key.Contains('_'))
                yield return new Fault(where, $"last_task_key \"{t.last_task_key}\" must be a word without '_' (it is part of the stage names)");
            if (t.task_image is null) yield return new Fault(where, $"no task picture named \"{t.task_image_name}\"");
            if (languageKeys is not null && !languageKeys.Contains(t.task_title)) yield return new Fault(where, $"task_title \"{t.task_title}\" has no row in the language table");
        }
        // Going by chapter number rather than by the rows present also catches a chapter that has
        // no tasks at all.
        for (var c = 0; c < chapterCount; c++)
        {
            var list = tasks._GetTasksOfChapter(c);
            var where = $"chapter_{c}";
            // one task leaves no progress between opening and finishing a chapter
            if (list.Count < 2) { yield return new Fault(where, $"{list.Count} tasks; a chapter needs at least two"); continue; }
            if (list[0].task_consume_star != 0) yield return new Fault(where, $"the opening task {list[0].Index} costs {list[0].task_consume_star}; it is given free on the first visit");
            // Steps may repeat but not fall: 1, 2, 2, 3 passes, while 1, 3, 2 is a fault at the
            // last row.
            for (var i = 1; i < list.Count; i++)
                if (list[i].task_step < list[i - 1].task_step) yield return new Fault($"row {list[i].Index} ({where})", $"step {list[i].task_step} after step {list[i - 1].task_step}");
            // Tasks sharing a step are told apart by last_task_key, so the pair of step and key
            // must be unique within the chapter.
            foreach (var g in list.GroupBy(t => (t.task_step, t.last_task_key)).Where(g => g.Count() > 1))
                yield return new Fault(where, $"step {g.Key.task_step} has last_task_key \"{g.Key.last_task_key}\" twice: the stage names would clash");
        }
    }

    /// <summary>Chapters whose tasks, with those of every chapter before, cost more stars than the levels up to their end pay; and the tutorials' two tasks.</summary>
    public static IEnumerable<Fault> EconomyFaults(ChapterTaskManager tasks, IReadOnlyList<int> accLevelCount)
    {
        // Carried over from chapter to chapter, so stars left from an early one can pay for a
        // later one. With task costs of 4 and 7 and accumulated levels of 5 and 10, chapter 0
        // passes (4 of 5) and chapter 1 fails (11 of 10).
        var spent = 0;
        for (var c = 0; c < accLevelCount.Count; c++)
        {
            spent += tasks._GetTasksOfChapter(c).Sum(t => t.task_consume_star);
            if (spent > accLevelCount[c])
                yield return new Fault($"chapter_{c}", $"the tasks of chapters 0-{c} cost {spent} stars, but the levels up to its end pay only {accLevelCount[c]}: the player is stuck");
        }
        var first = tasks._GetTasksOfChapter(0);
        // The tutorial checks need the opening task and two more, so a shorter chapter 0 ends
        // here.
        if (first.Count < 3) yield break;
        // The opening task counts as done from the start and takes no stars from the tutorials'
        // budget.
        var done = new List<int> { first[0].Index };
        var a = Offered(first, done).FirstOrDefault();
        // Null means no task is on offer with just the opening one done. The second tutorial's
        // budget depends on this task's cost, so its check is dropped after a fault here.
        if (a is null || a.task_consume_star > STARS_AT_FIRST_TASK_TUTORIAL)
        {
            yield return new Fault("chapter_0", $"the level-2 tutorial's task ({a?.Index}) must cost at most {STARS_AT_FIRST_TASK_TUTORIAL} star");
            yield break;
        }
        done.Add(a.Index);
        // The total is what levels 1-3 pay, so the first tutorial's cost comes off it: a task
        // costing 1 leaves 2 stars, a free one leaves 3.
        var left = STARS_AT_SECOND_TASK_TUTORIAL - a.task_consume_star;
        var b = Offered(first, done).FirstOrDefault();
        if (b is null || b.task_consume_star > left)
            yield return new Fault("chapter_0", $"the level-4 tutorial's task ({b?.Index}) must cost at most the {left} stars left by then");
    }

    /// <summary>
    /// Keeps table order, so FirstOrDefault gives the first task on offer. A task qualifies once
    /// enough others are done: with only the opening task done, those with a task_atleast_count of
    /// 1 or less do. The query is lazy and reads the done list when enumerated.
    /// </summary>
    private static IEnumerable<ChapterTaskData> Offered(IReadOnlyList<ChapterTaskData> chapter, List<int> done) =>
        chapter.Where(t => t.task_atleast_count <= done.Count && !done.Contains(t.Index));

    /// <summary>
    /// The English text itself is the key, compared with exact case. Cells that the reader did not
    /// deliver as strings are passed over, which also keeps the cast below valid. Null means there
    /// is no table, unlike an empty set, which would fault every title.
    /// </summary>
    private static HashSet<string>? LanguageKeys(string file)
    {
        if (!File.Exists(file)) return null;
        return CSVReader.ReadText(File.ReadAllText(file))
            .Where(r => r.TryGetValue("English", out var e) && e is string)
            .Select(r => (string)r["English"]).ToHashSet(StringComparer.Ordinal);
    }
}
