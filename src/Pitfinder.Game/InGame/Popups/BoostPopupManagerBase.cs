// What the level start and restart popups share: the three boost toggles with their stock and tint, and
// the play path (mana check, boosts spent and handed over, a short wait, a quick close, the level).
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public abstract class BoostPopupManagerBase<T> : CSingletonMono<T> where T : BoostPopupManagerBase<T>, new()
{
    public const float PLAY_WAIT_SECONDS = 0.25f;
    public const float QUICK_CLOSE_SECONDS = 0.1f;

    public static readonly Color ChosenTint = Color.FromHex("#7ee07a");

    public TextLabel? levelTitleText;
    public Button? BoostHeartPlusButton, BoostEasyPointButton, BoostEasyStartButton;
    public int i_HeartPlusCount, i_EasyPointCount, i_EasyStartCount;
    public TextLabel? BoostHeartPlusCountText, BoostEasyPointCountText, BoostEasyStartCountText;
    public Image? BoostHeartPlusSelectImage, BoostEasyPointSelectImage, BoostEasyStartSelectImage;
    public bool IsBoostHeartPlus, IsBoostEasyPoint, IsBoostEasyStart;

    /*
     * One press of play (or of close) is taken; every later one is ignored. Without it a second press
     * within the wait spends the boosts again and enters the level twice. The latch sits on the handler,
     * not on the button, so a tutorial that calls the handler from code gets its first press through.
     */
    private bool mLeaving;

    public bool IsLeaving => mLeaving;

    /// <summary>Whether play also gives the haptic tap (the restart popup's does).</summary>
    protected abstract bool PlayButtonVibrates { get; }

    /// <summary>The steps this popup adds to its opening (the target, the fourth heart, the tutorial).</summary>
    protected abstract void OnOpening();

    /// <summary>What play does with no mana: leave to the main screens, or just close.</summary>
    protected abstract void CloseForNoMana();

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        IsBoostHeartPlus = IsBoostEasyPoint = IsBoostEasyStart = false;
        _UpdateItemCount();
        if (levelTitleText is not null)
            levelTitleText.Text = HudText.Tr("Level") + " " + Data.Catalogue.LevelInfoManager.Instance.GetLevelNo();
        RedrawMarkers();
        HudText.TranslateUnder(gameObject);
        OnOpening();
    }

    public void _UpdateItemCount()
    {
        i_HeartPlusCount = UserPlayDataManager.GetHeartPlusItem();
        i_EasyPointCount = UserPlayDataManager.GetEasyPointItem();
        i_EasyStartCount = UserPlayDataManager.GetEasyStartItem();
        if (BoostHeartPlusCountText is not null) BoostHeartPlusCountText.Text = HudText.Number(i_HeartPlusCount);
        if (BoostEasyPointCountText is not null) BoostEasyPointCountText.Text = HudText.Number(i_EasyPointCount);
        if (BoostEasyStartCountText is not null) BoostEasyStartCountText.Text = HudText.Number(i_EasyStartCount);
    }

    public void OnBoostHeartPlus() => Toggle(CData.ItemType.HeartPlus, UserPlayDataManager.GetHeartPlusItem(), ref IsBoostHeartPlus);
    public void OnBoostEasyPoint() => Toggle(CData.ItemType.EasyPoint, UserPlayDataManager.GetEasyPointItem(), ref IsBoostEasyPoint);
    public void OnBoostEasyStart() => Toggle(CData.ItemType.EasyStart, UserPlayDataManager.GetEasyStartItem(), ref IsBoostEasyStart);

    private void Toggle(CData.ItemType type, int stock, ref bool chosen)
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        if (stock <= 0)
        {
            InGameRoutes.RequestPopup("ItemPurchasePopup", type);
            return;
        }
        chosen = !chosen;
        RedrawMarkers();
    }

    private void RedrawMarkers()
    {
        Tint(BoostHeartPlusSelectImage, IsBoostHeartPlus);
        Tint(BoostEasyPointSelectImage, IsBoostEasyPoint);
        Tint(BoostEasyStartSelectImage, IsBoostEasyStart);
    }

    private static void Tint(Image? marker, bool chosen)
    {
        if (marker is not null) marker.Color = chosen ? ChosenTint : Color.White;
    }

    public void PlayInGame()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        if (PlayButtonVibrates) GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        mLeaving = true;
        if (UserPlayDataManager.GetManaPotion() <= 0)
        {
            CloseForNoMana();
            InGameRoutes.RequestPopup("NotEnoughManaPopup");
            return;
        }
        var value = "Level_" + (UserPlayDataManager.GetLevelProgressValue() + 1);
        // a boost is spent only from a stock of at least one, so no stock goes below zero
        var heartPlus = Spend(IsBoostHeartPlus, UserPlayDataManager.GetHeartPlusItem(), "HeartPlus", value, UserPlayDataManager.UseHeartPlusItem);
        var easyPoint = Spend(IsBoostEasyPoint, UserPlayDataManager.GetEasyPointItem(), "EasyPoint", value, UserPlayDataManager.UseEasyPointItem);
        var easyStart = Spend(IsBoostEasyStart, UserPlayDataManager.GetEasyStartItem(), "EasyStart", value, UserPlayDataManager.UseEasyStartItem);
        InGameManager.SetBoostInfo(heartPlus, easyPoint, easyStart);
        // the popup goes away before the level opens, so the main scene runs the wait and the entering
        var popup = gameObject;
        InGameRoutes.RequestEnter(CData.GameMode.Level, PLAY_WAIT_SECONDS, () => QuickClose(popup));
    }

    private static bool Spend(bool chosen, int stock, string name, string value, Action<int> use)
    {
        if (!chosen) return false;
        if (stock < 1)
        {
            LOG.warn("boost chosen with no stock left : " + name);
            return false;
        }
        EventAnalyticsManager.Log("BoostItemUsage", name, value);
        use(1);
        return true;
    }


    /// <summary>Gone from sight and touch at once; off the popup layer a moment later, without the closing animation.</summary>
    public static void QuickClose(GameObject popup)
    {
        if (popup.IsDestroyed) return;
        var group = popup.GetComponent<CanvasGroup>() ?? popup.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        Scheduler.Delay(QUICK_CLOSE_SECONDS, () => PopupService.Hide(popup, animate: false));
    }

    /// <summary>Leave for the main screens (the start popup's close button).</summary>
    protected void LeaveToMainScreens()
    {
        mLeaving = true;
        InGameUIManager.CloseInGame(CData.GameMode.Level);
        PopupService.Hide(gameObject);
    }

    protected static void CheckInterstitial() => InterstitialAdManager.CheckInterstitialTime();
}
