/*
 * Shows the welcome gift in a popup for as long as the purchase state says that it is waiting.
 * Creating the view fills it from the gift's package and marks the gift as claimed at once;
 * putting the popup away unclaimed reverses that mark. The currencies are reported through the
 * callback handed to the view.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.InApp;

/// <summary>Hands over the welcome gift, among the main menu's first popups.</summary>
public sealed class PreregistrationController(
    VyrnBehaviourContainer container,
    PurchaseStateAccessor purchaseStateAccessor,
    ProfilesDataAccessor profilesDataAccessor) : RegistrableVyrnBehaviour(container), IViewQueueItemHandler<GenericPopupViewWithResource>
{
    private const string AnalyticsType = "PreRegistration";

    public bool CanShowView() => purchaseStateAccessor.PurchaseState.PreregistrationRewardEligible;

    public void OnViewCreated(GenericPopupViewWithResource view)
    {
        // The first gift package is used. Without one the view closes before the state is touched,
        // so the gift stays eligible.
        if (profilesDataAccessor.ProfilesContainer.GetAllProfiles<PreregistrationPackageProfile>() is not [var gift, ..])
        {
            Log.Error("PreregistrationController: No PreregistrationPackageProfile found.");
            view.Exit();
            return;
        }

        view.Init("Welcome Reward", "Thanks for downloading! Enjoy your gift.", gift.Payout, "Claim", () => ReportCurrencies(gift));

        // Put away unclaimed, it waits to be shown at the next visit to Home, rather than being granted unseen.
        view.OnPutAway = purchaseStateAccessor.PurchaseState.PutBackPreregistrationReward;
        EventQueue.CallEvent(new ViewShownEvent(this, AnalyticsType));
        // Clears the eligibility, so CanShowView returns false from here on unless the gift is put
        // back.
        purchaseStateAccessor.PurchaseState.ClaimPreregistrationReward();
    }

    /// <summary>
    /// The gift's payout is not narrowed to unlocked items, so each currency in it is considered;
    /// one that yields no event is skipped.
    /// </summary>
    private void ReportCurrencies(InAppPackageProfile gift)
    {
        foreach (var item in gift.Payout.Where(item => item.Type == ResourceTypes.Currency))
        {
            if (CurrencyReceivedEvent.For(this, item, AnalyticsType) is { } received)
            {
                EventQueue.CallEvent(received);
            }
        }
    }
}
