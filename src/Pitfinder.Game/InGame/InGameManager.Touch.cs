// Touches on the board: down presses, a held press flags, a drag cancels, a release on the same block acts.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    private RoutineHandle? mLongPressCall;

    public void OnTouchDown(Touch touch)
    {
        if (IsInputLocked) return;
        var block = BlockUnderTouch(touch.Position);
        if (block is null) return;
        mTouchDownBlock = block;
        CancelLongPress();
        mLongPressCall = Invoke(DetectLongPress, CDefine.LONG_PRESS_DELAY_SEC);
        OnClickBlock(block, BlockEventType.Down);
    }

    public void DetectLongPress()
    {
        mLongPressCall = null;
        var block = mTouchDownBlock;
        if (block is null) return;
        if (!IsInputLocked)
        {
            // a held number waits for its release, which quick-breaks around it
            if (block.IsBroken) return;
            OnClickBlock(block, BlockEventType.Up);
            OnClickBlock(block, BlockEventType.Flag);
        }
        else OnClickBlock(block, BlockEventType.Up);
        mTouchDownBlock = null;
    }

    public void OnTouchMove(Touch touch)
    {
        if (mTouchDownBlock is null) return;
        OnClickBlock(mTouchDownBlock, BlockEventType.Up);
        mTouchDownBlock = null;
        CancelLongPress();
    }

    public void OnTouchUp(Touch touch)
    {
        var block = mTouchDownBlock;
        if (block is null) return;
        if (IsInputLocked)
        {
            OnClickBlock(block, BlockEventType.Up);
            mTouchDownBlock = null;
            CancelLongPress();
            return;
        }
        OnClickBlock(block, BlockEventType.Up);
        // released elsewhere: nothing happens, and the pending long press may still fire on the first block
        if (BlockUnderTouch(touch.Position) != block) return;
        if (block.IsBroken) OnClickBlock(block, BlockEventType.Open);
        else if (TouchToggleManager.GetTouchType() == CData.InGameTouchType.magicWand) OnClickBlock(block, BlockEventType.Flag);
        else OnClickBlock(block, BlockEventType.Open);
        mTouchDownBlock = null;
        CancelLongPress();
    }

    private void CancelLongPress()
    {
        mLongPressCall?.Cancel();
        mLongPressCall = null;
    }

    /// <summary>The block under the pointer now: the search and magic flag items act where the finger rests.</summary>
    public BlockUnit? BlockUnderPointer() => BlockUnderTouch(Utility.MyUtils.GetPointerScreenPosition());

    /// <summary>The block whose collider lies under a screen point (the touch's), if any.</summary>
    public BlockUnit? BlockUnderTouch(Vector2 screen)
    {
        var camera = mMainCamera is { IsAttached: true } c && !c.gameObject.IsDestroyed ? c : Camera2D.Main;
        if (camera is null) return null;
        var world = camera.ScreenToWorldPoint(screen);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        return hit?.gameObject.GetComponent<BlockUnit>();
    }
}
