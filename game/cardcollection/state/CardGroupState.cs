namespace Vestrel.Folivar.CardCollection;

/// <summary>The cards and packs of either the permanent sets or the seasonal ones.</summary>
public sealed class CardGroupState : IMultiSerializable
{
    private const string CardPacksKey = "cardPacks";

    private Dictionary<int, CardSetState> _cardSets = [];
    private Dictionary<int, int> _cardPacks = [];

    /// <summary>Only the sets of which a card has been collected.</summary>
    public IReadOnlyDictionary<int, CardSetState> CardSets => _cardSets;

    /// <summary>The number of unopened packs by their id; never 0.</summary>
    public IReadOnlyDictionary<int, int> CardPacksMap => _cardPacks;

    public int UnopenedCardPacksCount => _cardPacks.Values.Sum();

    /// <summary>The pity counter.</summary>
    public int NumberOfCardPacksOpened { get; private set; }

    public List<int> CardsOfferedAsPurchase { get; private set; } = [];

    /// <summary>The card that is being bought. It is saved, for the store may report the payment only at the next start.</summary>
    public ResourceItem? PendingPurchasedCard { get; set; }

    public void AddCardPack(ResourceItem pack)
    {
        if (pack.Amount > 0)
        {
            _cardPacks[pack.Id] = _cardPacks.GetValueOrDefault(pack.Id) + pack.Amount;
        }
    }

    public void RemoveCardPack(int packId)
    {
        if (!_cardPacks.ContainsKey(packId))
        {
            Log.Error("Trying to remove a card pack that doesn't exist in the collection.");
        }
        else if (--_cardPacks[packId] <= 0)
        {
            _cardPacks.Remove(packId);
        }
    }

    /// <summary>Every kind of pack held is equally likely, however many there are of it.</summary>
    public bool TryGetRandomCardPackId(out int packId)
    {
        packId = _cardPacks.Count > 0 ? Chance.Pick([.. _cardPacks.Keys]) : 0;
        return _cardPacks.Count > 0;
    }

    public void AddCardToSet(int setId, int cardId)
    {
        _cardSets.TryAdd(setId, new CardSetState(setId));
        _cardSets[setId].AddCollectedCardId(cardId);
    }

    public void IncrementNumberOfCardPacksOpened(int threshold) =>
        NumberOfCardPacksOpened = (threshold == 0 ? NumberOfCardPacksOpened : NumberOfCardPacksOpened % threshold) + 1;

    public void Encode(IEncoder coder)
    {
        coder.Add("cardSets", _cardSets);
        coder.Add(CardPacksKey, _cardPacks);
        coder.Add("numberOfCardPacksOpened", NumberOfCardPacksOpened);
        coder.Add("cardsOfferedAsPurchase", CardsOfferedAsPurchase);
        if (PendingPurchasedCard is not null)
        {
            coder.Add("pendingPurchasedCard", PendingPurchasedCard);
        }
    }

    public bool Decode(IDecoder coder)
    {
        coder.Get("cardSets", ref _cardSets, []);
        if (!coder.Get(CardPacksKey, ref _cardPacks, []))
        {
            // Older saves list the packs as reward items.
            coder.Read(CardPacksKey, new List<ResourceItem>()).ForEach(AddCardPack);
        }

        NumberOfCardPacksOpened = coder.Read("numberOfCardPacksOpened", 0);
        CardsOfferedAsPurchase = coder.Read("cardsOfferedAsPurchase", new List<int>());
        PendingPurchasedCard = coder.Read<ResourceItem>("pendingPurchasedCard");
        return true;
    }
}
