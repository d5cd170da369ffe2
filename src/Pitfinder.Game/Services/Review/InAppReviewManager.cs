// The in-app review request: asked on the first eligible occasion and then once every 500; in between an
// occasion only counts. A request that fails leaves the counter, so the next occasion asks again.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Review;

public static class InAppReviewManager
{
    public const int REQUEST_EVERY = 500;

    public static void RequestReviewInApp()
    {
        if (UserPlayDataManager.GetReviewRequestCount() % REQUEST_EVERY != 0)
        {
            UserPlayDataManager.AddReviewRequestCount();
            return;
        }
        try
        {
            Device.Review.RequestReview();
        }
        catch (Exception e)
        {
            LOG.warn(true, "DLV - RequestReviewInApp error : " + e.Message);
            return;
        }
        UserPlayDataManager.AddReviewRequestCount();
    }
}
