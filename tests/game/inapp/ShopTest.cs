/*
 * Supplies the shop and offer tests with the gem balance, the running offer controller and a way
 * to bring offers up to date after progress changes.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Offers;

namespace Vestrel.Folivar.Tests;

/// <summary>A player on Home, with the shipped packages and offers.</summary>
public abstract class ShopTest : MainMenuTest
{
    protected int Gems => Shared.ResourceState.ResourceState.Currencies[CurrencyType.Gems].Amount;

    protected static OfferController Offers => Service<OfferController>();

    /// <summary>
    /// A count already at the target is left as it stands, but offers are rechecked all the same.
    /// </summary>
    protected void HaveRead(int episodes)
    {
        while (Shared.PlayerState.PlayerState.TotalEpisodesReadCount < episodes)
        {
            Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        }

        RecheckOffers();
    }

    protected void RecheckOffers()
    {
        EventQueue.CallEvent(new CardCollection.CardCollectedEvent(this, cardId: 0, cardSetId: 0));
        Step(2);
    }
}
