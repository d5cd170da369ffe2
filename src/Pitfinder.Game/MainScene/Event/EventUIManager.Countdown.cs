// The panel's countdown: redraws the clock each second while the home view shows, and when the event runs
// out starts the return sequence that launches the next one - but only once nothing else is on screen.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Events;

namespace Pitfinder.Game.MainScene.Event;

public sealed partial class EventUIManager
{
    public const string NO_TIME_LIMIT = "No time limit";

    public EventTimeManager? TimeDisplay;
    /// <summary>Said in the countdown's place for an event that never runs out.</summary>
    public TextLabel? EventNoTimeLimitText;
    public bool b_countdownRunning;

    public static void StartTimer() => Instance?._StartTimer();
    public static void StopTimer() => Instance?._StopTimer();
    public static bool IsCountdownRunning() => Instance?.b_countdownRunning ?? false;

    /// <summary>Untimed events hide the clock; a timed one shows it and (re)starts the once-a-second count.</summary>
    public void _StartTimer()
    {
        var remain = EventDataManager.GetRemainSeconds();
        ShowClock(true);
        if (remain < 0)
        {
            b_countdownRunning = false;
            return;
        }
        b_countdownRunning = true;
        MainEventManager.RestartTick();
        TimeDisplay?._UpdateEventTime(remain);
    }

    public void _StopTimer() => b_countdownRunning = false;

    /// <summary>The countdown for a timed event, the no-limit note for an untimed one; neither while hidden.</summary>
    private void ShowClock(bool visible)
    {
        var timed = EventDataManager.GetRemainSeconds() >= 0;
        EventTimerGroup?.SetActive(visible && timed);
        if (EventNoTimeLimitText is null) return;
        EventNoTimeLimitText.Text = Data.Localisation.LanguageManager.GetSpecificWordToTexts(NO_TIME_LIMIT);
        EventNoTimeLimitText.gameObject.SetActive(visible && !timed);
    }

    public static void CountdownTick() => Instance?._CountdownTick();

    /// <summary>
    /// One second of the countdown. Away from the home view it only waits. At zero it starts the return
    /// sequence, unless a popup is open, a level is being entered or played, or a direction runs: starting
    /// it then would cut those short, so it tries again next second.
    /// </summary>
    public void _CountdownTick()
    {
        if (!b_countdownRunning || !MainLinks.IsHomeViewShowing()) return;
        var remain = EventDataManager.GetRemainSeconds();
        if (remain < 0)
        {
            ShowClock(true);
            b_countdownRunning = false;
            return;
        }
        TimeDisplay?._UpdateEventTime(remain);
        if (remain > 0 || !MainLinks.MayStartReturnSequence()) return;
        b_countdownRunning = false;
        MainLinks.StartReturnSequence();
    }
}
