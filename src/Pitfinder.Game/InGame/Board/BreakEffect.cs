// Debris of a broken block: each piece is thrown out, falls and fades, every time the effect is switched on.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Board;

/// <summary>
/// Runs one burst per enabling: OnEnable starts CoBurst, which gathers the child pieces at the
/// centre, gives each a speed, then moves and fades them frame by frame until DURATION is over.
/// Tint is read on each step, so SetTint also recolours a burst under way.
/// </summary>
public sealed class BreakEffect : Behaviour
{
    public const float DURATION = 0.6f;

    public Color Tint { get; set; } = Color.White;

    protected override void OnEnable() => StartRoutine(CoBurst());

    public void SetTint(Color tint)
    {
        Tint = tint;
        foreach (var c in gameObject.Children)
            if (c.GetComponent<SpriteRenderer>() is { } sr) sr.Color = tint;
    }

    private IEnumerator CoBurst()
    {
        var pieces = gameObject.Children;
        var n = pieces.Count;
        Span<Vector2> speed = stackalloc Vector2[Math.Min(n, 16)];
        for (var i = 0; i < speed.Length; i++)
        {
            pieces[i].LocalPosition = Vector3.Zero;
            // fan the pieces out upwards, a little different each time
            var angle = MathF.PI * (0.15f + 0.7f * (i + Device.Random.Value * 0.8f) / speed.Length);
            // With four pieces and Random.Value from 0 to 1, piece 0 leaves at 27 to 52 degrees
            // and piece 1 from 58.5, so the slots stay apart and the pieces start upwards.
            speed[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (3f + 2f * Device.Random.Value);
        }
        // A span cannot live across a yield, so the speeds move to an array.
        var velocities = speed.ToArray();
        for (float t = 0; t < DURATION; t += Time.DeltaTime)
        {
            var dt = Time.DeltaTime;
            for (var i = 0; i < velocities.Length && i < pieces.Count; i++)
            {
                velocities[i].Y -= 20f * dt;
                var p = pieces[i].LocalPosition;
                pieces[i].LocalPosition = new Vector3(p.X + velocities[i].X * dt, p.Y + velocities[i].Y * dt, p.Z);
                if (pieces[i].GetComponent<SpriteRenderer>() is { } sr) sr.Color = Tint.WithAlpha(1 - t / DURATION);
            }
            yield return null;
        }
        // The loop ends before alpha reaches zero, so the pieces are hidden here.
        for (var i = 0; i < pieces.Count; i++)
            if (pieces[i].GetComponent<SpriteRenderer>() is { } sr) sr.Color = Tint.WithAlpha(0);
    }
}
