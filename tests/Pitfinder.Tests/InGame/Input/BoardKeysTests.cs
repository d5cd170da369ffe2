// Keyboard play: each key's action on the board, and what acting does to the block under the cursor.
using Pitfinder.Engine.Input;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Input;
using Pitfinder.Tests.InGame.Hud;

namespace Pitfinder.Tests.InGame.Input;

public class BoardKeysTests
{
    [Theory]
    [InlineData(Key.Left, BoardKeyAction.Left)]
    [InlineData(Key.Right, BoardKeyAction.Right)]
    [InlineData(Key.Up, BoardKeyAction.Up)]
    [InlineData(Key.Down, BoardKeyAction.Down)]
    [InlineData(Key.Space, BoardKeyAction.Act)]
    [InlineData(Key.Enter, BoardKeyAction.Act)]
    [InlineData(Key.F, BoardKeyAction.Mark)]
    [InlineData(Key.D, BoardKeyAction.QuickBreak)]
    [InlineData(Key.Tab, BoardKeyAction.SwitchTool)]
    [InlineData(Key.S, BoardKeyAction.Search)]
    [InlineData(Key.Plus, BoardKeyAction.ZoomIn)]
    [InlineData(Key.Minus, BoardKeyAction.ZoomOut)]
    [InlineData(Key.Back, BoardKeyAction.None)] // Esc stays the back key
    public void EachKeyHasItsBoardAction(Key key, BoardKeyAction action) => Assert.Equal(action, BoardKeys.ActionOf(key));

    [Theory]
    [InlineData(BoardKeyAction.Act, false, CData.InGameTouchType.pickAxe, BlockEventType.Open)]
    [InlineData(BoardKeyAction.Act, false, CData.InGameTouchType.magicWand, BlockEventType.Flag)]
    [InlineData(BoardKeyAction.Act, true, CData.InGameTouchType.magicWand, BlockEventType.Open)] // an open number quick-breaks
    [InlineData(BoardKeyAction.Mark, false, CData.InGameTouchType.pickAxe, BlockEventType.Flag)]
    [InlineData(BoardKeyAction.Mark, true, CData.InGameTouchType.pickAxe, null)]
    [InlineData(BoardKeyAction.QuickBreak, true, CData.InGameTouchType.pickAxe, BlockEventType.Open)]
    [InlineData(BoardKeyAction.QuickBreak, false, CData.InGameTouchType.pickAxe, null)] // never breaks a closed block
    [InlineData(BoardKeyAction.Left, false, CData.InGameTouchType.pickAxe, null)]
    public void ActingOnTheCursorsBlockDoesWhatATapWould(BoardKeyAction action, bool opened, CData.InGameTouchType tool, BlockEventType? expected) =>
        Assert.Equal(expected, BoardKeys.EventOf(action, opened, tool));

    [Fact]
    public void TheFirstKeyShowsTheCursorAtTheCentreAndArrowsMoveItOnTheBoard()
    {
        using var rig = new HudRig(level: 3);
        rig.Seconds(1f);
        var cursor = rig.Scene.Host.World.FindObjectOfType<KeyboardBoardCursor>()!;
        var grid = rig.Mgr.GridFrames;
        rig.Scene.Host.PressKey(Key.Right);
        Assert.Equal((grid.CountX / 2, grid.CountY / 2), cursor.Cell);
        for (var i = 0; i < grid.CountX + 2; i++) rig.Scene.Host.PressKey(Key.Right);
        Assert.Equal((grid.CountX - 1, grid.CountY / 2), cursor.Cell);
    }

    [Fact]
    public void MarkingFromTheKeyboardFlagsTheBlockUnderTheCursor()
    {
        using var rig = new HudRig(level: 1);
        rig.Seconds(1f);
        var cursor = rig.Scene.Host.World.FindObjectOfType<KeyboardBoardCursor>()!;
        rig.Scene.Host.PressKey(Key.F); // shows the cursor, and marks
        var (x, y) = cursor.Cell;
        var block = rig.Mgr.GetBlock(x, y);
        Assert.NotNull(block);
        Assert.True(block!.IsFlagged || block.IsBroken, "the centre block was neither marked nor open");
    }
}
