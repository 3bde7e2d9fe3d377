/*
 * Holds a player's card progress: a permanent and a seasonal group of sets and packs, the latest
 * seasonal event, and the stars. Calls about cards and packs carry an isSeasonal flag, which Group
 * turns into the CardGroupState that does the work, while the stars are changed here directly.
 * Encode and Decode have to agree on their keys, and Decode passes a fallback for each value.
 */
using Vestrel.Folivar.TimeLimitedEvents;

namespace Vestrel.Folivar.CardCollection;

public sealed class CardCollectionState : IMultiSerializable, ITimeLimitedEventStateProvider<SeasonalCardCollectionEventState>
{
    public CardGroupState PermanentCardGroupState { get; private set; } = new();

    /// <summary>It keeps the sets of past events too.</summary>
    public CardGroupState SeasonalCardGroupState { get; private set; } = new();

    public SeasonalCardCollectionEventState? LatestEventState { get; private set; }

    public int StarsCount { get; private set; }

    public bool HasShownMemoryAlbumIntro { get; set; }

    /// <summary>Asks the album to open on its seasonal tab, once. It is not saved.</summary>
    public bool ShouldShowSeasonalTab { get; set; }

    /// <summary>
    /// The one place where the flag picks a group. The methods below go through it, so a wrong flag
    /// reads or changes the other group without an error.
    /// </summary>
    public CardGroupState Group(bool isSeasonal) => isSeasonal ? SeasonalCardGroupState : PermanentCardGroupState;

    /// <summary>Null until a card of the set has been collected.</summary>
    public CardSetState? StateOf(CardSetProfile set) => Group(set.IsSeasonal).CardSets.GetValueOrDefault(set.ProfileId);

    public void SetLatestEventState(SeasonalCardCollectionEventState state) => LatestEventState = state;

    public void AddCardPack(ResourceItem pack, bool isSeasonal) => Group(isSeasonal).AddCardPack(pack);

    /// <summary>
    /// Takes away one pack whatever its Amount says, since just the id is passed on, whereas
    /// AddCardPack adds the whole Amount.
    /// </summary>
    public void RemoveCardPack(ResourceItem pack, bool isSeasonal) => Group(isSeasonal).RemoveCardPack(pack.Id);

    public void AddCardToCollection(int setId, int cardId, bool isSeasonal) => Group(isSeasonal).AddCardToSet(setId, cardId);

    public int GetNumberOfCardPacksOpened(bool isSeasonal) => Group(isSeasonal).NumberOfCardPacksOpened;

    /// <summary>
    /// With a threshold of 10 the counter runs from 1 to 10 and then starts again at 1; with 0 it
    /// keeps growing.
    /// </summary>
    public void IncrementNumberOfCardPacksOpened(bool isSeasonal, int threshold) =>
        Group(isSeasonal).IncrementNumberOfCardPacksOpened(threshold);

    public bool WasCardOfferedAsPurchase(int cardId, bool isSeasonal) => Group(isSeasonal).CardsOfferedAsPurchase.Contains(cardId);

    public void IncreaseStarsCount(int amount) => SetStarsCount(StarsCount + amount);

    /// <summary>
    /// The total is kept from going below 0: with 3 stars, IncreaseStarsCount(-5) leaves 0.
    /// </summary>
    public void SetStarsCount(int count) => StarsCount = Math.Max(0, count);

    /// <summary>Takes nothing when there are too few.</summary>
    public bool DecreaseStarsCount(int amount)
    {
        if (StarsCount < amount)
        {
            return false;
        }

        StarsCount -= amount;
        return true;
    }

    public void Encode(IEncoder coder)
    {
        coder.Add("permanentCardSets", PermanentCardGroupState);
        coder.Add("seasonalCardSets", SeasonalCardGroupState);
        coder.Add("latestEventState", LatestEventState);
        coder.Add("starsCount", StarsCount);
        coder.Add("hasShownMemoryAlbumIntro", HasShownMemoryAlbumIntro);
    }

    public bool Decode(IDecoder coder)
    {
        // Both groups are replaced, so fetch them again through Group after loading instead of
        // keeping a reference.
        PermanentCardGroupState = coder.Read("permanentCardSets", new CardGroupState());
        SeasonalCardGroupState = coder.Read("seasonalCardSets", new CardGroupState());
        LatestEventState = coder.Read("latestEventState", (SeasonalCardCollectionEventState?)null);
        StarsCount = coder.Read("starsCount", 0);
        HasShownMemoryAlbumIntro = coder.Read("hasShownMemoryAlbumIntro", false);
        return true;
    }
}

public sealed class CardCollectionStateAccessor : ScriptableMultiSerializableAccessor<CardCollectionState>
{
    public CardCollectionState CardCollectionState => State;
}
