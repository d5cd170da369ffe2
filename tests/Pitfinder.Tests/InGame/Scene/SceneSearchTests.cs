// The search item through the HUD on a real level: search mode ends on a board block, which the rules resolve.
using Pitfinder.Engine.Input;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Scene;

public class SceneSearchTests
{
    [Fact]
    public void SearchModeEndingOnABlockSpendsOneItemAndOpensIt()
    {
        using var rig = new InGameSceneRig(level: 1);
        UserPlayDataManager.SetSearchItem(3);
        var block = rig.SafeNumberedBlock();

        InGameUIManager.UseSearchItem();
        Assert.True(InGameUIManager.newInstance.b_usingSearchItemButton);
        rig.Touch(TouchPhase.Stationary, rig.ScreenOf(block));
        InGameUIManager.CancelUsingItem();

        Assert.False(InGameUIManager.newInstance.b_usingSearchItemButton);
        Assert.Equal(2, UserPlayDataManager.GetSearchItem());
        Assert.True(rig.Mgr.IsInputLocked);
        rig.Host.Seconds(1.8f);
        Assert.True(block.IsBroken);
        Assert.False(rig.Mgr.IsInputLocked);
        Assert.Equal(0, rig.Mgr.InGameData.MovedCount);
        Assert.Equal(1, rig.Mgr.InGameData.SearchItemUseCount);
    }
}
