// The confirmation before leaving a challenge: quitting ends it after a short beat; cancelling goes on.
// Each button acts once.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame.Hud;

public sealed class InGameQuitChallengePopupManager : Behaviour
{
    public const string TEMPLATE = "InGameQuitChallengePopup";
    public const float QUIT_DELAY = 0.25f;

    private bool mAnswered;

    protected override void OnEnable() => HudText.TranslateUnder(gameObject);

    public void QuitChallenge()
    {
        if (mAnswered) return;
        mAnswered = true;
        InGameServices.PlaySFX("01_touch_sfx");
        InGameServices.ExcuteVibrate(3);
        StartRoutine(CoQuitChallenge());
    }

    private IEnumerator CoQuitChallenge()
    {
        yield return Wait.Seconds(QUIT_DELAY);
        InGameUIManager.CloseInGame(CData.GameMode.Challenge);
        PopupService.Hide(gameObject);
    }

    public void ClosePopup()
    {
        if (mAnswered) return;
        mAnswered = true;
        InGameServices.PlaySFX("01_touch_sfx");
        InGameServices.ExcuteVibrate(3);
        PopupService.Hide(gameObject);
    }
}
