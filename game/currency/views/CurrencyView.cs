/*
 * Links the currency counters to the player's state and turns clicks on them into menus. On waking
 * it gives each counter its profile and state, and while enabled it registers their icons by
 * currency name. Gems and keys lead to the shop, coins to the exchange popup. The shop's opened
 * and closed events keep track of whether it is open, so a click then switches its section instead
 * of opening it again.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Currency;

/// <summary>The bar of currency counters: where rewards land, and the way to the shop and the coin exchange.</summary>
public sealed class CurrencyView(
    InteractiveSceneObjectContainer interactiveSceneObjectContainer,
    VyrnBehaviourContainer uiControllerContainer,
    VyrnBehaviourContainer resourceContainer,
    ProfilesDataAccessor profilesDataAccessor,
    ResourceStateAccessor resourceStateAccessor,
    ReadingState readingState,
    IReadOnlyDictionary<CurrencyType, SingleCurrencyView> mappedSingleCurrencyViews) : EventScheduler
{
    /// <summary>The room that the bar leaves beside it on the narrowest screen.</summary>
    public const float CurrencyViewOffset = 91;

    private const string ShopViewType = "Shop";

    // Set while the shop is open.
    private CurrencyType? _openedCurrencyType;

    /// <summary>Where the HUD goes while a menu that the bar has opened is shown.</summary>
    public HudLayerSorting ShownMenusHudLayerSorting { get; init; }

    /// <summary>
    /// Throws if the bar was built without a counter for this currency.
    /// </summary>
    public SingleCurrencyView GetSingleCurrencyView(CurrencyType currencyType) => mappedSingleCurrencyViews[currencyType];

    public void GemsClicked() => OpenIAPView(CurrencyType.Gems);

    public void KeysClicked() => OpenIAPView(CurrencyType.Keys);

    public void CoinsClicked()
    {
        // Without a coin state there is nothing to exchange, so the click does nothing.
        if (resourceStateAccessor.ResourceState.GetSingleCurrencyState(CurrencyType.Coins) is not { } coins)
        {
            return;
        }

        var exchange = resourceContainer.Require<ResourceController>().CurrencyExchangeHandler;
        // The catalogue builds the popup without player data, so Init hands it over once the view
        // exists.
        uiControllerContainer.Require<UIController>()
            .ShowMenu<ExchangeCoinsView>(CurrencyTemplates.ExchangeCoins, MenuDisplayOptions.CreateOverlay(typeof(ExchangeCoinsView)))
            .OnCreated += view => view.Init(coins, exchange, ShownMenusHudLayerSorting);
    }

    protected override void OnWake()
    {
        var profiles = profilesDataAccessor.ProfilesContainer.GetAllProfiles<CurrencyProfile>();
        foreach (var (type, counter) in mappedSingleCurrencyViews)
        {
            // Profiles are matched by the exact name of the enum value, such as "Gems". A counter
            // lacking a profile or a state is left without Init, and the others are still set up.
            if (profiles.Find(candidate => candidate.Name == type.ToString()) is { } profile
                && resourceStateAccessor.ResourceState.GetSingleCurrencyState(type) is { } state)
            {
                counter.Init(profile, state);
            }
            else
            {
                Log.Error($"The counter of {type} stays empty: the game data has no such currency.");
            }
        }
    }

    protected override void OnStart()
    {
        // Shrinks the bar when it would not leave its margin. At the template's width of 932 it
        // needs 1023, so a screen 900 wide gives (900 - 91) / 932, about 0.87.
        if (SceneObject.Width + CurrencyViewOffset > Screen.Width)
        {
            this.Scaled((Screen.Width - CurrencyViewOffset) / SceneObject.Width);
        }

        Subscribe<InAppViewOpenedEvent>(OnShopOpened);
        Subscribe<InAppViewClosedEvent>(_ => _openedCurrencyType = null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var (type, counter) in mappedSingleCurrencyViews)
        {
            // Registered only while the bar is enabled; OnDisable removes the same names, so the
            // container does not keep icons of a disabled bar.
            interactiveSceneObjectContainer.Add(type.ToString(), counter.CurrencyIcon);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var type in mappedSingleCurrencyViews.Keys)
        {
            interactiveSceneObjectContainer.Remove(type.ToString());
        }
    }

    private void OpenIAPView(CurrencyType currency)
    {
        // The field is set by the shop's own event and not by this method, so a shop that was
        // opened from elsewhere is noticed too.
        if (_openedCurrencyType.HasValue)
        {
            _openedCurrencyType = currency;
            CallEvent(new SwitchInAppCurrencySectionEvent(this, currency));
        }
        else
        {
            var placement = readingState.IsReading ? "Reading" : "Menu";
            InAppView.Show(
                uiControllerContainer.Require<UIController>(), InAppSections.Basic, currency, placement, ShownMenusHudLayerSorting);
        }
    }

    private void OnShopOpened(InAppViewOpenedEvent opened)
    {
        // Reported from the event, so the shop view is logged whichever way it was opened, and
        // with the currency it really opened on.
        var data = AnalyticsAdditionalDataProvider.ShopViewShownData(opened.Placement, opened.OpenedCurrencyType);
        CallEvent(new GameViewShownEvent(this, ShopViewType, additionalEventData: data));
        _openedCurrencyType = opened.OpenedCurrencyType;
    }
}
