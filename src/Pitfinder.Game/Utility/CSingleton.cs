// Single instance of a plain object, made on first use; main thread only.
namespace Pitfinder.Game.Utility;

public class CSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new T();
                SingletonRegistry.Register(() => _instance = null);
            }
            return _instance;
        }
    }

    /// <summary>True once the instance exists (does not create it).</summary>
    public static bool HasInstance => _instance != null;
}
