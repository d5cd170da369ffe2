// Owner of the save record: loads "UPD.dat" once; the changes of one frame are written together, once, at its end.
using System.Text;
using System.Text.Json;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Save;

/*
 * Every operation changes the record in memory and marks it dirty; the first mark of a frame asks the world
 * to write at the end of that frame. So a won level (gold, star, mana, progress, event targets) reaches the
 * disk as one atomic write, and a kill leaves either the record before the win or the one after it.
 * The end of a level and quitting write at once through Flush.
 */
public sealed partial class UserPlayDataManager : CSingleton<UserPlayDataManager>
{
    /// <summary>A save is a few kilobytes; a file far larger is not one of ours.</summary>
    public const int MAX_SAVE_BYTES = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public UserPlayData mUserPlayData = new();

    // set when an unreadable file is still on the save path because moving it aside failed
    private bool mBadFileInPlace;

    private bool mDirty;
    private World? mFlushQueuedIn;
    private readonly Action mFlushAtFrameEnd;

    public UserPlayDataManager()
    {
        mFlushAtFrameEnd = FlushAtFrameEnd;
        _Load();
        BindLanguage();
    }

    private static IFileSystem Files => Device.Files;

    /// <summary>The record itself, for readers that need many fields at once; change it only through the operations.</summary>
    public static UserPlayData Data => Instance.mUserPlayData;

    public static string FilePath => Path.Combine(Device.DataPath, CDefine.USERPLAYDATA_FILENAME_ENC);

    public static void Load() => Instance._Load();

    /// <summary>Writes the record now, whether or not anything changed.</summary>
    public static void Save() => Instance._Save();

    /// <summary>Writes the changes not yet written (the end of a level and quitting call it); does nothing when there are none.</summary>
    public static void Flush()
    {
        if (HasInstance) Instance._Flush();
    }

    /// <summary>Whether changes wait for the end of the frame (or for a write that failed to be tried again).</summary>
    public static bool HasUnsavedChanges => HasInstance && Instance.mDirty;

    public void _Flush()
    {
        if (mDirty) _Save();
    }

    /// <summary>The record changed: it is written once at the end of this frame, with every other change of the frame.</summary>
    public void MarkDirty()
    {
        mDirty = true;
        var world = World.Current;
        if (ReferenceEquals(mFlushQueuedIn, world)) return;
        mFlushQueuedIn = world;
        world.AtEndOfFrame(mFlushAtFrameEnd);
    }

    private void FlushAtFrameEnd()
    {
        mFlushQueuedIn = null;
        _Flush();
    }

    public void _Load()
    {
        var path = FilePath;
        byte[] bytes;
        try
        {
            switch (Files.KindOf(path))
            {
                case FileEntryKind.None:
                case FileEntryKind.Directory:
                    // nothing to lose: a folder in the file's place only makes the writes fail, and the player is told
                    mUserPlayData = new UserPlayData();
                    _Save();
                    return;
                case FileEntryKind.Other:
                    RunWithoutSaving(path, "not a regular file");
                    return;
            }
            bytes = Files.ReadAllBytes(path, MAX_SAVE_BYTES);
        }
        catch (FileTooLargeException e)
        {
            StartFreshBeside(path, "unreadable save (" + e.Message + ")");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunWithoutSaving(path, e.Message);
            return;
        }

        var loaded = Decode(bytes, out var reason);
        if (loaded is null)
        {
            StartFreshBeside(path, "unreadable save (" + reason + ")");
            return;
        }
        if (loaded.Normalize()) LOG.warn("LoadFromFile : save arrays fitted to this build");
        mUserPlayData = loaded;
    }

    // keep what is there for a human to look at, before the fresh record ever lands on that path
    private void StartFreshBeside(string path, string reason)
    {
        var aside = MoveAside(path);
        LOG.warn("LoadFromFile : " + reason + ", kept as " + (aside ?? "<could not move>") + "; starting fresh");
        mUserPlayData = new UserPlayData();
        mBadFileInPlace = aside is null;
        if (!mBadFileInPlace) _Save();
    }

    public void _Save()
    {
        if (mWriteBlocked is not null)
        {
            // the file on disk could not be read: it may be a good record, so it is never written over
            mDirty = false;
            return;
        }
        // an unreadable file that could not be kept aside is never written over: try to keep it again first
        if (mBadFileInPlace)
        {
            if (Files.KindOf(FilePath) == FileEntryKind.File && MoveAside(FilePath) is null)
            {
                LOG.warn("SaveToFile : the unreadable save could not be kept aside; not written over");
                TellOnce(SAVE_REPLACE_FAILED_NOTICE);
                return;
            }
            mBadFileInPlace = false;
        }
        try
        {
            AtomicFile.WriteAllBytes(Files, FilePath, Encode(mUserPlayData));
            mDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the changes stay marked: the next change, the end of the level or quitting tries again
            LOG.warn("SaveToFile : " + e.Message);
            TellOnce(NoticeFor(e, FilePath));
        }
    }

    /// <summary>The scrambled file bytes of a record.</summary>
    public static byte[] Encode(UserPlayData data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, SaveJson.Default.UserPlayData);
        SaveScrambler.Scramble(bytes);
        return bytes;
    }

    /// <summary>The record in scrambled file bytes, or null with the reason when they are not one.</summary>
    public static UserPlayData? Decode(byte[] bytes, out string reason)
    {
        if (bytes.Length == 0) { reason = "empty file"; return null; }
        var plain = (byte[])bytes.Clone();
        SaveScrambler.Unscramble(plain);
        try
        {
            var text = StrictUtf8.GetString(plain);
            var data = JsonSerializer.Deserialize(text, SaveJson.Default.UserPlayData);
            if (data is null) { reason = "no record"; return null; }
            reason = "";
            return data;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            reason = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    // "UPD.dat" -> "UPD.dat.broken-20260101-120000" (a counter is added if that name is taken)
    private static string? MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = path + ".broken-" + stamp;
        for (var n = 2; Files.KindOf(target) == FileEntryKind.File; n++) target = path + ".broken-" + stamp + "-" + n;
        try
        {
            Files.Move(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("LoadFromFile : cannot move the unreadable save aside: " + e.Message);
        }
        try
        {
            Files.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("LoadFromFile : cannot copy the unreadable save aside: " + e.Message);
            return null;
        }
    }

    // The language choice lives in this record; a choice made before the record existed is carried over.
    private void BindLanguage()
    {
        var controller = LanguageController.Instance;
        var before = controller.myLanguageType;
        controller.BindSavedLanguage(() => (CData.LanguageType)mUserPlayData.myLanguageType, _SetSelectedLanguage);
        if (mUserPlayData.myLanguageType == (int)CData.LanguageType.None && before != CData.LanguageType.None)
            _SetSelectedLanguage(before);
    }
}
