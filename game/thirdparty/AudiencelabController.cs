/*
 * Listens from OnStart on for applied and failed purchases and for paid ad revenue, and turns each
 * event into a record for the metrics service. Both purchase events share one Report method, and
 * the status text tells them apart.
 */
using Vestrel.Ads;
using Vestrel.Folivar.InApp;
using Vestrel.Services;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>Passes purchases and ad revenue to the audience-metrics service.</summary>
internal sealed class AudiencelabController(IAudienceMetrics metrics) : EventScheduler
{
    protected override void OnStart()
    {
        Subscribe<PurchaseAppliedEvent>(applied => Report(applied.Product, "Completed", applied.TransactionId));
        Subscribe<PurchaseFailedEvent>(failed => Report(failed.Product, "Failed", failed.TransactionId));
        Subscribe<AdRewardedVideoRevenuePaid>(Report);
    }

    private void Report(PurchasedProduct product, string status, string transactionId)
    {
        var (package, listing) = product;
        metrics.Report(new MeasuredPurchase(
            package.PackageId, package.PackageName, (double)listing.LocalPrice, listing.IsoCurrencyCode, status, transactionId));
    }

    private void Report(AdRewardedVideoRevenuePaid ad)
    {
        // An ad without a media source, null or empty, is credited to its network.
        var mediaSource = string.IsNullOrEmpty(ad.MediaSource) ? ad.Network : ad.MediaSource;
        // Each event stands for one ad, hence the count of 1. The cast drops part seconds: 29.8
        // becomes 29.
        metrics.Report(
            new MeasuredAd(ad.Id, ad.Placement, ad.Network, (int)ad.WatchTime, Count: 1, mediaSource, ad.Format, ad.Revenue, ad.Currency));
    }
}
