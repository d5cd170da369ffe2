// Single instances that are scene components: found in the scene on demand, or made when asked with newInstance.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.Utility;

public abstract class CSingletonMono<T> : Behaviour where T : Behaviour, new()
{
    private static T? _instance;
    private static bool _registered;

    /// <summary>The cached component, or the first active one in the scene, or null.</summary>
    public static T? Instance
    {
        get
        {
            if (IsAlive(_instance)) return _instance;
            _instance = World.Current.FindObjectOfType<T>();
            Register();
            return _instance;
        }
    }

    /// <summary>Like <see cref="Instance"/>, but makes an object named after the type when none exists.</summary>
    public static T newInstance
    {
        get
        {
            var found = Instance;
            if (found is not null) return found;
            _instance = new GameObject(typeof(T).Name).AddComponent<T>();
            Register();
            return _instance;
        }
    }

    public static bool HasInstance => IsAlive(_instance) || World.Current.FindObjectOfType<T>() is not null;

    protected override void Awake()
    {
        // the first one awake becomes the instance, as a scene that holds it expects
        if (!IsAlive(_instance)) { _instance = this as T; Register(); }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static bool IsAlive(T? c) => c is not null && c.IsAttached && !c.gameObject.IsDestroyed;

    private static void Register()
    {
        if (_registered) return;
        _registered = true;
        SingletonRegistry.Register(() => { _instance = null; _registered = false; });
    }
}
