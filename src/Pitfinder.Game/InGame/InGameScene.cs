// The in-game screen built on its own: camera, board input, level controller, the HUD, and a level started the normal way.
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Camera;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Input;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Game.InGame;

public static class InGameScene
{
    public const string SceneName = "InGame";

    // what the HUD leaves of the screen: the top 17 % and the bottom 15 % are bars
    public const float TopBarRate = 0.17f;
    public const float BottomBarRate = 0.15f;

    private static readonly Color Background = Color.FromHex("#1d2438");

    /// <summary>The campaign level (1-based) the scene opens, when no challenge is asked for.</summary>
    public static int Level { get; set; } = 1;

    /// <summary>A challenge difficulty to open instead of a campaign level; None for the campaign.</summary>
    public static CData.ChallengeMode Challenge { get; set; } = CData.ChallengeMode.None;

    /// <summary>Boosts the next opening applies, as the level start popup would hand them over: HeartPlus, EasyPoint, EasyStart.</summary>
    public static readonly bool[] Boosts = new bool[3];

    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>A showcase board (1-based) to open instead of a campaign level; 0 for none.</summary>
    public static int Showcase { get; set; }

    public static void OpenLevel(int level)
    {
        Level = level;
        Showcase = 0;
        Challenge = CData.ChallengeMode.None;
        ChooseBoosts(false, false, false);
    }

    public static void OpenShowcase(int number)
    {
        Showcase = number;
        Challenge = CData.ChallengeMode.None;
        ChooseBoosts(false, false, false);
    }

    public static void OpenChallenge(CData.ChallengeMode mode)
    {
        Challenge = mode;
        ChooseBoosts(false, false, false);
    }

    public static void ChooseBoosts(bool heartPlus, bool easyPoint, bool easyStart)
    {
        Boosts[0] = heartPlus;
        Boosts[1] = easyPoint;
        Boosts[2] = easyStart;
    }

    public static void Build()
    {
        BuildScreen();
        // no main screens in this scene: leaving a level opens the same one again, or the next after a campaign win
        MainUIManager.MainSceneShown = _ =>
        {
            if (sAdvance && Showcase == 0 && Challenge == CData.ChallengeMode.None && Level < InGameSceneLevels.LevelCount) Level++;
            sAdvance = false;
            // boosts asked for on the command line belong to the first opening only
            ChooseBoosts(false, false, false);
            UseFixtureCatalogue();
            StartLevel();
        };
        // a boost popup's play: the same level again (or the one asked for) with the boosts it handed over
        MainUIManager.InGameSceneShown = _ =>
        {
            var level = InGameManager.Instance;
            if (level is not null) ChooseBoosts(level.IsBoosted[0], level.IsBoosted[1], level.IsBoosted[2]);
            InGameManager.CleanUpGame();
            UseFixtureCatalogue();
            StartLevel();
        };
        // without the main scene's result popups a finished level moves on by itself
        MainUIManager.PopupMissing = OnResultPopupMissing;

        UseFixtureCatalogue();
        StartLevel();
    }

    /// <summary>The in-game screen's objects (camera, board input, level controller, HUD) with the services wired; no level started.</summary>
    public static void BuildScreen()
    {
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera2D>();
        cam.BackgroundColor = Background;
        Camera2D.Main = cam;
        camObject.Position = new Vector3(0, 0, -10);
        camObject.AddComponent<InGameCameraControl>();

        new GameObject(nameof(UserInputDetector)).AddComponent<UserInputDetector>();
        new GameObject(nameof(InGameManager)).AddComponent<InGameManager>();
        InGameHudBuilder.Build(TopBarRate, BottomBarRate);
        InGameServices.PlaySFX = SoundPlayManager.PlaySFX;
        InGameServices.ExcuteVibrate = SettingManager.ExcuteVibrate;
        InGameServices.StopBackground = SoundPlayManager.StopBackground;
        InGameServices.PlayBackgroundInGame = SoundPlayManager.PlayBackgroundInGame;
        InGameServices.PlayBackgroundChallenge = SoundPlayManager.PlayBackgroundChallenge;
        InGameServices.UseSearchingItem = UserPlayDataManager.UseSearchingItem;
        InGameServices.UseMagicCrystalItem = UserPlayDataManager.UseMagicCrystalItem;
        InGameServices.SetEarnedGold = MainUIManager.SetEarnedGold;
        InGameServices.ShowNotice = InGameUIManager.ShowNotice;
        WireSave();
        UserPlayDataManager.NoticeSink = ShowSaveNotice;
    }

    /// <summary>Seconds a finished level stays on screen before the stand-alone scene moves on.</summary>
    public const float MOVE_ON_DELAY = 1.5f;

    private static bool sAdvance;

    private static void OnResultPopupMissing(string popupName)
    {
        switch (popupName)
        {
            case "LevelClearPopup":
                sAdvance = true;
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
            MainUIManager.ShowMainSceneAndHideInGameScene(Challenge == CData.ChallengeMode.None ? CData.GameMode.Level : CData.GameMode.Challenge);
        });
    }

    /// <summary>Gold and stars won here are kept; the campaign moves on only when the level played is the next one.</summary>
    private static void WireSave()
    {
        InGameServices.AddGold = UserPlayDataManager.AddGold;
        InGameServices.AddStar = UserPlayDataManager.AddStar;
        // wins, boosts and the search count toward the current event (only an event of the reported kind moves)
        InGameServices.AddTargetValue = Data.Events.EventDataManager.AddTargetValue;
        InGameServices.AddLevelProgressValue = () =>
        {
            // a won campaign level moves on to the next when the player leaves it
            sAdvance = Showcase == 0;
            if (Showcase == 0 && Level == UserPlayDataManager.GetLevelProgressValue() + 1)
                UserPlayDataManager.SetLevelProgressValue(Level);
        };
    }

    /// <summary>Seconds a save problem stays over the board (it covers the middle of it).</summary>
    public const float SAVE_NOTICE_SECONDS = 5f;

    private static bool ShowSaveNotice(string englishText)
    {
        var ui = InGameUIManager.Instance;
        if (ui is null) return false;
        InGameUIManager.ShowNotice(englishText);
        var shown = ui.noticeText?.Text;
        // a notice shown since (a level that cannot be loaded) stays
        Scheduler.Delay(SAVE_NOTICE_SECONDS, () =>
        {
            if (InGameUIManager.Instance is { } now && now.noticeText?.Text == shown) InGameUIManager.HideNotice();
        });
        return true;
    }

    /// <summary>The campaign level the save says is next (1-based), within the catalogue.</summary>
    public static int NextCampaignLevel() =>
        Math.Clamp(UserPlayDataManager.GetLevelProgressValue() + 1, 1, Math.Max(1, InGameSceneLevels.LevelCount));

    /// <summary>Point the level controller at the catalogue rows and maps of the level asked for.</summary>
    public static void UseFixtureCatalogue()
    {
        var mode = Challenge;
        var level = Level;
        var showcase = Showcase;
        InGameServices.GetChallengeMode = () => mode;
        InGameServices.ResetChallengeMode = () => mode = CData.ChallengeMode.None;
        InGameServices.GetLevelInfoChallenge = InGameSceneLevels.Challenge;
        if (showcase > 0)
        {
            InGameServices.GetLevelInfo = () => InGameSceneLevels.Showcase(showcase);
            InGameServices.GetMapFilename = _ => InGameSceneLevels.ShowcaseMapFilename(showcase);
            return;
        }
        InGameServices.GetLevelInfo = () => InGameSceneLevels.Level(level);
        InGameServices.GetMapFilename = index => InGameSceneLevels.MapFilename(index + 1);
    }

    /// <summary>Open a level the way the main screen does: counters reset, the level started, then hearts, tool and record, the settings panel closed.</summary>
    public static bool StartLevel()
    {
        InGameUIManager.HideNotice();
        InGameUIManager.ResetContinueCount();
        InGameManager.SetBoostInfo(Boosts[0], Boosts[1], Boosts[2]);
        var started = InGameManager.StartGame();
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        if (started && InGameManager.Instance?.mCurrentLevelInfo is { } record) InGameUIManager.SetLevelInformation(record);
        if (InGameUIManager.GetSettingButtonActivated()) InGameUIManager.ShowAndHideSettingInGameButtons(0);
        if (UserPlayDataManager.TakePendingNotice() is { } saveNotice) ShowSaveNotice(saveNotice);
        return started;
    }
}
