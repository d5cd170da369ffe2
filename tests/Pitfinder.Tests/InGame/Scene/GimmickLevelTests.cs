// The shipped test levels with gimmicks, opened headless as the window opens them, played by touch.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Tests.InGame.Scene;

public class GimmickLevelTests
{
    [Theory]
    // level (0: the intermediate challenge), belts as "length/loop or open", returnable positions, monsters
    [InlineData(5, "14L", 0, 0)]
    [InlineData(6, "8O 8O", 0, 0)]
    [InlineData(7, "", 8, 0)]
    [InlineData(8, "", 0, 4)]
    [InlineData(9, "12L", 2, 1)]
    [InlineData(0, "22L", 4, 0)]
    public void ShippedLevelsCarryTheirGimmicks(int level, string belts, int returnables, int jellies)
    {
        using var rig = level == 0 ? new InGameSceneRig(challenge: CData.ChallengeMode.Intermediate) : new InGameSceneRig(level);
        var groups = rig.Mgr.GroupingMovableFrames();
        var found = string.Join(" ", groups.Select(g => g.Length + (g[^1].GetNextMovingFrame() is null ? "O" : "L")));
        Assert.Equal(belts, found);
        Assert.Equal(returnables, rig.Mgr.ReturnablePositions().Count);
        Assert.Equal(jellies, rig.Blocks().Count(b => b.IsJelly));
    }

    [Fact]
    public void ATapOnTheOpenBeltLevelCarriesBothBelts()
    {
        using var rig = new InGameSceneRig(6);
        // row 2 runs right, row 5 runs left, eight frames each
        var rightEnd = rig.Mgr.GetBlock(7, 2);
        var leftEnd = rig.Mgr.GetBlock(0, 5);
        var second = rig.Mgr.GetBlock(1, 2);
        var tapped = rig.Blocks().First(b => !b.IsBomb && !b.IsBroken && b.CountAroundBomb > 0 && !b.ParentFrame!.IsMovable);

        rig.Host.Tap(rig.ScreenOf(tapped));
        rig.Host.Seconds(0.8f);

        Assert.True(tapped.IsBroken);
        Assert.Same(rightEnd, rig.Mgr.GetBlock(0, 2));
        Assert.Same(second, rig.Mgr.GetBlock(2, 2));
        Assert.Same(leftEnd, rig.Mgr.GetBlock(7, 5));
        Assert.False(rig.Mgr.IsDoingSomthing);
    }

    [Fact]
    public void ATapOnTheMonsterLevelWalksEveryMonster()
    {
        using var rig = new InGameSceneRig(8);
        var before = rig.Blocks().Where(b => b.IsJelly).ToList();
        // a number away from the monsters: nothing spreads, so none of them dies
        var tapped = rig.Blocks().First(b => !b.IsBomb && !b.IsJelly && b.CountAroundBomb > 0
            && rig.Mgr.GetNeighborBlock(b).All(n => !n.IsJelly));

        rig.Host.Tap(rig.ScreenOf(tapped));
        rig.Host.Seconds(0.8f);

        Assert.True(tapped.IsBroken);
        Assert.All(before, b => Assert.False(b.IsJelly));
        Assert.Equal(before.Count, rig.Blocks().Count(b => b.IsJelly));
        Assert.All(rig.Blocks().Where(b => b.IsJelly), b => Assert.Equal(FileBlcokType.Normal, b.mBlockRawData.BlcokType));
    }
}
