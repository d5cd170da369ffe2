// What every host does once the platform is in place: make the picture library, register scenes, open the first one.
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Art;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Gallery;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.Boot;

public static class GameBoot
{
    private const string StopMusic = "Stop music";

    /// <summary>Every picture the game draws, rasterised on first use.</summary>
    public static SpriteLibrary CreateSprites()
    {
        var library = new SpriteLibrary();
        GameSprites.RegisterAll(library);
        GallerySprites.RegisterAll(library);
        return library;
    }

    /// <summary>Leaderboards kept in the data folder where no platform account is attached; the sign-in follows the save.</summary>
    private static void StartGameServices()
    {
        if (Device.GameServices is NullGameServices)
            Device.GameServices = new Pitfinder.Game.Services.GameServices.LocalGameServices(
                Device.DataPath, Device.Files,
                static () => new DateTimeOffset(Device.Clock.Now));
        if (Device.GameServices is Pitfinder.Game.Services.GameServices.LocalGameServices local)
            local.ShowBoard = MainScene.Challenge.LeaderboardPopupManager.Show;
    }

    /// <summary>No flag names a screen: the logos come first.</summary>
    public static bool IsPlainStart(GameOptions options)
        => !options.SkipBoot && options.Screen is null && options.Popup is null && options.BootScreen is null
           && options.Tutorial is null && !options.Gallery && options.Challenge is null && options.Level is null
           && options.Showcase is null;

    /// <summary>
    /// Pictures the first screens are known to show, for a host to make while the rest starts: the two logos, or
    /// the board screen's own frame when a flag opens a board.
    /// </summary>
    public static IReadOnlyList<string> FirstPictures(GameOptions options)
    {
        if (IsPlainStart(options)) return [SpriteNames.BootStudioMark, SpriteNames.BootGameEmblem];
        return options.Level is not null || options.Challenge is not null || options.Showcase is not null ? BoardScreenPictures : [];
    }

    // what every board shows whatever its level: the bars, the tools, the wizard at rest, the board's frame and
    // outline, an open cell; the level's own blocks and numbers come with the first frame
    private static readonly string[] BoardScreenPictures =
    [
        SpriteNames.TopBar, SpriteNames.BottomBar, SpriteNames.PanelInner, SpriteNames.ButtonRound, SpriteNames.Badge,
        SpriteNames.ToolSwitchTrack, SpriteNames.ToolSwitchKnob, SpriteNames.IconPickaxe, SpriteNames.IconWand,
        SpriteNames.IconSearch, SpriteNames.IconSettings, SpriteNames.IconBomb, SpriteNames.IconFlag, SpriteNames.Heart,
        SpriteNames.WizardShadow, SpriteNames.WizardBody, SpriteNames.WizardArmLeft, SpriteNames.WizardArmRight,
        SpriteNames.WizardHead, SpriteNames.WizardEyesOpen, SpriteNames.WizardBrows, SpriteNames.WizardMouthSmile,
        SpriteNames.WizardHat, SpriteNames.WizardHandStaff, SpriteNames.WizardSweat, SpriteNames.Sparkle,
        SpriteNames.FrameBackground, SpriteNames.BlockOpen,
        .. SpriteNames.Outlines[1..5], .. SpriteNames.Outlines[6..10],
    ];

    /// <summary>What every screen after the logos reads, in the order it depends on itself.</summary>
    private static IEnumerable<BootLoading.Step> LoadingSteps(GameOptions options)
    {
        // the language table and the first-start language choice; the studio logo takes this over when it lands
        yield return new("language", static () => LanguageController.Instance.LoadFromFile());
        yield return new("save", static () =>
        {
            _ = Data.Save.UserPlayDataManager.Instance;
            Pitfinder.Game.Services.GameServices.GameServicesManager.OnLogin();
        });
        // chapter tables: where each chapter ends, and the stage names the save records
        yield return new("chapters", static () =>
        {
            Data.Chapters.ChapterInfoManager.InitChapterInfoManager();
            Data.Chapters.ChapterTaskManager.InitChapterTaskData();
        });
        // the current event, and on a first start the first opening event, before any screen reads the save
        yield return new("events", () =>
        {
            Data.Events.EventDataManager.InitEventData();
            if (options.SearchItems is { } searchItems) Data.Save.UserPlayDataManager.SetSearchItem(searchItems);
        });
        yield return new("device language", () =>
        {
            LanguageController.Instance.CheckDevice();
            // --lang wins over an earlier choice too, so a reviewer can switch a screen's language at once
            if (!string.IsNullOrWhiteSpace(options.Language))
                LanguageController.Instance.myLanguageType = LanguageController.FromSystemLanguage(options.Language);
        });
        // the level button and every level start read the catalogue
        yield return new("catalogue", static () => _ = Data.Catalogue.LevelSpecTableManager.GetTable());
    }

    /// <summary>Registers the scenes and opens the one the options ask for.</summary>
    public static string Start(GameOptions options, SpriteLibrary sprites)
    {
        GalleryScene.Library = sprites;
        GalleryScene.ClearBoards();
        GalleryScene.AddBoard("Sounds", SoundLibrary.Shared.ClipNames,
            name => Device.Audio.PlayEffect(SoundLibrary.Shared.GetClip(name), 0.5f));
        GalleryScene.AddBoard("Music", [.. SoundLibrary.Shared.MusicNames, StopMusic],
            name =>
            {
                if (name == StopMusic) Device.Audio.StopMusic();
                else Device.Audio.PlayMusic(SoundLibrary.Shared.GetClip(name), 0.5f);
            });
        GalleryScene.Register();
        StandAloneLevels.Register();
        LanguageSelectPopupTemplates.Register();
        MainScene.Popups.MainPopupTemplates.Register();
        MainScene.Chapter.ChapterPopupTemplates.Register();
        MainScene.Setting.SettingPopupTemplates.Register();
        MainScene.Reward.RewardTemplates.Register();
        MainScene.Challenge.LeaderboardPopupTemplate.Register();
        MainScene.Event.EventRewardData.Install();
        InGame.Popups.LevelPopupTemplates.Register();
        // every service of the game from the composition root, unless the caller (a test) composed its own
        if (!GameRoot.IsComposed) GameRoot.Compose(GameRoot.Shipped());
        // the keyboard focus: which screens it navigates, and the menu's paging
        MainScene.Home.MenuKeys.Install();
        // the start object first: adverts are ready before any screen can ask for one
        GameStartManager.Create(options.Ads);
        StartGameServices();
        BootScenes.Register();
        Tutorial.TutorialTemplates.Register();
        MainScene.MainSceneBuilder.Register();
        InGameScene.ChooseBoosts(options.Boosts.Contains(CData.ItemType.HeartPlus),
            options.Boosts.Contains(CData.ItemType.EasyPoint), options.Boosts.Contains(CData.ItemType.EasyStart));
        MainScene.MainSceneBuilder.StartBonus = options.Bonus;
        MainScene.MainSceneBuilder.StartEventProgress = options.EventProgress ?? 0;
        MainScene.MainSceneBuilder.StartPage = options.Screen is { } screen
            ? Array.IndexOf(GameOptions.ScreenNames, screen)
            : MainScene.Home.MenuSwipeManager.HOME_INDEX;
        MainScene.MainSceneBuilder.StartPopup = options.Popup;
        // a plain start goes through the logos (and the story on the first launch): the studio logo shows at
        // once and the tables load behind it; a flag opens its screen at once, on tables loaded first
        if (IsPlainStart(options))
        {
            var steps = LoadingSteps(options);
            if (options.Chapter is { } shownChapter)
                steps = steps.Append(new("chapter", () => MainScene.Challenge.ChallengeReview.PlaceInChapter(shownChapter - 1)));
            BootLoading.Begin(steps);
            SceneManager.LoadSceneNow(CompanyLogoSceneManager.SceneName);
            return CompanyLogoSceneManager.SceneName;
        }
        BootLoading.RunNow(LoadingSteps(options));
        // the home view, behind the boot scenes unless a flag skips them
        var first = MainScene.MainSceneBuilder.SceneName;
        if (options.Screen is not null || options.Popup is not null) ReviewSave.FillWhenFresh();
        if (options.Chapter is { } chapter) MainScene.Challenge.ChallengeReview.PlaceInChapter(chapter - 1);
        // the board screen opened alone shows the first difficulty
        if (options.Popup == "LeaderboardPopup")
        {
            MainScene.Challenge.LeaderboardPopupManager.Request(Pitfinder.Game.Services.GameServices.LeaderboardIds.Modes[0]);
            MainScene.Challenge.LeaderboardPopupManager.SampleWhenEmpty = true;
        }
        // the mana popup is for a player with none; with some it leaves within a second
        if (options.Popup == MainScene.Popups.NotEnoughManaPopupManager.TEMPLATE) Data.Save.UserPlayDataManager.SetManaPotion(0);
        if (options.Tutorial is { } tutorial)
        {
            ReviewSave.FillWhenFresh();
            Tutorial.TutorialReview.Prepare(tutorial);
            switch (Tutorial.TutorialReview.WhereOf(tutorial))
            {
                case Tutorial.TutorialReview.Where.InPlay:
                    InGameScene.OpenLevel(Tutorial.TutorialReview.LevelOf(tutorial));
                    first = InGameScene.SceneName;
                    break;
                case Tutorial.TutorialReview.Where.StartPopup:
                    MainScene.MainSceneBuilder.StartPopup = InGame.Popups.LevelStartBoostPopupManager.TEMPLATE;
                    break;
                case Tutorial.TutorialReview.Where.ChallengePage:
                    MainScene.MainSceneBuilder.StartPage = MainScene.Home.MenuSwipeManager.CHALLENGE_INDEX;
                    break;
            }
        }
        if (options.BootScreen is { } bootScreen)
        {
            first = BootScenes.Open(bootScreen);
        }
        else if (options.Gallery)
        {
            first = GalleryScene.SceneName;
        }
        else if (options.Challenge is { } mode)
        {
            InGameScene.OpenChallenge(mode);
            first = InGameScene.SceneName;
        }
        else if (options.Level is { } level)
        {
            InGameScene.OpenLevel(level);
            first = InGameScene.SceneName;
        }
        else if (options.Showcase is { } board)
        {
            InGameScene.OpenShowcase(board);
            first = InGameScene.SceneName;
        }
        SceneManager.LoadSceneNow(first);
        if (options.Tutorial is { } shown) Tutorial.TutorialReview.StartSoon(shown);
        return first;
    }
}
