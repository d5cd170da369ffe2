namespace Pitfinder.Engine.Animation;

/// <summary>A named moment of an animation (a footstep, a sound cue).</summary>
public readonly record struct AnimationEvent(string Name, float Time);
