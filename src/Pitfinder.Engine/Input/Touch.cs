using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>One finger in one frame. Positions are screen pixels of the portrait view, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
