/*
 * Plays an episode up to a choice the player can't afford, buys gems there and goes on reading.
 * The theory runs it with the ordinary gem package and with the welcome offer, which
 * StartWelcomeOffer sets going before the episode is resumed.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Offers;

namespace Vestrel.Folivar.Tests;

public sealed class ChoicePurchaseTests : ReadingTest
{
    private const string Choice = """
        type:choice,choiceId:c,character:101,text:"The rain is coming down harder. Will you really walk all the way back tonight?",
        options:[{uid:a,text:Walk,next:3},{uid:b,text:Stay,next:3,costCategory:small}]
        """;

    [Theory]
    [InlineData(false, "$4.99", 100)]
    [InlineData(true, "$2.99", 140)]
    public void Buying_at_a_choice_that_costs_too_much_lets_the_player_go_on(bool offerRuns, string price, int gemsLeft)
    {
        LaunchWith(Episode(Enters(), Choice, Says("Good.")));
        if (offerRuns)
        {
            StartWelcomeOffer();
        }

        RelaunchAndResume();
        // Starting from 0, what is left is the gems bought less the choice's 10: 110 - 10 = 100,
        // or 150 - 10 = 140.
        Wallet.SetResource(CurrencyType.Gems.ToItem(0));
        Player.Wait(offerRuns ? "23h 59m" : "Stay");
        Player.Tap("Stay");
        Player.Tap(price);
        Player.Tap("Buy");
        Player.Gone(price);
        Player.Gone("@OfferHudButton");
        // The purchase does not make the choice, so Stay is tapped again.
        Player.Tap("Stay");
        Player.Wait("Good.");

        Assert.Equal(gemsLeft, Gems);
    }

    private void StartWelcomeOffer()
    {
        for (var episode = 0; episode < 3; episode++)
        {
            Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        }

        Relaunch();
        Service<OfferController>().OfferHandler.OnOfferShown(offerId: 1);
    }
}
