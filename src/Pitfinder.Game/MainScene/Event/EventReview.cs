// Review aids behind flags: progress counted toward the current event as if a level had counted it,
// followed by the return to the main screens that plays the event directions.
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public static class EventReview
{
    /// <summary>Long enough for the home view's own first return to have ended.</summary>
    public const float DELAY = 0.5f;

    public static void CountProgress(int amount) => Scheduler.Delay(DELAY, () =>
    {
        var e = EventDataManager.GetCurrentEventInProgress();
        LOG.trace("--event-progress : " + amount + " counted toward " + (CData.EventTargetType)e.eventType);
        EventDataManager.AddTargetValue(amount, (CData.EventTargetType)e.eventType);
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.None);
    });
}
