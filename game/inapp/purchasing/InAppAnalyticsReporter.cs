/*
 * Turns purchase events into analytics reports. An applied purchase gives one report of the
 * purchase and then an event for each currency in its payout, while a failed one gives a single
 * report with the reason. Both start from the same common data on product, prices and transaction.
 * The applied handler reads the purchase count, the placement and the pending card from shared
 * state, so it has to run before other handlers of the same event update that state.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.InApp;

/// <summary>Reports every purchase for real money, granted or failed, and the currencies that it brought.</summary>
public sealed class InAppAnalyticsReporter(
    VyrnBehaviourContainer gameSystemsContainer,
    ProfilesDataAccessor profilesDataAccessor,
    ZoltUserAccessor zoltUserAccessor,
    PurchaseStateAccessor purchaseStateAccessor,
    CardCollectionStateAccessor cardCollectionStateAccessor) : AnalyticsReporter(gameSystemsContainer)
{
    private const string NormalType = "Normal";

    private PurchaseState PurchaseState => purchaseStateAccessor.PurchaseState;

    protected override void SubscribeToAnalyticsEvents()
    {
        // The early priority matters: OnApplied counts on a purchase total that does not yet
        // include this purchase.
        Subscribe(new EventSubscription<PurchaseAppliedEvent>(OnApplied, (int)PurchaseEventHandlingPriority.BeforeAllStatesUpdate));
        Subscribe<PurchaseFailedEvent>(OnFailed);
    }

    private static string Describe(IEnumerable<ResourceItem> payout) => payout.ToJson().ToString();

    private void OnApplied(PurchaseAppliedEvent purchase)
    {
        // The total is still the old one here, hence the added one: after four earlier purchases
        // this one is reported as number 5.
        var data = CommonData(purchase.Product, PurchaseState.PurchasesTotal + 1, purchase.TransactionId);
        AddKind(data, purchase.Product.Package);
        data.Add(AnalyticsKeys.Placement, PurchaseState.PendingPurchasePlacement);
        data.Add(AnalyticsKeys.ReceiptId, purchase.OrderId);
        AnalyticsController.ReportEvent(AnalyticsKeys.PurchaseCompleted, data);

        // The same product id and transaction id go with each currency event, so that the currency
        // can be traced to its purchase.
        var source = new MessagePackAllowedTypeDictionary();
        source.Add(AnalyticsKeys.Name, purchase.Product.Listing.ProductId);
        source.Add(AnalyticsKeys.Id, purchase.TransactionId);
        foreach (var item in purchase.Product.Package.Payout.Where(item => item.Type == ResourceTypes.Currency))
        {
            // An item for which no event can be made is passed over, and the rest are still
            // reported.
            if (CurrencyReceivedEvent.For(this, item, AnalyticsKeys.PurchaseCompleted, source) is { } received)
            {
                CallEventSync(received);
            }
        }
    }

    private void OnFailed(PurchaseFailedEvent purchase)
    {
        // A failed purchase is not counted, so it carries the number of purchases made so far: 4
        // after four of them.
        var data = CommonData(purchase.Product, PurchaseState.PurchasesTotal, purchase.TransactionId);
        data.Add(AnalyticsKeys.Type, NormalType);
        data.Add(AnalyticsKeys.Category, purchase.FailedOrder.Reason);
        AnalyticsController.ReportEvent(AnalyticsKeys.PurchaseFailed, data);
    }

    private void AddKind(MessagePackAllowedTypeDictionary data, InAppPackageProfile package)
    {
        switch (package)
        {
            // A card package is also an offer package, so this case must come before the more
            // general one. The payout does not say which card was on sale; that comes from the
            // pending card of the seasonal or the regular group, and the text is null if none is
            // pending.
            case CardCollectionPackageProfile cardPackage:
                var card = cardCollectionStateAccessor.CardCollectionState.Group(cardPackage.IsSeasonal).PendingPurchasedCard;
                data.Add(AnalyticsKeys.Text, card?.Id.ToString(CultureInfo.InvariantCulture));
                data.Add(AnalyticsKeys.Type, "MissingCard");
                break;
            case OfferPackageProfile:
                data.Add(AnalyticsKeys.Text, Describe(package.Payout));
                data.Add(AnalyticsKeys.Type, "Offer");
                break;
            default:
                data.Add(AnalyticsKeys.Type, NormalType);
                break;
        }
    }

    /// <summary>
    /// The caller supplies the number, because only it knows whether this purchase is in the total
    /// already.
    /// </summary>
    private MessagePackAllowedTypeDictionary CommonData(PurchasedProduct product, int number, string transactionId)
    {
        var shop = profilesDataAccessor.ShopParameters();
        var (listing, data) = (product.Listing, new MessagePackAllowedTypeDictionary());
        // Chosen by the currency and the user's country, which is null while there is no user.
        var taxFactor = shop.GetTaxFactor(listing.IsoCurrencyCode, zoltUserAccessor.ZoltUser?.CountryCode);

        data.Add(AnalyticsKeys.Name, listing.ProductId);
        // The dollar price uses the default factor, the local price the one looked up above. With
        // a looked-up factor of 0.8, a listing at 10.00 is reported as 8.00 local and 10.00 gross
        // local.
        data.Add(AnalyticsKeys.Price, (double)product.Package.PackagePriceInUsd * shop.DefaultTaxFactor);
        data.Add(AnalyticsKeys.LocalPrice, taxFactor * (double)listing.LocalPrice);
        data.Add(AnalyticsKeys.GrossLocalPrice, (double)listing.LocalPrice);
        data.Add(AnalyticsKeys.LocalCurrency, listing.IsoCurrencyCode);
        data.Add(AnalyticsKeys.Number, number);
        data.Add(AnalyticsKeys.Id, transactionId);
        data.Add(AnalyticsKeys.PaymentProvider, AnalyticsKeys.StoreValue);
        return data;
    }
}
