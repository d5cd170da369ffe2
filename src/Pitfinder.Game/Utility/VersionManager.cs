// The build's version and the newest one remote configuration announced.
namespace Pitfinder.Game.Utility;

public static class VersionManager
{
    public static string currentVersionString = "";
    public static string remoteVersionString = "";
    public static bool b_initialized;

    /// <summary>Keeps the application version; later calls change nothing.</summary>
    public static void InitVersionManager(string appVersion)
    {
        if (b_initialized) return;
        EnsureRegistered();
        b_initialized = true;
        currentVersionString = appVersion;
        LOG.debug("DLV - Version = " + appVersion);
    }

    public static string GetCurrentGameVersion() => currentVersionString;

    public static string GetRemoteGameVersion() => remoteVersionString;

    public static void SetRemoteGameVersion(string version)
    {
        EnsureRegistered();
        remoteVersionString = version;
    }

    private static bool _registered;

    // Statics too must clear with the singletons between tests.
    private static void EnsureRegistered()
    {
        if (_registered) return;
        _registered = true;
        SingletonRegistry.Register(Reset);
    }

    private static void Reset()
    {
        _registered = false;
        currentVersionString = "";
        remoteVersionString = "";
        b_initialized = false;
    }
}
