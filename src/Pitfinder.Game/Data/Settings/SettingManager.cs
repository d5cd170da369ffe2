// The three on/off switches (vibration, effects, music) in stored settings, and the haptic pulse every button uses.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Settings;

public static class SettingManager
{
    // The last value read or written of each switch; every read refreshes it from the store.
    private static readonly HostSlot<CData.OnOffValue> smVibrationStatusSlot = new(static () => CData.OnOffValue.On);
    public static CData.OnOffValue mVibrationStatus { get => smVibrationStatusSlot.Value; set => smVibrationStatusSlot.Value = value; }
    private static readonly HostSlot<CData.OnOffValue> smSFXStatusSlot = new(static () => CData.OnOffValue.On);
    public static CData.OnOffValue mSFXStatus { get => smSFXStatusSlot.Value; set => smSFXStatusSlot.Value = value; }
    private static readonly HostSlot<CData.OnOffValue> smMusicStatusSlot = new(static () => CData.OnOffValue.On);
    public static CData.OnOffValue mMusicStatus { get => smMusicStatusSlot.Value; set => smMusicStatusSlot.Value = value; }

    public static bool GetStatusValue(CData.SettingType mySettingType) => mySettingType switch
    {
        CData.SettingType.Vibration => GetVibrationStatusValue() == CData.OnOffValue.On,
        CData.SettingType.SFX => GetSFXStatusValue() == CData.OnOffValue.On,
        CData.SettingType.BGM => GetMusicStatusValue() == CData.OnOffValue.On,
        _ => false,
    };

    public static CData.OnOffValue GetVibrationStatusValue() => mVibrationStatus = Read(CDefine.VIBRATION_STATUS_KEY);
    public static CData.OnOffValue GetSFXStatusValue() => mSFXStatus = Read(CDefine.SFX_STATUS_KEY);
    public static CData.OnOffValue GetMusicStatusValue() => mMusicStatus = Read(CDefine.BGM_STATUS_KEY);

    public static void SetVibrationStatusValue(CData.OnOffValue value)
    {
        mVibrationStatus = value;
        Write(CDefine.VIBRATION_STATUS_KEY, value);
        LOG.debug("DLV - 진동 : " + value);
        Device.Analytics.LogEvent("UserSetting", "Vibration", value.ToString());
    }

    public static void SetSFXStatusValue(CData.OnOffValue value)
    {
        mSFXStatus = value;
        Write(CDefine.SFX_STATUS_KEY, value);
        LOG.debug("DLV - 사운드 : " + value);
        Device.Analytics.LogEvent("UserSetting", "SFX", value.ToString());
    }

    /// <summary>Stores the music switch and mutes or unmutes the playing music at once (the track keeps going).</summary>
    public static void SetMusicStatusValue(CData.OnOffValue value)
    {
        mMusicStatus = value;
        Write(CDefine.BGM_STATUS_KEY, value);
        LOG.debug("DLV - 음악 : " + value);
        Device.Analytics.LogEvent("UserSetting", "BGM", value.ToString());
        // a sound manager made later reads the switch when it wakes
        SoundPlayManager.Instance?.BackgroundMusicPlayer.SetMute(value == CData.OnOffValue.Off);
    }

    /// <summary>Flip one switch (the settings screen and the in-game setting buttons).</summary>
    public static void ChangeButtonOnOffSetting(CData.SettingType myButtonType)
    {
        var on = GetStatusValue(myButtonType);
        var label = myButtonType switch
        {
            CData.SettingType.Vibration => "Vibration",
            CData.SettingType.SFX => "SFX",
            CData.SettingType.BGM => "BGM",
            _ => null,
        };
        if (label is null)
        {
            LOG.warn("SettingManager : no switch " + (int)myButtonType);
            return;
        }
        LOG.debug("DLV - " + label + " : " + (on ? "Off = " : "On = ") + myButtonType);
        var next = on ? CData.OnOffValue.Off : CData.OnOffValue.On;
        switch (myButtonType)
        {
            case CData.SettingType.Vibration: SetVibrationStatusValue(next); break;
            case CData.SettingType.SFX: SetSFXStatusValue(next); break;
            case CData.SettingType.BGM: SetMusicStatusValue(next); break;
        }
    }

    /// <summary>Haptic feedback while vibration is on: 2 warning, 3 light impact, 7 selection tick, 10 plain vibration.</summary>
    public static void ExcuteVibrate(int code)
    {
        HapticKind kind;
        switch (code)
        {
            case 2: kind = HapticKind.Warning; break;
            case 3: kind = HapticKind.LightImpact; break;
            case 7: kind = HapticKind.Selection; break;
            case 10: kind = HapticKind.Vibrate; break;
            default: return;
        }
        if (GetVibrationStatusValue() != CData.OnOffValue.On) return;
        Device.Haptics.Play(kind);
    }

    // Absent means On; a stored number that is neither 0 nor 1 reads as On too.
    private static CData.OnOffValue Read(string key)
        => Device.Settings.GetInt(key, (int)CData.OnOffValue.On) == (int)CData.OnOffValue.Off ? CData.OnOffValue.Off : CData.OnOffValue.On;

    private static void Write(string key, CData.OnOffValue value) => Device.Settings.SetInt(key, (int)value);
}
