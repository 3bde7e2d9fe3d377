/*
 * Checks how downloads of several features are merged into one report, and that a downloader with
 * nothing to fetch stays silent. In the first test the class acts as the controller's factory and
 * hands it two Feature fakes, whose Finish method the test calls to move the download on. The
 * second test builds a RequirementDownloader and listens to its events.
 */
namespace Vestrel.Core.Tests;

public sealed class DownloadControllerTests : EngineTest, IFeatureDownloadFactory
{
    private readonly Feature[] _features = [new(0.25f), new(0.75f)];

    public IEnumerable<IFeatureAssetDownloader> CreateFeatureDownloaders() => _features;

    [Fact]
    public void Overlapping_feature_downloads_are_reported_as_one()
    {
        List<object> heard = [];
        var controller = Spawn(new DownloadController(this));
        controller.OnDownloadStarted += () => heard.Add("started");
        controller.OnProgressUpdated += progress => heard.Add(progress);
        controller.OnDownloadEnded += () => heard.Add("ended");

        controller.InitializeDownloadController();
        Run(0.25);
        _features[0].Finish();
        Run(0.5);
        Assert.True(Await(controller.AnyBlockingDownloads()));
        _features[1].Finish();
        Run(1);

        // Progress is the mean of the features still downloading: (0.25 + 0.75) / 2 = 0.5, then
        // 0.75 once the first is done and no longer counts.
        Assert.Equal(["started", 0.5f, 0.75f, "ended"], heard);
    }

    [Fact]
    public void A_feature_whose_assets_are_all_here_downloads_nothing_and_blocks_nothing()
    {
        var scheduler = Spawn(new EventScheduler());
        var provider = new SubscribableDataProvider(new Dictionary<string, ValueGetter>(), new HashSet<Type>());
        var downloader = new RequirementDownloader(
            "Album", new DownloadHandler(), new RequirementObserver(scheduler, [], provider), new RequirementObserver(scheduler, [], provider), ["a"]);
        List<string> heard = [];
        downloader.OnPreDownloadStart += () => heard.Add("pre");
        downloader.OnDownloadStart += () => heard.Add("start");
        downloader.OnDownloadEnd += () => heard.Add("end");

        downloader.DownloadWhenReady();
        Await(downloader.DownloadAll());
        Await(downloader.PreDownloadAll());
        Step(2);

        Assert.Empty(heard);
        Assert.False(Await(downloader.HasBlockingDownloads()));
        // With no downloads to count, progress reads 1, so a feature with nothing to fetch looks
        // complete rather than stuck at 0.
        Assert.Equal((1f, false, 0), (downloader.GetDownloadProgress(), downloader.IsDownloading(), downloader.GetTotalDownloadCount()));
    }

    private sealed class Feature(float progress) : IFeatureAssetDownloader
    {
        private bool _isDone;

        /// <summary>
        /// The interface asks for the pre-download events, but this fake has no such phase, so the
        /// accessors drop the handlers.
        /// </summary>
        public event Action? OnPreDownloadStart { add { } remove { } }

        public event Action? OnPreDownloadEnd { add { } remove { } }

        public event Action? OnDownloadStart;

        public event Action? OnDownloadEnd;

        public string FeatureName => "Feature";

        public void DownloadWhenReady() => OnDownloadStart?.Invoke();

        public void Finish()
        {
            // Set before the event is raised, so a handler that asks for the state already sees
            // the feature as finished.
            _isDone = true;
            OnDownloadEnd?.Invoke();
        }

        public Task DownloadAll() => Task.CompletedTask;

        public Task<bool> HasBlockingDownloads() => Task.FromResult(!_isDone);

        public float GetDownloadProgress() => progress;

        public bool IsDownloading() => !_isDone;

        public int GetTotalDownloadCount() => 1;

        public int GetCompletedDownloadCount() => _isDone ? 1 : 0;
    }
}
