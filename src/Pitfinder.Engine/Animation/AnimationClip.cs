/*
 * Builds the keyframe data that SkeletonAnimation plays. Each chained call packs its value into a
 * Vector4 or a sprite name and goes through Key, which finds or creates the one track for that
 * part and property. Finish building before the first play: the player sizes and caches its part
 * list by track count, so a track added later is not posed while that list is in use.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Engine.Animation;

/// <summary>A named animation: a length, named events and keyframed tracks on the skeleton's parts. Built in code.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length)
    {
        Name = name;
        // A NaN or infinite length becomes 0, and such a clip completes on its first update.
        Length = float.IsFinite(length) ? MathF.Max(0f, length) : 0f;
    }

    public string Name { get; }
    public float Length { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(string name, float time)
    {
        time = Math.Clamp(time, 0f, Length);
        // Walking back only past later times keeps events at equal times in the order added.
        // Playback stops at the first event beyond its window, so it relies on this order.
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new AnimationEvent(name, time));
        return this;
    }

    public AnimationClip Position(string part, float time, Vector3 localPosition, Ease ease = Ease.Linear) =>
        Key(part, TrackProperty.Position, new Keyframe(time, new Vector4(localPosition, 0f), null, ease));

    /// <summary>
    /// Sets z to 0, replacing the part's own depth when posed.
    /// </summary>
    public AnimationClip Position(string part, float time, Vector2 localPosition, Ease ease = Ease.Linear) =>
        Position(part, time, new Vector3(localPosition, 0f), ease);

    public AnimationClip Rotation(string part, float time, float degrees, Ease ease = Ease.Linear) =>
        Key(part, TrackProperty.Rotation, new Keyframe(time, new Vector4(degrees, 0f, 0f, 0f), null, ease));

    /// <summary>
    /// The z of 1 goes unused, as posing keeps the part's own z scale.
    /// </summary>
    public AnimationClip Scale(string part, float time, Vector2 scale, Ease ease = Ease.Linear) =>
        Key(part, TrackProperty.Scale, new Keyframe(time, new Vector4(scale, 1f, 0f), null, ease));

    public AnimationClip Scale(string part, float time, float scale, Ease ease = Ease.Linear) =>
        Scale(part, time, new Vector2(scale), ease);

    public AnimationClip Tint(string part, float time, Color color, Ease ease = Ease.Linear) =>
        Key(part, TrackProperty.Color, new Keyframe(time, new Vector4(color.R, color.G, color.B, color.A), null, ease));

    public AnimationClip Alpha(string part, float time, float alpha, Ease ease = Ease.Linear) =>
        Key(part, TrackProperty.Alpha, new Keyframe(time, new Vector4(alpha, 0f, 0f, 0f), null, ease));

    /// <summary>Show another picture on the part's sprite renderer or image from this time on.</summary>
    public AnimationClip SpriteSwap(string part, float time, string sprite) =>
        Key(part, TrackProperty.Sprite, new Keyframe(time, default, sprite));

    private AnimationClip Key(string part, TrackProperty property, Keyframe key)
    {
        AnimationTrack? track = null;
        foreach (var t in _tracks)
            if (t.Part == part && t.Property == property) { track = t; break; }
        if (track is null)
        {
            track = new AnimationTrack(part, property);
            // Tracks are posed in creation order, so a Color track made after an Alpha track
            // overwrites its alpha.
            _tracks.Add(track);
        }
        // With length 1, keys at 1.2 and 1.5 both land on 1 and the second replaces the first.
        track.Add(key with { Time = Math.Clamp(key.Time, 0f, Length) });
        return this;
    }
}
