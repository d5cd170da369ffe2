using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>The touches and keys of the current frame, as the game reads them. Hosts write it once per frame.</summary>
public sealed class InputState
{
    private readonly Touch[] _touches = new Touch[10];
    private int _count;
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressedThisFrame = new();

    public int TouchCount => _count;
    public Touch GetTouch(int index) =>
        (uint)index < (uint)_count ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);
    public bool GetKey(Key key) => _down.Contains(key);

    /// <summary>Pointer position for hover-free code: the first touch, or (0, 0).</summary>
    public Vector2 PointerPosition => _count > 0 ? _touches[0].Position : Vector2.Zero;

    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _count = Math.Min(touches.Length, _touches.Length);
        touches[.._count].CopyTo(_touches);
    }

    public void BeginKeys() => _pressedThisFrame.Clear();

    public void KeyPressed(Key key)
    {
        _down.Add(key);
        _pressedThisFrame.Add(key);
    }

    public void KeyReleased(Key key) => _down.Remove(key);

    /// <summary>A key one reader used this frame: the readers after it no longer see it go down.</summary>
    public void Consume(Key key) => _pressedThisFrame.Remove(key);

    public void Clear()
    {
        _count = 0;
        _down.Clear();
        _pressedThisFrame.Clear();
    }
}
