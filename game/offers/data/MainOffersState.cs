/*
 * Holds the saved states of the offers that have been started and finds them by offer id.
 * AddOfferState looks the id up first, so adding through it leaves at most one state for each
 * offer.
 */
namespace Vestrel.Folivar.Offers;

public sealed class MainOffersState : IMultiSerializable
{
    private const string OfferStatesKey = "offerStates";

    private List<OfferState> _offerStates = [];

    public IReadOnlyList<OfferState> OfferStates => _offerStates;

    public OfferState? Find(int offerProfileId) => _offerStates.Find(state => state.OfferId == offerProfileId);

    /// <param name="shouldUpdateIfExists">Starts another run on the state that the offer has already, keeping its times.</param>
    public bool AddOfferState(OfferState offerState, bool shouldUpdateIfExists)
    {
        if (Find(offerState.OfferId) is not { } existing)
        {
            _offerStates.Add(offerState);
            return true;
        }

        // For an offer already known, the passed object is dropped: its segment alone is taken to
        // start the next run on the stored state. False means that the offer was known and nothing
        // changed.
        if (shouldUpdateIfExists)
        {
            existing.StartRun(offerState.StartingOfferSegment);
        }

        return shouldUpdateIfExists;
    }

    public bool RemoveOfferState(int offerProfileId) => Find(offerProfileId) is { } state && _offerStates.Remove(state);

    public void Encode(IEncoder coder) => coder.Add(OfferStatesKey, _offerStates);

    public bool Decode(IDecoder coder)
    {
        coder.Get(OfferStatesKey, ref _offerStates, []);
        return true;
    }
}

public sealed class MainOffersStateAccessor : ScriptableMultiSerializableAccessor<MainOffersState>
{
    public MainOffersState MainOffersState => State;
}
