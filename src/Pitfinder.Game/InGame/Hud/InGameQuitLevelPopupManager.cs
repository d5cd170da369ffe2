// The confirmation before leaving a level with progress at stake. Quitting goes to the level start popup
// (restart or leave from there); cancelling returns to the level. Each button acts once.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Game.InGame.Hud;

public sealed class InGameQuitLevelPopupManager : Behaviour
{
    public const string TEMPLATE = "InGameQuitLevelPopup";

    // a popup that has answered once ignores further presses while it closes
    private bool mAnswered;

    protected override void OnEnable() => HudText.TranslateUnder(gameObject);

    public void QuitLevel()
    {
        if (mAnswered) return;
        mAnswered = true;
        InGameServices.PlaySFX("01_touch_sfx");
        InGameServices.ExcuteVibrate(3);
        PopupService.Hide(gameObject);
        MainUIManager.ShowLevelStartBoostPopup();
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
