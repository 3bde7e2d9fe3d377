namespace Vestrel.Folivar.Offers;

public interface IOfferProvider
{
    IReadOnlyList<OfferData> GetOffers();
}

public sealed class OfferDataProvider(ProfilesDataAccessor profilesDataAccessor) : IOfferProvider
{
    public IReadOnlyList<OfferData> GetOffers() =>
        profilesDataAccessor.ProfilesContainer.GetAllProfiles<OfferProfile>().ConvertAll(profile => profile.OfferData);
}
