// Plays effects by name (one play per clip per frame, voices from the pool) and the four music tracks with fades.
using System.Collections;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Sound;

public sealed partial class SoundPlayManager : CSingletonMono<SoundPlayManager>
{
    private const string FADE_ROUTINE = "bgmFade";
    private const string WAIT_ROUTINE = "bgmWait";
    private const float MADE_POLL_SECONDS = 0.05f;

    /// <summary>A window's choice: music not made yet is made on the thread pool and starts when ready (tests make it on the spot).</summary>
    private static readonly HostSlot<bool> sMakeMusicInBackground = new(static () => false);
    public static bool MakeMusicInBackground { get => sMakeMusicInBackground.Value; set => sMakeMusicInBackground.Value = value; }

    public MusicPlayer BackgroundMusicPlayer = new();
    public string BackgroundMusicCutScene = MusicTracks.CutScene;
    public string BackgroundMusicHome = MusicTracks.Home;
    public string BackgroundMusicInGame = MusicTracks.InGame;
    public string BackgroundMusicChallenge = MusicTracks.Challenge;
    public float mBackgroundMusicVolume = 0.5f;

    public readonly Dictionary<string, SoundSource> mPlaylist = new(StringComparer.Ordinal);
    public SoundPoolingManager? mSoundPool;
    public bool b_initialized;

    private readonly Action mFlush;
    private bool mFlushQueued;

    public SoundPlayManager() => mFlush = FlushPlaylist;

    /// <summary>The scene's sound manager, made (and kept across scene changes) when there is none.</summary>
    public static SoundPlayManager Shared => newInstance;

    protected override void Awake()
    {
        base.Awake();
        BackgroundMusicPlayer.SetMute(!SettingManager.GetStatusValue(CData.SettingType.BGM));
        Initialize();
    }

    public void Initialize()
    {
        if (b_initialized) return;
        b_initialized = true;
        if (gameObject.Parent is null) gameObject.Persistent = true;
        mSoundPool = gameObject.GetComponentInChildren<SoundPoolingManager>(true);
        if (mSoundPool is null)
        {
            var poolObject = new GameObject(nameof(SoundPoolingManager), gameObject);
            mSoundPool = poolObject.AddComponent<SoundPoolingManager>();
        }
        mSoundPool.Fill();
    }

    // ---- effects ----

    public static void PlaySFX(string clipName) => Shared._PlaySFX(clipName);

    /// <summary>Queues one voice of the clip for the end of this frame; more asks for it in the same frame add nothing.</summary>
    public void _PlaySFX(string clipName)
    {
        if (SettingManager.GetSFXStatusValue() != CData.OnOffValue.On) return;
        if (mPlaylist.ContainsKey(clipName)) return;
        var voice = mSoundPool?.UseAPooledObject(clipName, false);
        var source = voice?.GetComponent<SoundSource>();
        if (source is null) return; // unknown clip: logged by the pool and dropped
        mPlaylist.Add(clipName, source);
        if (mFlushQueued) return;
        mFlushQueued = true;
        World.Current.AtEndOfFrame(mFlush);
    }

    private void FlushPlaylist()
    {
        mFlushQueued = false;
        foreach (var source in mPlaylist.Values)
            if (!source.gameObject.IsDestroyed) source.Play();
        mPlaylist.Clear();
    }

    // ---- music ----

    public static void PlayBackgroundCutScene() => Shared._PlayBackgroundCutScene();
    public static void PlayBackgroundHome() => Shared._PlayBackgroundHome();
    public static void PlayBackgroundInGame() => Shared._PlayBackgroundInGame();
    public static void PlayBackgroundChallenge() => Shared._PlayBackgroundChallenge();
    public static void StopBackground() => Shared._StopBackground();
    public static void PauseBackgroundMusic() => Shared.BackgroundMusicPlayer.Pause();
    public static void ResumeBackgroundMusic() => Shared.BackgroundMusicPlayer.Resume();
    public static void SetBackgroundMute(bool mute) => Shared.BackgroundMusicPlayer.SetMute(mute);

    public void _PlayBackgroundCutScene()
    {
        if (BackgroundMusicPlayer.CurrentTrack == BackgroundMusicCutScene) return;
        StartTrack(BackgroundMusicCutScene, mBackgroundMusicVolume, 0.5f);
    }

    public void _PlayBackgroundHome()
    {
        if (BackgroundMusicPlayer.CurrentTrack == BackgroundMusicHome) return;
        StartTrack(BackgroundMusicHome, mBackgroundMusicVolume, 3f);
    }

    /// <summary>Always from the top: a level (re)started has its music start again.</summary>
    public void _PlayBackgroundInGame() => StartTrack(BackgroundMusicInGame, 0.7f * mBackgroundMusicVolume, 0.5f);

    public void _PlayBackgroundChallenge() => StartTrack(BackgroundMusicChallenge, 0.8f * mBackgroundMusicVolume, 0.5f);

    public void _StopBackground()
    {
        StopRoutine(WAIT_ROUTINE);
        if (BackgroundMusicPlayer.CurrentTrack is null) return;
        StopRoutine(FADE_ROUTINE);
        StartRoutine(Fade(0f, 0.5f, stopAtEnd: true), FADE_ROUTINE);
    }

    private void StartTrack(string track, float volume, float fadeSeconds)
    {
        StopRoutine(WAIT_ROUTINE);
        // a track made in the background starts once it is ready instead of holding up this frame
        var library = SoundLibrary.Shared;
        if (library.IsWarming(track) || (MakeMusicInBackground && library.Contains(track) && !library.IsReady(track)))
        {
            StartRoutine(StartWhenMade(track, volume, fadeSeconds), WAIT_ROUTINE);
            return;
        }
        PlayNow(track, volume, fadeSeconds);
    }

    private void PlayNow(string track, float volume, float fadeSeconds)
    {
        var clip = SoundPoolingManager.ClipProvider(track);
        if (clip is null)
        {
            LOG.warn("SoundPlayManager : no music named " + track);
            return;
        }
        StopRoutine(FADE_ROUTINE);
        BackgroundMusicPlayer.Play(clip, 0f);
        StartRoutine(Fade(volume, fadeSeconds, stopAtEnd: false), FADE_ROUTINE);
        // the story plays once per install: its track leaves memory once another one plays
        if (track != MusicTracks.CutScene && SoundLibrary.Shared.Forget(MusicTracks.CutScene) is { } story)
            Pitfinder.Engine.Platform.Device.Audio.Unload(story);
    }

    private IEnumerator StartWhenMade(string track, float volume, float fadeSeconds)
    {
        // the screen asking for it draws its first frame before the work starts
        yield return Wait.Seconds(MADE_POLL_SECONDS);
        SoundLibrary.Shared.Warm(track);
        while (SoundLibrary.Shared.IsWarming(track)) yield return Wait.Seconds(MADE_POLL_SECONDS);
        PlayNow(track, volume, fadeSeconds);
    }

    private IEnumerator Fade(float target, float seconds, bool stopAtEnd)
    {
        var player = BackgroundMusicPlayer;
        var from = player.Volume;
        var t = 0f;
        while (t < seconds)
        {
            // the volume changes every frame though nothing on screen may move
            World.Current.RequestFrameIn(0f);
            yield return Wait.Frame;
            t += Time.UnscaledDeltaTime;
            player.SetVolume(from + (target - from) * Math.Min(1f, t / seconds));
        }
        player.SetVolume(target);
        if (stopAtEnd) player.Stop();
    }
}
