// Remote configuration values the game reads. Only the interstitial interval so far; the boot scenes
// bring the fetch and the version value.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public static class AnalyticsManager
{
    public const string INTERSTITIAL_AD_REF_KEY = "interstitial_ad_ref_value";

    /// <summary>Seconds between interstitials: the remote value once it is a positive number, else 90.</summary>
    public static double GetInterstitialAdRefValue
    {
        get
        {
            var text = Device.RemoteConfig.GetString(INTERSTITIAL_AD_REF_KEY);
            if (string.IsNullOrWhiteSpace(text)) return CDefine.INTERSTITIAL_REF_VALUE;
            if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
                && v > 0 && !double.IsInfinity(v)) return v;
            LOG.warn("remote " + INTERSTITIAL_AD_REF_KEY + " is not a positive number : " + text);
            return CDefine.INTERSTITIAL_REF_VALUE;
        }
    }
}
