/*
 * Follows timed offers from the popup that greets the player to the button on Home, the shop's
 * banners, the quick purchase and their end, and the offer that sells the last card missing from a
 * set. GreetedBy brings a test to an offer's popup; OfferMissingCard and AskToBuyMissingCard bring
 * it to the card offer and then to the store's sheet. Two tests instead drive an OfferHandler of
 * their own, built by HandlerOf over a fresh state. Time limits are reached by pinning DeviceClock
 * ahead rather than by waiting.
 */
using Vestrel.Folivar.Core;
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Offers;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class OfferTests : ShopTest
{
    private const int Welcome = 1;
    private const int Festival = 2;

    [Fact]
    public void An_offer_greets_the_player_ends_on_time_and_returns_after_its_pause()
    {
        GreetedBy<OfferPopupView>(episodesRead: 3);
        KeepScreenshot("offer-welcome");
        DismissPopups();
        Player.Wait("23h 59m");
        Player.Tap("@OfferHudButton");
        Player.Wait("@OfferPopupView");

        // The run lasts a day, shown as 23h 59m just after its start, so one day on it is over and
        // both the open popup and the button must go by themselves.
        DeviceClock.Pin(DeviceClock.UtcNow.AddDays(1));
        Player.Gone("@OfferPopupView");
        Player.Gone("@OfferHudButton");

        DeviceClock.Pin(DeviceClock.UtcNow.AddDays(6));
        Player.Wait("@OfferHudButton");
        // The first run counts too: the one that begins after the pause makes it 2.
        Assert.Equal(2, Offers.GetOfferState(Welcome)!.NumberRepeated);
    }

    [Fact]
    public void The_offer_button_and_its_timer_scroll_away_with_the_carousel_under_them()
    {
        GreetedBy<OfferPopupView>(episodesRead: 3);
        DismissPopups();
        Player.Wait("23h 59m");
        // Both places are measured before the scroll, to be compared with those after it.
        var (badge, carousel) = (Badge(), Area("@Carousel"));

        Player.Wheel("@Home", -8);
        Player.Run(1);

        // The screen's y grows upwards.
        var scrolled = Area("@Carousel").Top - carousel.Top;
        // Without a real scroll the next check would prove nothing, since a button that stays put
        // would pass it as well.
        Assert.True(scrolled > 300, $"Home scrolled only {scrolled}");
        Assert.Equal(badge.Top + scrolled, Badge().Top, 1f);

        static Rect Area(Target target) => Canvas.ScreenRect(target.Find().First().Subject!);
        static Rect Badge() => Canvas.ScreenRect(Scenes.Find<OfferHudButton>()!.SceneObject);
    }

    // The button stands over the carousel's left side, where a drag to the right begins.
    [Fact]
    public void A_drag_that_begins_on_the_offer_button_turns_the_carousel_under_it()
    {
        GreetedBy<OfferPopupView>(episodesRead: 3);
        DismissPopups();
        Player.Wait("23h 59m");
        var carousel = Scenes.Find<MainMenu.StoryCarousel>()!.SceneObject;
        var before = Shown();
        var from = Canvas.ScreenRect(Scenes.Find<OfferHudButton>()!.SceneObject).Center;
        HostInput.PressPointer(from);
        Step();
        // The pointer covers 300 units in 18 even moves with a frame after each, about 16.7 a
        // frame and 150 at frame 9, so that it is seen as a drag and not as one jump.
        for (var frame = 1; frame <= 18; frame++)
        {
            HostInput.MovePointer(from + new Vector2(300f * frame / 18, 0));
            Step();
        }

        HostInput.ReleasePointer(from + new Vector2(300, 0));
        Run(1);
        Assert.NotEqual(before, Shown());
        // The same press must not count as a tap on the button too, which would open the offer's
        // popup.
        Assert.Null(Scenes.Find<OfferPopupView>());

        // Joins the words under the active Summary parts, so the text changes once another story
        // is shown.
        string Shown() => string.Join(" | ", carousel.SelfAndDescendants()
            .Where(part => part.Name == "Summary" && part.IsActive)
            .SelectMany(summary => summary.SelfAndDescendants().Select(part => part.Get<Label>()?.Text).OfType<string>()));
    }

    [Fact]
    public void Buying_a_one_time_offer_removes_it_and_leaves_the_others()
    {
        // Four episodes read set both offers running, where three are enough for the welcome one.
        GreetedBy<OfferPopupView>(episodesRead: 4);
        DismissPopups();
        KeepScreenshot("offer-buttons");
        var before = Gems;
        Player.Tap("@GemsButton");
        KeepScreenshot("offer-banner");
        Player.Tap("@InAppView/BackButton");
        Player.Gone("@InAppView");
        // With both offers running, this request shows the welcome one at $2.99; after that is
        // bought, the same request shows the festival one instead.
        EventQueue.CallEvent(new RequestQuickPurchaseViewEvent(this, CurrencyType.Gems, 999));
        KeepScreenshot("offer-welcome-short");
        Player.Tap("$2.99");
        Player.Tap("Buy");
        DismissPopups();
        Assert.Equal(before + 150, Gems);
        // The welcome offer may be bought once, so buying it ends its run while the festival's
        // goes on.
        Assert.Equal([Festival], Offers.OfferHandler.GetActiveOffers().Select(offer => offer.Id));

        EventQueue.CallEvent(new RequestQuickPurchaseViewEvent(this, CurrencyType.Gems, 999));
        KeepScreenshot("offer-festival-short");
        Player.Tap("@SeasonalOfferQpView/CloseButton");
        Player.Gone("@SeasonalOfferQpView");
        Player.Tap("@OfferHudButton");
        KeepScreenshot("offer-festival");
        Player.Tap("$9.99");
        Player.Tap("Buy");
        Player.Gone("@SeasonalOfferPopupView");
        // The two payouts add up: 150 from the welcome offer and 500 from the festival make 650.
        Assert.Equal(before + 650, Gems);
    }

    [Fact]
    public void An_offer_that_ends_while_the_shop_is_open_stops_only_its_own_banner()
    {
        GreetedBy<OfferPopupView>(episodesRead: 4);
        DismissPopups();
        Player.Tap("@GemsButton");
        Player.Wait("@InAppView");

        // One day ends the welcome offer but not the festival, whose run is longer.
        DeviceClock.Pin(DeviceClock.UtcNow.AddDays(1));
        Step(2);

        Assert.Equal([Festival], Offers.OfferHandler.GetActiveOffers().Select(offer => offer.Id));
        Assert.Equal([false, true], [BannerBuyable("Keeper's Welcome"), BannerBuyable("Lantern Festival")]);

        // Inactive banners are searched as well, so one that is out of view is still found. Single
        // throws if a title has no banner or two, so false can only mean a button that is there
        // and can't be pressed.
        static bool BannerBuyable(string title) => Scenes.FindAll<OfferBannerView>(includeInactive: true)
            .Select(banner => banner.SceneObject)
            .Single(banner => banner.GetAllInChildren<Label>(includeInactive: true).Exists(label => label.Text == title))
            .SelfAndDescendants(includeInactive: true).Single(part => part.Name == "BuyButton").Require<VyrnButton>().Interactable;
    }

    [Fact]
    public void A_broken_offer_is_left_out_of_the_shop_and_the_rest_is_built()
    {
        GreetedBy<OfferPopupView>(episodesRead: 4);
        DismissPopups();
        var states = Shared.Offers.MainOffersState;
        // Both runs are started anew before the shop opens, because the shop builds its banners
        // from them. No package has the id 999, which breaks the welcome offer alone.
        states.Find(Welcome)!.StartRun(Decoded<Segment<int>>("{requirements:[],segment:[999]}"));
        states.Find(Festival)!.StartRun(Decoded<Segment<int>>("{requirements:[],segment:[311]}")); // no discount to show

        Player.Tap("@GemsButton");
        Player.Wait("TOP PICK");
        ExpectError("offerPackageProfiles not found for offer id 1");

        // One banner in total shows that the failed offer left no empty banner behind and did not
        // stop the festival's from being built.
        var banner = Assert.Single(Scenes.FindAll<OfferBannerView>(includeInactive: true));
        Assert.Contains(banner.SceneObject.GetAllInChildren<Label>(includeInactive: true), label => label.Text == "Lantern Festival");
    }

    [Theory]
    [InlineData("Buy", true)]
    [InlineData("Cancel", false)]
    [InlineData(null, false)] // the game is closed while the store still asks
    public void The_missing_card_comes_only_if_it_is_paid_for(string? answer, bool collected)
    {
        var set = AskToBuyMissingCard();
        Player.Wait("No money is taken");
        if (answer is not null)
        {
            Player.Tap(answer);
            // Cancelling at the store leads to a question whether to give the offer up, and the
            // popup closes only once that is confirmed.
            if (!collected)
            {
                Player.Tap("Confirm");
            }

            RunUntil(() => Scenes.Find<CardCollectionOfferPopupView>() is null);
        }

        Restart();
        AwaitScene();
        Assert.Equal(collected, Service<CardCollectionController>().Handler.IsCardSetComplete(set));
        // An unanswered sheet settles nothing, so the offer is still there after the restart;
        // buying it or giving it up ends it.
        Assert.Equal(answer is null ? 1 : 0, Offers.OfferHandler.GetActiveOffers().Count());

        // A package of a card alone is a purchase like any other: counted, saved and finished.
        Assert.Equal(collected ? 1 : 0, Shared.PurchaseState.PurchaseState.PurchasesTotal);
        // An order left unfinished would be delivered again at this start and raise the event.
        Assert.DoesNotContain(Events, raised => raised is InApp.PurchaseCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the copy kept has drawn the card from a pack since, and is given what a duplicate gives
    public void The_missing_card_bought_in_a_copy_passed_over_comes_once_to_the_copy_kept(bool drawnThere)
    {
        var set = AskToBuyMissingCard();
        Player.Tap("Buy");
        RunUntil(() => Scenes.Find<CardCollectionOfferPopupView>() is null);
        Run(1);
        // Read from disk while this copy is still the game's own; it is handed over below as the
        // copy passed over.
        var bought = Await(new FileStorage("Save", "game.sav", GameSettings.Load().Encryption).Load());

        // The player's other copy, begun apart, is the one kept; the copy that bought the card is passed over, and passed over again.
        Close(kill: true);
        // Without its save folder the game begins anew, which gives a second copy that knows
        // nothing of the purchase.
        Directory.Delete(Path.Join(DataFolder, "Save"), recursive: true);
        Launch();
        AwaitScene();
        var album = Shared.CardCollection.CardCollectionState;
        // The card bought is the set's last one, so the kept copy holds either the whole set or
        // all but that card.
        foreach (var cardId in drawnThere ? set.CardIds : set.CardIds.SkipLast(1))
        {
            album.AddCardToCollection(set.ProfileId, cardId, set.IsSeasonal);
        }

        // Taken after the cards are added, so that only stars given for the passed-over copy show
        // up as a difference.
        var stars = album.StarsCount;
        // The second round must change nothing, since the order has been carried over by then.
        for (var passedOver = 0; passedOver < 2; passedOver++)
        {
            EventQueue.CallEvent(new ZOLT.SaveCopyPassedOver(this, bought));
            Run(2);
        }

        Restart();
        AwaitScene();
        // Compared as sorted lists rather than as sets, so a card that was listed twice would fail
        // here.
        Assert.Equal(set.CardIds.Order(), Shared.CardCollection.CardCollectionState.StateOf(set)!.CollectedCardIds.Order());
        var rarity = Shared.Profiles.ProfilesContainer.GetProfile<CardProfile>(set.CardIds[^1])!.Rarity;
        // A duplicate gives as many stars as the card's rarity: with rarity 3 the count rises by
        // 3, and by 0 if the card was new.
        Assert.Equal(stars + (drawnThere ? rarity : 0), Shared.CardCollection.CardCollectionState.StarsCount);
        var purchases = Shared.PurchaseState.PurchaseState;
        Assert.Equal((1, 1.99m), (purchases.PurchasesTotal, purchases.TotalGrossMoneySpent));
    }

    [Fact]
    public void A_card_offer_that_ends_under_its_popup_closes_it_without_asking_to_give_it_up()
    {
        var set = OfferMissingCard();
        Player.Wait("@CardCollectionOfferPopupView");
        // With the set complete there is nothing left to sell, so the recheck ends the offer while
        // its popup is open.
        Shared.CardCollection.CardCollectionState.AddCardToCollection(set.ProfileId, set.CardIds[^1], set.IsSeasonal);
        RecheckOffers();

        Player.Gone("@CardCollectionOfferPopupView");
        Step(2);
        Assert.Null(Scenes.Find<GenericPopupViewWithXButton>());
        // A popup closed by the offer's end still reports an answer, and it counts as Cancel.
        Assert.Equal("Cancel", Events.OfType<ViewAnsweredEvent>().Single(answer => answer.Type == "MissingCard").Answer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_before_the_store_has_reported_gives_the_card_only_to_one_who_paid(bool paid)
    {
        var set = AskToBuyMissingCard(isSeasonal: true);
        if (paid)
        {
            // With the payout switched off, the order is paid but not granted when the game
            // closes, so the card can only come from the next start.
            Service<InApp.InAppPayoutController>().Enabled = false;
            Player.Tap("Buy");
        }

        Restart(kill: paid);
        AwaitScene();
        OpenHome();

        Assert.Equal(paid, Service<CardCollectionController>().Handler.IsCardSetComplete(set));
    }

    [Fact]
    public void An_offer_with_a_fixed_start_that_begins_during_play_ends_after_its_duration()
    {
        var states = new MainOffersState();
        // The offer starts 60 seconds from now and lasts 600, so it runs from second 60 to 660.
        // The clock is pinned to 61, just inside, and then to 661, just past the end.
        var offer = Decoded<OfferData>(
            $"{{id:9,requirements:[],segments:[{{requirements:[],segment:7}}],startTime:{(long)GameTime.Current + 60},duration:600}}");
        // Initialized before the start time, so the handler has to begin the run later by itself.
        HandlerOf(states, offer).Initialize();

        DeviceClock.Pin(DeviceClock.UtcNow.AddSeconds(61));
        Step(2);
        Assert.Equal([7], states.Find(9)!.StartingOfferSegment!.SegmentValues);

        DeviceClock.Pin(DeviceClock.UtcNow.AddSeconds(600));
        Step(2);
        // An offer that has run out leaves no state behind, and its end is told once.
        Assert.Empty(states.OfferStates);
        Assert.Single(Events.OfType<OfferEndedEvent>());
    }

    [Theory]
    [InlineData("{id:9,segments:[{requirements:[],segment:7}]}", "Requirements of offer with id 9 are null.", false)]
    [InlineData("{id:9,requirements:[]}", "Segments of offer with id 9 are null.", true)]
    public void An_offer_without_its_lists_is_told_of_and_runs_only_on_requirements_of_its_own(string record, string warning, bool runs)
    {
        var (states, offer) = (new MainOffersState(), new OfferData());
        // Decoding reports failure but the object is used all the same, as the handler must cope
        // with lists that are null.
        Assert.False(offer.Decode(new JsonDecoder(record)));
        var handler = HandlerOf(states, offer);

        handler.Initialize();
        // No offer has the id 77; this is what draws the "Offer data is null." warning.
        handler.OnOfferBought(77);
        Step(2);

        ExpectWarning(warning);
        ExpectWarning("Offer data is null.");
        // Without requirements the offer gets no active run, so the pattern is false. Without
        // segments it does run, with no segment chosen.
        Assert.Equal(runs, states.Find(9) is { IsActive: true, StartingOfferSegment: null });
    }

    /// <summary>
    /// Builds a handler apart from the game's own, so that its one offer and the given state are
    /// all it works on. The provider may be empty because the offers used here have no requirement
    /// that would ask for a value.
    /// </summary>
    private OfferHandler HandlerOf(MainOffersState states, OfferData offer)
    {
        var scheduler = Template.Of(() => new EventScheduler().On("Scheduler")).Instantiate();
        var noValues = new SubscribableDataProvider(new Dictionary<string, ValueGetter>(), new HashSet<Type>());
        var priorities = new OfferPriorityHandler(Shared.Profiles.ProfilesContainer, new());
        return new OfferHandler(noValues, [offer], scheduler, new OfferStateHandler(states), priorities);
    }

    /// <summary>
    /// Stops at the store's sheet with nothing answered; the caller decides whether to buy, cancel
    /// or close the game.
    /// </summary>
    private CardSetProfile AskToBuyMissingCard(bool isSeasonal = false)
    {
        var set = OfferMissingCard(isSeasonal);
        Player.Tap(isSeasonal ? "$2.99" : "$1.99");
        Player.Wait("No money is taken.");
        return set;
    }

    /// <summary>
    /// Gives the player a set that lacks just its last card, CardIds[^1], which the callers rely
    /// on. The cards go straight into the state, so the offers must be rechecked before the album
    /// tab is entered, where the offer shows.
    /// </summary>
    private CardSetProfile OfferMissingCard(bool isSeasonal = false)
    {
        HaveRead(2);
        OpenHome();
        var set = Shared.Profiles.ProfilesContainer.GetAllProfiles<CardSetProfile>().First(candidate => candidate.IsSeasonal == isSeasonal);
        foreach (var cardId in set.CardIds.SkipLast(1))
        {
            Shared.CardCollection.CardCollectionState.AddCardToCollection(set.ProfileId, cardId, isSeasonal);
        }

        RecheckOffers();
        EventQueue.CallEvent(new MainMenu.MainMenuTabEnteredEvent(this, MainMenu.MainMenuTabViewType.MemoryAlbum));
        KeepScreenshot(isSeasonal ? "offer-seasonal-card" : "offer-card");
        return set;
    }

    /// <summary>
    /// Puts away whatever popups come first and stops at the wanted one, which stays open for the
    /// caller. The episodes must be counted before the menu opens, since they decide which offers
    /// start.
    /// </summary>
    private void GreetedBy<TPopup>(int episodesRead)
    {
        HaveRead(episodesRead);
        OpenScene(SceneLoader.MainMenuScene);
        DismissPopups(until: popup => popup is TPopup);
    }
}
