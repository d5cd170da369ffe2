// Conveyor belts: after every move each belt carries its blocks one frame along; an open belt's last block
// slides off its end and comes back in at its start.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float CONVEYOR_DELAY_SEC = 0.05f;
    public const float CONVEYOR_MOVE_SEC = 0.3f;

    private IEnumerator GimmickSwapBlocks()
    {
        yield return Wait.Frame;
        var groups = GroupingMovableFrames();
        if (groups.Count == 0) yield break;
        while (true)
        {
            yield return WaitForNextMove();
            mWorkingCount++;
            yield return Wait.Seconds(CONVEYOR_DELAY_SEC);
            if (IsPlaying)
            {
                // the rules carry the blocks' state, the pictures follow the same way
                Rules?.StepBelts();
                foreach (var g in groups) ShiftGroup(g);
                GameRoot.Audio.PlaySFX("13_ingame_moving_block");
                yield return Wait.Seconds(CONVEYOR_MOVE_SEC);
                // bombs travel with their blocks, so the numbers along and beside every belt change
                Rules?.RecountBelts();
                foreach (var g in groups)
                foreach (var frame in g)
                    if (frame.ChildBlock is { } b) RedrawAroundBlock(b);
            }
            mWorkingCount--;
        }
    }

    /// <summary>Carry every block of one belt a frame along; flags, bombs, numbers and monsters go with them.</summary>
    public void ShiftGroup(BlockFrame[] g)
    {
        BlockUnit? carried = null;
        for (var i = 0; i < g.Length; i++)
        {
            var frame = g[i];
            var next = frame.GetNextMovingFrame();
            if (next is not null)
            {
                var moving = carried ?? frame.ChildBlock;
                if (moving is null) continue;
                carried = moving.Attach(next);
                SlideBlockOnto(moving, next);
                continue;
            }
            // the end of an open belt: the block pushed off it re-enters at the start. A belt of a single
            // frame pushes nothing off, so its block simply stays.
            if (carried is null) continue;
            SlideLookAlikeOff(carried, frame);
            var entry = FindFromPosition(g[0]);
            carried.gameObject.Position = BlockGridRoot.TransformPoint(new Vector3(entry, g[0].gameObject.LocalPosition.Z));
            carried.Attach(g[0]);
            SlideBlockOnto(carried, g[0]);
            carried.FadeIn(CONVEYOR_MOVE_SEC);
            carried = null;
        }
    }

    private void SlideBlockOnto(BlockUnit block, BlockFrame frame) =>
        StartRoutine(CoSlideBlock(block.gameObject, frame.gameObject.Position));

    private static IEnumerator CoSlideBlock(GameObject block, Vector3 to)
    {
        yield return BoardMotion.Move(block, to, CONVEYOR_MOVE_SEC);
        if (!block.IsDestroyed) block.LocalPosition = Vector3.Zero;
    }

    /// <summary>A copy of the block leaving the belt's end slides one step further and fades away.</summary>
    private void SlideLookAlikeOff(BlockUnit leaving, BlockFrame last)
    {
        var copy = Templates.Instantiate(BlockUnitTemplate, BlockGridRoot)?.GetComponent<BlockUnit>();
        if (copy is null) { LOG.warn("no block template : " + BlockUnitTemplate); return; }
        // only a picture: it must never answer a touch
        if (copy.gameObject.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = false;
        copy.UpdateStateFrom(leaving);
        copy.gameObject.Position = leaving.gameObject.Position;
        StartRoutine(CoSlideAway(copy.gameObject, BeyondPosition(last)));
        copy.FadeOut(CONVEYOR_MOVE_SEC);
    }

    private Vector3 BeyondPosition(BlockFrame frame)
    {
        var d = (int)frame.MoveDir;
        var p = GridFrames.ToPosition(frame.IndexX + d % 3 - 1, frame.IndexY + d / 3 - 1);
        return BlockGridRoot.TransformPoint(p);
    }

    private static IEnumerator CoSlideAway(GameObject copy, Vector3 to)
    {
        yield return BoardMotion.Move(copy, to, CONVEYOR_MOVE_SEC);
        GameObject.Destroy(copy);
    }
}
