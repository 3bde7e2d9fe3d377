/*
 * Plays the card album through its screens, from opening packs and claiming full sets to
 * exchanging stars and changing seasons. Tests prepare the player with GivePacks and GiveCards,
 * enter through OpenAlbum, tap by label or object name, and then compare the screen with the
 * events sent and the collection state. ReplaceSet puts a test's own set into the game data, and
 * is called before the album opens so that the screens are built from it.
 */
using Vestrel.Folivar.CardCollection;

namespace Vestrel.Folivar.Tests.Album;

public sealed class AlbumScreenTests : AlbumTest
{
    [Fact]
    public void The_cards_of_a_pack_survive_a_kill_before_they_are_flipped()
    {
        GivePacks(LargePack);
        OpenAlbum();
        Player.Tap("TAP TO OPEN");
        Player.Wait("Tap to tear it open");
        Run(1);
        // The cards are drawn when the pack is opened from the album, before it is torn, so the
        // event is already there.
        var drawn = Events.OfType<CardPackOpened>().Single().OpenedCardIds;

        Restart(kill: true);

        // A pack can hold the same card twice but a set keeps it once, hence Distinct. Both sides
        // are sorted because the draw has its own order.
        Assert.Equal(drawn.Distinct().Order(), State.PermanentCardGroupState.CardSets.Values.SelectMany(set => set.CollectedCardIds).Order());
        Assert.False(Cards.HasUnopenedCardPacks(isSeasonal: false));
    }

    [Fact]
    public void Cards_left_face_down_are_in_the_album_as_soon_as_the_pack_is_closed()
    {
        GivePacks(LargePack);
        OpenAlbum();
        Player.Tap("TAP TO OPEN");
        Player.Wait("Tap to tear it open");
        // Leaves the view with the pack still sealed, so no card was turned by the player.
        Service<OpenPackView>().Exit();
        Player.Gone("@OpenPackView");

        var drawn = Events.OfType<CardPackOpened>().Single().OpenedCardIds;
        Assert.Equal(drawn.Distinct().Order(), State.PermanentCardGroupState.CardSets.Values.SelectMany(set => set.CollectedCardIds).Order());
        // Nothing may stay pending: closing the pack has to claim what was not turned.
        Assert.Empty(Shared.ResourceState.ResourceState.PendingResourcesState.GetPendingResources());
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("key")]
    public void A_revealed_pack_stays_until_the_player_goes_back_to_the_album(string how)
    {
        GivePacks(LargePack);
        OpenAlbum();
        Player.Tap("TAP TO OPEN");
        Player.Tap("Tap to tear it open");
        Player.Tap("Reveal All");
        // A long wait, to show that the view does not close by itself once the cards are up.
        Run(60);
        Player.Wait("@OpenPackView");
        Player.Gone("Reveal All");

        if (how == "tap")
        {
            Player.Tap("Back to the album");
        }
        else
        {
            Player.Press(Key.Escape);
        }

        // While the cards fly and the screen fades, the album's buttons show through: its own Back must be gone by then.
        for (var frame = 0; frame < 60 * 30 && Seen("@OpenPackView"); frame++)
        {
            Assert.False(Seen("Back to the album") && Seen("Get Packs"), "Back to the album shows over the album");
            Step();
        }

        Player.Wait("@MemoryAlbumView");
        Assert.Empty(Shared.ResourceState.ResourceState.PendingResourcesState.GetPendingResources());
    }

    /// <summary>
    /// Looks once without waiting, so it can be asked in each frame of a fade.
    /// </summary>
    private static bool Seen(Target target) => target.Find().Any();

    [Theory]
    [InlineData("key")]   // Escape tears a sealed pack open, as a tap on it does
    [InlineData("tap")]
    public void Escape_turns_a_torn_pack_face_up_before_it_goes_back_to_the_album(string tear)
    {
        GivePacks(LargePack);
        OpenAlbum();
        Player.Tap("TAP TO OPEN");
        Player.Wait("Tap to tear it open");
        Run(1);
        if (tear == "tap")
        {
            Player.Tap("Tap to tear it open");
        }
        else
        {
            Player.Press(Key.Escape);
        }

        Player.Wait("Reveal All");
        // With the pack torn, Escape turns the cards and must not leave, so the view still has to
        // be there afterwards.
        Player.Press(Key.Escape);
        Player.Wait("Back to the album");
        Player.Wait("@OpenPackView");
        KeepScreenshot($"album-escape-{tear}");

        Player.Press(Key.Escape);
        Player.Gone("@OpenPackView");
        Player.Wait("@MemoryAlbumView");
    }

    [Fact]
    public void Duplicates_flip_to_stars_and_stars_exchange_for_whole_gems()
    {
        // The player owns the whole winter set, so each card in the seasonal pack is a duplicate
        // and turns to stars.
        GiveCards(Winter);
        GivePacks(SmallPack, isSeasonal: true);
        State.SetStarsCount(20);
        var gems = Gems;
        OpenAlbum();
        Player.Tap("Seasonal");
        Player.Tap("TAP TO OPEN");
        Player.Tap("Tap to tear it open");
        Player.Wait("Reveal All");
        Player.Tap("@Slot1");
        Player.Wait("Duplicate");
        KeepScreenshot("album-duplicate");
        Player.Tap("Reveal All");
        Player.Tap("Back to the album");
        Player.Gone("@OpenPackView");
        var stars = State.StarsCount;
        // The pack adds between 3 and 8 stars to the 20 set above.
        Assert.InRange(stars, 23, 28);

        Player.Tap("Star Store");
        KeepScreenshot("album-star-store");
        Player.Tap("@ExchangeButton");
        AwaitTouch();

        // Only whole gems are bought: of 25 stars, 20 go for two gems and 5 remain.
        Assert.Equal((gems + 2, stars - 20), (Gems, State.StarsCount));
    }

    [Fact]
    public void A_full_set_pays_once_and_only_at_the_tap_and_then_its_bonus_scene_can_be_read()
    {
        GiveCards(Friends);
        var gems = Gems;
        OpenAlbum();
        Player.Tap("Friends of the Light");
        Player.Tap("@PlayButton");
        Player.Wait("Collect all cards to unlock a bonus scene.");
        KeepScreenshot("album-set-full");
        Player.Tap("@ClaimButton");   // a press beside the tooltip only puts it away
        Player.Gone("Collect all cards to unlock a bonus scene.");
        Player.Tap("@ClaimButton");
        Player.Wait("Tap to collect");
        // Leaving without collecting must not count as a claim, so no event is sent and the reward
        // can still be claimed below.
        Service<ClaimRewardsView>().Exit();
        Player.Gone("@ClaimRewardsView");
        Assert.Empty(Events.OfType<CardSetRewardClaimed>());

        Player.Tap("@ClaimButton");
        Run(2);
        KeepScreenshot("album-claim");
        Player.Tap("Tap to collect");
        Player.Wait("Set Completed!");
        Assert.Equal(gems + 50, Gems);
        KeepScreenshot("album-set-completed");
        Restart();
        // The restart may neither lose the 50 gems nor pay them again.
        Assert.Equal(gems + 50, Gems);

        OpenAlbum();
        Player.Tap("Friends of the Light");
        Player.Tap("@PlayButton");
        Player.Tap("CURRENT");
        Player.ReadUntil("Kippers");
        KeepScreenshot("album-bonus-scene");
        Player.ReadUntil("Two tables have a chair free");
        Player.Wait("Wren");
        KeepScreenshot("album-bonus-scene-avatar");
        Player.ReadUntil("Same time next week");
        Player.ReadUntil("Bonus Scene Complete");
        KeepScreenshot("album-bonus-scene-end");
    }

    [Fact]
    public void A_set_without_a_bonus_scene_has_its_cell_and_a_play_that_says_so()
    {
        // This set names no bonus scene. It is replaced before the cards are given, because
        // GiveCards reads the card ids from the set in the game data.
        ReplaceSet("""{id:1,name:Keepsakes,cardIds:[101,102,103,104,105,106],icon:album_set_1,rewards:[{type:currency,value:Gems,amount:25}]}""");
        GiveCards(Keepsakes);
        OpenAlbum();
        Player.Tap("Keepsakes");
        Player.Wait("@BonusScene/PlayButton");
        Player.Tap("@ClaimButton");
        Run(2);
        Player.Tap("Tap to collect");
        Player.Wait("Set Completed!");
        Player.Tap("@BonusScene/PlayButton");
        Run(1);

        ExpectWarning("Bonus scene resource not found for card set 1.");
    }

    [Fact]
    public void A_card_that_game_data_lacks_leaves_the_others_in_their_places()
    {
        // No card has the id 999, so the second of four places has nothing to show.
        ReplaceSet("""{id:1,name:Keepsakes,cardIds:[101,999,103,104],icon:album_set_1,rewards:[]}""");
        OpenAlbum();
        Player.Tap("Keepsakes");
        Player.Wait("The Pinboard");

        // Three to a row: the lost card's place pushes the fourth into the second row.
        var (first, third, fourth) = (Where("The Letter"), Where("The Pinboard"), Where("The Old Chart"));
        Assert.Equal(first.Y, third.Y, 1f);
        // Y grows upwards, so a lower row has the smaller value.
        Assert.True(fourth.Y < first.Y - 100, $"the fourth card is beside the first at {fourth}");

        static Vector2 Where(string card) => ((Target)card).Find().First().Point;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)] // more cards than the view has slots
    public void A_pack_shows_a_slot_a_card_and_every_card_is_granted_when_the_shown_ones_are_turned(int cardCount)
    {
        const int packId = 9;
        // Each slot draws a card of rarity 1 with certainty, which makes each duplicate worth
        // exactly one star.
        var cardsAndChances = string.Join(",", Enumerable.Repeat("[{rarity:1,chance:1}]", cardCount));
        var pack = new CardPackProfile();
        Assert.True(pack.Decode(new JsonDecoder($"{{id:{packId},cardsAndChances:[{cardsAndChances}]}}")));
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
            [.. Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>(), pack]);
        GivePacks(packId);
        OpenAlbum();
        Player.Tap("TAP TO OPEN");
        Player.Tap("Tap to tear it open");
        Player.Wait("Reveal All");
        // The view has five slots. With 3 cards, slots 3 and 4 must be missing; with 7, all five
        // show and two cards have no slot.
        foreach (var slot in Enumerable.Range(0, 5))
        {
            if (slot < cardCount)
            {
                Player.Wait($"@Slot{slot}");
            }
            else
            {
                Player.Gone($"@Slot{slot}");
            }
        }

        Player.Tap("Reveal All");
        Player.Tap("Back to the album");
        Player.Gone("@OpenPackView");

        var drawn = Events.OfType<CardPackOpened>().Single().OpenedCardIds;
        Assert.Equal(cardCount, drawn.Count);
        // Cards without a slot have to be claimed along with the shown ones, or they would still
        // be pending here.
        Assert.Empty(Shared.ResourceState.ResourceState.PendingResourcesState.GetPendingResources());
        var collected = State.PermanentCardGroupState.CardSets.Values.SelectMany(set => set.CollectedCardIds).ToList();
        Assert.Equal(drawn.Distinct().Order(), collected.Order());
        // Each drawn card that added nothing to the collection paid one star: 7 drawn with 5
        // different ones make 2 stars.
        Assert.Equal(drawn.Count - collected.Count, State.StarsCount);
    }

    [Fact]
    public void A_season_opens_its_leftover_packs_and_ends_before_the_next_starts()
    {
        OpenQuietMainMenu();
        GivePacks(LargePack, 12, isSeasonal: true);
        Restart(TimeSpan.FromDays(120));
        // Though its time has come, the summer set stays inactive until the player has been shown
        // the end of winter.
        Assert.False(Cards.IsCardSetActive(Set(Summer)));

        OpenQuietMainMenu();
        Player.Wait("You have some uncollected rewards");
        KeepScreenshot("album-season-end");
        // The twelve leftover packs are already opened when the popup reports the rewards.
        Assert.False(Cards.HasUnopenedCardPacks(isSeasonal: true));
        Player.Tap("@CardCollectionSeasonalEventPopup/ClaimButton");
        Player.Wait("The courts are open");
        // The same popup serves twice: the first claim closes the old season and this one opens
        // the new.
        Player.Tap("@CardCollectionSeasonalEventPopup/ClaimButton");
        Player.Gone("@CardCollectionSeasonalEventPopup");
        Player.Wait("Summer on Court");
        KeepScreenshot("album-two-seasons");
        Player.Tap("Winter at Orlo Pass");
        Player.Wait("@Header/ClaimButton");

        // No seasonal pack was left when the old season ended, so this one came with the new
        // season.
        Assert.Equal(1, State.SeasonalCardGroupState.UnopenedCardPacksCount);
    }

    [Fact]
    public void After_the_last_season_its_set_has_ended_and_a_leftover_pack_stays_shut()
    {
        GivePacks(SmallPack, isSeasonal: true);
        // Thirty years on, no further season is there to follow.
        Restart(TimeSpan.FromDays(365 * 30));
        State.LatestEventState!.ReadyForEventEnd = true;
        OpenAlbum();
        Player.Tap("Seasonal");
        Player.Wait("A new season is on its way");
        Player.Tap("TAP TO OPEN");
        KeepScreenshot("album-no-season");

        // The tap only leads to a closed pack view: the event is sent, yet the pack is not used
        // up.
        Assert.Single(Events.OfType<OpenPackViewClosed>());
        Assert.True(Cards.HasUnopenedCardPacks(isSeasonal: true));
        Player.Tap("Winter at Orlo Pass");
        Player.Wait("Event Ended");
    }

    private void ReplaceSet(string json)
    {
        var set = new CardSetProfile();
        Assert.True(set.Decode(new JsonDecoder(json)));
        // Drops only the card set with the same id. For id 1, a pack with id 1 is kept because it
        // is not a CardSetProfile.
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>()
                .Where(profile => profile is not CardSetProfile { ProfileId: var id } || id != set.ProfileId),
            set,
        ]);
    }

    private void OpenAlbum()
    {
        OpenQuietMainMenu();
        Player.Tap("Album");
        // Waits for the album's own button, so callers can tap at once.
        Player.Wait("Star Store");
    }
}
