// Mana changes outside tutorials, the full-mana notification, and the mana counter widget.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Currency;

public sealed partial class ManaCountManager : CSingletonMono<ManaCountManager>
{
    public const int NOTIFICATION_TITLE_CODE = 10000113;
    public const int NOTIFICATION_TEXT_CODE = 10000115;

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

    /// <summary>Plan the one full-mana notification for the moment the last missing unit refills, or none at full mana.</summary>
    public static void ReConfigNotification()
    {
        var notifications = Services.Notifications;
        notifications.CancelAll();
        var mana = UserPlayDataManager.GetManaPotion();
        const int cap = CDefine.INGAME_MANA_DEFAULT_COUNT;
        if (mana >= cap) return;
        var remain = Math.Max(0, UserPlayDataManager.GetRemainSecManaPotion());
        var seconds = remain + (double)CDefine.MANAPOTION_REFILL_TIME * (cap - 1 - mana);
        var language = LanguageController.Instance;
        var description = language.GetTextByCode(NOTIFICATION_TEXT_CODE);
        notifications.CreateChannel(CDefine.NOTIFICATION_ID, CDefine.NOTIFICATION_NAME, description);
        notifications.Schedule(CDefine.NOTIFICATION_ID, language.GetTextByCode(NOTIFICATION_TITLE_CODE), description, Services.Clock.Now.AddSeconds(seconds));
        LOG.debug("DLV - ReConfigNotification : " + seconds);
    }
}
