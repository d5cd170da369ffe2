// Board and HUD effects from the object pool: prepared once, switched on for use and parked again afterwards.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.Services.Shipped;

public sealed class PooledEffects : IEffectPool
{
    // prepared copies per template; the pool grows by one whenever all of a kind are busy
    public const int BREAK_COUNT = 16;
    public const int BOMB_COUNT = 4;

    public PooledEffects()
    {
        ObjectPoolingManager.AddPoolTemplate(BoardTemplates.BLOCK_BREAK, BREAK_COUNT);
        ObjectPoolingManager.AddPoolTemplate(BoardTemplates.BLOCK_BOMB, BOMB_COUNT);
        ObjectPoolingManager.AddPoolTemplate(EffectTemplates.WARNING, 1);
        ObjectPoolingManager.AddPoolTemplate(CrystalTemplate.NAME, 2);
        ObjectPoolingManager.AddPoolTemplate(HudFlightTemplates.HEART_BURST, 1);
        ObjectPoolingManager.AddPoolTemplate(CDefine.MAGIC_CIRCLE, 1);
    }

    public GameObject? UseAPooledObject(string objName, Vector3 position, GameObject? parent)
        => ObjectPoolingManager.UseAPooledObject(objName, position, 0f, parent);

    public GameObject? UseAPooledObjectOver(string objName, Component over, GameObject? parent)
    {
        var at = over.gameObject.Position;
        return ObjectPoolingManager.UseAPooledObject(objName, new Vector3(at.X, at.Y, 0), 0f, parent);
    }

    public void InactivateAnObjectInPool(GameObject obj, float delay) => ObjectPoolingManager.InactivateAnObjectInPool(obj, delay);
}
