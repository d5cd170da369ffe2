// Sparkles thrown out in a ring from the centre, turning and fading as they go; looping ones twinkle in
// place instead. Interface pictures, so they draw on the canvas of whatever they are placed under.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class SparklingLightBurst : Behaviour
{
    public float duration = 0.8f;
    public float radius = 150f;
    public bool loop;

    private float mElapsed;

    protected override void OnEnable()
    {
        mElapsed = 0;
        Apply(0);
    }

    protected override void Update()
    {
        mElapsed += Time.DeltaTime;
        if (loop) mElapsed %= duration;
        else if (mElapsed > duration) mElapsed = duration;
        Apply(mElapsed / duration);
    }

    private void Apply(float k)
    {
        var sparks = gameObject.Children;
        for (var i = 0; i < sparks.Count; i++)
        {
            var s = sparks[i];
            var a = MathF.Tau * i / sparks.Count;
            var image = s.GetComponent<Image>();
            if (loop)
            {
                // each sparkle twinkles on its own beat around a fixed ring
                var phase = (k + (float)i / sparks.Count) % 1f;
                var r = radius * (0.6f + 0.4f * (i % 3) / 2f);
                s.LocalPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
                s.LocalScale = new Vector3(0.4f + 0.6f * MathF.Sin(phase * MathF.PI));
                if (image is not null) image.Color = image.Color.WithAlpha(MathF.Sin(phase * MathF.PI));
                continue;
            }
            var out1 = 1 - (1 - k) * (1 - k);
            s.LocalPosition = new Vector3(MathF.Cos(a) * radius * out1, MathF.Sin(a) * radius * out1, 0);
            s.LocalRotation = 180f * k;
            s.LocalScale = new Vector3(1.2f - 0.7f * k);
            if (image is not null) image.Color = image.Color.WithAlpha(1 - k);
        }
    }
}
