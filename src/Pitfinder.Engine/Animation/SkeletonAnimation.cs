using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Animation;

/// <summary>
/// Our stand-in for a skeletal runtime: plays named clips of a <see cref="SkeletonData"/> on the child
/// objects (parts) of its object, once or looping, on track 0, with events and completion. Works in the
/// world (sprite renderers) and under a canvas (images) alike, as it only moves, tints and swaps parts.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private const int MaxCyclesPerFrame = 64;

    private readonly Dictionary<GameObject, PartPose> _setup = new();
    private GameObject?[] _parts = Array.Empty<GameObject?>();
    // parts found by path once per clip: finding them splits strings, and idles restart every cycle
    private readonly Dictionary<AnimationClip, GameObject?[]> _resolved = new();
    private TrackEntry? _current;
    private TrackEntry? _queued;
    private bool _queuedPending;

    public SkeletonData? Data { get; private set; }

    /// <summary>Speed of every animation on this skeleton (1 = as authored).</summary>
    public float TimeScale { get; set; } = 1f;

    public AnimationState AnimationState { get; } = new();

    /// <summary>
    /// Poses a second of a looping clip (an idle): held in between, so a still screen with an idling
    /// character is drawn only when its picture changes. 0 poses every frame.
    /// </summary>
    public float LoopPoseRate { get; set; } = DefaultLoopPoseRate;

    public const float DefaultLoopPoseRate = 5f;

    // the step of the looping clip last posed; -1 after a new clip began
    private int _poseStep = -1;

    /// <summary>The entry playing on track 0, or null.</summary>
    public TrackEntry? Current => _current;

    /// <summary>Swap the animations; whatever played stops and the parts return to their rest pose.</summary>
    public void SetSkeletonData(SkeletonData? data)
    {
        ClearTracks();
        RestoreSetupPose();
        _setup.Clear();
        _resolved.Clear();
        Data = data;
    }

    public bool HasAnimation(string name) => Data?.FindAnimation(name) is not null;

    /// <summary>Length in seconds; 0 for an unknown name.</summary>
    public float GetAnimationLength(string name) => Data?.FindAnimation(name)?.Length ?? 0f;

    /// <summary>
    /// Play an animation now, replacing the current one. An unknown name logs a line and keeps the
    /// current animation; the entry handed back is then already complete, so waiting on it does not hang.
    /// </summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        CheckTrack(track);
        var clip = Data?.FindAnimation(name);
        if (clip is null)
        {
            Console.Error.WriteLine($"skeleton {(IsAttached ? gameObject.Name : "?")}: no animation named {name}");
            return TrackEntry.Dead(name);
        }
        _queued = null;
        _queuedPending = false;
        var entry = new TrackEntry(clip, loop);
        Begin(entry);
        return entry;
    }

    /// <summary>
    /// Play an entry this skeleton played before, and that has ended, once more from its start. A loop that
    /// takes turns between a few clips replays their entries instead of making a new one each turn; the
    /// entry's own listeners stay with it. Null when the entry is still playing or is not of this skeleton's data.
    /// </summary>
    public TrackEntry? Replay(TrackEntry entry)
    {
        if (!entry.IsEnded || entry.Animation is null || !ReferenceEquals(Data?.FindAnimation(entry.Name), entry.Animation)) return null;
        _queued = null;
        _queuedPending = false;
        entry.TrackTime = 0f;
        entry.CycleTime = 0f;
        entry.Fresh = true;
        entry.StartDelay = 0f;
        entry.IsComplete = false;
        entry.IsEnded = false;
        entry.CompletedCycles = 0;
        Begin(entry);
        return entry;
    }

    /// <summary>Play after the current animation ends (a looping one: at the end of its cycle), after a further delay.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        CheckTrack(track);
        if (_current is null || _current.IsEnded || (_current.IsComplete && !_current.Loop))
        {
            if (delay <= 0f) return SetAnimation(track, name, loop);
        }
        var clip = Data?.FindAnimation(name);
        if (clip is null)
        {
            Console.Error.WriteLine($"skeleton {(IsAttached ? gameObject.Name : "?")}: no animation named {name}");
            return TrackEntry.Dead(name);
        }
        var entry = new TrackEntry(clip, loop) { StartDelay = MathF.Max(0f, delay) };
        _queued = entry;
        _queuedPending = true;
        return entry;
    }

    public void ClearTracks()
    {
        if (_queued is not null) { _queued.IsEnded = true; _queued = null; }
        _queuedPending = false;
        EndCurrent();
    }

    private static void CheckTrack(int track)
    {
        if (track != 0) Console.Error.WriteLine($"skeleton: only track 0 plays; track {track} goes to 0");
    }

    private void EndCurrent()
    {
        if (_current is null) return;
        var old = _current;
        _current = null;
        old.IsEnded = true;
        old.RaiseEnd();
        AnimationState.RaiseEnd(old);
    }

    private void Begin(TrackEntry entry)
    {
        EndCurrent();
        RestoreSetupPose();
        _current = entry;
        ResolveParts(entry.Animation!);
        Pose(entry.Animation!, 0f);
        _poseStep = 0;
        AnimationState.RaiseStart(entry);
    }

    private void ResolveParts(AnimationClip clip)
    {
        if (_resolved.TryGetValue(clip, out var cached) && StillAttached(cached))
        {
            _parts = cached;
            return;
        }
        var tracks = clip.Tracks;
        var parts = new GameObject?[tracks.Count];
        _parts = parts;
        if (!IsAttached) return;
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Part;
            var part = string.IsNullOrEmpty(path) ? gameObject : gameObject.Find(path);
            if (part is null)
            {
                Console.Error.WriteLine($"skeleton {gameObject.Name}: animation {clip.Name} names a missing part {path}");
                continue;
            }
            parts[i] = part;
            if (!_setup.ContainsKey(part)) _setup[part] = Capture(part);
        }
        _resolved[clip] = parts;
    }

    private static bool StillAttached(GameObject?[] parts)
    {
        foreach (var part in parts)
            if (part is not null && part.IsDestroyed) return false;
        return true;
    }

    private static PartPose Capture(GameObject part)
    {
        var colored = part.GetComponent<IColored>();
        return new PartPose(part.LocalPosition, part.LocalRotation, part.LocalScale, colored?.Color, SpriteOf(part));
    }

    /// <summary>Put every part any animation has moved back to how it was before.</summary>
    public void RestoreSetupPose()
    {
        foreach (var (part, pose) in _setup)
        {
            if (part.IsDestroyed) continue;
            part.LocalPosition = pose.Position;
            part.LocalRotation = pose.Rotation;
            part.LocalScale = pose.Scale;
            if (pose.Color is { } c && part.GetComponent<IColored>() is { } colored) colored.Color = c;
            SetSprite(part, pose.Sprite);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime * TimeScale;
        if (_current is null)
        {
            if (_queuedPending) StartQueued(dt);
            return;
        }
        Advance(_current, dt);
    }

    private void StartQueued(float dt)
    {
        var next = _queued!;
        next.StartDelay -= dt;
        if (next.StartDelay > 0f) return;
        var leftover = -next.StartDelay;
        _queued = null;
        _queuedPending = false;
        Begin(next);
        if (leftover > 0f) Advance(next, leftover);
    }

    private void Advance(TrackEntry entry, float dt)
    {
        var clip = entry.Animation!;
        if (dt < 0f) dt = 0f;
        if (entry.IsComplete && !entry.Loop)
        {
            if (_queuedPending) StartQueued(dt);
            return;
        }
        entry.TrackTime += dt;
        var len = clip.Length;
        var from = entry.Fresh ? -1f : entry.CycleTime;
        entry.Fresh = false;
        var to = entry.CycleTime + dt;
        for (var cycles = 0; cycles < MaxCyclesPerFrame; cycles++)
        {
            if (to < len)
            {
                FireEvents(entry, from, to);
                entry.CycleTime = to;
                break;
            }
            FireEvents(entry, from, len);
            if (_current != entry) return;
            entry.CompletedCycles++;
            entry.IsComplete = true;
            entry.RaiseComplete();
            AnimationState.RaiseComplete(entry);
            if (_current != entry) return; // a listener started another animation
            if (!entry.Loop || len <= 0f)
            {
                entry.CycleTime = len;
                Pose(clip, len);
                if (_queuedPending) StartQueued(to - len);
                return;
            }
            if (_queuedPending)
            {
                Pose(clip, len);
                StartQueued(to - len);
                return;
            }
            to -= len;
            from = -1f;
            entry.CycleTime = 0f;
        }
        if (entry.Loop && LoopPoseRate > 0f) PoseStepped(clip, entry.CycleTime);
        else Pose(clip, entry.CycleTime);
    }

    private void PoseStepped(AnimationClip clip, float cycleTime)
    {
        // an idle on a page scrolled away, or dimmed behind a popup, keeps its time but changes nothing until it
        // shows again: a still popup then costs no drawing at all
        if (OffScreen() || (IsAttached && PopupService.Covers(gameObject))) { _poseStep = -1; return; }
        var step = 1f / LoopPoseRate;
        var index = (int)(cycleTime / step);
        if (index != _poseStep)
        {
            _poseStep = index;
            Pose(clip, index * step);
        }
        var speed = TimeScale * World.Current.Time.TimeScale;
        // the cycle's end comes first when it falls inside the step (a listener may start another clip then)
        var next = MathF.Min((index + 1) * step, clip.Length) - cycleTime;
        if (speed > 0f) World.Current.RequestFrameIn(next / speed);
    }

    private void FireEvents(TrackEntry entry, float from, float to)
    {
        var events = entry.Animation!.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time <= from) continue;
            entry.RaiseEvent(e.Name);
            AnimationState.RaiseEvent(entry, e.Name);
            if (_current != entry) return;
        }
    }

    private void Pose(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (part is null || part.IsDestroyed) continue;
            var track = tracks[i];
            switch (track.Property)
            {
                case TrackProperty.Position:
                {
                    var v = track.Sample(time);
                    part.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                }
                case TrackProperty.Rotation:
                    part.LocalRotation = track.Sample(time).X;
                    break;
                case TrackProperty.Scale:
                {
                    var v = track.Sample(time);
                    part.LocalScale = new Vector3(v.X, v.Y, part.LocalScale.Z);
                    break;
                }
                case TrackProperty.Color:
                    if (part.GetComponent<IColored>() is { } c)
                    {
                        var v = track.Sample(time);
                        c.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }
                    break;
                case TrackProperty.Alpha:
                    if (part.GetComponent<IColored>() is { } a) a.Color = a.Color with { A = track.Sample(time).X };
                    break;
                case TrackProperty.Sprite:
                    SetSprite(part, track.SampleSprite(time));
                    break;
            }
        }
    }

    // on a canvas, wholly outside the screen (by its own size, or a quarter screen for parts that reach beyond a small one)
    private bool OffScreen()
    {
        if (!IsAttached || gameObject.GetComponent<RectTransform>() is not { } rt || rt.Canvas is not { } canvas) return false;
        var half = canvas.Size / 2f;
        var r = rt.Rect;
        var c = rt.CanvasCenter;
        return MathF.Abs(c.X) - MathF.Max(r.Width, half.X) / 2f >= half.X - 1f
               || MathF.Abs(c.Y) - MathF.Max(r.Height, half.Y) / 2f >= half.Y - 1f;
    }

    private static string? SpriteOf(GameObject part) =>
        part.GetComponent<SpriteRenderer>()?.Sprite ?? part.GetComponent<Image>()?.Sprite;

    private static void SetSprite(GameObject part, string? sprite)
    {
        if (sprite is null) return;
        if (part.GetComponent<SpriteRenderer>() is { } sr) { if (sr.Sprite != sprite) sr.Sprite = sprite; }
        else if (part.GetComponent<Image>() is { } img && img.Sprite != sprite) img.Sprite = sprite;
    }

    protected override void OnDestroy() => ClearTracks();
}
