// Sound through MonoGame: one SoundEffect per clip made on first play (the clip's own samples then go), one looping voice for music.
using Microsoft.Xna.Framework.Audio;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop.Audio;

public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<PcmClip, SoundEffect> _effects = new();
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly List<int> _finished = new();
    private SoundEffectInstance? _music;
    private float _musicVolume = 1f;
    private bool _musicMuted;
    private int _next;
    private bool _warned;

    private MonoGameAudioBackend() { }

    /// <summary>
    /// The real backend, or silence when the machine has no usable sound device (<paramref name="problem"/> says
    /// why, for the caller to log: this may run before the game's log is open).
    /// </summary>
    public static IAudioBackend Create(out string? problem)
    {
        try
        {
            // the first SoundEffect opens the device; this is where a missing one shows
            using var probe = new SoundEffect(new byte[44], 22050, AudioChannels.Mono);
            problem = null;
            return new MonoGameAudioBackend();
        }
        catch (Exception e)
        {
            problem = $"no sound device ({e.GetType().Name}: {e.Message}); playing silently";
            return new NullAudioBackend();
        }
    }

    public void Load(PcmClip clip) => EffectOf(clip);

    public void Unload(PcmClip clip)
    {
        if (!_effects.Remove(clip, out var fx)) return;
        try { fx.Dispose(); }
        catch (Exception e) { Warn($"clip {clip.Name} not let go of: {e.Message}"); }
    }

    private SoundEffect? EffectOf(PcmClip clip)
    {
        if (_effects.TryGetValue(clip, out var fx)) return fx;
        if (clip.IsReleased)
        {
            // its samples went with a SoundEffect let go of since: the library makes a new clip for a new play
            Warn($"clip {clip.Name} was let go of and cannot play again");
            return null;
        }
        try
        {
            var bytes = new byte[clip.Samples.Length * 2];
            Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
            if (!BitConverter.IsLittleEndian)
                for (var i = 0; i < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
            fx = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            _effects[clip] = fx;
            // the device has its own copy now
            clip.ReleaseSamples();
            return fx;
        }
        catch (Exception e)
        {
            Warn($"clip {clip.Name} unusable: {e.Message}");
            return null;
        }
    }

    public int PlayEffect(PcmClip clip, float volume, bool loop = false)
    {
        Sweep();
        var fx = EffectOf(clip);
        if (fx is null) return 0;
        try
        {
            var voice = fx.CreateInstance();
            voice.Volume = Math.Clamp(volume, 0, 1);
            voice.IsLooped = loop;
            voice.Play();
            var handle = ++_next;
            _voices[handle] = voice;
            return handle;
        }
        catch (Exception e)
        {
            Warn($"clip {clip.Name} not played: {e.Message}");
            return 0;
        }
    }

    public void StopVoice(int handle)
    {
        if (!_voices.Remove(handle, out var v)) return;
        v.Stop();
        v.Dispose();
    }

    // finished one-shots give their voice back
    private void Sweep()
    {
        foreach (var (h, v) in _voices)
            if (v.State == SoundState.Stopped) _finished.Add(h);
        foreach (var h in _finished)
        {
            _voices[h].Dispose();
            _voices.Remove(h);
        }
        _finished.Clear();
    }

    public void PlayMusic(PcmClip clip, float volume)
    {
        StopMusic();
        var fx = EffectOf(clip);
        if (fx is null) return;
        try
        {
            _musicVolume = Math.Clamp(volume, 0, 1);
            _music = fx.CreateInstance();
            _music.IsLooped = true;
            _music.Volume = _musicMuted ? 0 : _musicVolume;
            _music.Play();
        }
        catch (Exception e)
        {
            Warn($"music {clip.Name} not played: {e.Message}");
            _music = null;
        }
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0, 1);
        if (_music is not null) _music.Volume = _musicMuted ? 0 : _musicVolume;
    }

    public void StopMusic()
    {
        if (_music is null) return;
        _music.Stop();
        _music.Dispose();
        _music = null;
    }

    public void PauseMusic()
    {
        if (_music?.State == SoundState.Playing) _music.Pause();
    }

    public void ResumeMusic()
    {
        if (_music?.State == SoundState.Paused) _music.Resume();
    }

    public void SetMusicMute(bool mute)
    {
        _musicMuted = mute;
        if (_music is not null) _music.Volume = mute ? 0 : _musicVolume;
    }

    private void Warn(string message)
    {
        if (_warned) return;
        _warned = true;
        LOG.warn(message + " (further sound problems are not logged)");
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var v in _voices.Values) v.Dispose();
        foreach (var fx in _effects.Values) fx.Dispose();
    }
}
