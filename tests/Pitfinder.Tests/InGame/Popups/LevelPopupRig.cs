// A shipped campaign level in play with its HUD, the popups around it, a hand-driven advert service and a
// log capture; helpers open a popup, press its pieces and count what the player was charged.
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.MainScene;
using Pitfinder.Tests.Adverts;
using Pitfinder.Tests.InGame.Scene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.InGame.Popups;

public sealed class LevelPopupRig : IDisposable
{
    public InGameSceneRig Scene { get; }
    public LogCapture Log { get; } = new();
    public FakeAdService Ads { get; } = new();
    public int LeftCount { get; private set; }
    public int EnteredCount { get; private set; }

    public LevelPopupRig(int level = 6, int progress = 5)
    {
        Scene = new InGameSceneRig(level, shipped: true);
        Device.Ads = Ads;
        UserPlayDataManager.SetLevelProgressValue(progress);
        // the popups' tests count leaving and entering instead of the stand-alone scene playing on
        Pitfinder.Game.Boot.StandAloneLevels.Detach();
        MainUIManager.MainSceneShown += _ => LeftCount++;
        MainUIManager.InGameSceneShown += _ => EnteredCount++;
    }

    public void Seconds(float s) => Scene.Host.Seconds(s);

    public GameObject Open(string template)
    {
        var popup = MainUIManager.ShowPopupByName(template)!;
        Seconds(0.5f);
        return popup;
    }

    public void Press(GameObject popup, string piece)
    {
        var rt = popup.Find(piece)!.GetComponent<RectTransform>()!;
        Scene.Host.Tap(rt.Canvas!.CanvasToScreen(rt.CanvasCenter));
    }

    /// <summary>How many times a popup was asked for by template name.</summary>
    public int Asked(string template) => Log.Lines.Count(l => l == "DLV - show popup : " + template);

    public List<(string Event, string Key, string Value)> Analytics => Scene.Host.Analytics.Events;

    public static bool IsOpen(string template) => PopupService.IsOpen(template);

    public void Dispose()
    {
        Log.Dispose();
        Scene.Dispose();
    }
}
