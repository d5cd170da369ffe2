// The window itself: full screen on F11, size and place kept between runs, minimising as the game's pause.
using Microsoft.Xna.Framework;
using Pitfinder.Desktop.Platform;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost
{
    private bool _minimised;
    // the windowed size and place while full screen, to return to and to remember
    private WindowPlacement? _windowed;

    /// <summary>The last run's size and place (none when --size asks for another or a screenshot needs the default).</summary>
    private void ApplyRememberedPlacement(WindowPlacement? remembered)
    {
        if (remembered is not { } p) return;
        _graphics.PreferredBackBufferWidth = p.Width;
        _graphics.PreferredBackBufferHeight = p.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(p.X, p.Y);
        LOG.trace($"window {p.Width}x{p.Height} at {p.X},{p.Y} as last time{(p.FullScreen ? ", full screen" : "")}");
        if (p.FullScreen) ToggleFullScreen();
    }

    private WindowPlacement CurrentPlacement()
    {
        var b = Window.ClientBounds;
        return _windowed is { } w ? w with { FullScreen = true } : new WindowPlacement(Window.Position.X, Window.Position.Y, b.Width, b.Height, false);
    }

    private void ToggleFullScreen()
    {
        if (Capturing) return;
        if (!_graphics.IsFullScreen)
        {
            _windowed = CurrentPlacement();
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.HardwareModeSwitch = false;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            if (_windowed is { } w)
            {
                _graphics.PreferredBackBufferWidth = w.Width;
                _graphics.PreferredBackBufferHeight = w.Height;
            }
        }
        _graphics.ApplyChanges();
        if (!_graphics.IsFullScreen && _windowed is { } back)
        {
            Window.Position = new Point(back.X, back.Y);
            _windowed = null;
        }
        _layoutChanged = true;
    }

    private void RememberPlacement()
    {
        if (Capturing) return;
        try { CurrentPlacement().Save(Device.Settings); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { LOG.warn($"window placement not kept: {e.Message}"); }
    }

    /// <summary>Minimising pauses the game (as a phone sent to the background); focus moving elsewhere does not.</summary>
    private void FollowMinimised()
    {
        if (Capturing) return;
        var now = SdlWindow.IsMinimised(Window.Handle);
        if (now == _minimised) return;
        _minimised = now;
        LOG.trace(now ? "window minimised: paused" : "window restored: resumed");
        MainUIManager.OnApplicationPause(now);
    }
}
