// The analytics and remote configuration services: started by the company logo scene, ready flag the boot
// waits on (never longer than three seconds), the fetch of the remote values, the announced version and
// the interstitial interval.
using System.Collections;
using System.Globalization;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public static class AnalyticsManager
{
    public const string INTERSTITIAL_AD_REF_KEY = "interstitial_ad_ref_value";
    public const string REMOTE_VERSION_KEY = "new_update_version_aos";
    public const string NO_REMOTE_VERSION = "0.0.1";

    /// <summary>The longest the boot waits for the service before going on with the defaults.</summary>
    public const float DEPENDENCY_WAIT_LIMIT = 3f;

    public static readonly IReadOnlyDictionary<string, string> RemoteDefaults = new Dictionary<string, string>
    {
        ["new_update_version_string"] = "default local string",
        ["new_update_version_int"] = "1",
        ["new_update_version"] = "0.1",
        ["new_update_version_bool"] = "false",
    };

    private sealed class State
    {
        public volatile bool IsDone;
        public volatile bool RemoteConfigCompleted;
        public string RemoteVersion = "";
        public double InterstitialRef = CDefine.INTERSTITIAL_REF_VALUE;
        public bool Started;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    public static bool b_isDone { get => sState.Value.IsDone; set => sState.Value.IsDone = value; }
    public static bool b_remoteConfigCompleted => sState.Value.RemoteConfigCompleted;
    public static string getRemoteVersionValue => sState.Value.RemoteVersion;
    public static double interstitialAdRefValue => sState.Value.InterstitialRef;

    /// <summary>Start the services. The desktop has no dependency check to wait for: defaults set, ready at once.</summary>
    public static void Init()
    {
        var s = sState.Value;
        if (s.Started) return;
        s.Started = true;
        InstallEventFile();
        try
        {
            Device.Analytics.SetCollectionEnabled(true);
            Device.Analytics.LogEvent("login", "method", "desktop");
            Device.RemoteConfig.SetDefaults(RemoteDefaults);
        }
        catch (Exception e)
        {
            // an unavailable service leaves the defaults in force; the boot goes on all the same
            LOG.warn(true, "analytics not available : " + e.Message);
        }
        s.IsDone = true;
    }

    /// <summary>Events go to a JSON-lines file in the data folder, under the log line, unless a real service is attached.</summary>
    private static void InstallEventFile()
    {
        if (Device.Analytics is NullAnalytics) Device.Analytics = new LoggingAnalytics(new JsonLinesAnalytics(Device.DataPath));
        else if (Device.Analytics is LoggingAnalytics { Inner: NullAnalytics })
            Device.Analytics = new LoggingAnalytics(new JsonLinesAnalytics(Device.DataPath));
    }

    /// <summary>Ends one frame after the service is ready, or once the limit has passed (then the defaults stay).</summary>
    public static IEnumerator GetAnalyticsDependencyComplete()
    {
        var waited = 0f;
        while (!b_isDone)
        {
            if (waited >= DEPENDENCY_WAIT_LIMIT)
            {
                LOG.warn("analytics did not answer within " + DEPENDENCY_WAIT_LIMIT + " s : going on with the defaults");
                break;
            }
            yield return null;
            waited += Engine.Scene.Time.UnscaledDeltaTime;
        }
        yield return Wait.Frame;
    }

    public static void GetRemoteConfigVersion() => FetchDataAsync();

    /// <summary>Fetch fresh values; the answer may come on another thread, so it is handled on the next frame.</summary>
    public static void FetchDataAsync()
    {
        try
        {
            Device.RemoteConfig.FetchAndActivate(ok => MainThreadQueue.Post(() => FetchComplete(ok)));
        }
        catch (Exception e)
        {
            LOG.warn(true, "DLV - Fetch encountered an error. " + e.Message);
            sState.Value.RemoteConfigCompleted = true;
        }
    }

    public static void FetchComplete(bool succeeded)
    {
        var s = sState.Value;
        if (!succeeded) LOG.debug("DLV - Fetch encountered an error.");
        else
        {
            s.RemoteVersion = Device.RemoteConfig.GetString(REMOTE_VERSION_KEY) ?? "";
            s.InterstitialRef = ParseInterstitialRef(Device.RemoteConfig.GetString(INTERSTITIAL_AD_REF_KEY));
            if (s.RemoteVersion.Length > 0) VersionManager.SetRemoteGameVersion(s.RemoteVersion);
        }
        s.RemoteConfigCompleted = true;
    }

    /// <summary>The version the store asks for, or "0.0.1" while none has arrived.</summary>
    public static string GetRemoteVersion()
    {
        var s = sState.Value;
        if (string.IsNullOrEmpty(s.RemoteVersion)) s.RemoteVersion = NO_REMOTE_VERSION;
        return s.RemoteVersion;
    }

    /// <summary>Whether the build is older than the announced version. A value that is not a version asks nothing.</summary>
    public static bool IsUpdateNeeded(string current, string remote)
    {
        if (!GameVersion.TryParse(remote, out var wanted))
        {
            LOG.warn("remote version is not a version, no update asked : '" + remote + "'");
            return false;
        }
        if (!GameVersion.TryParse(current, out var have))
        {
            LOG.warn("build version is not a version, no update asked : '" + current + "'");
            return false;
        }
        return wanted.CompareTo(have) > 0;
    }

    /// <summary>Seconds between interstitials, read live so a value set by the service counts at once.</summary>
    public static double GetInterstitialAdRefValue => ParseInterstitialRef(Device.RemoteConfig.GetString(INTERSTITIAL_AD_REF_KEY));

    /// <summary>A positive finite number of seconds; anything else (missing, zero, negative, not a number) keeps 90.</summary>
    public static double ParseInterstitialRef(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return CDefine.INTERSTITIAL_REF_VALUE;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v)) return v;
        LOG.warn("remote " + INTERSTITIAL_AD_REF_KEY + " is not a positive number : " + text);
        return CDefine.INTERSTITIAL_REF_VALUE;
    }

    public static void Log(string name, string parameter, string value)
    {
        LOG.debug("DLV - Log : " + name + " " + parameter + " " + value);
        EventAnalyticsManager.Log(name, parameter, value);
    }

    public static void Log(string name, string parameter, int value) => Log(name, parameter, value.ToString(CultureInfo.InvariantCulture));

    public static void Log(string name, string parameter, float value) => Log(name, parameter, value.ToString(CultureInfo.InvariantCulture));

    public static void SetScreenName(string screenName, string screenClassName)
    {
        LOG.debug("DLV - SetScreenName : " + screenName + " " + screenClassName);
        Device.Analytics.SetScreen(screenName);
    }

    public static void ShareEventLog(string contentType, string itemId) => Log("share", contentType, itemId);
}
