// Short-lived visual objects (debris, explosions, coins) taken by template name and handed back after a while.
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.Services;

public interface IEffectPool
{
    /// <summary>An object of that template at a world point under a parent; null when the pool has none to give.</summary>
    GameObject? UseAPooledObject(string objName, Vector3 position, GameObject? parent);

    /// <summary>The same over a component's object (its world x and y, depth 0): a pool with nothing to hand out need not work out where.</summary>
    GameObject? UseAPooledObjectOver(string objName, Component over, GameObject? parent);

    void InactivateAnObjectInPool(GameObject obj, float delay);
}
