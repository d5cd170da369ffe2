// One setting button of the in-game settings panel (vibration, sound effects or music): its picture shows
// the stored switch; a press flips it.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Hud;

public sealed class InGameSettingButtonManager : Behaviour
{
    public CData.SettingType myButtonType;

    /// <summary>Picture for off at index 0 and for on at index 1.</summary>
    public string[] SettingButtonSpriteImages = { "", "" };

    public Image? myButtonImage;
    public Button? myButtonAction;

    protected override void Awake()
    {
        myButtonAction ??= gameObject.GetComponent<Button>();
        myButtonAction?.AddListener(ChangeOnOffSettingValue);
    }

    protected override void OnEnable() => Redraw();

    public void ChangeOnOffSettingValue()
    {
        SettingManager.ChangeButtonOnOffSetting(myButtonType);
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        Redraw();
    }

    public void Redraw()
    {
        if (myButtonImage is null || SettingButtonSpriteImages.Length < 2) return;
        myButtonImage.Sprite = SettingButtonSpriteImages[SettingManager.GetStatusValue(myButtonType) ? 1 : 0];
    }
}
