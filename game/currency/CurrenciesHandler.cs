/*
 * Routes each operation on a currency item to the handler registered under the item's name. Start
 * has to run first, since it builds those handlers from the currency profiles and ties each to its
 * saved state, or to a new one. Until then, and for an unknown name, reads give 0, spending is
 * refused and changes do nothing, with an error logged.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>The handler of currency items: one handler of its own for each currency that the game data describes.</summary>
public sealed class CurrenciesHandler(ResourceState resourceState, ProfilesContainer profilesContainer, IEventScheduler eventScheduler)
    : IResourceTransactionHandler
{
    private const string StartResourcesSource = "StartResources";

    /// <summary>
    /// Keyed by exact CurrencyType names, which is why a lookup by currencyType.ToString() finds
    /// its handler.
    /// </summary>
    private readonly Dictionary<string, SingleCurrencyHandler> _currencyHandlers = [];

    /// <summary>Gives a player the currencies that their save lacks, and starts the refills.</summary>
    public void Start()
    {
        // Without this, a second Start would find the names taken and leave the profiles out.
        _currencyHandlers.Clear();
        foreach (var profile in profilesContainer.GetAllProfiles<CurrencyProfile>())
        {
            if (!CurrencyTypeExtensions.TryParse(profile.Name, out var type) || _currencyHandlers.ContainsKey(profile.Name))
            {
                Log.Error($"Currency {profile.ProfileId} is left out: its name \"{profile.Name}\" is unknown or taken.");
                continue;
            }

            // The starting amount is granted only where the save has no state, so a balance spent
            // down to 0 is not topped up again.
            var state = resourceState.GetSingleCurrencyState(type) ?? CreateState(type, profile.StartingAmount);
            // A profile without a refill, or with a refill time of 0 or less, gets the plain
            // handler.
            var handler = profile.ReplenishCurrency is { ReplenishTimeSeconds: > 0 } refill
                ? new ReplenishingSingleCurrencyHandler(refill, type, state, eventScheduler)
                : new SingleCurrencyHandler(type, state);
            _currencyHandlers.Add(profile.Name, handler);
            handler.Start();
        }
    }

    public bool SpendItem(ResourceItem item) => HandlerFor(item.Value)?.TryDecreaseAmount(item.Amount) ?? false;

    public bool CanSpendItem(ResourceItem item) => HandlerFor(item.Value)?.CanDecreaseAmount(item.Amount) ?? false;

    public int GetAmountForItem(ResourceItem item) => HandlerFor(item.Value)?.GetAmount() ?? 0;

    public int GetAmountForCurrency(CurrencyType currencyType) => HandlerFor(currencyType.ToString())?.GetAmount() ?? 0;

    public void ConsumeItem(ResourceItem item) => HandlerFor(item.Value)?.IncreaseAmount(item.Amount);

    public bool IsResourceUnlocked(ResourceItem item) => true;

    public void SetResource(ResourceItem item) => HandlerFor(item.Value)?.SetAmount(item.Amount);

    public void SetCurrency(CurrencyType currencyType, int newValue) => SetResource(currencyType.ToItem(newValue));

    private SingleCurrencyState CreateState(CurrencyType type, int startingAmount)
    {
        // Stored in the resource state as well as returned, so the next Start on that state finds
        // it and grants nothing.
        var state = resourceState.Currencies[type] = new SingleCurrencyState(startingAmount);
        eventScheduler.CallEvent(new CurrencyReceivedEvent(this, startingAmount, type, StartResourcesSource));
        return state;
    }

    /// <summary>
    /// The name must not be null, since the dictionary lookup throws on it.
    /// </summary>
    private SingleCurrencyHandler? HandlerFor(string name)
    {
        if (!_currencyHandlers.TryGetValue(name, out var handler))
        {
            Log.Error($"There is no currency \"{name}\".");
        }

        return handler;
    }
}
