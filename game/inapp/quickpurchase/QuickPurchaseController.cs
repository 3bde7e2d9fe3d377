using Vestrel.Folivar.Offers;

namespace Vestrel.Folivar.InApp;

/// <summary>Answers a price that the player cannot pay with a running offer, or else with one package.</summary>
public sealed class QuickPurchaseController(VyrnBehaviourContainer uiContainer, VyrnBehaviourContainer gameSystemsContainer)
    : EventScheduler
{
    protected override void OnStart() => Subscribe<RequestQuickPurchaseViewEvent>(OnRequested);

    private void OnRequested(RequestQuickPurchaseViewEvent request)
    {
        if (uiContainer.Get<UIController>() is { } ui
            && gameSystemsContainer.Get<OfferController>()?.CheckAndShowActiveQuickPurchaseOffer(ui) != true)
        {
            ui.ShowMenu<QuickPurchaseView>(nameof(QuickPurchaseView), MenuDisplayOptions.CreateOverlay(typeof(QuickPurchaseView)))
                .OnCreated += view => view.Init(request.CurrencyType, request.TotalAmount);
        }
    }
}
