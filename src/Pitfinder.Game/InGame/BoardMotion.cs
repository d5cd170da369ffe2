// Small frame-by-frame motions the board's animations yield on (move, scale, throw, shake).
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame;

/// <summary>
/// Each method is an iterator that keeps its time and state in locals, so it does nothing until a
/// routine steps it, and start values are read at that first step. After a yield, nothing is
/// written to an object destroyed meanwhile. Move, Scale and Shake finish on an exact value, at
/// once when the duration is zero; Gravity leaves the object where the throw took it.
/// </summary>
public static class BoardMotion
{
    public static IEnumerator Move(GameObject go, Vector3 to, float duration)
    {
        var from = go.Position;
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            if (go.IsDestroyed) yield break;
            go.Position = Vector3.Lerp(from, to, t / duration);
            yield return null;
        }
        if (!go.IsDestroyed) go.Position = to;
    }

    public static IEnumerator Scale(GameObject go, Vector3 from, Vector3 to, float duration)
    {
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            if (go.IsDestroyed) yield break;
            go.LocalScale = Vector3.Lerp(from, to, t / duration);
            yield return null;
        }
        if (!go.IsDestroyed) go.LocalScale = to;
    }

    /// <summary>A throw: start speed in world units per second, constant gravity, for a fixed time.</summary>
    public static IEnumerator Gravity(GameObject go, Vector2 speed, float gravity, float duration)
    {
        var v = speed;
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            if (go.IsDestroyed) yield break;
            var dt = Time.DeltaTime;
            // Gravity is signed: at -20 a rising speed of 4 is spent after 0.2 seconds, then the
            // object falls.
            v.Y += gravity * dt;
            var p = go.LocalPosition;
            go.LocalPosition = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
            yield return null;
        }
    }

    public static IEnumerator Shake(GameObject go, float strength, float duration)
    {
        var home = go.LocalPosition;
        for (float t = 0; t < duration; t += Time.DeltaTime)
        {
            if (go.IsDestroyed) yield break;
            var r = Device.Random;
            // Offsets are taken from home, not from the last spot, so the shake cannot drift.
            go.LocalPosition = home + new Vector3(r.Range(-strength, strength), r.Range(-strength, strength), 0);
            yield return null;
        }
        if (!go.IsDestroyed) go.LocalPosition = home;
    }
}
