// The gimmicks' start and the pieces their routines share: belt groups, the belt entry point and the belt arrows.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Gimmick;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    private void StartGimmicks()
    {
        GimmickTemplates.EnsureRegistered();
        StartRoutine(GimmickSwapBlocks(), nameof(GimmickSwapBlocks));
        StartRoutine(GimmickReturnableBlocks(), nameof(GimmickReturnableBlocks));
        StartRoutine(GimmickJellyBlocks(), nameof(GimmickJellyBlocks));
    }

    /// <summary>Wait until a move is made after this point (every gimmick acts once per move).</summary>
    private IWait WaitForNextMove()
    {
        var seen = mInGameData.MovedCount;
        return Wait.Until(() => mInGameData.MovedCount > seen);
    }

    /// <summary>The belts of the board, each from its first frame to its last; a loop's last frame leads to its first.</summary>
    public List<BlockFrame[]> GroupingMovableFrames()
    {
        var groups = new List<BlockFrame[]>();
        var visited = new HashSet<BlockFrame>();
        var front = new List<BlockFrame>();
        var back = new List<BlockFrame>();
        for (var y = 0; y < GridFrames.CountY; y++)
        for (var x = 0; x < GridFrames.CountX; x++)
        {
            var f = GridFrames.GetItem(x, y);
            if (f is not { IsMovable: true } || !visited.Add(f)) continue;
            back.Clear();
            front.Clear();
            back.Add(f);
            for (var n = f.GetNextMovingFrame(); n is not null && visited.Add(n); n = n.GetNextMovingFrame()) back.Add(n);
            for (var p = f.GetPreviousMovingFrame(); p is not null && visited.Add(p); p = p.GetPreviousMovingFrame()) front.Add(p);
            front.Reverse();
            front.AddRange(back);
            groups.Add(front.ToArray());
        }
        return groups;
    }

    /// <summary>World point one step against the frame's direction, where a block enters the belt (outside the board too).</summary>
    public Vector2 FindFromPosition(BlockFrame frame)
    {
        int x = frame.IndexX, y = frame.IndexY;
        switch (frame.MoveDir)
        {
            case OutlinePosition.Top: y++; break;
            case OutlinePosition.Left: x++; break;
            case OutlinePosition.Right: x--; break;
            case OutlinePosition.Bottom: y--; break;
            default:
                LOG.warn("");
                return Vector2.Zero;
        }
        var p = GridFrames.ToPosition(x, y);
        return new Vector2(p.X, p.Y);
    }

    private void ShowGimmickMovingArrow()
    {
        foreach (var frame in Frames())
        {
            if (!frame.IsMovable) continue;
            var previous = frame.GetPreviousMovingFrame();
            var fromDir = previous is null ? OutlinePosition.Center : Opposite(previous.MoveDir);
            frame.ShowMovingArrow(frame.MoveDir, fromDir);
        }
    }

    private static OutlinePosition Opposite(OutlinePosition dir) => dir switch
    {
        OutlinePosition.Right => OutlinePosition.Left,
        OutlinePosition.Left => OutlinePosition.Right,
        OutlinePosition.Bottom => OutlinePosition.Top,
        OutlinePosition.Top => OutlinePosition.Bottom,
        _ => dir,
    };
}
