// A headless host with the main scene's popups, reward flights and counters registered, a fresh save in
// its own data folder, a log capture, and helpers to press interface pieces where they are drawn.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.MainScene.Setting;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene;

public sealed class MainPopupRig : IDisposable
{
    public HeadlessHost Host { get; } = new(screenWidth: 1080, screenHeight: 1920);
    public LogCapture Log { get; } = new();

    public MainPopupRig()
    {
        Host.ClockFollowsFrames = false;
        LanguageSelectPopupTemplates.Register();
        MainPopupTemplates.Register();
        SettingPopupTemplates.Register();
        RewardTemplates.Register();
        _ = UserPlayDataManager.Instance;
    }

    public GameObject Open(string template, float settle = 0.5f)
    {
        var popup = MainUIManager.ShowPopupByName(template) ?? throw new Xunit.Sdk.XunitException("no popup " + template);
        Seconds(settle);
        return popup;
    }

    public static Vector2 ScreenOf(GameObject piece)
    {
        var rt = piece.GetComponent<RectTransform>()!;
        return rt.Canvas!.CanvasToScreen(rt.CanvasCenter);
    }

    public void Press(GameObject root, string path) => Host.Tap(ScreenOf(root.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path)));

    public void Seconds(float s) => Host.Seconds(s);

    /// <summary>How many times a popup was asked for by template name.</summary>
    public int Asked(string template) => Log.Lines.Count(l => l == "DLV - show popup : " + template);

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Log.Dispose();
        Host.Dispose();
    }
}
