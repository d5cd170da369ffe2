using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Animation;

/// <summary>A part's rest state, put back when an animation that moved it gives way to one that does not.</summary>
internal readonly record struct PartPose(Vector3 Position, float Rotation, Vector3 Scale, Color? Color, string? Sprite);
