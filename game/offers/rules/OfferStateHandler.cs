namespace Vestrel.Folivar.Offers;

public interface IOfferStateHandler
{
    OfferState? GetOfferState(int offerProfileId);

    IReadOnlyList<OfferState> GetAllOfferStates();

    void AddOfferState(OfferState offerState);

    bool RemoveOfferState(int offerProfileId);

    /// <summary>Starts the time of a run that has none yet, and answers whether it did.</summary>
    bool SetTimestamps(int offerProfileId, double timestamp, double? duration);

    void SetOfferBought(int offerProfileId);

    bool IsOfferBought(int offerProfileId);

    void SetOfferShown(int offerProfileId);
}

public sealed class OfferStateHandler(MainOffersState offersState) : IOfferStateHandler
{
    public OfferState? GetOfferState(int offerProfileId) => offersState.Find(offerProfileId);

    public IReadOnlyList<OfferState> GetAllOfferStates() => offersState.OfferStates;

    public void AddOfferState(OfferState offerState) => offersState.AddOfferState(offerState, shouldUpdateIfExists: true);

    public bool RemoveOfferState(int offerProfileId) => offersState.RemoveOfferState(offerProfileId);

    public bool SetTimestamps(int offerProfileId, double timestamp, double? duration)
    {
        if (GetOfferState(offerProfileId) is not { ActivationTimestamp: null } state)
        {
            return false;
        }

        state.SetTimestamps(timestamp, duration);
        EventQueue.CallEvent(new OfferTimestampsSetEvent(this, offerProfileId));
        return true;
    }

    public void SetOfferBought(int offerProfileId) => GetOfferState(offerProfileId)?.OfferBought = true;

    public bool IsOfferBought(int offerProfileId) => GetOfferState(offerProfileId) is { OfferBought: true };

    public void SetOfferShown(int offerProfileId) => GetOfferState(offerProfileId)?.PopupShown = true;
}
