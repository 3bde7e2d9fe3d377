/*
 * Shows how many gems all the player's coins would bring, and exchanges them on a click. The click
 * only plays the animations, with touch held off; FinishExchange makes the real exchange when they
 * end. The exchanging flag ties this together: it blocks Exit, and clearing it on destruction
 * keeps a late callback from exchanging. Init must come before any click, since it supplies the
 * state and the handler.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Currency;

/// <summary>The popup that turns the player's coins into gems. The currencies change when the gems have landed.</summary>
public sealed class ExchangeCoinsView(
    VyrnBehaviourContainer uiContainer,
    Label currentCoinsAmount,
    Label gemsToGainAmount,
    Label coinsAmountForOneGem,
    Button exchangeButton,
    SceneObject gemsItem,
    HudElementsStateSwitcher hudElementsStateSwitcher) : MenuView
{
    public const float ExchangeButtonAnimationDuration = 1;
    public const string DisabledButtonAsset = "btn_gray";

    private const float DisabledTextAlpha = 0.5f;

    private SingleCurrencyState _coinsState = null!;
    private CurrencyExchangeHandler _currencyExchangeHandler = null!;
    private bool _exchanging;

    public void Init(SingleCurrencyState coinsState, CurrencyExchangeHandler currencyExchangeHandler, HudLayerSorting hudLayerSorting)
    {
        _coinsState = coinsState;
        _currencyExchangeHandler = currencyExchangeHandler;
        hudElementsStateSwitcher.HudLayerSorting = hudLayerSorting;
        SetAppearance();
        // The shop and this popup do not stay open together; if an exchange is running, Exit
        // refuses and the popup remains.
        Subscribe<InAppViewOpenedEvent>(_ => Exit());
    }

    public void ExchangeButtonClicked()
    {
        var coins = _coinsState.Amount;
        var gems = _currencyExchangeHandler.CalculateGemsFromAllCoins();
        // Coins that do not make up a whole gem are kept: with 57 coins, 5 gems and a rate of 10,
        // the label rolls from 57 to 7.
        var coinsLeft = coins - (gems * _currencyExchangeHandler.GetCoinsToGemsExchangeRate());
        var flight = new ResourceItemCollectAnimation(
            gemsItem, CurrencyType.Gems.ToItem(gems), ExchangeButtonAnimationDuration, true, null, ObjectAnimationScaleType.None, false);
        var roll = new TextValueChangeAnimation(coins, coinsLeft, currentCoinsAmount, ExchangeButtonAnimationDuration);

        // Set before the animations start, because FinishExchange does nothing unless the flag is
        // set.
        SetExchanging(true);
        gemsItem.SetActive(true);
        uiContainer.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimations([flight, roll], FinishExchange);
        // The gem is active only during the call that starts the flight, and does not stay behind
        // on the popup.
        gemsItem.SetActive(false);
    }

    public void InfoButtonClicked() =>
        uiContainer.Require<UIController>()
            .ShowMenu<MenuView>(CurrencyTemplates.EarnCoinsInfo, MenuDisplayOptions.CreateOverlay(allowDuplicates: true));

    /// <summary>Refused during an exchange: holding touch off does not stop the back key.</summary>
    public override void Exit()
    {
        if (!_exchanging)
        {
            base.Exit();
        }
    }

    protected override void OnDestroy()
    {
        // Touch was switched off for the whole game and not just for this popup, so it has to be
        // given back if the view dies midway.
        if (_exchanging)
        {
            SetExchanging(false);
        }

        base.OnDestroy();
    }

    private void FinishExchange()
    {
        // False when the view was destroyed during the flight; the coins are then left as they
        // were.
        if (_exchanging)
        {
            // The exchange comes first so that SetAppearance reads the new amounts. The flag is
            // cleared last, and touch returns once the labels are right.
            _currencyExchangeHandler.ExchangeCoinsToGems();
            SetAppearance();
            SetExchanging(false);
        }
    }

    private void SetExchanging(bool exchanging)
    {
        _exchanging = exchanging;
        CallEventSync(new SetTouchEnabledEvent(this, isEnabled: !exchanging));
    }

    private void SetAppearance()
    {
        var gems = _currencyExchangeHandler.CalculateGemsFromAllCoins();
        currentCoinsAmount.Text = $"{_coinsState.Amount}";
        gemsToGainAmount.Text = $"{gems}";
        coinsAmountForOneGem.Text = $"{_currencyExchangeHandler.GetCoinsToGemsExchangeRate()}";
        // When the coins buy no gem the button is disabled, so a click cannot start an empty
        // exchange.
        exchangeButton.Interactable = gems > 0;
        if (gems <= 0)
        {
            ShowButtonDisabled();
        }
    }

    // Nothing to gain stays grey: the look is not restored if the button comes back.
    private void ShowButtonDisabled()
    {
        if (exchangeButton is PlateButton plate)
        {
            // The button's own greying is switched off, since the look set below already shows it
            // as disabled.
            plate.GreysWhenDisabled = false;
            var look = ButtonLook.Named(DisabledButtonAsset);
            plate.Look = look with { Text = look.Text.WithAlpha(DisabledTextAlpha) };
        }

        // Hidden labels are dimmed as well, so that one shown later matches the rest.
        foreach (var text in exchangeButton.SceneObject.GetAllInChildren<Label>(includeInactive: true))
        {
            text.Alpha = DisabledTextAlpha;
        }
    }
}
