// Placing the reward popup's effects: a ray or particle object shown at a point, and the pooled sparkle
// burst where something lands (handed back to the pool after a second).
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Pooling;

namespace Pitfinder.Game.MainScene.Reward;

public static class RewardEffects
{
    public const float BURST_SECONDS = 1f;

    public static void Place(GameObject? effect, Vector3 position, float scale)
    {
        if (effect is null || effect.IsDestroyed) return;
        effect.SetActive(true);
        effect.Position = position;
        effect.LocalScale = new Vector3(scale);
    }

    /// <summary>A sparkle burst at a point, drawn above everything else under <paramref name="parent"/>.</summary>
    public static void Burst(GameObject parent, Vector3 position)
    {
        var go = ObjectPoolingManager.UseAPooledObject(CDefine.SPARKLING_LIGHT_FULL, position, 0f, parent);
        if (go is null) return;
        go.SetAsLastSibling();
        ObjectPoolingManager.InactivateAnObjectInPool(go, BURST_SECONDS);
    }
}
