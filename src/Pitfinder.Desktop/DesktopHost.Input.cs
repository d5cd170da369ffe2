// Mouse and keyboard as a phone's touches and back key; the idle frame rate.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Pitfinder.Desktop.Platform;
using Pitfinder.Engine.Scene;
using EngineKey = Pitfinder.Engine.Input.Key;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Longest sleep while nothing asked for a frame (input wakes the loop at once).</summary>
    private const float MaxIdleSeconds = 0.25f;

    private long _stepAt = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Real time since the last step: after a sleep the whole sleep, else at most a hitch's cap.</summary>
    private float RealStep()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var dt = (float)System.Diagnostics.Stopwatch.GetElapsedTime(_stepAt, now).TotalSeconds;
        _stepAt = now;
        var cap = _sleptLast ? MaxIdleSeconds + MaxFrameSeconds : MaxFrameSeconds;
        _sleptLast = false;
        return Math.Min(dt, cap);
    }

    private static readonly (Keys Key, EngineKey As)[] KeyMap =
    [
        (Keys.Escape, EngineKey.Back), (Keys.Back, EngineKey.Back), (Keys.Enter, EngineKey.Enter), (Keys.Space, EngineKey.Space),
        (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right), (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down),
        (Keys.F1, EngineKey.F1), (Keys.F12, EngineKey.F12),
        (Keys.Tab, EngineKey.Tab), (Keys.F, EngineKey.F), (Keys.D, EngineKey.D), (Keys.S, EngineKey.S),
        (Keys.OemPlus, EngineKey.Plus), (Keys.Add, EngineKey.Plus), (Keys.OemMinus, EngineKey.Minus), (Keys.Subtract, EngineKey.Minus),
        (Keys.LeftShift, EngineKey.Shift), (Keys.RightShift, EngineKey.Shift),
    ];

    private MouseState _lastMouse;
    private KeyboardState _lastKeys;
    private bool _leftInView;
    private bool _sleptLast;

    /// <summary>Feeds this frame's mouse and keys to the pointer and the key state; true when anything changed.</summary>
    private bool ReadInput()
    {
        // a captured run plays only its script; the real mouse must not leak into screenshots
        if (Capturing) return false;
        var changed = false;
        var m = Mouse.GetState();
        if (IsActive)
        {
            var inView = _view.Contains(m.X, m.Y);
            var at = _view.ToView(Math.Clamp(m.X, _view.X, _view.X + _view.Width - 1), Math.Clamp(m.Y, _view.Y, _view.Y + _view.Height - 1));
            if (m.Position != _lastMouse.Position) _pointer.MouseMove(at);

            if (Pressed(m.LeftButton, _lastMouse.LeftButton) && inView) { _pointer.LeftDown(at); _leftInView = true; changed = true; }
            if (Released(m.LeftButton, _lastMouse.LeftButton) && _leftInView) { _pointer.LeftUp(at); _leftInView = false; changed = true; }
            if (Pressed(m.RightButton, _lastMouse.RightButton) && inView) { _pointer.RightClick(at); changed = true; }
            if (Pressed(m.MiddleButton, _lastMouse.MiddleButton) && inView) { _pointer.MiddleClick(at); changed = true; }
            var wheel = m.ScrollWheelValue - _lastMouse.ScrollWheelValue;
            if (wheel != 0 && inView) { _pointer.Wheel(at, wheel / 120f); changed = true; }
        }
        _lastMouse = m;

        var k = Keyboard.GetState();
        foreach (var (key, engineKey) in KeyMap)
        {
            var down = k.IsKeyDown(key);
            if (down == _lastKeys.IsKeyDown(key)) continue;
            if (down) _loop.InputState.KeyPressed(engineKey); else _loop.InputState.KeyReleased(engineKey);
            changed = true;
        }
        if (k.IsKeyDown(Keys.F11) && !_lastKeys.IsKeyDown(Keys.F11)) { ToggleFullScreen(); changed = true; }
        _lastKeys = k;
        if (changed) World.Current.MarkDirty();
        return changed;
    }

    private static bool Pressed(ButtonState now, ButtonState before) => now == ButtonState.Pressed && before == ButtonState.Released;
    private static bool Released(ButtonState now, ButtonState before) => now == ButtonState.Released && before == ButtonState.Pressed;

    /// <summary>
    /// Nothing to draw: sleep until the next change something asked for (a stepped animation's next
    /// picture, a timed wait), or input, whichever comes first. Code that only polls still runs a few
    /// times a second.
    /// </summary>
    private void SleepUntilNextChange(float nextIn)
    {
        if (Capturing) return;
        var spent = (float)System.Diagnostics.Stopwatch.GetElapsedTime(_stepAt).TotalSeconds;
        var wait = MathF.Min(nextIn, MaxIdleSeconds) - spent;
        if (wait < 0.002f) return;
        IdleWait.Wait(wait);
        _sleptLast = true;
        // the sleep is not game time to catch up on in fixed steps: the next frame steps it at once
        ResetElapsedTime();
    }
}
