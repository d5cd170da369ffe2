namespace Pitfinder.Engine.Animation;

/// <summary>What a keyframed track changes on its part.</summary>
public enum TrackProperty { Position, Rotation, Scale, Color, Alpha, Sprite }
