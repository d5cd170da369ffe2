// Events, chapter tasks, tutorials and the challenge lock.
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager
{
    public static int GetCompleteCountOfEvent(CData.EventTargetType type) => Instance._GetCompleteCountOfEvent((int)type);
    /// <summary>
    /// The enum value is the array index; one outside the array is logged by InRange and reads as
    /// 0.
    /// </summary>
    public int _GetCompleteCountOfEvent(int type)
        => InRange(type, D.completeCountByEventType.Length, "event type") ? D.completeCountByEventType[type] : 0;

    public static void CompleteEventType(CData.EventTargetType type) => Instance._CompleteEventType((int)type);
    public void _CompleteEventType(int type)
    {
        // A stray type is dropped with a log line, and the record is not marked dirty.
        if (!InRange(type, D.completeCountByEventType.Length, "event type")) return;
        D.completeCountByEventType[type]++;
        MarkDirty();
    }

    /// <summary>A copy: changing it changes nothing until it is handed back to <see cref="SetUserEventData"/>.</summary>
    public static UserEventData GetUserEventData() => Instance.D.latestEventData;
    public static void SetUserEventData(UserEventData data) => Instance._SetUserEventData(data);
    /// <summary>
    /// Replaces the whole struct, so start from the copy GetUserEventData gives; fields left unset
    /// in a new one are stored as 0 and false.
    /// </summary>
    public void _SetUserEventData(UserEventData data) { D.latestEventData = data; MarkDirty(); }

    // ---- chapter tasks ----

    private ChapterTaskState? Chapter(int c) => InRange(c, D.taskDataByChapter.Length, "chapter") ? D.taskDataByChapter[c] : null;

    public static bool IsRewardedChapterFinish(int c) => Instance.Chapter(c)?.isRewarded ?? false;
    public static void DoRewardChapterFinish(int c) => Instance._DoRewardChapterFinish(c);
    public void _DoRewardChapterFinish(int c)
    {
        var chapter = Chapter(c);
        if (chapter is null) return;
        chapter.isRewarded = true;
        MarkDirty();
    }

    public static int GetCompletedTaskCount(int c) => Instance.Chapter(c)?.completeTaskIndices.Count ?? 0;
    public static bool IsCompletedTask(int c, int taskIndex) => Instance.Chapter(c)?.completeTaskIndices.Contains(taskIndex) ?? false;

    /// <summary>Finds the animation name of a chapter's task; the chapter tables plug it in.</summary>
    private static readonly HostSlot<Func<int, int, string>> sTaskAnimNameOfSlot = new(static () => static (_, _) => "");
    /// <summary>
    /// Until a function is plugged in the name is empty, so tasks are still recorded but with no
    /// animation name.
    /// </summary>
    public static Func<int, int, string> TaskAnimNameOf { get => sTaskAnimNameOfSlot.Value; set => sTaskAnimNameOfSlot.Value = value; }

    /// <summary>
    /// The name is looked up before the range and repeat checks, so TaskAnimNameOf is also called
    /// for a chapter or task that _CompleteTask then refuses.
    /// </summary>
    public static void CompleteTask(int c, int taskIndex) => Instance._CompleteTask(c, taskIndex, TaskAnimNameOf(c, taskIndex));

    /// <summary>Records the task with the name of the scene animation it unlocked.</summary>
    public static void CompleteTask(int c, int taskIndex, string animName) => Instance._CompleteTask(c, taskIndex, animName);
    public void _CompleteTask(int c, int taskIndex, string animName)
    {
        var chapter = Chapter(c);
        if (chapter is null) return;
        if (chapter.completeTaskIndices.Contains(taskIndex)) return; // a second tap must not record it twice
        chapter.completeTaskIndices.Add(taskIndex);
        // Both lists grow together, so the same position in each belongs to one task: finishing
        // task 2, then task 0 adds indices 2, 0 and their names in that order. A null name is
        // stored as empty to keep the positions matched.
        chapter.completeAnimNames.Add(animName ?? "");
        MarkDirty();
    }

    public static string LastestAnimName(int c)
    {
        var names = Instance.Chapter(c)?.completeAnimNames;
        // The last name in order of completion, not that of the highest task index; empty when
        // nothing is recorded or the chapter is unknown.
        return names is { Count: > 0 } ? names[^1] : "";
    }

    /// <summary>
    /// A new list, so the caller may change it without touching the save record; an unknown chapter
    /// gives an empty one.
    /// </summary>
    public static List<string> GetAllAnimName(int c) => new(Instance.Chapter(c)?.completeAnimNames ?? new List<string>());

    // ---- tutorials ----

    public static bool IsTutorialSkipped() => Instance.D.isTutorialSkipped;
    public static void SkipTutorial() => Instance._SkipTutorial();
    /// <summary>
    /// Only sets the flag: the steps in tutorialDone stay as they are, and _IsClearedTutorial does
    /// not look at it.
    /// </summary>
    public void _SkipTutorial() { D.isTutorialSkipped = true; MarkDirty(); }

    public static bool IsClearedTutorial(int step) => Instance._IsClearedTutorial(step);
    /// <summary>
    /// InRange has to come first: it stops the array read for a step outside the array, which then
    /// counts as not cleared.
    /// </summary>
    public bool _IsClearedTutorial(int step) => InRange(step, D.tutorialDone.Length, "tutorial step") && D.tutorialDone[step];
    public static void ClearTutorial(int step) => Instance._ClearTutorial(step);
    public void _ClearTutorial(int step)
    {
        if (!InRange(step, D.tutorialDone.Length, "tutorial step")) return;
        D.tutorialDone[step] = true;
        MarkDirty();
    }

    // ---- challenge lock ----

    public static bool IsChallengeLocked() => Instance.D.isChallengeModeLocked;
    public static void UnlockChallengeLockState() => Instance._UnlockChallengeLockState();
    /// <summary>
    /// A fresh record starts locked; this writes false whatever the state was, so a second call
    /// leaves the lock open.
    /// </summary>
    public void _UnlockChallengeLockState() { D.isChallengeModeLocked = false; MarkDirty(); }
}
