namespace Vestrel.Folivar.Launch;

/// <summary>Owns the download handler that start-up and all later downloads share.</summary>
public sealed class GameDownloadController(VyrnBehaviourContainer gameSystems) : RegistrableVyrnBehaviour(gameSystems)
{
    private const string InitialContentLabel = "init";

    public DownloadHandler DownloadHandler { get; } = new();

    /// <summary>Also true when the download failed: what is missing then fails where it is loaded.</summary>
    public bool IsInitialDownloadCompleted { get; private set; }

    public async Task InitAsync(Action<float> reportProgress)
    {
        var download = DownloadHandler.DownloadAssetAsync(InitialContentLabel);
        while (!download.IsCompleted)
        {
            reportProgress(DownloadHandler.GetCurrentProgress());
            await Task.Yield();
        }

        IsInitialDownloadCompleted = true;
    }
}
