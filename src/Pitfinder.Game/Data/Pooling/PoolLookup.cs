// The lookup both pools share: the first resting object of a name, or a signal to grow when all are busy.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.Data.Pooling;

public static class PoolLookup
{
    public static readonly System.Numerics.Vector3 PARK_POSITION = new(-1000f, -1000f, 0f);

    /// <summary>
    /// Walks the objects named <paramref name="name"/> in order: a resting (inactive) one is returned;
    /// each busy one adds to <paramref name="poolCounter"/>. <paramref name="named"/> tells how many
    /// carry the name (0: unknown name; all busy otherwise). Destroyed objects are dropped on the way.
    /// </summary>
    public static GameObject? FindResting(List<GameObject> pool, string name, ref int poolCounter, out int named, out GameObject? first)
    {
        named = 0;
        first = null;
        for (var i = 0; i < pool.Count; i++)
        {
            var obj = pool[i];
            if (obj.IsDestroyed)
            {
                pool.RemoveAt(i--);
                continue;
            }
            if (obj.Name != name) continue;
            named++;
            first ??= obj;
            if (!obj.ActiveSelf)
            {
                poolCounter = 0;
                return obj;
            }
            poolCounter++;
        }
        poolCounter = 0;
        return null;
    }

    public static void Park(GameObject obj, GameObject pool)
    {
        if (obj.Parent != pool) obj.SetParent(pool, false);
        obj.Position = PARK_POSITION;
        obj.SetActive(false);
    }
}
