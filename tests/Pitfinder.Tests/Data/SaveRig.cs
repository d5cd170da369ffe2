// A headless host with its own data folder and a log capture, for tests of the save file and what sits on it.
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

public sealed class SaveRig : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public LogCapture Log { get; } = new();

    public string SavePath => Path.Combine(Host.DataPath, "UPD.dat");

    /// <summary>The game quits (writing what is pending, as quitting does): every single instance is forgotten, the files stay.</summary>
    public void Restart()
    {
        UserPlayDataManager.Flush();
        SingletonRegistry.ResetAll();
    }

    /// <summary>The game is killed: what the frame changed and did not write yet is lost.</summary>
    public void Kill() => SingletonRegistry.ResetAll();

    /// <summary>The current frame ends, and with it the changes of the frame are written.</summary>
    public void EndFrame() => Host.Frame();

    public void WriteSaveBytes(byte[] bytes) => File.WriteAllBytes(SavePath, bytes);

    /// <summary>A record as the file would hold it, written as plain JSON text and scrambled.</summary>
    public void WriteSaveJson(string json)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(json);
        SaveScrambler.Scramble(bytes);
        WriteSaveBytes(bytes);
    }

    /// <summary>What the file holds once the current frame has ended.</summary>
    public UserPlayData ReadSaveFile()
    {
        EndFrame();
        return ReadSaveFileNow();
    }

    /// <summary>What the file holds at this moment, mid-frame.</summary>
    public UserPlayData ReadSaveFileNow()
        => UserPlayDataManager.Decode(File.ReadAllBytes(SavePath), out var reason) ?? throw new Xunit.Sdk.XunitException("save unreadable: " + reason);

    public string[] BackupFiles() => Directory.GetFiles(Host.DataPath, "UPD.dat.broken-*");

    /// <summary>Every field of a record as text, by reflection: a comparison that owes nothing to the save's own code.</summary>
    public static string Json(UserPlayData d) => JsonSerializer.Serialize(d, new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() });

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Log.Dispose();
        Host.Dispose();
    }
}
