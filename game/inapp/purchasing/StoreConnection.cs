/*
 * Links package ids, the store and the event queue. OnStart maps store ids to packages, offers the
 * entries to the store and starts listening. Report uses the same map to turn an order back into
 * its package, and OnDestroy ends the listening.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>Offers every package to the store, and puts the store's reports on the event queue.</summary>
internal sealed class StoreConnection(IStore store, ProfilesDataAccessor profilesDataAccessor) : VyrnBehaviour
{
    private readonly Dictionary<string, InAppPackageProfile> _packages = [];

    protected override void OnStart()
    {
        foreach (var package in profilesDataAccessor.ProfilesContainer.GetAllProfilesIncludingDerived<InAppPackageProfile>())
        {
            // Packages with the same profile id would share a store id, so the first one keeps it
            // and a later one is logged and left out.
            if (!_packages.TryAdd(StoreExtensions.StoreIdOf(package.ProfileId), package))
            {
                Log.Error($"The package \"{package.PackageName}\" is not for sale: another has its id {package.ProfileId}.");
            }
        }

        // Subscribed before Connect, so that an order reported while connecting is not missed.
        store.OrderCompleted += Report;
        store.Connect(
            [.. _packages.Select(entry => ProductOf(entry.Key, entry.Value))],
            profilesDataAccessor.ParametersContainer.GetParameters<GameParameters>()?.PreregistrationRewardPackageId);
    }

    protected override void OnDestroy() => store.OrderCompleted -= Report;

    private static StoreProduct ProductOf(string id, InAppPackageProfile package) =>
        new(id, package.PackageId, package.PackageName, package.PackagePriceInUsd);

    /// <summary>
    /// The order's id must be one that OnStart offered, since the indexer throws for an unknown
    /// key.
    /// </summary>
    private void Report(StoreOrder order) => EventQueue.CallEvent(
        new PurchaseCompleted(
            this, new PurchasedProduct(_packages[order.Id], order.Listing), order.TransactionId, order.OrderId, order.Failure));
}
