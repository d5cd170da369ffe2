// A won level counts toward the player's event through the real scene, and only toward an event of the kind it reports.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Scene;

/// <summary>
/// Wins shipped level 1 by flagging its bombs and breaking its other blocks directly, then checks
/// how far the stored event has moved. The event is stored first and InitEventData runs after it,
/// both before the first break.
/// </summary>
public class LevelCountsTowardEventTests
{
    [Theory]
    [InlineData(CData.EventTargetType.break_any_blocks, true)]
    [InlineData(CData.EventTargetType.watch_ads, false)]
    public void AWonLevelCountsItsBrokenBlocks(CData.EventTargetType current, bool counts)
    {
        using var rig = new InGameSceneRig(1, shipped: true);
        UserPlayDataManager.SetUserEventData(new UserEventData { eventID = 1, eventType = (int)current, targetValue = 500, firstTimeTick = -1 });
        EventDataManager.InitEventData();

        foreach (var b in rig.Blocks()) if (b.IsBomb) rig.Mgr.SetBlockFlag(b, true);
        // ToList fixes the selection before the first break, since breaking changes the IsBroken
        // value the filter reads.
        foreach (var b in rig.Blocks().Where(b => !b.IsBomb && !b.IsBroken).ToList()) rig.Mgr.BreakNormalBlock(b);
        rig.Mgr.CheckGameSuccess();

        var broken = InGameManager.GetInGameBreaks();
        Assert.True(broken > 0);
        // A watch_ads event must stay at 0 although blocks were broken.
        Assert.Equal(counts ? broken : 0, UserPlayDataManager.GetUserEventData().currentValue);
    }
}
