namespace Pitfinder.Engine.Platform;

/// <summary>What the game needs from a sound device: one-shot effects and one music voice.</summary>
public interface IAudioBackend
{
    /// <summary>Prepare a clip once so later plays are cheap; safe to call again.</summary>
    void Load(PcmClip clip);

    /// <summary>Let go of what <see cref="Load"/> or a play prepared for a clip no one will play again soon.</summary>
    void Unload(PcmClip clip) { }

    /// <summary>Start a one-shot effect; returns a handle usable with <see cref="StopVoice"/>.</summary>
    int PlayEffect(PcmClip clip, float volume, bool loop = false);

    void StopVoice(int handle);

    /// <summary>Switch the single music voice to this clip (looping) at the given volume.</summary>
    void PlayMusic(PcmClip clip, float volume);

    void SetMusicVolume(float volume);
    void StopMusic();
    void PauseMusic();
    void ResumeMusic();
    void SetMusicMute(bool mute);
}
