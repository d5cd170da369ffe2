// Keyboard play as desktop minesweepers have it: which key does what on the board.
using Pitfinder.Engine.Input;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame.Input;

public enum BoardKeyAction { None, Left, Right, Up, Down, Act, Mark, QuickBreak, SwitchTool, Search, ZoomIn, ZoomOut }

public static class BoardKeys
{
    /// <summary>The keys in the order they are read each frame (Esc stays the back key of the main scene).</summary>
    public static readonly Key[] Read =
        [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.F, Key.D, Key.Tab, Key.S, Key.Plus, Key.Minus];

    public static BoardKeyAction ActionOf(Key key) => key switch
    {
        Key.Left => BoardKeyAction.Left,
        Key.Right => BoardKeyAction.Right,
        Key.Up => BoardKeyAction.Up,
        Key.Down => BoardKeyAction.Down,
        Key.Space or Key.Enter => BoardKeyAction.Act,
        Key.F => BoardKeyAction.Mark,
        Key.D => BoardKeyAction.QuickBreak,
        Key.Tab => BoardKeyAction.SwitchTool,
        Key.S => BoardKeyAction.Search,
        Key.Plus => BoardKeyAction.ZoomIn,
        Key.Minus => BoardKeyAction.ZoomOut,
        _ => BoardKeyAction.None,
    };

    /// <summary>
    /// What a key does to the block under the cursor, as a tap would: acting on an open number quick-breaks
    /// around it, on a closed block it uses the tool in hand; marking works on closed blocks only, the quick
    /// break on open ones only. Null: nothing happens.
    /// </summary>
    public static BlockEventType? EventOf(BoardKeyAction action, bool opened, CData.InGameTouchType tool) => action switch
    {
        BoardKeyAction.Act when opened => BlockEventType.Open,
        BoardKeyAction.Act => tool == CData.InGameTouchType.magicWand ? BlockEventType.Flag : BlockEventType.Open,
        BoardKeyAction.Mark when !opened => BlockEventType.Flag,
        BoardKeyAction.QuickBreak when opened => BlockEventType.Open,
        _ => null,
    };

    /// <summary>A step of the cursor.</summary>
    public static (int X, int Y) StepOf(BoardKeyAction action) => action switch
    {
        BoardKeyAction.Left => (-1, 0),
        BoardKeyAction.Right => (1, 0),
        BoardKeyAction.Up => (0, 1),
        BoardKeyAction.Down => (0, -1),
        _ => (0, 0),
    };
}
