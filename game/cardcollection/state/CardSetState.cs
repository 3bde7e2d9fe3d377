/*
 * Records which cards of one set have been collected and whether its reward was claimed.
 * AddCollectedCardId creates a CardState for the first copy, announces it, and counts further
 * copies on the same object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.CardCollection;

public sealed class CardSetState(int setId) : IMultiSerializable
{
    private Dictionary<int, CardState> _collectedCards = [];

    public CardSetState()
        : this(setId: 0)
    {
    }

    public int SetId { get; private set; } = setId;

    public bool RewardClaimed { get; private set; }

    public IReadOnlyCollection<int> CollectedCardIds => _collectedCards.Keys;

    public bool AnyNewCollections => _collectedCards.Values.Any(card => card.IsNew);

    public void AddCollectedCardId(int cardId)
    {
        // TryAdd succeeds for the first copy alone, so duplicates raise no event. The count is
        // still 0 when the event is raised and becomes 1 just below.
        if (_collectedCards.TryAdd(cardId, new CardState(cardId)))
        {
            EventQueue.CallEvent(new CardCollectedEvent(this, cardId, SetId));
        }

        _collectedCards[cardId].IncreaseCount();
    }

    public bool TryGetCardState(int cardId, [NotNullWhen(true)] out CardState? cardState) =>
        _collectedCards.TryGetValue(cardId, out cardState);

    /// <summary>
    /// Just sets the flag; paying out the reward is up to the caller.
    /// </summary>
    public void Claim() => RewardClaimed = true;

    public void Encode(IEncoder coder)
    {
        coder.Add("setId", SetId);
        coder.Add("collectedCards", _collectedCards);
        coder.Add("rewardClaimed", RewardClaimed);
    }

    public bool Decode(IDecoder coder)
    {
        SetId = coder.Read("setId", 0);
        coder.Get("collectedCards", ref _collectedCards, []);
        RewardClaimed = coder.Read("rewardClaimed", false);
        return true;
    }
}
