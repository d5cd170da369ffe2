// A pooled effect voice: plays its clip through the audio backend and hands itself back to its pool when the clip ends.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Sound;

public sealed class SoundSource : Behaviour
{
    public string ClipName = "";
    public float Volume = 0.5f;
    public bool Loop;

    /// <summary>The pool this voice returns to when its clip is over.</summary>
    public SoundPoolingManager? Pool;

    private PcmClip? mClip;
    private int mHandle;
    private float mRemain;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip, made on first use (synthesis waits until a sound is really needed).</summary>
    public PcmClip? Clip => mClip ??= SoundPoolingManager.ClipProvider(ClipName);

    /// <summary>Length of the clip in seconds (0 when it has none).</summary>
    public float Length => Clip?.Length ?? 0f;

    public void Play()
    {
        var clip = Clip;
        if (clip is null)
        {
            LOG.warn("SoundSource : no clip named " + ClipName);
            Pool?.InactivateAnObjectInPool(gameObject);
            return;
        }
        mHandle = Device.Audio.PlayEffect(clip, Volume, Loop);
        mRemain = clip.Length;
        IsPlaying = true;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Device.Audio.StopVoice(mHandle);
    }

    protected override void Update()
    {
        if (!IsPlaying || Loop) return;
        // sounds run in real time, whatever the game's time scale
        mRemain -= Time.UnscaledDeltaTime;
        if (mRemain > 0)
        {
            // the voice goes back to its pool when the clip ends, even over a still screen
            World.Current.RequestFrameIn(mRemain);
            return;
        }
        IsPlaying = false;
        if (Pool is not null) Pool.InactivateAnObjectInPool(gameObject);
        else gameObject.SetActive(false);
    }

    protected override void OnDisable() => Stop();
}
