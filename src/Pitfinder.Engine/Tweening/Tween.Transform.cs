/*
 * Builds tweens that write one transform property of a scene object or interface rectangle. Each
 * factory wraps the property in getter and setter closures and hands them to a PropertyTween,
 * whose base constructor adds it to TweenEngine, so it plays without a further call. The getter
 * runs when the tween starts, after its delay, or at once if From is called; the setter runs
 * whenever a step is applied. Rotations in Fast mode also pass their end angle through
 * ShortestEnd.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Tweening;

// Factories for positions, scales and rotations of scene objects and interface rectangles.
public partial class Tween
{
    /// <summary>
    /// A target that is a GameObject or an attached Component also becomes the tween's guard: once
    /// that object is destroyed the tween is killed and the setter no longer runs. The rotation
    /// factories call the constructor directly because AdjustEnd is init-only and must be set in an
    /// object initializer.
    /// </summary>
    internal static Tween Prop<T, TOps>(object? target, Func<T> get, Action<T> set, T to, float duration)
        where TOps : struct, IValueOps<T> =>
        new PropertyTween<T, TOps>(target, get, set, to, duration);

    /// <summary>World position.</summary>
    public static Tween Move(GameObject go, Vector3 to, float duration) =>
        Prop<Vector3, ValueOps.Vec3>(go, () => go.Position, v => go.Position = v, to, duration);

    /// <summary>World x and y; the depth stays.</summary>
    public static Tween Move(GameObject go, Vector2 to, float duration) =>
        Prop<Vector2, ValueOps.Vec2>(go, () => XY(go.Position), v => go.Position = new Vector3(v, go.Position.Z), to, duration);

    public static Tween MoveLocal(GameObject go, Vector3 to, float duration) =>
        Prop<Vector3, ValueOps.Vec3>(go, () => go.LocalPosition, v => go.LocalPosition = v, to, duration);

    /// <summary>
    /// The depth is read again at each write, so a z set elsewhere during the tween is kept; the
    /// Vector3 overload overwrites it.
    /// </summary>
    public static Tween MoveLocal(GameObject go, Vector2 to, float duration) =>
        Prop<Vector2, ValueOps.Vec2>(go, () => XY(go.LocalPosition), v => go.LocalPosition = new Vector3(v, go.LocalPosition.Z), to, duration);

    /// <summary>
    /// Vector3 is a value type, so the setter changes a copy and assigns it back whole. It takes y
    /// and z afresh each time, which lets MoveX and MoveY run together on one object.
    /// </summary>
    public static Tween MoveX(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.Position.X, v => { var p = go.Position; p.X = v; go.Position = p; }, to, duration);

    public static Tween MoveY(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.Position.Y, v => { var p = go.Position; p.Y = v; go.Position = p; }, to, duration);

    public static Tween LocalMoveX(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.LocalPosition.X, v => { var p = go.LocalPosition; p.X = v; go.LocalPosition = p; }, to, duration);

    public static Tween LocalMoveY(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.LocalPosition.Y, v => { var p = go.LocalPosition; p.Y = v; go.LocalPosition = p; }, to, duration);

    /// <summary>An interface rectangle's anchored position.</summary>
    public static Tween AnchoredMove(RectTransform rt, Vector2 to, float duration) =>
        Prop<Vector2, ValueOps.Vec2>(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, duration);

    public static Tween AnchorPosX(RectTransform rt, float to, float duration) =>
        Prop<float, ValueOps.Float>(rt, () => rt.AnchoredPosition.X, v => rt.AnchoredPosition = new Vector2(v, rt.AnchoredPosition.Y), to, duration);

    public static Tween AnchorPosY(RectTransform rt, float to, float duration) =>
        Prop<float, ValueOps.Float>(rt, () => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, v), to, duration);

    /// <summary>Local scale.</summary>
    public static Tween Scale(GameObject go, Vector3 to, float duration) =>
        Prop<Vector3, ValueOps.Vec3>(go, () => go.LocalScale, v => go.LocalScale = v, to, duration);

    /// <summary>Local scale, the same on all three axes.</summary>
    public static Tween Scale(GameObject go, float to, float duration) => Scale(go, new Vector3(to), duration);

    public static Tween ScaleX(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.LocalScale.X, v => { var s = go.LocalScale; s.X = v; go.LocalScale = s; }, to, duration);

    public static Tween ScaleY(GameObject go, float to, float duration) =>
        Prop<float, ValueOps.Float>(go, () => go.LocalScale.Y, v => { var s = go.LocalScale; s.Y = v; go.LocalScale = s; }, to, duration);

    /// <summary>World rotation about z in degrees.</summary>
    public static Tween Rotate(GameObject go, float toDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        new PropertyTween<float, ValueOps.Float>(go, () => go.Rotation, v => go.Rotation = v, toDegrees, duration)
        {
            AdjustEnd = mode == RotateMode.Fast ? ShortestEnd : null,
        };

    /// <summary>Local rotation about z in degrees.</summary>
    public static Tween LocalRotate(GameObject go, float toDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        new PropertyTween<float, ValueOps.Float>(go, () => go.LocalRotation, v => go.LocalRotation = v, toDegrees, duration)
        {
            AdjustEnd = mode == RotateMode.Fast ? ShortestEnd : null,
        };

    // the end angle that lies within half a turn of the start
    private static float ShortestEnd(float start, float end)
    {
        // The remainder keeps the sign of the difference and drops whole turns: 0 to 720 gives 0,
        // so nothing turns.
        var delta = (end - start) % 360f;
        // Delta lies strictly between -360 and 360 here, so one correction is enough. From 350 to
        // 10, -340 becomes 20. Exactly 180 or -180 is left alone and keeps its direction.
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        // Built on the start angle and not wrapped, so 350 to 10 returns 370 and the interpolation
        // rises by 20 degrees instead of falling by 340.
        return start + delta;
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
