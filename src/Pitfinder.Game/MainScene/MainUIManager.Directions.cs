// The main scene's side of the level-clear directions: the canvas the stars, coins and gain texts fly on,
// the count of flights in progress that the return sequence waits for, the gold of the level just won,
// and the notification permission routine. The flights themselves live in MainScene/Reward.
using System.Collections;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    public const string MAIN_DIRECTION_CANVAS = "MAIN_DIRECTION_CANVAS";

    /// <summary>Above the main screens, below every popup.</summary>
    public const int DIRECTION_SORTING_ORDER = PopupService.LayerSortingOrder - 100;

    /// <summary>Parent of the star, coin and gain-text flights.</summary>
    public GameObject? mainDirectionCanvas;

    /// <summary>Star and coin flights in progress; the return sequence goes on at 0.</summary>
    public int i_animatingDirectionCount;

    public static GameObject GetMainDirectionCanvas() => Main._GetMainDirectionCanvas();

    public GameObject _GetMainDirectionCanvas()
    {
        if (mainDirectionCanvas is { IsDestroyed: false }) return mainDirectionCanvas;
        mainDirectionCanvas = Canvas.Create(MAIN_DIRECTION_CANVAS, DIRECTION_SORTING_ORDER).gameObject;
        return mainDirectionCanvas;
    }

    public static void AddAnimatingDirectionCount() => Main.i_animatingDirectionCount++;

    /// <summary>One flight fewer; never below 0 (an idle reset may already have cleared the count).</summary>
    public static void RemoveAnimatingDirectionCount()
    {
        var m = Main;
        if (m.i_animatingDirectionCount > 0) m.i_animatingDirectionCount--;
    }

    public static int GetAnimatingDirectionCount() => Main.i_animatingDirectionCount;

    /// <summary>The gold still to be shown, as the 32-bit number every consumer works with.</summary>
    public static int GetEarnedGold()
        => earnedGoldOnInGame <= 0 ? 0 : earnedGoldOnInGame >= int.MaxValue ? int.MaxValue : (int)earnedGoldOnInGame;

    /// <summary>The star flight after a won level, which starts the coin shower as the star sets off.</summary>
    public static IEnumerator ShowLevelClearDirection() => Main._ShowLevelClearDirection();

    public IEnumerator _ShowLevelClearDirection() => LevelClearDirections.CoShowLevelClearDirection(this, CData.GameMode.Level);

    public static void CreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY) => Main._CreateGoldsAndStartMovingUp(gameMode, positionY);

    public void _CreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY)
        => StartRoutine(CoCreateGoldsAndStartMovingUp(gameMode, positionY), nameof(CoCreateGoldsAndStartMovingUp));

    public IEnumerator CoCreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY)
        => LevelClearDirections.CoCreateGoldsAndStartMovingUp(this, gameMode, positionY);

    public static void ShowEarningGoldText(float positionY) => LevelClearDirections.ShowEarningGoldText(Main, positionY);

    /// <summary>Ask for notification permission, then plan the mana-full notification.</summary>
    public static void SetNotificationNativePopup()
    {
        LOG.debug("DLV - SetNotificationNativePopup");
        Main.StartRoutine(NotificationAlertPopupManager.CoSetNotificationNativePopup(), nameof(SetNotificationNativePopup));
    }
}
