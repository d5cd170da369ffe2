// Leaving a level for the main screens, and routing what the level announces (its end, the popups it asks for).
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    private sealed class Hooks
    {
        public Action<CData.GameMode>? MainSceneShown;
        public Action<string>? PopupMissing;
    }

    private static readonly HostSlot<Hooks> sHooks = new(static () => new Hooks());

    /// <summary>Raised after the in-game screen was left, with the mode it was left from.</summary>
    public static event Action<CData.GameMode>? MainSceneShown
    {
        add => sHooks.Value.MainSceneShown += value;
        remove => sHooks.Value.MainSceneShown -= value;
    }

    /// <summary>Raised with the name of a popup asked for that has no template, so a screen can carry on without it.</summary>
    public static event Action<string>? PopupMissing
    {
        add => sHooks.Value.PopupMissing += value;
        remove => sHooks.Value.PopupMissing -= value;
    }

    /// <summary>Gold earned in the level just finished, not yet shown by the coin flight.</summary>
    public BigInteger earnedGoldOnInGame;

    public static void SetEarnedGold(BigInteger value) => Main.earnedGoldOnInGame = value;

    public static void ShowMainSceneAndHideInGameScene(CData.GameMode gameMode) => Main._ShowMainSceneAndHideInGameScene(gameMode);

    public void _ShowMainSceneAndHideInGameScene(CData.GameMode gameMode)
    {
        LOG.debug("DLV - ShowMainSceneAndHideInGameScene : " + gameMode);
        InGameManager.CleanUpGame();
        sHooks.Value.MainSceneShown?.Invoke(gameMode);
    }

    protected override void Awake()
    {
        base.Awake();
        InGameRoutes.LevelEnded += RouteLevelEnd;
        InGameRoutes.PopupRequested += RoutePopup;
        InGameRoutes.CloseRequested += ShowMainSceneAndHideInGameScene;
    }

    protected override void OnDestroy()
    {
        InGameRoutes.LevelEnded -= RouteLevelEnd;
        InGameRoutes.PopupRequested -= RoutePopup;
        InGameRoutes.CloseRequested -= ShowMainSceneAndHideInGameScene;
        base.OnDestroy();
    }

    /// <summary>Where a level goes when it ends: the result popups, the continue popup, the restart popup or home.</summary>
    public static void RouteLevelEnd(LevelEnd end)
    {
        if (end.Won)
        {
            if (end.IsChallenge) ShowChallengeSuccessPopup();
            else ShowLevelClearPopup();
            return;
        }
        if (end.Reason == CData.GameFailedReason.NoMoves) ShowInGameContinuePopup();
        else if (end.IsChallenge) ShowChallengeFailedByHeartPopup();
        else if (UserPlayDataManager.GetLevelProgressValue() > InGameUIManager.QUIT_CONFIRM_PROGRESS) ShowLevelRestartBoostByHeartPopup();
        else ShowMainSceneAndHideInGameScene(CData.GameMode.Level);
    }

    private static void RoutePopup(string templateName, CData.ItemType item)
    {
        if (templateName == "ItemPurchasePopup") ShowItemPurchasePopup(item);
        else Main._ShowPopup(templateName);
    }
}
