// The player's whole progress; written as JSON in this field order, keys are the field names.
namespace Pitfinder.Game.Data.Save;

public sealed class UserPlayData
{
    public const int TUTORIAL_STEP_COUNT = 13;
    public const int EVENT_TARGET_TYPE_COUNT = 17;
    public const int CHAPTER_COUNT = 20;

    public string UserID = "";
    public int gameServicesLoginResult = 8;
    public bool b_termsOfUseAgreement;
    public int AppLaunchingCount;
    public int chapterProgressValue;
    public int levelProgressValue;
    public int Gold;
    public int Star;
    public int ManaPotion = CDefine.INGAME_MANA_DEFAULT_COUNT;
    public long ManaTimerTicks = -1;
    public int ADSkipTicket = 2;
    public int i_reviewRequestCount;
    public bool isTutorialSkipped;
    public bool[] tutorialDone = new bool[TUTORIAL_STEP_COUNT];
    public int i_heartPlusItemCount;
    public int i_easyPointItemCount;
    public int i_easyStartItemCount;
    public int i_searchItemCount;
    public int i_shuffleItemCount;
    public int i_magicCrystalItemCount;
    public int i_countOfManaZero;
    public bool isChallengeModeLocked = true;
    public int levelTryCount;
    public int challengeBeginnerTryCount;
    public int challengeInterTryCount;
    public int challengeExpertTryCount;
    public int[] completeCountByEventType = new int[EVENT_TARGET_TYPE_COUNT];
    public UserEventData latestEventData;
    public ChapterTaskState[] taskDataByChapter = FreshChapters(CHAPTER_COUNT);
    public int myLanguageType;

    private static ChapterTaskState[] FreshChapters(int n)
    {
        var a = new ChapterTaskState[n];
        for (var i = 0; i < n; i++) a[i] = new ChapterTaskState();
        return a;
    }

    /// <summary>
    /// Bring arrays read from a file to this build's lengths: a file from an older build has shorter
    /// arrays (padded with fresh entries), a newer one longer (cut); a missing or null entry becomes fresh.
    /// Returns whether anything had to change.
    /// </summary>
    public bool Normalize()
    {
        var changed = false;
        UserID ??= "";
        tutorialDone = Fit(tutorialDone, TUTORIAL_STEP_COUNT, ref changed);
        completeCountByEventType = Fit(completeCountByEventType, EVENT_TARGET_TYPE_COUNT, ref changed);
        taskDataByChapter = Fit(taskDataByChapter, CHAPTER_COUNT, ref changed);
        for (var i = 0; i < taskDataByChapter.Length; i++)
        {
            var c = taskDataByChapter[i];
            if (c is null) { taskDataByChapter[i] = new ChapterTaskState(); changed = true; continue; }
            if (c.completeTaskIndices is null) { c.completeTaskIndices = new(); changed = true; }
            if (c.completeAnimNames is null) { c.completeAnimNames = new(); changed = true; }
        }
        return changed;
    }

    private static T[] Fit<T>(T[]? array, int length, ref bool changed)
    {
        if (array is not null && array.Length == length) return array;
        changed = true;
        var fitted = new T[length];
        if (array is not null) Array.Copy(array, fitted, Math.Min(array.Length, length));
        return fitted;
    }
}
