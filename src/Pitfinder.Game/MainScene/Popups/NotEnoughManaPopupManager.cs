// The popup shown when a level would start with no mana: the time to the next unit under a ticking clock
// hand, a video (or an ad-skip ticket) for one mana, and a refill of five for gold. It closes by itself
// once mana is above 0, and on the home page goes on to the level start popup.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Popups;

public sealed class NotEnoughManaPopupManager : MainPopupBase
{
    public const string TEMPLATE = "NotEnoughManaPopup";
    public const int REFILL_MANA_GOLD = 500;
    public const int REFILL_MANA_COUNT = 5;
    public const float CLOCK_STEP_DEGREES = 90f;
    public const string WATCH_AD_KEY = "Watch a short video ad";
    public const string USE_TICKET_KEY = "Use a Skip Ad ticket";

    public TextLabel? remainedTimeText;
    public TextLabel? manaValueText;
    public Image? timeHandImage;
    public float clockAngleValue;
    public Button? watchADButton;
    public Image? watchADImage;
    public TextLabel? watchADDescriptionText;
    public Image? adIconImage;
    public string watchAdIconSprite = SpriteNames.IconVideo;
    public string adSkipTicketSprite = SpriteNames.IconAdTicket;
    public Button? refillButton;
    public TextLabel? refillPriceText;
    public float f_elapsed;
    public float f_criterionValue = 1f;

    private bool mRefilled;
    private bool mLeft;
    // opened by the mana counter's "+" with some mana left: nothing was waiting for mana, so it stays
    private bool mOpenedWithMana;

    protected override void Start()
    {
        mOpenedWithMana = UserPlayDataManager.GetManaPotion() > 0;
        Show(remainedTimeText, ManaCountManager.GetRemainedTimeString());
        Show(manaValueText, HudText.Number(Math.Max(0, UserPlayDataManager.GetManaPotion())));
        SetVideoButton();
        ShowRefillPrice();
    }

    protected override void Update()
    {
        if (!PollEvery(ref f_elapsed, f_criterionValue)) return;
        TurnClockHand();
        RefreshMana();
        Show(remainedTimeText, ManaCountManager.GetRemainedTimeString());
    }

    /// <summary>A quarter turn back per second, set at once; a full turn starts again from 0.</summary>
    public void TurnClockHand()
    {
        clockAngleValue -= CLOCK_STEP_DEGREES;
        if (clockAngleValue <= -360f) clockAngleValue = 0f;
        if (timeHandImage is not null) timeHandImage.gameObject.LocalRotation = clockAngleValue;
    }

    /// <summary>While there is no mana the count shows; once there is, the popup leaves (for the level start popup on the home page).
    /// Opened with mana already there, it only shows the count.</summary>
    public void RefreshMana()
    {
        var mana = UserPlayDataManager.GetManaPotion();
        if (mana <= 0 || mOpenedWithMana)
        {
            Show(manaValueText, HudText.Number(mana < 0 ? 0 : mana));
        }
        else if (!mLeft && !IsLeaving)
        {
            mLeft = true;
            Hide();
            if (MainSceneLinks.GetMenuIndex() == MainSceneLinks.HOME_MENU_INDEX) MainUIManager.ShowLevelStartBoostPopup();
        }
        SetVideoButton();
        ShowRefillPrice();
    }

    /// <summary>The video form with no ticket saved, the ticket form with one.</summary>
    public void SetVideoButton()
    {
        if (watchADButton is null) return;
        var ticket = UserPlayDataManager.GetADSkipTicket() > 0;
        if (watchADImage is not null) watchADImage.Sprite = ticket ? adSkipTicketSprite : watchAdIconSprite;
        var key = ticket ? USE_TICKET_KEY : WATCH_AD_KEY;
        if (watchADDescriptionText is not null && watchADDescriptionText.GetComponent<TextKey>()?.Key != key)
            LanguageManager.SetLanguageText(new[] { HudText.Keyed(watchADDescriptionText, key) });
        adIconImage?.gameObject.SetActive(!ticket);
        watchADButton.Interactable = !IsLeaving;
    }

    public void OnClickVideoButton()
    {
        if (IsLeaving || watchADButton is { Interactable: false }) return;
        if (UserPlayDataManager.GetADSkipTicket() <= 0)
        {
            Click();
            MainSceneLinks.ShowRewardedVideo(CData.VideoADType.AddManaPotion);
            return;
        }
        // a ticket is spent once: the button stays off until the refresh has looked at the new mana
        watchADButton!.Interactable = false;
        Click();
        UserPlayDataManager.UseADSkipTicket(1);
        ManaCountManager.AddMana(1);
        RefreshMana();
    }

    /// <summary>Five mana for 500 gold; with less gold nothing changes. The button takes one accepted tap.</summary>
    public void RefillMana()
    {
        if (mRefilled || IsLeaving) return;
        Click();
        if (UserPlayDataManager.GetGold() < REFILL_MANA_GOLD) return;
        mRefilled = true;
        if (refillButton is not null) refillButton.Interactable = false;
        UserPlayDataManager.UseGold(REFILL_MANA_GOLD);
        MainSceneLinks.UpdateGoldValue();
        EventAnalyticsManager.Log("GoldUsage", "RefillMana", REFILL_MANA_GOLD);
        ManaCountManager.AddMana(REFILL_MANA_COUNT);
        // every planned notification goes: mana is full now
        Services.Notifications.NotificationManager.CancelNotification();
        LOG.debug("DLV - RefillMana : gold " + UserPlayDataManager.GetGold() + ", mana " + UserPlayDataManager.GetManaPotion());
    }

    /// <summary>Close: the popup goes and a level that was lost returns to the main screens; on them it only closes.</summary>
    public override void OnClickClose()
    {
        if (!Answer()) return;
        Hide();
        // from the main screens there is nothing to leave: a return would run the return sequence again
        if (MainUIManager.IsInGameSceneActivated()) InGameUIManager.CloseInGame(CData.GameMode.Level);
    }

    // the price turns red while the gold does not cover it
    private void ShowRefillPrice()
    {
        if (refillPriceText is null) return;
        refillPriceText.Color = UserPlayDataManager.GetGold() >= REFILL_MANA_GOLD ? Color.White : MainPopupKit.Warning;
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
