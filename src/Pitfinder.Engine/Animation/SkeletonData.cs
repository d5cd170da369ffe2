namespace Pitfinder.Engine.Animation;

/// <summary>The animations of one skeleton, by name (a character, a building stage set, a tool switch).</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name = "skeleton") => Name = name;

    public string Name { get; }
    public IReadOnlyCollection<AnimationClip> Animations => _clips.Values;

    /// <summary>Add or replace a clip under its name.</summary>
    public SkeletonData Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Start a clip, add it, and return it for its keys.</summary>
    public AnimationClip AddAnimation(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        _clips[name] = clip;
        return clip;
    }

    public AnimationClip? FindAnimation(string name) => _clips.GetValueOrDefault(name);
}
