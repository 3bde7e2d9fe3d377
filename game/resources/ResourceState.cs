/*
 * Holds the currency states by type together with the pending rewards, and writes and reads both
 * under two fixed keys. ResourceStateAccessor gives the other services access to the state.
 */
namespace Vestrel.Folivar.Resources;

/// <summary>The player's currencies and pending rewards.</summary>
public sealed class ResourceState : IMultiSerializable
{
    /// <summary>
    /// Encode and Decode share these keys; changing one would leave data saved under the old key
    /// unread.
    /// </summary>
    private const string CurrenciesKey = "currencies";
    private const string PendingResourcesKey = "pendingResources";

    private Dictionary<CurrencyType, SingleCurrencyState> _currencies = [];
    private PendingResourcesState _pendingResourcesState = new();

    public Dictionary<CurrencyType, SingleCurrencyState> Currencies => _currencies;

    public IPendingResourceContainer PendingResourcesState => _pendingResourcesState;

    /// <summary>
    /// Gives null for a currency that has no entry, and does not create one.
    /// </summary>
    public SingleCurrencyState? GetSingleCurrencyState(CurrencyType type) => _currencies.GetValueOrDefault(type);

    public void Encode(IEncoder coder)
    {
        coder.Add(CurrenciesKey, _currencies);
        coder.Add(PendingResourcesKey, _pendingResourcesState);
    }

    public bool Decode(IDecoder coder)
    {
        // The fields go by reference, so decoding can replace the objects, and one taken earlier
        // from Currencies may be stale.
        coder.Get(CurrenciesKey, ref _currencies, []);
        coder.Get(PendingResourcesKey, ref _pendingResourcesState, new PendingResourcesState());
        return true;
    }
}

public sealed class ResourceStateAccessor : ScriptableMultiSerializableAccessor<ResourceState>
{
    public ResourceState ResourceState => State;
}
