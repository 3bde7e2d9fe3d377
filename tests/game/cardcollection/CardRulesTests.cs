/*
 * Checks the rules of the card collection on its handler and state, mostly without screens:
 * chances and pity, duplicates and stars, which set a card goes to, seasons, the offer of a last
 * card, and reading older saves. Tests hand out packs and cards through AlbumTest, open packs with
 * Open and compare the rewards with the saved state. A restart stands for later play, with the
 * clock moved on where a season has to be over.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests.Album;

public sealed class CardRulesTests : AlbumTest
{
    [Fact]
    public void Rarities_follow_their_chances_except_in_every_fifth_pack_which_starts_with_the_rarest()
    {
        const int packs = 3000;
        // A fixed seed makes the draws, and so the measured shares, the same in each run.
        Chance.Seed(7);
        var pack = GivePacks(SmallPack, packs);

        // Each pack would write the save.
        Service<Saving.GameSaveEvents>().UnsubscribeAndClear();

        // The drawn rewards are not claimed, so they are cleared before each pack or they would
        // pile up over 3000 draws. Indexes count from zero: the rarest card is expected first at
        // 5, 10 and so on up to 2995, which is 599 times.
        var draws = Enumerable.Range(0, packs).Select(_ =>
        {
            Shared.ResourceState.ResourceState.PendingResourcesState.ClearPendingResources();
            return Open(pack).ConvertAll(RarityOf);
        }).ToList();

        // The first slot has no chance of three stars of its own.
        Assert.Equal(Enumerable.Range(1, (packs / 5) - 1).Select(n => n * 5), Enumerable.Range(0, packs).Where(index => draws[index][0] == 3));
        // Measures the third slot. A chance of 0.125 means about 375 of 3000 packs, and the
        // tolerance of 0.03 allows 90 either way.
        foreach (var (rarity, chance) in new[] { (1, 0.375), (2, 0.5), (3, 0.125) })
        {
            Assert.Equal(chance, draws.Count(draw => draw[2] == rarity) / (double)packs, tolerance: 0.03);
        }

        Assert.False(Cards.HasUnopenedCardPacks(isSeasonal: false));
    }

    /// <summary>
    /// 3 of 5 fills 0.6, and 7 of 5 stops at a full bar. A threshold of 0 has to give an empty bar
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.6f)]
    [InlineData(7, 5, 1f)]
    [InlineData(0, 0, 0f)] // game data that sets no pity threshold
    [InlineData(4, 0, 0f)]
    public void The_pity_bar_fills_by_its_share_and_stays_empty_without_a_threshold(int opened, int threshold, float fill)
    {
        var progress = Spawn(AlbumPieces.Progress());
        // Shown at once, so the bar can be read without running frames.
        progress.Show(opened, threshold, instant: true);
        Assert.Equal(fill, progress.SceneObject.Find("Bar")!.Require<ProgressBarController>().GetCurrentProgress(), precision: 3);
    }

    [Fact]
    public void A_card_is_new_once_and_worth_its_stars_ever_after()
    {
        var pack = GivePacks(LargePack, 10, isSeasonal: true);
        HashSet<int> seen = [];
        var stars = 0;
        while (Cards.HasUnopenedCardPacks(isSeasonal: true))
        {
            foreach (var card in Open(pack))
            {
                // Add returns false for a card seen before, which makes the set an independent
                // record of what the album should hold.
                var isNew = seen.Add(card.ResourceItem.Id);
                Assert.Equal(isNew ? ResourceTypes.Card : ResourceTypes.Star, card.ResourceItem.Type);
                // A repeat pays as many stars as its rarity, so a second copy of a two-star card
                // adds 2.
                stars += isNew ? 0 : RarityOf(card);
                card.ClaimReward();
            }
        }

        Assert.Equal(stars, State.StarsCount);
        Assert.Equal(seen.Order(), State.StateOf(Set(Winter))!.CollectedCardIds.Order());
    }

    [Theory]
    [InlineData(Keepsakes, true)]
    [InlineData(Friends, true)] // named with a set that does not hold it
    [InlineData(Keepsakes, false)] // a card that no set holds, as an order recorded without its card's id would name it
    public void A_card_granted_goes_to_the_set_that_holds_it_or_to_none(int namedSet, bool isOfASet)
    {
        // The id 0 stands for a card that no set holds.
        var cardId = isOfASet ? Set(Keepsakes).CardIds[0] : 0;
        // A set without any state yet counts as empty.
        List<int> Collected(int setId) => [.. (State.StateOf(Set(setId))?.CollectedCardIds ?? []).Order()];
        var (keepsakes, friends) = (Collected(Keepsakes), Collected(Friends));

        Resources.ResourceTransactionHandler.ConsumeItem(new ResourceItem(ResourceTypes.Card, $"{namedSet}", 1, cardId));

        // The card lands in its own set whichever set the item names. Distinct allows for a card
        // that was already held, where the grant adds nothing.
        Assert.Equal(isOfASet ? [.. keepsakes.Append(cardId).Distinct().Order()] : keepsakes, Collected(Keepsakes));
        Assert.Equal(friends, Collected(Friends));
        if (!isOfASet)
        {
            ExpectWarning("CardSetProfile not found");
        }
    }

    [Fact]
    public void A_seasonal_pack_is_kept_while_no_season_has_cards_to_draw()
    {
        var pack = GivePacks(SmallPack, isSeasonal: true);
        Restart(TimeSpan.FromDays(365 * 30));
        State.LatestEventState!.ReadyForEventEnd = true;

        // With no cards to draw, opening gives nothing and must not use up the pack: one stays
        // unopened and none counts as opened.
        Assert.Empty(Open(pack));
        Assert.Equal((1, 0), (State.SeasonalCardGroupState.UnopenedCardPacksCount, State.GetNumberOfCardPacksOpened(isSeasonal: true)));
        Assert.False(Resources.ResourceTransactionHandler.IsResourceUnlocked(pack));
    }

    [Fact]
    public void Only_the_last_card_of_a_set_is_offered_and_only_once()
    {
        // With two cards missing there is no single last card, so nothing is offered.
        GiveCards(Keepsakes, missing: 2);
        Assert.Null(Cards.GetLastMissingCard(isSeasonal: false));

        GiveCards(Keepsakes, missing: 1);
        Assert.Equal(Set(Keepsakes).CardIds[^1], Cards.GetLastMissingCard(isSeasonal: false)?.ProfileId);

        // Marks the card as offered. It is still missing, but must not be offered again.
        State.PermanentCardGroupState.CardsOfferedAsPurchase.Add(Set(Keepsakes).CardIds[^1]);
        Assert.Null(Cards.GetLastMissingCard(isSeasonal: false));
    }

    [Fact]
    public void A_season_that_game_data_has_lost_does_not_hold_up_the_next()
    {
        // No event in the game data has the id 999, yet the state says it is active and not ready
        // to end.
        State.LatestEventState!.Decode(new JsonDecoder("""{"eventProfileId": 999, "status": "Active", "readyForEventEnd": false}"""));
        Restart();

        // The lost season has nothing to show at its end, so no view may wait in the queue, and
        // the next season has to be running already.
        Assert.False(Service<CardCollectionController>().EndEventViewQueueHandler.CanShowView());
        Assert.True(Cards.IsAnySeasonalEventActive());
    }

    [Fact]
    public void The_packs_of_an_older_save_are_summed_by_their_id()
    {
        var group = new CardGroupState();

        // The first entry has no amount and counts as one, so the two add up to 1 + 2 = 3 packs of
        // id 7.
        group.Decode(new JsonDecoder("""{"cardPacks": [{"type": "cardPack", "id": 7}, {"type": "cardPack", "id": 7, "amount": 2}]}"""));

        Assert.Equal([new(7, 3)], group.CardPacksMap.ToList());
    }
}
