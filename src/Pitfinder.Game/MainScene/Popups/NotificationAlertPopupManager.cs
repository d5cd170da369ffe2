// The offer to be told when mana is full again: yes starts the permission routine, which plans the
// notification; either way the popup closes.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Popups;

public sealed class NotificationAlertPopupManager : MainPopupBase
{
    public const string TEMPLATE = "NotificationAlertPopup";

    /// <summary>Seconds the permission question is given before the notification is planned.</summary>
    public const float PERMISSION_WAIT_SECONDS = 3f;

    public void SetPushNotificationNativePopup()
    {
        if (!Answer()) return;
        MainUIManager.SetNotificationNativePopup();
        Hide();
    }

    /// <summary>
    /// Ask for permission, give the question three seconds, then plan the notification for the time of
    /// the next mana plus five whole refill periods, less the three seconds already waited.
    /// </summary>
    public static IEnumerator CoSetNotificationNativePopup()
    {
        yield return Services.Notifications.NotificationManager.CoRequestAuthorization();
        yield return Wait.Seconds(PERMISSION_WAIT_SECONDS);
        var total = UserPlayDataManager.GetRemainSecManaPotion() + 5 * CDefine.MANAPOTION_REFILL_TIME;
        LOG.debug("DLV - SetNotificationNativePopup : " + total);
        PlanNotification(total - (int)PERMISSION_WAIT_SECONDS);
    }

    /// <summary>The mana-full notification, <paramref name="seconds"/> from now, planned by its one owner.</summary>
    public static void PlanNotification(int seconds) => Services.Notifications.NotificationManager.Init(seconds);
}
