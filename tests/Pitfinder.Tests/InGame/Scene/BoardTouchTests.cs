// Touches on a real level: tap, long press, and the ways a finger can leave before the long press is due.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Scene;

/// <summary>
/// Plays touches on a full in-game scene, so each one passes through input, camera and manager
/// before it reaches a block. InGameSceneRig gives the screen point where a block is drawn, and its
/// Touch injects one phase and runs one frame, so phases must be sent in the order a finger makes
/// them. After the gesture the clock runs on, and the test then checks the block's state and, in
/// most cases, the moves counted.
/// </summary>
public class BoardTouchTests
{
    [Fact]
    public void TapWithThePickaxeBreaksTheBlock()
    {
        using var rig = new InGameSceneRig();
        var block = rig.SafeNumberedBlock();
        rig.Host.Tap(rig.ScreenOf(block));
        rig.Host.Seconds(0.5f);
        Assert.True(block.IsBroken);
        Assert.False(block.IsFlagged);
        Assert.Equal(1, rig.Mgr.InGameData.MovedCount);
    }

    [Fact]
    public void HeldStillPastTheDelayFlagsWithEitherTool()
    {
        using var rig = new InGameSceneRig();
        var block = rig.SafeNumberedBlock();
        // The pickaxe is still selected here, so a flag shows that the long press overrides the
        // tool, and it costs no move.
        rig.Host.LongPress(rig.ScreenOf(block));
        rig.Host.Seconds(0.5f);
        Assert.True(block.IsFlagged);
        Assert.False(block.IsBroken);
        Assert.Equal(0, rig.Mgr.InGameData.MovedCount);
    }

    // A finger down on a block for a moment, then gone in some way; after the long-press delay
    // has long passed the block must be untouched: no flag, no break, no pressed look.
    [Theory]
    [InlineData("lifted over the interface")]
    [InlineData("lifted over another block")]
    [InlineData("lifted over empty space")]
    [InlineData("dragged away and held")]
    [InlineData("cancelled")]
    public void AFingerThatLeftNeverLongPresses(string how)
    {
        using var rig = new InGameSceneRig();
        var block = rig.SafeNumberedBlock();
        var at = rig.ScreenOf(block);
        // A closed block more than 150 pixels off, so that lifting there is clearly outside the
        // block first touched.
        var other = rig.ScreenOf(rig.Blocks().First(b => b != block && !b.IsBroken && Vector2.Distance(rig.ScreenOf(b), at) > 150));
        rig.Touch(TouchPhase.Began, at);
        switch (how)
        {
            case "lifted over the interface": rig.Touch(TouchPhase.Ended, InGameSceneRig.OnTopBar); break;
            case "lifted over another block": rig.Touch(TouchPhase.Ended, other); break;
            case "lifted over empty space": rig.Touch(TouchPhase.Ended, new Vector2(20, 330)); break;
            case "dragged away and held":
                // The finger stays down after the drag and is held for 0.3 seconds, so the long
                // press has to be dropped by the movement and not by the lift.
                rig.Touch(TouchPhase.Moved, at + new Vector2(60, 0), new Vector2(60, 0));
                rig.Hold(at + new Vector2(60, 0), 0.3f);
                rig.Touch(TouchPhase.Ended, at + new Vector2(60, 0));
                break;
            case "cancelled": rig.Touch(TouchPhase.Canceled, at); break;
        }
        rig.Host.Seconds(0.5f);
        Assert.False(block.IsFlagged);
        Assert.False(block.IsBroken);
        Assert.False(block.IsPressed);
        // The manager must also have let go of the block it remembered at touch down.
        Assert.Null(rig.Mgr.mTouchDownBlock);
        Assert.Equal(0, rig.Mgr.InGameData.MovedCount);
    }

    [Fact]
    public void TouchThatBeginsOnTheHudNeverReachesTheBoard()
    {
        using var rig = new InGameSceneRig();
        var block = rig.SafeNumberedBlock();
        var at = rig.ScreenOf(block);
        // Where the touch begins decides: sliding onto the block, holding there and lifting on it
        // must all be ignored.
        rig.Touch(TouchPhase.Began, InGameSceneRig.OnTopBar);
        rig.Touch(TouchPhase.Moved, at, at - InGameSceneRig.OnTopBar);
        rig.Hold(at, 0.3f);
        rig.Touch(TouchPhase.Ended, at);
        rig.Host.Seconds(0.3f);
        Assert.False(block.IsFlagged);
        Assert.False(block.IsBroken);
    }

    [Fact]
    public void DragPansTheCameraInsteadOfTapping()
    {
        using var rig = new InGameSceneRig(level: 10);
        // zoom in to five cells so the 30 x 30 board can scroll
        rig.Cam.mMainCamera.OrthographicSize = 5f / rig.Cam.mMainCamera.Aspect / 2f;
        // Lets the new zoom take effect before the camera position and the block's screen point
        // are read.
        rig.Host.Frame();
        var camBefore = rig.Cam.gameObject.Position;
        var block = rig.SafeNumberedBlock();
        var at = rig.ScreenOf(block);
        // 200 pixels to the left and 150 up.
        var to = at + new Vector2(-200, 150);
        rig.Touch(TouchPhase.Began, at);
        rig.Touch(TouchPhase.Moved, to, to - at);
        rig.Hold(to, 0.3f);
        rig.Touch(TouchPhase.Ended, to);
        rig.Host.Seconds(0.3f);
        Assert.False(block.IsFlagged);
        Assert.False(block.IsBroken);
        Assert.Equal(0, rig.Mgr.InGameData.MovedCount);
        var moved = rig.Cam.gameObject.Position - camBefore;
        var ppu = rig.Cam.mMainCamera.PixelsPerUnit;
        // The camera moves against the finger, so the board follows it: 200 pixels left becomes
        // 200 / ppu to the right, and 150 up becomes 150 / ppu down, compared to two decimals.
        Assert.Equal(200 / ppu, moved.X, 2);
        Assert.Equal(-150 / ppu, moved.Y, 2);
    }

    [Fact]
    public void ToolButtonSwitchesTapsToFlags()
    {
        using var rig = new InGameSceneRig();
        // The tool button lies at mid-width, 144 pixels up on the 1080 by 1920 screen.
        rig.Host.Tap(new Vector2(540, 1920 * 0.075f));
        Assert.Equal(Pitfinder.Game.Data.CData.InGameTouchType.magicWand, TouchToggleManager.GetTouchType());
        var block = rig.SafeNumberedBlock();
        // The same short tap that breaks a block with the pickaxe must now only flag it.
        rig.Host.Tap(rig.ScreenOf(block));
        rig.Host.Seconds(0.3f);
        Assert.True(block.IsFlagged);
        Assert.False(block.IsBroken);
    }
}
