/*
 * Opens the shop, builds its sections and scrolls between them. Show creates the menu, and Init
 * stores where the player wants to go before the base class leads on to SetAppearance.
 * SetAppearance creates the sections in display order, records them in two maps and then
 * subscribes to the switch events, which look their target up in those maps. Closing can come
 * through Finish or CloseActions, and a shared flag keeps it to one announcement.
 */
using Vestrel.Folivar.Offers;
using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>The shop: the offers, then the section that the player came for, then the others.</summary>
public sealed class InAppView(
    IStore store,
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer gameSystemsContainer,
    InAppSectionFactory sectionFactory,
    ScrollView scroll,
    SceneObject sectionsContainer,
    AddressedImage patternImage,
    SceneObject topHud,
    SceneObject loadingSpinner,
    HudElementsStateSwitcher hudElementsStateSwitcher) : StoreMenuView(store, loadingSpinner)
{
    private const float TweenDuration = 0.4f;
    private const float NotchLift = 52;

    /// <summary>
    /// Holds null for a section that was tried but not made; _currencySections holds only sections
    /// that exist.
    /// </summary>
    private readonly Dictionary<InAppSections, SceneObject?> _sections = [];
    private readonly Dictionary<CurrencyType, SceneObject> _currencySections = [];
    private InAppSections _secondSection;
    private CurrencyType _firstCurrencyType;
    private string _placement = "";
    private Tween? _scrollTween;
    private bool _isClosingAnnounced;

    public static void Show(
        UIController uiController, InAppSections secondSection, CurrencyType firstCurrencyType, string placement,
        HudLayerSorting hudLayerSorting) =>
        uiController.ShowMenu<InAppView>(nameof(InAppView), MenuDisplayOptions.CreateOverlay(typeof(InAppView)))
            .OnCreated += view => view.Init(secondSection, firstCurrencyType, placement, hudLayerSorting);

    public void Init(InAppSections secondSection, CurrencyType firstCurrencyType, string placement, HudLayerSorting hudLayerSorting)
    {
        (_secondSection, _firstCurrencyType, _placement) = (secondSection, firstCurrencyType, placement);
        hudElementsStateSwitcher.HudLayerSorting = hudLayerSorting;
        // The fields must be set by now, because SetAppearance reads them.
        SetAppearanceWhenStoreIsReady();
    }

    // A menu that leaves while it is still opening skips its close actions, and the bar would take the shop for open ever after.
    public override void Finish()
    {
        AnnounceClosing();
        base.Finish();
    }

    protected override void SetAppearance()
    {
        // Distinct keeps the first occurrence, so a section named again in SectionOrder is not
        // built twice. If the player came for card packs and SectionOrder also lists them last,
        // they still come right after the offers.
        InAppSections[] order = [InAppSections.Offers, _secondSection, .. profilesDataAccessor.ShopParameters().SectionOrder];
        foreach (var section in order.Distinct())
        {
            _sections[section] = CreateSection(section);
        }

        MakeUseOfNotch();
        // Subscribed after the sections are built, so that a request finds the maps filled.
        Subscribe<SwitchInAppSectionEvent>(request => ScrollTo(_sections.GetValueOrDefault(request.Section)));
        Subscribe<SwitchInAppCurrencySectionEvent>(
            request => ScrollTo(_currencySections.GetValueOrDefault(request.CurrencyTypeToSwitchTo)));
        Subscribe<RefreshInAppLayoutEvent>(_ => Layout.Rebuild(sectionsContainer));
        CallEvent(new InAppViewOpenedEvent(this, _firstCurrencyType, _placement));
    }

    protected override void CloseActions(Action? onClosed)
    {
        AnnounceClosing();
        base.CloseActions(onClosed);
    }

    private void AnnounceClosing()
    {
        // Finish and CloseActions can both run for one closing, and only the first of them raises
        // the event.
        if (!_isClosingAnnounced)
        {
            _isClosingAnnounced = true;
            CallEvent(new InAppViewClosedEvent(this));
        }
    }

    private SceneObject? CreateSection(InAppSections section) => section switch
    {
        InAppSections.Offers =>
            gameSystemsContainer.Get<OfferController>()?.CreateInAppOffersSection(sectionsContainer, patternImage).SceneObject,
        InAppSections.CardPacks => sectionFactory.CreateCardPackSection(sectionsContainer),
        _ => CreateBasicSections(),
    };

    private SceneObject? CreateBasicSections()
    {
        // False sorts before true, so the currency the player came for is created first; the sort
        // is stable and leaves the others in enum order.
        foreach (var currency in Enum.GetValues<CurrencyType>().OrderBy(currency => currency != _firstCurrencyType))
        {
            if (sectionFactory.CreateCurrencySection(currency, sectionsContainer) is { } section)
            {
                _currencySections[currency] = section;
            }
        }

        // Null when no currency yields a section.
        return _currencySections.Values.FirstOrDefault();
    }

    private void MakeUseOfNotch()
    {
        // A safe area that ends below the screen's top edge, such as 2300 of 2400, leaves a strip
        // free. The hud and the upper edge of the scroll view both rise by NotchLift, which keeps
        // them aligned.
        if (Screen.SafeArea.Top < Screen.Height)
        {
            topHud.AnchoredPosition += new Vector2(0, NotchLift);
            scroll.SceneObject.OffsetMax += new Vector2(0, NotchLift);
        }
    }

    private void ScrollTo(SceneObject? section)
    {
        // The section was not made or is not known, so the view stays where it is.
        if (section is null)
        {
            return;
        }

        // The furthest scroll that still fills the view: a container of 3000 in a view of 1200
        // gives 1800. Content shorter than the view gives 0 instead of a negative number.
        var farthest = MathF.Max(0, sectionsContainer.Height - scroll.SceneObject.Height);
        // Distance from the container's top down to the section's top. With a container top of 0,
        // a section at Y -900 and its own top at 100, it is 0 - (-800) = 800.
        var depth = sectionsContainer.Rect.Top - (section.LocalPosition.Y + section.Rect.Top);
        // Stops a scroll still under way, so that two tweens do not drive the same position.
        _scrollTween?.Kill();
        _scrollTween = sectionsContainer.TweenAnchoredY(MathF.Min(farthest, depth), TweenDuration).Eased(Ease.InSine);
    }
}
