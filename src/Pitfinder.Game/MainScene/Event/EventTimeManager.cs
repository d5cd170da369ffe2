// The event panel's clock: the hand steps a quarter turn each second and the text gives the time left.
using System.Globalization;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public sealed class EventTimeManager : CSingletonMono<EventTimeManager>
{
    public GameObject? EventClockHand;
    public TextLabel? EventRemainTimer;

    public static void UpdateEventTime(int remainSeconds) => Instance?._UpdateEventTime(remainSeconds);

    /// <summary>Draws the clock for the seconds left; a negative time (no clock) clears the text.</summary>
    public void _UpdateEventTime(int remainSeconds)
    {
        if (EventClockHand is not null)
            EventClockHand.LocalRotation = -(Math.Max(0, remainSeconds) % 4) * 90f;
        if (EventRemainTimer is not null)
            EventRemainTimer.Text = remainSeconds < 0 ? "" : GetTimeText(remainSeconds);
    }

    /// <summary>
    /// "mm:ss" under an hour, "hh:mm" from an hour on; hours count within a day, since no event lasts one.
    /// </summary>
    public static string GetTimeText(int seconds)
    {
        seconds = Math.Max(0, seconds);
        var t = TimeSpan.FromSeconds(seconds);
        return seconds < 3600
            ? Two(t.Minutes) + ":" + Two(t.Seconds)
            : Two(t.Hours) + ":" + Two(t.Minutes);
    }

    private static string Two(int v) => v.ToString("00", CultureInfo.InvariantCulture);
}
