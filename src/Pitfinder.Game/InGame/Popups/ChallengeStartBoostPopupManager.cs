// The popup before a challenge: the difficulty, its gold goal, play (with the mana check) and close.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public sealed class ChallengeStartBoostPopupManager : CSingletonMono<ChallengeStartBoostPopupManager>
{
    public const string TEMPLATE = "ChallengeStartBoostPopup";

    public TextLabel? challengeTitleText;
    public TextLabel? goalValueText;
    public Button? PlayButton;

    /*
     * One press of play or close is taken and every later one ignored: a second play within the wait would
     * spend a second mana and enter the challenge twice. The latch is on the handler, not the button, so
     * the challenge tutorial, which presses play from code, gets its first press through.
     */
    private bool mLeaving;

    public bool IsLeaving => mLeaving;

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        var mode = ChallengeInfoManager.GetChallengeMode();
        if (mode is < CData.ChallengeMode.Beginner or > CData.ChallengeMode.Expert)
        {
            // opened with no difficulty chosen (alone, for review): the first one, as the challenge would open
            LOG.warn("ChallengeStartBoostPopup : challenge mode " + (int)mode + " has no board; Beginner instead");
            mode = CData.ChallengeMode.Beginner;
            ChallengeInfoManager.SetChallengeMode(mode);
        }
        HudText.TranslateUnder(gameObject);
        if (challengeTitleText is not null) challengeTitleText.Text = ChallengePopupKit.ModeTitle(mode);
        if (goalValueText is not null) goalValueText.Text = HudText.Number(LevelInfoManager.Instance.GetChallengeGoldTargetCount(mode));
        InterstitialAdManager.CheckInterstitialTime();
    }

    public void PlayChallengeModeGame()
    {
        ChallengePopupKit.Touch();
        if (mLeaving) return;
        mLeaving = true;
        if (UserPlayDataManager.GetManaPotion() <= 0)
        {
            Close();
            InGameRoutes.RequestPopup("NotEnoughManaPopup");
            return;
        }
        // the popup goes away before the challenge opens, so the main scene runs the wait and the entering
        var popup = gameObject;
        InGameRoutes.RequestEnter(CData.GameMode.Challenge, BoostPopupManagerBase<LevelStartBoostPopupManager>.PLAY_WAIT_SECONDS,
            () => LevelStartBoostPopupManager.QuickClose(popup));
    }

    /// <summary>The close cross (and the back key): the chosen difficulty is forgotten.</summary>
    public void ClosePopup()
    {
        ChallengePopupKit.Touch();
        if (mLeaving) return;
        mLeaving = true;
        Close();
    }

    private void Close()
    {
        ChallengeInfoManager.ResetChallengeMode();
        ChallengePopupKit.Leave(gameObject, askInterstitial: false);
    }
}
