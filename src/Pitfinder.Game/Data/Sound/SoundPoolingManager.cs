// The pool of effect voices: a few prepared per clip, one more made whenever every voice of a clip is busy.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Sound;

public sealed class SoundPoolingManager : CSingletonMono<SoundPoolingManager>
{
    public const int DEFAULT_POOL_SIZE = 2;
    public const float SFX_VOLUME = 0.5f;

    /// <summary>Where clips come from: the game's synthesizer unless a test or tool says otherwise.</summary>
    private static readonly HostSlot<Func<string, PcmClip?>> sClipProviderSlot = new(static () => DefaultClip);
    public static Func<string, PcmClip?> ClipProvider { get => sClipProviderSlot.Value; set => sClipProviderSlot.Value = value; }

    /// <summary>The clip names a new pool prepares, and how many voices each.</summary>
    private static readonly HostSlot<Func<IEnumerable<(string clip, int count)>>> sPoolContentSlot = new(static () => DefaultContent);
    public static Func<IEnumerable<(string clip, int count)>> PoolContent { get => sPoolContentSlot.Value; set => sPoolContentSlot.Value = value; }

    /// <summary>Effect clip names, parallel to <see cref="poolMaxSize"/>; clips are made when first played.</summary>
    public List<string> soundPoolingAudioClips = new();
    public List<int> poolMaxSize = new();
    public List<GameObject> soundPoolingObjectsList = new();

    private int mPoolCounter;

    protected override void Awake()
    {
        base.Awake();
        Fill();
    }

    public void Fill()
    {
        if (soundPoolingObjectsList.Count > 0) return;
        if (soundPoolingAudioClips.Count == 0)
        {
            foreach (var (clip, count) in PoolContent())
            {
                soundPoolingAudioClips.Add(clip);
                poolMaxSize.Add(count);
            }
        }
        for (var i = 0; i < soundPoolingAudioClips.Count; i++)
        {
            var count = i < poolMaxSize.Count ? poolMaxSize[i] : DEFAULT_POOL_SIZE;
            for (var k = 0; k < count; k++) soundPoolingObjectsList.Add(MakeVoice(soundPoolingAudioClips[i], false));
        }
    }

    /// <summary>A resting voice of that clip switched on, a new one if all are busy, or null for an unknown clip.</summary>
    public GameObject? UseAPooledObject(string objName, bool b_Looping)
    {
        var found = PoolLookup.FindResting(soundPoolingObjectsList, objName, ref mPoolCounter, out var named, out _);
        if (found is null)
        {
            if (named == 0)
            {
                LOG.warn("SoundPoolingManager Error : objName = " + objName);
                return null;
            }
            found = MakeVoice(objName, b_Looping);
            soundPoolingObjectsList.Add(found);
        }
        var source = found.GetComponent<SoundSource>();
        if (source is not null) source.Loop = b_Looping;
        found.SetActive(true);
        return found;
    }

    public void InactivateAnObjectInPool(GameObject obj)
    {
        if (!soundPoolingObjectsList.Contains(obj)) return;
        PoolLookup.Park(obj, gameObject);
    }

    /// <summary>How many voices the pool holds for a clip (they never go away).</summary>
    public int CountOf(string clipName)
    {
        var n = 0;
        foreach (var obj in soundPoolingObjectsList) if (obj.Name == clipName) n++;
        return n;
    }

    private GameObject MakeVoice(string clipName, bool loop)
    {
        var go = new GameObject(clipName, gameObject);
        var source = go.AddComponent<SoundSource>();
        source.ClipName = clipName;
        source.Volume = SFX_VOLUME;
        source.Loop = loop;
        source.Pool = this;
        PoolLookup.Park(go, gameObject);
        return go;
    }

    private static PcmClip? DefaultClip(string name) => SoundLibrary.Shared.TryGetClip(name, out var clip) ? clip : null;

    private static IEnumerable<(string, int)> DefaultContent()
    {
        var library = SoundLibrary.Shared;
        foreach (var name in library.ClipNames) yield return (name, DEFAULT_POOL_SIZE);
    }
}
