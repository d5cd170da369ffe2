// Seam: the in-app review request. Not built yet: asking logs once and shows nothing.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Review;

public static class InAppReviewManager
{
    private static readonly HostSlot<int> sWarnedSlot = new(static () => default);
    private static int Warned { get => sWarnedSlot.Value; set => sWarnedSlot.Value = value; }

    public static void RequestReviewInApp()
    {
        if (Warned == 0) { Warned = 1; LOG.warn("InAppReviewManager.RequestReviewInApp : review requests are not built yet"); }
    }
}
