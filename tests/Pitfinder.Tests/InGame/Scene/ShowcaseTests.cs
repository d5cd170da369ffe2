// The shipped showcase boards open from the game's own content, each with the gimmick it is there to show.
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Tests.InGame.Scene;

public class ShowcaseTests
{
    [Theory]
    [InlineData(1, 5, 5, FileBlcokType.Normal, false)]
    [InlineData(4, 7, 8, FileBlcokType.UnBreakable, false)]
    [InlineData(5, 7, 7, FileBlcokType.Movable, false)]
    [InlineData(7, 8, 8, FileBlcokType.Returnable, false)]
    [InlineData(8, 8, 8, FileBlcokType.Normal, true)]
    [InlineData(10, 30, 30, FileBlcokType.UnBreakable, false)]
    public void ShowcaseBoardOpensWithItsGimmick(int board, int width, int height, FileBlcokType kind, bool jelly)
    {
        using var rig = new InGameSceneRig(showcase: board);

        Assert.Equal((width, height), (rig.Mgr.CountX, rig.Mgr.CountY));
        Assert.Contains(rig.Blocks(), b => b.mBlockRawData.BlcokType == kind);
        if (jelly) Assert.Contains(rig.Blocks(), b => b.IsJelly);
        Assert.True(rig.Mgr.IsPlaying);
    }
}
