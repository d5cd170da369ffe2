// The build's version and the newest one remote configuration announced.
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Utility;

public static class VersionManager
{
    private sealed class State
    {
        public string Current = "";
        public string Remote = "";
        public bool Initialized;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    public static string currentVersionString { get => sState.Value.Current; set => sState.Value.Current = value; }
    public static string remoteVersionString { get => sState.Value.Remote; set => sState.Value.Remote = value; }
    public static bool b_initialized { get => sState.Value.Initialized; set => sState.Value.Initialized = value; }

    /// <summary>Keeps the application version; later calls change nothing.</summary>
    public static void InitVersionManager(string appVersion)
    {
        // The first version given stays: a second call with another version returns here until
        // Reset clears the flag.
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
        // A remote version may be set before InitVersionManager runs, so this path registers the
        // reset as well; otherwise a restart inside the host could leave it standing.
        EnsureRegistered();
        remoteVersionString = version;
    }

    /// <summary>
    /// Kept per host like the registry's own list, so that each host registers Reset for itself,
    /// and only once between two restarts.
    /// </summary>
    private static readonly HostSlot<bool> sRegistered = new(static () => false);

    // a restart inside the host forgets the versions with the single instances
    private static void EnsureRegistered()
    {
        if (sRegistered.Value) return;
        sRegistered.Value = true;
        SingletonRegistry.Register(Reset);
    }

    private static void Reset()
    {
        // ResetAll has already emptied its list when this runs. With the flag left true, the next
        // version set would not register again and would outlive the second restart.
        sRegistered.Value = false;
        currentVersionString = "";
        remoteVersionString = "";
        b_initialized = false;
    }
}
