// Seam: the in-app review request. Not built yet: asking logs once and shows nothing.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Review;

public static class InAppReviewManager
{
    private static int _warned;

    public static void RequestReviewInApp()
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) LOG.warn("InAppReviewManager.RequestReviewInApp : review requests are not built yet");
    }
}
