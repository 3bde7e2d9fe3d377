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

        Assert.Equal(["started", 0.5f, 0.75f, "ended"], heard);
    }

    private sealed class Feature(float progress) : IFeatureAssetDownloader
    {
        private bool _isDone;

        public event Action? OnPreDownloadStart { add { } remove { } }

        public event Action? OnPreDownloadEnd { add { } remove { } }

        public event Action? OnDownloadStart;

        public event Action? OnDownloadEnd;

        public string FeatureName => "Feature";

        public void DownloadWhenReady() => OnDownloadStart?.Invoke();

        public void Finish()
        {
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
