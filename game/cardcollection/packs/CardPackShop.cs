/*
 * Open shows the shop over the album, shows the currencies and waits for the shop to close;
 * OnShopClosed then undoes this and tells the owner.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.CardCollection;

/// <summary>The way from the album to the shop's card packs and back.</summary>
internal sealed class CardPackShop(VyrnBehaviourContainer uiContainer, EventScheduler opener, string placement, Action? onClosed = null)
{
    private IEventSubscription? _closing;

    public void Open()
    {
        InAppView.Show(uiContainer.Require<UIController>(), InAppSections.CardPacks, CurrencyType.Gems, placement, HudLayerSorting.Above);
        opener.CallEvent(new ShowAllCurrenciesEvent(opener));
        // A second Open before the shop closes keeps the first subscription, so onClosed runs
        // once.
        _closing ??= opener.Subscribe<InAppViewClosedEvent>(OnShopClosed);
    }

    private void OnShopClosed(InAppViewClosedEvent closed)
    {
        opener.Unsubscribe(_closing);
        // Without this reset the next Open would not subscribe again.
        _closing = null;
        opener.CallEvent(new HideAllCurrenciesEvent(opener, opener.InstanceId));
        onClosed?.Invoke();
    }
}
