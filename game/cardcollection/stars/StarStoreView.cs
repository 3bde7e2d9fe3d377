/*
 * Shows the star count, the gems it is worth and the rate, and exchanges the stars on a tap. The
 * tap starts two animations, and the end of the counting one makes the actual exchange. Until all
 * animations are done, touch is off and Exit does nothing, so the exchange cannot be cut short.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>Exchanges the stars of duplicate cards for gems.</summary>
public sealed class StarStoreView(
    VyrnBehaviourContainer uiContainer,
    Label currentStarsAmount,
    Label gemsToGainAmount,
    Label starsAmountForOneGem,
    Button exchangeButton,
    SceneObject gemsItem) : MenuView
{
    private const float ExchangeButtonAnimationDuration = 1;

    private CardCollectionState _cardCollectionState = null!;
    private CurrencyExchangeHandler _currencyExchangeHandler = null!;
    private bool _isExchanging;

    public void Init(CardCollectionState cardCollectionState, CurrencyExchangeHandler currencyExchangeHandler)
    {
        (_cardCollectionState, _currencyExchangeHandler) = (cardCollectionState, currencyExchangeHandler);
        exchangeButton.Clicked.Add(ExchangeButtonClicked);
        HideCurrencies();
        SetAppearance();
    }

    public void ExchangeButtonClicked()
    {
        // Taken before the animations start, since the real count stays unchanged until Exchange
        // runs.
        var (stars, gems) = (_cardCollectionState.StarsCount, _currencyExchangeHandler.CalculateGemsFromAllStars());
        // Stars that do not make up a full gem remain: 25 stars at 10 per gem give 2 gems and
        // leave 5.
        var starsLeft = stars - (gems * _currencyExchangeHandler.GetStarsToGemsExchangeRate());
        SetExchanging(true);
        CallEvent(new ShowCurrencyEvent(this, InstanceId, CurrencyType.Gems));
        SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent("ccCountingStars");

        (IAnimation, Action?)[] animations =
        [
            (new ResourceItemCollectAnimation(gemsItem, CurrencyType.Gems.ToItem(gems), ExchangeButtonAnimationDuration), HideCurrencies),
            (new TextValueChangeAnimation(stars, starsLeft, currentStarsAmount, ExchangeButtonAnimationDuration), Exchange),
        ];
        // Touch and Exit come back only when the whole group has ended, not after the first
        // animation.
        uiContainer.Require<UISceneObjectsAnimator>().AnimationManager.StartAnimations(animations, () => SetExchanging(false));
    }

    // The count is what makes the exchange and gives the touch back, and it would end with the view.
    public override void Exit()
    {
        if (!_isExchanging)
        {
            base.Exit();
        }
    }

    private void SetExchanging(bool isExchanging)
    {
        // Set before the event goes out, so that Exit already follows the new state while
        // listeners handle it.
        _isExchanging = isExchanging;
        CallEventSync(new SetTouchEnabledEvent(this, !isExchanging));
    }

    private void Exchange()
    {
        // The exchange comes before the event, because StarStoreButton recalculates its dot from
        // the new count when it hears of it.
        _currencyExchangeHandler.ExchangeStarsToGems();
        CallEvent(new StarsExchanged(this));
        SetAppearance();
    }

    private void HideCurrencies() => CallEvent(new HideAllCurrenciesEvent(this, InstanceId));

    private void SetAppearance()
    {
        var gems = _currencyExchangeHandler.CalculateGemsFromAllStars();
        currentStarsAmount.Text = $"{_cardCollectionState.StarsCount}";
        gemsToGainAmount.Text = $"{gems}";
        starsAmountForOneGem.Text = $"{_currencyExchangeHandler.GetStarsToGemsExchangeRate()}";
        // Stars worth less than one gem cannot be exchanged, so the tap handler is not offered a
        // zero gain.
        exchangeButton.Interactable = gems > 0;
    }
}
