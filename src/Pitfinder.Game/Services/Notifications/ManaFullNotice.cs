// A start after the planned full-mana moment: the desktop had no notification to show, so the home view
// shows the same words as a small banner that fades away.
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Notifications;

public static class ManaFullNotice
{
    public const string OBJECT_NAME = "ManaFullNotice";
    public const float SHOW_SECONDS = 3f;

    /// <summary>Shows the notice when a plan's moment has passed; the plan is used up either way it was due.</summary>
    public static bool ShowDueNotice()
    {
        if (Device.Notifications is not DesktopNotifications) return false;
        if (DesktopNotifications.Planned() is not { } at || at > Device.Clock.Now) return false;
        Device.Notifications.CancelAll();
        Show();
        return true;
    }

    public static GameObject Show() =>
        Show(OBJECT_NAME, SpriteNames.IconMana, LanguageController.Instance.GetTextByCode(NotificationManager.NOTIFICATION_TITLE_CODE));

    /// <summary>A banner with an icon and a line over every screen and popup, fading away after a few seconds.</summary>
    public static GameObject Show(string objectName, string iconSprite, string text)
    {
        var canvas = Canvas.Create(objectName, PopupService.LayerSortingOrder + 10);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var banner = HudUi.Rect(canvas.gameObject, "banner", new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(760, 150));
        banner.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        HudUi.Picture(banner, "icon", iconSprite, HudUi.Center, new Vector2(-300, 6), new Vector2(110, 110));
        var label = HudUi.Label(banner, "noticeText", HudUi.Center, new Vector2(50, 6), new Vector2(560, 100), 52);
        label.Text = text;
        LOG.trace(objectName + " shown");
        var go = canvas.gameObject;
        Tween.Fade(group, 0f, 0.4f).SetDelay(SHOW_SECONDS).OnComplete(() => GameObject.Destroy(go));
        return go;
    }
}
