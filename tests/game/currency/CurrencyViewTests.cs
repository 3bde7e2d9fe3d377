/*
 * Plays the currency bar as a player sees it: each test places a bar in the top HUD, taps it or
 * raises show and hide events, and waits for texts or named parts to come and go. The bar comes in
 * two builds, an ordinary one and one for reading, whose counters appear only on request.
 * Animations need game time, so Raise and the tests run the game for a moment before they look.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class CurrencyViewTests : InterfaceSceneTest
{
    [Fact]
    public void Spending_a_key_starts_the_countdown_and_the_refill_ends_it()
    {
        Open(ui => ui.TopHud.With(CurrencyBarTemplate.Build(Shared).Place(Anchor.Right, -Metrics.Margin)));
        Service<ResourceController>().SpendCurrency(CurrencyType.Keys, 1);
        // The key period is 30 minutes, so the countdown is caught about two seconds in; shifting
        // the clock by the full period below is enough to end it.
        Player.Wait("00:29:58");
        Player.Wait("4");

        DeviceClock.Shift(TimeSpan.FromMinutes(30));
        Player.Wait("5");
        Player.Gone("@Countdown");
    }

    [Fact]
    public void The_exchange_pays_when_the_gems_have_landed_and_cannot_be_left_before()
    {
        Open(ui => ui.TopHud.With(CurrencyBarTemplate.Build(Shared).Place(Anchor.Right, -Metrics.Margin)));
        var currencies = Service<ResourceController>().CurrenciesHandler;
        Player.Tap("@CoinsButton");
        Player.Tap("@InfoButton");
        Run(1);
        Player.Tap("Got it");
        // Looked up before the exchange and kept, since the same button is examined again once the
        // coins are spent.
        var button = Scenes.FindAll<PlateButton>().Single(plate => plate.SceneObject.Name == "ExchangeButton");
        Assert.Equal(1, button.Label.Alpha);
        Player.Tap("@ExchangeButton");
        Run(0.5);
        // Pressed while the gems are still on their way: the total must still be 120, and the wait
        // for 122 only succeeds if leaving has not cancelled the payment.
        Player.Press(Key.Escape);
        Assert.Equal(120, currencies.GetAmountForCurrency(CurrencyType.Gems));

        Player.Wait("122");
        Run(1);
        var exchanged = Assert.Single(Events.OfType<CoinsExchangedEvent>());
        // A gem costs 100 coins, so 250 coins buy 2 gems for 200, and the 50 left cannot buy
        // another.
        Assert.Equal((200, 2, 50), (exchanged.CoinsExchanged, exchanged.GemsReceived, currencies.GetAmountForCurrency(CurrencyType.Coins)));

        // Nothing left to gain: the button wears the grey plate, its words half seen.
        Assert.Equal((false, ButtonLook.Disabled.Face, 0.5f), (button.Interactable, button.Face.Color, button.Label.Alpha));
        Player.Tap("@CloseButton");
        Player.Gone("Coins for gems");
    }

    [Theory]
    [InlineData(false, "Plate Plus")]
    [InlineData(true, "Backing Plus")]
    public void The_pills_stand_bare_over_the_shop_and_dress_again_after_it(bool isReading, string dressed)
    {
        var bar = isReading ? CurrencyBarTemplate.BuildForReading(Shared) : CurrencyBarTemplate.Build(Shared);
        Open(ui => ui.TopHud.With(bar.Place(Anchor.Right, -Metrics.Margin)));
        // The reading bar shows no counter until it is asked to, so without this request there
        // would be no pill to inspect in that case.
        Raise(new ShowCurrencyEvent(this, 1, CurrencyType.Gems));
        Assert.Equal(dressed, ShownParts());

        Player.Tap("@GemsButton");
        Player.Wait("@InAppView");
        Run(0.5);
        Assert.Equal("", ShownParts());

        Player.Tap("@InAppView/BackButton");
        Player.Gone("@InAppView");
        Run(0.5);
        Assert.Equal(dressed, ShownParts());

        // The name test comes first, so a Graphic is required only of parts that bear one of these
        // names. Faded parts stay in the tree, which is why alpha decides what counts as shown.
        static string ShownParts() => string.Join(' ', Scenes.Find<SingleCurrencyView>()!.SceneObject.SelfAndDescendants()
            .Where(part => part.Name is "Plate" or "Backing" or "Plus" && part.Require<Graphic>().Alpha > 0).Select(part => part.Name));
    }

    [Fact]
    public void While_reading_a_counter_stays_until_its_last_requester_lets_go()
    {
        Open(ui => ui.TopHud.With(CurrencyBarTemplate.BuildForReading(Shared)));
        Assert.Empty(Shown());

        Raise(new ShowCurrencyEvent(this, 1, CurrencyAnimationType.SlideInFromTop, CurrencyType.Gems));
        Raise(new ShowCurrencyEvent(this, 2, CurrencyType.Gems, CurrencyType.Keys));
        // Requester 2 gives up both its counters: Keys had no other requester and goes, while Gems
        // is still held by requester 1.
        Raise(new HideAllCurrenciesEvent(this, 2));
        Assert.Equal(["Gems"], Shown());

        // A tenth of a second, instead of the usual half, lets the new request arrive while the
        // counter may still be leaving; it must stay or come back.
        Raise(new HideCurrencyEvent(this, 1, CurrencyType.Gems), thenSeconds: 0.1);
        Raise(new ShowCurrencyEvent(this, 3, CurrencyType.Gems));
        Assert.Equal(["Gems"], Shown());

        Raise(new HideCurrencyEvent(this, 3, CurrencyType.Gems));
        Assert.Empty(Shown());
    }

    /// <summary>
    /// Reads the counters that can be found in the scene, so a hidden one has to drop out of that
    /// search to count as gone.
    /// </summary>
    private static IEnumerable<string> Shown() => Scenes.FindAll<SingleCurrencyView>().Select(counter => counter.SceneObject.Name);

    private static void Raise(EventData request, double thenSeconds = 0.5)
    {
        EventQueue.CallEventSync(request);
        Run(thenSeconds);
    }
}
