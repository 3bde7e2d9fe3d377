using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

/// <summary>All that a view needs of a running offer. There is at least one package.</summary>
public sealed record Offer(OfferProfile Profile, OfferUIProfile Look, OfferState State, IReadOnlyList<OfferPackageProfile> Packages)
{
    public int Id => Profile.ProfileId;

    public bool IsPaidForBy(PurchaseCompleted purchase) => Packages.Any(package => purchase.PaidFor(package.ProfileId));
}
