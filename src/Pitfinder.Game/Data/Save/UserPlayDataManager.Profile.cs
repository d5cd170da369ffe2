// Identity, terms, launches, progress values, review requests, language and try counts.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager
{
    private UserPlayData D => mUserPlayData;

    public static string GetUserID() => Instance.D.UserID;
    public static void SetUserID(string id) => Instance._SetUserID(id);
    public void _SetUserID(string id) { D.UserID = id ?? ""; MarkDirty(); }

    public static int GetSignInStatus() => Instance.D.gameServicesLoginResult;
    public static void SetSignInStatus(int code) => Instance._SetSignInStatus(code);
    public void _SetSignInStatus(int code) { D.gameServicesLoginResult = code; MarkDirty(); }

    public static bool GetAgreedTermsOfUse() => Instance.D.b_termsOfUseAgreement;
    public static void SetAgreedTermsOfUse() => Instance._SetAgreedTermsOfUse();
    public void _SetAgreedTermsOfUse() { D.b_termsOfUseAgreement = true; MarkDirty(); }

    public static int GetAppLaunchingCount() => Instance.D.AppLaunchingCount;
    /// <summary>Counted in memory only; the next save stores it.</summary>
    // saved at once: a run that saves nothing else must still count as a launch
    public static void AddAppLaunchingCount() { Instance.D.AppLaunchingCount++; Instance.MarkDirty(); Instance._Flush(); }

    public static int GetChapterProgressValue() => Instance.D.chapterProgressValue;
    public static void SetChapterProgressValue(int v) => Instance._SetChapterProgressValue(v);
    public void _SetChapterProgressValue(int v) { D.chapterProgressValue = v; MarkDirty(); }

    public static int GetLevelProgressValue() => Instance.D.levelProgressValue;
    /// <summary>A new level progress value starts the try count of that level again.</summary>
    public static void SetLevelProgressValue(int v) => Instance._SetLevelProgressValue(v);
    public void _SetLevelProgressValue(int v)
    {
        D.levelTryCount = 0;
        D.levelProgressValue = v;
        MarkDirty();
    }

    public static void AddReviewRequestCount() => Instance._AddReviewRequestCount();
    public void _AddReviewRequestCount() { D.i_reviewRequestCount++; MarkDirty(); }
    public static int GetReviewRequestCount() => Instance.D.i_reviewRequestCount;
    /// <summary>A review is asked for on every 500th request, the very first included.</summary>
    public static bool GetReviewPossibility() => Instance.D.i_reviewRequestCount % 500 == 0;

    public static CData.LanguageType GetSelectedLanguage() => (CData.LanguageType)Instance.D.myLanguageType;
    public static void SetSelectedLanguage(CData.LanguageType type) => Instance._SetSelectedLanguage(type);
    public void _SetSelectedLanguage(CData.LanguageType type) { D.myLanguageType = (int)type; MarkDirty(); }

    public static int GetLevelTryCount() => Instance.D.levelTryCount;
    public static void AddLevelTryCount() => Instance._Add(ref Instance.D.levelTryCount);
    public static int GetChellengeBeginTryCount() => Instance.D.challengeBeginnerTryCount;
    public static void AddChellengeBeginTryCount() => Instance._Add(ref Instance.D.challengeBeginnerTryCount);
    public static int GetChellengeInterTryCount() => Instance.D.challengeInterTryCount;
    public static void AddChellengeInterTryCount() => Instance._Add(ref Instance.D.challengeInterTryCount);
    public static int GetChellengeExpertTryCount() => Instance.D.challengeExpertTryCount;
    public static void AddChellengeExpertTryCount() => Instance._Add(ref Instance.D.challengeExpertTryCount);

    public static int GetCountOfManaZero() => Instance.D.i_countOfManaZero;

    private void _Add(ref int counter, int n = 1)
    {
        counter += n;
        MarkDirty();
    }

    // indices come from the game's enumerations and tables; a stray one is logged, never thrown
    private static bool InRange(int index, int length, string what)
    {
        if ((uint)index < (uint)length) return true;
        LOG.warn("UserPlayDataManager : " + what + " index out of range = " + index);
        return false;
    }
}
