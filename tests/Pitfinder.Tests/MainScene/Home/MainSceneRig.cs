// The whole main scene opened headless the way the game opens it (shipped tables and levels), over a save
// prepared first, with helpers to press pieces of the interface where they are drawn and to drag the menu.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

public sealed class MainSceneRig : IDisposable
{
    public HeadlessHost Host { get; } = new(screenWidth: 1080, screenHeight: 1920);
    public LogCapture Log { get; } = new();

    public MainUIManager Main => MainUIManager.Instance!;
    public HomeViewManager Home => HomeViewManager.Instance!;
    public MenuSwipeManager Menu => MenuSwipeManager.Instance!;

    /// <param name="prepare">changes to the fresh save before the scene opens</param>
    /// <param name="tutorials">whether the tutorials still show; off, the player has seen them all, so they cover nothing</param>
    public MainSceneRig(Action? prepare = null, GameOptions? options = null, bool tutorials = false)
    {
        if (!tutorials) SeenAllTutorials();
        prepare?.Invoke();
        options ??= new GameOptions();
        options.SkipBoot = true;
        GameBoot.Start(options, new SpriteLibrary());
        Host.Frame();
        Settle();
    }

    /// <summary>Run until the return sequence of the opening (or of a level) is over.</summary>
    public void Settle(float maxSeconds = 20f) => Host.RunUntil(() => !MainUIManager.IsDirecting(), maxSeconds);

    public static void SeenAllTutorials()
    {
        foreach (var step in Enum.GetValues<Pitfinder.Game.Tutorial.TutorialStep>())
            if (step != Pitfinder.Game.Tutorial.TutorialStep.NoTutorial) Pitfinder.Game.Data.Save.UserPlayDataManager.ClearTutorial((int)step);
    }

    public static Vector2 ScreenOf(GameObject piece)
    {
        var rt = piece.GetComponent<RectTransform>()!;
        return rt.Canvas!.CanvasToScreen(rt.CanvasCenter);
    }

    public void Press(GameObject piece) => Host.Tap(ScreenOf(piece));

    public void Seconds(float s) => Host.Seconds(s);

    /// <summary>A finger dragged across the screen over <paramref name="frames"/> frames, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Host.Pointer.LeftDown(from);
        Host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            Host.Pointer.MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Frame();
        }
        Host.Pointer.LeftUp(to);
        Host.Frame();
    }

    public void Back() => Host.PressKey(Key.Back);

    public int Asked(string template) => Log.Lines.Count(l => l == "DLV - show popup : " + template);

    public int LevelEntries => Log.Lines.Count(l => l.StartsWith("DLV - ShowInGameSceneAndHideMainScene", StringComparison.Ordinal));

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
