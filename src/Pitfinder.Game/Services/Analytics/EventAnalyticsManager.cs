// The game's custom analytics events: one event name with one parameter, sent to the platform's analytics.
// A broken service never reaches the game: a failed send is one log line.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public static class EventAnalyticsManager
{
    public static void Log(string eventName, string parameterName, string parameterValue)
    {
        try { Device.Analytics.LogEvent(eventName, parameterName, parameterValue); }
        catch (Exception e) { LOG.warn(true, "analytics event not sent : " + eventName + " : " + e.Message); }
    }

    public static void Log(string eventName, string parameterName, int parameterValue) =>
        Log(eventName, parameterName, parameterValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
