// The game's custom analytics events: one event name with one parameter, sent to the platform's analytics.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Game.Services.Analytics;

public static class EventAnalyticsManager
{
    public static void Log(string eventName, string parameterName, string parameterValue) =>
        Device.Analytics.LogEvent(eventName, parameterName, parameterValue);

    public static void Log(string eventName, string parameterName, int parameterValue) =>
        Log(eventName, parameterName, parameterValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
