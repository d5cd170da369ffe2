// The desktop has no notification centre: a plan is logged and kept in the settings, and the next start
// shows a small notice on the home view when the planned moment has passed (ShowDueNotice).
using System.Globalization;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Notifications;

public sealed class DesktopNotifications : INotifications
{
    public const string PLAN_KEY = "notification_plan_ticks";
    public const string TEXT_KEY = "notification_plan_title";

    public void CreateChannel(string channelId, string name, string description) { }

    public void Schedule(string channelId, string title, string text, DateTime fireAtLocal)
    {
        LOG.trace("notification planned for " + fireAtLocal.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " : " + title);
        Device.Settings.SetString(PLAN_KEY, fireAtLocal.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    public void CancelAll() => Device.Settings.DeleteKey(PLAN_KEY);

    /// <summary>The planned moment, or null when nothing is planned (or the stored value is damaged).</summary>
    public static DateTime? Planned()
    {
        var text = Device.Settings.GetString(PLAN_KEY, "");
        if (text.Length == 0) return null;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks);
        LOG.warn("stored notification plan damaged, dropped : " + text);
        Device.Settings.DeleteKey(PLAN_KEY);
        return null;
    }
}
