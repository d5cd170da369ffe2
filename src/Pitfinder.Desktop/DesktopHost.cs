// The MonoGame window: takes over the game its start made, steps the game loop, draws the render list.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Desktop.Rendering;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;
using Pitfinder.Game;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost : Microsoft.Xna.Framework.Game
{
    public const float MaxFrameSeconds = 0.1f;
    public const float FixedStep = 1f / 60f;
    private static readonly Microsoft.Xna.Framework.Color BarColor = new(12, 13, 18);

    private readonly GameOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly long _startedAt;
    private readonly Task<DesktopStart?> _starting;
    private GameLoop _loop = null!;
    private RenderList _renderList = null!;
    private readonly PointerSynthesizer _pointer = new();
    private SpriteLibrary _sprites = null!;
    private SpriteAtlas _atlas = null!;
    private FontLibrary _fonts = null!;
    private Task<FontLibrary> _fontsLoading = null!;
    private RenderListDrawer _drawer = null!;
    private IAudioBackend _audio = null!;
    private InputScriptPlayer? _script;
    private RenderTarget2D? _shotTarget;
    private string? _pendingShot;
    private float _gameTime;
    private int _frames;
    private bool _firstDrawLogged;
    private double _firstBuildMs;
    private bool _layoutChanged = true;
    private ViewLayout _view;

    /// <summary>The window for a game whose start already runs on other cores (<see cref="DesktopStart.Begin"/>).</summary>
    public DesktopHost(GameOptions options, Task<DesktopStart?> starting, long startedAt)
    {
        _options = options;
        _starting = starting;
        _startedAt = startedAt;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = !Capturing,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = GameInfo.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _layoutChanged = true;
        IsMouseVisible = true;
        // screenshots run as fast as the machine allows with a fixed step; a window paces itself (WaitForStep):
        // 60 Hz while something moves, asleep until the next change or input while nothing does. MonoGame's own
        // fixed step would wake every millisecond and spin the last two before each frame.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>--screenshot: run a fixed number of frames, save the last, exit.</summary>
    private bool Capturing => _options.Screenshot is not null;

    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        if (!_starting.IsCompleted) RenderListDrawer.WarmUp(GraphicsDevice);
        // the start ran beside the window's making; a fault of it surfaces here, as if it had run on this thread
        var start = _starting.GetAwaiter().GetResult() ?? throw new InvalidOperationException("the window runs only a game that was allowed to start");
        _loop = start.Loop;
        _loop.Enter();
        (_sprites, _atlas, _renderList, _audio, _script, _fontsLoading) =
            (start.Sprites, start.Atlas, start.RenderList, start.Audio, start.Script, start.Fonts);
        ApplyRememberedPlacement(start.Remembered);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _loop.Enter();
        _atlas.AttachTo(GraphicsDevice);
        // the window's real size: what was made ahead for another scale is dropped
        UpdateLayout();
        _fonts = _fontsLoading.Result;
        LOG.trace($"font {_fonts.Source}");
        _drawer = new RenderListDrawer(GraphicsDevice, _atlas, new TextDrawer(_fonts));
    }

    private void UpdateLayout()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _view = ViewLayout.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        DesktopStart.Layout(_view, _sprites, _atlas);
    }

    protected override void Update(GameTime gameTime)
    {
        _loop.Enter();
        if (_layoutChanged)
        {
            _layoutChanged = false;
            UpdateLayout();
            World.Current.MarkDirty();
        }
        var dt = Capturing ? FixedStep : RealStep();
        FollowMinimised();
        var input = ReadInput();
        _script?.Advance(_gameTime, new System.Numerics.Vector2(Screen.Width, Screen.Height), _pointer, _loop.InputState, _onScriptCommand ??= OnScriptCommand);
        input |= _pointer.Busy;
        _loop.InputState.SetTouches(_pointer.NextFrame(dt));
        _loop.Step(dt);
        _gameTime += dt;
        _frames++;
        // a window asleep over a still screen wakes for the script's next line
        if (_script is not null) World.Current.RequestFrameIn(_script.SecondsUntilNext(_gameTime));

        // the game asked to quit during this frame: the window closes now that the frame is done
        if (QuitRequest.IsRequested) Exit();
        if (Capturing && _frames >= _options.Frames) _pendingShot ??= _options.Screenshot;
        CollectOnceSettled();
        var draw = World.Current.Dirty || input || _pendingShot is not null;
        PlanNextStep(draw, World.Current.TakeNextFrameIn());
        base.Update(gameTime);
        if (draw) return;
        SuppressDraw();
        WaitForStep();
    }

    private bool _quitAfterShot;
    private Action<ScriptEvent>? _onScriptCommand;

    private void OnScriptCommand(ScriptEvent e)
    {
        switch (e.Action)
        {
            case ScriptAction.Screenshot:
                _pendingShot = e.Text;
                break;
            case ScriptAction.Quit:
                if (_pendingShot is not null) _quitAfterShot = true;
                else Exit();
                break;
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        _loop.Enter();
        var camera = Camera2D.Main;
        var buildStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _renderList.Build(World.Current, camera);
        if (!_firstDrawLogged) _firstBuildMs = System.Diagnostics.Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;
        var background = camera?.BackgroundColor ?? new Pitfinder.Engine.Scene.Color(0.1f, 0.1f, 0.12f);

        if (_pendingShot is not null)
        {
            var pp = GraphicsDevice.PresentationParameters;
            if (_shotTarget is null || _shotTarget.Width != pp.BackBufferWidth || _shotTarget.Height != pp.BackBufferHeight)
            {
                _shotTarget?.Dispose();
                _shotTarget = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
            }
            GraphicsDevice.SetRenderTarget(_shotTarget);
            _drawer.Draw(_renderList.Items, _view, background, BarColor);
            GraphicsDevice.SetRenderTarget(null);
            SaveShot(_pendingShot);
            _pendingShot = null;
        }
        _drawer.Draw(_renderList.Items, _view, background, BarColor);
        World.Current.ClearDirty();
        base.Draw(gameTime);
        if (Capturing && _frames >= _options.Frames) Exit();
        if (_quitAfterShot) Exit();
    }

    // the base presents the frame: the first one is logged once it is on screen (the window bench reads this line).
    // The wait for the next step ends the frame, so the window's events (what woke it) are read before that step.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_firstDrawLogged)
        {
            _firstDrawLogged = true;
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
            LOG.trace($"first frame presented {ms:0} ms after start ({_renderList.Count} items; list built in {_firstBuildMs:0} ms with pictures made on first use; {_atlas.SpriteCount} sprites on {_atlas.PageCount} pages of {_atlas.PageBytes / 1e6:0.0} MB packed in {_atlas.PackMilliseconds:0} ms)");
        }
        WaitForStep();
    }

    private void SaveShot(string path)
    {
        try
        {
            Screenshot.Save(_shotTarget!, path);
            LOG.trace($"screenshot {Path.GetFullPath(path)} ({_shotTarget!.Width}x{_shotTarget.Height}, frame {_frames})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LOG.warn($"screenshot {path} not written: {e.Message}");
            ExitCode = 1;
        }
    }

    // the changes of the last frame are written before the window goes
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Pitfinder.Game.Data.Save.UserPlayDataManager.Flush();
        RememberPlacement();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        (_audio as IDisposable)?.Dispose();
        _atlas?.Dispose();
        _fonts?.Dispose();
        _shotTarget?.Dispose();
        base.UnloadContent();
    }
}
