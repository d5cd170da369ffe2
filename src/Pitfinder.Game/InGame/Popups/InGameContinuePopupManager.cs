// The offer when the moves run out: 5 more moves for gold, for ad-skip tickets, or (first time, no
// ticket) for a rewarded video; declining ends the level and offers a restart.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public sealed class InGameContinuePopupManager : CSingletonMono<InGameContinuePopupManager>
{
    public const string TEMPLATE = "InGameContinuePopup";
    public const float CONTINUE_WAIT_SECONDS = 0.25f;

    public int i_continueCount;
    public int i_continueCost;
    public TextLabel? descriptionText;
    public GameObject? spendGoldButtonTransform;
    public Button? spendGoldButton;
    public TextLabel? spendGoldButtonText;
    public GameObject? watchADButtonTransform;
    public Button? watchADButton;
    public TextLabel? watchADButtonText;
    public TextLabel? watchADDescriptionText;

    /*
     * One continue (or the decline) per popup. The first action taken switches every button of the
     * popup off, so a second press, a ticket press after a gold press, or a video payout after either
     * cannot charge twice or add 10 moves, and a decline cannot clean the board under a pending continue.
     * A gold or ticket press that finds too little is given back and the buttons come on again.
     */
    private bool mActing;

    public bool IsActing => mActing;

    public int TicketsNeeded => i_continueCount + 1;

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        i_continueCount = InGameUIManager.GetContinueCount();
        i_continueCost = (i_continueCount + 1) * CDefine.INGAME_CONTINUE_COST;
        if (spendGoldButtonText is not null) spendGoldButtonText.Text = HudText.Number(i_continueCost);
        SetUpSecondButton();
        if (descriptionText is not null)
            descriptionText.Text = HudText.Tr("Add") + " " + CDefine.INGAME_CONTINUE_BONUS_MOVE + " " + HudText.Tr("moves to keep playing.");
        HudText.TranslateUnder(gameObject);
    }

    private void SetUpSecondButton()
    {
        string label, description;
        Action action;
        if (i_continueCount == 0 && UserPlayDataManager.GetADSkipTicket() <= 0)
        {
            label = "Watch an ad";
            description = "Watch a short video ad";
            action = ShowRewardedVideo;
        }
        else if (i_continueCount == 0)
        {
            label = "Use a ticket";
            description = "Use a Skip Ad ticket";
            action = ContinueWithUsingAdSkipTicket;
        }
        else
        {
            label = "Use tickets";
            description = HudText.Tr("Use") + " " + TicketsNeeded + " " + HudText.Tr("Skip Ad ticket(s)");
            action = ContinueWithUsingAdSkipTicket;
        }
        // the label keeps its key so the popup's translation fills it; the description is written translated
        if (watchADButtonText is not null) HudText.Keyed(watchADButtonText, label);
        if (watchADDescriptionText is not null) watchADDescriptionText.Text = i_continueCount == 0 ? HudText.Tr(description) : description;
        if (watchADButton is null) return;
        watchADButton.RemoveAllListeners();
        watchADButton.AddListener(action);
    }

    /// <summary>The second button's one action now (tests and tutorials read it).</summary>
    public bool SecondButtonWatchesVideo => i_continueCount == 0 && UserPlayDataManager.GetADSkipTicket() <= 0;

    public void ContinueWithSpendingGold()
    {
        if (!Take()) return;
        StartRoutine(CoContinueWithGold());
    }

    public void ContinueWithUsingAdSkipTicket()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (!Take()) return;
        StartRoutine(CoContinueWithTickets());
    }

    /// <summary>Ask for a video; the continue comes only with its payout, so the popup stays usable meanwhile.</summary>
    public void ShowRewardedVideo()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mActing) return;
        RewardedVideoManager.ShowRewardedVideo(CData.VideoADType.InGameGetContinue);
    }

    public static void ContinueWithWatchingAds() => Instance?._ContinueWithWatchingAds();

    public void _ContinueWithWatchingAds()
    {
        if (!Take())
        {
            LOG.warn("continue video paid out after the popup had acted : ignored");
            return;
        }
        StartRoutine(CoContinueWithVideo());
    }

    public void CloseContinuePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (!Take()) return;
        InGameManager.CleanUpGame();
        PopupService.Hide(gameObject);
        InGameRoutes.RequestPopup("LevelRestartBoostByMovePopup");
    }

    private IEnumerator CoContinueWithGold()
    {
        yield return Wait.Seconds(CONTINUE_WAIT_SECONDS);
        if (!IsLive()) yield break;
        if (UserPlayDataManager.GetGold() < i_continueCost)
        {
            GiveBack();
            yield break;
        }
        UserPlayDataManager.UseGold(i_continueCost);
        InGameRoutes.AnnounceCountersChanged();
        EventAnalyticsManager.Log("GoldUsage", "InGameContinue", i_continueCost);
        Continue();
    }

    private IEnumerator CoContinueWithTickets()
    {
        yield return Wait.Seconds(CONTINUE_WAIT_SECONDS);
        if (!IsLive()) yield break;
        var need = TicketsNeeded;
        if (UserPlayDataManager.GetADSkipTicket() < need)
        {
            GiveBack();
            yield break;
        }
        UserPlayDataManager.UseADSkipTicket(need);
        EventAnalyticsManager.Log("AdsSkipTicket", "InGameContinue", need);
        Continue();
    }

    private IEnumerator CoContinueWithVideo()
    {
        yield return Wait.Seconds(CONTINUE_WAIT_SECONDS);
        if (!IsLive()) yield break;
        InGameUIManager.AddMovesAndContinueCount();
        EventAnalyticsManager.Log("Ads", "InGameContinue", "done");
        InGameManager.Instance?.ResumeInGame();
        PopupService.Hide(gameObject);
    }

    private void Continue()
    {
        InGameUIManager.AddMovesAndContinueCount();
        InGameManager.Instance?.ResumeInGame();
        PopupService.Hide(gameObject);
    }

    private bool Take(bool needsLevel = true)
    {
        if (mActing || (needsLevel ? !IsLive() : !IsPopupLive())) return false;
        mActing = true;
        SetButtons(false);
        return true;
    }

    private void GiveBack()
    {
        mActing = false;
        SetButtons(true);
    }

    private void SetButtons(bool on)
    {
        foreach (var b in gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = on;
    }

    // still the popup on screen, and the level it would continue still failed by moves and not cleaned up
    private bool IsLive() => IsPopupLive() && InGameManager.Instance is { } level && level.isActiveAndEnabled;

    private bool IsPopupLive() => !gameObject.IsDestroyed && gameObject.GetComponent<Popup>() is not { IsClosing: true };
}
