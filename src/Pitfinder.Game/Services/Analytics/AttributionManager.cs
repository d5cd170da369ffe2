// The attribution hooks. The game sends nothing to an attribution service; each hook notes its call
// as a developer line so the moments stay visible in the log.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public static class AttributionManager
{
    /// <summary>A chapter was cleared and the next one unlocked.</summary>
    public static void AddAttributionEvent_Chapter_Clear(int chapter) => LOG.debug("DLV - AddAttributionEvent_Chapter_Clear : " + chapter);

    /// <summary>A rewarded video paid out.</summary>
    public static void AddAttributionEvent_Ads() => LOG.debug("DLV - AddAttributionEvent_Ads");

    public static void AddAttributionEvent_Tutorial(int tutorialStep) => LOG.debug("DLV - AddAttributionEvent_Tutorial : " + tutorialStep);
}
