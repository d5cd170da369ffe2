using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Hosting;

/// <summary>
/// The game loop without a window: a fixed step, a wall clock that moves only with the frames
/// (or when told), silent audio, and a temporary data folder removed on dispose.
/// Tests, the level tool and benchmarks run the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsData;
    private readonly Queue<Touch[]> _injected = new();

    public HeadlessHost(float step = 1f / 60f, string? dataDir = null, ulong seed = 12345, int screenWidth = 1080, int screenHeight = 1920)
    {
        Step = step;
        Loop = new GameLoop();
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;
        _ownsData = dataDir is null;
        DataPath = dataDir ?? Path.Combine(Path.GetTempPath(), "pitfinder-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);

        Clock = new ManualClock();
        Random = new SeededRandom(seed);
        Audio = new NullAudioBackend();
        Haptics = new NullHaptics();
        Analytics = new NullAnalytics();
        Settings = new FileStoredSettings(Path.Combine(DataPath, "settings.json"));
        Device.Clock = Clock;
        Device.Random = Random;
        Device.Audio = Audio;
        Device.Haptics = Haptics;
        Device.Analytics = Analytics;
        Device.Settings = Settings;
        Device.SystemInfo = new FixedSystemInfo();
        Device.Ads = new NullAdService();
        Device.RemoteConfig = new LocalRemoteConfig();
        Device.GameServices = new NullGameServices();
        Device.Notifications = new NullNotifications();
        Device.Review = new NullReviewService();
        Device.Store = new NullStore();
        Device.Files = PhysicalFileSystem.Instance;
        Device.DataPath = DataPath;
    }

    public float Step { get; }
    public GameLoop Loop { get; }
    public string DataPath { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public NullAudioBackend Audio { get; }
    public NullHaptics Haptics { get; }
    public NullAnalytics Analytics { get; }
    public FileStoredSettings Settings { get; }

    /// <summary>Mouse-style input, turned into touches like the desktop does.</summary>
    public PointerSynthesizer Pointer { get; } = new();

    /// <summary>Whether the wall clock moves with the frames (on by default).</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    public World World => World.Current;

    /// <summary>Game seconds run so far (what script times are measured against).</summary>
    public float Elapsed { get; private set; }

    /// <summary>A script being played; its screenshot and quit lines land in <see cref="ScriptCommands"/>.</summary>
    public InputScriptPlayer? Script { get; private set; }

    public List<ScriptEvent> ScriptCommands { get; } = new();

    /// <summary>Play a script from now on, the same lines the desktop's --script takes.</summary>
    public void PlayScript(InputScript script)
    {
        Script = new InputScriptPlayer(script);
        _scriptStart = Elapsed;
    }

    private float _scriptStart;

    /// <summary>Run one frame.</summary>
    public void Frame()
    {
        Script?.Advance(Elapsed - _scriptStart, new Vector2(Screen.Width, Screen.Height), Pointer, Loop.InputState, ScriptCommands.Add);
        if (_injected.Count > 0) Loop.InputState.SetTouches(_injected.Dequeue());
        else Loop.InputState.SetTouches(Pointer.NextFrame(Step));
        if (ClockFollowsFrames) Clock.AdvanceSeconds(Step);
        Loop.Step(Step);
        Elapsed += Step;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Run frames until at least this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Run frames until the condition holds (false if it never did within the limit).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Queue exact touches for the next frame (one array per frame).</summary>
    public void InjectTouches(params Touch[] touches) => _injected.Enqueue(touches);

    /// <summary>A quick tap at a screen point: down this frame, up the next.</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.LeftDown(screen);
        Frame();
        Pointer.LeftUp(screen);
        Frame();
    }

    /// <summary>A right click: a long press at the point, held past the long-press delay.</summary>
    public void LongPress(Vector2 screen)
    {
        Pointer.RightClick(screen);
        while (Pointer.Busy) Frame();
    }

    public void PressKey(Key key)
    {
        Loop.InputState.KeyPressed(key);
        Frame();
        Loop.InputState.KeyReleased(key);
    }

    public void Dispose()
    {
        if (!_ownsData) return;
        try { Directory.Delete(DataPath, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
