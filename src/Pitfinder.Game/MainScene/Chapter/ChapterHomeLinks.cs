// Where the chapter building reaches the rest of the main scene: the home menu's slide, the main touch
// block, the menu pages, the challenge view's unlock and the tutorials. The home view plugs its members in
// when it starts; until then each missing piece says so once in the log and does the harmless thing.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

public static class ChapterHomeLinks
{
    private static readonly HashSet<string> Warned = new();

    static ChapterHomeLinks()
    {
        Reset();
        ResetRegistry.Register(Reset);
    }

    /// <summary>Slide the home menu groups out (true) or back in (false), with the main scroll view and bar.</summary>
    public static Action<bool> SlideHomeMenu = null!;

    /// <summary>Slide the main scroll view and its bar back in (true) or away (false).</summary>
    public static Action<bool> ScrollViewAndBar = null!;

    /// <summary>Block (false) or free (true) touches on the main screens.</summary>
    public static Action<bool> MainSceneTouch = null!;

    /// <summary>Page the menu to an index (1 is the challenge view).</summary>
    public static Action<int> MoveViewToMenuIndex = null!;

    /// <summary>The challenge view's unlock animation.</summary>
    public static Action UnlockChallengeMode = null!;

    /// <summary>Start whichever tutorial is due.</summary>
    public static Action StartTutorial = null!;

    /// <summary>Refresh the home view's task badge.</summary>
    public static Action UpdateTaskValue = null!;

    /// <summary>Reopen the task popup when the chapter waits for its chest.</summary>
    public static Action ShowTaskPopupForReward = null!;

    private static void Reset()
    {
        lock (Warned) Warned.Clear();
        SlideHomeMenu = _ => Missing("the home menu slide");
        MainSceneTouch = _ => Missing("the main touch block");
        ScrollViewAndBar = _ => Missing("the main scroll view's slide");
        MoveViewToMenuIndex = _ => Missing("the menu pages");
        UnlockChallengeMode = () => Missing("the challenge view's unlock");
        StartTutorial = Tutorial.TutorialManager.StartTutorial;
        UpdateTaskValue = () => Missing("the task badge");
        ShowTaskPopupForReward = () => Missing("the task popup for the chest");
    }

    private static void Missing(string what)
    {
        lock (Warned)
            if (!Warned.Add(what)) return;
        LOG.warn("chapter building : " + what + " is not plugged in yet");
    }
}
