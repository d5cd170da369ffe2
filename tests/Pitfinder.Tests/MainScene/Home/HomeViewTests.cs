// The home view in the whole main scene: the level button's three paths and its guard, the task badge,
// the level label and the menu slide.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

/// <summary>
/// Runs the home view inside a full main scene, with the player's save prepared by the callback
/// given to MainSceneRig. Presses go through the view's real buttons, and the outcome is read from
/// the scene flags, the popup service and the rig's counters. Asked tells how often a popup was
/// requested, LevelEntries how often a level was entered. The slide tests note positions at rest
/// first and compare against them, so they do not depend on the layout's numbers.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class HomeViewTests
{
    public enum Player { New, Progress3, TutorialSkipped, ChapterEnd }

    /// <summary>
    /// New has no case because an untouched save is already that player. For ChapterEnd the chapter
    /// data must be initialised before its accumulated level count is read; progress equal to that
    /// count means that the levels counted so far are all done, which sends the button to the
    /// tasks.
    /// </summary>
    private static void Prepare(Player player)
    {
        switch (player)
        {
            case Player.Progress3:
                UserPlayDataManager.SetLevelProgressValue(3);
                break;
            case Player.TutorialSkipped:
                UserPlayDataManager.SkipTutorial();
                break;
            case Player.ChapterEnd:
                ChapterInfoManager.InitChapterInfoManager();
                UserPlayDataManager.SetLevelProgressValue(ChapterInfoManager.GetChapterAccLevelCount());
                break;
        }
    }

    [Theory]
    [InlineData(Player.New, LevelButtonPath.DirectPlay)]
    [InlineData(Player.Progress3, LevelButtonPath.BoostPopup)]
    [InlineData(Player.TutorialSkipped, LevelButtonPath.BoostPopup)]
    [InlineData(Player.ChapterEnd, LevelButtonPath.TaskPopup)]
    public void TheLevelButtonTakesOneOfThreePaths(Player player, LevelButtonPath path)
    {
        using var rig = new MainSceneRig(() => Prepare(player));
        rig.Press(rig.Home.levelButton!.gameObject);
        // The path is read right after the press, since it is chosen at once. What the path leads
        // to, a popup or a level, needs the half second that follows.
        Assert.Equal(path, rig.Home.LastLevelButtonPath);
        rig.Seconds(0.5f);
        switch (path)
        {
            case LevelButtonPath.DirectPlay:
                // no popup, no mana check: the level is on the board after the menu slid away
                Assert.Equal(0, rig.Asked("LevelStartBoostPopup"));
                Assert.True(MainUIManager.IsInGameSceneActivated());
                Assert.False(MainUIManager.IsMainSceneActivated());
                Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
                Assert.True(MainUIManager.GetHidingHomeViewValue());
                break;
            case LevelButtonPath.BoostPopup:
                Assert.True(PopupService.IsOpen("LevelStartBoostPopup"));
                Assert.False(MainUIManager.IsInGameSceneActivated());
                break;
            case LevelButtonPath.TaskPopup:
                Assert.Equal(1, rig.Asked("TaskPopup"));
                Assert.Equal(0, rig.Asked("LevelStartBoostPopup"));
                Assert.False(MainUIManager.IsInGameSceneActivated());
                break;
        }
    }

    /// <summary>
    /// Both presses come without a frame between them, so the guard has to be set by the first
    /// press itself. If it waited for the menu slide to end, LevelEntries would be 2.
    /// </summary>
    [Fact]
    public void ADoubleTapOnTheLevelButtonStartsTheLevelOnce()
    {
        using var rig = new MainSceneRig();
        var button = rig.Home.levelButton!.gameObject;
        rig.Press(button);
        rig.Press(button);
        rig.Seconds(1f);
        Assert.Equal(1, rig.LevelEntries);
        Assert.True(MainUIManager.IsInGameSceneActivated());
    }

    [Fact]
    public void ADoubleTapOnTheTaskButtonOpensOneTaskPopup()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(4));
        rig.Seconds(4f); // the chapter's first stage has played and given touch back
        // both taps land before the popup is drawn over the button
        rig.Home.taskButton!.Click();
        rig.Home.taskButton!.Click();
        rig.Seconds(0.5f);
        // Counts the popups because IsOpen would also be true with two of them stacked on each
        // other.
        Assert.Equal(1, PopupService.CountOf("TaskPopup"));
    }

    /// <summary>
    /// Progress is the number of levels done, so the label shows one more: 11 done reads "Level
    /// 12".
    /// </summary>
    [Fact]
    public void TheLevelButtonReadsLevelAndTheNextLevelNumber()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(11));
        Assert.Equal("Level 12", rig.Home.levelButtonText!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(999, true)]
    public void TheTaskBadgeShowsHowManyOfferedTasksTheStarsPayFor(int stars, bool shown)
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetStar(stars));
        var badge = rig.Home.taskCountObj!;
        Assert.Equal(shown, badge.ActiveSelf);
        if (!shown) return;
        // every offered task is affordable with this many stars
        var offered = ChapterTaskManager.GetPossibleTasks().Count;
        Assert.True(offered > 0);
        Assert.Equal(offered.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Home.taskPossibleValueText!.Text);
        // spending them all hides the badge on the next refresh
        UserPlayDataManager.SetStar(0);
        // The refresh is called by hand after the stars change, so the check covers what
        // UpdateTaskValue does with 0 stars and not when the view calls it.
        HomeViewManager.UpdateTaskValue();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheHomeMenuSlidesOutAndBackToWhereItWas()
    {
        using var rig = new MainSceneRig();
        var groups = new[] { rig.Home.topUIGroup!, rig.Home.leftUIGroup!, rig.Home.rightUIGroup!, rig.Home.bottomUIGroup! };
        var rest = groups.Select(g => g.AnchoredPosition).ToArray();
        HomeViewManager.HideHomeViewMenu();
        rig.Seconds(0.5f);
        Assert.True(MainUIManager.GetHidingHomeViewValue());
        // The groups may leave in different directions, so the distance from rest is measured and
        // not one axis. It must be SLIDE_OUT to one decimal.
        for (var i = 0; i < groups.Length; i++)
            Assert.Equal(HomeViewManager.SLIDE_OUT, System.Numerics.Vector2.Distance(rest[i], groups[i].AnchoredPosition), 1);
        HomeViewManager.HideHomeViewMenu(); // a second slide out does not push it further
        HomeViewManager.ShowHomeViewMenu();
        rig.Seconds(0.6f);
        Assert.False(MainUIManager.GetHidingHomeViewValue());
        // Compared without any tolerance: the slide back has to end on the exact rest position, or
        // small errors would add up over repeated slides.
        for (var i = 0; i < groups.Length; i++) Assert.Equal(rest[i], groups[i].AnchoredPosition);
    }

    /// <summary>
    /// Each call is made twice in a row with no frame between. Were the second one counted, the
    /// bars would end at twice SCROLL_BAR_SLIDE below rest, or above their place on the way back.
    /// Sideways scrolling has to be off while the bar is away and on again after.
    /// </summary>
    [Fact]
    public void TheScrollBarSlidesAwayOnceAndComesBackToItsPlace()
    {
        using var rig = new MainSceneRig();
        var bars = new[] { rig.Main.mainScrollRectTransform!, rig.Main.bottomButtonGroup!, rig.Main.bottomBgGroup! };
        var rest = bars.Select(b => b.AnchoredPosition.Y).ToArray();
        MainUIManager.HideScrollViewAndBar();
        MainUIManager.HideScrollViewAndBar();
        rig.Seconds(0.5f);
        for (var i = 0; i < bars.Length; i++) Assert.Equal(rest[i] - MainUIManager.SCROLL_BAR_SLIDE, bars[i].AnchoredPosition.Y, 1);
        Assert.False(MainUIManager.GetMainScrollRect()!.Horizontal);
        MainUIManager.ShowScrollViewAndBar();
        MainUIManager.ShowScrollViewAndBar();
        rig.Seconds(0.5f);
        for (var i = 0; i < bars.Length; i++) Assert.Equal(rest[i], bars[i].AnchoredPosition.Y, 1);
        Assert.True(MainUIManager.GetMainScrollRect()!.Horizontal);
    }

    /// <summary>
    /// Expert is left set as if a challenge had not been tidied up. Entering in Level mode must
    /// reset it to None and load the campaign level after the 4 done, number 5.
    /// </summary>
    [Fact]
    public void EnteringACampaignLevelClearsAChallengeModeLeftBehind()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(4));
        ChallengeInfoManager.SetChallengeMode(Pitfinder.Game.Data.CData.ChallengeMode.Expert);
        MainUIManager.ShowInGameSceneAndHideMainScene(Pitfinder.Game.Data.CData.GameMode.Level);
        rig.Seconds(0.2f);
        Assert.Equal(Pitfinder.Game.Data.CData.ChallengeMode.None, ChallengeInfoManager.GetChallengeMode());
        Assert.Equal(5, InGameManager.Instance!.mCurrentLevelInfo!.i_levelNo);
    }
}
