// What the player is told when the save cannot be read or written, and the run without saving.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager
{
    public const string SAVE_DISK_FULL_NOTICE = "Progress cannot be saved: the disk is full.";
    public const string SAVE_NOT_ALLOWED_NOTICE = "Progress cannot be saved: the save folder cannot be written to.";
    public const string SAVE_REPLACE_FAILED_NOTICE = "Progress cannot be saved: the save file cannot be replaced.";
    public const string SAVE_UNREADABLE_NOTICE = "The save file cannot be read: this game will not be saved.";

    /// <summary>
    /// Shows a notice (English key) on the screen in view; false when no screen can show it yet, and it waits
    /// for <see cref="TakePendingNotice"/>. The screens set it when they open.
    /// </summary>
    private static readonly HostSlot<Func<string, bool>?> sNoticeSinkSlot = new(static () => null);
    public static Func<string, bool>? NoticeSink { get => sNoticeSinkSlot.Value; set => sNoticeSinkSlot.Value = value; }

    // the reason the file on disk is never written (it could not be read, but not for its content); null when it may be
    private string? mWriteBlocked;
    private bool mTold;
    private string? mPendingNotice;

    /// <summary>Whether this run keeps its progress in memory only, leaving an unreadable file alone.</summary>
    public static bool IsRunningWithoutSaving() => Instance.mWriteBlocked is not null;

    /// <summary>A save problem the player has not been shown yet (English key), taken once.</summary>
    public static string? TakePendingNotice()
    {
        if (!HasInstance) return null;
        var notice = Instance.mPendingNotice;
        Instance.mPendingNotice = null;
        return notice;
    }

    private void RunWithoutSaving(string path, string reason)
    {
        mWriteBlocked = reason;
        mUserPlayData = new UserPlayData();
        LOG.warn("LoadFromFile : " + path + " cannot be read (" + reason + "); it is left as it is and this game is not saved");
        TellOnce(SAVE_UNREADABLE_NOTICE);
    }

    // one notice a run: a disk that stays full must not cover every screen with the same line
    private void TellOnce(string notice)
    {
        if (mTold) return;
        mTold = true;
        if (NoticeSink?.Invoke(notice) == true) return;
        mPendingNotice = notice;
    }

    private static string NoticeFor(Exception e, string path)
    {
        // the runtime reports a folder in the way as a refused access; say what is really wrong
        if (IsFolder(path) || IsFolder(Pitfinder.Engine.Platform.AtomicFile.TempPathOf(path))) return SAVE_REPLACE_FAILED_NOTICE;
        if (e is UnauthorizedAccessException) return SAVE_NOT_ALLOWED_NOTICE;
        return (e.HResult & 0xFFFF) switch
        {
            ENOSPC or EDQUOT or ERROR_HANDLE_DISK_FULL or ERROR_DISK_FULL => SAVE_DISK_FULL_NOTICE,
            EROFS or EACCES or EPERM => SAVE_NOT_ALLOWED_NOTICE,
            _ => SAVE_REPLACE_FAILED_NOTICE,
        };
    }

    private static bool IsFolder(string path)
    {
        try { return Files.KindOf(path) == Pitfinder.Engine.Platform.FileEntryKind.Directory; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    // error numbers as the runtime reports them in HResult: Linux errno, Windows error codes
    private const int EPERM = 1, EACCES = 13, ENOSPC = 28, EROFS = 30, EDQUOT = 122;
    private const int ERROR_HANDLE_DISK_FULL = 39, ERROR_DISK_FULL = 112;
}
