using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.InApp;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Offers;

/// <summary>The values that the requirements of offers and their segments may name.</summary>
public sealed class OfferRequirementDataProvider(
    VyrnBehaviourContainer gameSystemsContainer,
    PurchaseStateAccessor purchaseStateAccessor,
    PlayerStateAccessor playerStateAccessor,
    ZoltUserAccessor zoltUserAccessor) : ISubscribableDataProvider
{
    private const int NoRarity = -1;

    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters()
    {
        var album = gameSystemsContainer.Require<CardCollectionController>().Handler;
        var (seasonal, permanent) = (album.GetLastMissingCard(isSeasonal: true), album.GetLastMissingCard(isSeasonal: false));
        return new Dictionary<string, ValueGetter>
        {
            ["userLTV"] = _ => (double)purchaseStateAccessor.PurchaseState.TotalGrossMoneySpent,
            ["conversationsRead"] = _ => playerStateAccessor.PlayerState.TotalEpisodesReadCount,
            ["countryCode"] = _ => zoltUserAccessor.ZoltUser?.CountryCode ?? "",
            ["missingLastSeasonalCard"] = _ => seasonal is not null,
            ["missingSeasonalCardRarity"] = _ => seasonal?.Rarity ?? NoRarity,
            ["missingLastPermanentCard"] = _ => permanent is not null,
            ["missingPermanentCardRarity"] = _ => permanent?.Rarity ?? NoRarity,
        };
    }

    public IEnumerable<IEventSubscription> GetDataChangeSubscriptions(Action? onDataChanged) =>
    [
        new EventSubscription<PurchaseAppliedEvent>(
            _ => onDataChanged?.Invoke(), (int)PurchaseEventHandlingPriority.AfterPurchaseStateUpdate),
        new EventSubscription<ConversationFinishedEvent>(_ => onDataChanged?.Invoke()),
        new EventSubscription<CardCollectedEvent>(_ => onDataChanged?.Invoke()),
    ];
}
