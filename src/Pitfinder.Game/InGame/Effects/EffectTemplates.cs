// Templates of the board's pooled in-game effects: the warning flash and the boost flight.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Effects;

public static class EffectTemplates
{
    public const string WARNING = "WarningEffectTemplate";
    public const string BOOST = InGameBoostEffect.TEMPLATE;

    /// <summary>Above the blocks, their marks and the break debris.</summary>
    public const int EffectOrder = 40;

    public static void EnsureRegistered()
    {
        // templates belong to the host: register once per host
        if (Templates.Exists(WARNING)) return;
        Templates.Register(WARNING, BuildWarning);
        Templates.Register(BOOST, BuildBoost);
    }

    /*
     * The level controller scales the warning object to the camera's view, so the vignette inside is
     * shrunk to one unit by one unit: then the scale is the size it covers.
     */
    private static GameObject BuildWarning()
    {
        var go = new GameObject(WARNING);
        var vignette = new GameObject("vignette", go) { LocalScale = new Vector3(VignettePpu / VignetteW, VignettePpu / VignetteH, 1) };
        vignette.AddComponent(new SpriteRenderer(SpriteNames.WarningVignette) { SortingOrder = EffectOrder, Color = Color.White.WithAlpha(0) });
        go.AddComponent<WarningEffectManager>();
        return go;
    }

    private const float VignetteW = 270f, VignetteH = 480f, VignettePpu = 45f;

    private static GameObject BuildBoost() => BuildBoost(1f);

    /// <summary>
    /// A boost flight; <paramref name="unit"/> is the size of one block: 1 in the world, the picture's
    /// pixels (128) under a canvas, where pictures are drawn at their pixel size.
    /// </summary>
    public static GameObject BuildBoost(float unit)
    {
        var go = new GameObject(BOOST);
        var tail = new GameObject("tail", go);
        var glow = new GameObject("glow", tail) { LocalPosition = new Vector3(0.35f * unit, 0, 0) };
        glow.AddComponent(new SpriteRenderer(SpriteNames.Glow) { SortingOrder = EffectOrder, Color = Color.FromHex("#ffe08a").WithAlpha(0.8f) });
        for (var i = 0; i < 3; i++)
        {
            var spark = new GameObject("spark" + i, tail);
            spark.AddComponent(new SpriteRenderer(SpriteNames.Sparkle) { SortingOrder = EffectOrder + 1 });
        }
        var icon = new GameObject("icon", go);
        var fx = go.AddComponent<InGameBoostEffect>();
        fx.mIcon = icon.AddComponent(new SpriteRenderer(SpriteNames.BoostHeartPlus) { SortingOrder = EffectOrder + 2 });
        fx.mAnim = tail.AddComponent<SkeletonAnimation>();
        fx.mAnim.SetSkeletonData(InGameBoostEffect.TailData(unit));
        return go;
    }
}
