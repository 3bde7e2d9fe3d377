namespace Vestrel.Folivar.Offers;

public interface IOfferPriorityHandler
{
    /// <summary>Sorts the list itself, the most important first.</summary>
    List<OfferData> SortOffersByPriority(List<OfferData> offers);
}

public sealed class OfferPriorityHandler(ProfilesContainer profiles, OffersParameters parameters) : IOfferPriorityHandler
{
    public List<OfferData> SortOffersByPriority(List<OfferData> offers)
    {
        offers.Sort((first, second) => RankOf(first).CompareTo(RankOf(second)));
        return offers;
    }

    private int RankOf(OfferData offer) =>
        profiles.GetProfile<OfferProfile>(offer.Id) is { } profile
        && parameters.SortedOfferTypes.LastIndexOf(profile.OfferType) is >= 0 and var rank
            ? rank
            : int.MaxValue;
}
