/*
 * Runs the start-up flow on a headless host, from the company logo to the scene where it ends or
 * is held. Start prepares the device facts and the launch count before it calls GameBoot.Start,
 * since the boot acts on them; RunToScene then advances the host until a scene becomes active.
 * What happened on the way is read from BootTrail.Steps, BootLoading.Done and the save. The last
 * two tests start from command-line options and look at single screens instead.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Boot;

public class BootSequenceTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();

    public void Dispose()
    {
        mLog.Dispose();
        mHost.Dispose();
    }

    private void Start(string systemLanguage = "English", string remoteVersion = "", int earlierLaunches = 0)
    {
        // Build 1.2.3 is the version that the store versions in the update test are measured
        // against.
        Device.SystemInfo = new FixedSystemInfo(systemLanguage, "1.2.3");
        // With an empty remoteVersion the remote config keeps what it already holds.
        if (remoteVersion.Length > 0) ((LocalRemoteConfig)Device.RemoteConfig).Set("new_update_version_aos", remoteVersion);
        // Counted before the boot runs, because the boot adds its own launch on top: 5 earlier
        // launches end as 6.
        for (var i = 0; i < earlierLaunches; i++) UserPlayDataManager.AddAppLaunchingCount();
        Assert.Equal(CompanyLogoSceneManager.SceneName, GameBoot.Start(new GameOptions(), new SpriteLibrary()));
    }

    /// <summary>
    /// The seconds are a ceiling, not a fixed run. False means the scene did not become active in
    /// that time, which the popup tests use to show that the boot is held.
    /// </summary>
    private bool RunToScene(string scene, float seconds = 12f) => mHost.RunUntil(() => SceneManager.ActiveSceneName == scene, seconds);

    [Theory]
    // launches before this one, where the boot ends
    [InlineData(0, IntroCutSceneManager.SceneName)]
    [InlineData(1, MainSceneBuilder.SceneName)]
    [InlineData(5, MainSceneBuilder.SceneName)]
    public void TheFirstLaunchGoesToTheStoryAndLaterOnesToTheMainScene(int earlier, string end)
    {
        Start(earlierLaunches: earlier);
        Assert.True(RunToScene(end));
        // The trail is compared whole, so a step that is added, dropped or moved fails here.
        // "terms" is absent because the device speaks English, and the last entry is the scene
        // reached.
        Assert.Equal(new[] { "analytics", "loaded", "language", "sign-in", "launch-count", "analytics-wait", "fetch", "fade", "social", "fade", end },
            BootTrail.Steps);
        Assert.Equal(earlier + 1, UserPlayDataManager.GetAppLaunchingCount());
        // counted on disk at once, not only when something else saves
        SingletonRegistry.ResetAll();
        Assert.Equal(earlier + 1, UserPlayDataManager.GetAppLaunchingCount());
    }

    [Fact]
    public void TheStoryEndsInTheMainSceneWithoutInputInAboutEightSeconds()
    {
        Start();
        Assert.True(RunToScene(IntroCutSceneManager.SceneName));
        // The clock is read once the story is active, so the range covers the story alone. The 15
        // second ceiling lies well above 8.6, so a story of 9 seconds fails on the range and not
        // on the wait.
        var storyStart = mHost.Elapsed;
        Assert.True(RunToScene(MainSceneBuilder.SceneName, 15f));
        Assert.InRange(mHost.Elapsed - storyStart, 7.5f, 8.6f);
    }

    [Fact]
    public void AKoreanFirstRunWaitsOnTheNoticeUntilAgreed()
    {
        Start("Korean");
        Assert.False(RunToScene(GameLogoSceneManager.SceneName, 5f));
        Assert.True(PopupService.IsOpen(NoticePopupManager.TEMPLATE));
        Assert.Contains("terms", BootTrail.Steps);
        // The fetch comes later in the boot than the terms, so its absence shows that the boot
        // stands still behind the popup.
        Assert.DoesNotContain("fetch", BootTrail.Steps);
        // Agreeing through the popup's own handler lets the same boot carry on; it is not started
        // again.
        World.Current.FindObjectOfType<NoticePopupManager>()!.OnClickAgree();
        Assert.True(RunToScene(IntroCutSceneManager.SceneName));
        Assert.True(UserPlayDataManager.GetAgreedTermsOfUse());
    }

    [Fact]
    public void OtherLanguagesAgreeWithoutBeingAsked()
    {
        Start("Japanese");
        Assert.True(RunToScene(GameLogoSceneManager.SceneName));
        Assert.DoesNotContain("terms", BootTrail.Steps);
        Assert.True(UserPlayDataManager.GetAgreedTermsOfUse());
    }

    /// <summary>
    /// Versions compare part by part as numbers: 1.2.10 is newer than 1.2.3 because 10 &gt; 3,
    /// although it sorts lower as text. The shorter 1.2 is not newer, and v9.0, which does not
    /// begin with a number, does not hold the boot.
    /// </summary>
    [Theory]
    // store version against build 1.2.3: the update popup holds the boot?
    [InlineData("1.2.10", true)]
    [InlineData("2.0", true)]
    [InlineData("1.2", false)]
    [InlineData("1.2.3", false)]
    [InlineData("v9.0", false)]
    public void ANewerStoreVersionStopsTheBootOnTheUpdatePopup(string remote, bool stops)
    {
        // One earlier launch makes the main scene the normal end; a first launch would go to the
        // story instead.
        Start(remoteVersion: remote, earlierLaunches: 1);
        if (stops)
        {
            Assert.False(RunToScene(MainSceneBuilder.SceneName, 10f));
            Assert.Equal(GameLogoSceneManager.SceneName, SceneManager.ActiveSceneName);
            Assert.True(PopupService.IsOpen(NeededGameUpdatePopupManager.TEMPLATE));
        }
        else Assert.True(RunToScene(MainSceneBuilder.SceneName));
    }

    [Fact]
    public void ASavedLanguageStaysWhenTheBootChecksTheDevice()
    {
        UserPlayDataManager.SetSelectedLanguage(CData.LanguageType.Korean);
        UserPlayDataManager.SetAgreedTermsOfUse();
        // The save has to be written before the reset, which drops the managers in memory;
        // otherwise the boot would find no saved language.
        UserPlayDataManager.Save();
        SingletonRegistry.ResetAll();
        Start("Japanese");
        // The device language is one of the loading steps, so the saved choice can only be judged
        // once loading is done.
        Assert.True(mHost.RunUntil(() => BootLoading.IsDone, 1f));
        Assert.Equal(CData.LanguageType.Korean, LanguageController.Instance.myLanguageType);
    }

    [Fact]
    public void TheStudioLogoShowsFirstAndTheBootLeavesItOnlyOnceTheTablesHaveLoaded()
    {
        Start(earlierLaunches: 1);
        Assert.Equal(CompanyLogoSceneManager.SceneName, SceneManager.ActiveSceneName);
        Assert.False(BootLoading.IsDone);
        // the logo's first frame carries no loading
        mHost.Frame();
        Assert.Empty(BootLoading.Done);

        var leftEarly = false;
        // The condition doubles as a probe while the host runs. leftEarly stays true once another
        // scene has been active with loading unfinished, a moment that a check after the run would
        // miss.
        Assert.True(mHost.RunUntil(() =>
        {
            leftEarly |= SceneManager.ActiveSceneName != CompanyLogoSceneManager.SceneName && !BootLoading.IsDone;
            return SceneManager.ActiveSceneName == GameLogoSceneManager.SceneName;
        }, 12f));
        Assert.False(leftEarly);
        // The order matters: the save is loaded before the device language is looked at, so a
        // language chosen earlier can win over the device's.
        Assert.Equal(new[] { "language", "save", "chapters", "events", "device language", "catalogue" }, BootLoading.Done);
        // the launch is counted on the loaded save, never before it
        var trail = BootTrail.Steps.ToList();
        Assert.True(trail.IndexOf("loaded") < trail.IndexOf("launch-count"));
    }

    [Theory]
    [InlineData("--level")]
    [InlineData("--skip-boot")]
    [InlineData("--gallery")]
    public void SingleScreenFlagsOpenWithoutTheBoot(string flag)
    {
        // --level needs a level number after it, while the other two flags stand alone.
        var args = flag == "--level" ? new[] { flag, "1" } : new[] { flag };
        var first = GameBoot.Start(GameOptions.Parse(args, out _)!, new SpriteLibrary());
        Assert.NotEqual(CompanyLogoSceneManager.SceneName, first);
        Assert.Empty(BootTrail.Steps);
        // a screen opened alone finds its tables loaded before it
        Assert.True(BootLoading.IsDone);
        Assert.Contains("catalogue", BootLoading.Done);
    }

    [Theory]
    [InlineData("--level", "1")]
    [InlineData("--level", "120")]
    [InlineData("--challenge", "expert")]
    [InlineData("--showcase", "9")]
    public void PicturesMadeAheadForABoardAreOnItsFirstFrame(string flag, string value)
    {
        // a name the board does not show would be made at start-up and then only take memory
        var options = GameOptions.Parse([flag, value], out _)!;
        var library = new SpriteLibrary();
        // Registered before the start, because the library is asked below whether it knows each
        // prepared name.
        Pitfinder.Game.Art.GameSprites.RegisterAll(library);
        GameBoot.Start(options, library);
        mHost.Frames(1);
        var shown = new HashSet<string>();
        Pitfinder.Engine.Rendering.RenderList.CollectSprites(mHost.World, shown);
        var ahead = GameBoot.FirstPictures(options);
        // An empty list would pass both checks below without testing anything.
        Assert.NotEmpty(ahead);
        Assert.All(ahead, name => Assert.True(library.Contains(name), name + " is no picture"));
        // The check runs one way: a prepared picture missing from the first frame fails, while a
        // shown picture that was not prepared passes.
        Assert.Equal([], ahead.Where(name => !shown.Contains(name)).ToArray());
    }
}
