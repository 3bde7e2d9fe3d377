/*
 * Decides what packs, cards, sets and stars do, while CardCollectionState keeps what the player
 * has and the profiles describe what exists. OpenCardPack spends a pack, draws from the active
 * sets and returns pending rewards; the cards enter the state later, through AddCardToCollection.
 * Seasonal and permanent packs are kept in separate groups, chosen by a flag. Whether a seasonal
 * set counts as active depends on the latest event of SeasonalEventHandler, which Init sets up.
 * When a season is over, its leftover packs can be opened and its completed sets paid in bulk.
 */
using System.Diagnostics.CodeAnalysis;
using Vestrel.Folivar.TimeLimitedEvents;

namespace Vestrel.Folivar.CardCollection;

/// <summary>The rules of the album: packs, sets, stars and seasons. Game data must be loaded before it is made.</summary>
public sealed class CardCollectionHandler(
    CardCollectionState state, ProfilesDataAccessor profilesDataAccessor, PlayerState playerState, IEventScheduler eventScheduler)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CardCollectionHandler>(ColorPalette.Teal);

    /// <summary>
    /// Read once, at construction. Default parameters stand in when game data holds none.
    /// </summary>
    public CardCollectionParameters Parameters { get; } =
        profilesDataAccessor.ParametersContainer.GetParameters<CardCollectionParameters>() ?? new();

    public TimeLimitedEventHandler<SeasonalCardCollectionEventState, SeasonalCardCollectionEventProfile> SeasonalEventHandler { get; } =
        new(eventScheduler, new(profilesDataAccessor.ProfilesContainer), new SeasonalCardCollectionEventStateFactory(), state);

    private ProfilesContainer Profiles => profilesDataAccessor.ProfilesContainer;

    private SeasonalCardCollectionEventProfile? LatestEvent =>
        SeasonalEventHandler.TryGetLatestEventData(out _, out var latest) ? latest : null;

    public static ResourceItem CreateCardPackResourceItem(int packId, bool isSeasonal)
    {
        var group = isSeasonal ? CardPackResourceItemExtensions.Seasonal : CardPackResourceItemExtensions.Permanent;
        return new ResourceItem(ResourceTypes.CardPack, group, 1, packId);
    }

    /// <param name="isStar">The card is a duplicate, and gives stars instead.</param>
    public static ResourceItem GetCardAsResourceItem(int cardId, int setId, bool isStar, int rarity) =>
        new(isStar ? ResourceTypes.Star : ResourceTypes.Card, $"{setId}", isStar ? rarity : 1, cardId);

    public void Init()
    {
        // The tag is set first, so that anything logged during Init already carries it.
        SeasonalEventHandler.SetLoggerTag("CardCollectionEvents");
        SeasonalEventHandler.Init();
    }

    public bool IsFeatureUnlocked() => playerState.TotalEpisodesReadCount >= Parameters.EpisodesReadRequirement;

    public bool HasShownMemoryAlbumIntro() => state.HasShownMemoryAlbumIntro;

    public void SetHasShownMemoryAlbumIntro(bool hasShown) => state.HasShownMemoryAlbumIntro = hasShown;

    // Packs

    public void AddCardPackResourceItemToCollection(ResourceItem pack) => state.AddCardPack(pack, pack.IsSeasonal());

    /// <summary>
    /// Removes the pack and moves the opened-packs count of its own group, so seasonal openings do
    /// not bring the permanent pity reward closer.
    /// </summary>
    public void SpendCardPack(ResourceItem pack)
    {
        state.RemoveCardPack(pack, pack.IsSeasonal());
        state.IncrementNumberOfCardPacksOpened(pack.IsSeasonal(), Parameters.PityThreshold);
    }

    public bool HasUnopenedCardPacks(bool isSeasonal) => state.Group(isSeasonal).UnopenedCardPacksCount > 0;

    /// <summary>
    /// Picks from the unopened packs of one group without removing anything. Null means that the
    /// group has none.
    /// </summary>
    public ResourceItem? GetRandomCardPack(bool isSeasonal) =>
        state.Group(isSeasonal).TryGetRandomCardPackId(out var packId) ? CreateCardPackResourceItem(packId, isSeasonal) : null;

    /// <summary>
    /// Both groups need the feature itself. Beyond that, a seasonal pack needs a running event, and
    /// a permanent one needs a set still to be completed, unless the parameters allow packs after
    /// that.
    /// </summary>
    public bool IsCardPackResourceUnlocked(bool isSeasonal) =>
        IsFeatureUnlocked() && (isSeasonal ? IsAnySeasonalEventActive() : CanCollectPermanentPacks());

    /// <summary>Spends the pack and hands back its cards as pending rewards. A pack that has nothing to draw from is kept.</summary>
    public List<IPendingReward> OpenCardPack(ResourceItem pack, IResourceTransactionHandler spender, IPendingRewardHandler pending)
    {
        var isSeasonal = pack.IsSeasonal();
        // Grouped by rarity, because a slot first settles on a rarity and then on a card. Count is
        // the number of rarities here, so zero means no card at all.
        var drawable = DrawableCards(isSeasonal).ToLookup(card => card.Rarity);
        // Both checks stand before the spend: a pack without a profile is kept too, and the pity
        // count does not move.
        if (drawable.Count == 0 || Profiles.GetProfile<CardPackProfile>(pack.GetCardPackProfileId()) is not { } profile)
        {
            return [];
        }

        // Read before the spend, because spending through SpendCardPack moves this count. With a
        // threshold of 10, the pack opened while the count stands at 10 gets the pity rarity in
        // its first filled slot.
        var isPityDue = state.GetNumberOfCardPacksOpened(isSeasonal) == Parameters.PityThreshold;
        spender.SpendItem(pack);

        var items = AsRewards(CardPackDraw.Draw(profile, drawable, isPityDue ? Parameters.PityRewardRarity : null));
        // The rewards are only registered here. The caller decides when to claim them, which lets
        // a view show the cards first.
        var rewards = items.ConvertAll(pending.AddPendingReward);
        // Chance can miss in every slot. The pack is spent even then, but no opening is announced.
        if (rewards.Count > 0)
        {
            // Star items keep the id of the card they came from, so the event lists duplicates as
            // well as new cards.
            EventQueue.CallEventSync(new CardPackOpened(this, profile.ProfileId, isSeasonal, items.ConvertAll(item => item.Id)));
        }

        return rewards;
    }

    // Cards and sets

    public void AddCardToCollection(ResourceItem card)
    {
        // A card that belongs to no set is left out of the state; the lookup has logged a warning
        // by then.
        if (SetOf(card) is { } set)
        {
            state.AddCardToCollection(set.ProfileId, card.Id, set.IsSeasonal);
        }
    }

    /// <summary>
    /// A card granted once more, as a copy of the game that lacked its order is paid it: one that the player holds already turns into
    /// stars, as a duplicate from a pack does.
    /// </summary>
    public ResourceItem AsCardGivenAgain(ResourceItem card) =>
        SetOf(card) is { } set && Holds(set, card.Id)
            ? GetCardAsResourceItem(card.Id, set.ProfileId, isStar: true, Profiles.GetProfile<CardProfile>(card.Id)?.Rarity ?? 1)
            : card;

    /// <summary>
    /// Compares counts, not ids: a set of 9 is complete at 9 collected. A set without state yields
    /// null, which equals no count, so it is incomplete even if it lists no cards.
    /// </summary>
    public bool IsCardSetComplete(CardSetProfile set) => state.StateOf(set)?.CollectedCardIds.Count == set.CardIds.Count;

    /// <summary>
    /// With no active set the answer is false, since All holds for an empty sequence. Permanent
    /// packs then lock unless the parameters allow them.
    /// </summary>
    public bool AnyUncompletedCardSet(bool isSeasonal) => !ActiveSets(isSeasonal).All(IsCardSetComplete);

    /// <summary>
    /// Searches the sets in profile order and takes the first that lists the card. Callers must
    /// expect null.
    /// </summary>
    public CardSetProfile? GetCardSetForCard(int cardId)
    {
        var set = Profiles.GetAllProfiles<CardSetProfile>().Find(set => set.CardIds.Contains(cardId));
        if (set is null)
        {
            Logger.LogWarning("CardSetProfile not found for CardProfile ID: {0}", cardId);
        }

        return set;
    }

    /// <summary>The card that alone keeps a set from being complete, unless it has been offered for sale before.</summary>
    public CardProfile? GetLastMissingCard(bool isSeasonal)
    {
        if (!IsFeatureUnlocked() || (isSeasonal && !IsAnySeasonalEventActive()))
        {
            return null;
        }

        // Each set becomes the list of its missing ids, and only a list of exactly one passes. A
        // set of 9 with 8 held qualifies, one with 7 held does not. The first match in profile
        // order wins.
        var candidates = SetsOf(isSeasonal)
            .Select(set => set.CardIds.Where(id => !Holds(set, id)).ToList())
            .Where(missing => missing is [var last] && !state.WasCardOfferedAsPurchase(last, isSeasonal));
        return candidates.FirstOrDefault() is [var cardId] ? Profiles.GetProfile<CardProfile>(cardId) : null;
    }

    // Stars

    public void AddStars(ResourceItem stars) => state.IncreaseStarsCount(stars.Amount);

    public bool TryDecreaseStars(ResourceItem stars) => state.DecreaseStarsCount(stars.Amount);

    public int GetStarsCount() => state.StarsCount;

    public void SetStarsCount(int count) => state.SetStarsCount(count);

    // Seasons

    public bool IsAnySeasonalEventActive() => SeasonalEventHandler.IsWithinEventWindowNow(LatestEvent);

    /// <summary>A seasonal set stays active after its event until the player has seen the end, so leftover packs still count.</summary>
    public bool IsCardSetActive(CardSetProfile set) => !set.IsSeasonal || (IsInLatestEvent(set)
        && (IsAnySeasonalEventActive() || state.LatestEventState is { Status: TimeLimitedEventStatus.Expired, ReadyForEventEnd: false }));

    /// <summary>0 for a set that is not of the latest event.</summary>
    public double GetCardSetEndTimestamp(CardSetProfile set) => set.IsSeasonal && IsInLatestEvent(set) ? LatestEvent!.EndTimestamp : 0;

    /// <summary>
    /// Looks through all seasons, not just the latest. Permanent sets give false, because they
    /// belong to no season.
    /// </summary>
    public bool IsCardSetPastOrActive(CardSetProfile set) => set.IsSeasonal && SeasonalEventHandler.EventProfiles
        .Any(season => season.CardSetIds.Contains(set.ProfileId) && !SeasonalEventHandler.IsUpcomingEvent(season));

    public bool TryGetUpcomingSeasonalCardSetProfile([NotNullWhen(true)] out CardSetProfile? set)
    {
        var seasons = SeasonalEventHandler.GetSortedUpcomingEvents();
        // Takes the first set of the first season in the handler's order. No upcoming season, a
        // season without sets, or an id without a profile all end in null and a false result.
        set = seasons is [{ CardSetIds: [var id, ..] }, ..] ? Profiles.GetProfile<CardSetProfile>(id) : null;
        return set is not null;
    }

    /// <summary>
    /// The seasons are flattened into their sets, so one that yields no set is passed over in
    /// favour of the next.
    /// </summary>
    public CardSetProfile? GetLastActiveSeasonalCardSet() =>
        SeasonalEventHandler.GetSortedPastEvents().SelectMany(GetCardSetsInSeasonalEvent).FirstOrDefault();

    public List<CardSetProfile> GetCardSetsInSeasonalEvent(SeasonalCardCollectionEventProfile season) =>
        Profiles.GetProfiles<CardSetProfile>(season.CardSetIds);

    /// <summary>
    /// A set that the player has not started has no state and adds nothing to the collected count.
    /// Two sets of 9, one full and one untouched, give 9 of 18.
    /// </summary>
    public void GetSeasonalSetCompletionProgress(SeasonalCardCollectionEventProfile season, out int totalCards, out int collectedCardsCount)
    {
        var sets = GetCardSetsInSeasonalEvent(season);
        totalCards = sets.Sum(set => set.CardIds.Count);
        collectedCardsCount = sets.Sum(set => state.StateOf(set)?.CollectedCardIds.Count ?? 0);
    }

    public bool HasUncollectedSeasonalAwards(SeasonalCardCollectionEventProfile season) =>
        GetCardSetsInSeasonalEvent(season).Exists(IsClaimable);

    /// <summary>
    /// Opens each held copy separately: two of pack 5 and one of pack 7 become the list 5, 5, 7.
    /// Packs that cannot be opened stay in the state.
    /// </summary>
    public void OpenAllUnopenedSeasonalCardPacks(IResourceTransactionHandler spender, IPendingRewardHandler pending)
    {
        // A copy, because every opening changes the map.
        var packIds = state.SeasonalCardGroupState.CardPacksMap.SelectMany(held => Enumerable.Repeat(held.Key, held.Value)).ToList();
        foreach (var packId in packIds)
        {
            // Claimed before the next pack is opened, so that its duplicate check can find these
            // cards already held.
            OpenCardPack(CreateCardPackResourceItem(packId, isSeasonal: true), spender, pending).ForEach(reward => reward.ClaimReward());
        }
    }

    public void CollectRewardsForCompletedSeasonalSets(IPendingRewardHandler pending)
    {
        foreach (var set in Profiles.GetProfiles<CardSetProfile>(LatestEvent?.CardSetIds).Where(IsClaimable))
        {
            // Marked before paying, so the set is no longer claimable while its rewards are handed
            // out. IsClaimable has already shown that the state exists.
            state.StateOf(set)!.Claim();
            set.Rewards.ForEach(reward => pending.AddPendingReward(reward).ClaimReward());
        }
    }

    private bool CanCollectPermanentPacks() => Parameters.CanCollectPermanentPacksWhenCompleted || AnyUncompletedCardSet(isSeasonal: false);

    /// <summary>
    /// Includes cards the player already holds, since those can be drawn and turn into stars. Sets
    /// that are not active contribute nothing.
    /// </summary>
    private List<CardProfile> DrawableCards(bool isSeasonal) =>
        Profiles.GetProfiles<CardProfile>(ActiveSets(isSeasonal).SelectMany(set => set.CardIds));

    /// <summary>A card that the player holds, or that came earlier in the same pack, turns into stars.</summary>
    private List<ResourceItem> AsRewards(IEnumerable<CardProfile> drawnCards)
    {
        List<ResourceItem> items = [];
        foreach (var card in drawnCards)
        {
            // A set is always found for a drawn card, because DrawableCards took the card from a
            // set's own list.
            var set = GetCardSetForCard(card.ProfileId)!;
            // Nothing from this pack is in the state yet, so the earlier items must be searched
            // too. If an unheld card of rarity 3 comes twice, the first is the card and the second
            // is 3 stars.
            var isDuplicate = Holds(set, card.ProfileId) || items.Exists(earlier => earlier.Id == card.ProfileId);
            items.Add(GetCardAsResourceItem(card.ProfileId, set.ProfileId, isDuplicate, card.Rarity));
        }

        return items;
    }

    // A card's value names its set. One whose value names none, or a set without it, is looked up by its id: a card that no set holds
    // must not count towards one.
    private CardSetProfile? SetOf(ResourceItem card) =>
        Profiles.GetProfile<CardSetProfile>(int.TryParse(card.Value, CultureInfo.InvariantCulture, out var setId) ? setId : 0) is { } named
            && named.CardIds.Contains(card.Id)
            ? named
            : GetCardSetForCard(card.Id);

    private IEnumerable<CardSetProfile> SetsOf(bool isSeasonal) =>
        Profiles.GetAllProfiles<CardSetProfile>().Where(set => set.IsSeasonal == isSeasonal);

    private IEnumerable<CardSetProfile> ActiveSets(bool isSeasonal) => SetsOf(isSeasonal).Where(IsCardSetActive);

    /// <summary>
    /// A set without state holds nothing.
    /// </summary>
    private bool Holds(CardSetProfile set, int cardId) => state.StateOf(set)?.TryGetCardState(cardId, out _) ?? false;

    /// <summary>
    /// Stays true from completion until the claim is marked, whether or not the event still runs.
    /// </summary>
    private bool IsClaimable(CardSetProfile set) => IsCardSetComplete(set) && state.StateOf(set) is { RewardClaimed: false };

    private bool IsInLatestEvent(CardSetProfile set) => LatestEvent?.CardSetIds.Contains(set.ProfileId) ?? false;
}
