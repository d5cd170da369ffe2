// The spark burst where a heart is lost: a ring of sparks thrown out from the centre, fading as they go.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>Sparks thrown out in a ring from the object's centre, fading as they go.</summary>
public sealed class SparkBurst : Behaviour
{
    public const int Count = 6;
    public const float DURATION = 0.6f;
    public const float RADIUS = 0.9f;

    protected override void OnEnable() => StartRoutine(CoBurst());

    private IEnumerator CoBurst()
    {
        var sparks = gameObject.Children;
        for (float t = 0; t <= DURATION; t += Time.DeltaTime)
        {
            var k = t / DURATION;
            var out1 = 1 - (1 - k) * (1 - k);
            for (var i = 0; i < sparks.Count; i++)
            {
                var a = MathF.Tau * i / sparks.Count;
                var s = sparks[i];
                s.LocalPosition = new Vector3(MathF.Cos(a) * RADIUS * out1, MathF.Sin(a) * RADIUS * out1, 0);
                if (s.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color.WithAlpha(1 - k);
            }
            yield return null;
        }
    }
}
