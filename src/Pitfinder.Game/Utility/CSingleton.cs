// Single instance of a plain object, made on first use; one per host, main thread only.
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Utility;

public class CSingleton<T> where T : class, new()
{
    private static readonly HostSlot<T?> sInstance = new(static () => null);

    public static T Instance
    {
        get
        {
            var instance = sInstance.Value;
            if (instance == null)
            {
                instance = new T();
                sInstance.Value = instance;
                SingletonRegistry.Register(static () => sInstance.Value = null);
            }
            return instance;
        }
    }

    /// <summary>True once the instance exists (does not create it).</summary>
    public static bool HasInstance => sInstance.Value != null;
}
