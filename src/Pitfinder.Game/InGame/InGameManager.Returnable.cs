// Returnable blocks: once broken, a block counts down one step per move and closes again five moves later.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float RETURNABLE_DELAY_SEC = 0.1f;

    private IEnumerator GimmickReturnableBlocks()
    {
        yield return Wait.Frame;
        var positions = ReturnablePositions();
        if (positions.Count == 0) yield break;
        while (true)
        {
            yield return WaitForNextMove();
            mWorkingCount++;
            yield return Wait.Seconds(RETURNABLE_DELAY_SEC);
            if (IsPlaying)
            {
                if (Rules is { } rules)
                {
                    var stepped = rules.StepReturnables().Stepped;
                    for (var i = 0; i < stepped.Count; i++) GridFrames.mBlocks[stepped[i]]?.UpdateBlockImages();
                }
                GameRoot.Audio.PlaySFX("14_ingame_regeneraton_block_generation");
            }
            mWorkingCount--;
        }
    }

    /// <summary>The frames of the map's returnable positions, in board order.</summary>
    public List<BlockFrame> ReturnablePositions()
    {
        var list = new List<BlockFrame>();
        foreach (var f in Frames())
            if (f.mFileFrameInfo is { IsActivated: true, BlcokType: FileBlcokType.Returnable }) list.Add(f);
        return list;
    }
}
