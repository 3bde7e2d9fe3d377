namespace Vestrel.Core;

/// <summary>Holds one asset for each slot of its owner. A newer load, into any slot, supersedes the one still running.</summary>
public sealed class AssetLoader<T>
    where T : class
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<AssetLoader<T>>(ColorPalette.Caramel);

    private readonly Dictionary<int, LoadHandle<T>> _assetHandles = [];
    private int _currentVersion;
    private AssetQueueItem? _nextItem;
    private bool _isProcessing;

    /// <summary>Lets go of what the slot holds, then loads. Null when the asset is missing or the load was superseded.</summary>
    public async Task<T?> LoadResource(string address, int resourceType)
    {
        var version = ++_currentVersion;
        _assetHandles.Remove(resourceType, out var previous);
        Assets.ReleaseAsset(previous);
        if (await Catalogue.Locate(address) is not { Count: > 0 })
        {
            Logger.LogWarning("Resource not found at address: " + address);
            return null;
        }

        var handle = Catalogue.Load<T>(address);
        await handle;
        if (version != _currentVersion)
        {
            Assets.ReleaseAsset(handle);
            return null;
        }

        _assetHandles[resourceType] = handle;
        return handle.Result;
    }

    /// <summary>
    /// Loads after the request in progress. Only the newest request waits; one that it replaces ends at once, unloaded.
    /// Every caller must pass the same callback, for the call that found the loader idle serves them all with its own.
    /// </summary>
    public async Task LoadResourceQueued(string address, int resourceType, Func<T?, Task> asyncCallback)
    {
        var item = new AssetQueueItem(address, new TaskCompletionSource<bool>(), resourceType);
        var replaced = _nextItem;
        _nextItem = item;
        replaced?.Tcs.SetResult(false);
        if (!_isProcessing)
        {
            await ProcessQueue(asyncCallback);
        }

        await item.Tcs.Task;
    }

    public void ReleaseAllHandles()
    {
        foreach (var handle in _assetHandles.Values)
        {
            Assets.ReleaseAsset(handle);
        }

        _assetHandles.Clear();
    }

    private async Task ProcessQueue(Func<T?, Task> asyncCallback)
    {
        _isProcessing = true;
        while (_nextItem is { } item)
        {
            _nextItem = null;
            try
            {
                await asyncCallback(await LoadResource(item.Address, item.ResourceType));
                item.Tcs.SetResult(true);
            }
            catch (Exception exception)
            {
                // The failure is that request's alone; the next one still gets its turn.
                item.Tcs.SetException(exception);
            }
        }

        _isProcessing = false;
    }

    private sealed record AssetQueueItem(string Address, TaskCompletionSource<bool> Tcs, int ResourceType);
}
