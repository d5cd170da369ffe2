// The main scene's controller. This part is the only opener of popups: every popup by its template name,
// on the popup layer "POPUP_CANVAS". Templates that are not built yet are missing: asking for one logs a
// line and shows nothing.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager : CSingletonMono<MainUIManager>
{
    public const string POPUP_CANVAS = "POPUP_CANVAS";
    public const string NOT_ENOUGH_MANA_POPUP = "NotEnoughManaPopup";
    public const string NOT_ENOUGH_MANA_NOTICE = "You need mana to start a level. One comes back every 30 minutes.";

    /// <summary>Parent of every shown popup; its child count is the number of open popups.</summary>
    public GameObject? popupCanvas;

    private static MainUIManager Main => newInstance;

    // ---- the popup table ----
    public static GameObject? ShowQuitGamePopup() => Main._ShowPopup("QuitGamePopup");
    public static GameObject? ShowInGameQuitLevelPopup() => Main._ShowPopup("InGameQuitLevelPopup");
    public static GameObject? ShowInGameQuitChallengePopup() => Main._ShowPopup("InGameQuitChallengePopup");
    public static GameObject? ShowLevelStartBoostPopup() => Main._ShowPopup("LevelStartBoostPopup");
    public static GameObject? ShowLevelRestartBoostByHeartPopup() => Main._ShowPopup("LevelRestartBoostByHeartPopup");
    public static GameObject? ShowLevelRestartBoostByMovePopup() => Main._ShowPopup("LevelRestartBoostByMovePopup");
    public static GameObject? ShowInGameContinuePopup() => Main._ShowPopup("InGameContinuePopup");
    public static GameObject? ShowLevelClearPopup() => Main._ShowPopup("LevelClearPopup");
    public static GameObject? ShowLevelCompletePopup() => Main._ShowPopup("LevelCompletePopup");
    public static GameObject? ShowChallengeStartBoostPopup() => Main._ShowPopup("ChallengeStartBoostPopup");
    public static GameObject? ShowChallengeSuccessPopup() => Main._ShowPopup("ChallengeSuccessPopup");
    public static GameObject? ShowChallengeFailedByHeartPopup() => Main._ShowPopup("ChallengeFailedByHeartPopup");
    public static GameObject? ShowNotEnoughManaPopup() => Main._ShowPopup("NotEnoughManaPopup");
    public static GameObject? ShowNotEnoughStarsPopup() => Main._ShowPopup("NotEnoughStarsPopup");
    public static GameObject? ShowNotEnoughVideoAdsPopup() => Main._ShowPopup("NotEnoughVideoAdsPopup");
    public static GameObject? ShowTaskPopup() => Main._ShowPopup("TaskPopup");
    public static GameObject? ShowGetRewardPopup() => Main._ShowPopup("GetRewardPopup");
    public static GameObject? ShowChapterCompletePopup() => Main._ShowPopup("ChapterCompletePopup");
    public static GameObject? ShowChapterUnlockPopup() => Main._ShowPopup("ChapterUnlockPopup");
    public static GameObject? ShowSettingPopup() => Main._ShowPopup("SettingPopup");
    public static GameObject? ShowLanguageSelectPopup() => Main._ShowPopup("LanguageSelectPopup");
    public static GameObject? ShowNotificationAlertPopup() => Main._ShowPopup("NotificationAlertPopup");

    private CData.ItemType mRequestedPurchaseItem;

    /// <summary>The item the purchase popup offers; read by that popup when it opens.</summary>
    public static CData.ItemType RequestedPurchaseItem => Main.mRequestedPurchaseItem;

    public static GameObject? ShowItemPurchasePopup(CData.ItemType itemType)
    {
        Main.mRequestedPurchaseItem = itemType;
        return Main._ShowPopup("ItemPurchasePopup");
    }

    public static GameObject? ShowTutorialPopup(string stepName) => Main._ShowPopup("Tutorial" + stepName);

    /// <summary>Every template name of the table (the tutorial popups are one per step and not listed).</summary>
    public static readonly string[] PopupTemplateNames =
    {
        "QuitGamePopup", "InGameQuitLevelPopup", "InGameQuitChallengePopup", "LevelStartBoostPopup",
        "LevelRestartBoostByHeartPopup", "LevelRestartBoostByMovePopup", "InGameContinuePopup", "LevelClearPopup",
        "LevelCompletePopup", "ChallengeStartBoostPopup", "ChallengeSuccessPopup", "ChallengeFailedByHeartPopup",
        "NotEnoughManaPopup", "ItemPurchasePopup", "NotEnoughStarsPopup", "NotEnoughVideoAdsPopup", "TaskPopup",
        "GetRewardPopup", "ChapterCompletePopup", "ChapterUnlockPopup", "SettingPopup", "LanguageSelectPopup",
        "NotificationAlertPopup",
    };

    /// <summary>Show a popup by template name at once; null (and one log line) when the template is not built.</summary>
    public static GameObject? ShowPopupByName(string popupName) => Main._ShowPopupByName(popupName);

    /// <summary>Close an open popup, with its closing animation or at once.</summary>
    public static void HidePopup(GameObject? popup, bool animate = true) => PopupService.Hide(popup, animate);

    /// <summary>Close every open popup made from this template.</summary>
    public static void HidePopupByName(string popupName, bool animate = true) => Instance?._HidePopupByName(popupName, animate);

    /// <summary>Open popups, the closing ones included until they have left.</summary>
    public static int GetOpenPopupCount() => PopupService.Count;

    private GameObject? _ShowPopup(string popupName)
    {
        LOG.debug("DLV - show popup : " + popupName);
        return _ShowPopupByName(popupName);
    }

    public GameObject? _ShowPopupByName(string popupName)
    {
        EnsurePopupLayer();
        if (!Templates.Exists(popupName))
        {
            LOG.warn("no popup template named " + popupName);
            // until the popup is built, the player is still told why the level did not start
            if (popupName == NOT_ENOUGH_MANA_POPUP) GameRoot.Notices.ShowNotice(NOT_ENOUGH_MANA_NOTICE);
            sHooks.Value.PopupMissing?.Invoke(popupName);
            return null;
        }
        return PopupService.Show(popupName);
    }

    public void _HidePopupByName(string popupName, bool animate)
    {
        if (popupCanvas is null || popupCanvas.IsDestroyed) return;
        for (var i = popupCanvas.ChildCount - 1; i >= 0; i--)
        {
            var c = popupCanvas.GetChild(i);
            if (c.TemplateName == popupName) PopupService.Hide(c, animate);
        }
    }

    /// <summary>The popup layer: a canvas above every screen, made on first use.</summary>
    public GameObject EnsurePopupLayer()
    {
        if (popupCanvas is { IsDestroyed: false }) return popupCanvas;
        var canvas = Canvas.Create(POPUP_CANVAS, PopupService.LayerSortingOrder);
        popupCanvas = canvas.gameObject;
        PopupService.SetLayer(popupCanvas);
        return popupCanvas;
    }
}
