// The in-game screen built on its own: camera, board input, level controller, a plain HUD, and a level started the normal way.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Camera;
using Pitfinder.Game.InGame.Input;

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

    public static void OpenLevel(int level)
    {
        Level = level;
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
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera2D>();
        cam.BackgroundColor = Background;
        Camera2D.Main = cam;
        camObject.Position = new Vector3(0, 0, -10);
        camObject.AddComponent<InGameCameraControl>();

        new GameObject(nameof(UserInputDetector)).AddComponent<UserInputDetector>();
        new GameObject(nameof(InGameManager)).AddComponent<InGameManager>();
        InGameSceneHud.Build(TopBarRate, BottomBarRate);

        UseFixtureCatalogue();
        StartLevel();
    }

    /// <summary>Point the level controller at the catalogue rows and maps of the level asked for.</summary>
    private static void UseFixtureCatalogue()
    {
        var mode = Challenge;
        var level = Level;
        InGameServices.GetChallengeMode = () => mode;
        InGameServices.ResetChallengeMode = () => mode = CData.ChallengeMode.None;
        InGameServices.GetLevelInfo = () => InGameSceneLevels.Level(level);
        InGameServices.GetLevelInfoChallenge = InGameSceneLevels.Challenge;
        InGameServices.GetMapFilename = index => InGameSceneLevels.MapFilename(index + 1);
    }

    /// <summary>Open a level the way the main screen does: counters reset, the level started, then hearts, tool and record.</summary>
    public static bool StartLevel()
    {
        InGameUIManager.ResetContinueCount();
        InGameManager.SetBoostInfo(Boosts[0], Boosts[1], Boosts[2]);
        var started = InGameManager.StartGame();
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        if (started && InGameManager.Instance?.mCurrentLevelInfo is { } record) InGameUIManager.SetLevelInformation(record);
        return started;
    }
}
