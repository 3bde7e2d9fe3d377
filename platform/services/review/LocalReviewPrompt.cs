/*
 * Plays the store's two steps, a request and then a launch whose task ends when the player answers
 * the dialog; Failure makes a step go wrong.
 */
namespace Vestrel.Services;

public sealed class LocalReviewPrompt : IReviewPrompt
{
    /// <summary>The step that is to fail, if any.</summary>
    public ReviewError Failure { get; set; }

    /// <summary>
    /// The prompt itself serves as the info, which the launch never reads.
    /// </summary>
    public Task<ReviewRequest> RequestReviewFlow() => Task.FromResult(
        Failure == ReviewError.RequestFailed ? new ReviewRequest(Failure, null) : new ReviewRequest(ReviewError.NoError, this));

    public Task<ReviewError> LaunchReviewFlow(object reviewInfo)
    {
        // Either failure ends the launch without a dialog.
        if (Failure != ReviewError.NoError)
        {
            return Task.FromResult(Failure);
        }

        var closed = new TaskCompletionSource<ReviewError>();
        SystemDialog.Show(
            $"Rate {Device.AppName}",
            "Your review helps other readers find their next story.",
            _ => closed.SetResult(ReviewError.NoError),
            "Five stars",
            "Not now");
        return closed.Task;
    }
}
