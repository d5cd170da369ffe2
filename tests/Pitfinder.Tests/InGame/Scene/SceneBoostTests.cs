// Boosts chosen for the in-game scene (as --boost does) land as the level opens, and the next opening starts without them.
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Scene;

/// <summary>
/// Opens fixture level 3 with and without boosts and reads their effect from the level data, the
/// heart and move counts and the board. The second test opens the level twice in a row, so a choice
/// kept in static state would show up in the later opening.
/// </summary>
public class SceneBoostTests
{
    [Fact]
    public void ChosenBoostsLandAsTheLevelOpens()
    {
        using var rig = new InGameSceneRig(level: 3, boosts: new[] { true, true, true });
        var d = rig.Mgr.InGameData;
        Assert.True(d.BoostItemHeartPlus && d.BoostItemEasyPoint && d.BoostItemEasyStart);
        Assert.Equal(InGameUIManager.HEART_PLUS_COUNT, InGameUIManager.GetCurrnetHeartCount());
        Assert.Contains(rig.Blocks(), b => b.IsBroken && b.CountAroundBomb == 0);
        Assert.Single(rig.Blocks(), b => b.IsFlagged);
        // The boosts must leave the move budget at the level's own figure, even with a block
        // already opened.
        Assert.Equal(LevelInfoManager.GetLevelInfoOf(3).i_levelMoves, InGameUIManager.GetCurrnetMovesCount());
    }

    [Fact]
    public void OpeningALevelAgainForgetsTheBoosts()
    {
        using (new InGameSceneRig(level: 3, boosts: new[] { true, false, false })) { }
        using var rig = new InGameSceneRig(level: 3);
        Assert.False(rig.Mgr.InGameData.BoostItemHeartPlus);
        Assert.Equal(InGameUIManager.DEFAULT_HEART_COUNT, InGameUIManager.GetCurrnetHeartCount());
    }
}
