// The game's analytics events go to the platform's analytics, which logs each one (LoggingAnalytics) until a real service is attached.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Settings;

namespace Pitfinder.Game.Services.Shipped;

public sealed class LoggedAnalytics : IGameAnalytics
{
    public LoggedAnalytics() => LoggingAnalytics.InstallIfStandIn();

    public void Log(string category, string key, string value) => Device.Analytics.LogEvent(category, key, value);
}
