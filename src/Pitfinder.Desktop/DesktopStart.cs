// The part of a start that needs no window: services, tables, the first scene and its pictures, made on other cores
// while the main thread makes the window and its graphics device.
using Pitfinder.Desktop.Audio;
using Pitfinder.Desktop.Platform;
using Pitfinder.Desktop.Rendering;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;
using Pitfinder.Game;
using Pitfinder.Game.Art;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop;

/// <summary>
/// What the window takes over once it has a graphics device: the game's loop (its world and state), the picture
/// library with the atlas holding the first frame's pictures ready to upload, the sound device, the fonts.
/// </summary>
public sealed class DesktopStart
{
    private DesktopStart(GameOptions options, Task<FontLibrary> fonts)
    {
        Options = options;
        Fonts = fonts;
        // the game's own context, current on the flow that starts it and taken over by the window
        Loop = new GameLoop();
    }

    public GameOptions Options { get; }
    public GameLoop Loop { get; }
    public Task<FontLibrary> Fonts { get; }
    public SpriteLibrary Sprites { get; private set; } = null!;
    public SpriteAtlas Atlas { get; private set; } = null!;
    public RenderList RenderList { get; } = new();
    public IAudioBackend Audio { get; private set; } = null!;
    public InputScriptPlayer? Script { get; private set; }

    /// <summary>The last run's size and place, when the window is to take them.</summary>
    public WindowPlacement? Remembered { get; private set; }

    /// <summary>A screenshot run: fixed steps, the default size.</summary>
    public bool Capturing => Options.Screenshot is not null;

    /// <summary>
    /// Starts on other cores at once; the result is null when <paramref name="mayStart"/> says no (a --level outside
    /// the catalogue), and nothing of the game has run then. A fault surfaces where the window waits for the result.
    /// </summary>
    public static Task<DesktopStart?> Begin(GameOptions options, Task<bool> mayStart)
    {
        // the font file is read and checked, the recipes registered and the sound device opened side by side
        var fonts = Task.Run(() => new FontLibrary());
        var sprites = Task.Run(() =>
        {
            var library = GameBoot.CreateSprites();
            SpriteAtlas.WarmUp();
            return library;
        });
        var audio = Task.Run(() => (MonoGameAudioBackend.Create(out var problem), problem));
        return Task.Run(() =>
        {
            if (!mayStart.Result) return null;
            var start = new DesktopStart(options, fonts);
            start.Run(sprites, audio);
            return start;
        });
    }

    private void Run(Task<SpriteLibrary> sprites, Task<(IAudioBackend Backend, string? Problem)> audio)
    {
        var dataPath = DataFolder.Resolve(Options.DataDir);
        Directory.CreateDirectory(dataPath);
        LOG.AttachFileSink(Path.Combine(dataPath, "pitfinder.log"));
        LOG.trace($"{GameInfo.Title} starting; data folder {dataPath}");

        Device.DataPath = dataPath;
        Device.Clock = new SystemClock();
        Device.Random = Options.Seed is { } seed ? new SeededRandom(seed) : SeededRandom.FromEntropy();
        Device.Settings = new FileStoredSettings(Path.Combine(dataPath, "settings.json"), m => LOG.warn(m));
        Device.SystemInfo = new DesktopSystemInfo(Options.Language);
        // no notification centre or remote server here: a plan kept for the next start, values from a file
        Device.Notifications = new Pitfinder.Game.Services.Notifications.DesktopNotifications();
        Device.RemoteConfig = new Pitfinder.Game.Services.Analytics.FileRemoteConfig(dataPath);
        // every start, boot or not, files its analytics events (and logs each one)
        Device.Analytics = new Pitfinder.Game.Data.Settings.LoggingAnalytics(new Pitfinder.Game.Services.Analytics.JsonLinesAnalytics(dataPath));
        (Audio, var audioProblem) = audio.Result;
        if (audioProblem is not null) LOG.warn(audioProblem);
        Device.Audio = Audio;
        Device.Wake = IdleWait.Wake;
        // a music track takes a quarter of a second to make: never inside a frame of the window
        Pitfinder.Game.Data.Sound.SoundPlayManager.MakeMusicInBackground = true;
        VersionManager.InitVersionManager(Device.SystemInfo.AppVersion);
        Remembered = Capturing || Options.SizeGiven ? null : WindowPlacement.Load(Device.Settings);
        LOG.trace($"language {Device.SystemInfo.SystemLanguage}, version {Device.SystemInfo.AppVersion}, audio {Audio.GetType().Name}");

        if (Options.Script is not null)
        {
            var script = InputScript.Load(Options.Script, m => LOG.warn(m));
            Script = new InputScriptPlayer(script);
            LOG.trace($"input script {Options.Script}: {script.Events.Count} events, {script.Errors.Count} bad lines skipped");
        }

        Sprites = sprites.Result;
        Atlas = new SpriteAtlas(Sprites);
        // pictures are made for the size the window is about to have (a full screen's is known only once it is)
        var (width, height) = Remembered is { FullScreen: false } p ? (p.Width, p.Height) : (Options.WindowWidth, Options.WindowHeight);
        Layout(ViewLayout.Fit(width, height), Sprites, Atlas);
        // the logos are made on other cores while the game starts
        foreach (var name in GameBoot.FirstPictures(Options)) Task.Run(() => Sprites.Prepare([name]));
        RenderList.Sprites = Sprites;
        var scene = GameBoot.Start(Options, Sprites);
        LOG.trace($"scene {scene} open");
        // the first frame's pictures, made and packed before there is a card to put them on
        RenderList.Build(World.Current, Camera2D.Main);
        Atlas.Stage(RenderList.Items);
    }

    /// <summary>The game's screen is the view's size; pictures get the pixels the view shows, not the design canvas's.</summary>
    public static void Layout(ViewLayout view, SpriteLibrary sprites, SpriteAtlas atlas)
    {
        Screen.Width = view.Width;
        Screen.Height = view.Height;
        var (ui, world) = GameSprites.TextureScales(view.Width);
        if (!sprites.SetScales(ui, world)) return;
        atlas.Rescale();
        LOG.trace($"pictures drawn at {ui:0.##} of design size, board pictures at {world:0.##}");
    }
}
