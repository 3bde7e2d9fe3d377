using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Offers;

public interface IOfferHandler
{
    void Initialize();

    bool IsOfferActive([NotNullWhen(true)] OfferData? offerData);

    /// <summary>The first showing starts the time of an offer that has no fixed start.</summary>
    void OnOfferShown(int offerId);

    void OnOfferBought(int offerId);

    /// <summary>The most important first.</summary>
    IReadOnlyList<OfferData> GetActiveOffers(Predicate<OfferData>? filter = null);

    bool ShouldOfferBeShown(int offerId, Predicate<OfferData>? filter = null);
}
