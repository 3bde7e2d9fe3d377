/*
 * Drives the running game's wallet through its services and checks what it grants, refuses,
 * refills and saves. Time moves by shifting DeviceClock in fractions of the key refill period and
 * then stepping, so that the game can notice; Restart, with or without a kill, shows what was
 * persisted. The sums start from 120 gems, 5 keys and 250 coins, and keys refill up to 5. State is
 * looked up on each use, so an assertion after Restart reads the game that is then running.
 */
using Vestrel.Folivar.Ads;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Rewards;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests;

public sealed class CurrencyTests : GameTest
{
    private static ResourceController Resources => Service<ResourceController>();

    private SingleCurrencyState Keys => State(CurrencyType.Keys);

    private int Gems => State(CurrencyType.Gems).Amount;

    /// <summary>
    /// Single throws unless exactly one currency profile replenishes, so a second refilling
    /// currency would fail these tests rather than quietly change their timing.
    /// </summary>
    private double Period =>
        Shared.Profiles.ProfilesContainer.GetAllProfiles<CurrencyProfile>().Single(profile => profile.IsReplenishType)
            .ReplenishCurrency!.ReplenishTimeSeconds;

    [Fact]
    public void Starting_amounts_are_given_once_and_what_is_spent_stays_spent()
    {
        Assert.Equal([120, 5, 250], Events.OfType<CurrencyReceivedEvent>().Select(received => received.Amount));
        Resources.SpendCurrency(CurrencyType.Gems, 20);
        // Only 100 gems are left, so a request for 101 has to take nothing; a partial payment
        // would show below as less than 100.
        Resources.SpendCurrency(CurrencyType.Gems, 101);
        Restart();

        Assert.Equal(100, Gems);
        Assert.Empty(Events.OfType<CurrencyReceivedEvent>());
    }

    [Fact]
    public void Keys_refill_while_the_game_is_closed_and_keep_the_part_of_a_period_that_is_left()
    {
        // Two keys remain. The 2.5 periods give two more and leave half a period over: 0.49 brings
        // that to 0.99, which grants nothing, and 0.02 more to 1.01, which fills the last place
        // and ends the refill.
        Resources.SpendCurrency(CurrencyType.Keys, 3);
        Restart(TimeSpan.FromSeconds(2.5 * Period));
        Assert.Equal(4, Keys.Amount);

        Pass(0.49);
        Assert.Equal(4, Keys.Amount);
        Pass(0.02);
        Assert.Equal((5, false), (Keys.Amount, Keys.ReplenishStarted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Periods_that_pass_in_a_pause_or_a_sleep_are_each_granted_once(bool paused)
    {
        Resources.SpendCurrency(CurrencyType.Keys, 4);
        Runtime.SetPaused(paused);
        // The refill is already running when the last key goes. From 0 keys, 2.5 periods must give
        // 2; granting them both on resuming and in the steps after would give 4. The half left
        // over and 0.51 then make the third.
        Resources.SpendCurrency(CurrencyType.Keys, 1);
        DeviceClock.Shift(TimeSpan.FromSeconds(2.5 * Period));
        Runtime.SetPaused(false);
        Step(3);
        Assert.Equal(2, Keys.Amount);

        Pass(0.51);
        Assert.Equal(3, Keys.Amount);
    }

    [Fact]
    public void An_ad_that_shortens_the_period_brings_the_next_key_forward()
    {
        Resources.SpendCurrency(CurrencyType.Keys, 2);
        // A quarter of the period is left after this, so 0.26 of a period is enough for the fourth
        // key.
        Keys.ReplenishStartTimestamp -= 0.75 * Period;
        EventQueue.CallEventSync(new AdRewardCooldownAppliedEvent(this, CurrencyType.Keys));
        Pass(0.26);
        Assert.Equal(4, Keys.Amount);
    }

    [Fact]
    public void A_refill_takes_nothing_from_a_player_who_is_above_the_cap()
    {
        Resources.SpendCurrency(CurrencyType.Keys, 1);
        // Set past the cap while the refill begun by the spend is still running, so its end must
        // neither cut the amount to 5 nor add to it.
        Keys.Amount = 8;
        Pass(1);
        Assert.Equal((8, false), (Keys.Amount, Keys.ReplenishStarted));
    }

    [Fact]
    public void A_saved_pending_reward_survives_a_kill_and_is_granted_exactly_once()
    {
        Resources.PendingRewardHandler.AddPendingReward(CurrencyType.Gems.ToItem(7));
        Await(Service<SaveController>().SaveStates());
        Restart(kill: true);
        Assert.Equal(127, Gems);

        // Had the grant been saved but the pending reward kept, another launch would make 134.
        Restart(kill: true);
        Restart();
        Assert.Equal(127, Gems);
    }

    [Fact]
    public void A_misspelt_currency_is_not_reported_and_the_event_being_handled_reaches_the_handlers_after()
    {
        List<string> heard = [];
        EventQueue.Subscribe(new EventSubscription<CoinsExchangedEvent>(
            _ => RewardReceipts.Report(this, new ResourceItem(ResourceTypes.Currency, "gems", 5), "Test", new()), priority: -1));
        EventQueue.Subscribe<CoinsExchangedEvent>(_ => heard.Add("after"));
        // Drops the events of the starting amounts, so that the one gem receipt below can only
        // come from the valid report.
        Events.Clear();

        EventQueue.CallEventSync(new CoinsExchangedEvent(this, 0, 0));
        RewardReceipts.Report(this, CurrencyType.Gems.ToItem(5), "Test", new());
        Step();

        Assert.Equal(["after"], heard);
        Assert.Equal([CurrencyType.Gems], Events.OfType<CurrencyReceivedEvent>().Select(received => received.Currency));
        ExpectError("\"gems\" of the type \"currency\" is not a currency");
    }

    [Fact]
    public void Pushes_during_start_up_wait_for_the_game_and_unknown_keys_wait_for_ever()
    {
        Close();
        BeginLaunch();
        Step();
        // Additions pile up, even from text: 120 + 25 + 5 = 150 gems. SetKeys replaces the amount,
        // so the later 3 wins over 9, and being under the cap it starts the refill.
        Push(new() { ["status"] = 0, ["Gems"] = "25", ["SetKeys"] = 9, ["Rubies"] = 1 });
        Push(new() { ["Gems"] = 5, ["SetKeys"] = 3, ["Coins"] = -5 });
        ExpectError("Invalid resource amount: -5, must be > 0");
        RunUntil(() => Events.OfType<GameLoadedEvent>().Any());

        Assert.Equal((150, 3, true), (Gems, Keys.Amount, Keys.ReplenishStarted));
        Assert.Equal(["Rubies"], ZoltResourceCacher.GetCachedResourceKeys());

        Push(new() { ["Gems"] = 1 });
        Step(2);
        Assert.Equal(151, Gems);
    }

    private static void Push(Dictionary<string, object?> data) => EventQueue.CallEventSync(new ResourceReceivedFromServer(null, data));

    private SingleCurrencyState State(CurrencyType currency) => Shared.ResourceState.ResourceState.Currencies[currency];

    private void Pass(double periods)
    {
        DeviceClock.Shift(TimeSpan.FromSeconds(periods * Period));
        Step(2);
    }
}
