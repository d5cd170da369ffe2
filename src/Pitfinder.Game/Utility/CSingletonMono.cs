// Single instances that are scene components: found in the scene on demand, or made when asked with newInstance.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.Utility;

public abstract class CSingletonMono<T> : Behaviour where T : Behaviour, new()
{
    // the cached component and whether the registry knows it, per host
    private sealed class Slot
    {
        public T? Instance;
        public bool Registered;
    }

    private static readonly HostSlot<Slot> sSlot = new(static () => new Slot());

    /// <summary>The cached component, or the first active one in the scene, or null.</summary>
    public static T? Instance
    {
        get
        {
            var slot = sSlot.Value;
            if (IsAlive(slot.Instance)) return slot.Instance;
            slot.Instance = World.Current.FindObjectOfType<T>();
            Register(slot);
            return slot.Instance;
        }
    }

    /// <summary>Like <see cref="Instance"/>, but makes an object named after the type when none exists.</summary>
    public static T newInstance
    {
        get
        {
            var found = Instance;
            if (found is not null) return found;
            var slot = sSlot.Value;
            slot.Instance = new GameObject(typeof(T).Name).AddComponent<T>();
            Register(slot);
            return slot.Instance;
        }
    }

    public static bool HasInstance => IsAlive(sSlot.Value.Instance) || World.Current.FindObjectOfType<T>() is not null;

    protected override void Awake()
    {
        // the first one awake becomes the instance, as a scene that holds it expects
        var slot = sSlot.Value;
        if (!IsAlive(slot.Instance)) { slot.Instance = this as T; Register(slot); }
    }

    protected override void OnDestroy()
    {
        var slot = sSlot.Value;
        if (ReferenceEquals(slot.Instance, this)) slot.Instance = null;
    }

    private static bool IsAlive(T? c) => c is not null && c.IsAttached && !c.gameObject.IsDestroyed;

    private static void Register(Slot slot)
    {
        if (slot.Registered) return;
        slot.Registered = true;
        SingletonRegistry.Register(() => { slot.Instance = null; slot.Registered = false; });
    }
}
