// Mana changes outside tutorials, the full-mana notification, and the remaining-time text.
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Currency;

public sealed partial class ManaCountManager : CounterWidget<ManaCountManager>
{
    public const int NOTIFICATION_TITLE_CODE = Services.Notifications.NotificationManager.NOTIFICATION_TITLE_CODE;
    public const int NOTIFICATION_TEXT_CODE = Services.Notifications.NotificationManager.NOTIFICATION_TEXT_CODE;
    public const string FULL_KEY = "Full";

    private const int MANA_CAP = CDefine.INGAME_MANA_DEFAULT_COUNT;

    protected override string IconSprite => SpriteNames.IconMana;

    public static void AddMana(int n = 1)
    {
        UserPlayDataManager.AddManaPotion(n);
        ReConfigNotification();
        UpdateManaInfo();
    }

    public static void UseMana(int n = 1)
    {
        UserPlayDataManager.UseManaPotion(n);
        ReConfigNotification();
        UpdateManaInfo();
    }

    /// <summary>Refresh the widget, if one is on screen.</summary>
    public static void UpdateManaInfo() => Instance?._UpdateTimeValue();

    /// <summary>After every mana change: the notification manager replans (or cancels at full mana).</summary>
    public static void ReConfigNotification() => Services.Notifications.NotificationManager.ReConfigNotification();

    /// <summary>
    /// "Full" (localised) without a running period; otherwise the time to the next unit as "mm:ss".
    /// A period that has just ended is credited first, so the text never sits at 00:00.
    /// </summary>
    public static string GetRemainedTimeString()
    {
        var s = UserPlayDataManager.GetRemainSecManaPotion();
        if (s == -1) return FullText();
        if (s == 0)
        {
            UserPlayDataManager.RefillManaPotion();
            if (UserPlayDataManager.IsFullManaPotion()) return FullText();
            s = UserPlayDataManager.GetRemainSecManaPotion();
            if (s < 0) return FullText();
        }
        return MinutesSeconds(s);
    }

    /// <summary>Minutes (0–59) and seconds, two digits each: an hour or more shows only those parts, as a clock set back can cause.</summary>
    public static string MinutesSeconds(int seconds)
    {
        var m = seconds / 60 % 60;
        var s = seconds % 60;
        return string.Create(5, (m, s), static (span, v) =>
        {
            span[0] = (char)('0' + v.m / 10);
            span[1] = (char)('0' + v.m % 10);
            span[2] = ':';
            span[3] = (char)('0' + v.s / 10);
            span[4] = (char)('0' + v.s % 10);
        });
    }

    private static string FullText() => LanguageController.Instance.GetTextByString(FULL_KEY);
}
