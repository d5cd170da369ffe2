// Each frame: the back key as the main scene gives it, and the once-a-second retry of a score report
// that did not go through.
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.Services.GameServices;
using EngineInput = Pitfinder.Engine.Input.Input;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    /// <summary>The popups the back key closes (by their own close path); every other popup ignores it.</summary>
    public static readonly string[] BackKeyPopupNames =
    {
        "LevelStartBoostPopup", "ChallengeStartBoostPopup", "QuitGamePopup", "InGameQuitLevelPopup", "InGameQuitChallengePopup",
    };

    public float f_elapsed;
    public float f_criterionValue = 1f;

    protected override void Update()
    {
        var back = EngineInput.GetKeyDown(Key.Back);
        // an advert card covers everything: the key reaches nothing underneath it
        if (back && Services.Ads.AdCard.IsAnyShowing) back = false;
        if (PopupService.Count > 0)
        {
            if (back) CloseBackKeyPopups();
            return;
        }
        if (back && b_mainSceneActivated && HasMainScreens) ShowQuitGamePopup();
        if (back && b_ingameSceneActivated && InGameManager.GetGameStatus() == InGameManager.GameState.Playing)
        {
            if (ChallengeInfoManager.GetChallengeMode() != CData.ChallengeMode.None) ShowInGameQuitChallengePopup();
            else ShowInGameQuitLevelPopup();
            return;
        }
        RetryScoreReport();
    }

    private void CloseBackKeyPopups()
    {
        var layer = popupCanvas;
        if (layer is null || layer.IsDestroyed) return;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var c = layer.GetChild(i);
            if (c.TemplateName is not { } name || Array.IndexOf(BackKeyPopupNames, name) < 0) continue;
            // a popup on its way out (its play button pressed), or one that says so, is left alone
            if (c.GetComponent<Popup>() is not { IsClosing: false, IgnoreBackKey: false } popup) continue;
            if (ClosePathOf(c) is { } close) close();
            else popup.RequestClose();
        }
    }

    /// <summary>What the popup's own close button does: whatever it undoes (a mode set, a level left) is undone too.</summary>
    public static Action? ClosePathOf(GameObject popup) =>
        popup.GetComponent<Popup>()?.CloseHandler
        ?? (popup.GetComponent<LevelStartBoostPopupManager>() is { } start ? start.ClosePopup : (Action?)null)
        ?? (popup.GetComponent<InGameQuitPopupBase>() is { } quit ? quit.ClosePopup : (Action?)null)
        ?? (popup.GetComponent<Popups.MainPopupBase>() is { } small ? small.OnClickClose : (Action?)null);

    public void RetryScoreReport()
    {
        if (LeaderboardManager.GetLeaderBoardReportResultSuccess()) return;
        if (!PollEvery(ref f_elapsed, f_criterionValue)) return;
        LeaderboardManager.RetryPendingReport();
    }
}
