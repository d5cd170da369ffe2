// Mouse and keyboard as a phone's touches and back key; when the next frame is due.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Pitfinder.Desktop.Platform;
using Pitfinder.Engine.Scene;
using EngineKey = Pitfinder.Engine.Input.Key;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost
{
    private long _stepAt = System.Diagnostics.Stopwatch.GetTimestamp();
    // when the next step is due; long.MaxValue: only input (or a wake) starts it
    private long _dueAt;
    private bool _sleptLast;

    /// <summary>
    /// Real time since the last step. After a sleep on a still screen the whole sleep is game time (nothing
    /// was moving, and timers must count it); between moving frames a hitch counts at most its cap.
    /// </summary>
    private float RealStep()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var dt = (float)System.Diagnostics.Stopwatch.GetElapsedTime(_stepAt, now).TotalSeconds;
        _stepAt = now;
        if (_sleptLast) { _sleptLast = false; return dt; }
        return Math.Min(dt, MaxFrameSeconds);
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
    /// When the step after this one is due. A frame that changed the picture (or a held button) is followed
    /// by the next one a frame later, as something may still be moving; a still frame sleeps until the
    /// earliest change something announced (a stepped animation's next picture, a timed wait, a clock's next
    /// second), or, when nothing did, until input.
    /// </summary>
    private void PlanNextStep(bool moving, float nextIn)
    {
        if (Capturing) return;
        var frame = _stepAt + (long)(FixedStep * System.Diagnostics.Stopwatch.Frequency);
        _sleeping = !moving;
        _dueAt = moving ? frame
            : float.IsFinite(nextIn) ? Math.Max(frame, _stepAt + (long)(nextIn * (double)System.Diagnostics.Stopwatch.Frequency))
            : long.MaxValue;
    }

    private bool _sleeping;

    /// <summary>Wait at the end of a frame for the next step; input ends the wait at once.</summary>
    private void WaitForStep()
    {
        if (Capturing) return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (now >= _dueAt) return;
        IdleWait.Wait(_dueAt == long.MaxValue ? double.PositiveInfinity : (double)(_dueAt - now) / System.Diagnostics.Stopwatch.Frequency);
        _sleptLast = _sleeping;
    }
}
