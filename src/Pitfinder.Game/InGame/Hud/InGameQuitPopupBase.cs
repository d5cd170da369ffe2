// What both quit confirmations share: their texts translated on opening, and an answer given once —
// a second press while the popup closes does nothing.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Hud;

public abstract class InGameQuitPopupBase : Behaviour
{
    private bool mAnswered;

    protected override void OnEnable() => HudText.TranslateUnder(gameObject);

    /// <summary>True (with the touch sound and tap) for the first answer only.</summary>
    protected bool Answer()
    {
        if (mAnswered) return false;
        mAnswered = true;
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        return true;
    }

    /// <summary>Cancel: the popup closes and the level goes on.</summary>
    public void ClosePopup()
    {
        if (Answer()) PopupService.Hide(gameObject);
    }

    /// <summary>The confirm button's action.</summary>
    public abstract void Confirm();
}
