// Until the main screens exist the in-game scene carries the campaign on by itself: a win opens the next level and
// moves the save on, a loss opens the same level again.
using Pitfinder.Game.Data.Save;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Scene;

public class StandAloneCampaignTests
{
    private static void Win(InGameSceneRig rig)
    {
        foreach (var b in rig.Blocks()) if (b.IsBomb) rig.Mgr.SetBlockFlag(b, true);
        foreach (var b in rig.Blocks().Where(b => !b.IsBomb && !b.IsBroken).ToList()) rig.Mgr.BreakNormalBlock(b);
        rig.Mgr.CheckGameSuccess();
    }

    private static void Press(InGameSceneRig rig, string popup, string button)
    {
        Assert.True(PopupService.IsOpen(popup), popup + " is open");
        var b = PopupService.Layer.Find(popup + "(Clone)")!.Find(button)!;
        rig.Host.Tap(Hud.HudRig.ScreenOf(b));
    }

    [Theory]
    // progress before, level played: a replayed earlier level opens the next one but leaves the save where it was
    [InlineData(0, 1, 1)]
    [InlineData(5, 3, 5)]
    public void AWinOpensTheNextLevel(int progress, int level, int progressAfter)
    {
        using var rig = new InGameSceneRig(level, shipped: true);
        UserPlayDataManager.SetLevelProgressValue(progress);
        var goldBefore = UserPlayDataManager.GetGold();

        Win(rig);
        rig.Host.Seconds(20f);
        // the level clear popup waits for its continue; from five cleared levels the level complete popup follows
        Press(rig, "LevelClearPopup", "continueButton");
        rig.Host.Seconds(1f);
        if (progress >= 5) Press(rig, "LevelCompletePopup", "claimGoldButton");
        rig.Host.Seconds(2f);

        Assert.Equal(level + 1, InGameScene.Level);
        Assert.Equal(level + 1, InGameManager.Instance!.mCurrentLevelInfo!.i_levelNo);
        Assert.True(InGameManager.Instance.IsPlaying);
        Assert.Equal(progressAfter, UserPlayDataManager.GetLevelProgressValue());
        Assert.True(UserPlayDataManager.GetGold() > goldBefore, "the gold won is kept");
    }

    [Fact]
    public void RunningOutOfMovesOpensTheSameLevelAgain()
    {
        using var rig = new InGameSceneRig(3, shipped: true);
        UserPlayDataManager.SetLevelProgressValue(2);
        while (InGameUIManager.GetCurrnetMovesCount() > 0) InGameUIManager.RemoveMovesCount();
        InGameUIManager.LevelFailedByMoves();
        rig.Host.Seconds(10f);

        Assert.Equal(3, InGameScene.Level);
        Assert.True(InGameManager.Instance!.IsPlaying);
        Assert.Equal(InGameManager.Instance.mCurrentLevelInfo!.i_levelMoves, InGameUIManager.GetCurrnetMovesCount());
        Assert.Equal(2, UserPlayDataManager.GetLevelProgressValue());
    }
}

public class LevelNoticeTests
{
    [Fact]
    public void ALevelThatCannotBeBuiltTellsThePlayer()
    {
        using var rig = new InGameSceneRig(9999, shipped: true);

        Assert.False(rig.Mgr.IsPlaying);
        Assert.True(InGameUIManager.Instance!.noticeBanner!.ActiveInHierarchy);
        Assert.Equal("The level could not be loaded.", InGameUIManager.Instance.noticeText!.Text);
    }
}
