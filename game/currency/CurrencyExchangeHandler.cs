/*
 * Converts held coins or stars into gems at the shop's rates. The Calculate methods give the gems
 * on offer without changing anything, and the Exchange methods repeat that calculation, spend what
 * those gems cost and grant them.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Currency;

/// <summary>Turns coins, and the album's stars, into as many whole gems as they are worth.</summary>
public sealed class CurrencyExchangeHandler(
    InAppParameters shop, IResourceTransactionHandler resources, CardCollectionHandler cards, IEventScheduler eventScheduler)
{
    private const string ExchangeSource = "CoinsExchanged";

    public int GetCoinsToGemsExchangeRate() => shop.CoinsToGemsExchangeRate;

    public int GetStarsToGemsExchangeRate() => shop.StarsToGemsExchangeRate;

    public int CalculateGemsFromAllCoins() =>
        GemsFor(resources.GetAmountForItem(CurrencyType.Coins.ToItem(0)), GetCoinsToGemsExchangeRate());

    public int CalculateGemsFromAllStars() => GemsFor(cards.GetStarsCount(), GetStarsToGemsExchangeRate());

    public void ExchangeCoinsToGems()
    {
        var gems = CalculateGemsFromAllCoins();
        // Charges only for whole gems: 250 coins at a rate of 100 give 2 gems and cost 200,
        // leaving 50 with the player.
        var coins = CurrencyType.Coins.ToItem(gems * GetCoinsToGemsExchangeRate());
        resources.SpendItem(coins);
        eventScheduler.CallEvent(new CurrencySpentEvent(this, coins.Amount, CurrencyType.Coins, ExchangeSource));
        Grant(gems);
        eventScheduler.CallEvent(new CoinsExchangedEvent(this, coins.Amount, gems));
    }

    /// <summary>
    /// Only the gems are reported, because a spending event needs a CurrencyType and stars have
    /// none.
    /// </summary>
    public void ExchangeStarsToGems()
    {
        var gems = CalculateGemsFromAllStars();
        resources.SpendItem(Stars(gems * GetStarsToGemsExchangeRate()));
        Grant(gems);
    }

    private static ResourceItem Stars(int amount) => new(ResourceTypes.Star, null, amount);

    /// <summary>
    /// Integer division drops the remainder, and a rate of 0 or less gives no gems instead of
    /// dividing by zero.
    /// </summary>
    private static int GemsFor(int held, int rate) => rate > 0 ? held / rate : 0;

    private void Grant(int gems)
    {
        var item = CurrencyType.Gems.ToItem(gems);
        resources.ConsumeItem(item);
        eventScheduler.CallEvent(new CurrencyReceivedEvent(this, gems, CurrencyType.Gems, ExchangeSource));
    }
}
