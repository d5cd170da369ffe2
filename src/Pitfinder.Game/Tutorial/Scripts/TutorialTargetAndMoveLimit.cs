// Level 2 in play: three bombs, thirteen moves, a 2 with both its bombs marked, quick breaks. The tool
// stays on the magic wand, so the player learns to switch back.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Explains the two counters, has the wand chosen, then marks (1,0) and (1,2) before breaking
/// (1,1), (2,2) and (1,3) in that order. Each press on a block is followed by a direct call on the
/// board, skipped when there is no board. The marks must come first, because the later quick breaks
/// count on them. A failed highlight ends the script and leaves the board as the earlier steps made
/// it.
/// </summary>
public sealed class TutorialTargetAndMoveLimit : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.TargetAndMoveLimit;

    protected override IEnumerator Script()
    {
        RaiseWizard();
        yield return Wait.Seconds(1);

        Show("There are a total of 3 bombs in this level.", -340);
        View.FadeIn();
        if (!Mark(InGameUIManager.GetTargetGroupUI(), "the target group", 1.2f)) yield break;
        yield return ReadThenHide();

        Show("You must find all the bombs in 13 moves.", -340);
        if (!Mark(InGameUIManager.GetMovesGroupUI(), "the moves group", 1.2f)) yield break;
        yield return ReadThenHide();

        Show("The number indicates the number of bombs hidden under the surrounding blocks.", -620);
        // The area runs 2 across and 3 down, (0,0) to (1,2). The framed number at (0,1) touches
        // both (1,0) and (1,2), the two blocks marked later.
        if (!MarkBlocks("blocks (0,0) to (1,2)", 0, 0, 2, 3) || !FrameBlock(red: false, 0, 1)) yield break;
        yield return ReadThenHide();

        Show("Select the magic wand and mark both blocks that have bombs.", -620);
        if (!Mark(InGameUIManager.GetToggleTouchUI(), "the tool switch", 1.2f, touch: true)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        TouchToggleManager.DoSwitch();
        Click();
        Hide();
        yield return Wait.Seconds(1);

        Show();
        if (!MarkBlocks("blocks (0,0) to (1,2)", 0, 0, 2, 3) || !FrameBlock(red: true, 1, 0)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Board?.TutorialFlagBlock(1, 0);
        // Moves the frame to the second bomb while the view stays up, so Hide comes only after the
        // second press.
        if (!FrameBlock(red: true, 1, 2)) yield break;
        yield return Finger();
        Hide();
        Board?.TutorialFlagBlock(1, 2);
        yield return Wait.Seconds(0.5f);

        Show("Good. Shall we find the last bomb? Let's remove the remaining blocks.", -620);
        if (!MarkBlocks("the board") || !FrameBlock(red: true, 1, 1)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        Hide();
        // The wand is still selected, since the switch was made once; the block breaks because the
        // script calls the break directly.
        Board?.TutorialBreakBlock(1, 1);
        yield return Wait.Seconds(0.5f);

        Show("After marking a bomb, you can tap on the number around it to automatically destroy all the remaining blocks. Tap here.", -620);
        if (!MarkBlocks("the board") || !FrameBlock(red: true, 2, 2)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        Hide();
        // (2,2) touches the marked bomb at (1,2), which is what lets a tap on the number clear its
        // other neighbours.
        Board?.TutorialBreakBlock(2, 2);
        yield return Wait.Seconds(0.5f);

        Show("Fantastic. This time, tap here.", -260);
        if (!MarkBlocks("the board") || !FrameBlock(red: true, 1, 3)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        Hide();
        Board?.TutorialBreakBlock(1, 3);
    }
}
