using Vestrel.Loading;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Resources;

/// <summary>Applies the currencies that the server has pushed, once the game has loaded. Keys that it does not know stay cached.</summary>
public sealed class ZoltResourceHandler
{
    private const string SetKeyPrefix = "Set";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltResourceHandler>(ColorPalette.Lime);

    private readonly Dictionary<string, Action<int>> _serverResourceHandlers = [];
    private bool _gameLoaded;

    public ZoltResourceHandler(IEventScheduler eventScheduler, IResourceTransactionHandler transactionHandler)
    {
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            _serverResourceHandlers[$"{currency}"] = amount => transactionHandler.ConsumeItem(currency.ToItem(amount));
            _serverResourceHandlers[SetKeyPrefix + currency] = amount => transactionHandler.SetResource(currency.ToItem(amount));
        }

        eventScheduler.Subscribe<GameLoadedEvent>(OnGameLoaded);
        eventScheduler.Subscribe<ZoltResourceCacheUpdatedEvent>(_ => TryUpdateResourcesFromServer());
    }

    private void OnGameLoaded(GameLoadedEvent loaded)
    {
        _gameLoaded = true;
        TryUpdateResourcesFromServer();
    }

    private void TryUpdateResourcesFromServer()
    {
        if (_gameLoaded && ZoltResourceCacher.GetCachedPendingResources() is { Count: > 0 } pending)
        {
            ZoltResourceCacher.RemoveResourceKeysFromCache([.. pending.Keys.Where(key => TryApply(key, pending[key]))]);
        }
    }

    private bool TryApply(string key, int amount)
    {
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
