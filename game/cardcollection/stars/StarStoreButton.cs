/*
 * Opens StarStoreView on a click and keeps a dot in step with the stars. The dot is worked out at
 * the start and again after an exchange or a closed pack view, the two events subscribed to here;
 * other changes of the star count do not refresh it.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Opens the star store. Its dot shows while the stars are worth a gem.</summary>
public sealed class StarStoreButton(
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer resourceContainer,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    Button button,
    SceneObject notificator) : EventScheduler
{
    private CurrencyExchangeHandler Exchange => resourceContainer.Require<ResourceController>().CurrencyExchangeHandler;

    /// <summary>
    /// The store is filled in the creation callback, because the view does not exist before that.
    /// </summary>
    public void OnClick() => uiContainer.Require<UIController>()
        .ShowMenu<StarStoreView>(nameof(StarStoreView), MenuDisplayOptions.CreateOverlay(typeof(StarStoreView)))
        .OnCreated += view => view.Init(cardCollectionStateAccessor.CardCollectionState, Exchange);

    protected override void OnWake()
    {
        base.OnWake();
        button.Clicked.Add(OnClick);
        Subscribe<StarsExchanged>(_ => UpdateNotificator());
        Subscribe<OpenPackViewClosed>(_ => UpdateNotificator());
    }

    protected override void OnStart() => UpdateNotificator();

    private void UpdateNotificator() => notificator.SetActive(Exchange.CalculateGemsFromAllStars() > 0);
}
