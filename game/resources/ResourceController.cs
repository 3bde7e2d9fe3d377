/*
 * Wires up the resource services when it wakes and exposes them as properties, which hold null
 * until then. Each resource type string is mapped to its own handler, and
 * ResourceTransactionHandler is built over that map; the currency methods turn a type and an
 * amount into a ResourceItem and pass it there. OnStart then sets the currencies going and claims
 * the pending rewards, and OnPause tells listeners to refresh replenishing currencies.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Quests;
using Vestrel.Folivar.UserProgressLevels;

namespace Vestrel.Folivar.Resources;

/// <summary>The service through which the game grants, checks and spends everything that the player can own.</summary>
public sealed class ResourceController(
    VyrnBehaviourContainer container,
    VyrnBehaviourContainer gameSystems,
    ResourceStateAccessor resourceStateAccessor,
    ActiveQuestsStateAccessor activeQuestsStateAccessor,
    PlayerStateAccessor playerStateAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    CharacterLookConfigAccessor lookConfigAccessor,
    ProfileTypeMappingAccessor itemProfileTypeMappingAccessor,
    EventScheduler eventScheduler) : RegistrableVyrnBehaviour(container)
{
    private PendingRewardHandler _pendingRewardHandler = null!;

    public ResourceTransactionHandler ResourceTransactionHandler { get; private set; } = null!;

    public IPendingRewardHandler PendingRewardHandler => _pendingRewardHandler;

    public CurrencyExchangeHandler CurrencyExchangeHandler { get; private set; } = null!;

    public CurrenciesHandler CurrenciesHandler { get; private set; } = null!;

    public ClosetResourceItemHandler ClosetResourceItemHandler { get; private set; } = null!;

    public CardPackResourceItemHandler CardPackResourceItemHandler { get; private set; } = null!;

    public ChallengePointsHandler ChallengePointsHandler { get; private set; } = null!;

    /// <summary>
    /// A call with Gems and 50 asks about one currency item of amount 50. It changes nothing, so it
    /// can be called before SpendCurrency.
    /// </summary>
    public bool CanSpendCurrency(CurrencyType currencyType, int amount) =>
        ResourceTransactionHandler.CanSpendItem(currencyType.ToItem(amount));

    /// <summary>Does nothing when the player cannot pay: ask first. The caller raises the <see cref="CurrencySpentEvent"/>.</summary>
    public void SpendCurrency(CurrencyType currencyType, int amount) => ResourceTransactionHandler.SpendItem(currencyType.ToItem(amount));

    protected override void OnWake()
    {
        var state = resourceStateAccessor.ResourceState;
        // Falls back to default parameters when the profiles hold none, so the exchange handler is
        // not given null.
        var shop = profilesDataAccessor.ParametersContainer.GetParameters<InApp.InAppParameters>() ?? new();
        var cards = gameSystems.Require<CardCollectionController>().Handler;

        // CreateHandlers also sets four of the handler properties as it fills the map, and the
        // steps below need the transaction handler, so this comes first.
        ResourceTransactionHandler = new ResourceTransactionHandler(CreateHandlers(cards));
        // The filter in ResourceItemExtension is static: until this call it treats every resource
        // as unlocked, and from here on it asks this handler.
        ResourceItemExtension.SetResourceHandler(ResourceTransactionHandler);
        _pendingRewardHandler = new PendingRewardHandler(state.PendingResourcesState, ResourceTransactionHandler);
        CurrencyExchangeHandler = new CurrencyExchangeHandler(shop, ResourceTransactionHandler, cards, eventScheduler);

        // Its subscriptions on the scheduler are what keeps it.
        _ = new ZoltResourceHandler(eventScheduler, ResourceTransactionHandler);

        // Last, because whoever waits for this service is called back the moment it registers.
        base.OnWake();
    }

    protected override void OnStart()
    {
        // The currencies start before any reward is claimed, because the pending rewards use the
        // transaction handler, whose currency entry is CurrenciesHandler.
        CurrenciesHandler.Start();
        _pendingRewardHandler.ClaimAllRewards();
    }

    /// <summary>
    /// Raised both on pausing and on resuming; the flag in the event tells the two apart.
    /// </summary>
    protected override void OnPause(bool paused) => eventScheduler.CallEventSync(new RefreshReplenishingCurrencyEvent(this, paused));

    /// <summary>
    /// Each inner assignment puts one instance in both the map and its property, so callers of
    /// either work on the same object. The card, star and card pack handlers all share the one
    /// CardCollectionHandler. A new resource type needs an entry here to be given a handler.
    /// </summary>
    private Dictionary<string, IResourceTransactionHandler> CreateHandlers(CardCollectionHandler cards) => new()
    {
        [ResourceTypes.Currency] = CurrenciesHandler =
            new CurrenciesHandler(resourceStateAccessor.ResourceState, profilesDataAccessor.ProfilesContainer, eventScheduler),
        [ResourceTypes.ChallengePoints] = ChallengePointsHandler = new ChallengePointsHandler(activeQuestsStateAccessor.ActiveQuestsState),
        [ResourceTypes.ExperiencePoints] =
            new ExperiencePointsHandler(gameSystems.Require<UserProgressLevelController>().UserProgressLevelHandler),
        [ResourceTypes.ClosetItem] = ClosetResourceItemHandler =
            new ClosetResourceItemHandler(CreateClosetProfilesProvider(), playerStateAccessor.PlayerState.PlayerInventory, eventScheduler),
        [ResourceTypes.Card] = new CardResourceItemHandler(cards),
        [ResourceTypes.Star] = new StarResourceItemHandler(cards),
        [ResourceTypes.CardPack] = CardPackResourceItemHandler = new CardPackResourceItemHandler(cards),
        [ResourceTypes.BonusScene] = new BonusSceneResourceItemHandler(narrativeStateAccessor.NarrativeState),
    };

    private ClosetProfilesProvider CreateClosetProfilesProvider() =>
        new(profilesDataAccessor.ProfilesContainer, lookConfigAccessor.LookConfig, itemProfileTypeMappingAccessor.Mapping);
}
