namespace Pitfinder.Engine.Tweening;

/// <summary>How a rotation tween reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end angle (never more than half a turn).</summary>
    Fast,
    /// <summary>The end angle as given: 720 from 0 makes two full turns.</summary>
    FastBeyond360,
}
