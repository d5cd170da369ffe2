// Which tasks a chapter offers, how far it is, and which stage each completion records.
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data.Chapters;

/// <summary>
/// The task table is kept in a singleton and completions go to the save, so these tests must not
/// run beside others that use them.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterTaskManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Completes tasks in the order given, which matters because stage names record it. An empty
    /// text completes nothing, and a key missing from the loaded table throws.
    /// </summary>
    private static void Complete(string keys)
    {
        var m = ChapterTaskManager.Instance;
        foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            ChapterTaskManager.CompleteTheTask(m.mTaskTable.First(t => t.last_task_key == key));
    }

    private static string Offered() => string.Join(",", ChapterTaskManager.GetPossibleTasks().Select(t => t.last_task_key));

    [Fact]
    public void AStepsTasksWaitForEveryTaskBeforeTheStep()
    {
        var m = ChapterFixture.LoadTasks(ChapterFixture.Tasks);
        // The count is the number of tasks in the earlier steps of the same chapter: g needs 0, a
        // and b need 1 (g), and c needs 3 (g, a, b). Chapter 1 starts again from 0.
        Assert.Equal(new[] { 0, 1, 1, 3 }, m._GetTasksOfChapter(0).Select(t => t.task_atleast_count));
        Assert.Equal(new[] { 0, 1 }, m._GetTasksOfChapter(1).Select(t => t.task_atleast_count));
    }

    /// <summary>
    /// Tasks of one step may be done in any order. After g and b only two tasks are done, so a is
    /// still offered while c, which needs three, is not.
    /// </summary>
    [Theory]
    [InlineData("", "g")]
    [InlineData("g", "a,b")]
    [InlineData("g,b", "a")]
    [InlineData("g,a,b", "c")]
    [InlineData("g,b,a,c", "")]
    public void OfferedTasksFollowTheCompletedOnes(string done, string offered)
    {
        ChapterFixture.LoadTasks(ChapterFixture.Tasks);
        Complete(done);
        Assert.Equal(offered, Offered());
    }

    [Fact]
    public void NothingIsOfferedBeforeTheTableIsLoaded() => Assert.Empty(ChapterTaskManager.Instance._GetPossibleTasks(0));

    /// <summary>
    /// Progress is (done - 1) / (tasks - 1), since the free first task does not count: 3 of 5 gives
    /// 2 / 4 = 0.5. With nothing done it is 0 and not negative. A single-task chapter would divide
    /// by zero, so it is 0 or 1 by whether that task is done.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 1, 1f)]
    [InlineData(2, 1, 0f)]
    [InlineData(2, 2, 1f)]
    [InlineData(5, 0, 0f)]
    [InlineData(5, 1, 0f)]
    [InlineData(5, 3, 0.5f)]
    [InlineData(5, 5, 1f)]
    public void ProgressLeavesTheFreeOpeningTaskOut(int tasks, int done, float expected)
    {
        // Every task gets a step of its own, and its Index equals its position, so the loop below
        // can complete tasks by number.
        var rows = Enumerable.Range(0, tasks).Select(i => $"{i},chapter_0,{i + 1},,k{i},tent,T,1,0,,tent_00").ToArray();
        ChapterFixture.LoadTasks(ChapterFixture.Rows(rows));
        for (var i = 0; i < done; i++) UserPlayDataManager.CompleteTask(0, i);
        Assert.Equal(expected, ChapterTaskManager.GetProgressTaskOfChapter(0), 4);
    }

    [Fact]
    public void AChapterWithoutTasksIsNotHalfDone()
    {
        ChapterFixture.LoadTasks(ChapterFixture.Tasks);
        Assert.Null(ChapterTaskManager.GetFirstTaskData(7));
        // No rows means nothing is left to do, so the answer is complete.
        Assert.Equal(1f, ChapterTaskManager.GetProgressTaskOfChapter(7));
    }

    /// <summary>
    /// A stage name holds the step and the keys completed in it so far, in completion order. Doing
    /// b before a gives build_step2_b, then build_step2_b_a; step 3 starts a new list with c alone.
    /// </summary>
    [Theory]
    [InlineData("g,a,b,c", "build_step1_g|build_step2_a|build_step2_a_b|build_step3_c")]
    [InlineData("g,b,a,c", "build_step1_g|build_step2_b|build_step2_b_a|build_step3_c")]
    public void EachCompletionRecordsItsStepsStageInCompletionOrder(string order, string names)
    {
        ChapterFixture.LoadTasks(ChapterFixture.Tasks);
        Complete(order);
        Assert.Equal(names.Split('|'), UserPlayDataManager.GetAllAnimName(0));
        Assert.Equal(names.Split('|')[^1], UserPlayDataManager.LastestAnimName(0));
    }

    [Fact]
    public void TasksAreFoundByIndexNotByPosition()
    {
        using var log = new LogCapture();
        // rows 1 and 2 swapped: position 1 holds Index 2
        ChapterFixture.LoadTasks(ChapterFixture.Rows(
            "0,chapter_0,1,,g,ground,T0,0,0,,ground_00",
            "2,chapter_0,2,,b,cart,T2,2,3,,cart_00",
            "1,chapter_0,2,,a,tent,T1,1,1,,tent_00",
            "3,chapter_0,3,,c,lanterns,T3,2,5,,lanterns_00"));
        // Index 1 belongs to a, although b stands at position 1.
        Assert.Equal("a", ChapterTaskManager.GetTaskData(1)!.last_task_key);
        UserPlayDataManager.CompleteTask(0, 0);
        UserPlayDataManager.CompleteTask(0, 1);
        // The save stores only the Index, so the stage name must find its task the same way; by
        // position it would be build_step2_b.
        Assert.Equal("build_step2_a", UserPlayDataManager.LastestAnimName(0));
        Assert.Contains(log.Lines, l => l.Contains("row 1 has Index 2"));
    }

    [Fact]
    public void ARowWithoutIndexIsIgnored()
    {
        var m = ChapterFixture.LoadTasks(ChapterFixture.Rows(
            "0,chapter_0,1,,g,ground,T0,0,0,,ground_00",
            ",chapter_0,2,,a,tent,T1,1,1,,tent_00",
            "2,chapter_0,2,,b,cart,T2,2,3,,cart_00"));
        Assert.Equal(new[] { "g", "b" }, m._GetTasksOfChapter(0).Select(t => t.last_task_key));
        // The row without an Index stays in the full table but is left out of its chapter. It does
        // not count towards later steps either, so b waits for g alone.
        Assert.Equal(3, m.mTaskTable.Count);
        Assert.Equal(new[] { 0, 1 }, m._GetTasksOfChapter(0).Select(t => t.task_atleast_count));
    }

    [Fact]
    public void CompletingADoneTaskRecordsNothing()
    {
        ChapterFixture.LoadTasks(ChapterFixture.Tasks);
        Complete("g,a");
        Complete("a");
        // The repeated a adds neither a second index nor, below, a third stage name.
        Assert.Equal(new[] { 0, 1 }, UserPlayDataManager.Data.taskDataByChapter[0].completeTaskIndices);
        Assert.Equal(2, UserPlayDataManager.GetAllAnimName(0).Count);
    }

    [Fact]
    public void TaskPicturesAreFoundByName()
    {
        var m = ChapterFixture.LoadTasks(ChapterFixture.Rows(
            "0,chapter_0,1,,g,ground,T0,0,0,,ground_00",
            "1,chapter_0,2,,a,tent,T1,1,1,,no_such_picture"));
        Assert.Equal("taskImages/ground_00", m._GetTaskData(0)!.task_image);
        // A name that matches no known picture gives null, while a known one becomes a path under
        // taskImages.
        Assert.Null(m._GetTaskData(1)!.task_image);
    }
}
