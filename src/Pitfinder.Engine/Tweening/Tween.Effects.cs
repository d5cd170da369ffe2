using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

// Factories for jumps, paths, shakes and punches.
public partial class Tween
{
    /// <summary>Move to <paramref name="end"/> in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tween Jump(GameObject go, Vector3 end, float power, int jumps, float duration, bool local = false) =>
        new JumpTween(go, end, power, jumps, duration, local);

    /// <summary>Move from the current position through the waypoints.</summary>
    public static Tween Path(GameObject go, Vector3[] waypoints, float duration, PathType type = PathType.Linear, bool local = false) =>
        new PathTween(go, waypoints, duration, type, local);

    /// <summary>Shake the local position (the same strength on x and y). Shakes and punches ease linearly.</summary>
    public static Tween ShakePosition(GameObject go, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(go, ShakeKind.Position, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(GameObject go, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(go, ShakeKind.Position, duration, strength, vibrato, randomness, fadeOut);

    public static Tween ShakeScale(GameObject go, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(go, ShakeKind.Scale, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shake the rotation about z by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(GameObject go, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(go, ShakeKind.Rotation, duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    public static Tween PunchScale(GameObject go, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(go, ShakeKind.Scale, punch, duration, vibrato, elasticity);

    public static Tween PunchPosition(GameObject go, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(go, ShakeKind.Position, punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(GameObject go, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(go, ShakeKind.Rotation, new Vector3(0f, 0f, degrees), duration, vibrato, elasticity);
}
