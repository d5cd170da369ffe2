// Level 3 in play: an empty block opens everything around it; then the player finishes alone.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Has the player press block (3,0) on the running board, breaks it from the script, then shows the
/// closing message. A highlight that cannot be placed ends the script there, so the steps after it
/// do not run.
/// </summary>
public sealed class TutorialBombAndHeart : TutorialGroupBase
{
    public const int MANA = 4;

    public override TutorialStep Step => TutorialStep.BombAndHeart;

    protected override IEnumerator Script()
    {
        RaiseWizard();
        yield return Wait.Seconds(1);

        RaiseMana(MANA);
        Show("You can tap on the empty block to destroy all the surrounding blocks. Tap here.", -510);
        if (!MarkBlocks("the board") || !FrameBlock(red: true, 3, 0)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Hide();
        // The script breaks the block itself, once Finger has finished and the view is hidden;
        // without a board the call is skipped and the script goes on.
        Board?.TutorialBreakBlock(3, 0);
        yield return Wait.Seconds(0.5f);

        Show("Well done! Now, mark where the bomb is and complete the level.", -510);
        if (!MarkBlocks("the board")) yield break;
        View.FadeIn();
        yield return ReadThenHide();
    }
}
