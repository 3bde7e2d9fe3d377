/*
 * Gets the downloaders from the factory, lets each begin when it is ready, and folds their start
 * and end events into a single pair. The count of active downloads ties this together: the first
 * start raises OnDownloadStarted and begins a repeating progress report, and the last end stops
 * the report and raises OnDownloadEnded. Until InitializeDownloadController has run there are no
 * downloaders to follow.
 */
namespace Vestrel.Core;

/// <summary>Starts the features' downloaders and reports them as one download.</summary>
public sealed class DownloadController(IFeatureDownloadFactory? featureDownloaderFactory) : EventScheduler
{
    private const float ProgressStepSeconds = 0.5f;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<DownloadController>(ColorPalette.Caramel);

    private readonly Dictionary<IFeatureAssetDownloader, (Action Start, Action End)> _eventHandlers = [];
    private List<IFeatureAssetDownloader> _featureDownloaders = [];
    private int _activeDownloadsCount;
    private Routine? _progressTracking;

    public event Action? OnDownloadStarted;

    public event Action? OnDownloadEnded;

    public event Action<float>? OnProgressUpdated;

    public void InitializeDownloadController()
    {
        try
        {
            CreateDownloaders();
            // Detaches the handlers left by an earlier call before new ones are attached;
            // otherwise a downloader that is returned again would have each start counted twice.
            StopFollowing();
            _featureDownloaders.ForEach(StartDownloader);
        }
        catch (Exception exception)
        {
            Logger.LogWarning("Failed to initialize DownloadController: " + exception.Message);
        }
    }

    public async Task<bool> AnyBlockingDownloads() =>
        (await Task.WhenAll(_featureDownloaders.Select(downloader => downloader.HasBlockingDownloads()))).Contains(true);

    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

    private void CreateDownloaders()
    {
        // Without a factory the list keeps its previous content, which is empty on the first call.
        if (featureDownloaderFactory is null)
        {
            Logger.LogWarning("FeatureDownloaderFactory component is not assigned");
            return;
        }

        _featureDownloaders = [.. featureDownloaderFactory.CreateFeatureDownloaders()];
    }

    private void StartDownloader(IFeatureAssetDownloader downloader)
    {
        // Both lambdas are stored because StopFollowing can only detach the same delegates that
        // were attached. They are attached before DownloadWhenReady, so a start raised during that
        // call is still counted.
        var (start, end) = _eventHandlers[downloader] = (() => OnFeatureStarted(downloader), () => OnFeatureEnded(downloader));
        downloader.OnDownloadStart += start;
        downloader.OnDownloadEnd += end;
        downloader.DownloadWhenReady();
    }

    private void StopFollowing()
    {
        foreach (var (downloader, (start, end)) in _eventHandlers)
        {
            downloader.OnDownloadStart -= start;
            downloader.OnDownloadEnd -= end;
        }

        _eventHandlers.Clear();
    }

    private void OnFeatureStarted(IFeatureAssetDownloader downloader)
    {
        // The count goes up inside the log arguments, so removing this line would also stop the
        // counting; OnFeatureEnded lowers it the same way.
        Logger.LogInfo("Download started for feature: {0}. Active downloads: {1}", downloader.FeatureName, ++_activeDownloadsCount);
        if (_activeDownloadsCount == 1)
        {
            OnDownloadStarted?.Invoke();
            _progressTracking = ScheduleRepeatableUntil(ReportProgress, ProgressStepSeconds, () => _activeDownloadsCount <= 0);
        }
    }

    private void OnFeatureEnded(IFeatureAssetDownloader downloader)
    {
        Logger.LogInfo("Download completed for feature: {0}. Active downloads: {1}", downloader.FeatureName, --_activeDownloadsCount);
        if (_activeDownloadsCount <= 0)
        {
            // An end without a counted start would leave -1; back at 0, the next start makes 1
            // again, the value that raises OnDownloadStarted.
            _activeDownloadsCount = 0;
            StopAndResetRoutine(ref _progressTracking);
            OnDownloadEnded?.Invoke();
        }
    }

    private void ReportProgress()
    {
        // Only busy downloaders enter the average, without weights: 0.2 and 0.6 report 0.4. The
        // count is checked because Average throws on an empty sequence.
        if (_featureDownloaders.FindAll(downloader => downloader.IsDownloading()) is { Count: > 0 } busy)
        {
            OnProgressUpdated?.Invoke(busy.Average(downloader => downloader.GetDownloadProgress()));
        }
    }
}
