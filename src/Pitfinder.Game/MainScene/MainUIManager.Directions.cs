// Seam: the main scene's side of the level-clear directions (the canvas flights go on, the count of
// flights in progress, the gold of the level just won). The flights themselves are not built yet: the
// counters jump to the saved values at once, and it logs once.
using System.Collections;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    public const string MAIN_DIRECTION_CANVAS = "MAIN_DIRECTION_CANVAS";

    /// <summary>Above the main screens, below every popup.</summary>
    public const int DIRECTION_SORTING_ORDER = PopupService.LayerSortingOrder - 100;

    /// <summary>Parent of the star, coin and gain-text flights.</summary>
    public GameObject? mainDirectionCanvas;

    /// <summary>Gold of the level just won that the coin shower has not shown yet.</summary>
    public long earnedGoldOnInGame;

    /// <summary>Star and coin flights in progress; the return sequence goes on at 0.</summary>
    public int i_animatingDirectionCount;

    private static int _flightsWarned;

    public static GameObject GetMainDirectionCanvas() => Main._GetMainDirectionCanvas();

    public GameObject _GetMainDirectionCanvas()
    {
        if (mainDirectionCanvas is { IsDestroyed: false }) return mainDirectionCanvas;
        mainDirectionCanvas = Canvas.Create(MAIN_DIRECTION_CANVAS, DIRECTION_SORTING_ORDER).gameObject;
        return mainDirectionCanvas;
    }

    public static void AddAnimatingDirectionCount() => Main.i_animatingDirectionCount++;

    public static void RemoveAnimatingDirectionCount()
    {
        var m = Main;
        if (m.i_animatingDirectionCount > 0) m.i_animatingDirectionCount--;
    }

    public static int GetAnimatingDirectionCount() => Main.i_animatingDirectionCount;

    public static void SetEarnedGold(long value) => Main.earnedGoldOnInGame = Math.Max(0, value);

    public static long GetEarnedGold() => Main.earnedGoldOnInGame;

    public static IEnumerator ShowLevelClearDirection() => Main._ShowLevelClearDirection();

    public IEnumerator _ShowLevelClearDirection()
    {
        WarnFlights();
        HomeViewManager.UpdateStarValue();
        return CoCreateGoldsAndStartMovingUp(CData.GameMode.Level, 0);
    }

    public static void CreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY) => Main._CreateGoldsAndStartMovingUp(gameMode, positionY);

    public void _CreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY)
        => StartRoutine(CoCreateGoldsAndStartMovingUp(gameMode, positionY), nameof(CoCreateGoldsAndStartMovingUp));

    public IEnumerator CoCreateGoldsAndStartMovingUp(CData.GameMode gameMode, float positionY)
    {
        WarnFlights();
        HomeViewManager.UpdateGoldValue();
        earnedGoldOnInGame = 0;
        yield return null;
    }

    public static void ShowEarningGoldText(float positionY) => WarnFlights();

    public static void SetNotificationNativePopup() => WarnFlights();

    private static void WarnFlights()
    {
        if (Interlocked.Exchange(ref _flightsWarned, 1) == 0) LOG.warn("MainUIManager : the star and coin flights are not built yet");
    }
}
