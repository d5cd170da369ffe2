// The game's side of keyboard play: the screens are navigated unless the board is showing (its keys are
// the board's, but for the settings panel over it), and Left/Right with no focus shown turn the menu's
// page as a swipe would.
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.MainScene.Home;

public static class MenuKeys
{
    public static void Install()
    {
        KeyboardFocus.ScreenTakesKeys = static () => !BoardShowing || InGameUIManager.IsSettingsPanelOpen;
        KeyboardFocus.Fallback = TurnPage;
    }

    private static bool BoardShowing => InGameManager.Instance is { IsAttached: true } m && m.gameObject.ActiveInHierarchy;

    /// <summary>Left or Right on the menu with no popup open: the next page that way, if there is one and swiping is allowed.</summary>
    public static bool TurnPage(FocusAction action)
    {
        if (action is not (FocusAction.Left or FocusAction.Right) || PopupService.Count > 0) return false;
        if (!MainUIManager.IsMainSceneActivated() || BoardShowing) return false;
        if (MenuSwipeManager.Instance is not { b_swipePossiblity: true } menu) return false;
        var before = menu.i_menuIndex;
        if (action == FocusAction.Left) menu.GoLeftScrollView();
        else menu.GoRightScrollView();
        return menu.i_menuIndex != before;
    }
}
