// Sounds, music and the vibration pulse, as the screens and the level ask for them.
namespace Pitfinder.Game.Services;

public interface IAudioHaptics
{
    void PlaySFX(string clipName);
    void ExcuteVibrate(int kind);
    void StopBackground();
    void PlayBackgroundInGame();
    void PlayBackgroundChallenge();
}
