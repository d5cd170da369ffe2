// Level 5 on the level start popup: all three boosts chosen for the player, then play spends one of each.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Tops up the items, turns on the three boosts from code, then has the player press play and
/// starts the level through the popup. The popup's static Instance is checked before the boosts and
/// again before play, and a missing one abandons the tutorial.
/// </summary>
public sealed class TutorialBoostItemAll : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.BoostItemAll;

    protected override IEnumerator Script()
    {
        RaiseMana(5);
        RaiseStock(UserPlayDataManager.GetHeartPlusItem, UserPlayDataManager.SetHeartPlusItem, 2);
        RaiseStock(UserPlayDataManager.GetEasyPointItem, UserPlayDataManager.SetEasyPointItem, 2);
        RaiseStock(UserPlayDataManager.GetEasyStartItem, UserPlayDataManager.SetEasyStartItem, 2);
        RaiseStock(UserPlayDataManager.GetSearchItem, UserPlayDataManager.SetSearchItem, 1);
        // Runs after the stock is raised, so the popup's counts are refreshed from the new amounts
        // before a boost is chosen.
        LevelStartBoostPopupManager.UpdateItemCount();
        yield return Wait.Seconds(0.5f);

        if (LevelStartBoostPopupManager.Instance is not { } popup) { Abandon("the level start popup is not there"); yield break; }
        // pressing a chosen boost again would put it back
        if (!popup.IsBoostHeartPlus) popup.OnBoostHeartPlus();
        if (!popup.IsBoostEasyPoint) popup.OnBoostEasyPoint();
        if (!popup.IsBoostEasyStart) popup.OnBoostEasyStart();
        yield return Wait.Seconds(0.3f);

        BringToFront();
        Show();
        if (!Mark(LevelStartBoostPopupManager.GetRectPlayButton()?.gameObject, "the play button", touch: true)) yield break;
        View.FadeIn();
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        Hide();
        // Looked up again because the waits since the first check give the popup time to close.
        if (LevelStartBoostPopupManager.Instance is not { } open) { Abandon("the level start popup is not there"); yield break; }
        open.PlayInGame();
        // Keeps the script running for four seconds after play has been called.
        yield return Wait.Seconds(4);
    }
}
