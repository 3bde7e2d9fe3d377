namespace Vestrel.Folivar.Offers;

public interface IOfferFilterProvider
{
    Predicate<OfferData> GetOfferFilter(OfferPlacement placement);
}

/// <summary>Tells the offers of a placement. The two kinds of button show a countdown, so they take only offers whose time runs.</summary>
public sealed class OfferFilterProvider(ProfilesDataAccessor profilesDataAccessor, MainOffersStateAccessor offersStateAccessor)
    : IOfferFilterProvider
{
    public Predicate<OfferData> GetOfferFilter(OfferPlacement placement) => offer =>
        profilesDataAccessor.ProfilesContainer.GetProfile<OfferProfile>(offer.Id)?.Placements.Contains(placement) == true
        && (placement is not (OfferPlacement.Badge or OfferPlacement.HUD)
            || offersStateAccessor.MainOffersState.Find(offer.Id)?.ExpirationTimestamp is not null);
}
