/*
 * Guards a button against opening a popup twice: _followed is set while a popup is open, and the
 * controller's close event for that offer clears it.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>Opens an offer's popup for a button, and not again until that popup has closed.</summary>
public sealed class OfferPopupOpener(VyrnBehaviourContainer gameSystemsContainer) : VyrnBehaviour
{
    private OfferController? _followed;
    private int _offerId;

    public void Open(int offerId)
    {
        var controller = gameSystemsContainer.Require<OfferController>();
        if (_followed is null && controller.ForceShowOfferPopup(offerId))
        {
            (_followed, _offerId) = (controller, offerId);
            controller.OnOfferClosed += OnOfferClosed;
        }
    }

    /// <summary>
    /// Passing its own id makes the comparison succeed, so the controller stops holding a handler
    /// of a destroyed object.
    /// </summary>
    protected override void OnDestroy() => OnOfferClosed(_offerId);

    private void OnOfferClosed(int offerId)
    {
        if (offerId == _offerId)
        {
            _followed?.OnOfferClosed -= OnOfferClosed;
            _followed = null;
        }
    }
}
