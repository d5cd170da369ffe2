// Jelly monsters: after every move each monster walks to a neighbouring closed block; they never come back once gone.
using System.Collections;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float JELLY_DELAY_SEC = 0.2f;
    public const float JELLY_MOVE_SEC = 0.3f;

    private IEnumerator GimmickJellyBlocks()
    {
        yield return Wait.Frame;
        var jellies = new List<BlockUnit>();
        while (true)
        {
            yield return WaitForNextMove();
            if (!IsPlaying) continue;
            jellies.Clear();
            foreach (var b in Blocks()) if (b.IsJelly) jellies.Add(b);
            if (jellies.Count == 0) yield break;

            mWorkingCount++;
            yield return Wait.Seconds(JELLY_DELAY_SEC);
            foreach (var j in jellies)
            {
                var d = FindJellyDestinationBlock(j);
                if (d is null) continue;
                // a monster walking onto a flag knocks it off, so the flag counter gets it back
                if (d.IsFlagged) SetBlockFlag(d, false);
                j.MoveJelly(d, JELLY_MOVE_SEC);
            }
            GameRoot.Audio.PlaySFX("14_ingame_regeneraton_block_generation");
            mWorkingCount--;
        }
    }

    /// <summary>
    /// A closed neighbour (left, right, top, bottom) without a monster, looked for from a random start;
    /// null when there is none, also for a block with no neighbours at all.
    /// </summary>
    public BlockUnit? FindJellyDestinationBlock(BlockUnit block)
    {
        var around = GetNeighborBlock(block);
        var count = around.Count;
        if (count == 0) return null;
        var start = Device.Random.Range(0, count);
        for (var k = 0; k < count; k++)
        {
            var b = around[(start + k) % count];
            if (!b.IsBroken && !b.IsJelly) return b;
        }
        return null;
    }
}
