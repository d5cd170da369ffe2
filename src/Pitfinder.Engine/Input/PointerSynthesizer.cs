using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>
/// Turns a mouse into the touches a phone gives. Left button is the first finger; a right click
/// is a long press held a little past the long-press delay at that point; a wheel notch is a
/// short two-finger pinch around the pointer (unless a scroll view under it takes the wheel); the middle
/// button is a plain tap.
/// Fed with raw mouse events, asked once per frame for that frame's touches.
/// </summary>
public sealed class PointerSynthesizer
{
    /// <summary>How long a right click holds its finger down (past the game's 0.15 s long press).</summary>
    public const float LongPressHold = 0.25f;

    /// <summary>Half the distance between the two pinch fingers, in screen pixels.</summary>
    public const float PinchSpread = 120f;

    private readonly List<Touch> _frame = new();
    private Vector2 _mouse;
    private bool _leftDown, _leftWasDown, _leftPressedThisFrame, _leftReleasedThisFrame;
    private Vector2 _leftLast;

    // scripted single-finger gestures (long press, tap) and pinches run one at a time
    private Gesture? _gesture;
    private readonly Queue<Gesture> _pending = new();

    public void MouseMove(Vector2 screen) => _mouse = screen;

    public void LeftDown(Vector2 screen)
    {
        _mouse = screen;
        if (_leftDown) return;
        _leftDown = true;
        _leftPressedThisFrame = true;
    }

    public void LeftUp(Vector2 screen)
    {
        _mouse = screen;
        if (!_leftDown) return;
        _leftDown = false;
        _leftReleasedThisFrame = true;
    }

    public void RightClick(Vector2 screen) => _pending.Enqueue(Gesture.Hold(screen, LongPressHold));
    public void MiddleClick(Vector2 screen) => _pending.Enqueue(Gesture.Hold(screen, 0f));

    /// <summary>Over a scroll view the wheel scrolls it; elsewhere positive notches zoom in (fingers spread), negative zoom out.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        if (notches == 0 || UI.EventSystem.Scroll(screen, notches)) return;
        _pending.Enqueue(Gesture.Pinch(screen, notches));
    }

    public bool Busy => _leftDown || _leftWasDown || _gesture is not null || _pending.Count > 0;

    /// <summary>Produce this frame's touches; <paramref name="deltaTime"/> advances held gestures.</summary>
    public ReadOnlySpan<Touch> NextFrame(float deltaTime)
    {
        _frame.Clear();

        if (_leftPressedThisFrame || _leftDown || _leftWasDown || _leftReleasedThisFrame)
        {
            if (_leftPressedThisFrame && !_leftWasDown)
            {
                _frame.Add(new Touch(0, _mouse, Vector2.Zero, TouchPhase.Began));
                _leftWasDown = true;
                // a click within one frame still ends on the next frame
            }
            else if (_leftReleasedThisFrame && _leftWasDown)
            {
                _frame.Add(new Touch(0, _mouse, _mouse - _leftLast, TouchPhase.Ended));
                _leftWasDown = false;
                _leftReleasedThisFrame = false;
            }
            else if (_leftWasDown)
            {
                var d = _mouse - _leftLast;
                _frame.Add(new Touch(0, _mouse, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            _leftPressedThisFrame = false;
            _leftLast = _mouse;
        }
        else if (_gesture is null && _pending.Count > 0)
        {
            _gesture = _pending.Dequeue();
        }

        if (_frame.Count == 0 && _gesture is not null)
        {
            _gesture.Emit(_frame, deltaTime);
            if (_gesture.Done) _gesture = null;
        }
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_frame);
    }

    private sealed class Gesture
    {
        private Vector2 _at;
        private float _hold;
        private float _held;
        private int _step;
        private bool _pinch;
        private float _notches;

        public bool Done { get; private set; }

        public static Gesture Hold(Vector2 at, float seconds) => new() { _at = at, _hold = seconds };
        public static Gesture Pinch(Vector2 at, float notches) => new() { _at = at, _pinch = true, _notches = notches };

        public void Emit(List<Touch> into, float dt)
        {
            if (_pinch) { EmitPinch(into); return; }
            if (_step == 0)
            {
                into.Add(new Touch(0, _at, Vector2.Zero, TouchPhase.Began));
                _step = 1;
                return;
            }
            _held += dt;
            if (_held < _hold)
            {
                into.Add(new Touch(0, _at, Vector2.Zero, TouchPhase.Stationary));
                return;
            }
            into.Add(new Touch(0, _at, Vector2.Zero, TouchPhase.Ended));
            Done = true;
        }

        private void EmitPinch(List<Touch> into)
        {
            // three frames: both fingers down, both move (spread or close), both up
            var factor = MathF.Pow(1.15f, _notches);
            var from = new Vector2(PinchSpread, 0);
            var to = from * factor;
            switch (_step++)
            {
                case 0:
                    into.Add(new Touch(0, _at - from, Vector2.Zero, TouchPhase.Began));
                    into.Add(new Touch(1, _at + from, Vector2.Zero, TouchPhase.Began));
                    break;
                case 1:
                    into.Add(new Touch(0, _at - to, from - to, TouchPhase.Moved));
                    into.Add(new Touch(1, _at + to, to - from, TouchPhase.Moved));
                    break;
                default:
                    into.Add(new Touch(0, _at - to, Vector2.Zero, TouchPhase.Ended));
                    into.Add(new Touch(1, _at + to, Vector2.Zero, TouchPhase.Ended));
                    Done = true;
                    break;
            }
        }
    }
}
