// After a won level from the fifth on: the gold kept, doubled by a rewarded video or an ad-skip ticket,
// or taken as it is. Every way out leaves once.
using System.Collections;
using System.Numerics;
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

public sealed class LevelCompletePopupManager : CSingletonMono<LevelCompletePopupManager>
{
    public const string TEMPLATE = "LevelCompletePopup";
    public const int GOLD_WORD_CODE = 10000087;
    public const float LEAVE_WAIT_SECONDS = 0.25f;

    /// <summary>Opened alone for review: the gold of a level won with 12 golds found and 3 moves left.</summary>
    public const int REVIEW_GOLD = 15;

    public TextLabel? levelTitleText;
    public TextLabel? securedGoldText;
    public TextLabel? descriptionText;
    public Button? watchADButton;
    public Image? watchADImage;
    public TextLabel? watchADButtonText;
    public TextLabel? watchADDescriptionText;
    public Image? adIconImage;

    /// <summary>A ticket shown in the video icon's place while the button spends a ticket.</summary>
    public GameObject? adTicketIconImage;
    public string adSkipTicketSprite = Art.SpriteNames.ButtonBlue;
    public string watchAdIconSprite = Art.SpriteNames.ButtonGreen;
    public Button? claimGoldButton;
    public TextLabel? claimButtonText;
    public float f_elapsed;
    public float f_criterionValue = 0.5f;

    /*
     * One way out for the claim, the ticket and a video payout. Without it a late payout after a claim
     * pays the doubling and leaves a second time; and the half-second refresh would put the double-gold
     * action back on a button already switched off. The refresh stops once leaving.
     */
    private bool mLeaving;

    public bool IsLeaving => mLeaving;

    /// <summary>Whether the double-gold button now spends a ticket (else it asks for a video).</summary>
    public bool UsesTicket { get; private set; }

    // the won level's gold; opened alone for review (no level won) it shows the gold the main scene holds
    private static int Gold => InGameManager.GetGameStatus() == InGameManager.GameState.Success
        ? InGameManager.GetInGameGolds()
        : (int)BigInteger.Min(BigInteger.Max(GameRoot.Economy.GetEarnedGold(), 0), int.MaxValue);

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        if (levelTitleText is not null) levelTitleText.Text = HudText.Tr("Level") + " " + UserPlayDataManager.GetLevelProgressValue();
        SetButtons();
        HudText.TranslateUnder(gameObject);
    }

    protected override void Update()
    {
        if (mLeaving) return;
        if (PollEvery(ref f_elapsed, f_criterionValue)) SetButtons();
    }

    private void SetButtons()
    {
        var n = Gold;
        var gold = LanguageController.Instance.GetTextByCode(GOLD_WORD_CODE);
        if (securedGoldText is not null) securedGoldText.Text = HudText.Number(n);
        if (descriptionText is not null) descriptionText.Text = HudText.Tr("Gold") + " " + n + " " + HudText.Tr("retained.");
        if (watchADButtonText is not null) watchADButtonText.Text = HudText.Tr("Get") + " " + 2 * n + " " + gold;
        if (claimButtonText is not null) claimButtonText.Text = HudText.Tr("Get") + " " + n + " " + gold;
        UsesTicket = UserPlayDataManager.GetADSkipTicket() > 0;
        if (watchADImage is not null) watchADImage.Sprite = UsesTicket ? adSkipTicketSprite : watchAdIconSprite;
        if (watchADDescriptionText is not null) watchADDescriptionText.Text = HudText.Tr(UsesTicket ? "Use a Skip Ad ticket" : "Watch a short video ad");
        if (adIconImage is not null) adIconImage.Color = UsesTicket ? Color.White.WithAlpha(0) : Color.White;
        adTicketIconImage?.SetActive(UsesTicket);
        if (watchADButton is null) return;
        watchADButton.RemoveAllListeners();
        watchADButton.AddListener(UsesTicket ? UseADSkipTicket : ShowRewardedVideo);
    }

    public void ShowRewardedVideo()
    {
        if (StillOpening) return;
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        RewardedVideoManager.ShowRewardedVideo(CData.VideoADType.InGameGetGoldTwice);
    }

    public static void WatchVideoADs() => Instance?._WatchVideoADs();

    public void _WatchVideoADs()
    {
        if (mLeaving)
        {
            LOG.warn("double-gold video paid out after the popup had left : ignored");
            return;
        }
        BeginLeaving();
        Double();
        GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.watch_ads);
        EventAnalyticsManager.Log("Ads", "GoldGainx2", "done");
        StartRoutine(CoLeave());
    }

    // a double tap on the level clear popup's continue lands here while this is still opening
    private bool StillOpening => gameObject.GetComponent<Popup>() is { IsOpening: true };

    public void UseADSkipTicket()
    {
        if (StillOpening) return;
        if (watchADButton is not null) watchADButton.Interactable = false;
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        if (UserPlayDataManager.GetADSkipTicket() < 1)
        {
            // the ticket went between two refreshes: the button turns back to the video way
            if (watchADButton is not null) watchADButton.Interactable = true;
            SetButtons();
            return;
        }
        BeginLeaving();
        Double();
        UserPlayDataManager.UseADSkipTicket(1);
        StartRoutine(CoLeave());
    }

    /// <summary>The claim button: the gold as it is.</summary>
    public void OnContinueLevel()
    {
        if (StillOpening) return;
        if (claimGoldButton is not null) claimGoldButton.Interactable = false;
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        BeginLeaving();
        StartRoutine(CoLeave());
    }

    public void ContinueLevel()
    {
        if (mLeaving) return;
        BeginLeaving();
        StartRoutine(CoLeave());
    }

    // the shown and the stored gold each grow by 2N for the level: N was stored at the win
    private static void Double()
    {
        var n = Gold;
        GameRoot.Economy.SetEarnedGold(new BigInteger(2L * n));
        UserPlayDataManager.AddGold(n);
    }

    private void BeginLeaving()
    {
        mLeaving = true;
        if (watchADButton is not null) watchADButton.Interactable = false;
        if (claimGoldButton is not null) claimGoldButton.Interactable = false;
    }

    private IEnumerator CoLeave()
    {
        yield return Wait.Seconds(LEAVE_WAIT_SECONDS);
        PopupService.Hide(gameObject);
        InGameUIManager.CloseInGame(CData.GameMode.Level);
    }

    /// <summary>The double-gold button's frame (its parent), for the tutorial.</summary>
    public static RectTransform? GetAdButtonRect() => Instance?.watchADButton?.gameObject.Parent?.GetComponent<RectTransform>();
}
