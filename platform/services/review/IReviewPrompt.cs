namespace Vestrel.Services;

/// <summary>The store's own sheet for rating the game. It is requested ahead of time, and launched with the answer.</summary>
public interface IReviewPrompt
{
    Task<ReviewRequest> RequestReviewFlow();

    /// <summary>Ends when the sheet has gone. The store never tells whether a rating was given.</summary>
    Task<ReviewError> LaunchReviewFlow(object reviewInfo);
}

public enum ReviewError
{
    NoError,
    RequestFailed,
    LaunchFailed,
}

/// <param name="ReviewInfo">There when there is no error.</param>
public sealed record ReviewRequest(ReviewError Error, object? ReviewInfo);
