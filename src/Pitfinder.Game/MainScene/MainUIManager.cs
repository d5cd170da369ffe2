// The main scene's controller. This part is the only opener of popups: every popup by its template name,
// on the popup layer "POPUP_CANVAS". Templates that are not built yet are missing: asking for one logs a
// line and shows nothing.
using Pitfinder.Engine.Routines;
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
    public static GameObject? ShowTaskPopup() => Main._ShowTaskPopup();
    public static GameObject? ShowGetRewardPopup() => Main._ShowPopup("GetRewardPopup");
    public static GameObject? ShowChapterCompletePopup() => Main._ShowPopup("ChapterCompletePopup");
    public static GameObject? ShowChapterUnlockPopup() => Main._ShowPopup("ChapterUnlockPopup");
    public static GameObject? ShowSettingPopup() => Main._ShowPopup("SettingPopup");
    public static GameObject? ShowLanguageSelectPopup() => Main._ShowPopup("LanguageSelectPopup");
    public static GameObject? ShowNotificationAlertPopup() => Main._ShowPopup("NotificationAlertPopup");

    private CData.ItemType mRequestedPurchaseItem;

    /// <summary>The item the purchase popup offers; read by that popup when it opens.</summary>
    public static CData.ItemType RequestedPurchaseItem => Main.mRequestedPurchaseItem;

    public static GameObject? ShowItemPurchasePopup(CData.ItemType itemType) => Main._ShowItemPurchasePopup(itemType);

    /// <summary>Seconds after the purchase popup opens before it is filled (it finishes its own start-up first).</summary>
    public const float ITEM_CONTENT_DELAY = 0.05f;

    private GameObject? _ShowItemPurchasePopup(CData.ItemType itemType)
    {
        mRequestedPurchaseItem = itemType;
        var popup = _ShowPopup("ItemPurchasePopup");
        if (popup is not null) Scheduler.Delay(ITEM_CONTENT_DELAY, () =>
        {
            if (!popup.IsDestroyed) Data.Purchase.ItemPurchasePopupManager.SetItemContent(itemType);
        });
        return popup;
    }

    private GameObject? _ShowTaskPopup()
    {
        // the star counter draws above the popup while the player spends stars
        Data.Currency.StarCountManager.SetSortingLayerTo(POPUP_CANVAS);
        return _ShowPopup("TaskPopup");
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
        // not in the design's table: the settings screen's own texts, the local leaderboard screen
        "TermsOfServicePopup", "PrivacyPolicyPopup", "LeaderboardPopup",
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
            // a scene without that popup still tells the player why the level did not start
            if (popupName == NOT_ENOUGH_MANA_POPUP) GameRoot.Notices.ShowNotice(NOT_ENOUGH_MANA_NOTICE);
            sHooks.Value.PopupMissing?.Invoke(popupName);
            return null;
        }
        // every popup but a tutorial step opens once: a double tap does not stack two copies
        return PopupService.Show(popupName, unique: !popupName.StartsWith("Tutorial", StringComparison.Ordinal));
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

    /*
     * The popup layer is a child of the canvas "POPUP_CANVAS", not the canvas itself: what a screen lifts
     * above the popups (the star counter over the task popup) goes under the canvas after the layer, so
     * the layer's child count stays the number of open popups.
     */
    public GameObject EnsurePopupLayer()
    {
        if (popupCanvas is { IsDestroyed: false }) return popupCanvas;
        var canvas = World.Current.Find(POPUP_CANVAS) is { IsDestroyed: false } found && found.GetComponent<Canvas>() is { } c
            ? c
            : Canvas.Create(POPUP_CANVAS, PopupService.LayerSortingOrder);
        popupCanvas = new GameObject("popupCanvas", canvas.gameObject);
        popupCanvas.AddComponent<RectTransform>().Stretch();
        popupCanvas.SetAsFirstSibling();
        PopupService.SetLayer(popupCanvas);
        return popupCanvas;
    }
}
