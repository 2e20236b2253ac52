namespace Vessagard.Engine;

/// <summary>The store's in-app review: a flow is requested, then launched.</summary>
public interface IReviewService
{
    ReviewStep RequestFlow();
    ReviewStep LaunchFlow(ReviewStep request);
    void OpenRatingPage();
}

/// <summary>One step of a review flow, which finishes some frames after it was begun.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public ReviewError Error { get; private set; }

    public void Finish(ReviewError error = ReviewError.NoError) => (IsDone, Error) = (true, error);
}

public enum ReviewError
{
    NoError,
    RequestFailed,
    LaunchFailed,
}
