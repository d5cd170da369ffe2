using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.Utility;

/// <summary>
/// Shared timed effects (move, size, squash, shake, fall) and small helpers. Timed ones run as routines on
/// the caller's scene object <c>owner</c>, advance once a frame by the frame time, stop when the owner is
/// switched off or destroyed, and call an optional end action.
/// </summary>
public static partial class MyUtils
{
    /// <summary>Where squash effects look up a sprite's height; without it a sprite counts as one unit high.</summary>
    private static readonly HostSlot<ISpriteCatalog?> sSpriteCatalogSlot = new(static () => null);
    public static ISpriteCatalog? SpriteCatalog { get => sSpriteCatalogSlot.Value; set => sSpriteCatalogSlot.Value = value; }

    public static RoutineHandle ExInvoke(Behaviour owner, float delay, Action action) => owner.Invoke(action, delay);

    public static RoutineHandle MoveLinear(Behaviour owner, GameObject obj, Vector2 dest, float duration, Action? end = null) =>
        owner.StartRoutine(CoMove(obj, dest, duration, end, decelerate: false));

    public static RoutineHandle MoveDecelerate(Behaviour owner, GameObject obj, Vector2 dest, float duration, Action? end = null) =>
        owner.StartRoutine(CoMove(obj, dest, duration, end, decelerate: true));

    private static IEnumerator CoMove(GameObject obj, Vector2 dest, float duration, Action? end, bool decelerate)
    {
        var start = ExToVector2(obj.Position);
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var k = MathF.Min(1f, t / duration);
            // decelerating: 1 − (t − d)² / d², an ease-out
            if (decelerate) k = 1f - (k - 1f) * (k - 1f);
            ExSetPosition2D(obj, start + (dest - start) * k);
            yield return null;
        }
        ExSetPosition2D(obj, dest);
        end?.Invoke();
    }

    /// <summary>
    /// Scale x and y linearly to <paramref name="targetScale"/> (z becomes 1). Ends exactly on the target:
    /// stopping at the last frame's value would leave every sized object a little short.
    /// </summary>
    public static RoutineHandle Sizing(Behaviour owner, GameObject obj, float targetScale, float duration, Action? end = null) =>
        owner.StartRoutine(CoSizing(obj, targetScale, duration, end));

    private static IEnumerator CoSizing(GameObject obj, float target, float duration, Action? end)
    {
        var start = obj.LocalScale;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var k = MathF.Min(1f, t / duration);
            obj.LocalScale = new Vector3(start.X + (target - start.X) * k, start.Y + (target - start.Y) * k, 1f);
            yield return null;
        }
        obj.LocalScale = new Vector3(target, target, 1f);
        end?.Invoke();
    }

    /// <summary>Scale up to current × upScale over half the time and back over the other half.</summary>
    public static Tween SizingUpDown(GameObject obj, float upScale, float duration)
    {
        var s = obj.LocalScale;
        var seq = new Sequence();
        seq.Append(Tween.Scale(obj, s * upScale, duration / 2f)).Append(Tween.Scale(obj, s, duration / 2f));
        seq.SetTarget(obj);
        return seq;
    }

    /// <summary>
    /// Switch obj on and scale out and back (a triangle) towards S × rate. The depth scale stays S.z:
    /// a zero z scale would make the object degenerate for anything that divides by its scale.
    /// </summary>
    public static RoutineHandle SizingBack(Behaviour owner, GameObject obj, float targetScaleRate, float duration, Action? end = null)
    {
        obj.SetActive(true);
        return owner.StartRoutine(CoSizingBack(obj, targetScaleRate, duration, end));
    }

    private static IEnumerator CoSizingBack(GameObject obj, float rate, float duration, Action? end)
    {
        var s = obj.LocalScale;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var k = 1f - MathF.Abs(0.5f - MathF.Min(1f, t / duration)) * 2f;
            var f = 1f - k + rate * k;
            obj.LocalScale = new Vector3(s.X * f, s.Y * f, s.Z);
            yield return null;
        }
        end?.Invoke();
        obj.LocalScale = new Vector3(s.X, s.Y, obj.LocalScale.Z);
    }

    /// <summary>Fly and tumble under gravity (callers use −50) for a while.</summary>
    public static RoutineHandle DoGravity(Behaviour owner, GameObject obj, Vector2 startVelocity, float duration, Action? end = null, float gravity = -50f) =>
        owner.StartRoutine(CoGravity(obj, startVelocity, duration, end, gravity));

    private static IEnumerator CoGravity(GameObject obj, Vector2 v, float duration, Action? end, float gravity)
    {
        var random = Device.Random;
        var step = random.Range(6, 9) * (random.Range(0, 2) == 0 ? -1f : 1f);
        var angle = obj.LocalRotation;
        var t = 0f;
        while (t < duration)
        {
            var dt = Time.DeltaTime;
            t += dt;
            ExSetPosition2D(obj, ExToVector2(obj.Position) + v * dt);
            angle += step;
            obj.LocalRotation = angle;
            v.Y += gravity * dt;
            yield return null;
        }
        end?.Invoke();
    }

    /// <summary>Squash around a line at baseYRate of the sprite's height from its bottom, then snap back.</summary>
    public static RoutineHandle DoCompress(Behaviour owner, GameObject sprite, float endScale, float duration, Action? end = null, float baseYRate = 0f) =>
        owner.StartRoutine(CoCompress(sprite, endScale, duration, end, baseYRate, back: false));

    /// <summary>The same squash over half the time, then back to the start over the other half.</summary>
    public static RoutineHandle DoCompressBack(Behaviour owner, GameObject sprite, float endScale, float duration, Action? end = null, float baseYRate = 0f) =>
        owner.StartRoutine(CoCompress(sprite, endScale, duration, end, baseYRate, back: true));

    private static IEnumerator CoCompress(GameObject go, float endScale, float duration, Action? end, float baseYRate, bool back)
    {
        if (endScale <= 0f) endScale = 0.5f; // callers use 0.5 to 0.8; zero would divide by zero
        var pos = go.LocalPosition;
        var scale = go.LocalScale;
        var height = SpriteHeight(go) * scale.Y;
        var bottomToPivot = height * PivotY(go);
        // the line stays put: y moves by the change of the distance from the line to the pivot
        var line = bottomToPivot - baseYRate * height;
        var squashed = new Vector3(scale.X / endScale, scale.Y * endScale, scale.Z);
        var squashedPos = pos + new Vector3(0f, line * (endScale - 1f), 0f);
        var half = back ? duration / 2f : duration;
        var t = 0f;
        while (t < half)
        {
            t += Time.DeltaTime;
            var k = MathF.Min(1f, t / half);
            go.LocalScale = Vector3.Lerp(scale, squashed, k);
            go.LocalPosition = Vector3.Lerp(pos, squashedPos, k);
            yield return null;
        }
        if (back)
        {
            t = 0f;
            while (t < half)
            {
                t += Time.DeltaTime;
                var k = MathF.Min(1f, t / half);
                go.LocalScale = Vector3.Lerp(squashed, scale, k);
                go.LocalPosition = Vector3.Lerp(squashedPos, pos, k);
                yield return null;
            }
        }
        go.LocalScale = scale;
        go.LocalPosition = pos;
        end?.Invoke();
    }

    private static float SpriteHeight(GameObject go)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr?.Sprite is { } name && SpriteCatalog is not null && SpriteCatalog.TryGetInfo(name, out var info) && info.PixelsPerUnit > 0)
            return info.Height / info.PixelsPerUnit;
        return 1f;
    }

    private static float PivotY(GameObject go)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr?.Sprite is { } name && SpriteCatalog is not null && SpriteCatalog.TryGetInfo(name, out var info)) return info.Pivot.Y;
        return 0.5f;
    }

    /// <summary>Shake in shrinking, alternating diagonal steps every 0.05 s; back at the start when they get tiny.</summary>
    public static RoutineHandle ShakeObject(Behaviour owner, GameObject obj, float intensity) =>
        owner.StartRoutine(CoShake(obj, intensity));

    private static IEnumerator CoShake(GameObject obj, float intensity)
    {
        var start = obj.LocalPosition;
        var dir = Vector3.Normalize(new Vector3(-1f, -1f, 0f));
        var d = intensity;
        var step = new SecondsTimer();
        while (d > 0.01f)
        {
            obj.LocalPosition = start + dir * d;
            dir = -dir;
            d *= 0.7f;
            yield return step.For(0.05f);
        }
        obj.LocalPosition = start;
    }

    /// <summary>Count a text from one number to another: prefix + the whole part + suffix each frame.</summary>
    public static RoutineHandle AnimateText(Behaviour owner, TextLabel text, float from, float to, float duration, string prefix = "", string suffix = "", Action? end = null) =>
        owner.StartRoutine(CoAnimateText(text, from, to, duration, prefix, suffix, end));

    private static IEnumerator CoAnimateText(TextLabel text, float from, float to, float duration, string prefix, string suffix, Action? end)
    {
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var v = from + (to - from) * MathF.Min(1f, t / duration);
            text.Text = prefix + ((long)v).ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
            yield return null;
        }
        text.Text = prefix + ((long)to).ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        end?.Invoke();
    }

    public static RoutineHandle AnimateSlider(Behaviour owner, Engine.UI.Slider slider, float target, float duration, Action? end = null) =>
        owner.StartRoutine(CoAnimateSlider(slider, target, duration, end));

    private static IEnumerator CoAnimateSlider(Engine.UI.Slider slider, float target, float duration, Action? end)
    {
        var from = slider.Value;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            slider.Value = from + (target - from) * MathF.Min(1f, t / duration);
            yield return null;
        }
        slider.Value = target;
        end?.Invoke();
    }
}
