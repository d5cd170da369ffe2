// The sliding on/off switch of a setting: the handle glides across the track while the colours and icons
// cross-fade, and the setting is stored when the slide ends. Each switch keeps its own progress, so two
// switches sliding at once never push each other along.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Hud;

public sealed class ToggleManager : Behaviour
{
    public CData.SettingType mySettingType;
    public CData.OnOffValue isOn = CData.OnOffValue.On;
    public Color onColorBg = Color.FromHex("#4cc46a");
    public Color offColorBg = Color.FromHex("#8c8c9c");
    public Image? toggleBgImage;
    public RectTransform? toggle;
    public GameObject? handle;
    public RectTransform? handleTransform;
    public float handleSize = 56f;
    public float handleOffset = 6f;
    public float onPosX;
    public float offPosX;
    public Image? onIcon;
    public Image? offIcon;
    public float speed = 1f;
    public bool switching;

    /// <summary>Progress of this switch's slide, 0 to 1.</summary>
    public float t;

    protected override void Awake()
    {
        handleTransform ??= handle?.GetComponent<RectTransform>();
        if (handleTransform is not null) handleTransform.SizeDelta = new Vector2(handleSize, handleTransform.SizeDelta.Y);
        var width = toggle?.Size.X ?? 0f;
        onPosX = width / 2 - handleSize / 2 - handleOffset;
        offPosX = -onPosX;
    }

    protected override void Start()
    {
        isOn = SettingManager.GetStatusValue(mySettingType) ? CData.OnOffValue.On : CData.OnOffValue.Off;
        var on = isOn == CData.OnOffValue.On;
        if (toggleBgImage is not null) toggleBgImage.Color = on ? onColorBg : offColorBg;
        SetHandleX(on ? onPosX : offPosX);
        if (onIcon is not null) { onIcon.gameObject.SetActive(on); onIcon.Color = onIcon.Color.WithAlpha(1); }
        if (offIcon is not null) { offIcon.gameObject.SetActive(!on); offIcon.Color = offIcon.Color.WithAlpha(1); }
    }

    public void Switching()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (switching) return;
        switching = true;
        t = 0;
        // both icons take part in the cross-fade
        onIcon?.gameObject.SetActive(true);
        offIcon?.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!switching) return;
        // four property steps each add speed × frame time, as the switch was tuned for
        t += 4 * speed * Time.DeltaTime;
        var k = Math.Min(t, 1f);
        var on = isOn == CData.OnOffValue.On;
        var from = on ? onColorBg : offColorBg;
        var to = on ? offColorBg : onColorBg;
        if (toggleBgImage is not null) toggleBgImage.Color = Color.Lerp(from, to, k);
        var current = on ? onIcon : offIcon;
        var other = on ? offIcon : onIcon;
        if (current is not null) current.Color = current.Color.WithAlpha(1 - k);
        if (other is not null) other.Color = other.Color.WithAlpha(k);
        SetHandleX(on ? onPosX + (offPosX - onPosX) * k : offPosX + (onPosX - offPosX) * k);
        if (t <= 1f) return;

        switching = false;
        t = 0;
        isOn = on ? CData.OnOffValue.Off : CData.OnOffValue.On;
        switch (mySettingType)
        {
            case CData.SettingType.Vibration: SettingManager.SetVibrationStatusValue(isOn); break;
            case CData.SettingType.SFX: SettingManager.SetSFXStatusValue(isOn); break;
            case CData.SettingType.BGM: SettingManager.SetMusicStatusValue(isOn); break;
        }
    }

    private void SetHandleX(float x)
    {
        if (handleTransform is null) return;
        handleTransform.AnchoredPosition = new Vector2(x, handleTransform.AnchoredPosition.Y);
    }
}
