// The confirmation before leaving a challenge: quitting ends it after a short beat; cancelling goes on.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame.Hud;

public sealed class InGameQuitChallengePopupManager : InGameQuitPopupBase
{
    public const string TEMPLATE = "InGameQuitChallengePopup";
    public const float QUIT_DELAY = 0.25f;

    public void QuitChallenge()
    {
        if (Answer()) StartRoutine(CoQuitChallenge());
    }

    private IEnumerator CoQuitChallenge()
    {
        yield return Wait.Seconds(QUIT_DELAY);
        InGameUIManager.CloseInGame(CData.GameMode.Challenge);
        PopupService.Hide(gameObject);
    }

    public override void Confirm() => QuitChallenge();
}
