/*
 * Init stores the offer, fills in the popup and connects the buy button to BuyClicked. A click
 * checks the balance, tells the caller the result, and then either reports the shortage and leaves
 * the popup open, or takes the price, runs the effect and closes. The same balance check picks the
 * button's click sound, at Init and again on each currency update.
 */
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.UIComponents;

/// <summary>Offers something for a price, and takes the price itself. It stays open when the player cannot pay.</summary>
public sealed class GenericPopupViewWithPrice(
    VyrnBehaviourContainer resourcesControllerContainer,
    LocalizedText titleLabel,
    LocalizedText textLabel,
    PriceTag priceTag,
    PlateButton buyButton,
    SceneObject buttonHolder) : MessagePopupView(titleLabel, textLabel)
{
    private CurrencyType _currencyType;
    private int _totalPrice;
    private Action<bool>? _onConfirm;
    private Action<SceneObject>? _onBoughtEffect;
    /// <summary>
    /// Holds the result of the latest attempt: after a failed one the player can click again, after
    /// a successful one further clicks are ignored.
    /// </summary>
    private bool _isBought;

    private ResourceController ResourceController => resourcesControllerContainer.Require<ResourceController>();

    private bool CanPay => ResourceController.CanSpendCurrency(_currencyType, _totalPrice);

    public void Init(
        string title,
        string text,
        CurrencyType currencyType,
        int price,
        string confirmLabel,
        Action<bool>? onConfirm,
        Action<SceneObject>? onBoughtSuccessful = null)
    {
        (_currencyType, _totalPrice, _onConfirm, _onBoughtEffect) = (currencyType, price, onConfirm, onBoughtSuccessful);
        SetTexts(title, text);
        buyButton.Label.SetText(confirmLabel);
        priceTag.Amount.SetTextValue(price.ToString(CultureInfo.InvariantCulture));
        priceTag.Icon.SetSpriteByAddress("currency_" + currencyType);

        ChooseClickSound();
        Subscribe<CurrencyUpdatedEvent>(_ => ChooseClickSound());
        // Added directly rather than through InitButton, so BuyClicked has to do its own check for
        // a popup that is already closing.
        buyButton.Clicked.Add(BuyClicked);
    }

    public void BuyClicked()
    {
        // Touch goes off only a frame after the popup starts to close, which is time enough for a second click.
        if (_isBought || State >= ViewState.Closing)
        {
            return;
        }

        // Set before the callback and the spending, so that a call coming back in from either
        // stops at the check above. At a price of 100 that cannot be paid, onConfirm hears false
        // and nothing is spent.
        _isBought = CanPay;
        _onConfirm?.Invoke(_isBought);
        if (!_isBought)
        {
            AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
                NotEnoughCurrencyEventType.QuickPurchaseView, this, _currencyType, _totalPrice, type: "");
            return;
        }

        ResourceController.SpendCurrency(_currencyType, _totalPrice);
        _onBoughtEffect?.Invoke(buttonHolder);
        Exit();
    }

    private void ChooseClickSound() =>
        buyButton.ClickSoundEventName = CanPay ? SfxEventsConstants.PremiumChoice : SfxEventsConstants.ButtonClick;
}
