// Mouse and keyboard as a phone's touches and back key; the idle frame rate.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Pitfinder.Engine.Scene;
using EngineKey = Pitfinder.Engine.Input.Key;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Frame time while nothing moves: input still answers within a tenth of a second.</summary>
    private static readonly TimeSpan IdleStep = TimeSpan.FromSeconds(1 / 20.0);
    private const float IdleAfterSeconds = 0.5f;

    private static readonly (Keys Key, EngineKey As)[] KeyMap =
    [
        (Keys.Escape, EngineKey.Back), (Keys.Back, EngineKey.Back), (Keys.Enter, EngineKey.Enter), (Keys.Space, EngineKey.Space),
        (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right), (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down),
        (Keys.F1, EngineKey.F1), (Keys.F12, EngineKey.F12),
    ];

    private MouseState _lastMouse;
    private KeyboardState _lastKeys;
    private bool _leftInView;
    private float _stillFor;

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
        _lastKeys = k;
        if (changed) World.Current.MarkDirty();
        return changed;
    }

    private static bool Pressed(ButtonState now, ButtonState before) => now == ButtonState.Pressed && before == ButtonState.Released;
    private static bool Released(ButtonState now, ButtonState before) => now == ButtonState.Released && before == ButtonState.Pressed;

    /// <summary>After half a second of stillness the loop slows to 20 Hz; anything that moves brings back 60 Hz.</summary>
    private void Idle(bool still)
    {
        if (Capturing) return;
        _stillFor = still ? _stillFor + (float)TargetElapsedTime.TotalSeconds : 0f;
        var target = _stillFor >= IdleAfterSeconds ? IdleStep : TimeSpan.FromSeconds(FixedStep);
        if (TargetElapsedTime != target) TargetElapsedTime = target;
    }
}
