/*
 * Plays nothing and records what was asked: effect names pile up in Played, while the music
 * properties hold the latest state.
 */
namespace Pitfinder.Engine.Platform;

/// <summary>Silence: used headless and when the machine has no sound device. Remembers what it was asked.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;
    public List<string> Played { get; } = new();
    public string? MusicClip { get; private set; }
    public float MusicVolume { get; private set; }
    public bool MusicMuted { get; private set; }
    public bool MusicPaused { get; private set; }

    public void Load(PcmClip clip) { }
    /// <summary>
    /// Pre-increment makes the first handle 1; the name is recorded whatever the volume or loop
    /// flag.
    /// </summary>
    public int PlayEffect(PcmClip clip, float volume, bool loop = false) { Played.Add(clip.Name); return ++_next; }
    public void StopVoice(int handle) { }
    /// <summary>
    /// Starting a track clears a pause but leaves the mute flag alone.
    /// </summary>
    public void PlayMusic(PcmClip clip, float volume) { MusicClip = clip.Name; MusicVolume = volume; MusicPaused = false; }
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void StopMusic() { MusicClip = null; }
    public void PauseMusic() => MusicPaused = true;
    public void ResumeMusic() => MusicPaused = false;
    public void SetMusicMute(bool mute) => MusicMuted = mute;
}
