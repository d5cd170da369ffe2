namespace Pitfinder.Engine.Tweening;

/// <summary>What a shake or punch moves: local position, local scale or local rotation.</summary>
internal enum ShakeKind { Position, Scale, Rotation }
