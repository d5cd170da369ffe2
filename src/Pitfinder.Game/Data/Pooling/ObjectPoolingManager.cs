// The pool of short-lived visual objects (coins, stars, texts, particles) built from templates; it grows, never shrinks.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Pooling;

/// <summary>
/// Lends out reusable objects by name and takes them back instead of destroying them. Registered
/// templates are copied in advance when the pool wakes, or at once if it already exists. A request
/// takes an inactive copy found by PoolLookup, or builds one more when all are busy; returning an
/// object parks it inactive under the pool. The active flag is the only mark of a free copy, so
/// switching a borrowed object off elsewhere also frees it, and renaming one hides it from lookups.
/// </summary>
public sealed class ObjectPoolingManager : CSingletonMono<ObjectPoolingManager>
{
    // Templates every pool of this host prepares, registered by the screens that own them; kept for the run.
    private static readonly HostSlot<List<(string template, int count)>> sRegistered = new(static () => new());
    private static List<(string template, int count)> Registered => sRegistered.Value;

    /// <summary>
    /// Runs parallel to poolMaxSize: the same index in both describes one template.
    /// </summary>
    public List<string> poolingTargetObejcts = new();
    /// <summary>
    /// The number of copies prepared up front, not a limit; requests can grow the pool beyond it.
    /// </summary>
    public List<int> poolMaxSize = new();
    /// <summary>
    /// Holds busy and resting copies alike. Destroyed ones stay listed until a lookup walks past
    /// and drops them.
    /// </summary>
    public List<GameObject> poolingObjectsList = new();

    /// <summary>
    /// Scratch for PoolLookup, which sets it back to 0 before returning.
    /// </summary>
    private int mPoolCounter;

    /// <summary>The pool, made (and kept across scene changes) when there is none.</summary>
    public static ObjectPoolingManager Shared => newInstance;

    /// <summary>Prepare <paramref name="count"/> copies of a template in the pool (now and in any pool made later).</summary>
    public static void AddPoolTemplate(string templateName, int count)
    {
        // The first registration of a name wins; a later one with another count changes nothing.
        foreach (var (t, _) in Registered) if (t == templateName) return;
        Registered.Add((templateName, count));
        // Without a pool the entry just waits in the list for Awake, so registering does not
        // create one.
        if (HasInstance) Shared.AddTarget(templateName, count);
    }

    protected override void Awake()
    {
        base.Awake();
        if (gameObject.Parent is null) gameObject.Persistent = true;
        foreach (var (t, n) in Registered) AddTarget(t, n);
    }

    private void AddTarget(string templateName, int count)
    {
        if (poolingTargetObejcts.Contains(templateName)) return;
        // Listed before any copy is built, so the template must already be known to Templates: a
        // name that fails here is not tried again by this pool.
        poolingTargetObejcts.Add(templateName);
        poolMaxSize.Add(count);
        for (var k = 0; k < count; k++)
        {
            var copy = MakeCopy(templateName, templateName);
            if (copy is null) { LOG.warn("ObjectPoolingManager : no template " + templateName); return; }
            poolingObjectsList.Add(copy);
        }
    }

    public static GameObject? UseAPooledObject(string objName, Vector3 position, float rotation = 0f, GameObject? targetTransform = null)
        => Shared._UseAPooledObject(objName, position, rotation, targetTransform);

    public static void InactivateAnObjectInPool(GameObject obj) => Shared._InactivateAnObjectInPool(obj);
    public static void InactivateAnObjectInPool(GameObject obj, float delay) => Shared._InactivateAnObjectInPool(obj, delay);

    /// <summary>A resting copy (or a new one when all are busy) placed, scaled to 1, parented and switched on; null for an unknown name.</summary>
    public GameObject? _UseAPooledObject(string objName, Vector3 position, float rotation, GameObject? targetTransform)
    {
        var found = PoolLookup.FindResting(poolingObjectsList, objName, ref mPoolCounter, out var named, out var first);
        if (found is null)
        {
            if (named == 0)
            {
                LOG.warn("ObjectPoolingManager Error : objName = " + objName);
                return null;
            }
            // At least one object bears the name here, so first is set. The copy comes from that
            // object's template but takes the requested name, so later lookups find it. With 3
            // prepared and all busy, a fourth is built and kept.
            found = MakeCopy(first!.TemplateName ?? objName, objName);
            if (found is null)
            {
                LOG.warn("ObjectPoolingManager Error : objName = " + objName);
                return null;
            }
            poolingObjectsList.Add(found);
        }
        var parent = targetTransform ?? gameObject;
        // Parent first, then placement, then activation, so that changing parents cannot disturb
        // the position and the object is switched on already in place.
        if (found.Parent != parent) found.SetParent(parent, false);
        found.Position = position;
        found.Rotation = rotation;
        found.LocalScale = Vector3.One;
        // Only direct children are reset; scales changed deeper down carry over to the next use.
        for (var i = 0; i < found.ChildCount; i++) found.GetChild(i).LocalScale = Vector3.One;
        found.SetActive(true);
        return found;
    }

    public void _InactivateAnObjectInPool(GameObject obj)
    {
        // Objects that did not come from this pool are ignored, as are destroyed ones.
        if (!poolingObjectsList.Contains(obj) || obj.IsDestroyed) return;
        if (obj.Parent != gameObject) obj.SetParent(gameObject, false);
        obj.LocalRotation = 0f;
        obj.LocalScale = Vector3.One;
        PoolLookup.Park(obj, gameObject);
    }

    /// <summary>
    /// The wait runs on the pool, not on the object, and an object destroyed meanwhile is ignored
    /// when it ends.
    /// </summary>
    public void _InactivateAnObjectInPool(GameObject obj, float delay) => StartRoutine(InactivateLater(obj, delay));

    private IEnumerator InactivateLater(GameObject obj, float delay)
    {
        yield return Wait.Seconds(delay);
        _InactivateAnObjectInPool(obj);
    }

    public int CountOf(string name)
    {
        var n = 0;
        foreach (var obj in poolingObjectsList) if (!obj.IsDestroyed && obj.Name == name) n++;
        return n;
    }

    /// <summary>
    /// Returns the copy parked and inactive, or null for an unknown template. The caller must add
    /// it to poolingObjectsList, or it can be neither found nor returned.
    /// </summary>
    private GameObject? MakeCopy(string templateName, string name)
    {
        var copy = Templates.Build(templateName);
        if (copy is null) return null;
        copy.Name = name;
        copy.SetParent(gameObject, false);
        PoolLookup.Park(copy, gameObject);
        return copy;
    }
}
