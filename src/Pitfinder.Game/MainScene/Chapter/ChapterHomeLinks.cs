// Where the chapter building reaches the rest of the main scene: the home menu's slide, the main touch
// block, the menu pages, the challenge view's unlock and the tutorials. The home view plugs its members in
// when it starts; until then each missing piece says so once in the log and does the harmless thing.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

public static class ChapterHomeLinks
{
    private static readonly HostSlot<HashSet<string>> sWarned = new(static () => new HashSet<string>());
    private static HashSet<string> Warned => sWarned.Value;

    /// <summary>Slide the home menu groups out (true) or back in (false), with the main scroll view and bar.</summary>
    private static readonly HostSlot<Action<bool>> sSlideHomeMenuSlot = new(static () => static _ => Missing("the home menu slide"));
    public static Action<bool> SlideHomeMenu { get => sSlideHomeMenuSlot.Value; set => sSlideHomeMenuSlot.Value = value; }

    /// <summary>Slide the main scroll view and its bar back in (true) or away (false).</summary>
    private static readonly HostSlot<Action<bool>> sScrollViewAndBarSlot = new(static () => static _ => Missing("the main scroll view's slide"));
    public static Action<bool> ScrollViewAndBar { get => sScrollViewAndBarSlot.Value; set => sScrollViewAndBarSlot.Value = value; }

    /// <summary>Block (false) or free (true) touches on the main screens.</summary>
    private static readonly HostSlot<Action<bool>> sMainSceneTouchSlot = new(static () => static _ => Missing("the main touch block"));
    public static Action<bool> MainSceneTouch { get => sMainSceneTouchSlot.Value; set => sMainSceneTouchSlot.Value = value; }

    /// <summary>Page the menu to an index (1 is the challenge view).</summary>
    private static readonly HostSlot<Action<int>> sMoveViewToMenuIndexSlot = new(static () => static _ => Missing("the menu pages"));
    public static Action<int> MoveViewToMenuIndex { get => sMoveViewToMenuIndexSlot.Value; set => sMoveViewToMenuIndexSlot.Value = value; }

    /// <summary>The challenge view's unlock animation.</summary>
    private static readonly HostSlot<Action> sUnlockChallengeModeSlot = new(static () => static () => Missing("the challenge view's unlock"));
    public static Action UnlockChallengeMode { get => sUnlockChallengeModeSlot.Value; set => sUnlockChallengeModeSlot.Value = value; }

    /// <summary>Start whichever tutorial is due.</summary>
    private static readonly HostSlot<Action> sStartTutorialSlot = new(static () => Tutorial.TutorialManager.StartTutorial);
    public static Action StartTutorial { get => sStartTutorialSlot.Value; set => sStartTutorialSlot.Value = value; }

    /// <summary>Refresh the home view's task badge.</summary>
    private static readonly HostSlot<Action> sUpdateTaskValueSlot = new(static () => static () => Missing("the task badge"));
    public static Action UpdateTaskValue { get => sUpdateTaskValueSlot.Value; set => sUpdateTaskValueSlot.Value = value; }

    /// <summary>Reopen the task popup when the chapter waits for its chest.</summary>
    private static readonly HostSlot<Action> sShowTaskPopupForRewardSlot = new(static () => static () => Missing("the task popup for the chest"));
    public static Action ShowTaskPopupForReward { get => sShowTaskPopupForRewardSlot.Value; set => sShowTaskPopupForRewardSlot.Value = value; }

    private static void Missing(string what)
    {
        lock (Warned)
            if (!Warned.Add(what)) return;
        LOG.warn("chapter building : " + what + " is not plugged in yet");
    }
}
