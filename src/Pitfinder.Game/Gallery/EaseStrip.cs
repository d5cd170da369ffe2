// Dots that run left to right, one per named ease, on a loop; a still gallery stops them.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Gallery;

public sealed class EaseStrip : Behaviour
{
    public const float RunSeconds = 1.2f;
    public const float RestSeconds = 0.5f;

    /// <summary>Share of the run's length kept free at each end for back and elastic overshoots (shown clamped to it).</summary>
    public const float Overshoot = 0.15f;

    /// <summary>The eases the game's directions use, in the order the strip shows them.</summary>
    public static readonly Ease[] Shown =
        [Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InOutSine, Ease.OutQuart, Ease.OutBack, Ease.InBack, Ease.OutElastic, Ease.OutBounce];

    private readonly List<(RectTransform Dot, Ease Ease, float Left)> _dots = new();
    private float _time;

    public float TrackWidth { get; set; } = 600f;
    public bool Playing { get; set; } = true;

    public void Add(RectTransform dot, Ease ease) => _dots.Add((dot, ease, dot.AnchoredPosition.X));

    protected override void Update()
    {
        if (!Playing) return;
        _time = (_time + World.Current.Time.DeltaTime) % (RunSeconds + RestSeconds);
        var t = _time / RunSeconds;
        for (var i = 0; i < _dots.Count; i++)
        {
            var (dot, ease, left) = _dots[i];
            var p = dot.AnchoredPosition;
            var k = Math.Clamp(Easing.Evaluate(ease, Math.Clamp(t, 0f, 1f)), -Overshoot / (1 - 2 * Overshoot), 1 + Overshoot / (1 - 2 * Overshoot));
            dot.AnchoredPosition = new Vector2(left + k * TrackWidth, p.Y);
        }
        World.Current.MarkDirty();
    }
}
