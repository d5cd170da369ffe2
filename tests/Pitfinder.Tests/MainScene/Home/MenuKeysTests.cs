// The main scene played from the keyboard: Left/Right turn the menu's page while no focus shows, the
// focus walks the home view's buttons, Enter presses the level button as a tap would and the popup it
// opens takes the focus; Esc stays the back key.
using Pitfinder.Engine.Input;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

[Collection(GlobalStateCollection.Name)]
public class MenuKeysTests
{
    [Fact]
    public void LeftAndRightWithoutAFocusTurnThePageAsASwipeWould()
    {
        using var rig = new MainSceneRig();
        rig.Host.PressKey(Key.Right);
        rig.Seconds(1.5f);
        Assert.Equal(MenuSwipeManager.SHOP_INDEX, MenuSwipeManager.GetMenuIndex());
        Assert.Equal(rig.Menu.viewPositionList[MenuSwipeManager.SHOP_INDEX], rig.Menu.myScrollBar!.Value, 3);
        Assert.False(KeyboardFocus.IsShown);
        rig.Host.PressKey(Key.Left);
        rig.Host.PressKey(Key.Left);
        rig.Seconds(1.5f);
        Assert.Equal(MenuSwipeManager.CHALLENGE_INDEX, MenuSwipeManager.GetMenuIndex());
    }

    [Fact]
    public void TheFocusWalksTheHomeViewAndEnterPressesTheLevelButtonAsATapWould()
    {
        using var rig = new MainSceneRig(() => UserPlayDataManager.SetLevelProgressValue(3));
        rig.Host.PressKey(Key.Tab);
        Assert.True(KeyboardFocus.IsShown);
        var targets = KeyboardFocus.Targets();
        // the home page's buttons and the bottom bar; none of the pages off screen
        Assert.Contains(rig.Home.levelButton!.gameObject, targets);
        Assert.All(rig.Menu.bottomButtonList, b => Assert.Contains(b.gameObject, targets));
        Assert.All(targets, t => Assert.InRange(t.GetComponent<RectTransform>()!.ScreenRect.Center.X, 0, 1080));

        for (var i = 0; i < targets.Count && KeyboardFocus.Focused != rig.Home.levelButton.gameObject; i++) rig.Host.PressKey(Key.Tab);
        Assert.Same(rig.Home.levelButton.gameObject, KeyboardFocus.Focused);
        rig.Host.PressKey(Key.Enter);
        Assert.Equal(LevelButtonPath.BoostPopup, rig.Home.LastLevelButtonPath);
        rig.Seconds(0.5f);
        Assert.True(PopupService.IsOpen("LevelStartBoostPopup"));
        // the popup took the shown focus; nothing beneath it can be reached
        var inPopup = KeyboardFocus.Targets();
        Assert.NotEmpty(inPopup);
        Assert.All(inPopup, t => Assert.True(t.GetComponentInParent<Popup>() is { } p && p.gameObject == PopupService.Top));
        Assert.Contains(KeyboardFocus.Focused!, inPopup);

        rig.Back();
        rig.Seconds(0.5f);
        Assert.False(PopupService.IsOpen("LevelStartBoostPopup"));
        Assert.Same(rig.Home.levelButton.gameObject, KeyboardFocus.Focused); // back where it was
    }
}
