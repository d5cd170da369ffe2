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
        Device.Audio.PlayMusic(clip, volume);
        // a backend may start a new voice unmuted: say it again
        Device.Audio.SetMusicMute(Mute);
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        Device.Audio.SetMusicVolume(volume);
    }

    public void Stop()
    {
        CurrentTrack = null;
        Device.Audio.StopMusic();
    }

    public void Pause() { Paused = true; Device.Audio.PauseMusic(); }
    public void Resume() { Paused = false; Device.Audio.ResumeMusic(); }

    public void SetMute(bool mute)
    {
        Mute = mute;
        Device.Audio.SetMusicMute(mute);
    }
}
