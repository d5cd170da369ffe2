// The first scene: the studio's logo. While it shows, the tables load (BootLoading), the services start, the
// language is chosen, the launch is counted, a Korean player agrees to the terms, and the remote values are
// asked for; then the fade-out leads to the game logo.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public sealed class CompanyLogoSceneManager : Behaviour
{
    public const string SceneName = "0_CompanyLogoScene";
    public const string STUDIO_NAME = "Delvora Games";
    public const float TERMS_POLL_SECONDS = 0.1f;

    /// <summary>The scene's popup layer: while it has a child, a popup is open.</summary>
    public GameObject? canvas;
    public LogoFadeAnimator? animator;
    public float f_delayTIme = 1.5f;

    /// <summary>The steps in the order they ran (the boot's order is checked against it).</summary>
    public List<string> Steps { get; } = new();

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        BootSceneKit.Camera(Color.FromHex("#0e1a2e"));
        var (root, group) = BootSceneKit.Canvas("CompanyLogoCanvas");
        BootSceneKit.Picture(root, "studioMark", SpriteNames.BootStudioMark, new Vector2(0, 120), new Vector2(520, 520));
        BootSceneKit.Caption(root, "studioName", STUDIO_NAME, new Vector2(0, -240), 84, Color.FromHex("#fff6e3"));
        var manager = root.AddComponent<CompanyLogoSceneManager>();
        manager.animator = root.AddComponent<LogoFadeAnimator>();
        manager.animator.group = group;
        manager.animator.nextScene = GameLogoSceneManager.SceneName;
        manager.animator.FadeOutComplete = manager.FadeOutComplete;
    }

    protected override void Awake()
    {
        OSTypeManager.Instance.InitOSType();
        Step("analytics");
        AnalyticsManager.Init();
    }

    protected override void Start()
    {
        VersionManager.InitVersionManager(Device.SystemInfo.AppVersion);
        canvas = PopupService.Layer;
        if (BootScenes.Still) return;
        StartRoutine(CoStart(), nameof(CoStart));
    }

    private IEnumerator CoStart()
    {
        // the save and the tables load behind this logo: nothing below may read them earlier
        yield return BootLoading.UntilDone();
        Step("loaded");
        Step("language");
        var language = LanguageController.Instance;
        language.LoadFromFile();
        language.CheckDevice();
        Step("sign-in");
        Services.GameServices.GameServicesManager.OnLogin();
        Step("launch-count");
        UserPlayDataManager.AddAppLaunchingCount();
        if (UserPlayDataManager.GetSelectedLanguage() != CData.LanguageType.Korean) UserPlayDataManager.SetAgreedTermsOfUse();
        else if (!UserPlayDataManager.GetAgreedTermsOfUse())
        {
            Step("terms");
            PopupService.Show(NoticePopupManager.TEMPLATE, unique: true);
            while (PopupService.Count > 0) yield return Wait.Seconds(TERMS_POLL_SECONDS);
        }
        Step("analytics-wait");
        yield return AnalyticsManager.GetAnalyticsDependencyComplete();
        Step("fetch");
        AnalyticsManager.GetRemoteConfigVersion();
        yield return Wait.Seconds(f_delayTIme / 2);
        Step("fade");
        animator?.SetTrigger(LogoFadeAnimator.FADE_OUT);
    }

    public void FadeOutComplete(string s_sceneName)
    {
        LOG.debug("DLV - CompanyLogo FadeOutComplete : " + s_sceneName);
        SceneManager.LoadScene(s_sceneName);
    }

    private void Step(string name)
    {
        Steps.Add(name);
        BootTrail.Add(name);
    }
}
