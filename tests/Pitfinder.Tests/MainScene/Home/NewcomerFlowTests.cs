// A newcomer's first level from the home view to the home view again: the level button plays level 1,
// breaking its safe blocks wins it, the clear popup's continue leads home, the star and coins fly in,
// and the button offers level 2.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

[Collection(GlobalStateCollection.Name)]
public class NewcomerFlowTests
{
    [Fact]
    public void LevelOneFromHomeAndBackWithItsStarAndGold()
    {
        using var rig = new MainSceneRig();
        Assert.Equal("Level 1", rig.Home.levelButtonText!.Text);
        rig.Press(rig.Home.levelButton!.gameObject);
        rig.Seconds(1f);
        var level = InGameManager.Instance!;
        Assert.Equal(InGameManager.GameState.Playing, level.mGameState);

        // tap every safe block where the in-game camera draws it, until the level is won
        for (var round = 0; round < 50 && level.mGameState == InGameManager.GameState.Playing; round++)
        {
            var safe = Blocks(level).FirstOrDefault(b => !b.IsBomb && !b.IsBroken && !b.IsUnBreakable);
            if (safe is null) break;
            rig.Host.Tap(Camera2D.Main!.WorldToScreenPoint(safe.gameObject.Position));
            rig.Host.RunUntil(() => !level.IsDoingSomthing, 5f);
        }
        Assert.Equal(InGameManager.GameState.Success, level.mGameState);
        Assert.True(rig.Host.RunUntil(() => LevelClearPopupManager.Instance is not null, 15f), "no level clear popup");
        rig.Seconds(1.5f);
        LevelClearPopupManager.Instance!.ContinueLevel();

        Assert.True(rig.Host.RunUntil(() => MainUIManager.IsMainSceneActivated(), 10f), "never back on the main screens");
        Assert.False(MainUIManager.IsInGameSceneActivated());
        rig.Settle();
        Assert.Equal(1, UserPlayDataManager.GetLevelProgressValue());
        Assert.Equal("Level 2", rig.Home.levelButtonText!.Text);
        // the flights have landed: the counters show what the save holds
        Assert.True(UserPlayDataManager.GetGold() > 0);
        Assert.Equal(UserPlayDataManager.GetGold(), rig.Home.goldCountManager!.ShownGold);
        Assert.Equal(UserPlayDataManager.GetStar(), rig.Home.starCountManager!.ShownStar);
        Assert.False(MainUIManager.IsMainSceneTouchBlocked());
        Assert.False(MainUIManager.GetHidingHomeViewValue());
    }

    private static IEnumerable<Pitfinder.Game.InGame.Board.BlockUnit> Blocks(InGameManager level)
    {
        for (var y = 0; y < level.CountY; y++)
        for (var x = 0; x < level.CountX; x++)
            if (level.GetBlock(x, y) is { } b) yield return b;
    }
}
