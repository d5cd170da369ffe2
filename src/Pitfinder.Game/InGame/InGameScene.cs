// The in-game screen built on its own: camera, board input, level controller, the HUD, and a level started the normal way.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Camera;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Input;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public static class InGameScene
{
    public const string SceneName = "InGame";

    // what the HUD leaves of the screen: the top 17 % and the bottom 15 % are bars
    public const float TopBarRate = 0.17f;
    public const float BottomBarRate = 0.15f;

    /// <summary>Campaign levels up to this number start without the mana check, as the home view starts them.</summary>
    public const int FREE_START_LEVELS = 3;

    public const string NOT_ENOUGH_MANA_POPUP = "NotEnoughManaPopup";

    private static readonly Color Background = Color.FromHex("#1d2438");

    // what this host's screen opens next; each host has its own
    private sealed class Choice
    {
        public int Level = 1;
        public int Showcase;
        public CData.ChallengeMode Challenge = CData.ChallengeMode.None;
        public readonly bool[] Boosts = new bool[3];
    }

    private static readonly HostSlot<Choice> sChoice = new(static () => new Choice());

    /// <summary>The campaign level (1-based) the scene opens, when no challenge is asked for.</summary>
    public static int Level => sChoice.Value.Level;

    /// <summary>A challenge difficulty to open instead of a campaign level; None for the campaign.</summary>
    public static CData.ChallengeMode Challenge => sChoice.Value.Challenge;

    /// <summary>A showcase board (1-based) to open instead of a campaign level; 0 for none.</summary>
    public static int Showcase => sChoice.Value.Showcase;

    /// <summary>Boosts the next opening applies, as the level start popup would hand them over: HeartPlus, EasyPoint, EasyStart.</summary>
    public static IReadOnlyList<bool> Boosts => sChoice.Value.Boosts;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void OpenLevel(int level)
    {
        var c = sChoice.Value;
        c.Level = level;
        c.Showcase = 0;
        c.Challenge = CData.ChallengeMode.None;
        ChooseBoosts(false, false, false);
    }

    public static void OpenShowcase(int number)
    {
        var c = sChoice.Value;
        c.Showcase = number;
        c.Challenge = CData.ChallengeMode.None;
        ChooseBoosts(false, false, false);
    }

    public static void OpenChallenge(CData.ChallengeMode mode)
    {
        sChoice.Value.Challenge = mode;
        ChooseBoosts(false, false, false);
    }

    public static void ChooseBoosts(bool heartPlus, bool easyPoint, bool easyStart)
    {
        var b = sChoice.Value.Boosts;
        b[0] = heartPlus;
        b[1] = easyPoint;
        b[2] = easyStart;
    }

    /// <summary>The in-game screen with the chosen level started: what the stand-alone scene builds.</summary>
    public static void Build()
    {
        BuildScreen();
        StartLevel();
    }

    /// <summary>The in-game screen's objects (camera, board input, level controller, HUD); no level started.</summary>
    public static void BuildScreen()
    {
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera2D>();
        cam.BackgroundColor = Background;
        Camera2D.Main = cam;
        camObject.Position = new Vector3(0, 0, -10);
        camObject.AddComponent<InGameCameraControl>();

        new GameObject(nameof(UserInputDetector)).AddComponent<UserInputDetector>();
        new GameObject(nameof(KeyboardBoardCursor)).AddComponent<KeyboardBoardCursor>();
        new GameObject(nameof(InGameManager)).AddComponent<InGameManager>();
        InGameHudBuilder.Build(TopBarRate, BottomBarRate);
        UserPlayDataManager.NoticeSink = ShowSaveNotice;
    }

    /// <summary>Seconds a save problem stays over the board (it covers the middle of it).</summary>
    public const float SAVE_NOTICE_SECONDS = 5f;

    // a save that could not be written tells the player on the banner, once the HUD exists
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
        Math.Clamp(UserPlayDataManager.GetLevelProgressValue() + 1, 1, Math.Max(1, LevelInfoManager.LevelCount));

    /// <summary>
    /// Open the chosen level the way the main screen does: the catalogue pointed at it, the mana check
    /// (campaign levels 1-3 have none), counters reset, the level started, then hearts, tool and record,
    /// the settings panel closed. False when the level did not start.
    /// </summary>
    public static bool StartLevel()
    {
        var c = sChoice.Value;
        var catalogue = GameRoot.Catalogue;
        if (c.Showcase > 0) catalogue.OpenShowcase(c.Showcase);
        else catalogue.OpenLevel(c.Level);
        ChallengeInfoManager.SetChallengeMode(c.Challenge);

        InGameUIManager.HideNotice();
        if (!HasManaToStart(c))
        {
            ChallengeInfoManager.ResetChallengeMode();
            InGameRoutes.RequestPopup(NOT_ENOUGH_MANA_POPUP);
            return false;
        }
        InGameUIManager.ResetContinueCount();
        InGameManager.SetBoostInfo(c.Boosts[0], c.Boosts[1], c.Boosts[2]);
        var started = InGameManager.StartGame();
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        if (started && InGameManager.Instance?.mCurrentLevelInfo is { } record) InGameUIManager.SetLevelInformation(record);
        if (InGameUIManager.GetSettingButtonActivated()) InGameUIManager.ShowAndHideSettingInGameButtons(0);
        if (UserPlayDataManager.TakePendingNotice() is { } saveNotice) ShowSaveNotice(saveNotice);
        return started;
    }

    private static bool HasManaToStart(Choice c)
    {
        if (GameRoot.Economy.GetManaPotion() > 0) return true;
        if (c.Showcase > 0) return true;
        return c.Challenge == CData.ChallengeMode.None && c.Level <= FREE_START_LEVELS;
    }
}
