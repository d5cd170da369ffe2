/*
 * Lets the game request an in-app review; the default here only counts the calls.
 */
namespace Pitfinder.Engine.Platform;

/// <summary>In-app review request.</summary>
public interface IReviewService
{
    void RequestReview();
}

public sealed class NullReviewService : IReviewService
{
    public int Requests { get; private set; }
    public void RequestReview() => Requests++;
}
