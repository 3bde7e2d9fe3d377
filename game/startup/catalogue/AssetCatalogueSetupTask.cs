/*
 * Initialises content delivery, then looks for newer catalogues and downloads them.
 * UpdateCatalogWithRetry makes a series of up to three attempts; if all fail, RunTaskAsync shows a
 * popup, waits for the player to press Retry and begins a new series. Checks and downloads both
 * end in Finish, which logs a failure and releases the handle. The task ends normally only once
 * the catalogues are current.
 */
namespace Vestrel.Folivar.Launch;

/// <summary>Brings the content catalogues up to date. After each series of failed attempts the player is asked to retry.</summary>
internal sealed class AssetCatalogueSetupTask() : AsyncLoadingTask("AssetCatalogueSetup", weight: 5)
{
    private const int MaxAttempts = 3;
    private const string IgnoredFailurePrefix = "Unable to load";

    private readonly GameLogger _logger = GameLogger.CreateLogger<AssetCatalogueSetupTask>(ColorPalette.SkyBlue);

    public bool CatalogUpdateSucceeded { get; private set; }

    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        onProgressChanged(Weight, 0, "Initializing...");
        await InitializeAssetCatalogue();
        onProgressChanged(Weight, 0.2f, "Checking for updates...");
        // There is no limit on the number of series. The way out without success is an exception,
        // such as the one ShowRetryPopup gives when its popup cannot be loaded.
        while (!CatalogUpdateSucceeded)
        {
            CatalogUpdateSucceeded = await UpdateCatalogWithRetry(onProgressChanged);
            if (!CatalogUpdateSucceeded)
            {
                _logger.LogWarning("Catalog update failed after all retry attempts. Showing retry popup.");
                await ShowRetryPopup();
            }
        }

        onProgressChanged(Weight, 1, "Catalog is up to date.");
    }

    private static async Task InitializeAssetCatalogue()
    {
        var initialization = ContentDelivery.Initialize();
        await initialization;
        initialization.Release();
        SetupExceptionHandler();
    }

    /// <summary>
    /// Failures whose message starts with the ignored prefix, in exactly that case, are dropped;
    /// the others are logged.
    /// </summary>
    private static void SetupExceptionHandler() => Catalogue.FailureHandler = (operation, error) =>
    {
        if (!error.Message.StartsWith(IgnoredFailurePrefix, StringComparison.Ordinal))
        {
            Catalogue.LogFailure(operation, error);
        }
    };

    /// <summary>
    /// The returned task bridges the popup's callbacks to the waiting loop: Retry completes it, and
    /// a popup that fails to load makes it throw.
    /// </summary>
    private static Task ShowRetryPopup()
    {
        var retry = new TaskCompletionSource();
        Assets.Instantiate<GenericPopupView>(
            PopupAddresses.Generic,
            popup => OfferRetry(popup, retry),
            onAssetLoadFail: () => retry.SetException(new IOException($"The content in {Runtime.ContentFolder} cannot be read.")));
        return retry.Task;
    }

    private static void OfferRetry(GenericPopupView popup, TaskCompletionSource retry)
    {
        void Retry()
        {
            // The popup is put away before the task completes, since completing it may resume the
            // waiting loop at once. TrySetResult lets a second press pass without an exception.
            popup.SceneObject.SetActive(false);
            Assets.Release(popup);
            retry.TrySetResult();
        }

        popup.Init(
            "Oops!",
            "Please check your internet connection and try again.",
            "Retry",
            Retry,
            cancelLabel: "",
            onCancel: null,
            GenericPopupExitAction.Confirm,
            exitOnTap: false);
        popup.Open();
        popup.SceneObject.Require<Canvas>().SortingOrder = SortingOrders.Blockers;
        UIUtilities.ScaleToReferenceResolution(popup);
    }

    /// <summary>
    /// A failed check and a failed download each cost one attempt, and the next attempt starts from
    /// the check again. If the first check fails, the second attempt's download fails and the third
    /// check finds nothing new, the result is true.
    /// </summary>
    private async Task<bool> UpdateCatalogWithRetry(ProgressChanged onProgressChanged)
    {
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            if (await CheckForAvailableUpdates(attempt) is not { } catalogues)
            {
                continue;
            }

            // An empty list means that nothing is newer, which is success without a download.
            if (catalogues.Count == 0)
            {
                return true;
            }

            onProgressChanged(Weight, 0.4f, "Downloading catalog...");
            if (await DownloadCatalogUpdate(catalogues, attempt))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The catalogues that have a newer version; null when the check failed.</summary>
    private async Task<IReadOnlyList<string>?> CheckForAvailableUpdates(int attempt)
    {
        var check = ContentDelivery.CheckForUpdates();
        // A missing result becomes an empty list, but the handle's status decides what is
        // returned. An empty list therefore means up to date, and null means failed.
        var catalogues = await check ?? [];
        return Finish(check, "Catalog update check failed (attempt {0}/{1}).", attempt) ? catalogues : null;
    }

    private async Task<bool> DownloadCatalogUpdate(IReadOnlyList<string> catalogues, int attempt)
    {
        var update = ContentDelivery.Update(catalogues);
        await update;
        return Finish(update, "Catalog download failed (attempt {0}/{1}).", attempt);
    }

    private bool Finish(LoadHandle operation, string failureWarning, int attempt)
    {
        // Read before the handle is released below, as the result is still needed afterwards.
        var succeeded = operation.Succeeded;
        if (!succeeded)
        {
            _logger.LogWarning(failureWarning, attempt, MaxAttempts);
        }

        operation.Release();
        return succeeded;
    }
}
