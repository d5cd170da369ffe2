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
        while (true)
        {
            yield return WaitForNextMove();
            if (!IsPlaying) continue;
            if (Rules is not { } rules || rules.CountJellies() == 0) yield break;

            mWorkingCount++;
            yield return Wait.Seconds(JELLY_DELAY_SEC);
            // the monsters that stood there before this step walk, each once; none is remembered for the next
            var o = rules.StepJellies();
            var blocks = GridFrames.mBlocks;
            for (var i = 0; i < o.From.Count; i++)
            {
                if (blocks[o.From[i]] is not { } j || blocks[o.To[i]] is not { } d) continue;
                // a monster walking onto a flag knocks it off, so the flag counter gets it back
                if (o.FlagsDropped.Contains(o.To[i])) ShowFlagChange(d, false, -1);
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
        if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return null;
        var to = rules.FindJellyDestination(at);
        return to >= 0 ? GridFrames.mBlocks[to] : null;
    }
}
