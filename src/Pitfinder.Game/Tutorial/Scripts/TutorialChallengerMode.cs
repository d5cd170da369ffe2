// Level 16 on the challenge page: the Beginner entry, then the challenge start popup's play.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene.Challenge;

namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Leads from the challenge page to a Beginner game in two presses, with the popup's button looked
/// up only after the mode has been set and half a second has passed. The script makes the calls
/// itself after each press, and a missing button ends it early.
/// </summary>
public sealed class TutorialChallengerMode : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.ChallengerMode;

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(1);
        // Tops up only an empty balance: with 0 potions RaiseMana(1) runs, with 3 it is not
        // called.
        if (Data.Save.UserPlayDataManager.GetManaPotion() <= 0) RaiseMana(1);

        Show();
        View.HideSkipButton();
        if (!Mark(ChallengeViewManager.GetRectInfoForBeginner()?.gameObject, "the challenge page's Beginner entry", touch: true)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        if (ChallengeViewManager.Instance is not { } page) { Abandon("the challenge page is not open"); yield break; }
        page.SetChallengeMode((int)CData.ChallengeMode.Beginner);
        Hide();
        yield return Wait.Seconds(0.5f);

        BringToFront();
        Show();
        View.HideSkipButton();
        if (!Mark(ChallengeStartBoostPopupManager.Instance?.PlayButton?.gameObject, "the challenge start popup's play button", touch: true)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        // Comes before the game is started, so the tutorial is already recorded when play takes
        // over from the page.
        MarkDone();
        ChallengeStartBoostPopupManager.Instance?.PlayChallengeModeGame();
        Hide();
    }
}
