// Keyboard play of the interface: which key moves the focus how, and which presses.
using Pitfinder.Engine.Input;

namespace Pitfinder.Engine.UI;

public enum FocusAction { None, Left, Right, Up, Down, Next, Previous, Press }

public static class FocusKeys
{
    /// <summary>The keys the focus reads each frame, in this order (Esc stays the back key).</summary>
    public static readonly Key[] Read = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.Enter, Key.Space];

    public static FocusAction ActionOf(Key key, bool shift) => key switch
    {
        Key.Left => FocusAction.Left,
        Key.Right => FocusAction.Right,
        Key.Up => FocusAction.Up,
        Key.Down => FocusAction.Down,
        Key.Tab => shift ? FocusAction.Previous : FocusAction.Next,
        Key.Enter or Key.Space => FocusAction.Press,
        _ => FocusAction.None,
    };
}
