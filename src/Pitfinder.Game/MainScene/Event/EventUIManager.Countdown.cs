// The panel's countdown: redraws the clock each second while the home view shows, and when the event runs
// out starts the return sequence that launches the next one - but only once nothing else is on screen.
using Pitfinder.Game.Data.Events;

namespace Pitfinder.Game.MainScene.Event;

public sealed partial class EventUIManager
{
    public EventTimeManager? TimeDisplay;
    public bool b_countdownRunning;

    public static void StartTimer() => Instance?._StartTimer();
    public static void StopTimer() => Instance?._StopTimer();
    public static bool IsCountdownRunning() => Instance?.b_countdownRunning ?? false;

    /// <summary>Untimed events hide the clock; a timed one shows it and (re)starts the once-a-second count.</summary>
    public void _StartTimer()
    {
        var remain = EventDataManager.GetRemainSeconds();
        if (remain < 0)
        {
            EventTimerGroup?.SetActive(false);
            b_countdownRunning = false;
            return;
        }
        EventTimerGroup?.SetActive(true);
        b_countdownRunning = true;
        MainEventManager.RestartTick();
        TimeDisplay?._UpdateEventTime(remain);
    }

    public void _StopTimer() => b_countdownRunning = false;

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
            EventTimerGroup?.SetActive(false);
            b_countdownRunning = false;
            return;
        }
        TimeDisplay?._UpdateEventTime(remain);
        if (remain > 0 || !MainLinks.MayStartReturnSequence()) return;
        b_countdownRunning = false;
        MainLinks.StartReturnSequence();
    }
}
