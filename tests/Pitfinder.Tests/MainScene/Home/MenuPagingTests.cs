// The five-page menu: a short drag springs back, a longer one moves exactly one page, bottom buttons go
// to their page and light up, and nothing moves while a popup is open.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

[Collection(GlobalStateCollection.Name)]
public class MenuPagingTests
{
    private static readonly Vector2 Middle = new(540, 1100);

    [Theory]
    [InlineData(-40f, MenuSwipeManager.HOME_INDEX)]       // under the threshold: back to the home page
    [InlineData(40f, MenuSwipeManager.HOME_INDEX)]
    [InlineData(-400f, MenuSwipeManager.SHOP_INDEX)]      // finger to the left: the page on the right
    [InlineData(400f, MenuSwipeManager.CHALLENGE_INDEX)]
    [InlineData(-1000f, MenuSwipeManager.SHOP_INDEX)]     // however far: one page
    [InlineData(1000f, MenuSwipeManager.CHALLENGE_INDEX)]
    public void ADragMovesAtMostOnePageAndAShortOneSpringsBack(float dx, int page)
    {
        using var rig = new MainSceneRig();
        rig.Drag(Middle, Middle + new Vector2(dx, 0));
        rig.Seconds(1.5f);
        Assert.Equal(page, MenuSwipeManager.GetMenuIndex());
        Assert.Equal(rig.Menu.viewPositionList[page], rig.Menu.myScrollBar!.Value, 3);
    }

    [Fact]
    public void TheFivePagesSitAtAQuarterOfTheScrollEachWithHomeInTheMiddle()
    {
        using var rig = new MainSceneRig();
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, rig.Menu.viewPositionList);
        Assert.Equal(0.5f, rig.Menu.myScrollBar!.Value);
        Assert.True(HomeViewManager.IsHomeViewShowing());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABottomButtonGoesToItsPageAndIsTheOneLitUp(int page)
    {
        using var rig = new MainSceneRig();
        rig.Press(rig.Menu.bottomButtonList[page].gameObject);
        rig.Seconds(1.5f);
        Assert.Equal(page, MenuSwipeManager.GetMenuIndex());
        Assert.Equal(rig.Menu.viewPositionList[page], rig.Menu.myScrollBar!.Value, 3);
        Assert.False(HomeViewManager.IsHomeViewShowing());
        for (var i = 0; i < rig.Menu.bottomButtonList.Count; i++)
        {
            var button = rig.Menu.bottomButtonList[i].gameObject;
            var label = button.Find("label")!.GetComponent<TextLabel>()!;
            var icon = button.Find("icon")!;
            Assert.Equal(i == page ? 1f : 0f, label.Color.A, 3);
            Assert.Equal(i == page ? 1.2f : 1f, icon.LocalScale.X, 2);
        }
    }

    [Fact]
    public void NothingPagesWhileAPopupIsOpen()
    {
        using var rig = new MainSceneRig();
        MainUIManager.ShowQuitGamePopup();
        rig.Seconds(0.5f);
        rig.Drag(Middle, Middle + new Vector2(-600, 0));
        rig.Seconds(1f);
        Assert.Equal(MenuSwipeManager.HOME_INDEX, MenuSwipeManager.GetMenuIndex());
        Assert.Equal(0.5f, rig.Menu.myScrollBar!.Value, 3);
        // and a page asked for while it is open is only reached once it has closed
        MenuSwipeManager.MoveViewToMenuIndex(MenuSwipeManager.RECORDS_INDEX);
        rig.Seconds(1f);
        Assert.Equal(0.5f, rig.Menu.myScrollBar!.Value, 3);
        Pitfinder.Engine.UI.PopupService.HideAll();
        rig.Seconds(1.5f);
        Assert.Equal(1f, rig.Menu.myScrollBar!.Value, 3);
    }

    [Fact]
    public void TheGoldCountersPlusGoesToTheShop()
    {
        using var rig = new MainSceneRig();
        rig.Press(rig.Home.goldCountManager!.addIcon!.gameObject);
        rig.Seconds(1.5f);
        Assert.Equal(MenuSwipeManager.SHOP_INDEX, MenuSwipeManager.GetMenuIndex());
    }
}
