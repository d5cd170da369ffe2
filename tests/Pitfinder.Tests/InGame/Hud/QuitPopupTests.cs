// The two quit confirmations: quitting and cancelling each act once, however often they are pressed.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Opens each quit popup by its template name, taps one of its buttons twice and checks that the
/// result happens once. Open waits half a second before handing the popup over, and PressTwice
/// sends both taps to the same spot. The outcome is read from the rig's counters for asked popups
/// and for leaving the level, and from the popup service and the game state.
/// </summary>
public class QuitPopupTests
{
    private static GameObject Open(HudRig rig, string template)
    {
        var popup = MainUIManager.ShowPopupByName(template)!;
        rig.Seconds(0.5f);
        return popup;
    }

    private static void PressTwice(HudRig rig, GameObject popup, string button)
    {
        var b = popup.Find(button)!;
        // The point is worked out once, before the first tap, so the second lands on the same
        // place even if the popup has begun to close or move.
        var at = HudRig.ScreenOf(b);
        rig.Scene.Host.Tap(at);
        rig.Scene.Host.Tap(at);
    }

    [Fact]
    public void QuittingALevelOpensTheLevelStartPopupOnce()
    {
        using var rig = new HudRig(level: 6, progress: 5);
        var popup = Open(rig, "InGameQuitLevelPopup");
        Assert.Equal("Quit Level", popup.Find("titleText")!.GetComponent<TextLabel>()!.Text);
        PressTwice(rig, popup, "quitButton");
        rig.Seconds(0.5f);
        // Two taps must still give a count of 1, and the game state below stays Playing.
        Assert.Equal(1, rig.Asked("LevelStartBoostPopup"));
        Assert.False(PopupService.IsOpen("InGameQuitLevelPopup"));
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
    }

    [Fact]
    public void QuittingAChallengeLeavesOnceAfterABeat()
    {
        using var rig = new HudRig(challenge: CData.ChallengeMode.Beginner);
        var popup = Open(rig, "InGameQuitChallengePopup");
        PressTwice(rig, popup, "quitButton");
        // Right after both taps nothing has left yet, because leaving comes after a short delay of
        // at most 0.3 seconds.
        Assert.Equal(0, rig.LeftCount);
        rig.Seconds(0.3f);
        Assert.Equal(1, rig.LeftCount);
        // Another second gives a delayed second leave time to show itself, so the count of 1 is
        // final.
        rig.Seconds(1f);
        Assert.Equal(1, rig.LeftCount);
        Assert.Equal(0, PopupService.Count);
    }

    [Theory]
    [InlineData("InGameQuitLevelPopup")]
    [InlineData("InGameQuitChallengePopup")]
    public void CancellingClosesAndTheLevelGoesOn(string template)
    {
        // The game mode is taken from the template name, so each popup is opened in the kind of
        // level it belongs to.
        using var rig = new HudRig(challenge: template.Contains("Challenge") ? CData.ChallengeMode.Beginner : CData.ChallengeMode.None);
        var popup = Open(rig, template);
        PressTwice(rig, popup, "closeButton");
        rig.Seconds(0.5f);
        Assert.Equal(0, PopupService.Count);
        Assert.Equal(0, rig.LeftCount);
        Assert.Equal(0, rig.Asked("LevelStartBoostPopup"));
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
    }
}
