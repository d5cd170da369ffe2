// The shop page shows the gold in hand and follows it as gold is spent or earned elsewhere.
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Shop;
using Pitfinder.Tests.MainScene.Home;

namespace Pitfinder.Tests.MainScene.Shop;

public class ShopViewTests
{
    [Fact]
    public void The_gold_in_hand_is_shown_and_follows_the_save()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.AddGold(1240));
        var shop = ShopViewManager.Instance!;
        Assert.Equal("1,240", shop.goldText!.Text);
        UserPlayDataManager.UseGold(300);
        rig.Host.Seconds(ShopViewManager.REFRESH_SECONDS + 0.1f);
        Assert.Equal("940", shop.goldText.Text);
    }
}
