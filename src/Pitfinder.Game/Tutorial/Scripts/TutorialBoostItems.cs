// Level 4 on the level start popup: choose the EasyPoint boost, then play.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Guides two presses on the same popup: the boost button first, then play. After each press the
/// script calls the popup's own method, so it is the call that makes the choice and not the touch.
/// A missing button or popup ends the script before the call that needs it.
/// </summary>
public sealed class TutorialBoostItems : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.BoostItems;

    protected override IEnumerator Script()
    {
        // at least what the script presses; what the player holds stays
        RaiseMana(5);
        RaiseStock(UserPlayDataManager.GetEasyPointItem, UserPlayDataManager.SetEasyPointItem, 1);
        LevelStartBoostPopupManager.UpdateItemCount();
        BringToFront();
        yield return Wait.Seconds(1);

        Show();
        View.FadeIn();
        if (!Mark(LevelStartBoostPopupManager.GetRectBoostItemEasyPoint()?.gameObject, "the EasyPoint button", touch: true)) yield break;
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Hide();
        if (LevelStartBoostPopupManager.Instance is not { } popup) { Abandon("the level start popup is not there"); yield break; }
        // OnBoostEasyPoint works as a switch, so an already chosen boost is left alone; calling it
        // then would take the choice back.
        if (!popup.IsBoostEasyPoint) popup.OnBoostEasyPoint();
        yield return Wait.Seconds(0.3f);

        Show();
        if (!Mark(LevelStartBoostPopupManager.GetRectPlayButton()?.gameObject, "the play button", touch: true)) yield break;
        yield return Wait.Seconds(0.2f);
        yield return Finger();
        Hide();
        // Fetched anew, since the popup may have closed while the script waited for the second
        // press.
        if (LevelStartBoostPopupManager.Instance is not { } open) { Abandon("the level start popup is not there"); yield break; }
        open.PlayInGame();
    }
}
