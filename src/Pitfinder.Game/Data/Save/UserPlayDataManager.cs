// Owner of the save record: loads "UPD.dat" once, and writes the whole record after every change.
using System.Text;
using System.Text.Json;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager : CSingleton<UserPlayDataManager>
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = true,
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public UserPlayData mUserPlayData = new();

    // set when an unreadable file is still on the save path because moving it aside failed
    private bool mBadFileInPlace;

    public UserPlayDataManager()
    {
        _Load();
        BindLanguage();
    }

    /// <summary>The record itself, for readers that need many fields at once; change it only through the operations.</summary>
    public static UserPlayData Data => Instance.mUserPlayData;

    public static string FilePath => Path.Combine(Device.DataPath, CDefine.USERPLAYDATA_FILENAME_ENC);

    public static void Load() => Instance._Load();
    public static void Save() => Instance._Save();

    public void _Load()
    {
        var path = FilePath;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                mUserPlayData = new UserPlayData();
                _Save();
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartFreshBeside(path, e.Message);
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
        // an unreadable file that could not be kept aside is never written over: try to keep it again first
        if (mBadFileInPlace)
        {
            if (File.Exists(FilePath) && MoveAside(FilePath) is null)
            {
                LOG.warn("SaveToFile : the unreadable save could not be kept aside; not written over");
                return;
            }
            mBadFileInPlace = false;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Encode(mUserPlayData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("SaveToFile : " + e.Message);
        }
    }

    /// <summary>The scrambled file bytes of a record.</summary>
    public static byte[] Encode(UserPlayData data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, Json);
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
            var data = JsonSerializer.Deserialize<UserPlayData>(text, Json);
            if (data is null) { reason = "no record"; return null; }
            reason = "";
            return data;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or NotSupportedException or InvalidOperationException)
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
        for (var n = 2; File.Exists(target); n++) target = path + ".broken-" + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("LoadFromFile : cannot move the unreadable save aside: " + e.Message);
        }
        try
        {
            File.Copy(path, target);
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
