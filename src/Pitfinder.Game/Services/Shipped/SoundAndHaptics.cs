// Sounds and music through the sound player, the vibration pulse through the settings (it fires only while vibration is on).
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;

namespace Pitfinder.Game.Services.Shipped;

public sealed class SoundAndHaptics : IAudioHaptics
{
    public void PlaySFX(string clipName) => SoundPlayManager.PlaySFX(clipName);
    public void ExcuteVibrate(int kind) => SettingManager.ExcuteVibrate(kind);
    public void StopBackground() => SoundPlayManager.StopBackground();
    public void PlayBackgroundInGame() => SoundPlayManager.PlayBackgroundInGame();
    public void PlayBackgroundChallenge() => SoundPlayManager.PlayBackgroundChallenge();
}
