namespace Pitfinder.Engine.Tweening;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,
    /// <summary>Play backwards every other cycle.</summary>
    Yoyo,
    /// <summary>Each cycle continues from where the last ended, by the same change.</summary>
    Incremental,
}
