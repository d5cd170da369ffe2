// Keyboard play: each key's action on the board, and what acting does to the block under the cursor.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Input;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Tests.InGame.Hud;

namespace Pitfinder.Tests.InGame.Input;

/// <summary>
/// Tests keyboard play in two layers. The first tests check the plain mappings in BoardKeys:
/// ActionOf turns a key into an action, and EventOf turns an action, the state of the block and the
/// chosen tool into a block event or null. The others press keys on a running level and read the
/// cursor's cell and the blocks. The last two install MenuKeys and check who gets the keys when a
/// popup or the settings panel lies over the board; Touched counts marked and open blocks to show
/// that the board stayed as it was.
/// </summary>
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

    /// <summary>
    /// The columns are the action, whether the block is open, the chosen tool and the expected
    /// event. Null means that nothing is done to the block. Act follows the tool on a closed block,
    /// while Mark flags even with the pickaxe in hand.
    /// </summary>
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
        // The first key press just shows the cursor, so Right has not moved it yet. The centre
        // uses whole-number division: a width of 9 gives column 4.
        Assert.Equal((grid.CountX / 2, grid.CountY / 2), cursor.Cell);
        // This is more than the way to the edge needs, so the extra presses check that the cursor
        // stops there. With a width of 9 it needs four of the eleven presses and stays at column
        // 8.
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
        // Both results are accepted because the centre block may already be open, and marking an
        // open block does nothing.
        Assert.True(block!.IsFlagged || block.IsBroken, "the centre block was neither marked nor open");
    }

    [Fact]
    public void TheMenuFocusLeavesTheBoardItsKeysButAPopupOverTheBoardTakesThemAll()
    {
        using var rig = new HudRig(level: 3);
        MenuKeys.Install();
        rig.Seconds(1f);
        var host = rig.Scene.Host;
        var cursor = host.World.FindObjectOfType<KeyboardBoardCursor>()!;
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        var at = cursor.Cell;
        // Of the two presses the first shows the cursor and the second moves it, hence one column
        // right of the centre.
        Assert.Equal((rig.Mgr.GridFrames.CountX / 2 + 1, rig.Mgr.GridFrames.CountY / 2), at);
        // With nothing over the board the arrows must not give a menu button the focus.
        Assert.Null(KeyboardFocus.Focused);

        // A popup with a single button leaves the focus one place to go, so the name "Yes" can be
        // checked below. No click handler is attached here, so Space has nothing of its own to
        // trigger.
        Templates.Register("Ask", () =>
        {
            var root = new GameObject("Ask");
            var yes = new GameObject("Yes", root);
            yes.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 120);
            yes.AddComponent(new Image("button"));
            yes.AddComponent<Button>();
            return root;
        });
        // Counted before the popup opens, as the reference for the board after the keys.
        var before = Touched(rig.Mgr);
        PopupService.Show("Ask");
        rig.Seconds(0.3f);
        // On the free board these keys would move the cursor, switch the tool, mark and act, so a
        // leak would show in the cell or in the count.
        foreach (var key in new[] { Key.Right, Key.Down, Key.Tab, Key.F, Key.Space }) host.PressKey(key);
        Assert.Equal(at, cursor.Cell);
        Assert.Equal("Yes", KeyboardFocus.Focused?.Name);
        Assert.Equal(before, Touched(rig.Mgr));
    }

    [Fact]
    public void TheSettingsPanelOverTheBoardIsNavigatedAndTheBoardHearsNothing()
    {
        using var rig = new HudRig(level: 3);
        MenuKeys.Install();
        rig.Seconds(1f);
        var host = rig.Scene.Host;
        var cursor = host.World.FindObjectOfType<KeyboardBoardCursor>()!;
        host.PressKey(Key.Right);
        var at = cursor.Cell;
        // The tool is kept along with the cell and the block count because Tab would change it
        // without touching a block.
        var tool = TouchToggleManager.GetTouchType();
        var before = Touched(rig.Mgr);
        InGameUIManager.ShowAndHideSettingInGameButtons(0);
        Assert.True(InGameUIManager.IsSettingsPanelOpen);

        host.PressKey(Key.Down);
        // The order matters: the names are compared as a sequence with the focus targets, quit
        // button first and the setting button at the end.
        var panel = new[] { rig.Ui.inGameQuitButton, rig.Ui.inGameSFXButton, rig.Ui.inGameBGMButton, rig.Ui.inGameVibrationButton };
        Assert.Contains(KeyboardFocus.Focused, panel);
        // the panel and the button that closes it; nothing of the HUD under the dim
        Assert.Equal([.. panel.Select(p => p!.Name), "SettingButton"], KeyboardFocus.Targets().Select(t => t.Name));
        // Down is left out here, as it was used above to bring the focus into the panel.
        foreach (var key in new[] { Key.Right, Key.Tab, Key.F, Key.D, Key.S }) host.PressKey(key);
        // One comparison of three values, so a change of cell, tool or block count fails the test.
        Assert.Equal((at, tool, before), (cursor.Cell, TouchToggleManager.GetTouchType(), Touched(rig.Mgr)));
    }

    // the blocks marked or open, as one count
    private static int Touched(InGameManager mgr)
    {
        // Walks the whole grid and skips cells without a block. A block that is both marked and
        // open counts once.
        var n = 0;
        for (var x = 0; x < mgr.GridFrames.CountX; x++)
            for (var y = 0; y < mgr.GridFrames.CountY; y++)
                if (mgr.GetBlock(x, y) is { } b && (b.IsFlagged || b.IsBroken)) n++;
        return n;
    }
}
