/*
 * Checks that what is bought or given in the shop arrives once, whatever interrupts it. A
 * PurchaseInitiatedEvent brings up the store's sheet; Buy records the order in store-orders.txt,
 * the payout raises PurchaseAppliedEvent, and the order leaves the file once the store has
 * finished it. Tests break this path at a chosen step by switching off InAppPayoutController, by
 * killing the game or by Block, then start again and count the gems. The rest covers the welcome
 * gift, the wait for keys, card packs and the decoding of packages.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Tests;

public sealed class PurchaseTests : ShopTest
{
    [Fact]
    public void A_purchase_paid_just_before_a_kill_is_granted_once_at_the_next_start()
    {
        OpenHome();
        Restart();
        AwaitScene();
        var before = Gems;
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
        // Keeps the paid order from being granted before the kill, so the gems can only come from
        // a later start.
        Service<InAppPayoutController>().Enabled = false;
        Player.Tap("Buy");

        // The first start grants the order and the second must not: a repeat would show 220 gems
        // more and 9.98 spent.
        for (var start = 0; start < 2; start++)
        {
            Restart(kill: true);
            AwaitScene();
            OpenHome();
            Assert.Equal((before + 110, 4.99m), (Gems, Shared.PurchaseState.PurchaseState.TotalGrossMoneySpent));
        }
    }

    [Fact]
    public void The_welcome_gift_comes_at_the_first_start_only()
    {
        // The gift is offered some time after launch, so the test waits for it before it notes the
        // gems.
        RunUntil(() => Shared.PurchaseState.PurchaseState.PreregistrationRewardEligible);
        var before = Gems;
        OpenScene(SceneLoader.MainMenuScene);
        ClaimWelcomeGift(before);

        Restart();
        AwaitScene();
        Run(3);
        Assert.Empty(Events.OfType<PreregistrationRewardReceivedEvent>());
        Assert.False(Shared.PurchaseState.PurchaseState.PreregistrationRewardEligible);
        Assert.Equal(before + 20, Gems);

        // The save restored on another device, whose store offers the gift as to a new player.
        OpenHome();
        var kept = Gems;
        // Without its file the store no longer knows that it gave the gift, and offers it anew.
        File.Delete(Path.Combine(DataFolder, "store-orders.txt"));
        Restart();
        AwaitScene();
        Run(3);
        // The gift does arrive again, so the unchanged gems below show that the save remembers it
        // and not that the store kept quiet.
        Assert.Single(Events.OfType<PreregistrationRewardReceivedEvent>());
        Restart();
        AwaitScene();
        OpenHome();
        Assert.False(Shared.PurchaseState.PurchaseState.PreregistrationRewardEligible);
        Assert.Equal(kept, Gems);
    }

    [Theory]
    [InlineData(false)] // Escape
    [InlineData(true)] // the game closes before the next visit, and the next start grants what was left pending
    public void The_welcome_gift_put_away_unclaimed_shows_again_at_the_next_visit_and_is_granted_once(bool restarts)
    {
        RunUntil(() => Shared.PurchaseState.PurchaseState.PreregistrationRewardEligible);
        var before = Gems;
        OpenScene(SceneLoader.MainMenuScene);
        DismissPopups(until: popup => popup is UIComponents.GenericPopupViewWithResource);
        Player.Press(Key.Escape);
        Player.Gone("Welcome Reward");
        // Closing the popup with Escape gives nothing; the gift stays to be claimed.
        Assert.Equal(before, Gems);

        if (restarts)
        {
            Restart();
            AwaitScene();
        }

        OpenScene(SceneLoader.MainMenuScene);

        ClaimWelcomeGift(before);
        Restart();
        AwaitScene();
        Run(3);
        // A last restart shows that the claim left nothing pending that would be granted again.
        Assert.Equal(before + 20, Gems);
    }

    [Fact]
    public void A_purchase_that_was_saved_but_not_yet_reported_to_the_store_is_not_granted_again()
    {
        OpenHome();
        var before = Gems;
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
        var (ordersFile, orders) = (Path.Join(DataFolder, "store-orders.txt"), "");
        // Copies the store's file at the moment the purchase is applied, while the order is still
        // in it. Putting that copy back after the kill gives the state of a game that died between
        // its save and its report to the store.
        EventQueue.Subscribe<PurchaseAppliedEvent>(_ => orders = File.ReadAllText(ordersFile));
        Player.Tap("Buy");
        Run(1);
        Close(kill: true);
        File.WriteAllText(ordersFile, orders);

        Launch();
        AwaitScene();
        OpenHome();
        // The order is recognised as granted, so it pays nothing more, yet it is still finished
        // with the store, which empties the file.
        Assert.Equal((before + 110, ""), (Gems, File.ReadAllText(ordersFile)));
    }

    [Fact]
    public void A_purchase_whose_save_fails_stays_with_the_store_until_a_start_grants_it()
    {
        OpenHome();
        var before = Gems;
        // The save is written through this temporary file, so blocking it makes saving fail while
        // the store's own file can still be written.
        var blocked = Block("Save/game.sav.tmp");
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
        Player.Tap("Buy");
        RunUntil(() => Events.OfType<PurchaseAppliedEvent>().Any());
        Run(1);
        // The gems are there in play although they could not be saved.
        Assert.Equal(before + 110, Gems);
        ExpectWarning("failed to save file game.sav");

        Close(kill: true);
        // The block must go before the launch, or the next grant could not be saved either.
        blocked.Delete();
        Launch();
        AwaitScene();
        OpenHome();
        // The save on disk lacks the gems and the store still holds the order, so this start
        // grants it: 110 in all, not 220.
        Assert.Equal(before + 110, Gems);
    }

    [Fact]
    public void A_granted_order_is_paid_once_and_stays_with_the_save_after_the_store_has_finished_it()
    {
        OpenHome();
        var before = Gems;
        DirectoryInfo? blocked = null;
        // Blocked only once the purchase is applied: the order is recorded and granted by then,
        // and what fails is the store's attempt to finish it.
        EventQueue.Subscribe<PurchaseAppliedEvent>(_ => blocked = Block("store-orders.txt.tmp"));
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
        Player.Tap("Buy");
        RunUntil(() => blocked is not null);
        Run(1);
        var order = Events.OfType<PurchaseCompleted>().Last().TransactionId;
        Assert.True(Shared.PurchaseState.PurchaseState.WasGranted(order));
        ExpectWarning("store-orders.txt");

        Close(kill: true);
        blocked!.Delete();
        Launch();
        AwaitScene();
        OpenHome();
        Run(1);
        Assert.Equal(before + 110, Gems);
        Assert.True(Shared.PurchaseState.PurchaseState.WasGranted(order));
        // The store delivers the order again at this start and can finish it now, but the save
        // keeps its one record, which guards against another payment.
        Assert.Single(Shared.PurchaseState.PurchaseState.PaidOrders, paid => paid.TransactionId == order);
    }

    [Fact]
    public void An_order_that_the_store_cannot_record_is_not_paid_for()
    {
        OpenHome();
        var before = Gems;
        // Blocked before Buy this time, so the order itself can't be written and the purchase has
        // to fail.
        Block("store-orders.txt.tmp");
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, 102, "Shop"));
        Player.Tap("Buy");
        RunUntil(() => Events.OfType<PurchaseCompleted>().Any(order => order.Package.ProfileId == 102));
        Run(1);

        var order = Events.OfType<PurchaseCompleted>().Last();
        // The purchase still completes as an event, but carries a failure, and no gems are given.
        Assert.Equal(("OrderNotRecorded", before), (order.Failure?.Reason, Gems));
        ExpectWarning("store-orders.txt");

        // The store's own sheet says so, and never that the payment went through.
        Player.Wait("The order could not be recorded");
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("Payment complete", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shop_that_was_left_while_it_was_still_opening_opens_again()
    {
        OpenHome();
        Service<CurrencyView>().GemsClicked();
        RunUntil(() => Events.OfType<InAppViewOpenedEvent>().Any());
        var shop = Service<InAppView>();
        // The opened event comes before the shop counts as open, which leaves a moment in which it
        // can be left half opened.
        Assert.False(shop.IsOpened);
        shop.Exit();
        Run(1);

        Service<CurrencyView>().GemsClicked();
        Run(1);

        // Two openings and one closing: the early exit was carried through and did not block the
        // second opening.
        Assert.Equal((2, 1), (Events.OfType<InAppViewOpenedEvent>().Count(), Events.OfType<InAppViewClosedEvent>().Count()));
    }

    [Fact]
    public void The_quick_purchase_sells_what_the_player_lacks_and_closes()
    {
        OpenHome();
        var before = Gems;
        EventQueue.CallEvent(new RequestQuickPurchaseViewEvent(this, CurrencyType.Gems, 200));
        Player.Tap("$4.99");
        Player.Tap("Buy");
        Player.Gone("@QuickPurchaseView");

        // Raises the same completed order a second time; it has been granted already, so the gems
        // stay at 110 more.
        EventQueue.CallEventSync(Events.OfType<PurchaseCompleted>().Last());
        Assert.Equal(before + 110, Gems);
    }

    [Fact]
    public void An_episode_without_a_key_opens_the_quick_purchase_and_starts_after_it()
    {
        OpenHome();
        Service<Resources.ResourceController>().CurrenciesHandler.SetCurrency(CurrencyType.Keys, 0);
        Player.Tap("Start");
        Player.Tap("$1.99");
        Player.Tap("Buy");
        Player.Gone("@QuickPurchaseView");

        Player.Tap("Start");
        RunUntil(() => Shared.Reading.IsReading);

        // The pack is added to 0 keys and the start then takes its key, which leaves 4.
        Assert.Equal(4, Shared.ResourceState.ResourceState.Currencies[CurrencyType.Keys].Amount);
    }

    [Theory]
    [InlineData("NonConsumable", true)]
    [InlineData("subscription", true)]
    [InlineData("", true)]
    [InlineData("Rental", false)]
    public void A_package_decodes_only_with_a_known_product_type(string productType, bool decodes)
    {
        // On a Turkish device, a capital I does not lower to i.
        foreach (var (culture, text) in new[] { ("en-US", productType), ("tr-TR", productType.ToUpperInvariant()) })
        {
            // Each name is read as written under en-US and in capitals under tr-TR. "subscription"
            // becomes "SUBSCRIPTION" there and must still be known, while "Rental" is refused both
            // times.
            using var device = new CultureScope(culture);
            Assert.Equal(decodes, new GemsPackageProfile().Decode(new JsonDecoder($$"""
                {id:7,packageId_Android:p,packageName:n,packageDescription:d,packagePriceInUsd:1,isVisible:true,payout:[],
                 productType:"{{text}}"}
                """)));
        }
    }

    [Fact]
    public void A_video_takes_half_an_hour_off_the_wait_for_a_key()
    {
        OpenHome();
        Service<Resources.ResourceController>().SpendCurrency(CurrencyType.Keys, 2);
        var keys = Shared.ResourceState.ResourceState.Currencies[CurrencyType.Keys];
        // A key takes 30 minutes from this start time, which lies 20 minutes ahead, so the wait
        // shown is just under 50. The video takes off 30 and leaves just under 20.
        keys.ReplenishStartTimestamp = GameTime.Current + TimeSpan.FromMinutes(20).TotalSeconds;
        Player.Tap("@KeysButton");
        Player.Wait("00:49:5");
        Player.Tap("@KeysVideoButton");
        Player.Wait("1 of 5");
        var panel = Service<KeysCooldownController>().SceneObject;
        Assert.Contains(panel.GetAllInChildren<Label>(), label => label.Text.StartsWith("00:19:", StringComparison.Ordinal));

        // Twenty minutes on, the first of the two missing keys has come, which makes 4, and the
        // wait for the second starts at a full half hour.
        DeviceClock.Pin(DeviceClock.UtcNow.AddMinutes(20));
        Player.Wait("00:29:");
        Assert.Equal(4, keys.Amount);

        // The second key fills the keys up, and with nothing to wait for the panel goes.
        DeviceClock.Pin(DeviceClock.UtcNow.AddMinutes(30));
        Player.Gone("@KeysCooldown");
    }

    [Fact]
    public void A_key_spent_while_the_shop_is_open_brings_back_a_working_panel()
    {
        OpenHome();
        var keys = Shared.ResourceState.ResourceState.Currencies[CurrencyType.Keys];
        Player.Tap("@KeysButton");
        Player.Wait("TOP PICK");
        // No start time means that no key is on its way, so there is no wait for a video to
        // shorten.
        Assert.Null(keys.ReplenishStartTimestamp);
        Player.Gone("@KeysVideoButton");

        Service<Resources.ResourceController>().SpendCurrency(CurrencyType.Keys, 1);
        Player.Wait("00:29:5");
        Player.Tap("@KeysVideoButton");
        Player.Wait("1 of 5");
        // The wait is just under 30 minutes, so one video covers it: the key comes at once and the
        // start time is cleared.
        RunUntil(() => keys.ReplenishStartTimestamp is null);
        Player.Gone("@KeysVideoButton");
    }

    [Fact]
    public void Card_packs_are_sold_for_gems_once_the_album_is_open()
    {
        // The album opens after two episodes, and packs are sold only from then on.
        HaveRead(2);
        OpenHome();
        var (before, packs) = (Gems, Shared.CardCollection.CardCollectionState.PermanentCardGroupState);
        var packsBefore = packs.UnopenedCardPacksCount;
        var bundle = Shared.Profiles.ProfilesContainer.GetAllProfiles<CardPackBundleProfile>()[0];
        InAppView.Show(
            Service<UI.UIController>(), InAppSections.CardPacks, CurrencyType.Gems, "CardCollection", UIComponents.HudLayerSorting.Above);
        Player.Tap("@Bundle1/BuyButton");
        Player.Tap("@ConfirmButton");

        // The bundle costs its price in gems and adds its first reward's amount to the unopened
        // packs, both read from the profile.
        Assert.Equal((before - bundle.Price.Amount, packsBefore + bundle.Rewards[0].Amount), (Gems, packs.UnopenedCardPacksCount));
    }

    // A folder in a file's place stops every writer, as a full disk does.
    private DirectoryInfo Block(string file) => Directory.CreateDirectory(Path.Join(DataFolder, file));

    // On Home: the gift waits unclaimed, and Claim gives its 20 gems.
    private void ClaimWelcomeGift(int before)
    {
        // The caller must note its gems before Home opens, so that a gift granted without a claim
        // would show here.
        DismissPopups(until: popup => popup is UIComponents.GenericPopupViewWithResource);
        Assert.Equal(before, Gems);
        Player.Tap("Claim");
        Player.Gone("Welcome Reward");
        Assert.Equal(before + 20, Gems);
    }
}
