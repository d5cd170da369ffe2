// Where a level goes when it ends: the popup the HUD asks for in each case, with or without the failure banner.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Ends levels in different ways and checks which popup the HUD requests. Requests are recognised
/// by the log lines that HudRig.Asked counts, and a return to the main screens by rig.LeftCount.
/// Some tests call the routing methods directly, while others win the board through Win and let the
/// success direction play. Exact counts of one matter, since a skip and a finished direction could
/// each ask for the same popup.
/// </summary>
public class HudRoutingTests
{
    // every bomb marked, every other block opened: the level is won
    private static void Win(HudRig rig)
    {
        var mgr = rig.Mgr;
        foreach (var b in rig.Scene.Blocks()) if (b.IsBomb) mgr.SetBlockFlag(b, true);
        // ToList fixes the set before the first block breaks, so the IsBroken filter is not
        // evaluated while the loop is changing that state.
        foreach (var b in rig.Scene.Blocks().Where(b => !b.IsBomb && !b.IsBroken).ToList()) mgr.BreakNormalBlock(b);
        // Success is checked explicitly here, once flags and opened blocks are both in place.
        mgr.CheckGameSuccess();
    }

    /// <summary>
    /// Only the challenge mode differs between the cases, and it alone decides the popup; the level
    /// is not actually played.
    /// </summary>
    [Theory]
    [InlineData(CData.ChallengeMode.None, "LevelClearPopup")]
    [InlineData(CData.ChallengeMode.Beginner, "ChallengeSuccessPopup")]
    public void AWonLevelOpensItsClearPopup(CData.ChallengeMode mode, string popup)
    {
        using var rig = new HudRig(challenge: mode);
        InGameUIManager.ShowInGameCompletePopup();
        Assert.Equal(1, rig.Asked(popup));
    }

    /// <summary>
    /// Progress matters only when hearts run out: 5 leads to the boost popup and 4 to the main
    /// screens. With no moves left, 0 and 9 both offer a continue.
    /// </summary>
    [Theory]
    // reason, challenge, progress: the popup asked for at the end (null: back to the main screens)
    [InlineData(CData.GameFailedReason.NoMoves, 0, "InGameContinuePopup")]
    [InlineData(CData.GameFailedReason.NoMoves, 9, "InGameContinuePopup")]
    [InlineData(CData.GameFailedReason.NoHearts, 5, "LevelRestartBoostByHeartPopup")]
    [InlineData(CData.GameFailedReason.NoHearts, 4, null)]
    public void TheFailureBannerDropsHoldsAndRoutes(CData.GameFailedReason reason, int progress, string? popup)
    {
        using var rig = new HudRig(level: 3, progress: progress);
        var banner = rig.Ui.levelFailedGuide!;
        InGameUIManager.ShowLevelFailedGuide(reason);
        rig.Seconds(0.3f);
        Assert.Equal(0f, banner.myRect!.AnchoredPosition.Y, 1);
        Assert.Equal(reason == CData.GameFailedReason.NoMoves ? "No more moves!" : "No Heart!", banner.guideText!.Text);
        Assert.True(rig.Ui.skipOverlayButton!.ActiveSelf, "touches are blocked while the banner shows");
        // By 0.3 s the banner has dropped but nothing has been requested, so the routing waits
        // until the hold is over.
        Assert.Equal(0, rig.Log.Lines.Count(l => l.StartsWith("DLV - show popup", StringComparison.Ordinal)));

        // At 1.9 s in total the banner is back at its reference height, the touch block is lifted
        // and the route has been taken once.
        rig.Seconds(1.6f);
        if (popup is null) Assert.Equal(1, rig.LeftCount);
        else Assert.Equal(1, rig.Asked(popup));
        Assert.False(rig.Ui.skipOverlayButton.ActiveSelf);
        Assert.Equal(banner.referenceHeight, banner.myRect.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void LostHeartsInAChallengeOpenTheFailedPopupWithoutABanner()
    {
        using var rig = new HudRig(challenge: CData.ChallengeMode.Beginner);
        // Three losses empty the normal set of hearts; with any left, the call below would do
        // nothing, as the next test shows.
        for (var i = 0; i < 3; i++) InGameUIManager.DestroyAHeart();
        InGameUIManager.ShowInGameOverByHeartPopup();
        rig.Seconds(0.5f);
        Assert.Equal(1, rig.Asked("ChallengeFailedByHeartPopup"));
        Assert.False(rig.Ui.levelFailedGuide!.IsMoving);
    }

    [Fact]
    public void HeartsLeftMeanNoGameOver()
    {
        using var rig = new HudRig(level: 3);
        InGameUIManager.DestroyAHeart();
        InGameUIManager.ShowInGameOverByHeartPopup();
        rig.Seconds(0.5f);
        Assert.False(rig.Ui.levelFailedGuide!.IsMoving);
        Assert.False(rig.Ui.skipOverlayButton!.ActiveSelf);
    }

    [Fact]
    public void TheSkipControlOnlySkipsOnARealPress()
    {
        using var rig = new HudRig(level: 3);
        // Locking uses the same overlay to block touches but leaves the skip label hidden, so a
        // blocked screen does not offer a skip.
        InGameUIManager.LockAllButton();
        Assert.True(rig.Ui.skipOverlayButton!.ActiveSelf);
        Assert.False(rig.Ui.skipLabel!.gameObject.ActiveSelf);
        InGameUIManager.TurnOnSkipOverlayButton();
        Assert.True(rig.Ui.skipLabel.gameObject.ActiveSelf);
        // The label starts transparent and fades in over about a second.
        Assert.Equal(0f, rig.Ui.skipLabel.Color.A);
        rig.Seconds(1.1f);
        Assert.Equal(1f, rig.Ui.skipLabel.Color.A, 2);
        InGameUIManager.SkipGameSuccessDirection(false);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("건너뛰기", StringComparison.Ordinal));
        InGameUIManager.TurnOffSkipOverlayButton();
        Assert.False(rig.Ui.skipOverlayButton.ActiveSelf);
    }

    [Fact]
    public void AWonLevelRunsTheSuccessDirectionAndCanBeSkippedToTheClearPopup()
    {
        using var rig = new HudRig(level: 3);
        Win(rig);
        rig.Seconds(0.7f);
        Assert.True(rig.Ui.successOverlay!.gameObject.ActiveSelf);
        Assert.True(rig.Ui.successAnimation!.gameObject.ActiveSelf);
        Assert.Equal("Level Clear!", rig.Ui.successAnimation.gameObject.Find("logoText")!.GetComponent<Pitfinder.Engine.Scene.TextLabel>()!.Text);

        // This brings the time to 3.3 s, when the logo animation is over and the skip control has
        // appeared.
        rig.Seconds(2.6f); // the skip control shows from level 3 on
        Assert.True(rig.Ui.skipLabel!.gameObject.ActiveSelf);
        Assert.False(rig.Ui.successAnimation.gameObject.ActiveSelf);
        rig.Press(rig.Ui.skipOverlayButton!);
        Assert.Equal(1, rig.Asked("LevelClearPopup"));
        // The direction would have asked for the popup at its own end, so the count must stay at
        // one long after the skip.
        rig.Seconds(10f);
        Assert.Equal(1, rig.Asked("LevelClearPopup"));
    }

    [Fact]
    public void WithoutASkipTheCoinsGatherIntoTheCounterBeforeTheClearPopup()
    {
        using var rig = new HudRig(level: 3);
        Win(rig);
        // Gold is read before the host runs, giving the total that the counter must reach once the
        // coins have landed.
        var gold = rig.Mgr.InGameData.AcquiredGoldCount;
        // RunUntil stops as soon as the popup is requested; reaching the 60 s limit without it
        // fails the assertion.
        Assert.True(rig.Scene.Host.RunUntil(() => rig.Asked("LevelClearPopup") > 0, 60f));
        Assert.Equal(gold.ToString(), rig.Ui.goldCountText!.Text);
        Assert.True(rig.Ui.goldCountImage!.gameObject.ActiveSelf);
        Assert.Equal("0", rig.Ui.moveText!.Text);
        Assert.False(rig.Ui.skipOverlayButton!.ActiveSelf);
    }

    [Fact]
    public void AGatheredCoinIsFortyCanvasUnitsWide()
    {
        using var rig = new HudRig(level: 3);
        var canvas = InGameUIManager.GetCanvasScaler()!;
        var camera = Pitfinder.Engine.Scene.Camera2D.Main!;
        // The rate converts world units to pixels and then to canvas units. With 100 pixels per
        // unit and 0.5 canvas units per pixel, for example, it would be 0.8, as 0.8 * 100 * 0.5 =
        // 40.
        Assert.Equal(40f, InGameUIManager.GetRateWorldToUISpace() * camera.PixelsPerUnit * canvas.UnitsPerPixel, 3);
    }
}
