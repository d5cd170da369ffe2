// The boot's scenes and popups, and how a reviewer opens each one alone (--screen companylogo ...).
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public static class BootScenes
{
    /// <summary>The boot screens --screen opens: the three scenes and the two popups over their logo.</summary>
    public static readonly string[] ScreenNames = { "companylogo", "gamelogo", "intro", "notice", "update" };

    /// <summary>Opened alone for a look: the logo scenes hold still instead of moving on.</summary>
    private static readonly HostSlot<bool> sStill = new(static () => false);
    public static bool Still { get => sStill.Value; set => sStill.Value = value; }

    /// <summary>The scenes a run shows once, before the main scene.</summary>
    public static bool IsBootScene(string? name)
        => name is CompanyLogoSceneManager.SceneName or GameLogoSceneManager.SceneName or IntroCutSceneManager.SceneName;

    private static readonly HostSlot<bool> sRegistered = new(static () => false);

    public static void Register()
    {
        CompanyLogoSceneManager.Register();
        GameLogoSceneManager.Register();
        IntroCutSceneManager.Register();
        BootPopupTemplates.Register();
        if (sRegistered.Value) return;
        sRegistered.Value = true;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(string name)
    {
        // the boot scenes keep their popups to themselves: no back key closes the consent or the update
        if (name is CompanyLogoSceneManager.SceneName or GameLogoSceneManager.SceneName) PopupService.BackKeyCloses = false;
        if (name == MainSceneBuilder.SceneName) MainSceneFadeInManager.Attach();
    }

    /// <summary>The scene a boot screen flag opens; the popups are shown over their logo once it is built.</summary>
    public static string Open(string screen)
    {
        switch (screen)
        {
            case "intro":
                return IntroCutSceneManager.SceneName;
            case "companylogo":
                Still = true;
                return CompanyLogoSceneManager.SceneName;
            case "gamelogo":
                Still = true;
                return GameLogoSceneManager.SceneName;
            case "notice":
                Still = true;
                ShowWhenLoaded(CompanyLogoSceneManager.SceneName, NoticePopupManager.TEMPLATE);
                return CompanyLogoSceneManager.SceneName;
            case "update":
                Still = true;
                // a store version one above this build, as a player with an old build would see
                var current = VersionManager.GetCurrentGameVersion();
                VersionManager.SetRemoteGameVersion(GameVersion.TryParse(current, out var v) ? NextMajor(v) : "2.0.0");
                ShowWhenLoaded(GameLogoSceneManager.SceneName, NeededGameUpdatePopupManager.TEMPLATE);
                return GameLogoSceneManager.SceneName;
            default:
                LOG.warn("no boot screen named " + screen);
                return CompanyLogoSceneManager.SceneName;
        }
    }

    private static string NextMajor(GameVersion v)
    {
        var parts = (int[])v.Parts.Clone();
        parts[0] = parts[0] < int.MaxValue ? parts[0] + 1 : parts[0];
        for (var i = 1; i < parts.Length; i++) parts[i] = 0;
        return new GameVersion(parts).ToString();
    }

    private static void ShowWhenLoaded(string scene, string template)
    {
        void Handler(string name)
        {
            if (name != scene) return;
            SceneManager.SceneLoaded -= Handler;
            PopupService.Show(template, unique: true);
        }
        SceneManager.SceneLoaded += Handler;
    }
}
