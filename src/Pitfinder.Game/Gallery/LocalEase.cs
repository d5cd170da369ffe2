// The named eases, computed locally for the gallery's strip.
namespace Pitfinder.Game.Gallery;

public static class LocalEase
{
    /// <summary>
    /// Linear has no case in Evaluate and is served by its default branch.
    /// </summary>
    public static readonly string[] Names =
        ["Linear", "InQuad", "OutQuad", "InOutQuad", "InOutSine", "OutQuart", "OutBack", "InBack", "OutElastic", "OutBounce"];

    /// <summary>
    /// Names match exactly, and an unknown one returns the clamped t; results can leave 0 to 1, as
    /// InBack at 0.5 gives about -0.088.
    /// </summary>
    public static float Evaluate(string name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float back = 1.70158f;
        switch (name)
        {
            case "InQuad": return t * t;
            case "OutQuad": return 1 - (1 - t) * (1 - t);
            case "InOutQuad": return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case "InOutSine": return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case "OutQuart": return 1 - MathF.Pow(1 - t, 4);
            case "OutBack": return 1 + (back + 1) * MathF.Pow(t - 1, 3) + back * MathF.Pow(t - 1, 2);
            case "InBack": return (back + 1) * t * t * t - back * t * t;
            case "OutElastic":
                // The formula alone gives about 1.0005 at t = 1, so the ends are returned exactly.
                if (t is 0 or 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case "OutBounce": return Bounce(t);
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The shift centres this arc on its low point: t = 0.5 becomes about -0.045, giving 0.016
        // + 0.75 = 0.766.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
