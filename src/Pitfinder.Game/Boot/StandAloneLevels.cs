// Until the main screens are built, the in-game screen stands alone: leaving a level opens it again, or the next one after a win.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Game.Boot;

public static class StandAloneLevels
{
    /// <summary>Seconds a finished level stays on screen before the stand-alone scene moves on.</summary>
    public const float MOVE_ON_DELAY = 1.5f;

    private sealed class State
    {
        public bool Attached;
        public bool Advance;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    /// <summary>The in-game scene with the main scene's controller routing its ends: what the scene builder runs.</summary>
    public static void Build()
    {
        Attach();
        InGameScene.Build();
    }

    public static void Register() => Engine.Scene.SceneManager.Register(InGameScene.SceneName, Build);

    private static void Attach()
    {
        _ = MainUIManager.newInstance;
        var s = sState.Value;
        if (s.Attached) return;
        s.Attached = true;
        MainUIManager.MainSceneShown += OnMainSceneShown;
        MainUIManager.InGameSceneShown += OnInGameSceneShown;
        MainUIManager.PopupMissing += OnResultPopupMissing;
        InGameRoutes.LevelEnded += OnLevelEnded;
    }

    /// <summary>Stop standing in for the main screens (a test that watches leaving and entering itself).</summary>
    public static void Detach()
    {
        var s = sState.Value;
        if (!s.Attached) return;
        s.Attached = false;
        MainUIManager.MainSceneShown -= OnMainSceneShown;
        MainUIManager.InGameSceneShown -= OnInGameSceneShown;
        MainUIManager.PopupMissing -= OnResultPopupMissing;
        InGameRoutes.LevelEnded -= OnLevelEnded;
    }

    // a won campaign level moves on to the next when the player leaves it
    private static void OnLevelEnded(LevelResult end)
    {
        if (end.Won && !end.IsChallenge && InGameScene.Showcase == 0) sState.Value.Advance = true;
    }

    // a boost popup's play: the same level again (or the one asked for) with the boosts it handed over
    private static void OnInGameSceneShown(CData.GameMode mode)
    {
        var level = InGameManager.Instance;
        if (level is not null) InGameScene.ChooseBoosts(level.IsBoosted[0], level.IsBoosted[1], level.IsBoosted[2]);
        InGameManager.CleanUpGame();
        InGameScene.StartLevel();
    }

    private static void OnMainSceneShown(CData.GameMode mode)
    {
        var s = sState.Value;
        if (s.Advance && InGameScene.Showcase == 0 && InGameScene.Challenge == CData.ChallengeMode.None
            && InGameScene.Level < Data.Catalogue.LevelInfoManager.LevelCount)
            InGameScene.OpenLevel(InGameScene.Level + 1);
        s.Advance = false;
        // boosts asked for on the command line belong to the first opening only
        InGameScene.ChooseBoosts(false, false, false);
        InGameScene.StartLevel();
    }

    // the result popups come with the main screens; until then a finished level moves on by itself
    private static void OnResultPopupMissing(string popupName)
    {
        switch (popupName)
        {
            case "LevelClearPopup":
                sState.Value.Advance = true;
                break;
            case "ChallengeSuccessPopup":
            case "ChallengeFailedByHeartPopup":
            case "InGameContinuePopup":
            case "LevelRestartBoostByHeartPopup":
            case "LevelRestartBoostByMovePopup":
                break;
            default:
                return;
        }
        Scheduler.Delay(MOVE_ON_DELAY, () =>
        {
            if (InGameManager.Instance is null) return;
            MainUIManager.ShowMainSceneAndHideInGameScene(InGameScene.Challenge == CData.ChallengeMode.None ? CData.GameMode.Level : CData.GameMode.Challenge);
        });
    }
}
