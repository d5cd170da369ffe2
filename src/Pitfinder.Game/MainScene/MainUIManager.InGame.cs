// Leaving a level for the main screens. Only the part the in-game screen needs so far: the board is
// cleared and whoever shows the main screens is told.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    static MainUIManager() => ResetRegistry.Register(() => { MainSceneShown = null; PopupMissing = null; });

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static Action<CData.GameMode>? MainSceneShown;

    public static void ShowMainSceneAndHideInGameScene(CData.GameMode gameMode) => Main._ShowMainSceneAndHideInGameScene(gameMode);

    public void _ShowMainSceneAndHideInGameScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowMainSceneAndHideInGameScene : " + gameMode);
        InGameManager.CleanUpGame();
        MainSceneShown?.Invoke(gameMode);
    }
}
