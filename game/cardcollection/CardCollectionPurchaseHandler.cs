using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.CardCollection;

/// <summary>Grants the card that an offer was selling once it is paid for, and takes it back from the pending rewards if it is not.</summary>
public sealed class CardCollectionPurchaseHandler(CardCollectionState cardCollectionState, IEventScheduler eventScheduler)
{
    public void Init() => eventScheduler.Subscribe<PurchaseCompleted>(OnPurchaseCompleted);

    private void OnPurchaseCompleted(PurchaseCompleted purchase)
    {
        var payout = purchase.Package.Payout;
        if (!payout.Any(item => item.Type == ResourceTypes.Card))
        {
            return;
        }

        var group = cardCollectionState.Group(isSeasonal: payout.Any(item => item.Value == CardPackResourceItemExtensions.Seasonal));
        if (purchase.Succeeded)
        {
            group.PendingPurchasedCard?.ClaimReward();
        }
        else
        {
            group.PendingPurchasedCard?.Withdraw();
        }

        group.PendingPurchasedCard = null;
    }
}
