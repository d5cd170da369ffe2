// The in-game scene with its HUD, opened headless, with helpers to press interface pieces where they are drawn
// and to hear which popups the HUD asked for.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Tests.InGame.Scene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.InGame.Hud;

public sealed class HudRig : IDisposable
{
    public InGameSceneRig Scene { get; }
    public LogCapture Log { get; }
    public InGameUIManager Ui => InGameUIManager.Instance!;
    public InGameManager Mgr => Scene.Mgr;
    public int LeftCount { get; private set; }

    public HudRig(int level = 1, CData.ChallengeMode challenge = CData.ChallengeMode.None, int searchItems = 0, int progress = 0)
    {
        Log = new LogCapture();
        Scene = new InGameSceneRig(level, challenge);
        UserPlayDataManager.SetSearchItem(searchItems);
        UserPlayDataManager.SetLevelProgressValue(progress);
        InGameUIManager.UpdateRemainedItemCount();
        Pitfinder.Game.MainScene.MainUIManager.MainSceneShown += _ => LeftCount++;
    }

    /// <summary>Where a piece of the interface is on the screen.</summary>
    public static Vector2 ScreenOf(GameObject piece)
    {
        var rt = piece.GetComponent<RectTransform>()!;
        return rt.Canvas!.CanvasToScreen(rt.CanvasCenter);
    }

    /// <summary>A finger down and up on a piece of the interface.</summary>
    public void Press(GameObject piece) => Scene.Host.Tap(ScreenOf(piece));

    public void Seconds(float s) => Scene.Host.Seconds(s);

    /// <summary>How many times a popup was asked for by template name.</summary>
    public int Asked(string template) => Log.Lines.Count(l => l == "DLV - show popup : " + template);

    public void Dispose()
    {
        Log.Dispose();
        Scene.Dispose();
    }
}
