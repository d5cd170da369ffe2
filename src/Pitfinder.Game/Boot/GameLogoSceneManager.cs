// The second scene: the game's emblem and title. It starts the social SDK, checks the build against the
// version the store announces (a build that is too old stops here on the update popup), then leads to the
// story on the very first launch and to the main scene after.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public sealed class GameLogoSceneManager : Behaviour
{
    public const string SceneName = "1_GameLogoScene";
    public const string GAME_TITLE = "Pitfinder";
    public const float POPUP_POLL_SECONDS = 0.1f;

    public GameObject? canvas;
    public LogoFadeAnimator? animator;
    public float f_delayTIme = 1.5f;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        BootSceneKit.Camera(Color.FromHex("#241a4a"));
        var (root, group) = BootSceneKit.Canvas("GameLogoCanvas");
        BootSceneKit.Picture(root, "gameEmblem", SpriteNames.BootGameEmblem, new Vector2(0, 200), new Vector2(640, 640));
        var title = BootSceneKit.Caption(root, "gameTitle", GAME_TITLE, new Vector2(0, -230), 150, Color.FromHex("#ffc83a"));
        title.OutlineColor = Color.FromHex("#2b1d2e");
        title.OutlineWidth = 8;
        var manager = root.AddComponent<GameLogoSceneManager>();
        manager.animator = root.AddComponent<LogoFadeAnimator>();
        manager.animator.group = group;
        manager.animator.nextScene = MainSceneBuilder.SceneName;
        manager.animator.FadeOutComplete = manager.FadeOutComplete;
    }

    protected override void Start()
    {
        canvas = PopupService.Layer;
        if (BootScenes.Still) return;
        StartRoutine(CoStart(), nameof(CoStart));
    }

    private IEnumerator CoStart()
    {
        BootTrail.Add("social");
        SocialSdkManager.InitSocialSdk();
        var current = VersionManager.GetCurrentGameVersion();
        var remote = AnalyticsManager.GetRemoteVersion();
        LOG.debug("DLV - version : current " + current + ", remote " + remote);
        yield return Wait.Frame;
        if (AnalyticsManager.IsUpdateNeeded(current, remote))
        {
            BootTrail.Add("update");
            PopupService.Show(NeededGameUpdatePopupManager.TEMPLATE, unique: true);
            while (PopupService.Count > 0) yield return Wait.Seconds(POPUP_POLL_SECONDS);
        }
        yield return Wait.Seconds(f_delayTIme / 2);
        BootTrail.Add("fade");
        animator?.SetTrigger(LogoFadeAnimator.FADE_OUT);
    }

    /// <summary>The first launch goes to the story; the scene the animation names is only logged.</summary>
    public void FadeOutComplete(string s_sceneName)
    {
        LOG.debug("DLV - GameLogo FadeOutComplete : " + s_sceneName);
        var next = NextScene(UserPlayDataManager.GetAppLaunchingCount());
        BootTrail.Add(next);
        SceneManager.LoadScene(next);
    }

    public static string NextScene(int launchCount) => launchCount == 1 ? IntroCutSceneManager.SceneName : MainSceneBuilder.SceneName;
}
