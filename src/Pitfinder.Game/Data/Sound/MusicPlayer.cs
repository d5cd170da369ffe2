// The single looping music voice: which track plays, its volume and the mute flag, over the audio backend.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Game.Data.Sound;

public sealed class MusicPlayer
{
    public string? CurrentTrack { get; private set; }
    public float Volume { get; private set; }
    public bool Mute { get; private set; }
    public bool Paused { get; private set; }

    public void Play(PcmClip clip, float volume)
    {
        CurrentTrack = clip.Name;
        Volume = volume;
        Paused = false;
        Services.Audio.PlayMusic(clip, volume);
        // a backend may start a new voice unmuted: say it again
        Services.Audio.SetMusicMute(Mute);
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        Services.Audio.SetMusicVolume(volume);
    }

    public void Stop()
    {
        CurrentTrack = null;
        Services.Audio.StopMusic();
    }

    public void Pause() { Paused = true; Services.Audio.PauseMusic(); }
    public void Resume() { Paused = false; Services.Audio.ResumeMusic(); }

    public void SetMute(bool mute)
    {
        Mute = mute;
        Services.Audio.SetMusicMute(mute);
    }
}
