// Level 1, from the home view into the level: the target, the moves, the two tools, a number, a mark,
// a single break, a quick break around the mark and the last block.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene.Home;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Crosses from the home view into level 1 and then plays the board in a fixed order: mark (1,2),
/// break (2,1), use (2,1) again for its neighbours, break (1,3). The player's presses let the
/// script move on; the tool switches, the mark and the breaks are calls made here. Block
/// coordinates are written for this one board layout, so a changed level needs changed numbers. A
/// highlight that fails ends the script at that point.
/// </summary>
public sealed class TutorialFirst : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.FirstTutorial;

    protected override IEnumerator Script()
    {
        RaiseWizard();
        yield return Wait.Seconds(2);

        Show();
        View.FadeIn();
        if (!Mark(HomeViewManager.Instance?.levelButton?.gameObject, "the home view's level button", touch: true)) yield break;
        View.LocateSkipButtonToLeftTop();
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Click();
        Hide();
        HomeViewManager.ShowLevelStartBoostPopup();
        yield return Wait.Seconds(1);
        // One second after the popup call the board must exist and be playing; the steps below
        // rely on it and on the level's own interface, so the script stops here otherwise.
        if (Missing(Board is { IsPlaying: true }, "level 1")) yield break;
        RaiseWizard();

        Show("You need to find one bomb.", -340);
        View.FadeIn();
        View.LocateSkipButtonToLeftBottom();
        if (!Mark(InGameUIManager.GetTargetGroupUI(), "the target group", 1.2f)) yield break;
        yield return ReadThenHide();

        Show("You have to find all the bombs before moves reach 0.", -340);
        if (!Mark(InGameUIManager.GetMovesGroupUI(), "the moves group", 1.2f)) yield break;
        yield return ReadThenHide();

        Show("If a pickaxe is selected, blocks can be destroyed. Touch it.", -340);
        if (!Mark(InGameUIManager.GetToggleTouchUI(), "the tool switch", touch: true)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        // First of two switches: this one goes from pickaxe to wand for the mark, the later one
        // goes back for the breaks. An added or removed switch would leave the wrong tool for the
        // steps after it.
        TouchToggleManager.DoSwitch();
        Click();
        Hide();

        Show("If the magic wand is selected, you can mark that there is a bomb under the block.", -340);
        if (!Mark(InGameUIManager.GetToggleTouchUI(), "the tool switch")) yield break;
        yield return ReadThenHide();

        Show("See the numbers here? This indicates that there is 1 bomb in the surrounding block.", -340);
        // Start (1,2) with 2 across and 2 down ends at (1+2-1, 2+2-1) = (2,3), the block that then
        // gets the frame. The second call runs only if the first succeeds.
        if (!MarkBlocks("blocks (1,2) to (2,3)", 1, 2, 2, 2) || !FrameBlock(red: false, 2, 3)) yield break;
        yield return ReadThenHide();

        Show("There is only one block, so touch the block.", -340);
        if (!MarkBlocks("blocks (1,2) to (2,3)", 1, 2, 2, 2) || !TouchBlock(1, 2)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        // Has to come before the second break of (2,1): this block touches it diagonally, and the
        // quick break needs the bomb marked.
        Board?.TutorialFlagBlock(1, 2);
        Click();
        Hide();

        Show("You marked there is a bomb. There are no bombs left, so all the remaining blocks must be removed.", -340);
        if (!MarkBlocks("the board")) yield break;
        yield return ReadThenHide();

        Show("Touch here to turn your magic wand into a pickaxe.", -340);
        if (!Mark(InGameUIManager.GetToggleTouchUI(), "the tool switch", touch: true)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        TouchToggleManager.DoSwitch();
        Click();
        Hide();
        yield return Wait.Seconds(1);

        Show("Tap here to destroy blocks.", -268);
        if (!MarkBlocks("the board") || !TouchBlock(2, 1)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Click();
        Hide();
        // Opens just this block; the same call on (2,1) is repeated below, when it is an open
        // number.
        Board?.TutorialBreakBlock(2, 1);
        yield return Wait.Seconds(0.5f);

        Show("Good. Tapping on a block will destroy only one block. Tap here again.", -268);
        if (!MarkBlocks("the board") || !TouchBlock(2, 1)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Click();
        Hide();
        // now an open number with its bomb marked: its other neighbours break at once
        Board?.TutorialBreakBlock(2, 1);
        yield return Wait.Seconds(0.5f);

        Show("Great! After marking a bomb, tap on the number around it to destroy the blocks without bombs at once.", -268);
        if (!MarkBlocks("the board")) yield break;
        yield return ReadThenHide();

        Show("Now remove all remaining blocks.", -268);
        if (!MarkBlocks("the board") || !FrameBlock(red: true, 1, 3)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Click();
        Hide();
        Board?.TutorialBreakBlock(1, 3);
    }
}
