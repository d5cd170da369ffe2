/*
 * Runs the vibration, effects and music switches against the headless host, which records haptics,
 * analytics events and the state of the music instead of using a real device. Each test flips or
 * reads a switch through SettingManager and then looks at what reached the host. The settings and
 * the analytics device are reached through static members, so the class shares the collection of
 * the other tests with global state, and disposing the rig resets the single instances.
 */
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class SettingManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AnEmptyStoreHasEverySwitchOn()
    {
        foreach (var type in Enum.GetValues<CData.SettingType>()) Assert.True(SettingManager.GetStatusValue(type));
        // 3 is not a defined setting, and an undefined one counts as off although every real
        // switch starts on.
        Assert.False(SettingManager.GetStatusValue((CData.SettingType)3));
        SettingManager.ExcuteVibrate(3);
        Assert.Equal(new[] { HapticKind.LightImpact }, _rig.Host.Haptics.Played);
    }

    /// <summary>
    /// A null haptic has two causes here: code 5 has no haptic even with vibration on, and code 3,
    /// a light impact otherwise, is silenced by the switch.
    /// </summary>
    [Theory]
    [InlineData(2, true, HapticKind.Warning)]
    [InlineData(7, true, HapticKind.Selection)]
    [InlineData(10, true, HapticKind.Vibrate)]
    [InlineData(5, true, null)]
    [InlineData(3, false, null)]
    public void HapticsByCodeWhileVibrationIsOn(int code, bool on, HapticKind? played)
    {
        if (!on) SettingManager.SetVibrationStatusValue(CData.OnOffValue.Off);
        SettingManager.ExcuteVibrate(code);
        // The pattern fails on null, which turns the expectation into an empty list.
        Assert.Equal(played is { } k ? new[] { k } : Array.Empty<HapticKind>(), _rig.Host.Haptics.Played);
    }

    [Theory]
    [InlineData(CData.SettingType.Vibration, "Vibration", "VIBRATION_STATUS_KEY")]
    [InlineData(CData.SettingType.SFX, "SFX", "SFX_STATUS_KEY")]
    [InlineData(CData.SettingType.BGM, "BGM", "BGM_STATUS_KEY")]
    public void AFlipIsStoredAndSentToAnalytics(CData.SettingType type, string parameter, string key)
    {
        // Three flips from the initial On give Off, On, Off, so both directions are reported and
        // the stored value ends at 0.
        SettingManager.ChangeButtonOnOffSetting(type);
        SettingManager.ChangeButtonOnOffSetting(type);
        SettingManager.ChangeButtonOnOffSetting(type);
        // The fallback is 1, so a 0 can only come from a value that was really stored.
        Assert.Equal(0, Device.Settings.GetInt(key, 1));
        Assert.Equal(new[] { ("UserSetting", parameter, "Off"), ("UserSetting", parameter, "On"), ("UserSetting", parameter, "Off") },
            _rig.Host.Analytics.Events);
        Assert.Contains("DLV - " + parameter + " : Off = " + type, _rig.Log.Lines);
        Assert.Contains("DLV - " + parameter + " : On = " + type, _rig.Log.Lines);
    }

    [Fact]
    public void MusicOffMutesThePlayingTrackAndOnUnmutesWithoutARestart()
    {
        using var sound = new SoundStub();
        SoundPlayManager.PlayBackgroundHome();
        var audio = _rig.Host.Audio;
        SettingManager.ChangeButtonOnOffSetting(CData.SettingType.BGM);
        Assert.True(audio.MusicMuted);
        // The clip is still loaded while muted, which is how switching back on can go on without
        // starting the track again.
        Assert.Equal(SoundPlayManager.Shared.BackgroundMusicHome, audio.MusicClip);
        SettingManager.ChangeButtonOnOffSetting(CData.SettingType.BGM);
        Assert.False(audio.MusicMuted);
        Assert.Equal(SoundPlayManager.Shared.BackgroundMusicHome, audio.MusicClip);
    }

    [Fact]
    public void TheStandInLogsEveryEventAndPassesItOn()
    {
        LoggingAnalytics.InstallIfStandIn();
        // The second call must leave the first wrapper alone. Wrapping it again would make Inner a
        // LoggingAnalytics instead of the host's own analytics.
        LoggingAnalytics.InstallIfStandIn();
        var wrapped = Assert.IsType<LoggingAnalytics>(Device.Analytics);
        Assert.Same(_rig.Host.Analytics, wrapped.Inner);
        SettingManager.SetSFXStatusValue(CData.OnOffValue.Off);
        Assert.Contains(_rig.Log.Lines, l => l.Contains("Analytics : UserSetting SFX = Off"));
        Assert.Single(_rig.Host.Analytics.Events);
    }
}
