using System.Numerics;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Engine.Animation;

/// <summary>
/// One key of a track: a time, a value (x, y, z, w as the property needs: position xyz, rotation x,
/// scale xyz, colour rgba, alpha x) or a sprite name, and the ease of the way to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, string? Sprite = null, Ease Ease = Ease.Linear);
