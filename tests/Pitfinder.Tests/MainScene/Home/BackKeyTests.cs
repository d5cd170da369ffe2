// The back key (Esc) in each state of the main scene: the quit popup on the main screens, the quit
// confirmation of a level or challenge in play, only the five named popups closed, by their own close path.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

/// <summary>
/// Puts the whole main scene into a given state, presses the back key through the rig and then
/// reads which popups are left. Open supplies that answer as the template names under the popup
/// canvas. Where an empty canvas alone would not show which way a popup closed, the tests also
/// check a trace of the close path, such as a log line or the challenge mode. Time is run before
/// and after the key so that popups and levels can settle.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class BackKeyTests
{
    public enum State { MainScreens, QuitPopupOpen, LevelStartPopupOpen, SettingsOpen, LevelPlaying, ChallengePlaying, LevelFinished }

    /// <summary>
    /// An empty second value means no popup may be left. Settings is the case where the key does
    /// nothing: its popup was open before and must still be there after.
    /// </summary>
    [Theory]
    [InlineData(State.MainScreens, "QuitGamePopup")]
    [InlineData(State.QuitPopupOpen, "")]
    [InlineData(State.LevelStartPopupOpen, "")]
    [InlineData(State.SettingsOpen, "SettingPopup")]
    [InlineData(State.LevelPlaying, "InGameQuitLevelPopup")]
    [InlineData(State.ChallengePlaying, "InGameQuitChallengePopup")]
    [InlineData(State.LevelFinished, "")]
    public void TheBackKeyInEachState(State state, string openAfter)
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(5));
        switch (state)
        {
            case State.QuitPopupOpen:
                MainUIManager.ShowQuitGamePopup();
                break;
            case State.LevelStartPopupOpen:
                MainUIManager.ShowLevelStartBoostPopup();
                break;
            case State.SettingsOpen:
                MainUIManager.ShowSettingPopup();
                break;
            // Both states enter the level the same way; they part only later, when the finished
            // one has its game state set.
            case State.LevelPlaying:
            case State.LevelFinished:
                MainUIManager.ShowInGameSceneAndHideMainScene(CData.GameMode.Level);
                break;
            case State.ChallengePlaying:
                // The challenge mode is chosen before the scene is entered, since entering in
                // challenge mode needs to know which challenge to play.
                ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Beginner);
                MainUIManager.ShowInGameSceneAndHideMainScene(CData.GameMode.Challenge);
                break;
        }
        rig.Seconds(1f);
        // Set after the level has had its second to start, so that the start cannot put the state
        // back to playing. It stands for a win without playing the board.
        if (state == State.LevelFinished) InGameManager.Instance!.mGameState = InGameManager.GameState.Success;
        rig.Back();
        rig.Seconds(1f);
        var open = Open();
        Assert.Equal(openAfter.Length == 0 ? Array.Empty<string>() : new[] { openAfter }, open);
    }

    /// <summary>
    /// Lists the direct children of the popup canvas in order. A child without a template name
    /// becomes an empty string and still counts, so it would make a check for no open popups fail.
    /// </summary>
    private static string[] Open()
    {
        var layer = MainUIManager.Instance!.popupCanvas!;
        return Enumerable.Range(0, layer.ChildCount).Select(i => layer.GetChild(i).TemplateName ?? "").ToArray();
    }

    [Fact]
    public void TheBackKeyTwiceOnTheMainScreensOpensAndClosesTheQuitPopup()
    {
        using var rig = new MainSceneRig();
        rig.Back();
        rig.Seconds(0.5f);
        Assert.Equal(new[] { "QuitGamePopup" }, Open());
        rig.Back();
        rig.Seconds(0.5f);
        Assert.Empty(Open());
    }

    /// <summary>
    /// The popup being gone does not prove how it was closed. The log line does, because it comes
    /// from closing the in-game screen and not from merely hiding the popup.
    /// </summary>
    [Fact]
    public void TheBackKeyOnTheLevelStartPopupTakesItsCloseButtonsPath()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(5));
        MainUIManager.ShowLevelStartBoostPopup();
        rig.Seconds(0.5f);
        rig.Back();
        rig.Seconds(0.5f);
        // what its close button does: back to the main screens through the in-game screen's close
        Assert.Contains("DLV - CloseInGame : Level", rig.Log.Lines);
        Assert.Empty(Open());
    }

    /// <summary>
    /// The mode is set to Expert first, so finding None afterwards shows that the popup's own close
    /// path ran. A popup just removed would leave Expert behind for the next level.
    /// </summary>
    [Fact]
    public void TheBackKeyOnTheChallengeStartPopupClearsTheChallengeModeAsItsCloseButtonDoes()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(5));
        ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Expert);
        MainUIManager.ShowChallengeStartBoostPopup();
        rig.Seconds(0.5f);
        rig.Back();
        rig.Seconds(0.5f);
        Assert.Empty(Open());
        Assert.Equal(CData.ChallengeMode.None, ChallengeInfoManager.GetChallengeMode());
    }

    [Fact]
    public void ALeavingPopupIgnoresTheBackKeyAndTheLevelStillStarts()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(5));
        MainUIManager.ShowLevelStartBoostPopup();
        rig.Seconds(0.5f);
        var manager = Pitfinder.Game.InGame.Popups.LevelStartBoostPopupManager.Instance!;
        // No frame runs between the start and the back key, so the key arrives while the popup is
        // leaving. If it took the close path now, the scene would return to the main screens and
        // the level would not be playing a second later.
        manager.PlayInGame();
        rig.Back();
        rig.Seconds(1f);
        Assert.True(MainUIManager.IsInGameSceneActivated());
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
    }
}
