// Search mode: the search item armed, the board dimmed behind its guide card; the next tap searches the
// block under the finger (the rules decide what that does) and ends the mode.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager
{
    public GameObject? SearchItemOverlay;
    public GameObject? SearchItemBackOverlay;
    public ItemGuideManager? itemGuide;
    public bool b_usingSearchItemButton;

    /// <summary>Item pictures; element 0 is the search item's picture on the guide card.</summary>
    public string[] itemImageList = { Art.SpriteNames.IconSearch };

    /// <summary>
    /// The rules' search of the block under the pointer (spends one item and reveals the block; ignores a
    /// pointer over nothing, over a broken or unbreakable block, or over the search button). Wired by the
    /// level controller's item code; until then it only notes the request.
    /// </summary>
    private static readonly HostSlot<Action> sUseItemLookingThroughSlot = new(static () => static () => LOG.debug("DLV - search : no block search wired"));
    public static Action UseItemLookingThrough { get => sUseItemLookingThroughSlot.Value; set => sUseItemLookingThroughSlot.Value = value; }

    public static void UseSearchItem() => Ui._UseSearchItem();
    public static void CancelUsingItem() => Ui._CancelUsingItem();

    public void _UseSearchItem()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (UserPlayDataManager.GetSearchItem() <= 0)
        {
            InGameRoutes.RequestPopup("ItemPurchasePopup", CData.ItemType.Search);
            return;
        }
        if (b_usingSearchItemButton)
        {
            EndSearchMode();
            return;
        }
        GameRoot.Audio.PlaySFX("21_ingame_search_item_select");
        SearchItemBackOverlay?.SetActive(true);
        SearchItemOverlay?.SetActive(true);
        if (itemGuide is not null)
        {
            if (itemImageList.Length > 0) itemGuide.SetItemImage(itemImageList[0]);
            itemGuide.SetTitleText(HudText.Tr("Search"));
            itemGuide.SetDescriptionText(HudText.Tr("Search shows you what's inside a block."));
            itemGuide.PlayParticle();
        }
        b_usingSearchItemButton = true;
        Dimmer(bottomUIBackground)?.DimToDarkOnly();
        Dimmer(bottomUIBackground)?.DisableAllButtons();
        Dimmer(SettingButton)?.DimToDarkOnly();
        Dimmer(SettingButton)?.DisableAllButtons();
        TouchToggleManager.DisableToggle();
    }

    /// <summary>The search overlay's tap: search under the pointer, then leave search mode.</summary>
    public void _CancelUsingItem() => EndSearchMode();

    private void EndSearchMode()
    {
        if (b_usingSearchItemButton) UseItemLookingThrough();
        EndSearchModeQuietly();
    }

    // search mode off without searching (also a new level's set-up)
    private void EndSearchModeQuietly()
    {
        var was = b_usingSearchItemButton;
        b_usingSearchItemButton = false;
        SearchItemOverlay?.SetActive(false);
        if (was)
        {
            Dimmer(bottomUIBackground)?.RestoreColors();
            Dimmer(bottomUIBackground)?.EnableAllButtons();
            Dimmer(SettingButton)?.RestoreColors();
            Dimmer(SettingButton)?.EnableAllButtons();
            TouchToggleManager.EnableToggle();
        }
        itemGuide?.StopParticle();
        _UpdateRemainedItemCount();
        itemGuide?.TurnOffItemGuide();
        SearchItemBackOverlay?.SetActive(false);
    }

    /// <summary>A hint control (silent): the level controller looks for a hint block and shows it.</summary>
    public static void OnButtonHint() => InGameManager.Instance?.ShowHintOnRequest();

    private static ButtonUIManager? Dimmer(GameObject? go) => go?.GetComponent<ButtonUIManager>();
}
