// The one owner of the full-mana notification: every plan cancels the earlier ones, so at most one is
// ever waiting. The mana counter replans on each change; a refill with gold cancels it.
using System.Collections;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Notifications;

public static class NotificationManager
{
    public const int NOTIFICATION_TITLE_CODE = 10000113;
    public const int NOTIFICATION_TEXT_CODE = 10000115;

    private static readonly HostSlot<int> sIdentifier = new(static () => 0);

    /// <summary>The number of the last planned notification.</summary>
    public static int identifier { get => sIdentifier.Value; private set => sIdentifier.Value = value; }

    /// <summary>Plan the notification <paramref name="d_manaRemainedTime"/> seconds from now, replacing any earlier one.</summary>
    public static void Init(double d_manaRemainedTime)
    {
        var at = Device.Clock.Now.AddSeconds(d_manaRemainedTime);
        LOG.debug("DLV - NotificationManager.Init : " + d_manaRemainedTime + " s, at " + at.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        var notifications = Device.Notifications;
        var language = LanguageController.Instance;
        var text = language.GetTextByCode(NOTIFICATION_TEXT_CODE);
        notifications.CancelAll();
        notifications.CreateChannel(CDefine.NOTIFICATION_ID, CDefine.NOTIFICATION_NAME, text);
        notifications.Schedule(CDefine.NOTIFICATION_ID, language.GetTextByCode(NOTIFICATION_TITLE_CODE), text, at);
        identifier++;
    }

    /// <summary>Nothing planned any more (and nothing shown).</summary>
    public static void CancelNotification() => Device.Notifications.CancelAll();

    /// <summary>
    /// After a mana change: cancel, then below full mana plan for the moment the last missing unit refills
    /// (the seconds to the next unit plus a whole period for each further one).
    /// </summary>
    public static void ReConfigNotification()
    {
        CancelNotification();
        if (SecondsUntilFull(UserPlayDataManager.GetManaPotion(), UserPlayDataManager.GetRemainSecManaPotion()) is { } seconds)
            Init(seconds);
    }

    /// <summary>Seconds until the stock is full again, or null at full mana (nothing to tell).</summary>
    public static double? SecondsUntilFull(int mana, int secondsToNext)
    {
        if (mana >= CDefine.INGAME_MANA_DEFAULT_COUNT) return null;
        return Math.Max(0, secondsToNext) + (double)CDefine.MANAPOTION_REFILL_TIME * (CDefine.INGAME_MANA_DEFAULT_COUNT - 1 - mana);
    }

    /// <summary>The permission request: the desktop asks nothing, so it is one frame.</summary>
    public static IEnumerator CoRequestAuthorization()
    {
        yield return Wait.Frame;
    }
}
