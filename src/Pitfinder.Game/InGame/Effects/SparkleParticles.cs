// A handful of twinkles circling a point, our small stand-in for a particle effect on the interface.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Effects;

/// <summary>
/// Moves a set of sparkle images round a centre, on a ring that turns once in SecondsPerTurn.
/// Create builds the images transparent, Play restarts the clock and places them straight away, and
/// Update advances the clock while playing. Place works out each image from mTime and its index, so
/// no error builds up from frame to frame, and Stop only has to clear the flag and the alphas.
/// </summary>
public sealed class SparkleParticles : Behaviour
{
    public float Radius = 90f;
    /// <summary>
    /// Must not be zero: Place divides by it, and at time 0 that gives NaN. A negative value turns
    /// the ring the other way.
    /// </summary>
    public float SecondsPerTurn = 3f;
    public bool IsPlaying { get; private set; }

    private readonly List<Image> mSparks = new();
    private float mTime;

    /// <summary>Twinkles under <paramref name="parent"/> around its centre, stopped.</summary>
    public static SparkleParticles Create(GameObject parent, int count, float radius, float size = 48f)
    {
        var go = new GameObject("particle", parent);
        go.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var fx = go.AddComponent<SparkleParticles>();
        fx.Radius = radius;
        for (var i = 0; i < count; i++)
        {
            var s = new GameObject("spark" + i, go);
            s.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            fx.mSparks.Add(s.AddComponent(new Image(SpriteNames.Sparkle) { RaycastTarget = false, Color = Color.White.WithAlpha(0) }));
        }
        return fx;
    }

    public void Play()
    {
        IsPlaying = true;
        mTime = 0f;
        Place();
    }

    public void Stop()
    {
        IsPlaying = false;
        foreach (var s in mSparks) s.Color = s.Color.WithAlpha(0);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        mTime += Time.DeltaTime;
        Place();
    }

    // evenly spaced on a slowly turning ring, each pulsing a little out of step with the next
    private void Place()
    {
        var n = mSparks.Count;
        for (var i = 0; i < n; i++)
        {
            var phase = i / (float)n;
            var a = MathF.Tau * (phase + mTime / SecondsPerTurn);
            // The pulse swings between 0 and 1, 1.3 times a second. The doubled phase spreads two
            // full waves over the ring, so of six images, 0 and 3 (phase 0.5) pulse together.
            var pulse = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (mTime * 1.3f + phase * 2f));
            var r = Radius * (0.85f + 0.15f * pulse);
            var go = mSparks[i].gameObject;
            go.LocalPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            go.LocalScale = new Vector3(0.6f + 0.5f * pulse, 0.6f + 0.5f * pulse, 1);
            go.LocalRotation = mTime * 90f + i * 40f;
            mSparks[i].Color = Color.White.WithAlpha(0.35f + 0.65f * pulse);
        }
    }
}
