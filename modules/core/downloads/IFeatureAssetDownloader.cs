namespace Vestrel.Core;

/// <summary>Downloads the content of one feature when the feature comes to need it.</summary>
public interface IFeatureAssetDownloader
{
    event Action? OnPreDownloadStart;

    event Action? OnPreDownloadEnd;

    event Action? OnDownloadStart;

    event Action? OnDownloadEnd;

    string FeatureName { get; }

    Task DownloadAll();

    /// <summary>Whether the feature is due and its content is not here yet.</summary>
    Task<bool> HasBlockingDownloads();

    void DownloadWhenReady();

    float GetDownloadProgress();

    bool IsDownloading();

    int GetTotalDownloadCount();

    int GetCompletedDownloadCount();
}

public interface IFeatureDownloadFactory
{
    IEnumerable<IFeatureAssetDownloader> CreateFeatureDownloaders();
}
