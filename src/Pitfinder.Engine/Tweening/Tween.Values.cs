using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Tweening;

// Factories for colours, fades, free values and delayed calls.
public partial class Tween
{
    /// <summary>The alpha of a sprite, image or text.</summary>
    public static Tween Fade(IColored colored, float toAlpha, float duration) =>
        Prop<float, ValueOps.Float>(colored, () => colored.Color.A, v => colored.Color = colored.Color with { A = v }, toAlpha, duration);

    /// <summary>The alpha of a whole interface subtree.</summary>
    public static Tween Fade(CanvasGroup group, float toAlpha, float duration) =>
        Prop<float, ValueOps.Float>(group, () => group.Alpha, v => group.Alpha = v, toAlpha, duration);

    public static Tween Color(IColored colored, Color to, float duration) =>
        Prop<Color, ValueOps.Rgba>(colored, () => colored.Color, v => colored.Color = v, to, duration);

    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        Prop<float, ValueOps.Float>(null, () => from, setter, to, duration);

    public static Tween Value(int from, int to, float duration, Action<int> setter) =>
        Prop<int, ValueOps.Int>(null, () => from, setter, to, duration);

    public static Tween Value(long from, long to, float duration, Action<long> setter) =>
        Prop<long, ValueOps.Long>(null, () => from, setter, to, duration);

    public static Tween Value(double from, double to, float duration, Action<double> setter) =>
        Prop<double, ValueOps.Double>(null, () => from, setter, to, duration);

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Prop<Vector2, ValueOps.Vec2>(null, () => from, setter, to, duration);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Prop<Vector3, ValueOps.Vec3>(null, () => from, setter, to, duration);

    public static Tween Value(Color from, Color to, float duration, Action<Color> setter) =>
        Prop<Color, ValueOps.Rgba>(null, () => from, setter, to, duration);

    /// <summary>Call the action after <paramref name="delay"/> seconds (a tween, so it can join a sequence or be killed by id).</summary>
    public static Tween DelayedCall(float delay, Action action) => new Tween(delay).SetEase(Ease.Linear).OnComplete(action);
}
