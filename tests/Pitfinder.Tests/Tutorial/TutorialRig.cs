// One tutorial opened the way --tutorial opens it (shipped tables, maps and screens, headless), and a
// player who presses where the tutorial points: inside the touch box, once the finger or arrow shows.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Tutorial;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Tutorial;

public sealed class TutorialRig : IDisposable
{
    public HeadlessHost Host { get; } = new(screenWidth: 1080, screenHeight: 1920);
    public LogCapture Log { get; } = new();
    public int Presses { get; private set; }

    public TutorialRig(TutorialStep step, Action? prepare = null)
    {
        prepare?.Invoke();
        GameBoot.Start(GameOptions.Parse(["--tutorial", step.ToString()], out _)!, new SpriteLibrary());
        Host.Frame();
    }

    public TutorialGroupBase? Open => TutorialGroupBase.Current;

    public bool WaitOpen(float seconds = 10) => Host.RunUntil(() => Open is not null, seconds);

    /// <summary>The touch box's centre on the screen.</summary>
    public Vector2 TouchPoint(TutorialGroupBase group)
    {
        var rt = group.TutorialView!.TouchBox!.GetComponent<RectTransform>()!;
        return rt.Canvas!.CanvasToScreen(rt.CanvasCenter);
    }

    /// <summary>Presses wherever the tutorial points until it closes; false when it is still open after the time.</summary>
    public bool Follow(float maxSeconds = 60)
    {
        for (var t = 0f; t < maxSeconds; t += 0.1f)
        {
            if (Open is not { } g) return true;
            var v = g.TutorialView!;
            if (v.gameObject.ActiveInHierarchy && (v.IsFingerShown || v.IsArrowShown) && !g.WasPressed)
            {
                Host.Tap(TouchPoint(g));
                Presses++;
            }
            Host.Seconds(0.1f);
        }
        return Open is null;
    }

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Log.Dispose();
        Host.Dispose();
    }
}
