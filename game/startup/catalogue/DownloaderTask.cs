/*
 * Runs the initial download as one start-up step: it instantiates the download controller, awaits
 * its InitAsync and passes each progress fraction on with the task's weight and a text.
 */
namespace Vestrel.Folivar.Launch;

/// <summary>Fetches the content that every scene needs.</summary>
internal sealed class DownloaderTask() : AsyncLoadingTask(nameof(DownloaderTask), weight: 20)
{
    public const string DownloadControllerAddress = "DownloadController";

    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        onProgressChanged(Weight, 0, "Downloading game data started.");
        var controller = await InstantiateKeptAsync<GameDownloadController>(DownloadControllerAddress);
        await controller.InitAsync(progress => onProgressChanged(Weight, progress, Describe(progress)));
        onProgressChanged(Weight, 1, "Downloading game data completed.");
    }

    /// <summary>
    /// The fraction becomes a whole percentage, so 0.426 reads as 43%.
    /// </summary>
    private static string Describe(float progress) =>
        string.Format(CultureInfo.InvariantCulture, "Downloading game data... {0:0}%", progress * 100);
}
