// What the main scene's small popups share: their texts put into the chosen language when they open,
// the touch sound and tap before each button acts, and answers that act once - a second press while the
// popup is leaving does nothing.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene.Popups;

public abstract class MainPopupBase : Behaviour
{
    public const string CLICK_SFX = "01_touch_sfx";

    private bool mAnswered;

    protected override void Awake() => HudText.TranslateUnder(gameObject);

    /// <summary>The popup is leaving (or has given its answer): buttons that end it are dead.</summary>
    public bool IsLeaving => mAnswered || gameObject.GetComponent<Popup>() is { IsClosing: true };

    /// <summary>Every button: the touch sound and a light tap first.</summary>
    public static void Click()
    {
        SoundPlayManager.PlaySFX(CLICK_SFX);
        SettingManager.ExcuteVibrate(3);
    }

    /// <summary>The first press of a button that ends the popup: sound, tap, and true; later presses false and silent.</summary>
    protected bool Answer()
    {
        if (IsLeaving) return false;
        mAnswered = true;
        Click();
        return true;
    }

    /// <summary>The animated hide; a popup shown without the popup service simply goes.</summary>
    protected void Hide()
    {
        mAnswered = true;
        if (gameObject.GetComponent<Popup>() is not null) PopupService.Hide(gameObject);
        else GameObject.Destroy(gameObject);
    }

    /// <summary>The close button of every small popup.</summary>
    public virtual void OnClickClose()
    {
        if (Answer()) Hide();
    }
}
