// Analytics until a real service is attached: each event becomes a log line, then goes on to the service underneath.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Settings;

public sealed class LoggingAnalytics(IAnalytics inner) : IAnalytics
{
    public IAnalytics Inner { get; } = inner;

    /// <summary>Wrap the platform's analytics once, unless a real service is already in place.</summary>
    public static void InstallIfStandIn()
    {
        if (Device.Analytics is NullAnalytics) Device.Analytics = new LoggingAnalytics(Device.Analytics);
    }

    public void SetCollectionEnabled(bool enabled)
    {
        LOG.trace("Analytics : collection " + (enabled ? "on" : "off"));
        Inner.SetCollectionEnabled(enabled);
    }

    public void LogEvent(string eventName, string parameterName, string parameterValue)
    {
        LOG.trace("Analytics : " + eventName + " " + parameterName + " = " + parameterValue);
        Inner.LogEvent(eventName, parameterName, parameterValue);
    }

    public void SetScreen(string screenName)
    {
        LOG.trace("Analytics : screen " + screenName);
        Inner.SetScreen(screenName);
    }
}
