/*
 * Maps server keys to actions, two for each currency: one adds an amount and the other sets it.
 * The loaded event and each cache update both lead to TryUpdateResourcesFromServer, which applies
 * the cached entries and removes those that succeeded. Updates that arrive before loading simply
 * wait in the cache.
 */
using Vestrel.Loading;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Resources;

/// <summary>Applies the currencies that the server has pushed, once the game has loaded. Keys that it does not know stay cached.</summary>
public sealed class ZoltResourceHandler
{
    private const string SetKeyPrefix = "Set";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltResourceHandler>(ColorPalette.Lime);

    private readonly Dictionary<string, Action<int>> _serverResourceHandlers = [];
    private readonly IResourceTransactionHandler _transactionHandler;
    private bool _gameLoaded;

    public ZoltResourceHandler(IEventScheduler eventScheduler, IResourceTransactionHandler transactionHandler)
    {
        _transactionHandler = transactionHandler;
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            // For Gems, the key "Gems" adds the amount and "SetGems" goes to SetResource.
            _serverResourceHandlers[$"{currency}"] = amount => AddCurrency(amount, currency);
            _serverResourceHandlers[SetKeyPrefix + currency] = amount => SetCurrency(amount, currency);
        }

        eventScheduler.Subscribe<GameLoadedEvent>(OnGameLoaded);
        eventScheduler.Subscribe<ZoltResourceCacheUpdatedEvent>(_ => TryUpdateResourcesFromServer());
    }

    /// <summary>
    /// ConsumeItem is the call that grants an item to the player; spending goes through SpendItem.
    /// </summary>
    private void AddCurrency(int amount, CurrencyType currency) => _transactionHandler.ConsumeItem(currency.ToItem(amount));

    private void SetCurrency(int amount, CurrencyType currency) => _transactionHandler.SetResource(currency.ToItem(amount));

    private void OnGameLoaded(GameLoadedEvent loaded)
    {
        _gameLoaded = true;
        TryUpdateResourcesFromServer();
    }

    private void TryUpdateResourcesFromServer()
    {
        if (_gameLoaded && ZoltResourceCacher.GetCachedPendingResources() is { Count: > 0 } pending)
        {
            // The list is complete before the removal begins, so every key has been tried by then
            // and the cache is not altered while its keys are being read.
            ZoltResourceCacher.RemoveResourceKeysFromCache([.. pending.Keys.Where(key => TryApply(key, pending[key]))]);
        }
    }

    private bool TryApply(string key, int amount)
    {
        // Exceptions are caught per key, so one failure does not stop the others. The failed key
        // returns false and stays cached for the next attempt.
        try
        {
            var apply = _serverResourceHandlers.GetValueOrDefault(key);
            apply?.Invoke(amount);
            return apply is not null;
        }
        catch (Exception exception)
        {
            Logger.LogError("Error while updating resource {0} from server: {1}", key, exception);
            return false;
        }
    }
}
