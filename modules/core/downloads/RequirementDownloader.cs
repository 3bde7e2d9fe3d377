/*
 * Watches two sets of requirements and downloads the same asset list for either, raising a
 * separate pair of events for each. DownloadWhenReady registers the callbacks, and both routes
 * meet in Download, which first asks the handler whether any bytes are missing. Progress and
 * counts come straight from the handler, so they cover early downloads as well as needed ones.
 */
namespace Vestrel.Core;

/// <summary>Downloads a list of assets when one set of requirements holds, and ahead of need when another does.</summary>
public sealed class RequirementDownloader(
    string featureName,
    DownloadHandler downloadHandler,
    IRequirementObserver downloadRequirementObserver,
    IRequirementObserver preDownloadRequirementObserver,
    IReadOnlyList<string> assetNames) : IFeatureAssetDownloader
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<RequirementDownloader>(ColorPalette.Caramel);

    public event Action? OnPreDownloadStart;

    public event Action? OnPreDownloadEnd;

    public event Action? OnDownloadStart;

    public event Action? OnDownloadEnd;

    public string FeatureName => featureName;

    public void DownloadWhenReady()
    {
        // Downloading early is only worth registering while the main requirements do not hold yet.
        if (!downloadRequirementObserver.AreRequirementsSatisfied())
        {
            preDownloadRequirementObserver.ExecuteWhenSatisfied(() => PreDownloadAll().Forget());
        }

        downloadRequirementObserver.ExecuteWhenSatisfied(() => DownloadAll().Forget());
    }

    /// <summary>
    /// Passing a method instead of the event's delegate means that the subscribers are read when
    /// the event is raised, so one added during the size check is still called.
    /// </summary>
    public Task DownloadAll() => Download(RaiseDownloadStart, RaiseDownloadEnd);

    public Task PreDownloadAll() => Download(RaisePreDownloadStart, RaisePreDownloadEnd);

    /// <summary>
    /// The size is only queried once the requirements hold; before that the answer is false.
    /// </summary>
    public async Task<bool> HasBlockingDownloads() => downloadRequirementObserver.AreRequirementsSatisfied() && await IsAnythingMissing();

    public float GetDownloadProgress() => downloadHandler.GetCurrentProgress();

    public bool IsDownloading() => downloadHandler.IsDownloading();

    public int GetTotalDownloadCount() => downloadHandler.GetTotalDownloadCount();

    public int GetCompletedDownloadCount() => downloadHandler.GetCompletedDownloadCount();

    private void RaisePreDownloadStart() => OnPreDownloadStart?.Invoke();

    private void RaisePreDownloadEnd() => OnPreDownloadEnd?.Invoke();

    private void RaiseDownloadStart() => OnDownloadStart?.Invoke();

    private void RaiseDownloadEnd() => OnDownloadEnd?.Invoke();

    private async Task<bool> IsAnythingMissing() => await downloadHandler.GetDownloadSizeAsync(assetNames) > 0;

    private async Task Download(Action raiseStart, Action raiseEnd)
    {
        try
        {
            // When nothing is missing, neither event is raised.
            if (await IsAnythingMissing())
            {
                raiseStart();
                await downloadHandler.DownloadAssetsWithKeysAsync(assetNames, MergeMode.Union);
                // The handler reports a failed download by returning false, which is not examined
                // here, so this event marks the end of the attempt and not its success.
                raiseEnd();
            }
        }
        catch (Exception exception)
        {
            // Rethrown after logging so that whoever awaits DownloadAll or PreDownloadAll sees the
            // failure.
            Logger.LogWarning($"[{featureName}] Download failed: {exception.Message}");
            throw;
        }
    }
}
